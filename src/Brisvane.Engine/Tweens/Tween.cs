namespace Brisvane.Engine;

/// <summary>A change over time. It plays from the next tween update, also while its node is hidden, until it ends or is killed.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    const double Tolerance = 1e-5;

    int loops = 1;
    LoopKind loopKind;
    float delay;
    Action? completed;
    Action? updated;
    double elapsed;
    int lap;

    protected Tween(Node? owner)
    {
        Owner = owner;
        App.Current.Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The node whose destruction kills the tween.</summary>
    internal Node? Owner { get; private protected set; }

    /// <summary>The picture or text that the tween changes, when it is not the node itself.</summary>
    internal Graphic? Subject { get; set; }

    /// <summary>Driven by a sequence instead of the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal double TotalSeconds => delay + (loops == Forever ? double.PositiveInfinity : (double)LapSeconds * loops);

    protected Ease Ease { get; private set; }
    protected abstract float LapSeconds { get; }

    /// <summary>Tweens a number and hands each value to <paramref name="apply"/>.</summary>
    public static Tween Number(float from, float to, float seconds, Action<float> apply, Node? owner = null) =>
        new ValueTween(owner, seconds, () => t => apply(t == 1 ? to : float.Lerp(from, to, t)));

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <param name="count">Laps in all, or <see cref="Forever"/>; there and back is two.</param>
    public Tween Loop(int count = Forever, LoopKind kind = LoopKind.Restart)
    {
        (loops, loopKind) = (count, kind);
        return this;
    }

    public Tween Yoyo(int count = Forever) => Loop(count, LoopKind.Yoyo);

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops where it stands, without its completion action.</summary>
    public void Kill() => IsAlive = false;

    /// <summary>Jumps to the end and runs the completion action. An endless tween is left alone.</summary>
    public void Complete()
    {
        if (IsAlive && loops != Forever)
            Seek(TotalSeconds);
    }

    internal void Advance(float seconds)
    {
        try
        {
            Seek(elapsed + seconds);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Kill();
        }
    }

    internal void Seek(double time)
    {
        elapsed = time;
        if (time < delay)
            return;
        bool ended = time >= TotalSeconds - Tolerance;
        int nowLap =
            ended ? Math.Max(loops - 1, 0)
            : LapSeconds > 0 ? (int)((time - delay) / LapSeconds)
            : 0;
        if (nowLap != lap && loopKind == LoopKind.Restart)
            BeginLap();
        lap = nowLap;

        float progress = ended || LapSeconds <= 0 ? 1 : (float)((time - delay) / LapSeconds - lap);
        Apply(loopKind == LoopKind.Yoyo && lap % 2 == 1 ? 1 - progress : progress);
        updated?.Invoke();
        if (!ended || !IsAlive)
            return;
        IsAlive = false;
        Log.Guard(completed);
    }

    internal virtual void Rewind() => (IsAlive, elapsed, lap) = (true, 0, 0);

    protected virtual void BeginLap() { }

    protected abstract void Apply(float progress);
}

/// <param name="begin">Reads the start value, when the tween first moves, and gives the setter for an eased progress.</param>
sealed class ValueTween(Node? owner, float seconds, Func<Action<float>> begin) : Tween(owner)
{
    Action<float>? apply;

    protected override float LapSeconds => seconds;

    protected override void Apply(float progress) => (apply ??= begin())(progress == 1 ? 1 : Ease.Apply(progress));
}

sealed class TweenLoop
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(Node owner, Graphic? subject = null)
    {
        foreach (var tween in tweens)
            if (tween.Owner == owner && (subject is null || tween.Subject == subject))
                tween.Kill();
    }

    public void Frame(float seconds, bool paused)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Owner is { IsDestroyed: true })
                tween.Kill();
            if (
                tween is { IsAlive: true, IsPaused: false, IsNested: false }
                && !(paused && (tween.Owner?.ObeysPause ?? true))
            )
                tween.Advance(seconds);
        }
        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }
}
