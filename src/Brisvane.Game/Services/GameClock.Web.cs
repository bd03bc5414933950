using System.Globalization;

namespace Brisvane.Game;

public static partial class GameClock
{
    /// <summary>
    /// Sets the game clock from a web server's Date header. A read that fails, or a date that the game cannot hold,
    /// leaves the clock alone.
    /// </summary>
    /// <param name="done">Given the cause of a failure, or nothing on success.</param>
    public static IEnumerator<Wait> ReadFromWeb(Action<string?>? done = null)
    {
        string url = GameSettings.Current.ClockUrl;
        Log.Info("开始获取服务器时间... 获取地址是: " + url);
        var request = App.Current.Web.Get(url);
        yield return Wait.For(request);
        string? failure = request.Result.Error ?? SetFrom(request.Result.Headers.GetValueOrDefault("DATE"));
        done?.Invoke(failure);
    }

    /// <summary>A Date header as the device's local time; <see cref="DateTime.MinValue"/> when it does not parse.</summary>
    public static DateTime FormattingGMT(string gmt)
    {
        const string DateAndTime = "ddd, dd MMM yyyy HH':'mm':'ss ";
        string? pattern = null;
        if (gmt.Contains("+0"))
            (gmt, pattern) = (gmt.Replace("GMT", ""), DateAndTime + "zzz");
        if (gmt.Contains("GMT", StringComparison.OrdinalIgnoreCase))
            pattern = DateAndTime + "'GMT'";
        try
        {
            var date = pattern is null
                ? DateTime.Parse(gmt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
                : DateTime.ParseExact(
                    gmt,
                    pattern,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
                );
            return date.Kind == DateTimeKind.Utc
                ? TimeZoneInfo.ConvertTimeFromUtc(date, App.Current.Host.TimeZone)
                : date;
        }
        // A date near either end of the calendar can parse and still fall off it in the device's zone.
        catch (Exception failure) when (failure is FormatException or ArgumentOutOfRangeException)
        {
            Log.Info(failure.Message);
            Log.Error("时间转换错误...");
            return DateTime.MinValue;
        }
    }

    static string? SetFrom(string? header)
    {
        if (string.IsNullOrEmpty(header))
        {
            Log.Error("没有获取到key为DATE对应的Value值...");
            return "服务器没有给出时间";
        }
        var date = FormattingGMT(header);
        Log.Info($"{header} ，转换后的网络时间：{date}");
        long clock = FromLocal(date);
        if (date == DateTime.MinValue || !Holds(clock))
            return "服务器给出的时间无法识别";
        DataProcess.webTime = clock;
        return null;
    }
}
