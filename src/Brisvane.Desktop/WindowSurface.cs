using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Brisvane.Desktop;

/// <summary>The native window, with Skia drawing straight into its framebuffer.</summary>
public sealed class WindowSurface : IDisposable
{
    internal const uint Rgba8 = 0x8058;
    const float ShareOfMonitor = 0.88f;

    // Room for every program that the screens and the rehearsal compile, so that none is compiled twice.
    static readonly GRContextOptions Programs = new() { RuntimeProgramCacheSize = 1024 };

    // Cards beside the window's that rehearse: as many as leave most of the processor to the window and its workers.
    static readonly int SideCards = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
    const int SidePasses = 3;

    // Longer than the driver takes to read a program back, and shorter than it takes to compile one.
    static readonly TimeSpan ReadBack = TimeSpan.FromMilliseconds(15);

    // A card's thread that is still compiling as the process ends takes the driver down with it.
    static readonly TimeSpan SideStopping = TimeSpan.FromSeconds(5);

    readonly GRContext gl;
    readonly SideCard? side;
    readonly CancellationTokenSource sideStop = new();
    bool rehearsingBeside;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <exception cref="SetupException">There is no display, or it has no OpenGL.</exception>
    public WindowSurface(string title, (int Width, int Height)? size)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay())
            throw new SetupException("No display was found; start the game from a desktop, or set DISPLAY.");
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        // Elsewhere a window is measured in real pixels already.
        if (OperatingSystem.IsMacOS())
            Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(size?.Width ?? 422, size?.Height ?? 750, title);
        gl =
            (Raylib.IsWindowReady() ? GRContext.CreateGl(GRGlInterface.Create(), Programs) : null)
            ?? throw new SetupException(
                "The display has no OpenGL 3.3; install or update the graphics driver (on Debian, libgl1-mesa-dri)."
            );
        side = KeepsPrograms() ? SideCard.LikeCurrent() : null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(200, 200);
        if (size is null)
            FitMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// The drawing that readies the driver's programs: once for the window, whichever game it shows. Its shaders are
    /// read on a worker, beside the window's opening.
    /// </summary>
    public Task<DrawingRehearsal> Rehearsal { get; } = Task.Run(NewRehearsal);

    /// <summary>
    /// The rehearsal drawn once more, in shares side by side, on cards beside the window's: the driver keeps what it
    /// compiles for them, where the window's own rehearsal and first screens find it. Done at once where there are no
    /// such cards; failed if they could not be made.
    /// </summary>
    public Task SideRehearsal { get; private set; } = Task.CompletedTask;

    /// <summary>Whether the driver keeps its programs and cards like the window's can be made beside it.</summary>
    public bool HasSideCards => side is not null;

    /// <summary>Starts the <see cref="SideRehearsal"/>, once, at the density that the app draws at.</summary>
    public void RehearseBeside(App app)
    {
        if (side is null || rehearsingBeside)
            return;
        rehearsingBeside = true;
        SideRehearsal = Task.Run(async () =>
        {
            var rehearsal = NewRehearsal();
            try
            {
                await Task.WhenAll(
                    Enumerable
                        .Range(0, SideCards)
                        .Select(share => RehearseShare(side, rehearsal, app, share, sideStop.Token))
                );
            }
            finally
            {
                // Each card's thread had a heap of its own, now unused.
                NativeHeap.ReturnUnused();
            }
        });
        SideRehearsal.ContinueWith(
            failed =>
                Log.Warning($"The rehearsal beside the window failed: {failed.Exception?.InnerException?.Message}"),
            TaskContinuationOptions.OnlyOnFaulted
        );
    }

    // The driver compiles a program that it reads back from where it keeps them apart from the same program compiled
    // anew, and the window's are read back once it has started a few times. So each share is drawn again on a new
    // card, whose programs are read back, until it compiles next to nothing: the variants are then those that the window's
    // card will ask for. Where the driver had kept them from an earlier start, once is enough.
    static async Task RehearseShare(
        SideCard side,
        DrawingRehearsal rehearsal,
        App app,
        int share,
        CancellationToken stop
    )
    {
        for (int pass = 0; pass < SidePasses && !stop.IsCancellationRequested; pass++)
        {
            var times = await side.Run(
                Programs,
                canvas =>
                {
                    using var renderer = Renderer.BesideWindow(app);
                    return rehearsal.PerformShare(renderer, canvas, share, SideCards, stop);
                }
            );
            // The first act of a card also pays for the card's own start, and one program or so is compiled anew on
            // every card whatever the driver has kept.
            if (times.Skip(1).Count(time => time >= ReadBack) <= 1)
                return;
        }
    }

    /// <summary>The framebuffer's size, which on a high-density screen is more than the window's.</summary>
    public Vector2 Pixels => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>The top left corner on the desktop.</summary>
    public Vector2 Position => Raylib.GetWindowPosition();

    public SKCanvas BeginFrame()
    {
        var (width, height) = ((int)Pixels.X, (int)Pixels.Y);
        if (surface is null || target!.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            gl.ResetContext();
            // The rasters keep their pixels on the card, so its budget holds theirs and half as much again of its own.
            gl.SetResourceCacheLimit(RasterCache.BudgetFor(Pixels) * 3 / 2);
            target = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gl, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface.Canvas;
    }

    /// <summary>Shows what was drawn, and takes in the window's events.</summary>
    public void EndFrame()
    {
        gl.Flush();
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }

    /// <summary>What has been drawn since <see cref="BeginFrame"/>.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(target!.Width, target.Height);
        surface!.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    public unsafe void SetIcon(SKImage picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        picture.ReadPixels(bitmap.Info, bitmap.GetPixels());
        Raylib.SetWindowIcon(
            new Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            }
        );
    }

    public void Dispose()
    {
        // The cards end their acts under way and are taken down; a failure of theirs was told of already.
        sideStop.Cancel();
        try
        {
            SideRehearsal.Wait(SideStopping);
        }
        catch (AggregateException) { }
        sideStop.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gl.Dispose();
        Raylib.CloseWindow();
    }

    static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.X <= 0 || room.Y <= 0)
            return;
        var size =
            Theme.ScreenSize * ShareOfMonitor * Math.Min(room.X / Theme.ScreenSize.X, room.Y / Theme.ScreenSize.Y);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // Every listed kind, with materials of its own.
    static DrawingRehearsal NewRehearsal() =>
        new(DrawingRehearsal.ListedKinds(FirstScene.Resources), FirstScene.Resources.Materials());

    // Whether the driver may keep its programs, which a side card is for.
    static bool KeepsPrograms() =>
        Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE")?.ToLowerInvariant()
            is not ("1" or "true" or "yes");

    // The window library crashes when it cannot reach the X server, so ask the server first.
    static bool HasDisplay()
    {
        try
        {
            // Left open: a server that loses its only client resets, and would drop the window's own connection.
            return XOpenDisplay(0) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(nint name);
}
