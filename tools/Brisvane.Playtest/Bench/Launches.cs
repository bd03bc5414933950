using System.Diagnostics;
using System.Globalization;
using Brisvane.Desktop;

namespace Brisvane.Playtest;

/// <summary>The packaged game and the floor, launched in turns; each figure is the median.</summary>
sealed record Launches(double GameMs, double FloorMs, double FloorFrameMs, double FloorMegabytes)
{
    const int Rounds = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Launches Measure(string program, DriverCache cache)
    {
        // The first start, with its consent and downloads, is played on virtual time; the timed ones find its saves.
        using var first = new Session(new SessionOptions { Now = DateTimeOffset.Now }).ToTitle().Close();
        string[] arguments =
        [
            "--data-dir",
            first.Host.DataFolder,
            "--size",
            $"{Theme.ScreenSize.X}x{Theme.ScreenSize.Y}",
            DesktopGame.UntilTitleOption,
        ];
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (
                    Floor: Launch(cache.Start(Environment.ProcessPath!, Floor.Command)),
                    Game: Launch(cache.Start(program, arguments))
                )
            )
            .ToList();
        var floor = rounds.Select(round => round.Floor.Said.Split(' ').Select(Number).ToArray()).ToList();
        return new Launches(
            rounds.Select(round => round.Game.Ms).Percentile(50),
            rounds.Select(round => round.Floor.Ms).Percentile(50),
            floor.Select(said => said[0]).Percentile(50),
            floor.Select(said => said[1]).Percentile(50)
        );
    }

    /// <returns>The time until the program's first line, and what it printed after that.</returns>
    static (double Ms, string Said) Launch(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        using var watchdog = new Timer(_ => process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        if (process.StandardOutput.ReadLine() is null)
            throw new PlaytestException($"{start.FileName} showed nothing.");
        double ms = clock.Elapsed.TotalMilliseconds;
        string said = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return (ms, said);
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
