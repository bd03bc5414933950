using System.Globalization;
using System.Text.Json.Nodes;

namespace Brisvane.Game;

/// <summary>
/// Puts dates into the compiled tables when they are served, so that the calendar never runs out. The compiler leaves
/// marks where dates belong; a table without them is served as it is.
/// </summary>
public static class ContentCalendar
{
    /// <summary>The activity id of the rows that are repeated for every month.</summary>
    public const string EveryMonth = "monthly";

    const string FestivalKey = "Mid-Autumn_time";
    const string UndatedFestival = "0;0";
    const int FestivalDaysEachSide = 15;

    /// <summary>How long an exported copy keeps its seven-day events.</summary>
    const int YearsAhead = 5;

    public static string Apply(string fileName, string text, DateTimeOffset now, TimeZoneInfo zone)
    {
        var today = TimeZoneInfo.ConvertTime(now, zone).Date;
        return fileName switch
        {
            "Activity.json" when text.Contains($"\"{EveryMonth}\"") => Repeat(
                text,
                today,
                (row, month) =>
                {
                    row[nameof(ActivityEntity.activity_star)] = Start(month, zone);
                    row[nameof(ActivityEntity.activity_end)] = EndBefore(month.AddMonths(1), zone);
                }
            ),
            "check_table.json" when text.Contains($"\"{EveryMonth}\"") => Repeat(text, today),
            "Config_table.json" when text.Contains($"\"{UndatedFestival}\"") => DateFestival(text, today, zone),
            _ => text,
        };
    }

    static string Repeat(string table, DateTime today, Action<JsonNode, DateTime>? date = null)
    {
        const string Activity = nameof(ActivityEntity.activity_ID);
        const string Id = nameof(ActivityEntity.ID);
        var rows = Rows(table).ToLookup(row => row[Activity]?.ToString() == EveryMonth);
        var dated = rows[false].ToList();
        for (
            var month = new DateTime(today.Year, 1, 1);
            month.Year <= today.Year + YearsAhead;
            month = month.AddMonths(1)
        )
        {
            string activity = month.ToString("yyyyMM", CultureInfo.InvariantCulture);
            foreach (var (index, pattern) in rows[true].Index())
            {
                var row = pattern.DeepClone();
                row[Id] = activity + (index + 1);
                row[Activity] = activity;
                date?.Invoke(row, month);
                dated.Add(row);
            }
        }
        return Table(dated);
    }

    // The setting holds a single window: this year's, or next year's once this year's is over.
    static string DateFestival(string table, DateTime today, TimeZoneInfo zone)
    {
        const string Value = nameof(ConfigEntity.value);
        var day = MidAutumn(today.Year);
        if (day.AddDays(FestivalDaysEachSide) < today)
            day = MidAutumn(today.Year + 1);

        var rows = Rows(table);
        foreach (
            var row in rows.Where(row =>
                row[nameof(ConfigEntity.id)]?.ToString() == FestivalKey && row[Value]?.ToString() == UndatedFestival
            )
        )
            row[Value] =
                $"{Start(day.AddDays(-FestivalDaysEachSide), zone)};{EndBefore(day.AddDays(FestivalDaysEachSide + 1), zone)}";
        return Table(rows);
    }

    /// <summary>The fifteenth of the eighth lunar month.</summary>
    static DateTime MidAutumn(int year)
    {
        var lunar = new ChineseLunisolarCalendar();
        year = Math.Clamp(year, lunar.MinSupportedDateTime.Year, lunar.MaxSupportedDateTime.Year - 1);
        // The calendar counts a leap month like any other, which moves the later ones up by one.
        int month = lunar.GetLeapMonth(year) is > 0 and <= 8 ? 9 : 8;
        return lunar.ToDateTime(year, month, 15, 0, 0, 0, 0);
    }

    static string Start(DateTime day, TimeZoneInfo zone) =>
        GameClock.FromLocal(day, zone).ToString(CultureInfo.InvariantCulture);

    static string EndBefore(DateTime day, TimeZoneInfo zone) => Start(day.AddSeconds(-1), zone);

    static List<JsonNode> Rows(string table) => [.. JsonNode.Parse(table)!.AsArray().OfType<JsonNode>()];

    static string Table(IEnumerable<JsonNode> rows) =>
        $"[\n{string.Join(",\n", rows.Select(row => row.ToJsonString()))}\n]";
}
