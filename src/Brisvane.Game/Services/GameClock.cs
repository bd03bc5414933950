namespace Brisvane.Game;

/// <summary>
/// Converts between clock values and local dates. The clock counts seconds from the start of 1970 as the device's
/// time zone saw it, so whatever the zone's offset has done since then cancels out.
/// </summary>
public static partial class GameClock
{
    /// <summary>The game clock as a local date and time.</summary>
    public static DateTime Now => ToLocal(DataProcess.webTime);

    /// <summary>1 January 1000 and 1 January 9000, as clock values.</summary>
    const long Earliest = -30_610_224_000;
    const long Latest = 221_845_392_000;

    static TimeZoneInfo Zone => App.Current.Host.TimeZone;

    /// <summary>
    /// Whether a clock value lies in the centuries that the game keeps to. Their margin holds any zone's offset and the
    /// weeks, months and years that the rules and the calendar count ahead; a clock beyond it cannot be a real date.
    /// </summary>
    public static bool Holds(long seconds) => seconds is >= Earliest and < Latest;

    public static DateTime ToLocal(double seconds) => Epoch(Zone).AddSeconds(seconds);

    public static long FromLocal(DateTime local) => FromLocal(local, Zone);

    public static long FromLocal(DateTime local, TimeZoneInfo zone) => (long)(local - Epoch(zone)).TotalSeconds;

    static DateTime Epoch(TimeZoneInfo zone) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, zone);
}
