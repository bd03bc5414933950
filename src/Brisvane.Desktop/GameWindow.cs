using System.Diagnostics;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>An app in the window: a portrait column, centred and as large as fits.</summary>
/// <param name="hidesQuickLoading">
/// Whether a start that reaches the title quickly goes there without drawing its loading bar; otherwise every frame
/// is drawn, as for measuring each.
/// </param>
public sealed class GameWindow(WindowSurface surface, App app, bool hidesQuickLoading = false) : IDisposable
{
    // A frame's share of the rehearsal, beside what the frame itself draws: acts that cost less, as those whose programs
    // the driver has ready, go on in the same frame; one that compiles a program is a frame's whole share.
    static readonly TimeSpan RehearsalTime = TimeSpan.FromMilliseconds(1);

    // About a second: the title's own entrance comes first, unhurried.
    const int TitleSettlingFrames = 60;

    // Pictures rasterised and dropped on many threads leave the allocator's heaps holding pages that nothing uses;
    // they are given back now and then, on a worker, rather than all at once when the system runs short.
    static readonly TimeSpan HeapReturnInterval = TimeSpan.FromSeconds(10);

    // A start that reaches the title sooner is not shown its loading bar: on a first start, drawing the bar's first
    // frame costs the driver longer than the loading itself takes. The window stays its plain colour meanwhile.
    static readonly TimeSpan QuickStart = TimeSpan.FromMilliseconds(400);

    readonly WindowInput input = new(app);
    readonly Renderer renderer = new(app);
    long firstFrame;
    bool shown;
    int titledFrames;
    long heapReturned = Stopwatch.GetTimestamp();
    Task heapReturning = Task.CompletedTask;

    /// <summary>
    /// Takes in the input, runs one frame and, unless the window is minimised or a quick start is still loading, draws it.
    /// </summary>
    public void Frame(float seconds)
    {
        var pixels = surface.Pixels;
        bool minimised = Raylib.IsWindowMinimized();
        if (!minimised)
            app.ScreenSize = Theme.ScreenSize * Math.Min(pixels.X / Theme.ScreenSize.X, pixels.Y / Theme.ScreenSize.Y);
        input.Forward(pixels);
        app.Frame(seconds);
        if (minimised || Starting())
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
        surface.RehearseBeside(app);
        if (surface.Rehearsal is { IsCompletedSuccessfully: true, Result: { IsOver: false } rehearsal } && Titled())
        {
            // Its pictures are made meanwhile, on workers.
            rehearsal.Prepare(renderer);
            // It waits for the rehearsal beside the window, whose programs it then reads rather than compiles.
            if (titledFrames > TitleSettlingFrames && !app.Input.IsPointerDown && surface.SideRehearsal.IsCompleted)
                rehearsal.Perform(renderer, canvas, RehearsalTime);
        }
        canvas.Clear(Theme.Surround.ToSkia());
        renderer.Draw(canvas, Vector2.Round((surface.Pixels - app.ScreenSize) / 2));
        ReturnFreePages();
    }

    public void Dispose() => renderer.Dispose();

    void ReturnFreePages()
    {
        if (!heapReturning.IsCompleted || Stopwatch.GetElapsedTime(heapReturned) < HeapReturnInterval)
            return;
        heapReturned = Stopwatch.GetTimestamp();
        heapReturning = Task.Run(NativeHeap.ReturnUnused);
    }

    // Until the title is there, or the start is no longer quick. The first frame clears the window and starts the cards
    // beside it, which compile meanwhile.
    bool Starting()
    {
        if (shown || !hidesQuickLoading)
            return false;
        if (firstFrame == 0)
        {
            firstFrame = Stopwatch.GetTimestamp();
            surface.BeginFrame().Clear(Theme.Surround.ToSkia());
            surface.EndFrame();
            surface.RehearseBeside(app);
        }
        shown = Stopwatch.GetElapsedTime(firstFrame) >= QuickStart || HasTitle;
        return !shown;
    }

    static bool HasTitle => ViewManager.HasInstance() && ViewManager.Instance.GetView(Screens.LoginView) is not null;

    // The rehearsal waits for the title, which would come later for it, and for the title's entrance; nor does it act
    // while a finger is down, for a drag or a scroll wants every frame smooth.
    bool Titled()
    {
        if (titledFrames > 0 || HasTitle)
            titledFrames++;
        return titledFrames > 0;
    }
}
