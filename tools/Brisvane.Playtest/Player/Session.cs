using System.Diagnostics;
using System.Globalization;
using Brisvane.Desktop;

namespace Brisvane.Playtest;

/// <summary>A step that a player could not have taken, or an exception inside the game.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);

public sealed record SessionOptions
{
    /// <summary>By default a temporary folder, removed when the play is over.</summary>
    public string? DataFolder { get; init; }

    public GameSettings Settings { get; init; } = new();
    public int Seed { get; init; } = 1;

    /// <summary>By default a Tuesday morning in March, far from the festival.</summary>
    public DateTimeOffset Now { get; init; } =
        DateTimeOffset.Parse("2027-03-16T10:00:00+08:00", CultureInfo.InvariantCulture);

    /// <summary>By default eight hours east of Greenwich.</summary>
    public TimeZoneInfo? TimeZone { get; init; }

    /// <summary>Off for a scene with services and overlays only: no consent, no tables, no title.</summary>
    public bool StartUp { get; init; } = true;

    /// <summary>When set, the engine log is kept in the data folder, and its warnings and errors are written here.</summary>
    public TextWriter? Console { get; init; }

    /// <summary>A real window to draw every frame in. Time stays virtual.</summary>
    public WindowSurface? Window { get; init; }

    /// <summary>Runs after each boot, before the first frame.</summary>
    public Action<App>? OnBoot { get; init; }
}

/// <summary>The game without a window, on virtual time. An exception inside the game fails the step that met it.</summary>
public sealed partial class Session : IDisposable
{
    readonly SessionOptions options;
    readonly Stopwatch busy = new();
    App? app;

    public Session(SessionOptions? options = null)
    {
        this.options = options ??= new SessionOptions();
        Host = new VirtualHost(
            options.DataFolder ?? Directory.CreateTempSubdirectory("brisvane-").FullName,
            options.Seed,
            options.Now
        );
        Host.TimeZone = options.TimeZone ?? Host.TimeZone;
        Host.LogFile = options.Console is { } console ? new LogFile(Host.DataFolder, console) : null;
        Boot();
    }

    /// <summary>Raised after each frame, with the real time that the game spent on it.</summary>
    public event Action<TimeSpan>? FrameEnded;

    public VirtualHost Host { get; }
    public App App => app ?? throw new PlaytestException("The game is not running.");
    public GameWindow? Window { get; private set; }
    public bool IsRunning => app is not null;
    public SettingsTable Stored => App.Saves.Settings;

    /// <summary>The length of a frame. Longer frames make long plays quicker.</summary>
    public float FrameSeconds { get; set; } = App.FixedStepSeconds;

    /// <summary>The lines of error.txt that name a missing picture, atlas or sound.</summary>
    public IEnumerable<string> MissingResources =>
        Path.Combine(Host.DataFolder, "error.txt") is var file && File.Exists(file)
            ? File.ReadLines(file).Where(line => line.StartsWith("未找")).Distinct()
            : [];

    /// <summary>Services and overlays only, with the banner question already answered.</summary>
    public static Session Bare(SessionOptions? options = null)
    {
        var game = new Session((options ?? new SessionOptions()) with { StartUp = false });
        game.Stored.SetInt(SaveKeys.BannerOff, 0);
        return game;
    }

    public Session Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Frame(FrameSeconds);
        return this;
    }

    public Session Wait(double seconds)
    {
        for (; seconds > 1e-4; seconds -= FrameSeconds)
            Frame((float)Math.Min(seconds, FrameSeconds));
        return this;
    }

    public Session Until(Func<bool> condition, string what = "the condition", double mostSeconds = 60)
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= mostSeconds)
                throw new PlaytestException(
                    $"Waited {mostSeconds} s for {what}. Shown: {string.Join(", ", ShownScreens)}."
                );
            Frame(FrameSeconds);
        }
        return this;
    }

    /// <summary>Runs game code as a handler would run it, then one frame, which commits what it wrote.</summary>
    public Session Do(Action action)
    {
        App.MakeCurrent();
        busy.Start();
        App.Enter(action);
        return Frames();
    }

    /// <summary>Opens a screen directly, where a player would have to find the way, and lets it settle.</summary>
    public Session Open(string screen, params string[] args) =>
        Do(() => ViewManager.Instance.ShowView(screen, null, args)).Wait(0.4);

    /// <summary>Ends the process between two frames: what is not committed is lost.</summary>
    public Session Crash()
    {
        app?.Dispose();
        app = null;
        return this;
    }

    /// <summary>Closes the window, if the game still runs.</summary>
    public Session Close()
    {
        app?.MakeCurrent();
        app?.Close();
        app = null;
        ThrowIfFailed();
        return this;
    }

    /// <summary>Starts the game anew on the same data folder. It stands at its first frame.</summary>
    public Session Restart(double secondsLater = 0)
    {
        Close();
        Host.UtcNow += TimeSpan.FromSeconds(secondsLater);
        Boot();
        return this;
    }

    public void Dispose()
    {
        Crash();
        Host.LogFile?.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(Host.DataFolder, recursive: true);
    }

    void Boot()
    {
        app = FirstScene.Boot(Host, options.Settings, options.StartUp);
        Window?.Dispose();
        Window = options.Window is { } surface ? new GameWindow(surface, app) : null;
        options.OnBoot?.Invoke(app);
        Frames();
    }

    void Frame(float seconds)
    {
        if (App.CurrentOrNull != App)
            App.MakeCurrent();
        App.Web.Settle();
        Host.UtcNow += TimeSpan.FromSeconds(Math.Round(seconds, 6));
        busy.Start();
        if (Window is null)
            App.Frame(seconds);
        else
            Window.Frame(seconds);
        var spent = busy.Elapsed;
        busy.Reset();
        FrameEnded?.Invoke(spent);
        ThrowIfFailed();
    }

    void ThrowIfFailed()
    {
        if (Host.TakeFailure() is { } failure)
            throw new PlaytestException($"The game threw {failure}", failure);
    }
}
