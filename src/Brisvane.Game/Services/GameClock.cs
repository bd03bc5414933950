namespace Brisvane.Game;

/// <summary>
/// Converts between clock values and local dates. The clock counts seconds from the start of 1970 as the device's
/// time zone saw it, so whatever the zone's offset has done since then cancels out.
/// </summary>
public static partial class GameClock
{
    /// <summary>The game clock as a local date and time.</summary>
    public static DateTime Now => ToLocal(DataProcess.webTime);

    static TimeZoneInfo Zone => App.Current.Host.TimeZone;

    public static DateTime ToLocal(double seconds) => Epoch(Zone).AddSeconds(seconds);

    public static long FromLocal(DateTime local) => FromLocal(local, Zone);

    public static long FromLocal(DateTime local, TimeZoneInfo zone) => (long)(local - Epoch(zone)).TotalSeconds;

    static DateTime Epoch(TimeZoneInfo zone) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, zone);
}
