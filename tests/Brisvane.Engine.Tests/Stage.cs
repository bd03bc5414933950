/*
 * Hosts a real App for the tests without a window or a clock. Time passes only when Wait calls
 * App.Frame, so a test decides exactly how many frames run; Gesture builds on Wait to play pointer
 * input. What the app reports back through IHost is kept in lists for the tests to compare.
 * Witness and Runner are small components that the tests attach to nodes.
 */
using SkiaSharp;

namespace Brisvane.Engine.Tests;

/// <summary>An empty app on virtual time, with its own data and asset folders.</summary>
public sealed class Stage : IHost, IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brisvane-");

    public Stage(params (string Path, string Text)[] assets)
    {
        // Files are written before the library is created over their folder. Without any assets
        // that folder does not exist.
        foreach (var (path, text) in assets)
        {
            var file = new FileInfo(Path.Combine(folder.FullName, "assets", path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        // The lists below are already initialised here, so the app may call back into its host
        // while it is being constructed.
        App = new App(this, new ResourceLibrary(Path.Combine(folder.FullName, "assets")));
    }

    public App App { get; }
    public List<string> Notes { get; } = [];
    public List<Exception> Failures { get; } = [];
    public List<Uri> Links { get; } = [];

    public string DataFolder => folder.FullName;
    /// <summary>
    /// The wall clock stands still even while frames run.
    /// </summary>
    public DateTimeOffset UtcNow => DateTimeOffset.UnixEpoch;
    public int TickCount => 0;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
    public bool NetworkReachable => true;
    public ISoundOutput Sound => throw new NotSupportedException();
    public string Clipboard { get; set; } = "";

    public static Node Box(string name, float width = 100, float height = 100) => new Node(name).Sized(width, height);

    public HttpMessageHandler CreateTransport() => new SocketsHttpHandler();

    /// <summary>
    /// A fixed seed makes each run draw the same numbers.
    /// </summary>
    public Random NewRandom() => new(1);

    public void OpenLink(Uri address) => Links.Add(address);

    public void WriteLog(LogEntry entry)
    {
        // Entries without an exception are dropped, so Failures holds only what was thrown.
        if (entry.Exception is { } failure)
            Failures.Add(failure);
    }

    public Node Show(Node node) => node.Also(shown => shown.SetParent(App.Root));

    public void Wait(float seconds, float frame = 0.02f)
    {
        // Rounding absorbs float error in the quotient: 0.48 / 0.02 gives 24 frames. A time under
        // half a frame runs none.
        for (int frames = (int)MathF.Round(seconds / frame); frames > 0; frames--)
            App.Frame(frame);
    }

    /// <summary>Presses at the first point, moves through the others a frame apart, and lets go.</summary>
    public void Gesture(params (float X, float Y)[] points)
    {
        foreach (var (index, (x, y)) in points.Index())
        {
            // The pointer moves before it is pressed, so the press lands on the first point. Every
            // point then gets a frame of its own.
            App.Input.MovePointer(new Vector2(x, y));
            if (index == 0)
                App.Input.PressPointer();
            Wait(0.02f);
        }
        App.Input.ReleasePointer();
        Wait(0.02f);
    }

    /// <summary>The colour drawn at a point of the canvas.</summary>
    public SKColor ColorAt(float x, float y)
    {
        using var image = Renderer.Snapshot(App);
        using var bitmap = SKBitmap.FromImage(image);
        // A failure logged by now fails the test here instead of showing up as a puzzling colour.
        Assert.Empty(Failures);
        // Canvas points count from the middle with y up, bitmap pixels from the top left with y
        // down: in a 750 by 1334 image, (0, 100) is pixel (375, 567).
        return bitmap.GetPixel((int)(bitmap.Width / 2 + x), (int)(bitmap.Height / 2 - y));
    }

    public void Dispose()
    {
        // The app goes first, as it may still use files in the folder.
        App.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>Notes each of its hooks.</summary>
sealed class Witness(List<string> notes) : Component
{
    protected override void OnWake() => notes.Add("wake");

    protected override void OnEnable() => notes.Add("enable");

    protected override void OnStart() => notes.Add("start");

    protected override void OnFrame() => notes.Add("frame");

    protected override void OnDisable() => notes.Add("disable");

    protected override void OnDestroy() => notes.Add("destroy");
}

/// <summary>
/// Adds no behaviour of its own; tests need a live component to start sequences and timed calls on.
/// </summary>
sealed class Runner : Component;
