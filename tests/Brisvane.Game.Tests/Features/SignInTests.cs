/*
 * Checks the monthly sign-in calendar and the seven-day event against the game clock, the claims
 * made so far and the logins counted. Months and Rewards build reward rows whose amount equals
 * their ID, type times 100 plus the day, so a label or a token total names the row that paid.
 * State such as SignDay or LoginTime is set on the main screen before the sign-in screen opens.
 * The tests then claim through taps and read the cells, the countdown and the purse.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Game.Tests.Village;
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Game.Tests;

public class SignInTests
{
    /// <summary>
    /// The month's length picks the reward type: 28 days take type 1, 29 type 2, 30 type 3 and 31
    /// type 4, so x401 is the first day of a 31-day month. The last two rows put the device into
    /// the neighbouring month, and the length must still follow the game clock.
    /// </summary>
    [Theory]
    [InlineData("2027-02-10", 0, 28, "x101")]
    [InlineData("2028-02-10", 0, 29, "x201")]
    [InlineData("2027-04-10", 0, 30, "x301")]
    [InlineData("2027-12-10", 0, 31, "x401")]
    [InlineData("2027-03-31", 1, 31, "x401")]
    [InlineData("2027-03-01", -1, 31, "x401")]
    public void The_calendar_is_as_long_as_the_game_clocks_month(
        string date,
        int deviceDaysAhead,
        int days,
        string firstReward
    )
    {
        var options = new SessionOptions { Now = Time(date + "T10:00+08:00") };
        using var game = Session.WithTables(TableSet.Minimal().With(Months()), options);
        // Moves the device clock alone, after the session has taken its game time from the
        // options.
        game.Host.UtcNow += TimeSpan.FromDays(deviceDaysAhead);
        game.Open(Screens.SignView);
        // The second opening must not add cells to those of the first, or the count below would
        // exceed the month.
        game.Do(() => ViewManager.Instance.CloseView(Screens.SignView)).Open(Screens.SignView);

        Assert.Equal(days, game["SignView"].All<SignRewardItem>().Count(cell => cell.IsLive));
        Assert.Equal(firstReward, game.Text(SignInDay(1) + "Label"));
    }

    [Fact]
    public void After_five_claims_the_sixth_day_is_due_and_the_later_ones_wait_for_their_logins()
    {
        // Five claims make day 6 the due one. Later days show the number of logins they wait for.
        using var game = At(Screens.MainView, Months()).Do(() => Account.SignDay = 5).Open(Screens.SignView);

        Assert.Equal(["claimed", "claimed", "due", "登录7天", "登录30天"], new[] { 1, 5, 6, 7, 30 }.Select(State));

        // The order matters: the claimed mark is looked for first, then the claim button, and the
        // label is read when neither is shown.
        string State(int day) =>
            game.IsShown(SignInDay(day) + "icon/get") ? "claimed"
            : game.IsShown(SignInDay(day) + "get") ? "due"
            : game.Text(SignInDay(day) + "tip/Label");
    }

    [Fact]
    public void The_last_day_is_in_view_pays_twice_and_leaves_a_countdown_that_rests_at_midnight()
    {
        using var game = At(Screens.MainView, Months()).Do(() => Account.SignDay = 30).Open(Screens.SignView);

        // Day 31 of type 4 is worth 431 tokens, and the second claim pays the same again, hence
        // 862.
        game.Tap(SignInDay(31) + "get").TakeReward().Tap(SignInDay(31) + "again").TakeReward();

        Assert.Equal((2 * 431, "13:59:59"), (Held(Goods.DrawToken), game.Text("SignView/time/Label")));
        // It is ten in the morning, 14 hours before midnight. Fifteen hours later the countdown
        // has run out and must rest at zero, neither going negative nor starting over.
        Assert.Equal("0:00", game.Pass(15 * 3600).Text("SignView/time/Label"));
        Assert.DoesNotContain(game["SignView/Scroll View"].All<Button>(), button => button.IsLive);
    }

    [Fact]
    public void A_clock_set_back_a_day_keeps_the_claim_and_counts_to_the_day_after_it()
    {
        using var game = At(Screens.MainView, Months()).Open(Screens.SignView);
        game.Tap(SignInDay(1) + "get").TakeReward();

        // The clock goes back to ten on the day before the claim. The next claim is due at the
        // midnight after the claimed day, 14 + 24 = 38 hours away, so the countdown shows 37:59:59
        // and the claim is not lost.
        game.Crash().Restart(secondsLater: -24 * 3600).Open(Screens.SignView);

        Assert.Equal((1, true), (Account.SignDay, Account.isSign));
        Assert.Equal("37:59:59", game.Text("SignView/time/Label"));
    }

    [Fact]
    public void A_video_that_fails_leaves_the_second_claim_on_offer()
    {
        // Takes away the one video pass that the fixture gives, so the second claim has to go
        // through a video, which the test then closes.
        using var game = At(Screens.SignView, Months()).Do(() => DataProcess.AddGoos(Goods.VideoPass, -1));
        game.Tap(SignInDay(1) + "get").TakeReward().Tap(SignInDay(1) + "again").Wait(1).Tap("video/close").Frames(3);

        Assert.Equal((401, true), (Held(Goods.DrawToken), game.IsShown(SignInDay(1) + "again")));
        Assert.Equal("登录2天", game.Text(SignInDay(2) + "tip"));
    }

    [Fact]
    public void The_days_of_the_event_are_claimed_in_any_order_and_only_once_reached()
    {
        // The bounds are stored as text in Unix seconds. The screen shows them as dates.
        var week = new ActivityEntity
        {
            ID = "1",
            activity_ID = "week",
            activity_star = $"{Time("2027-03-01T00:00Z").ToUnixTimeSeconds()}",
            activity_end = $"{Time("2027-03-20T00:00Z").ToUnixTimeSeconds()}",
        };
        using var game = At(Screens.MainView, [week, .. Rewards(5, 7, "week")]);
        // With two logins, days 1 and 2 can be claimed and day 3 cannot.
        game.Do(() => Account.LoginTime = 2).Open(Screens.DaySignView);
        Assert.Equal("限时活动：<color=#35c549>2027/03/01-03/20</color>", game.Text("DaySignView/bg/daytime"));
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(Shines));

        // Day 3 is not reached and pays nothing. Day 2 pays 502 once although it is tapped twice.
        // The countdown stays hidden until day 1, still open, is claimed too.
        game.Tap(Icon(3)).Tap(Icon(2)).TakeReward().Tap(Icon(2));
        Assert.Equal((502, false, false), (Held(Goods.DrawToken), Shines(2), game.IsShown("DaySignView/bg/time")));
        Assert.True(game.Tap(Icon(1)).TakeReward().IsShown("DaySignView/bg/time"));
        game.Tap("DaySignView/bg/closeBtn").Open(Screens.DaySignView);
        Assert.Equal((true, false), (game.IsShown("DaySignView/bg/time"), game.IsShown("DaySignView/bg/due")));

        static string Icon(int day) => $"DaySignView/bg/day{day}/icon";
        // A claimable day is told by its shine: the material's location is above zero while the
        // reward is waiting.
        bool Shines(int day) => game[Icon(day)].Get<Picture>().Material!["_ShineLocation"] > 0;
    }

    /// <summary>
    /// All four types get 31 rows, more than a shorter month needs, so the screen has to cut the
    /// list itself.
    /// </summary>
    static IEnumerable<object> Months() => Enumerable.Range(1, 4).SelectMany(type => Rewards(type, 31));

    /// <summary>
    /// For example, type 5 with 7 days gives the rows 501 to 507, and day 2 pays 502 tokens.
    /// </summary>
    static IEnumerable<object> Rewards(int type, int days, string? activity = null) =>
        Enumerable
            .Range(type * 100 + 1, days)
            .Select(count => new checkEntity
            {
                ID = $"{count}",
                type = type,
                activity_ID = activity,
                itemID = Goods.DrawToken,
                itemNum = count,
            });
}
