/*
 * Checks how sequences, timed calls, tweens, fixed steps and awaited tasks advance with the app's
 * frames. Each test gets a fresh stage with one Runner on a shown node and starts its work there.
 * Stage.Wait then moves time on in whole frames, and the order of stage.Notes shows what ran when.
 * Sequences are written as local iterators, whose code up to the first yield runs inside Run
 * itself.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public sealed class StepTests : IDisposable
{
    readonly Stage stage = new();
    readonly Runner runner;

    public StepTests() => runner = stage.Show(Box("a")).Add<Runner>();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_call_and_nested_sequences_run_in_place()
    {
        runner.Run(Outer());
        Assert.Equal(["outer", "inner"], stage.Notes);
        // The inner wait of 0.5 seconds is 25 frames of 0.02: after 24 nothing has changed, and
        // the next one lets the outer sequence go on.
        stage.Wait(0.48f);
        Assert.Equal(2, stage.Notes.Count);
        stage.Wait(0.02f);
        Assert.Equal(["outer", "inner", "after"], stage.Notes);

        IEnumerator<Wait> Outer()
        {
            stage.Notes.Add("outer");
            yield return Wait.For(Inner());
            stage.Notes.Add("after");
        }

        IEnumerator<Wait> Inner()
        {
            stage.Notes.Add("inner");
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_step_that_hides_its_own_node_runs_on_to_its_next_wait_and_no_further()
    {
        runner.Run(Steps());
        // Hiding has already ended the sequence, so showing the node again does not resume it. The
        // finally block still runs, because an abandoned iterator is disposed.
        runner.Node.Show();
        stage.Wait(1);
        Assert.Equal(["hidden", "unwound"], stage.Notes);

        IEnumerator<Wait> Steps()
        {
            try
            {
                runner.Node.Hide();
                stage.Notes.Add("hidden");
                yield return Wait.Frame;
                stage.Notes.Add("never");
            }
            finally
            {
                stage.Notes.Add("unwound");
            }
        }
    }

    /// <summary>
    /// A fixed step is 0.02 seconds whatever the frame: a frame of 0.25 owes 12.5 steps, so the
    /// remainder must carry over for four frames to add up to 50.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(1 / 60f)]
    [InlineData(0.25f)]
    public void A_second_has_fifty_fixed_steps_at_any_frame_rate(float frame)
    {
        int steps = 0;
        runner.Run(Count());
        stage.Wait(1, frame);
        Assert.Equal(50, steps);

        IEnumerator<Wait> Count()
        {
            // The increment runs only on resuming, so the count is of steps that passed and not of
            // waits begun.
            for (; ; steps++)
                yield return Wait.FixedStep;
        }
    }

    [Fact]
    public void A_sequence_waits_for_the_frame_end_a_tween_and_a_task_however_they_end()
    {
        var reply = new TaskCompletionSource();
        runner.Run(Steps());
        stage.Wait(0.02f);
        Assert.Equal(["begun", "frame ended"], stage.Notes);
        // One second covers the move of 0.5 and the kill after 0.3 that follows it.
        stage.Wait(1);
        Assert.Equal(["begun", "frame ended", "moved", "killed"], stage.Notes);
        // A task that fails also ends the wait; its exception is not thrown into the sequence.
        reply.SetException(new TimeoutException());
        stage.Wait(0.02f);
        Assert.Equal(["begun", "frame ended", "moved", "killed", "answered"], stage.Notes);

        IEnumerator<Wait> Steps()
        {
            stage.Notes.Add("begun");
            yield return Wait.FrameEnd;
            stage.Notes.Add("frame ended");
            yield return Wait.For(runner.Node.MoveX(10, 0.5f));
            stage.Notes.Add("moved");
            var endless = runner.Node.MoveY(10, 1).Loop();
            // The kill has to be scheduled before the wait, since a looping tween never ends by
            // itself and the sequence would get no further.
            runner.After(0.3f, endless.Kill);
            yield return Wait.For(endless);
            stage.Notes.Add("killed");
            yield return Wait.For(reply.Task);
            stage.Notes.Add("answered");
        }
    }

    [Fact]
    public void Fixed_step_hooks_keep_to_fifty_a_second_and_to_the_pause_and_focus_reaches_each_live_component()
    {
        stage.Show(Box("steady")).Add(new Steady(stage.Notes));
        stage.Show(Box("asleep").Hidden()).Add(new Steady(stage.Notes));
        stage.Wait(1, frame: 1 / 60f);
        // The paused second adds no fixed steps, yet the focus change still arrives. Single also
        // proves that the component under the hidden node heard nothing.
        stage.App.Paused = true;
        stage.Wait(1);
        stage.App.SetFocus(false);

        Assert.Equal(50, stage.Notes.Count(note => note == "fixed step"));
        Assert.Equal("focus False", stage.Notes.Single(note => note.StartsWith("focus")));
    }

    [Fact]
    public void A_repeating_call_does_not_drift_goes_on_while_hidden_and_can_be_cancelled()
    {
        int ticks = 0;
        // The delegate is kept in a variable so that CancelCalls is given the one that was
        // scheduled.
        Action tick = () => ticks++;
        runner.Every(1, tick, firstAfter: 0.5f);
        runner.Node.Hide();
        // Calls fall due at 0.5, 1.5 and so on to 299.5, which makes 300. Frames of 0.3 do not
        // divide a second; counting each interval from the late frame would stretch it to 1.2
        // seconds and lose calls.
        stage.Wait(300, frame: 0.3f);
        runner.CancelCalls(tick);
        stage.Wait(5);
        Assert.Equal(300, ticks);
    }

    [Fact]
    public void An_exception_in_a_step_a_tween_or_a_handler_is_logged_and_the_frame_goes_on()
    {
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException("handler"));
        signal.Add(() => stage.Notes.Add("second handler"));
        runner.Run(Failing());
        runner.After(0, signal.Raise);
        // The wait lasts five frames but this failure is logged once, so a tween that throws is
        // not run again.
        Tween.Number(0, 1, 1, _ => throw new InvalidOperationException("tween"));
        // Even a tween of no length delivers a value.
        Tween.Number(0, 1, 0, _ => stage.Notes.Add("second tween"));

        stage.Wait(0.1f);

        Assert.Equal(["step", "handler", "tween"], stage.Failures.Select(failure => failure.Message));
        Assert.Equal(["second handler", "second tween"], stage.Notes);

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("step");
        }
    }

    [Fact]
    public void A_sequence_with_a_handler_of_its_own_tells_it_of_a_fault_at_any_depth_and_not_the_log()
    {
        List<string> told = [];
        // The first throw happens inside Run itself, through the nested sequence, and must reach
        // the handler just as later ones do.
        runner.Run(Nested(first: true), failure => told.Add(failure.Message));
        runner.Run(Nested(first: false), failure => told.Add(failure.Message));
        runner.Run(Condition(), failure => told.Add(failure.Message));

        stage.Wait(0.1f);

        // The order is by time of failure and not of starting: the nested fault comes last because
        // it waits 0.05 seconds first.
        Assert.Equal(["at once", "condition", "nested"], told);
        Assert.Empty(stage.Failures);
        Assert.Empty(stage.Notes);

        IEnumerator<Wait> Nested(bool first)
        {
            yield return Wait.For(Throwing(first));
            // Never reached, because a fault in the inner sequence ends the outer one as well.
            stage.Notes.Add("after the fault");
        }

        IEnumerator<Wait> Throwing(bool first)
        {
            if (!first)
                yield return Wait.Seconds(0.05f);
            throw new InvalidOperationException(first ? "at once" : "nested");
        }

        static IEnumerator<Wait> Condition()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("condition"));
        }
    }

    [Fact]
    public void An_awaited_task_resumes_inside_a_frame_on_the_main_thread()
    {
        var result = new TaskCompletionSource();
        int? resumedOn = null;
        // An await resumes through the context current when it began, so the task is started
        // inside Enter.
        stage.App.Enter(() => App.Forget(Await()));
        var other = new Thread(result.SetResult);
        other.Start();
        // Once the other thread has ended, the result is certainly set; the null shows that the
        // continuation did not run on that thread but waits for a frame.
        other.Join();
        Assert.Null(resumedOn);

        stage.Wait(0.02f);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task Await()
        {
            await result.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_pause_stops_time_except_where_it_is_told_to_run()
    {
        // Only this node keeps its time during the pause, so its call is made within the five
        // paused seconds.
        var exempt = stage.Show(new Node("exempt") { RunsWhilePaused = true }).Add<Runner>();
        runner.After(1, () => stage.Notes.Add("game"));
        exempt.After(1, () => stage.Notes.Add("video"));

        stage.App.Paused = true;
        stage.Wait(5);
        stage.App.Paused = false;
        // The game's call has used none of its second so far: 0.9 is too little, and another 0.1
        // completes it.
        stage.Wait(0.9f);
        Assert.Equal(["video"], stage.Notes);
        stage.Wait(0.1f);
        Assert.Equal(["video", "game"], stage.Notes);
    }

    /// <summary>
    /// Notes fixed steps and focus changes, which Witness does not cover.
    /// </summary>
    sealed class Steady(List<string> notes) : Component
    {
        protected override void OnFixedStep() => notes.Add("fixed step");

        protected override void OnFocus(bool focused) => notes.Add($"focus {focused}");
    }
}
