using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <summary>One boot of the game: its scene, its frame loop and its services. A new app shares no state with the last.</summary>
public sealed class App : IDisposable
{
    public const float FixedStepSeconds = 0.02f;

    const int MostCatchUpSteps = 50;
    static readonly TimeSpan HurryBudget = TimeSpan.FromMilliseconds(12);

    // Flows into tasks and threads, and lets several apps run side by side in one process.
    static readonly AsyncLocal<App?> current = new();

    readonly ConcurrentDictionary<Type, object> shared = new();
    readonly MainThread mainThread = new();
    double fixedStepDebt;

    /// <param name="savesKey">The stored setting that a player's saves hold once made; see <see cref="SaveStore"/>.</param>
    /// <exception cref="SetupException">The data folder is in use or cannot be written.</exception>
    public App(IHost host, ResourceLibrary resources, string? savesKey = null)
    {
        Host = host;
        Resources = resources;
        Saves = new SaveStore(host.DataFolder, savesKey);
        current.Value = this;
        Random = host.NewRandom();
        Web = new WebClient(host.CreateTransport);
        Root = Node.CreateRoot(this);
        Input = new InputRouter(this);
    }

    public static App Current => current.Value ?? throw new InvalidOperationException("No app is running.");
    public static App? CurrentOrNull => current.Value;

    public IHost Host { get; }
    public ResourceLibrary Resources { get; }
    public SaveStore Saves { get; }
    public WebClient Web { get; }
    public InputRouter Input { get; }

    /// <summary>The parent of the scene's top-level nodes. Its centre is the origin of world space, in canvas units.</summary>
    public Node Root { get; }

    /// <summary>The global generator.</summary>
    public Random Random { get; set; }

    /// <summary>The size in pixels of the area that the game is drawn into.</summary>
    public Vector2 ScreenSize { get; set; } = new(750, 1334);

    /// <summary>Pixels per canvas unit, as the <see cref="CanvasScaler"/> sets it.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>Seconds of frames since the boot.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds that the current frame covers.</summary>
    public float Delta { get; private set; }

    /// <summary>While set, time passes only under nodes marked <see cref="Node.RunsWhilePaused"/>.</summary>
    public bool Paused { get; set; }

    /// <summary>While set, sequences that wait for fixed steps get as many as a frame has room for.</summary>
    public bool HurryFixedSteps { get; set; }

    public bool LogEnabled { get; set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>The device clock in the device's time zone.</summary>
    public DateTime LocalNow => TimeZoneInfo.ConvertTime(Host.UtcNow, Host.TimeZone).DateTime;

    internal ComponentLoop Components { get; } = new();
    internal StepScheduler Steps { get; } = new();
    internal TweenLoop Tweens { get; } = new();
    internal DrawLayers Layers { get; } = new();

    /// <summary>This boot's one <typeparamref name="T"/>: the home of all state that would otherwise be static.</summary>
    public static T Shared<T>()
        where T : class, new() => (T)Current.shared.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Starts a task that nobody awaits; its failure is logged.</summary>
    public static void Forget(Task task) =>
        task.ContinueWith(
            static failed => Log.Exception(failed.Exception!.GetBaseException()),
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
        );

    /// <summary>Makes this the app that <see cref="Current"/> gives, for code that holds several.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>Runs code from outside a frame as if inside one: whatever it awaits resumes in a later frame.</summary>
    public void Enter(Action action)
    {
        using (mainThread.Enter())
            action();
    }

    public void Frame(float seconds)
    {
        using var scope = mainThread.Enter();
        Delta = seconds;
        Time += seconds;
        Steps.BeginFrame();
        Components.Start();
        Input.Dispatch();
        mainThread.Drain();
        Components.Start();
        RunFixedSteps(seconds);
        Components.Frame(Paused);
        Steps.Frame(seconds, Paused);
        Tweens.Frame(seconds, Paused);
        Components.Start();
        Root.UpdateLayout();
        Steps.FrameEnd(Paused);
        Root.UpdateLayout();
        Saves.Commit();
    }

    public void SetFocus(bool focused) => Enter(() => Components.Focus(focused));

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an absolute http or https address in the browser; anything else is logged and ignored.</summary>
    public bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }
        Log.Info($"Opening {link.AbsoluteUri}");
        Host.OpenLink(link);
        return true;
    }

    /// <summary>An orderly end: finishes an operation that holds the commit, tears the scene down and saves.</summary>
    public void Close()
    {
        Paused = false;
        for (int frames = 0; Saves.IsHeld && frames < 3000; frames++)
            Frame(FixedStepSeconds);
        Saves.Commit();
        Enter(Root.Destroy);
        Saves.Commit(insist: true);
        Dispose();
    }

    /// <summary>Lets go of files and connections without saving anything more, as a crash would.</summary>
    public void Dispose()
    {
        foreach (var disposable in shared.Values.OfType<IDisposable>())
            disposable.Dispose();
        shared.Clear();
        Web.Dispose();
        Saves.Dispose();
        if (current.Value == this)
            current.Value = null;
    }

    void RunFixedSteps(float seconds)
    {
        fixedStepDebt = Math.Min(fixedStepDebt + seconds, MostCatchUpSteps * FixedStepSeconds);
        for (; fixedStepDebt >= FixedStepSeconds - 1e-6; fixedStepDebt -= FixedStepSeconds)
        {
            Components.FixedStep(Paused);
            Steps.FixedStep(Paused);
        }

        // On virtual time the tick count stands still inside a frame, so the hurry is as repeatable as the rest.
        int began = Host.TickCount;
        while (HurryFixedSteps && Host.TickCount - began < HurryBudget.TotalMilliseconds && Steps.FixedStep(Paused)) { }
    }
}
