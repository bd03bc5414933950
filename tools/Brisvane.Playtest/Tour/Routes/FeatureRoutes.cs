/*
 * Plays scripted visits to the features around the hub and pictures them under fixed names. Every
 * route opens a session of its own, prepares goods or account fields, then chains visits and taps,
 * and the session is disposed when the route ends. Arguments are evaluated before tour.Picture is
 * called, so the taps written inside a call happen before its picture, and those chained after it
 * happen later. Steps build on what earlier ones left behind, so their order within a route
 * matters.
 */
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Playtest;

static class FeatureRoutes
{
    /// <summary>Long enough for an achievement's toast to go.</summary>
    const double ToastSeconds = 6;

    static AccountInfo Account => DataProcess.BaseAccountInfo;
    static EventManager Tables => EventManager.Instance;

    [Route]
    static void Companions(Tour tour)
    {
        using var game = tour.AtHub((Goods.Gifts[0], 9), (Goods.Gifts[3], 2));
        string item = Tables.goods_table.Entities.First(goods => goods.IsTravelItem).ID;
        string outfit = Tables.roleTables[FixedIds.FirstCompanion].partner_fashion.Items()[0];
        // Added before the first visit because later steps depend on them: the outfit tab taps a
        // "use" button, and the travel tab packs this very item.
        game.Do(() => DataProcess.AddGoos(new GoodIcon(item, 2), new GoodIcon(outfit, 1)));
        tour.Picture(game.Visit(Screens.TravelUI), Screens.TravelUI);
        tour.Picture(game.Tap(CompanionPanel + "gift/DiKuangBg/Viewport/Content/TogGift1"), "TravelUI-chosen");
        // The first two gifts are each followed by a wait long enough for a toast to go; the last
        // waits only 0.8, so the picture shows the moment just after giving.
        game.Give(1).Wait(ToastSeconds).Give(1).Wait(ToastSeconds).Give(1).Wait(0.8);
        tour.Picture(game, "TravelUI-gift");

        tour.Picture(game.Wait(ToastSeconds).CompanionTab("TogSayHello"), "TravelUI-greeting");
        tour.Picture(game.Tap(CompanionPanel + "talk/slectbtn1").TakeReward(), "TravelUI-reply");
        game.CompanionTab("TogReplacement").Tap(CompanionPanel + "roleselect/Scroll View/Viewport/Content/icon1/use");
        tour.Picture(game, "TravelUI-outfits");

        // gameTime is changed before the screen is closed and visited again, so the travel tab
        // belongs to a visit that began with the new value.
        game.Do(() => Account.gameTime = 20).Tap("TravelUI/bottom/back").Visit(Screens.TravelUI);
        tour.Picture(game.Tap("TravelUI/RoleTravelList/ImgTravel2").CompanionTab("TogTravel"), "TravelUI-travel");
        // Packing comes before the go button, and the picture is taken two seconds into the
        // journey; the video watched next leads to the picture of the return.
        tour.Picture(game.Pack(item).Tap(CompanionPanel + "travel/go").Wait(2), "TravelUI-travelling");
        tour.Picture(game.Tap(CompanionPanel + "travel/get").WatchVideo(), "TravelUI-home");
        game.Tap(CompanionPanel + "travelget/get").TakeReward().Wait(ToastSeconds);
        tour.Picture(game.Tap(CompanionPanel + "travel/jika").Wait(0.6), "RaffleView-new");
    }

    [Route]
    static void Moods(Tour tour)
    {
        using var game = tour.AtHub().Do(() => Account.gameTime = 20);
        var companions = DataProcess.GetHasBattle(RoleType.Companion);
        // Moods are dealt out to the companions in turn. With 3 companions, mood 4 goes to
        // companions[1], gets 2000 experience and is opened through ImgTravel2, since the image
        // names count from 1. There must be at least one companion, or the remainder fails.
        foreach (var (index, mood) in DataProcess.Moods.Index())
        {
            string id = companions[index % companions.Count];
            // Set before the visit, so that the screen opens with the mood and experience already
            // in place.
            game.Do(() => (Account.parnterMood[id], Account.parnterExp[id]) = (mood, 500 * index));
            game.Visit(Screens.TravelUI).Tap($"TravelUI/RoleTravelList/ImgTravel{index % companions.Count + 1}");
            tour.Picture(game, "TravelUI-" + mood).Tap("TravelUI/bottom/back");
        }
    }

    [Route]
    static void Shop(Tour tour)
    {
        using var game = tour.AtHub((Goods.StrengthStone, 1280), (Goods.DrawToken, 36));
        tour.Picture(game.Visit(Screens.ShopView), Screens.ShopView);
        // Buys each of the two offers until its goldbtn is no longer shown. Nothing else ends the
        // inner loop, so a purchase that left the button up for good would keep it running.
        foreach (int offer in (int[])[0, 2])
            while (game.IsShown(Offer(offer) + "goldbtn"))
                game.Buy(offer).TakeReward();
        tour.Picture(game, "ShopView-soldout");
        tour.Picture(game.Tap("ShopView/bottomdi/timeBtn"), "ShopView-timed").Tap("ShopView/bottomdi/back");

        tour.Picture(game.Visit(Screens.LibaoView), Screens.LibaoView);
        tour.Picture(game.Tap("LibaoView/bg/videoBtn").WatchVideo().TakeReward(), "LibaoView-claimed");
        tour.Picture(game.Tap("LibaoView/bg/hor/btn3"), "LibaoView-locked");
    }

    [Route]
    static void SignIn(Tour tour)
    {
        // SignDay 6 goes with the tap on day 7 below; change the two together.
        using var game = tour.AtHub().Do(() => (Account.SignDay, Account.LoginTime) = (6, 3));
        tour.Picture(game.Visit(Screens.SignView), Screens.SignView);
        tour.Picture(game.Tap(SignInDay(7) + "get").TakeReward(), "SignView-signed").Tap("SignView/bottomdi/back");

        tour.Picture(game.Visit(Screens.DaySignView).Tap("DaySignView/bg/day1/icon").TakeReward(), Screens.DaySignView);
        // Days 2 and 3 are claimed without pictures, so that the last picture shows three claimed
        // days.
        game.Tap("DaySignView/bg/day2/icon").TakeReward().Tap("DaySignView/bg/day3/icon").TakeReward();
        tour.Picture(game, "DaySignView-claimed");
    }

    [Route]
    static void Collections(Tour tour)
    {
        using var game = tour.AtHub();
        game.Do(() =>
        {
            // Both changes are made before the screen is visited, and the wait after them lets the
            // toasts they may raise go away.
            DataProcess.SetAchieveTime(AchieveType.RunsFinished, 12);
            DataProcess.AddGoos(Tables.JiKa_table.Entities.Take(5).Select(card => new GoodIcon(card.ID, 1)));
        });
        game.Wait(ToastSeconds).Visit(Screens.AchieveView);
        // The first cell is looked up afresh for each claim, so the tap follows whatever the list
        // holds at that place after the previous one.
        for (int claims = 0; claims < 3; claims++)
            game.Tap(game.ListCell("AchieveView/content/Scroll View", 0)["get"]).TakeReward();
        tour.Picture(game, Screens.AchieveView);
        tour.Picture(game.Tap(Stages + "icon#3").Wait(0.4), "AchieveView-preview").Tap("AchieveView/mask");
        foreach (int tab in (int[])[2, 3, 4])
        {
            game.Tap($"AchieveView/content/horToggles/alltoggle{tab}");
            // Only tab 2 is scrolled; the others get a wheel movement of 0 and are pictured as
            // they open.
            tour.Picture(game.Wheel("AchieveView/content/Scroll View", tab == 2 ? -99 : 0), $"AchieveView-tab{tab}");
        }

        const string Cards = "RaffleView/content/Scroll View";
        game.Tap("AchieveView/bottom/raffleBtn").Wait(4);
        tour.Picture(game.Tap(game.ListCell(Cards, 5)), Screens.RaffleView).Wait(3);
        tour.Picture(game.Tap(game.ListCell(Cards, 0)).Wait(0.4), "RaffleView-card");
    }

    [Route]
    static void Leaderboards(Tour tour)
    {
        using var game = tour.AtHub();
        tour.Picture(game.Visit(Screens.RankView), "RankView-empty").Tap("RankView/bottomdi/back");
        // Rivals and the player's grade arrive only after the empty board has been pictured and
        // closed, and the second visit then shows them.
        game.WithRivals(60).Do(() => StoreManager.Instance.SendGrade(new() { [Boards.Spiritual] = 5650 }));
        tour.Picture(game.Visit(Screens.RankView), Screens.RankView);
        foreach (
            var (tab, name) in ((int, string)[])[(1, "achievements"), (5, "cards"), (4, "treasures"), (3, "weapons")]
        )
            tour.Picture(game.Tap($"RankView/content/horToggles/alltoggle{tab}"), "RankView-" + name);
        // Works on the list left open by the loop, so weapons has to stay its last tab.
        game.Tap(game.ListCell("RankView/content/type1Scroll View", 0)["icon/WeaponBagItem"]).Wait(0.4);
        tour.Picture(game, "RankView-detail");
    }

    [Route]
    static void Festival(Tour tour)
    {
        // The session starts with its clock at this moment, and the festival screen is then
        // pictured after a short wait, with no visit to open it.
        var midAutumn = new DateTimeOffset(2027, 9, 15, 20, 0, 0, TimeSpan.FromHours(8));
        using var game = tour.AtHub(new SessionOptions { Now = midAutumn });
        tour.Picture(game.Wait(1), Screens.Zhongqiuhuodong2);
        // The drag moves the selection sideways before show4, the entry tapped next, is used.
        tour.Picture(game.Drag("Zhongqiuhuodong2/huodongselect", -300, 0).Wait(0.4), "Zhongqiuhuodong2-boxes");
        tour.Picture(game.Tap("Zhongqiuhuodong2/huodongselect/show4/huodonggoto").Wait(0.4), Screens.MidAutumn);
        tour.Picture(game.Tap("MidAutumn/pop/submit").WatchVideo().Wait(1.7), "MidAutumn-opening");
    }
}
