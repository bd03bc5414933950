/*
 * Checks what depends on the date: the monthly event, the Mid-Autumn festival, exported tables and
 * the tables that the built-in host serves. A test builds tables for one moment and starts a
 * session at the same or a later one, then reads the account or the host's answers. The session
 * has to be open while the account is read. Times are given with the offset +08:00, to match the
 * zone passed along with them.
 */
using Brisvane.Content;
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class CalendarTests
{
    /// <summary>
    /// A fixed offset of eight hours keeps the month borders the same whatever time zones the
    /// machine knows.
    /// </summary>
    static readonly TimeZoneInfo China = TimeZoneInfo.CreateCustomTimeZone("China", TimeSpan.FromHours(8), null, null);

    static Session StartAt(string now, IEnumerable<KeyValuePair<string, string>> tables) =>
        Session.WithTables(
            tables.Aggregate(new TableSet(), (set, table) => set.WithFile(table.Key, table.Value)),
            new SessionOptions { Now = Time(now), TimeZone = China }
        );

    // Mid-Autumn fell on 6 October in 2025, a year with a leap month before it, and falls on 15 September in 2027.
    [Theory]
    [InlineData("2025-09-20T23:59:59+08:00", "202509", false)]
    [InlineData("2025-09-21T00:00:00+08:00", "202509", true)]
    [InlineData("2025-10-21T23:59:59+08:00", "202510", true)]
    [InlineData("2025-10-22T00:00:00+08:00", "202510", false)]
    [InlineData("2027-08-31T23:59:59+08:00", "202708", true)]
    [InlineData("2027-09-01T00:00:00+08:00", "202709", true)]
    [InlineData("2060-01-01T00:00:00+08:00", "206001", false)]
    public void Every_month_has_its_own_event_and_the_festival_follows_the_moon(
        string now,
        string activity,
        bool festival
    )
    {
        using var game = StartAt(now, BuiltInHost.Tables(Time(now), China));

        // The festival lasts from 15 days before Mid-Autumn to the end of the 15th day after it:
        // for 6 October 2025 that is 21 September to 21 October, so it can begin in the month
        // before.
        Assert.Equal((activity, festival), (Account.activityID, Account.iszhongqiuTime));
        Assert.Equal(7, Tables.check_tables.Entities.Count(row => row.activity_ID == activity));
    }

    [Fact]
    public void An_export_lists_its_tables_by_content_and_still_serves_long_after()
    {
        var folder = Directory.CreateTempSubdirectory();
        LinkVersion[] Export(string now)
        {
            Assert.Equal(0, Commands.Export(folder.FullName, "https://example.org/tables/", Time(now), China));
            return LinkVersions.Parse(Read(LinkVersions.ReleaseName))!.linkVersions;
        }
        string Read(string name) => File.ReadAllText(Path.Combine(folder.FullName, name));

        // Both exports go into the same folder, and the first list is parsed before the second
        // export replaces it.
        var inSummer = Export("2026-07-01T12:00:00+08:00");
        var inWinter = Export("2026-12-01T12:00:00+08:00");
        // The texts are read into memory here, since the folder is gone before the sessions below
        // start.
        var tables = inWinter.ToDictionary(entry => entry.FileName, entry => Read(entry.FileName));
        Assert.Equal(Read(LinkVersions.ReleaseName), Read(LinkVersions.TestName));
        folder.Delete(recursive: true);

        Assert.Equal(29, tables.Count);
        // An entry stays equal as long as its table's content does, so between July and December
        // only the configuration may differ.
        Assert.Equal("https://example.org/tables/Config_table.json", Assert.Single(inWinter.Except(inSummer)).url);
        // The tables exported in December 2026 must still hold the right festival and event years
        // later, without a new export.
        using (StartAt("2027-09-15T12:00:00+08:00", tables))
            Assert.True(Account.iszhongqiuTime);
        using (StartAt("2031-12-31T12:00:00+08:00", tables))
            Assert.Equal("203112", Account.activityID);
    }

    [Fact]
    public void The_built_in_host_serves_the_tables_of_the_day_that_it_is_asked_on()
    {
        const string Eve = "2026-12-31T23:59:30+08:00";
        // Thirty seconds before midnight plus a wait of 60 puts the session at 00:00:30 on New
        // Year's Day.
        using var game = new Session(new SessionOptions { Now = Time(Eve), TimeZone = China }).Wait(60);
        string Served(string name) =>
            game.App.Web.Get($"https://{GameSettings.BuiltInHost}/{name}").GetAwaiter().GetResult().Text;
        string ListOf(DateTimeOffset now) =>
            LinkVersions.Of($"https://{GameSettings.BuiltInHost}", BuiltInHost.Tables(now, China)).ToString();

        var newYear = BuiltInHost.Tables(game.Host.UtcNow, China).ToDictionary();
        // Proves that midnight changes the list; otherwise the next check would also pass for a
        // host that kept the tables of its start.
        Assert.NotEqual(ListOf(Time(Eve)), ListOf(game.Host.UtcNow));
        Assert.Equal(ListOf(game.Host.UtcNow), Served(LinkVersions.ReleaseName));
        Assert.Equal(newYear["Activity.json"], Served("Activity.json"));
    }
}
