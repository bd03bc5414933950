namespace Brisvane.Playtest;

/// <summary>A device made of numbers: its clock moves only when told to, and all its chance comes from one seed.</summary>
public sealed class VirtualHost(string dataFolder, int seed, DateTimeOffset now) : IHost, ISoundOutput
{
    const int RememberedLines = 2000;

    readonly Random seeds = new(seed);
    readonly Queue<LogEntry> log = new();
    readonly List<LogEntry> errors = [];

    public string DataFolder => dataFolder;
    public DateTimeOffset UtcNow { get; set; } = now;
    public int TickCount => (int)((UtcNow.ToUnixTimeMilliseconds() + seed * 7919L) & int.MaxValue);
    public TimeZoneInfo TimeZone { get; set; } =
        TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), null, null);
    public bool NetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public ISoundOutput Sound => this;

    /// <summary>Where the engine log goes as well.</summary>
    public LogFile? LogFile { get; set; }

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The latest playbacks, oldest first.</summary>
    public Queue<Playback> Played { get; } = new();

    /// <summary>The latest lines of the engine log.</summary>
    public IReadOnlyList<string> Lines => Locked(() => log.Select(entry => entry.Text).ToList());

    /// <summary>Every error line, those of exceptions included.</summary>
    public IReadOnlyList<string> Errors => Locked(() => errors.Select(entry => entry.Text).ToList());

    /// <summary>The first exception that a handler, step or tween threw and that nobody has taken yet.</summary>
    Exception? failure;

    public Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    public HttpMessageHandler CreateTransport() => new SocketsHttpHandler();

    public Random NewRandom() => Locked(() => new Random(seeds.Next()));

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void WriteLog(LogEntry entry)
    {
        LogFile?.Write(entry);
        lock (log)
        {
            Remember(log, entry);
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
            failure ??= entry.Exception;
        }
    }

    IVoice ISoundOutput.Play(AudioClip clip, float volume, bool loop) =>
        Remember(Played, new Playback(clip.Name, loop) { Volume = volume });

    static T Remember<T>(Queue<T> recent, T item)
    {
        recent.Enqueue(item);
        if (recent.Count > RememberedLines)
            recent.Dequeue();
        return item;
    }

    T Locked<T>(Func<T> read)
    {
        lock (log)
            return read();
    }
}

public sealed record Playback(string Name, bool Loops) : IVoice
{
    public float Volume { get; set; }
    public bool Paused { get; set; }
    public bool Stopped { get; private set; }

    public void Dispose() => Stopped = true;
}
