namespace Brisvane.Game;

public static partial class DataProcess
{
    /// <summary>The game clock in seconds; see <see cref="GameClock"/>.</summary>
    public static ref long webTime => ref App.Shared<Clock>().Seconds;

    sealed class Clock
    {
        public long Seconds;
    }
}
