/*
 * Drives the shop and gift pack screens through a running game session and checks what the player
 * sees against what the account holds. Village.At opens a session with a fixed purse, 100 strength
 * stones among it, and the test adds its own wares or packs. Taps then go through the real
 * screens, so an amount is the result of confirmation, payment and reward together. Rewards have
 * to be taken before the next tap on the shelf. Expected sums therefore depend on the purse and on
 * the two tokens that Wares pays per purchase.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Game.Tests.Village;
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Game.Tests;

public class ShopScreenTests
{
    /// <summary>
    /// Wares of type 2 are found behind this tab, so tests that use them tap it before they buy.
    /// </summary>
    const string TimedTab = "ShopView/bottomdi/timeBtn";
    const string Clock = "ShopView/bg/timeshop/time/timetext";
    const int Hour = 3600;

    /// <summary>
    /// Each purchase takes the next price in the list. From 100 stones, 10, 20 and 30 leave 40, and
    /// three purchases of two tokens make 6. The fourth price, 99, is out of reach of the limit:
    /// one purchase a day and two more after the video.
    /// </summary>
    [Fact]
    public void Prices_rise_to_the_limit_and_one_video_opens_more()
    {
        using var game = At(
            Screens.ShopView,
            Wares("a", 1, "10;20;30;99", "1", afterVideo: "2"),
            Wares("unlisted", 3, "1", "1")
        );
        // Offer returns a prefix ending in a slash, ready for a child's name, so the slash is cut
        // to look up the cell itself. The ware of type 3 must not get one here.
        Assert.Null(game.Find(Offer(1).TrimEnd('/')));

        game.Tap(Offer(0) + "goldbtn").Wait(0.3);
        Assert.Equal("是否使用 无名 10 购买？", game.Alert);
        game.Tap("alert/view/submit");
        Assert.Equal(("90", "2"), (game.Text("ShopView/bg/gold1"), game.Text("ShopView/bg/gold2")));
        Assert.Equal("每日限购:<color=#983333>0/1</color>", game.TakeReward().Text(Offer(0) + "tip"));

        game.Tap(Offer(0) + "videobtn").Frames(2);
        Assert.Equal("每日限购:<color=#399546>2/1</color>", game.Text(Offer(0) + "tip"));

        game.Buy(0).TakeReward().Buy(0).TakeReward();
        Assert.Equal((40, 6), (Held(Goods.StrengthStone), Held(Goods.DrawToken)));
        Assert.Equal((true, false), (game.IsShown(Offer(0) + "overbtn"), game.IsShown(Offer(0) + "videobtn")));
    }

    /// <summary>
    /// The first purchase leaves 40 of 100 stones, less than the second price of 60. The button
    /// turns grey yet still takes the tap: it answers with a toast and opens no question.
    /// </summary>
    [Fact]
    public void A_price_beyond_the_purse_greys_but_still_says_what_is_short()
    {
        using var game = At(Screens.ShopView, Wares("a", 1, "60;60", "2"));
        bool Greyed() => game.Find(Offer(0) + "goldbtn")!.Get<Picture>().Material == Material.Grey;
        Assert.False(Greyed());

        game.Buy(0).TakeReward();
        Assert.True(Greyed());
        game.Tap(Offer(0) + "goldbtn").Wait(0.3);
        Assert.Null(game.Alert);
        Assert.Contains("不足60", Assert.Single(game.Toasts));
    }

    /// <summary>
    /// The unknown first item must neither stop the four tokens of the second nor leave the reward
    /// window open.
    /// </summary>
    [Fact]
    public void A_pack_that_names_unknown_goods_pays_the_rest_and_can_be_closed()
    {
        var pack = new GiftEntity
        {
            ID = 1,
            item1 = "nothing",
            number1 = "1",
            item2 = Goods.DrawToken,
            number2 = "4",
        };
        using var game = At(Screens.LibaoView, pack).Tap("LibaoView/bg/videoBtn").TakeReward();

        Assert.Equal((4, false), (Held(Goods.DrawToken), game.IsShown(Screens.GetView)));
    }

    // The game starts at ten in the morning.
    [Theory]
    [InlineData(0.5, "01:29:59", 9)]
    [InlineData(3, "07:59:59", 12)]
    [InlineData(13, "59:59", 21)]
    [InlineData(14.5, "08:29:59", 9)]
    [InlineData(16, "06:59:59", 0)]
    public void Opening_catches_up_with_the_window_and_counts_to_the_next(double hoursLater, string shown, int window)
    {
        // The shelf changes at 9, 12, 21 and 0 o'clock. Half an hour on it is 10:30, so noon is 90
        // minutes away, and the wait inside Pass takes one more second: 01:29:59.
        using var game = At(Screens.MainView).Pass((long)(hoursLater * Hour)).Open(Screens.ShopView);
        Assert.Equal((shown, window), (game.Text(Clock), Account.shoprefreshtime));
    }

    [Fact]
    public void The_countdowns_end_restocks_the_shelf_and_voids_an_open_question()
    {
        using var game = At(Screens.ShopView, Wares("a", 2, "10;20", "2")).Tap(TimedTab).Buy(0).TakeReward();
        // The question for the second purchase, at 20, is open when noon comes. Answering it
        // afterwards must cost nothing, so the 90 stones left by the first purchase stay and the
        // price is back at 10.
        game.Tap(Offer(0) + "goldbtn").Pass(2 * Hour).Tap("alert/view/submit");

        Assert.Equal((90, 12), (Held(Goods.StrengthStone), Account.shoprefreshtime));
        Assert.Equal(("10", "08:59:59"), (game.Text(Offer(0) + "goldbtn"), game.Text(Clock)));
        Assert.Single(game.Toasts);
    }

    [Theory]
    [InlineData("withdrawn")]
    [InlineData("sold out")]
    [InlineData("spent")]
    public void The_confirmation_checks_again(string change)
    {
        // The question is opened while the purchase is still valid, and the state changes behind
        // it. Submitting must therefore check again instead of relying on the check made at the
        // tap.
        using var game = At(Screens.ShopView, Wares("a", 1, "10", "1")).Tap(Offer(0) + "goldbtn").Wait(0.3);
        // Taking 91 of 100 stones leaves 9, one short of the price. The other two changes lead to
        // the same message, that the goods were refreshed.
        if (change == "withdrawn")
            Account.shopids.Clear();
        else if (change == "sold out")
            Account.shopBuy["a"] = 1;
        else
            DataProcess.AddGoos(Goods.StrengthStone, -91);

        game.Tap("alert/view/submit");

        Assert.Equal(0, Held(Goods.DrawToken));
        Assert.Equal([change == "spent" ? "你当前的无名不足10" : "商品已刷新，请重新选择"], game.Toasts);
    }

    [Fact]
    public void Three_videos_a_day_restock_the_timed_shelf()
    {
        const string Refresh = "ShopView/bg/timeshop/refreshBtn";
        using var game = At(Screens.ShopView, Wares("a", 2, "10", "1")).Tap(TimedTab);
        // One round more than the three videos allowed. The first three refreshes restock the
        // sold-out ware, while the fourth is refused, so the last purchase stays marked as sold
        // out.
        for (int video = 0; video < 4; video++)
            game.Buy(0).TakeReward().Tap(Refresh).Frames(2);

        Assert.Equal(("立即刷新0/3", true), (game.Text(Refresh), game.IsShown(Offer(0) + "overbtn")));
        Assert.Equal(["今日刷新次数已用完"], game.Toasts);
    }

    [Fact]
    public void A_pack_waits_for_the_one_before_it_and_pays_once()
    {
        const string Claim = "LibaoView/bg/videoBtn";
        using var game = At(Screens.LibaoView, Pack(7, null), Pack(8, "7")).Tap("LibaoView/bg/hor/btn2");
        Assert.Equal((false, true), (game.IsShown(Claim), game.IsShown("LibaoView/bg/tip")));

        // Reopening brings the first pack back into view. The second tap on the claim must add
        // nothing, which is why the total stays at 7.
        game.Tap("LibaoView/bg/closeBtn").Open(Screens.LibaoView).Tap(Claim).TakeReward().Tap(Claim).Frames(2);
        Assert.Equal((7, true), (Held(Goods.DrawToken), game.IsShown("LibaoView/bg/get")));
        game.Tap("LibaoView/bg/closeBtn").Open(Screens.LibaoView);
        Assert.Equal((true, false), (game.IsShown("LibaoView/bg/get"), game[Claim].Get<Button>().Interactable));

        game.Tap("LibaoView/bg/hor/btn2").Tap(Claim).TakeReward();
        Assert.Equal(15, Held(Goods.DrawToken));

        // The pack pays as many tokens as its ID, so a total tells which packs have paid: 7 for
        // the first, 7 + 8 = 15 for both.
        static GiftEntity Pack(int id, string? after) =>
            new()
            {
                ID = id,
                item1 = Goods.DrawToken,
                number1 = $"{id}",
                unlock = after,
            };
    }
}
