namespace Brisvane.Engine;

/// <summary>What a step sequence waits for before its next step.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait Frame => new(WaitKind.Time);
    public static Wait FrameEnd => new(WaitKind.FrameEnd);
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Time, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs another sequence to its end, beginning at once.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);

    public static Wait For(Tween tween) => Until(() => !tween.IsAlive);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Waits for a web request or any other task, however it ends.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

enum WaitKind
{
    Time,
    FrameEnd,
    FixedStep,
    Condition,
    Nested,
}
