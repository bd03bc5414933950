using System.Globalization;
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class ResetTests
{
    static readonly ShopEntity[] Shop =
    [
        new()
        {
            ID = "daily",
            type = 1,
            exchange_type = ShopPeriod.Daily,
        },
        new()
        {
            ID = "weekly",
            type = 1,
            exchange_type = ShopPeriod.Weekly,
        },
        new()
        {
            ID = "once",
            type = 1,
            exchange_type = ShopPeriod.Never,
        },
        new()
        {
            ID = "random",
            type = 2,
            exchange_type = ShopPeriod.Never,
        },
    ];

    /// <summary>Fixed offsets, and one with summer time, where the resets follow the wall clock too.</summary>
    static readonly TimeZoneInfo[] Zones =
    [
        .. ((double[])[8, -9.5, 0]).Select(hours =>
            TimeZoneInfo.CreateCustomTimeZone($"{hours}", TimeSpan.FromHours(hours), null, null)
        ),
        SummerTime(),
    ];

    static TimeZoneInfo SummerTime()
    {
        var lastSunday = (int month) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                new DateTime(1, 1, 1, 2, 0, 0),
                month,
                5,
                DayOfWeek.Sunday
            );
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            lastSunday(3),
            lastSunday(10)
        );
        return TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "summer", "winter", "summer", [rule]);
    }

    // 19 March 2027 is a Friday, and so is 16 July.
    [Theory]
    [InlineData("2027-03-16 10:00", "2027-03-16 11:59", "")]
    [InlineData("2027-03-16 10:00", "2027-03-16 13:00", "random")]
    [InlineData("2027-03-16 00:10", "2027-03-16 08:59", "")]
    [InlineData("2027-03-18 23:59", "2027-03-19 00:10", "daily random day")]
    [InlineData("2027-03-19 23:59", "2027-03-20 00:00", "daily weekly random day")]
    [InlineData("2027-03-17 10:00", "2027-03-22 10:00", "daily weekly random day")]
    [InlineData("2027-03-20 00:00", "2027-03-26 23:59", "daily random day")]
    [InlineData("2027-03-31 22:00", "2027-04-01 10:00", "daily random day month")]
    [InlineData("2027-07-16 23:30", "2027-07-17 00:20", "daily weekly random day")]
    [InlineData("2027-03-16 10:00", "2028-03-15 10:00", "daily weekly random day month")]
    [InlineData("2027-03-16 13:00", "2027-03-16 10:00", "")]
    [InlineData("2027-03-19 00:10", "2027-03-18 23:59", "")]
    [InlineData("2027-03-20 10:00", "2027-03-19 10:00", "")]
    [InlineData("2027-04-01 10:00", "2027-03-31 22:00", "")]
    [InlineData("2028-03-20 10:00", "2027-03-16 10:00", "")]
    public void What_is_renewed_between_two_starts_is_the_same_in_every_zone(
        string first,
        string second,
        string renewed
    )
    {
        foreach (var zone in Zones)
        {
            using var game = Session.WithTables(
                TableSet.Minimal().With(Shop),
                new() { Now = WallClock(first, zone), TimeZone = zone }
            );
            Account.shopBuy = Shop.ToDictionary(row => row.ID, _ => 1);
            Account.shopvideo = [.. Account.shopBuy.Keys];
            (Account.isSign, Account.SignDay) = (true, 5);
            game.Do(DataProcess.SaveGameData).Close();

            game.Host.UtcNow = WallClock(second, zone);
            game.Restart();

            string?[] seen =
            [
                .. Shop.Select(row => row.ID).Except(Account.shopBuy.Keys),
                Account.isSign ? null : "day",
                Account.SignDay == 0 ? "month" : null,
            ];
            Assert.Equal(renewed, string.Join(' ', seen.OfType<string>()));
            Assert.Equal(Account.shopBuy.Keys, Account.shopvideo);
            Assert.Equal(Shop.Select(row => row.ID), Account.shopids);
        }
    }

    [Fact]
    public void A_clock_set_back_and_forward_again_renews_a_day_once()
    {
        var zone = Zones[0];
        var (march, april) = (Month("march", "2027-03-01", "2027-04-01"), Month("april", "2027-04-01", "2027-05-01"));
        using var game = Session.WithTables(
            TableSet.Minimal().With(Shop).With(march, april),
            new() { Now = WallClock("2027-04-01 10:00", zone), TimeZone = zone }
        );
        Account.shopBuy = Shop.ToDictionary(row => row.ID, _ => 1);
        (Account.isSign, Account.SignDay) = (true, 5);
        Account.getDaySignReward.Add(0);
        game.Do(DataProcess.SaveGameData);
        long reset = Account.resertTime;

        // Back across midnight, a month's end and the turn of the seven-day events, then forward to before the reset.
        foreach (string start in (string[])["2027-03-31 22:00", "2027-04-01 09:00", "2027-04-01 11:00"])
        {
            game.Host.UtcNow = WallClock(start, zone);
            game.Restart();
            Assert.Equal(
                (reset, true, 5, "april", 1, 1),
                (
                    Account.resertTime,
                    Account.isSign,
                    Account.SignDay,
                    Account.activityID,
                    Account.LoginTime,
                    Account.getDaySignReward.Count
                )
            );
            Assert.Equal(Shop.Select(row => row.ID), Account.shopBuy.Keys);
        }

        game.Host.UtcNow = WallClock("2027-04-02 10:00", zone);
        game.Restart();
        Assert.Equal(
            (false, 5, 2, 1),
            (Account.isSign, Account.SignDay, Account.LoginTime, Account.getDaySignReward.Count)
        );

        ActivityEntity Month(string id, string from, string to) =>
            new()
            {
                ID = id,
                activity_ID = id,
                activity_star = $"{GameClock.FromLocal(DateTime.Parse(from, CultureInfo.InvariantCulture), zone)}",
                activity_end = $"{GameClock.FromLocal(DateTime.Parse(to, CultureInfo.InvariantCulture), zone) - 1}",
            };
    }

    static DateTimeOffset WallClock(string local, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.Parse(local, CultureInfo.InvariantCulture), zone);

    [Fact]
    public void A_new_day_renews_the_allowances()
    {
        using var game = Session.WithTables(
            TableSet.Minimal().WithConfig("free_draw", "2").WithConfig("ad_based_draw", "7")
        );
        string fresh = game.Stored.GetString(SaveKeys.Account);
        var a = Account;
        Assert.Equal((2, 7, 7), (a.FreeChouKaNumber, a.GuangGaoChouKaNumber, a.OneBaoWuGuangGaoChouKaNumber));
        a.travelTime = a.giftVideoTime = a.btnshoprefreshTime = a.FreeChouKaNumber = 0;
        a.GuangGaoChouKaNumber =
            a.OneGuangGaoChouKaNumber =
            a.BaoWuGuangGaoChouKaNumber =
            a.OneBaoWuGuangGaoChouKaNumber =
                0;
        (a.isSign, a.isagainSign, a.isFirstZhongqiuLogin) = (true, true, false);
        (a.parnterMood["p"], a.parnterTalkEvent["p"], a.parntergiftTime["p"], a.parnterTalkTime) = (
            "sun",
            "t",
            0,
            ["p"]
        );
        (a.resertTime, a.LoginTime) = (a.resertTime - 86400, 0);

        DataProcess.IsReset();

        Assert.Equal(fresh, game.Stored.GetString(SaveKeys.Account));
    }

    [Fact]
    public void A_device_clock_in_another_month_leaves_the_calendar_alone()
    {
        using var game = Start();
        Account.SignDay = 5;
        game.Host.UtcNow += TimeSpan.FromDays(60);

        DataProcess.IsReset();

        Assert.Equal(5, Account.SignDay);
    }

    [Fact]
    public void Overlapping_activities_do_not_reset_each_other_and_the_festival_follows_its_window()
    {
        long now = new SessionOptions().Now.ToUnixTimeSeconds();
        const int Day = 86400;
        using var game = Session.WithTables(
            TableSet
                .Minimal()
                .WithConfig("Mid-Autumn_time", $"{now};{now + Day / 2}")
                .With(Row("long", 0, 9), Row("spring", 0, 2), Row("spring", 20, 30))
        );
        Assert.True(Account.iszhongqiuTime);
        Account.getDaySignReward.Add(0);
        game.Do(DataProcess.SaveGameData);

        Assert.Equal(("spring", 2, 1), StateAfter(days: 1));
        Assert.False(Account.iszhongqiuTime);
        Assert.Equal(("long", 1, 0), StateAfter(days: 2));
        Assert.Contains("\"activityID\":\"long\"", game.Stored.GetString(SaveKeys.Account));
        Assert.Equal(("", 1, 0), StateAfter(days: 10));

        ActivityEntity Row(string id, int from, int to) =>
            new()
            {
                ID = $"{id}{from}",
                activity_ID = id,
                activity_star = $"{now + from * Day}",
                activity_end = $"{now + to * Day}",
            };

        (string, int, int) StateAfter(int days)
        {
            game.Restart(days * Day);
            return (Account.activityID, Account.LoginTime, Account.getDaySignReward.Count);
        }
    }

    [Fact]
    public void An_activity_table_that_lacks_the_open_activity_leaves_its_claims()
    {
        long now = new SessionOptions().Now.ToUnixTimeSeconds();
        var week = new ActivityEntity
        {
            ID = "w",
            activity_ID = "week",
            activity_star = $"{now - 86400}",
            activity_end = $"{now + 86400}",
        };
        using var game = Session.WithTables(TableSet.Minimal().With(week));
        Account.getDaySignReward.Add(0);

        Session.LoadTable("Activity.json", "[]");
        DataProcess.IsReset();

        Assert.Equal(("week", 1), (Account.activityID, Account.getDaySignReward.Count));
    }
}
