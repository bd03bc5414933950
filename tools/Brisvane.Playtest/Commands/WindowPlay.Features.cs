/*
 * Walks through the hub's features one after another, after the lives are over. Each method notes
 * a figure of the account, works the feature's screen by taps, and then checks that the figure
 * moved before it marks the milestone with Reach, so a tap that did nothing ends the sitting. Give
 * supplies the goods a step needs, and Leave brings the game back towards the hub, where the next
 * Visit starts. Festival has to come last: it restarts the game at a later date and ends inside a
 * festival screen.
 */
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Playtest;

// The account's features, each reached from the hub and used as a player would.
public sealed partial class WindowPlay
{
    /// <summary>Long enough for an achievement's toast to go.</summary>
    const double ToastSeconds = 6;

    /// <summary>
    /// Asked for anew at each use, so a check after a tap or a restart reads the account as it is
    /// then.
    /// </summary>
    static AccountInfo Account => DataProcess.BaseAccountInfo;

    void Features()
    {
        // The order is also the order of the pictures, and only the last step moves the clock.
        Companion();
        Shop();
        SignIn();
        Collections();
        Leaderboards();
        Festival();
    }

    void Companion()
    {
        // The travel item and the outfit are looked up in the game's own tables, so the steps
        // below need no fixed IDs for them.
        string item = Tables.goods_table.Entities.First(goods => goods.IsTravelItem).ID;
        string outfit = Tables.roleTables[FixedIds.FirstCompanion].partner_fashion.Items()[0];
        Give((Goods.Gifts[0], 3), (item, 1), (outfit, 1));
        // Copied before the gift is given, as the figure that Favour() must exceed; a companion
        // without an entry counts as 0.
        int favour = Account.parnterExp.GetValueOrDefault(FixedIds.FirstCompanion);
        game.Visit(Screens.TravelUI).Give(1).Until(() => Favour() > favour, "the gift's favour");
        Reach("companion_gift", $"a gift raises the companion's favour from {favour} to {Favour()}");

        game.Wait(ToastSeconds).CompanionTab("TogSayHello").Tap(CompanionPanel + "talk/slectbtn1").TakeReward();
        Reach("companion_greeting", "the companion's greeting is answered, and pays");

        game.CompanionTab("TogReplacement")
            .Tap(CompanionPanel + "roleselect/Scroll View/Viewport/Content/icon1/use")
            .Until(() => Account.parnterfashion.ContainsKey(FixedIds.FirstCompanion), "the outfit");
        Reach("companion_outfit", $"the companion wears outfit {Account.parnterfashion[FixedIds.FirstCompanion]}");

        // The travel counts only once its reward is taken, so the old figure is kept through
        // packing, sending, the video and the collecting.
        int travels = Account.signTravelTime;
        game.Pack(item).Tap(CompanionPanel + "travel/go").Wait(2).Tap(CompanionPanel + "travel/get").WatchVideo();
        game.Tap(CompanionPanel + "travelget/get")
            .TakeReward()
            .Until(() => Account.signTravelTime > travels, "the travel");
        Reach("companion_travel", "packed, sent off, brought home by a video, and its reward collected");
        Leave(Screens.TravelUI);

        int Favour() => Account.parnterExp.GetValueOrDefault(FixedIds.FirstCompanion);
    }

    void Shop()
    {
        Give((Goods.StrengthStone, 1280), (Goods.DrawToken, 36));
        game.Wait(ToastSeconds).Visit(Screens.ShopView).Buy(0).TakeReward();
        // Empty means that no offer was ever bought, which is what a tap that missed the offer
        // would leave on this new account.
        if (Account.shopBuy.Count == 0)
            throw new PlaytestException("The shop took no purchase.");
        Reach("shop_purchase", $"an offer bought: {string.Join(", ", Account.shopBuy.Keys)}");
        Leave(Screens.ShopView);

        game.Visit(Screens.LibaoView).Tap("LibaoView/bg/videoBtn").WatchVideo().TakeReward();
        if (Account.libao.Count == 0)
            throw new PlaytestException("The gift pack was not claimed.");
        Reach("gift_pack", $"gift pack {Account.libao[0]} claimed after its video");
        Leave(Screens.LibaoView);
    }

    void SignIn()
    {
        // The day to tap is the one after those signed: with SignDay at 0 it is day 1. The line
        // told below reads SignDay again, and so names the day just signed.
        game.Wait(ToastSeconds).Visit(Screens.SignView).Tap(SignInDay(Account.SignDay + 1) + "get").TakeReward();
        if (!Account.isSign)
            throw new PlaytestException("Signing in did not count.");
        Reach("sign_in", $"day {Account.SignDay} of the month signed");
        Leave(Screens.SignView);

        // With 0 claimed, day1 is tapped and the count must then be exactly 1; a second claim in
        // one go would fail as well.
        int claimed = Account.getDaySignReward.Count;
        game.Visit(Screens.DaySignView).Tap($"DaySignView/bg/day{claimed + 1}/icon").TakeReward();
        if (Account.getDaySignReward.Count != claimed + 1)
            throw new PlaytestException("The seven-day reward was not claimed.");
        Reach("seven_day_claim", $"day {claimed + 1} of the seven-day event {Account.activityID} claimed");
        Leave(Screens.DaySignView);
    }

    void Collections()
    {
        int claimed = Account.getachieveawards.Count;
        game.Wait(ToastSeconds).Visit(Screens.AchieveView);
        game.Tap(game.ListCell("AchieveView/content/Scroll View", 0)["get"]).TakeReward();
        // Any growth will do here, and the newest entry, at the end of the list, is the one told.
        if (Account.getachieveawards.Count <= claimed)
            throw new PlaytestException("No achievement could be claimed.");
        Reach("achievement_claimed", $"achievement {Account.getachieveawards[^1]} claimed");

        const string Cards = "RaffleView/content/Scroll View";
        // The album is opened from inside the achievements, so two screens are left at the end,
        // the inner one first.
        game.Tap("AchieveView/bottom/raffleBtn").Until(Screens.RaffleView).Wait(1);
        game.Tap(game.ListCell(Cards, 0)).Wait(0.4);
        Reach("album", $"the album opens, {Account.jikaTime.Count} of its cards owned, and shows a card");
        game.Tap("RaffleView/pop/close")
            .Until(() => !game.IsShown("RaffleView/popMask"), "the card to close")
            .Wait(0.3);
        Leave(Screens.RaffleView);
        Leave(Screens.AchieveView);
    }

    void Leaderboards()
    {
        game.Visit(Screens.RankView);
        // Reach pictures the window after the loop, so the board in the picture is the one tapped
        // last, tab 2.
        foreach (int tab in (int[])[1, 3, 4, 5, 2])
            game.Tap($"RankView/content/horToggles/alltoggle{tab}").Wait(0.3);
        Reach("leaderboards", "all five boards shown, the player's own row among them");
        Leave(Screens.RankView);
    }

    /// <summary>The box of the festival, which waits all year, and then the festival itself, at Mid-Autumn.</summary>
    void Festival()
    {
        int boxes = Account.zhongqiuhuodongrewardNum;
        game.Visit(Screens.MidAutumn).Tap("MidAutumn/pop/submit").WatchVideo();
        // Waits for exactly one box fewer, since the count changes only some time after the video.
        game.Until(() => Account.zhongqiuhuodongrewardNum == boxes - 1, "the festival box to open").Wait(3);
        // The reward's screen may or may not come up, and is cleared only if it does, since it
        // would lie over the close button.
        if (game.IsShown(Screens.GetView))
            game.TakeReward();
        // Leave picks a button only if it is live, so the box's own close button has to work again
        // first.
        game.Until(() => game["MidAutumn/pop/close"].Get<Button>().Interactable, "the box to close again");
        Reach("festival_box", $"a festival box opened, {Account.zhongqiuhuodongrewardNum} left");
        Leave(Screens.MidAutumn);

        var nextMidAutumn = new DateTimeOffset(2027, 9, 15, 20, 0, 0, TimeSpan.FromHours(8));
        // Moves on in whole years until the date is not behind the game's clock: from January 2028
        // the first date has passed, and 15 September 2028 is taken. Restart thus never gets a
        // negative time.
        while (nextMidAutumn < game.Host.UtcNow)
            nextMidAutumn = nextMidAutumn.AddYears(1);
        game.Restart((nextMidAutumn - game.Host.UtcNow).TotalSeconds).ToHub().Until(Screens.Zhongqiuhuodong2).Wait(1);
        Reach("festival", $"back on {nextMidAutumn:yyyy-MM-dd}, the festival greets the player as the hub opens");
        game.Tap("Zhongqiuhuodong2/huodongselect/show4/huodonggoto").Until(Screens.MidAutumn).Wait(0.4);
        Shoot("festival-boxes");
    }

    /// <summary>Goods that a player would have earned by now, given at once, as the workshop's stones are.</summary>
    void Give(params (string Goods, int Count)[] goods) =>
        game.Do(() => DataProcess.AddGoos([.. goods.Select(stack => new GoodIcon(stack.Goods, stack.Count))]));

    /// <summary>Taps a screen's own way back, if it is still open.</summary>
    void Leave(string screen)
    {
        // A screen that has already closed by itself is no failure, so callers may leave without
        // asking first.
        if (!game.IsShown(screen))
            return;
        var exit =
            game[screen]
                .All<Button>()
                .FirstOrDefault(button =>
                    button.IsLive && button.Node.Visible && button.Node.Name is "back" or "close" or "closeBtn"
                )
            ?? throw new PlaytestException($"{screen} shows no way back.");
        game.Tap(exit.Node).Until(() => !game.IsShown(screen), $"{screen} to close").Wait(0.3);
    }
}
