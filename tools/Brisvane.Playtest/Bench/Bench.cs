/*
 * Measures start-up, frame times and memory of the packaged game and prints them against fixed
 * targets. Run wraps Measure so that the cold cache folders are cleared even when a step throws.
 * Measure takes the walks and launches for each cache state, prints their tables, and gathers
 * figures from Timings; Memory adds its own only after a warm pass. PrintFigures comes last, with
 * a table and then one line of JSON. The window, the resident size and Percentile are also used by
 * the floor, the walks and the long play, so changing them shifts both sides of the ratios.
 */
using System.Text.Json;
using Brisvane.Desktop;

namespace Brisvane.Playtest;

/// <summary>Measures the game in the real window, and sets each figure beside its target.</summary>
static class Bench
{
    /// <summary>
    /// Covers the calling process alone, so the floor and each walk report their own size from
    /// inside their own process.
    /// </summary>
    public static double ResidentMegabytes => Environment.WorkingSet / (double)(1 << 20);

    public static WindowSurface OpenWindow() => new(AppConst.Title, ((int)Theme.ScreenSize.X, (int)Theme.ScreenSize.Y));

    /// <summary>The smallest value that this share of the values does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        // Nearest rank, rounded up: for 5 values at 50, (250 + 99) / 100 - 1 is index 2, the
        // middle one; for 150 values at 99 it is index 148, the second largest. The values must
        // not be empty and percent must be at least 1, or the index becomes -1 and throws.
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }

    /// <param name="program">The packaged game.</param>
    /// <param name="coldOnly">Measures only what a first start meets, with nothing compiled by the driver yet.</param>
    public static void Run(string program, bool coldOnly, TextWriter output, TextWriter progress)
    {
        try
        {
            Measure(program, coldOnly, output, progress);
        }
        finally
        {
            DriverCache.Clear();
        }
    }

    static void Measure(string program, bool coldOnly, TextWriter output, TextWriter progress)
    {
        List<Figure> figures = [];
        Walk? warm = null;
        Launches? warmLaunches = null;
        // Both states feed one list of figures; the cold_ prefix from DriverCache.Key keeps their
        // names apart.
        foreach (var cache in coldOnly ? [DriverCache.Empty] : new[] { DriverCache.Warm, DriverCache.Empty })
        {
            var walk = Walks.Measure(
                cache,
                count => progress.WriteLine($"Walking through every screen, {cache.Name}: {count} of {Walks.Count}")
            );
            progress.WriteLine($"Launching the game and the floor, {cache.Name}");
            var launches = Launches.Measure(program, cache);
            PrintScreens(output, cache, walk, launches);
            PrintUnrehearsed(output, walk);
            figures.AddRange(Timings(cache, walk, launches));
            // Memory figures carry no cache prefix and come from the warm pass alone, so a
            // cold-only run also skips the long play.
            if (!cache.Cold)
                (warm, warmLaunches) = (walk, launches);
        }
        if (warm is not null)
            figures.AddRange(Memory(warm, warmLaunches!, progress));
        PrintFigures(output, figures);
    }

    static IEnumerable<Figure> Timings(DriverCache cache, Walk walk, Launches launches)
    {
        // The first figure is a ratio already, so its OverFloor is null: 900 ms over 400 ms gives
        // 2.25, within 2.5.
        return
        [
            new Figure(
                cache.Key("start_ratio"),
                launches.GameMs / launches.FloorMs,
                2.5,
                null,
                $"{launches.GameMs:0} ms over {launches.FloorMs:0} ms"
            ),
            Worst("worst_p99_ms", screen => screen.P99Ms, 16.7),
            Worst("worst_open_ms", screen => screen.OpenMs, 100),
        ];

        Figure Worst(string key, Func<ScreenTimes, double> figure, double target)
        {
            // The note names the screen that set the figure. A worst p99 of 20 ms with a floor
            // frame of 5 ms is held against 16.7 and shown as 4.0 times the floor.
            var worst = walk.Screens.MaxBy(figure)!;
            return new Figure(cache.Key(key), figure(worst), target, figure(worst) / launches.FloorFrameMs, worst.Name);
        }
    }

    static IEnumerable<Figure> Memory(Walk walk, Launches launches, TextWriter progress)
    {
        using var window = OpenWindow();
        // Growth is counted from FirstLife rather than from the start, so what the first lives
        // load and cache is not taken for a leak.
        var (early, late) = LongPlay.Memory(window, life => progress.Write($"\r{life} of {LongPlay.LastLife} lives"));
        progress.WriteLine($"\nDrawing from {LongPlay.Events} events");
        var draws = LongPlay.EventDraws();
        return
        [
            new Figure(
                "idle_bytes_per_frame",
                walk.IdleBytes.Values.Max(),
                256,
                null,
                string.Join(", ", walk.IdleBytes.Select(screen => $"{screen.Key} {screen.Value:0}"))
            ),
            new Figure(
                "rss_ratio",
                walk.Resident / launches.FloorMegabytes,
                2.5,
                null,
                $"{walk.Resident:0} MB over {launches.FloorMegabytes:0} MB"
            ),
            new Figure(
                "growth_mb",
                late - early,
                20,
                null,
                $"{early:0} MB at life {LongPlay.FirstLife}, {late:0} MB at life {LongPlay.LastLife}"
            ),
            new Figure(
                "draw_p99_ms",
                draws.Percentile(99),
                4,
                null,
                $"{draws.Count} draws, median {draws.Percentile(50):0.00} ms"
            ),
        ];
    }

    static void PrintScreens(TextWriter output, DriverCache cache, Walk walk, Launches launches)
    {
        output.WriteLine(
            $"\n{cache.Name}: the median of {Walks.Count} walks; × is over the floor's frame of {launches.FloorFrameMs:0.00} ms"
        );
        output.WriteLine($"{"screen", -24}{"frames", 8}{"open ms", 9}{"×", 7}{"median", 8}{"p99", 8}{"×", 7}");
        foreach (var (name, frames, open, median, p99) in walk.Screens)
            output.WriteLine(
                $"{name, -24}{frames, 8}{open, 9:0.0}{open / launches.FloorFrameMs, 7:0.0}{median, 8:0.0}{p99, 8:0.0}{p99 / launches.FloorFrameMs, 7:0.0}"
            );
    }

    // A kind that the walk drew and the rehearsal did not is paid for by the screen that first shows it.
    static void PrintUnrehearsed(TextWriter output, Walk walk)
    {
        // Compared as text, because the walk's kinds come back from another process as strings in
        // JSON.
        var listed = DrawingRehearsal.ListedKinds(FirstScene.Resources).Select(kind => kind.ToString()).ToHashSet();
        if (walk.Kinds.Where(kind => !listed.Contains(kind)).ToList() is [_, ..] unlisted)
            output.WriteLine(
                $"Drawn but not rehearsed, to add to assets/{DrawingRehearsal.KindsPath}.txt: {string.Join("; ", unlisted)}"
            );
    }

    static void PrintFigures(TextWriter output, List<Figure> figures)
    {
        output.WriteLine($"\n{"figure", -24}{"measured", 10}{"target", 8}{"× floor", 9}");
        // A lower value is better for each figure, and one equal to its target is met. The
        // comparison uses the unrounded value, so 2.504 against 2.5 prints as 2.50 and MISSED.
        foreach (var (key, value, target, overFloor, note) in figures)
            output.WriteLine(
                $"{key, -24}{value, 10:0.00}{target, 8}{(overFloor is { } ratio ? $"{ratio:0.0}" : "-"), 9}  {(value <= target ? "met" : "MISSED"), -8}{note}"
            );
        // Keys must be unique here, or ToDictionary throws after the table has been printed.
        output.WriteLine(
            JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2)))
        );
    }

    /// <param name="OverFloor">The figure over the floor's frame, for comparing machines; none where the figure is a ratio already or not a time.</param>
    sealed record Figure(string Key, double Value, double Target, double? OverFloor, string Note);
}
