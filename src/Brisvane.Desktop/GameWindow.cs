using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>An app in the window: a portrait column, centred and as large as fits.</summary>
public sealed class GameWindow(WindowSurface surface, App app) : IDisposable
{
    // A frame's share of the rehearsal, beside what the frame itself draws.
    static readonly TimeSpan RehearsalTime = TimeSpan.FromMilliseconds(3);

    // About a second: the title's own entrance comes first, unhurried.
    const int TitleSettlingFrames = 60;

    readonly WindowInput input = new(app);
    readonly Renderer renderer = new(app);
    int titledFrames;

    /// <summary>Takes in the input, runs one frame and, unless the window is minimised, draws it.</summary>
    public void Frame(float seconds)
    {
        var pixels = surface.Pixels;
        bool minimised = Raylib.IsWindowMinimized();
        if (!minimised)
            app.ScreenSize = Theme.ScreenSize * Math.Min(pixels.X / Theme.ScreenSize.X, pixels.Y / Theme.ScreenSize.Y);
        input.Forward(pixels);
        app.Frame(seconds);
        if (minimised)
        {
            Raylib.PollInputEvents();
            return;
        }
        Draw();
        surface.EndFrame();
    }

    /// <summary>Draws the scene as it stands, without showing it yet.</summary>
    public void Draw()
    {
        var canvas = surface.BeginFrame();
        if (
            surface.Rehearsal is { IsCompletedSuccessfully: true, Result: { IsOver: false } rehearsal }
            && MayRehearse()
        )
            rehearsal.Perform(renderer, canvas, RehearsalTime);
        canvas.Clear(Theme.Surround.ToSkia());
        renderer.Draw(canvas, Vector2.Round((surface.Pixels - app.ScreenSize) / 2));
    }

    public void Dispose() => renderer.Dispose();

    // Not before the title, which would come later for it, nor while the title comes in; nor while a finger is down,
    // for a drag or a scroll wants every frame smooth.
    bool MayRehearse()
    {
        if (
            titledFrames > 0
            || (ViewManager.HasInstance() && ViewManager.Instance.GetView(Screens.LoginView) is not null)
        )
            titledFrames++;
        return titledFrames > TitleSettlingFrames && !app.Input.IsPointerDown;
    }
}
