using System.Diagnostics;
using Brisvane.Desktop;
using SkiaSharp;

namespace Brisvane.Playtest;

/// <summary>
/// Plays from a first start into a life in the real window, with clicks sent through the X server by xdotool, and holds
/// the window's picture against the one drawn without a window.
/// </summary>
public static class WindowCheck
{
    const int CardsToRead = 3;

    /// <summary>Out of 255, averaged over every channel of every pixel.</summary>
    const double MostDifference = 2;

    /// <summary>A pixel whose channel differs by more than this shows something else, not a rounding of the same.</summary>
    const int PlainDifference = 48;

    /// <summary>The share of pixels that may differ plainly: some edges, but not a missing word.</summary>
    const double MostPlainlyDifferent = 0.0005;

    public static void Run(TextWriter output)
    {
        using var surface = Bench.OpenWindow();
        using var game = new Session(new SessionOptions { Window = surface }) { FrameSeconds = 0.05f };
        ClickThrough(game, surface);

        Compare(Screens.LoginView, game.ToTitle());
        Compare(Screens.MainView, game.ToHub());
        game.SetUpLife();
        for (int card = 0; card < CardsToRead && game.Wait(2).Life.TakesTap; card++)
            game.Advance();
        Compare(Screens.WorldEventView, game.Wait(0.5));
        if (!game.Stored.Has(SaveKeys.Run))
            throw new PlaytestException("The life was not saved.");
        CheckRehearsalBeside(surface, output);

        void Compare(string screen, Session played)
        {
            played.Window!.Draw();
            using var inWindow = surface.ReadPixels();
            using var image = Renderer.Snapshot(played.App);
            using var inMemory = new SKBitmap(inWindow.Info);
            image.ReadPixels(inMemory.Info, inMemory.GetPixels());
            var (window, memory) = (inWindow.Pixels, inMemory.Pixels);
            double difference = inWindow.Bytes.Zip(inMemory.Bytes, (a, b) => Math.Abs(a - b)).Average();
            double plainly = window.Zip(memory, (a, b) => Differs(a, b) ? 1.0 : 0).Average();
            output.WriteLine(
                $"{screen}: reached by mouse; with and without a window it differs by {difference:0.00} of 255, plainly in {plainly:0.0000%} of its pixels"
            );
            if (difference > MostDifference || plainly > MostPlainlyDifferent)
                throw new PlaytestException($"{screen} looks different in the window.");
        }
    }

    static void CheckRehearsalBeside(WindowSurface surface, TextWriter output)
    {
        if (!surface.HasSideCards)
        {
            output.WriteLine("The driver keeps no programs here: no cards beside the window.");
            return;
        }
        try
        {
            if (!surface.SideRehearsal.Wait(TimeSpan.FromSeconds(60)))
                throw new PlaytestException("The rehearsal beside the window did not end.");
        }
        catch (AggregateException failed)
        {
            throw new PlaytestException($"The rehearsal beside the window failed: {failed.InnerException?.Message}");
        }
        output.WriteLine("The rehearsal beside the window ended.");
    }

    /// <summary>Makes the session's taps real clicks in its window, sent through the X server.</summary>
    public static void ClickThrough(Session game, WindowSurface surface) =>
        game.Mouse = point =>
            Click(surface.Position + surface.Pixels / 2 + point with { Y = -point.Y } * game.App.PixelsPerUnit);

    static bool Differs(SKColor a, SKColor b) =>
        Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
        ) > PlainDifference;

    static void Click(Vector2 pixel)
    {
        using var xdotool = Process.Start("xdotool", ["mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1"]);
        xdotool.WaitForExit();
    }
}
