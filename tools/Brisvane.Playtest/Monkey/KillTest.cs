/*
 * Tests whether the save survives a kill of the game's process amid random clicks. Run first has
 * Prepare fill a temporary folder with an account and learn, through a Session, one Way of click
 * points per door. It then takes turns between PlayAndKill, which drives the real window with
 * xdotool, and Audit, which loads a copy of the folder. Each start goes on from what the last kill
 * left, as the folder stays the same. It is deleted only when no kill left a fault.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brisvane.Playtest;

/// <summary>
/// Starts the real program on one data folder again and again, clicks about in its window, kills it without warning, and
/// audits what it left.
/// </summary>
/// <param name="program">The game's built assembly.</param>
public sealed class KillTest(string program, int seed)
{
    /// <summary>
    /// The upper bound of the draw is exclusive and a third of it is the lower one, so 8 to 23
    /// clicks precede a kill.
    /// </summary>
    const int MostClicks = 24;
    const int Plenty = 5000;

    /// <summary>Screens on which most clicks change the save, by their buttons on the hub.</summary>
    static readonly string[] Doors = ["rect/bg/subBg/forge/chouka", "rect/bg/subBg/forge/shop"];

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.6);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Decides the number of clicks, their targets and their pauses. How far the game has got at
    /// the kill still depends on real time, so a seed need not repeat an outcome.
    /// </summary>
    readonly Random chance = new(seed);

    /// <returns>Whether the save was sound after every kill.</returns>
    public bool Run(int kills, TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("brisvane-").FullName;
        var ways = Prepare(folder);
        var (changed, faulty, before) = (0, 0, Audit(folder).Account);
        for (int kill = 1; kill <= kills; kill++)
        {
            PlayAndKill(folder, ways[kill % ways.Count]);
            var (account, faults) = Audit(folder);
            // Each fault is printed, but Math.Sign counts the kill once: three faults after one
            // kill add 1 to faulty.
            faults.ForEach(fault => output.WriteLine($"After kill {kill}: {fault}"));
            (changed, faulty, before) = (
                changed + (account == before ? 0 : 1),
                faulty + Math.Sign(faults.Count),
                account
            );
            Console.Error.Write($"\r{kill} of {kills} kills");
        }
        Console.Error.WriteLine();
        output.WriteLine($"{kills} kills; {changed} came after the account had changed; {faulty} left a faulty save.");
        if (faulty == 0)
            Directory.Delete(folder, recursive: true);
        else
            output.WriteLine($"The data folder is kept: {folder}");
        output.WriteLine(
            JsonSerializer.Serialize(
                new
                {
                    kills,
                    changed,
                    faulty,
                }
            )
        );
        return faulty == 0;
    }

    static SessionOptions Today(string folder) =>
        new()
        {
            DataFolder = folder,
            Now = TimeProvider.System.GetUtcNow(),
            TimeZone = TimeZoneInfo.Local,
        };

    // On a copy, so that recovering from the kill is left to the real program's next start as well.
    static (string Account, List<string> Faults) Audit(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("brisvane-");
        try
        {
            foreach (string file in Directory.GetFiles(folder))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            // Declared inside the try, so that the session is disposed before the finally block
            // deletes its folder.
            using var game = new Session(Today(copy.FullName));
            // Read before Until and ToHub run the game on, so that Run compares what the kill
            // left.
            string account = game.Stored.GetString(SaveKeys.Account);
            var faults = SaveAudit.Faults(game.Until(Screens.LoginView));
            if (account == "")
                faults.Add("The account is gone.");
            // Called only for its failure: a PlaytestException here replaces the faults found so
            // far with its message, and the account with an empty text.
            game.ToHub();
            return (account, faults);
        }
        catch (PlaytestException failure)
        {
            return ("", [failure.Message]);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Reading to the end of the output waits until xdotool is done, so the sleeps chained in the
    /// arguments have passed on return.
    /// </summary>
    static string Xdotool(params IEnumerable<string> arguments)
    {
        using var xdotool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true }
        )!;
        return xdotool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>
    /// Turns a point measured from the screen's middle, with y upwards, into one from the top left,
    /// with y downwards. On a screen of 750 by 1334, (100, 200) becomes 475 467. The text is split
    /// at spaces because xdotool takes each word as its own argument.
    /// </summary>
    static IEnumerable<string> Click(string window, Vector2 point, double pause) =>
        FormattableString
            .Invariant(
                $"mousemove --window {window} {(int)(Theme.ScreenSize.X / 2 + point.X)} {(int)(Theme.ScreenSize.Y / 2 - point.Y)} click 1 sleep {pause:0.00}"
            )
            .Split(' ');

    /// <summary>Begins a rich account, and notes without a window where there is something to click.</summary>
    List<Way> Prepare(string folder)
    {
        using var game = Session.AtHub(Today(folder), (Goods.DrawToken, Plenty), (Goods.StrengthStone, Plenty));
        // The spread runs Learn for each door at once, while the session is still open.
        return [.. Doors.Select(Learn)];

        Way Learn(string door)
        {
            var start = game.Restart().ToTitle()["LoginView/start"].WorldCentre;
            if (game.ToHub().IsShown(Screens.Zhongqiuhuodong2))
                game.Do(() => ViewManager.Instance.CloseView(Screens.Zhongqiuhuodong2));
            var entrance = game["MainView/" + door].WorldCentre;
            game.TapAt(entrance).Wait(1);
            var controls = game
                .App.Root.All<Control>()
                .Where(each => each.Node.Name != "back" && game.Obstacle(each.Node) is null);
            // The alert's submit button is added by its path, past the filter above, so that
            // clicks can also confirm an alert.
            return new Way(
                start,
                entrance,
                [.. controls.Select(each => each.Node.WorldCentre), game["alert/view/submit"].WorldCentre]
            );
        }
    }

    void PlayAndKill(string folder, Way way)
    {
        // The wait below takes this file as the sign that the hub is reached, so one from an
        // earlier run must go before the start.
        string log = Path.Combine(folder, "error.txt");
        File.Delete(log);
        using var game = Process.Start("dotnet", [program, "--data-dir", folder, "--size", "750x1334"]);
        try
        {
            var (waited, window) = (Stopwatch.StartNew(), "");
            // The hub is the first screen to log the loading of an atlas.
            while (!File.Exists(log) || window == "")
            {
                if (game.HasExited || waited.Elapsed > Patience)
                    throw new PlaytestException($"The game did not reach its hub on {folder}.");
                Thread.Sleep(100);
                // The start button is clicked again each round, as an early click may come before
                // the title can take it.
                if ((window = Xdotool("search", "--pid", $"{game.Id}")) != "")
                    Xdotool(Click(window, way.Start, 0));
            }
            Thread.Sleep(Settling);
            Xdotool(Click(window, way.Entrance, Settling.TotalSeconds));
            var clicks = chance.GetItems(way.Controls, chance.Next(MostClicks / 3, MostClicks));
            Xdotool(clicks.SelectMany(point => Click(window, point, 0.2 * chance.NextDouble())));
        }
        finally
        {
            game.Kill();
            // Audit copies the folder next, so the process must be gone by then.
            game.WaitForExit();
        }
    }

    /// <summary>From the title through the hub to the controls of one screen.</summary>
    sealed record Way(Vector2 Start, Vector2 Entrance, Vector2[] Controls);
}
