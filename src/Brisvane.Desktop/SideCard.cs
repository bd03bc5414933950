using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brisvane.Desktop;

/// <summary>
/// A context of the graphics driver beside the window's, made like it, with a thread of its own and a small canvas
/// that nobody sees. The driver keeps on disk the programs that it compiles for any of its contexts; one that the
/// window's context then needs, it reads there in a few milliseconds, where compiling it would have cost the window's
/// frame tens of them. Made through GLX, on X11; elsewhere there is none.
/// </summary>
sealed partial class SideCard
{
    const int Side = 256;

    const int GlxFramebufferConfigId = 0x8013;
    const int GlxDrawableType = 0x8010;
    const int GlxPbufferBit = 0x4;
    const int GlxPbufferWidth = 0x8041;
    const int GlxPbufferHeight = 0x8040;
    const int GlxMajorVersion = 0x2091;
    const int GlxMinorVersion = 0x2092;
    const int GlxContextFlags = 0x2094;
    const int GlxProfileMask = 0x9126;

    const int GlMajorVersion = 0x821B;
    const int GlMinorVersion = 0x821C;
    const int GlContextFlags = 0x821E;
    const int GlProfileMask = 0x9126;
    const int GlCoreProfile = 0x1;
    const int GlCompatibilityProfile = 0x2;
    const int GlForwardCompatible = 0x1;
    const int GlDebug = 0x2;
    const int GlxDebug = 0x1;
    const int GlxForwardCompatible = 0x2;
    const int GlSeamlessCubes = 0x884F;

    readonly Likeness like;

    SideCard(Likeness like) => this.like = like;

    /// <summary>
    /// What makes a context like the window's, read from the window's while it is current on this thread: its
    /// framebuffer's configuration, its version and profile, and the one setting that the window library makes that
    /// the programs hang on (cube maps sampled seamlessly, which reaches every picture's sampling).
    /// </summary>
    readonly record struct Likeness(
        int Configuration,
        int Major,
        int Minor,
        int Profile,
        int Flags,
        bool SeamlessCubes
    );

    /// <summary>One like the window's context, which is current on this thread; none where it cannot be made.</summary>
    public static SideCard? LikeCurrent()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            nint display = glXGetCurrentDisplay(),
                context = glXGetCurrentContext();
            if (
                display == 0
                || context == 0
                || glXQueryContext(display, context, GlxFramebufferConfigId, out int id) != 0
            )
                return null;
            var like = new Likeness(
                id,
                Integer(GlMajorVersion),
                Integer(GlMinorVersion),
                Integer(GlProfileMask),
                GlxFlags(Integer(GlContextFlags)),
                glIsEnabled(GlSeamlessCubes)
            );
            // A context without a profile is older than the game asks for; a request for one would be refused.
            return like is { Major: >= 3, Profile: GlCoreProfile or GlCompatibilityProfile }
                ? new SideCard(like)
                : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        static int Integer(int name)
        {
            glGetIntegerv(name, out int value);
            return value;
        }

        // The same two flags, numbered apart: the window library asks for no others.
        static int GlxFlags(int gl) =>
            ((gl & GlForwardCompatible) != 0 ? GlxForwardCompatible : 0) | ((gl & GlDebug) != 0 ? GlxDebug : 0);
    }

    /// <summary>
    /// Makes the context on a thread of its own, runs the work there on its canvas, and takes the context down again.
    /// The task fails if the context cannot be made.
    /// </summary>
    public Task<T> Run<T>(GRContextOptions options, Func<SKCanvas, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                GiveWay();
                T result = default!;
                Within(options, canvas => result = work(canvas));
                done.SetResult(result);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            IsBackground = true,
            Name = "side card",
        };
        thread.Start();
        return done.Task;
    }

    // The card's thread gives way to the window's, and so do the threads that the driver starts from it for the card.
    static void GiveWay()
    {
        const int OneThread = 0;
        const int Lowest = 19;
        setpriority(OneThread, gettid(), Lowest);
    }

    void Within(GRContextOptions options, Action<SKCanvas> work)
    {
        // A connection of its own: the window library's belongs to the window's thread.
        nint display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("The display cannot be reached again.");
        nint configs = 0,
            context = 0,
            canvas = 0;
        try
        {
            int screen = XDefaultScreen(display);
            // Each call that could fail is checked first: the display reports a failed one by ending the process.
            string extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, screen)) ?? "";
            if (!extensions.Contains("GLX_ARB_create_context_profile"))
                throw new InvalidOperationException("The display cannot make a context of a given profile.");
            configs = glXChooseFBConfig(
                display,
                screen,
                [GlxFramebufferConfigId, like.Configuration, 0],
                out int found
            );
            if (configs == 0 || found < 1)
                throw new InvalidOperationException("The window's framebuffer configuration is not offered.");
            nint config = Marshal.ReadIntPtr(configs);
            if (
                glXGetFBConfigAttrib(display, config, GlxDrawableType, out int drawables) != 0
                || (drawables & GlxPbufferBit) == 0
            )
                throw new InvalidOperationException("The window's configuration has no canvas out of sight.");
            var create = glXGetProcAddressARB("glXCreateContextAttribsARB") is var address and not 0
                ? Marshal.GetDelegateForFunctionPointer<CreateContext>(address)
                : throw new InvalidOperationException("The display cannot make a context of a given version.");
            int[] version =
            [
                GlxMajorVersion,
                like.Major,
                GlxMinorVersion,
                like.Minor,
                GlxProfileMask,
                like.Profile,
                GlxContextFlags,
                like.Flags,
                0,
            ];
            context = create(display, config, 0, true, version);
            if (context == 0)
                throw new InvalidOperationException("A context like the window's cannot be made.");
            canvas = glXCreatePbuffer(display, config, [GlxPbufferWidth, Side, GlxPbufferHeight, Side, 0]);
            if (canvas == 0 || !glXMakeContextCurrent(display, canvas, canvas, context))
                throw new InvalidOperationException("The side card's canvas cannot be drawn on.");
            if (like.SeamlessCubes)
                glEnable(GlSeamlessCubes);
            Draw(options, work);
        }
        finally
        {
            glXMakeContextCurrent(display, 0, 0, 0);
            if (canvas != 0)
                glXDestroyPbuffer(display, canvas);
            if (context != 0)
                glXDestroyContext(display, context);
            if (configs != 0)
                XFree(configs);
            XCloseDisplay(display);
        }
    }

    static void Draw(GRContextOptions options, Action<SKCanvas> work)
    {
        using var card =
            GRContext.CreateGl(GRGlInterface.Create(), options)
            ?? throw new InvalidOperationException("The side card has no OpenGL for drawing.");
        using var target = new GRBackendRenderTarget(Side, Side, 0, 0, new GRGlFramebufferInfo(0, WindowSurface.Rgba8));
        using var surface =
            SKSurface.Create(card, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("The side card's canvas cannot be drawn on.");
        surface.Canvas.Clear(SKColors.Transparent);
        work(surface.Canvas);
        card.Flush(submit: true, synchronous: true);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint CreateContext(
        nint display,
        nint config,
        nint share,
        [MarshalAs(UnmanagedType.U1)] bool direct,
        int[] attributes
    );

    const string Gl = "libGL.so.1";
    const string X11 = "libX11.so.6";

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Gl)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [LibraryImport(Gl)]
    private static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, out int value);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int[] attributes);

    [LibraryImport(Gl)]
    private static partial void glXDestroyPbuffer(nint display, nint canvas);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Gl)]
    private static partial void glGetIntegerv(int name, out int value);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool glIsEnabled(int capability);

    [LibraryImport(Gl)]
    private static partial void glEnable(int capability);

    [LibraryImport("libc.so.6")]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc.so.6")]
    private static partial int gettid();

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
