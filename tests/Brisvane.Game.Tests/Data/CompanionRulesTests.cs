/*
 * Checks the rules for companions: favour levels, daily gifts, greetings with rewards, and
 * travels. The tests share the small set of tables that WithFox builds, one companion with three
 * levels, and add rows for their own case. They call DataProcess as the screens would, then often
 * crash and restart to see which steps had reached storage. Favour, travel and talk state live in
 * the shared Account.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class CompanionRulesTests
{
    const string Fox = "fox";
    static readonly string SunnyGift = Goods.Gifts[0];

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(9, 1, 2)]
    [InlineData(10, 2, 10)]
    [InlineData(29, 2, 10)]
    [InlineData(999, 10, 10)]
    public void Favour_sets_the_level(int favour, int level, int next)
    {
        // Levels start at a total favour of 0, 10 and 30. So 29 is still level 2, whose next level
        // is 10 because no row lies between, and at the top the next level is the top itself.
        using var game = WithFox();
        Assert.Equal(
            (level, next),
            (DataProcess.GetParnterLevel(Fox, favour)!.level, DataProcess.GetNextParnterLevel(Fox, favour)!.level)
        );
    }

    [Fact]
    public void Gifts_bring_their_bonuses_until_the_day_has_had_enough()
    {
        using var game = WithFox(Achievement("giver", AchieveType.GiftsGiven, "3")).LoggedIn();
        DataProcess.AddGoos(SunnyGift, 9);
        Account.parnterExp["crane"] = 100;

        // The result is the fox's total favour after the gift: 10 for the gift and 2 because it is
        // listed in the fox's partner_item.
        Assert.Equal(10 + 2, DataProcess.UseParnterGood(Fox, SunnyGift));
        // From here the mood suits the gift and adds 5, so the totals rise by 17, from 12 to 29
        // and 46. The fourth gift of the day is refused with 0.
        DataProcess.SetParnterMood(Fox, 0);
        Assert.Equal(
            [29, 46, 0],
            Enumerable.Range(0, 3).Select(_ => DataProcess.UseParnterGood(Fox, SunnyGift)).ToList()
        );
        Assert.Equal(["今日改灵伴送礼已达上限"], game.Toasts);
        // The board sums over companions: the crane's 100 and the fox's 46.
        Assert.Equal(146, OnBoard(Boards.Spiritual));

        game.Frames().Crash().Restart();
        // Three gifts were taken, so 6 of 9 are left; the refused one was not spent.
        Assert.Equal((6, 3, 10), (Held(SunnyGift), Account.signGiftTime, Account.parnterMaxLv));
        Assert.Contains("giver", Account.achieveOverTime);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    public void A_day_takes_no_more_gifts_than_its_limit_even_the_first(string limit, int taken)
    {
        using var game = WithFox(new ConfigEntity { id = "daily_max_favorability", value = limit });
        DataProcess.AddGoos(SunnyGift, 5);

        // A refused gift returns 0 and stays in the bag, so with a limit of 0 all five are left
        // and with 1 there are four.
        int accepted = Enumerable.Range(0, 3).Count(_ => DataProcess.UseParnterGood(Fox, SunnyGift) > 0);

        Assert.Equal((taken, 5 - taken, taken), (accepted, Held(SunnyGift), Account.signGiftTime));
    }

    [Fact]
    public void A_greeting_and_its_reward_are_stored_together_or_not_at_all()
    {
        // The second option leads to "reply", whose own result pays the tokens. The "unpaid" after
        // the bar gives nothing.
        using var game = WithFox([
            new PartnerEventEntity
            {
                ID = "hello",
                Result_result1 = "wrong|",
                Result_result2 = "reply|unpaid",
            },
            new PartnerEventEntity { ID = "reply", Result_result1 = "|tokens" },
            .. Drop("tokens", Goods.DrawToken, 2),
        ]);
        game.Do(() => DataProcess.SetParnterEvent("1"));

        // Even with a save between the choice and the crash, the fox must be back at "hello" with
        // no talk counted. Otherwise the greeting would be used up and its tokens lost.
        game.Do(() => DataProcess.SelectEvent(Fox, 2)).Do(DataProcess.SaveGameData).Crash().Restart();
        Assert.Equal(("hello", 0), (Account.parnterTalkEvent[Fox], Account.parnterTalkTime.Count));

        // This time no crash cuts the choice short. Setting the greeting again after the restart
        // must not put "hello" back or pay twice.
        game.Do(() => DataProcess.SelectEvent(Fox, 2)).Restart().Do(() => DataProcess.SetParnterEvent("1"));
        Assert.Equal(("reply", 2), (Account.parnterTalkEvent[Fox], Held(Goods.DrawToken)));
    }

    [Fact]
    public void A_travel_brings_its_drops_and_the_first_missing_card_that_fits()
    {
        // The order decides. The first card wants another companion, the second another gift and
        // the third is already held, so "fits" is the first that can come; "later" would do as
        // well but stands behind it.
        jikaEntity[] cards =
        [
            new() { ID = "crane's", partner_require = "crane" },
            new() { ID = "by boat", item_require = "boat" },
            new() { ID = "owned" },
            new()
            {
                ID = "fits",
                partner_require = "crane;fox",
                item_require = SunnyGift,
            },
            new() { ID = "later" },
        ];
        using var game = WithFox([
            .. cards,
            .. cards.Select(card => new GoodsEntity
            {
                ID = card.ID,
                type = 7,
                name = "name",
                quality = 1,
            }),
            .. Drop("tokens", Goods.DrawToken, 2),
        ]);
        DataProcess.AddGoos([new("owned", 1), new(SunnyGift, 2)]);
        // One travel is left for the day, so the fox uses it up and the crane is turned away
        // without losing a gift.
        Account.travelTime = 1;

        DataProcess.GoTravel(Fox, SunnyGift);
        DataProcess.GoTravel("crane", SunnyGift);
        DataProcess.TravelOver(Fox);
        Assert.Equal(["今日旅行次数已经用完", "还没有旅行奖励哦"], game.Toasts);
        DataProcess.QucikOverTravel(Fox);
        // Finishing early works by moving the stored start back until the full travel time has
        // passed.
        Assert.True(DataProcess.webTime - Account.parnterTravel[Fox] >= Config.TravelSeconds);

        // The first call settles the reward and stores it. After a crash a second call gets the
        // same goods even with another drop ID, so the reward cannot be rolled again.
        game.Do(() => DataProcess.GetTravleReward(Fox, "tokens")).Crash().Restart();
        Assert.Equal(
            [Goods.DrawToken, "fits"],
            DataProcess.GetTravleReward(Fox, "other").Select(stack => stack.goodID)
        );

        // Collecting pays the goods and clears both travel entries in one stored step, which keeps
        // a crash from paying twice.
        game.Do(() => DataProcess.TravelOver(Fox)).Crash().Restart();
        Assert.Equal($"ownedx1 {SunnyGift}x1 {Goods.DrawToken}x2 fitsx1", Account.hasGoods.Listed());
        Assert.Equal((1, 0, 0), (Account.signTravelTime, Account.parnterTravel.Count, Account.parnterTravelget.Count));
    }

    /// <summary>
    /// favorability is the step from the level before and total_favorability the sum so far, 10 and
    /// then 10 + 20 = 30. Changing these rows shifts the numbers expected in several tests.
    /// </summary>
    static Session WithFox(params object[] rows) =>
        Start([
            new RoleEntity
            {
                ID = Fox,
                tpye = RoleType.Companion,
                partner_item = $"{SunnyGift};2",
            },
            new PartnerLevelEntity
            {
                ID = "1",
                partnerID = Fox,
                level = 1,
                partner_event = ";hello",
            },
            new PartnerLevelEntity
            {
                ID = "2",
                partnerID = Fox,
                level = 2,
                favorability = 10,
                total_favorability = 10,
            },
            new PartnerLevelEntity
            {
                ID = "3",
                partnerID = Fox,
                level = 10,
                favorability = 20,
                total_favorability = 30,
            },
            .. rows,
        ]);
}
