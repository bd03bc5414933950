using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>The game in its window: a portrait column, centred and as large as fits.</summary>
public sealed class GameWindow : IDisposable
{
    const double FrameSeconds = 1 / 60.0;
    const float LongestFrameSeconds = 1;

    readonly Speakers speakers = new();
    readonly WindowSurface surface;
    readonly WindowInput input;
    readonly Renderer renderer;

    /// <exception cref="SetupException">The display, the font or the data folder is not to be had.</exception>
    public GameWindow(string dataFolder, GameSettings settings, (int Width, int Height)? size)
    {
        App = FirstScene.Boot(new DesktopHost(dataFolder, speakers), settings);
        surface = new WindowSurface(AppConst.Title, size);
        using (var icon = Ui.Sprite("app_icon").ToImage())
            surface.SetIcon(icon);
        input = new WindowInput(App);
        renderer = new Renderer(App);
    }

    public App App { get; }

    /// <summary>Plays until the window is closed, the game quits or the process is asked to end; then saves.</summary>
    public static void Run(string dataFolder, GameSettings settings, (int Width, int Height)? size)
    {
        using var window = new GameWindow(dataFolder, settings, size);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);

        var clock = Stopwatch.StartNew();
        double last = 0;
        double due = 0;
        while (!window.App.QuitRequested && !Raylib.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            window.Frame(Math.Min((float)(now - last), LongestFrameSeconds));
            (last, due) = (now, Math.Max(due + FrameSeconds, now));
            if (due - clock.Elapsed.TotalSeconds is var spare and > 0)
                Raylib.WaitTime(spare);
        }

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.App.Quit();
        }
    }

    public void Frame(float seconds)
    {
        var pixels = surface.Pixels;
        bool minimised = Raylib.IsWindowMinimized();
        if (!minimised)
            App.ScreenSize = Theme.ScreenSize * Math.Min(pixels.X / Theme.ScreenSize.X, pixels.Y / Theme.ScreenSize.Y);
        input.Forward(pixels);
        App.Frame(seconds);
        speakers.Update();
        if (minimised)
        {
            Raylib.PollInputEvents();
            return;
        }

        var canvas = surface.BeginFrame();
        canvas.Clear(Theme.Surround.ToSkia());
        renderer.Draw(canvas, Vector2.Round((pixels - App.ScreenSize) / 2));
        surface.EndFrame();
    }

    public void Dispose()
    {
        App.Close();
        renderer.Dispose();
        speakers.Dispose();
        surface.Dispose();
    }
}
