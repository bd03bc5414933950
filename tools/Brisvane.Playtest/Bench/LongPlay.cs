using System.Diagnostics;
using Brisvane.Desktop;

namespace Brisvane.Playtest;

/// <summary>What only a long sitting or a large table shows.</summary>
static class LongPlay
{
    public const int FirstLife = 20;
    public const int LastLife = 200;
    public const int Events = 20_000;

    const int FramesPerDrawing = 80;
    const int Lives = 15;
    const int Eras = 70;

    /// <summary>Resident megabytes after the first life that counts and after the last, all played by one account.</summary>
    public static (double Early, double Late) Memory(WindowSurface window, Action<int> progress)
    {
        var chance = new Random(1);
        using var game = Session.AtHub().Do(Veteran.UnlockAll);
        var player = new LifePlayer(game, chance);

        // Drawing every frame of so many lives would take an hour; a sample still fills the caches and shows a leak.
        using var view = new GameWindow(window, game.App);
        int frames = 0;
        game.FrameEnded += _ =>
        {
            if (++frames % FramesPerDrawing != 0)
                return;
            view.Draw();
            window.EndFrame();
        };

        double early = 0;
        for (int life = 1; life <= LastLife; life++)
        {
            game.FrameSeconds = 0.8f;
            for (player.Begin(); !player.IsOver; player.Step())
                game.FrameSeconds = 0.6f + 0.4f * chance.NextSingle();
            player.LeaveResult();
            progress(life);
            if (life == FirstLife)
                early = Settled();
        }
        return (early, Settled());
    }

    /// <summary>The times, in milliseconds, of drawing an event and committing the run to the disk.</summary>
    public static List<double> EventDraws()
    {
        var tables = TableSet.Bundled();
        using var game = Session.WithTables(
            tables.WithFile(
                TableFiles.Events,
                Multiplied(tables.Files.Single(file => file.Key == TableFiles.Events).Value)
            )
        );
        List<double> times = [];
        for (int life = 0; life < Lives; life++)
        {
            game.StartLife();
            for (var run = GameData._userBase; run.year < Eras; run.year++)
            {
                long began = Stopwatch.GetTimestamp();
                var drawn = EventManager.Instance.GetEvent(null, null, run);
                game.App.Saves.Commit();
                if (drawn is not null)
                    times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            }
        }
        return times;
    }

    // Our own events over and over under new ids, so that eras and conditions are spread as in real stories.
    static string Multiplied(string table)
    {
        string[] lines = table.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] rows = lines[TableFiles.FirstDataLine..];
        var copies = Enumerable.Range(0, Events - rows.Length).Select(copy => $"c{copy}-{rows[copy % rows.Length]}");
        return string.Join('\n', lines.Concat(copies));
    }

    static double Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        return Bench.ResidentMegabytes;
    }
}
