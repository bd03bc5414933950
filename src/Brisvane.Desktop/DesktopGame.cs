using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>The game on the real machine, at sixty frames a second.</summary>
public static class DesktopGame
{
    /// <summary>For timing the start: the program prints a line once the title is on screen, and ends.</summary>
    public const string UntilTitleOption = "--until-title";

    const double FrameSeconds = 1 / 60.0;
    const float LongestFrameSeconds = 1;

    /// <summary>Plays until the window is closed, the game quits or the process is asked to end; then saves.</summary>
    /// <exception cref="SetupException">The display, the font or the data folder is not to be had.</exception>
    public static void Run(string dataFolder, GameSettings settings, (int Width, int Height)? size, bool untilTitle)
    {
        using var log = new LogFile(dataFolder, Console.Error);
        using var speakers = new Speakers();
        using var headStart = new HeadStart(() =>
            FirstScene.Boot(new DesktopHost(dataFolder, speakers, log), settings)
        );
        speakers.Open();
        using var surface = new WindowSurface(AppConst.Title, size);
        var app = headStart.TakeOver();
        using var window = new GameWindow(surface, app, hidesQuickLoading: true);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using (var icon = Ui.Sprite("app_icon").ToImage())
            surface.SetIcon(icon);

        var clock = Stopwatch.StartNew();
        double last = 0;
        double due = 0;
        while (!app.QuitRequested && !Raylib.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            window.Frame(Math.Min((float)(now - last), LongestFrameSeconds));
            speakers.Update();
            if (untilTitle && ViewManager.Instance.GetView(Screens.LoginView) is not null)
            {
                Console.WriteLine(AppConst.Title);
                break;
            }
            (last, due) = (now, Math.Max(due + FrameSeconds, now));
            if (due - clock.Elapsed.TotalSeconds is var spare and > 0)
                Raylib.WaitTime(spare);
        }
        app.Close();

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            app.Quit();
        }
    }
}
