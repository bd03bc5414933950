namespace Brisvane.Engine;

/// <summary>A behaviour or a look attached to a node. Its hooks run only once the node is shown in the scene.</summary>
public abstract class Component
{
    bool enabled = true;
    Life life;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is visible in the scene.</summary>
    public bool IsLive => life.Live;

    public bool IsDestroyed => life.Destroyed;

    protected static App App => App.Current;

    /// <summary>Runs a sequence's first step now and the rest as its waits end. Hiding the node ends it.</summary>
    /// <param name="failed">Is told of an exception that ends the sequence, in place of the log.</param>
    public Routine Run(IEnumerator<Wait> steps, Action<Exception>? failed = null)
    {
        if (Node.Visible)
            return App.Steps.Start(this, steps, failed: failed);
        Log.Warning($"A step sequence was not started: {Node.Path} is hidden.");
        return App.Steps.Start(this, Enumerable.Empty<Wait>().GetEnumerator());
    }

    /// <summary>Stops this component's step sequences, but not its delayed and repeating calls.</summary>
    public void StopSequences() =>
        App.Steps.Stop(this, static (routine, me) => routine.Owner == me && routine.TimedCall is null);

    /// <summary>Calls once after a delay, also when the node is hidden by then.</summary>
    public Routine After(float seconds, Action call) => App.Steps.Start(this, Timer(seconds, null, call), call);

    /// <summary>Calls after a delay and then at every interval, also while the node is hidden.</summary>
    public Routine Every(float interval, Action call, float firstAfter) =>
        App.Steps.Start(this, Timer(firstAfter, interval, call), call);

    /// <summary>Cancels this component's delayed and repeating calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) =>
        App.Steps.Stop(
            (me: this, call),
            static (routine, by) =>
                routine.Owner == by.me && routine.TimedCall is { } timed && (by.call is null || timed == by.call)
        );

    /// <summary>Takes this component off its node for good.</summary>
    public void Destroy()
    {
        if (life.Destroyed)
            return;
        life.Destroyed = true;
        Refresh();
        if (life.Awake)
            Log.Guard(this, static me => me.OnDestroy());
        App.CurrentOrNull?.Steps.Stop(this, static (routine, me) => routine.Owner == me);
        Node.Forget(this);
    }

    /// <summary>Once, when the node is first visible; inside <c>Add</c> if it already is.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>On a fresh copy, to drop whatever it must not share with its source.</summary>
    protected internal virtual void OnCopied() { }

    internal void Refresh()
    {
        if (Node is null)
            return;
        if (Node.Visible && !life.Awake && !life.Destroyed)
        {
            life.Awake = true;
            Log.Guard(this, static me => me.OnWake());
        }

        bool live = Node.Visible && enabled && !life.Destroyed;
        if (live == life.Live)
            return;
        life.Live = live;
        if (live)
        {
            App.Components.Enlist(this);
            Log.Guard(this, static me => me.OnEnable());
        }
        else
            Log.Guard(this, static me => me.OnDisable());
    }

    internal ref Life Lifecycle => ref life;

    internal Component BlankCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.life = default;
        return copy;
    }

    static IEnumerator<Wait> Timer(float delay, float? interval, Action call)
    {
        yield return Wait.Seconds(delay);
        Log.Guard(call);
        while (interval is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            Log.Guard(call);
        }
    }

    internal struct Life
    {
        public bool Awake;
        public bool Live;
        public bool Started;
        public bool Listed;
        public bool Destroyed;
    }
}
