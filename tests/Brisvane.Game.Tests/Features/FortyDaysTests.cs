/*
 * Lives through the days with repeated crashes and restarts, doing all that is due on a played day
 * and entering it in the books by reading the tables. StartAt is the checkpoint: it moves the
 * clock, restarts, and compares the books with the stored goods, so whatever was done before a
 * start is verified at the next one. A minute after the morning round the test starts again and
 * looks for anything still claimable. The order matters, as entries are made from account values
 * that a claim or an answer changes.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Game.Tests;

/// <summary>
/// A player's forty days on the game's own tables and calendar. The test keeps its own books of what is due, and after
/// every start the stored goods must match them.
/// </summary>
public sealed class FortyDaysTests : IDisposable
{
    const string Fox = FixedIds.FirstCompanion;

    // The festival of 2027 runs from 31 August to 30 September.
    static readonly DateTimeOffset FirstMorning = Time("2027-08-25T10:00+08:00");
    static readonly string Gift = Goods.Gifts[0];

    readonly Session game = Session.AtHub(
        new SessionOptions { Now = FirstMorning },
        (Goods.VideoPass, 1),
        (Goods.StrengthStone, 5000),
        (Goods.DrawToken, 2000),
        (Goods.AdvanceStone, 500),
        (Goods.ProtectionStone, 500),
        (Gift, 200)
    );
    readonly Dictionary<string, int> books = [];
    /// <summary>
    /// The sign-in and event rewards go by the number of days played in the month, not by the date,
    /// so a skipped day delays the next reward instead of losing it.
    /// </summary>
    readonly Dictionary<int, int> daysPlayedInMonth = [];
    readonly HashSet<int> weeksShopped = [];

    static ShopEntity FirstOffer(int period) =>
        Tables.shopTable.Entities.First(row => !row.IsRandom && row.exchange_type == period);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Everything_pays_exactly_once_across_restarts_skipped_days_month_ends_and_the_festival()
    {
        game.FrameSeconds = 0.1f;
        foreach (var (id, count) in Account.hasGoods)
            books[id] = count;
        // Leaves out every fifth day and a gap of six days. That drops 8 and 6 days with day 23 in
        // both, so 27 of the 40 are played, reaching from 25 August to 3 October.
        var days = Enumerable.Range(0, 40).Where(day => day % 5 != 3 && day is not (>= 20 and < 26)).ToList();

        foreach (int day in days)
        {
            var morning = FirstMorning.AddDays(day);
            int nth = daysPlayedInMonth[morning.Month] = daysPlayedInMonth.GetValueOrDefault(morning.Month) + 1;
            StartAt(morning);
            SignIn(nth, DateTime.DaysInMonth(morning.Year, morning.Month));
            ClaimEventDay(nth);
            // The first morning is a Wednesday, and weekly limits are renewed on Saturdays.
            Shop(isNewWeek: weeksShopped.Add((day + 4) / 7));
            VisitCompanion(isBack: day > 0);

            StartAt(morning.AddMinutes(1));
            FindNothingLeft(nth);
            if (day % 2 == 0)
            {
                StartAt(morning.AddHours(4));
                // Four hours later the timed offers have been renewed, while a minute after the
                // purchase the first one was still sold out.
                Assert.True(
                    game.Visit(Screens.ShopView).Tap("ShopView/bottomdi/timeBtn").IsShown(Offer(0) + "goldbtn")
                );
            }
        }

        // Over 27 played days this is 81 gifts and 26 travels; the first day has no earlier trip
        // to collect.
        Assert.Equal((days.Count * 3, days.Count - 1), (Account.signGiftTime, Account.signTravelTime));
    }

    void StartAt(DateTimeOffset time)
    {
        // The crash drops whatever was not stored, and the restart then skips ahead to the wanted
        // time, which has to lie after the current one.
        game.Crash().Restart((time - game.Host.UtcNow).TotalSeconds).ToHub();
        // Goods that were used up stay in the books as 0, so those entries are left out before
        // comparing.
        Assert.Equal(books.Where(entry => entry.Value > 0).ToDictionary(), Account.hasGoods.ToDictionary());

        bool isFestival = time >= Time("2027-08-31T00:00+08:00") && time < Time("2027-10-01T00:00+08:00");
        Assert.Equal(isFestival, game.IsShown(Screens.Zhongqiuhuodong2));
        if (isFestival)
            game.Tap("Zhongqiuhuodong2/mask");
    }

    void Book(string id, int count)
    {
        // Rewards missing from the goods table are not entered, as they would not appear among the
        // stored goods. The new total is capped as the game caps it; costs come in as negative
        // counts.
        if (Tables.goodsTables.Row(id) is { } goods)
            books[id] = goods.Capped(books.GetValueOrDefault(id) + count);
    }

    void SignIn(int nth, int monthLength)
    {
        // The table has a set of rows per month length: 28 days use type 1, 30 days type 3 and 31
        // days type 4. The nth row in the set is the reward of the nth day played.
        var reward = Tables.check_tables.Entities.Where(row => row.type == monthLength - 27).ElementAt(nth - 1);
        game.Visit(Screens.SignView).Tap(SignInDay(nth) + "get").TakeReward();
        game.Tap(SignInDay(nth) + "again").TakeReward().Tap("SignView/bottomdi/back");
        // The day is claimed once with get and once with again, so its reward counts twice.
        Book(reward.itemID, 2 * reward.itemNum);
    }

    void ClaimEventDay(int nth)
    {
        // There are seven day plates, so later days tap the seventh again. If the running activity
        // has no row for the day, the tap must pay nothing and no entry is made.
        game.Visit(Screens.DaySignView).Tap($"DaySignView/bg/day{Math.Min(nth, 7)}/icon");
        if (
            Tables
                .check_tables.Entities.Where(row => row.activity_ID == Account.activityID)
                .ElementAtOrDefault(nth - 1) is
            { } reward
        )
        {
            game.TakeReward();
            Book(reward.itemID, reward.itemNum);
        }
        game.Tap("DaySignView/bg/closeBtn");
    }

    void Shop(bool isNewWeek)
    {
        game.Visit(Screens.ShopView);
        BuyOut(FirstOffer(ShopPeriod.Daily));
        if (isNewWeek)
            BuyOut(FirstOffer(ShopPeriod.Weekly));
        // Holds whether or not this is a new week: the weekly offer was bought out just now or
        // earlier in the same week.
        Assert.False(game.IsShown(Offer(PlaceOf(FirstOffer(ShopPeriod.Weekly))) + "goldbtn"));
        game.Tap("ShopView/bottomdi/timeBtn");
        BuyOut(Account.shopids.Select(id => Tables.shopEntities[id]).First(row => row.IsRandom));
        game.Tap("ShopView/bottomdi/back");
    }

    /// <summary>
    /// An offer is addressed by its place among offers of the same type, in the order the account
    /// lists them.
    /// </summary>
    static int PlaceOf(ShopEntity row) =>
        Account.shopids.FindAll(id => Tables.shopEntities[id].type == row.type).IndexOf(row.ID);

    void BuyOut(ShopEntity row)
    {
        // Successive purchases can have different prices, so each is booked at its own. With a
        // limit of 2 the first two prices are paid.
        foreach (string price in row.currency_num.Items().Take(row.exchange_num.AsInt()))
        {
            game.Buy(PlaceOf(row)).TakeReward();
            Book(row.currencyID, -price.AsInt());
            Book(row.goodsID, row.number.AsInt());
        }
    }

    void VisitCompanion(bool isBack)
    {
        game.Visit(Screens.TravelUI);
        // The fourth gift goes over the daily limit and must be refused, so three are booked.
        for (int gift = 0; gift < 4; gift++)
            game.Give(1);
        Book(Gift, -3);

        game.CompanionTab("TogSayHello").Tap(CompanionPanel + "talk/slectbtn1");
        // The reply is looked up after the tap, because the answer determines which event is
        // stored. Its drops are rolled again here, so the books agree only if this roll comes out
        // as the game's own did.
        var reply = Tables.partnerEventTables[Account.parnterTalkEvent[Fox]];
        DataProcess
            .Roll(reply.Result_result1.AsResult().DropGroups)
            .ForEach(goods => Book(goods.goodID, goods.goodNum));
        game.TakeReward().CompanionTab("TogTravel");
        if (isBack)
        {
            // Enters the waiting reward before the claim takes it.
            Account.parnterTravelget[Fox].ForEach(goods => Book(goods.goodID, goods.goodNum));
            game.Tap(CompanionPanel + "travelget/get").TakeReward();
        }
        string item = Tables.goods_table.Entities.First(goods => goods.subtype == "5").ID;
        // The item is added and then used up by the departure, so the books need no entry for it.
        game.Do(() => DataProcess.AddGoos(item, 1)).Pack(item).Tap(CompanionPanel + "travel/go");
    }

    /// <summary>
    /// Repeats the morning's claims. These taps are not booked, so goods paid a second time would
    /// show up at the next start. The trip must still be under way, since one minute has passed.
    /// </summary>
    void FindNothingLeft(int nth)
    {
        game.Visit(Screens.SignView);
        Assert.DoesNotContain(game["SignView/Scroll View"].All<Button>(), button => button.IsLive);
        game.Tap("SignView/bottomdi/back").Visit(Screens.DaySignView);
        game.Tap($"DaySignView/bg/day{Math.Min(nth, 7)}/icon").Tap("DaySignView/bg/closeBtn");

        Assert.False(game.Visit(Screens.ShopView).IsShown(Offer(PlaceOf(FirstOffer(ShopPeriod.Daily))) + "goldbtn"));
        Assert.False(game.Tap("ShopView/bottomdi/timeBtn").IsShown(Offer(0) + "goldbtn"));

        game.Tap("ShopView/bottomdi/back").Visit(Screens.TravelUI).Give(1);
        Assert.False(game.CompanionTab("TogSayHello").IsShown(CompanionPanel + "talk/slectbtn1"));
        Assert.True(game.CompanionTab("TogTravel").IsShown(CompanionPanel + "travel/tip2"));
    }
}
