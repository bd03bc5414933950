using System.Text.Json;

namespace Brisvane.Playtest;

/// <summary>
/// The walk through every screen, each in a process of its own, so that every walk meets the driver as a new start
/// does; a screen's figures are the medians over the walks.
/// </summary>
static class Walks
{
    public const string Command = "walk";
    public const int Count = 3;

    public static Walk Measure(DriverCache cache, Action<int> progress)
    {
        List<Walk> walks = [];
        for (int walk = 1; walk <= Count; walk++)
        {
            progress(walk);
            using var process = System.Diagnostics.Process.Start(cache.Start(Environment.ProcessPath!, Command))!;
            string said = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 || said.Split('\n', StringSplitOptions.RemoveEmptyEntries) is not [.., var last])
                throw new PlaytestException($"A {cache.Name} walk failed with exit code {process.ExitCode}.");
            walks.Add(JsonSerializer.Deserialize<Walk>(last)!);
        }
        return Median(walks);
    }

    /// <summary>Walks once in this process, and prints what it measured as one line of JSON.</summary>
    public static void Run(TextWriter output)
    {
        using var window = Bench.OpenWindow();
        using var walk = new ScreenWalk(window);
        walk.Walk();
        output.WriteLine(
            JsonSerializer.Serialize(
                new Walk(
                    [.. walk.Times],
                    walk.IdleBytes,
                    Bench.ResidentMegabytes,
                    [.. PictureKind.Drawn.Select(kind => kind.ToString())]
                )
            )
        );
    }

    internal static Walk Median(IReadOnlyList<Walk> walks) =>
        new(
            [
                .. walks[0]
                    .Screens.Select(screen => screen.Name)
                    .Select(name =>
                    {
                        var seen = walks.SelectMany(walk => walk.Screens.Where(screen => screen.Name == name)).ToList();
                        return new ScreenTimes(
                            name,
                            (int)seen.Select(screen => (double)screen.Frames).Percentile(50),
                            seen.Select(screen => screen.OpenMs).Percentile(50),
                            seen.Select(screen => screen.MedianMs).Percentile(50),
                            seen.Select(screen => screen.P99Ms).Percentile(50)
                        );
                    }),
            ],
            walks[0]
                .IdleBytes.Keys.ToDictionary(
                    screen => screen,
                    screen => walks.Select(walk => walk.IdleBytes[screen]).Percentile(50)
                ),
            walks.Select(walk => walk.Resident).Percentile(50),
            [.. walks.SelectMany(walk => walk.Kinds).Distinct()]
        );
}

/// <param name="Kinds">The kinds of pictures drawn, as <see cref="PictureKind.ToString"/> writes them.</param>
sealed record Walk(
    List<ScreenTimes> Screens,
    Dictionary<string, double> IdleBytes,
    double Resident,
    List<string> Kinds
);
