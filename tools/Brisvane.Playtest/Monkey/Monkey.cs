using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brisvane.Playtest;

/// <summary>
/// Random input with crashes, on many accounts side by side. The outcome depends on the seed alone, not on the number of
/// threads.
/// </summary>
public static class Monkey
{
    public const int InputsPerAccount = 10_000;

    /// <param name="progress">Is told the number of inputs that are made.</param>
    public static MonkeyReport Play(int inputs, int seed, int threads, Action<int>? progress = null)
    {
        var (watch, seeds) = (Stopwatch.StartNew(), new Random(seed));
        List<(int Seed, int Inputs)> accounts = [];
        for (int left = inputs; left > 0; left -= InputsPerAccount)
            accounts.Add((left == inputs ? seed : seeds.Next(), Math.Min(left, InputsPerAccount)));

        var report = new MonkeyReport();
        Parallel.ForEach(
            Partitioner.Create(accounts, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            account =>
            {
                using var romp = new Romp(account.Seed).Play(account.Inputs);
                lock (report)
                {
                    report.Add(romp);
                    progress?.Invoke(report.Inputs);
                }
            }
        );
        report.Took = watch.Elapsed;
        return report;
    }
}
