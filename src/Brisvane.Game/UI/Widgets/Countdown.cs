namespace Brisvane.Game;

/// <summary>Writes the time until a moment of the game clock on a label, once a second, also while it is hidden.</summary>
public sealed class Countdown : Component
{
    public required Label Label;

    long deadline;
    Action? ended;

    /// <param name="ended">Runs once, when the moment has come.</param>
    public void StartTime(DateTime until, Action? ended = null)
    {
        (deadline, this.ended) = (GameClock.FromLocal(until), ended);
        Node.Show();
        Stop();
        Every(1, ChangeTime, firstAfter: 1);
        ChangeTime();
    }

    /// <summary>
    /// Counts to the next day's claims: the midnight after the last daily reset, or after now. A clock set back behind
    /// that reset renews nothing before it.
    /// </summary>
    public void StartToMidnight() =>
        StartTime(
            GameClock.ToLocal(Math.Max(DataProcess.webTime, DataProcess.BaseAccountInfo.resertTime)).Date.AddDays(1)
        );

    public void Stop() => CancelCalls();

    // Read off the clock rather than counted, so that the two cannot drift apart.
    void ChangeTime()
    {
        long left = deadline - DataProcess.webTime - 1;
        Label.Text = Util.TimeToText(Math.Max(left, 0));
        if (left >= 0)
            return;
        Stop();
        ended?.Invoke();
    }
}
