namespace Brisvane.Game;

/// <summary>Runs actions from any thread on the main thread, in the order in which they came.</summary>
public sealed class Dispatcher : SceneService<Dispatcher>
{
    readonly Queue<Action> _queWaitAction = new();
    readonly Queue<Action> _queExecute = new();
    int _lock;
    volatile bool _isRun;

    /// <summary>Queues an action for the main thread of the game whose code is running.</summary>
    /// <remarks>
    /// A thread that the game did not start, such as a native library's, carries no game with it, and several may run
    /// in one process. Code that hands its work to such a thread holds its dispatcher and calls <see cref="Runner"/>.
    /// </remarks>
    public static void Run(Action action) => Inst?.Runner(action);

    // The main thread never waits for the lock: when a writer has it, the batch comes a frame later.
    protected override void OnFrame()
    {
        if (!_isRun || Interlocked.Exchange(ref _lock, 1) != 0)
            return;
        while (_queWaitAction.TryDequeue(out var waiting))
            _queExecute.Enqueue(waiting);
        _isRun = false;
        Interlocked.Exchange(ref _lock, 0);

        while (_queExecute.TryDequeue(out var action))
            Log.Guard(action);
    }

    /// <summary>Queues an action for this dispatcher's main thread. Safe on any thread.</summary>
    public void Runner(Action action)
    {
        for (SpinWait spin = default; Interlocked.Exchange(ref _lock, 1) != 0; )
            spin.SpinOnce();
        _queWaitAction.Enqueue(action);
        _isRun = true;
        Interlocked.Exchange(ref _lock, 0);
    }
}
