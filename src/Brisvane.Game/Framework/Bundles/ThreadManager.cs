/*
 * Feeds events from AddEvent through a blocking collection to one background thread, which picks
 * the work by the event's key. Downloads are started there but not waited for, so the thread moves
 * on to the next event while they run. Results and progress return through Report, which hands
 * them to the Dispatcher.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Brisvane.Game.Framework.Leftovers;

namespace Brisvane.Game.Framework.Bundles;

/// <param name="key">"UpdateExtract", or "UpdateDownload" with an address and a file.</param>
public sealed class ThreadEvent(string key, params object[] parameters)
{
    public string Key = key;
    public readonly List<object> evParams = [.. parameters];
}

/// <summary>Handles queued events on a thread of its own. It reports on the main thread: to the callback, then to the facade.</summary>
public sealed class ThreadManager : Manager
{
    const double ProgressSeconds = 0.1;

    /// <summary>
    /// Either the component's OnDestroy or the end of BootLifetime cancels the token and so ends
    /// the loop.
    /// </summary>
    readonly CancellationTokenSource stopping = CancellationTokenSource.CreateLinkedTokenSource(BootLifetime.Ended);
    /// <summary>
    /// The collection belongs to the shared Backlog, and OnDestroy neither completes nor empties
    /// it, so events not yet taken stay queued.
    /// </summary>
    readonly BlockingCollection<ThreadEvent> events = App.Shared<Backlog>().Events;
    Action<NotiData>? func;

    internal Thread? thread { get; private set; }

    /// <param name="func">The one callback for all events, in place of any earlier one.</param>
    public void AddEvent(ThreadEvent ev, Action<NotiData>? func)
    {
        // Set before the event is queued, so the worker cannot report on it while the old callback
        // is in place. Reports still to come from earlier events reach the new callback too.
        this.func = func;
        events.Add(ev);
    }

    protected override void OnStart() =>
        (thread = new Thread(OnUpdate) { Name = nameof(ThreadManager), IsBackground = true }).Start();

    protected override void OnDestroy() => stopping.Cancel();

    void OnUpdate()
    {
        try
        {
            foreach (var ev in events.GetConsumingEnumerable(stopping.Token))
                Handle(ev);
        }
        catch (OperationCanceledException)
        {
            // The component is gone.
        }
    }

    void Handle(ThreadEvent ev)
    {
        try
        {
            if (ev.Key == NotiConst.UPDATE_EXTRACT)
                OnExtractFile(ev.evParams);
            else if (ev.Key == NotiConst.UPDATE_DOWNLOAD)
                OnDownloadFile(ev.evParams);
        }
        catch (Exception failure)
        {
            // One failing event must not end the loop. A download event with a single parameter,
            // for instance, throws on evParams[1] and is only logged.
            Log.Error(failure.Message);
        }
    }

    void OnExtractFile(List<object> evParams)
    {
        Log.Warning("Thread evParams: >>" + evParams.Count);
        Report(NotiConst.UPDATE_DOWNLOAD, null);
    }

    void OnDownloadFile(List<object> evParams) => App.Forget(Download($"{evParams[0]}", $"{evParams[1]}"));

    // Downloads overlap, so each has its own file and its own stopwatch.
    async Task Download(string url, string currDownFile)
    {
        var sw = Stopwatch.StartNew();
        double nextReport = 0;
        if ((await App.Web.GetFile(url, currDownFile, ProgressChanged)).Error is { } error)
            Log.Error($"{currDownFile}: {error}");
        else
            Report(NotiConst.UPDATE_DOWNLOAD, currDownFile);

        void ProgressChanged(long received)
        {
            double seconds = sw.Elapsed.TotalSeconds;
            // Limits reports to about ten a second: one at 0.03 s moves the mark to 0.13 s, and
            // calls up to then are dropped. As the mark starts at 0, this also keeps a zero time
            // out of the division below.
            if (seconds <= nextReport)
                return;
            nextReport = seconds + ProgressSeconds;
            // The speed is the average since the start: 512000 bytes after 2 s give "250.00 kb/s".
            Report(
                NotiConst.UPDATE_PROGRESS,
                string.Create(CultureInfo.InvariantCulture, $"{received / 1024d / seconds:0.00} kb/s")
            );
        }
    }

    void Report(string name, object? parameter) => Dispatcher.Run(() => OnSyncEvent(new NotiData(name, parameter)));

    void OnSyncEvent(NotiData data)
    {
        func?.Invoke(data);
        facade.SendMessageCommand(data.evName, data.evParam);
    }

    sealed class Backlog
    {
        public readonly BlockingCollection<ThreadEvent> Events = [];
    }
}
