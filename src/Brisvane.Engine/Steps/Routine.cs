namespace Brisvane.Engine;

/// <summary>A running step sequence, or a delayed or repeating call.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    readonly Action<Exception>? failed;

    internal Routine(Component owner, IEnumerator<Wait> steps, Action? timedCall, Action<Exception>? failed)
    {
        Owner = owner;
        TimedCall = timedCall;
        this.failed = failed;
        stack.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Set for delayed and repeating calls, which go on while their node is hidden.</summary>
    internal Action? TimedCall { get; }

    internal Wait Waiting { get; private set; }
    internal double SecondsLeft { get; set; }
    internal long WaitingSinceFrame { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs to the next wait. A step that stops its own sequence still gets there.</summary>
    internal void Advance(long frame)
    {
        try
        {
            while (IsRunning && stack.TryPeek(out var top))
            {
                if (!top.MoveNext())
                    stack.Pop();
                else if (top.Current.Kind == WaitKind.Nested)
                    stack.Push((IEnumerator<Wait>)top.Current.Subject!);
                else
                {
                    Waiting = top.Current;
                    // Repeating calls carry their overshoot, so that a once-a-second tick does not drift.
                    SecondsLeft = Waiting.Duration + (TimedCall is null ? 0 : Math.Min(SecondsLeft, 0));
                    WaitingSinceFrame = frame;
                    return;
                }
            }
        }
        catch (Exception failure)
        {
            Fail(failure);
            return;
        }
        Stop();
    }

    /// <summary>Ends the sequence on a fault: its own handler hears of it, or else the log.</summary>
    internal void Fail(Exception failure)
    {
        Stop();
        if (failed is null)
            Log.Exception(failure);
        else
            Log.Guard((failed, failure), static told => told.failed(told.failure));
    }

    /// <summary>Runs the <c>finally</c> blocks of a sequence that was cut short.</summary>
    internal void Unwind()
    {
        while (stack.TryPop(out var steps))
            Log.Guard(steps, static open => open.Dispose());
    }
}
