using System.Text.Json;
using Brisvane.Desktop;

namespace Brisvane.Playtest;

/// <summary>Measures the game in the real window, and sets each figure beside its target.</summary>
static class Bench
{
    public static double ResidentMegabytes => Environment.WorkingSet / (double)(1 << 20);

    public static WindowSurface OpenWindow() => new(AppConst.Title, ((int)Theme.ScreenSize.X, (int)Theme.ScreenSize.Y));

    /// <summary>The smallest value that this share of the values does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }

    /// <param name="program">The packaged game.</param>
    public static void Run(string program, TextWriter output, TextWriter progress)
    {
        using var window = OpenWindow();
        progress.WriteLine("Walking through every screen");
        var (screens, idle, resident) = Walk(window);
        output.WriteLine($"{"screen", -24}{"frames", 8}{"open ms", 9}{"median", 8}{"p99", 8}");
        foreach (var (name, frames, open, median, p99) in screens)
            output.WriteLine($"{name, -24}{frames, 8}{open, 9:0.0}{median, 8:0.0}{p99, 8:0.0}");

        progress.WriteLine("Launching the game and the floor");
        var launches = Launches.Measure(program);
        var (early, late) = LongPlay.Memory(window, life => progress.Write($"\r{life} of {LongPlay.LastLife} lives"));
        progress.WriteLine($"\nDrawing from {LongPlay.Events} events");
        var draws = LongPlay.EventDraws();

        var (slowest, latest) = (screens.MaxBy(screen => screen.P99Ms)!, screens.MaxBy(screen => screen.OpenMs)!);
        Print(
            output,
            new Figure(
                "start_ratio",
                launches.GameMs / launches.FloorMs,
                2.5,
                $"{launches.GameMs:0} ms over {launches.FloorMs:0} ms"
            ),
            new Figure("worst_p99_ms", slowest.P99Ms, 16.7, slowest.Name),
            new Figure("worst_open_ms", latest.OpenMs, 100, latest.Name),
            new Figure(
                "idle_bytes_per_frame",
                idle.Values.Max(),
                256,
                string.Join(", ", idle.Select(screen => $"{screen.Key} {screen.Value:0}"))
            ),
            new Figure(
                "rss_ratio",
                resident / launches.FloorMegabytes,
                2.5,
                $"{resident:0} MB over {launches.FloorMegabytes:0} MB"
            ),
            new Figure(
                "growth_mb",
                late - early,
                20,
                $"{early:0} MB at life {LongPlay.FirstLife}, {late:0} MB at life {LongPlay.LastLife}"
            ),
            new Figure(
                "draw_p99_ms",
                draws.Percentile(99),
                4,
                $"{draws.Count} draws, median {draws.Percentile(50):0.00} ms"
            )
        );
    }

    static (List<ScreenTimes> Screens, Dictionary<string, double> IdleBytes, double Resident) Walk(WindowSurface window)
    {
        using var walk = new ScreenWalk(window);
        walk.Walk();
        return ([.. walk.Times], walk.IdleBytes, ResidentMegabytes);
    }

    static void Print(TextWriter output, params Figure[] figures)
    {
        output.WriteLine($"\n{"figure", -22}{"measured", 10}{"target", 8}");
        foreach (var (key, value, target, note) in figures)
            output.WriteLine(
                $"{key, -22}{value, 10:0.00}{target, 8}  {(value <= target ? "met" : "MISSED"), -8}{note}"
            );
        output.WriteLine(
            JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2)))
        );
    }

    sealed record Figure(string Key, double Value, double Target, string Note);
}
