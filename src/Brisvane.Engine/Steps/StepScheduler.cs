/*
 * Keeps routines in start order and moves each on when its wait ends. BeginFrame raises the frame
 * number, Frame resumes waits for time or a condition, and FixedStep and FrameEnd resume those
 * waiting for that point. Stopped routines stay listed until FrameEnd removes them, so the other
 * loops can go by index while steps start or stop routines.
 */
namespace Brisvane.Engine;

/// <summary>Resumes step sequences in the order in which they were started.</summary>
sealed class StepScheduler
{
    const double Tolerance = 1e-5;

    readonly List<Routine> routines = [];
    long frame;

    public Routine Start(
        Component owner,
        IEnumerator<Wait> steps,
        Action? timedCall = null,
        Action<Exception>? failed = null
    )
    {
        var routine = new Routine(owner, steps, timedCall, failed);
        routines.Add(routine);
        routine.Advance(frame);
        return routine;
    }

    public void Stop<T>(T subject, Func<Routine, T, bool> match)
    {
        foreach (var routine in routines)
            if (match(routine, subject))
                routine.Stop();
    }

    public void BeginFrame() => frame++;

    /// <returns>Whether any sequence was waiting for a fixed step.</returns>
    public bool FixedStep(bool paused) => Resume(WaitKind.FixedStep, paused);

    public void Frame(float seconds, bool paused)
    {
        // Routines started during the loop lie beyond the count; Start has already advanced them.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            // The frame check must precede IsDue, which subtracts time, so that a wait begun in
            // this frame loses none of it. A wait of 0.05 at 0.02 a frame leaves 0.03, 0.01, then
            // -0.01, and ends on the third.
            if (IsAwake(routine, paused) && routine.WaitingSinceFrame < frame && IsDue(routine, seconds))
                routine.Advance(frame);
        }
    }

    public void FrameEnd(bool paused)
    {
        Resume(WaitKind.FrameEnd, paused);
        // Runs backwards so that a removal shifts only entries already visited.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i] is not { IsRunning: false } ended)
                continue;
            routines.RemoveAt(i);
            ended.Unwind();
        }
    }

    static bool IsAwake(Routine routine, bool paused) =>
        routine.IsRunning && !(paused && routine.Owner.Node.ObeysPause);

    static bool IsDue(Routine routine, float seconds)
    {
        if (routine.Waiting.Kind == WaitKind.Time)
            return (routine.SecondsLeft -= seconds) <= Tolerance;
        try
        {
            // Waits for a fixed step or frame end have no subject, so they are not due here.
            return routine.Waiting.Subject is Func<bool> condition && condition();
        }
        catch (Exception failure)
        {
            routine.Fail(failure);
            return false;
        }
    }

    bool Resume(WaitKind kind, bool paused)
    {
        bool any = false;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!IsAwake(routines[i], paused) || routines[i].Waiting.Kind != kind)
                continue;
            routines[i].Advance(frame);
            any = true;
        }
        return any;
    }
}
