/*
 * Plays the festival with the clock set inside it, or opens its box screen directly on the small
 * test tables. The tests follow the boxes through opening, reward and closing, including a screen
 * that is closed or a reward taken in between, and check that the count of boxes left and the
 * parts held move together. The others cover the banners at the hub: their daily toggle and the
 * ways they lead to the shop and to a new run.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Game.Tests.Village;

namespace Brisvane.Game.Tests;

public class FestivalTests
{
    const string Open = "MidAutumn/pop/submit";
    const string Banners = "Zhongqiuhuodong2/huodongselect";

    static readonly SessionOptions InTheFestival = new() { Now = Time("2027-09-15T20:00+08:00") };

    [Fact]
    public void Three_boxes_give_three_festival_parts_and_then_their_banner_greys()
    {
        using var game = Session.AtHub(InTheFestival, (Goods.VideoPass, 1));
        // Makes sure first that the game's tables know the festival parts, since without them a
        // box gives nothing and the counts below would fail for another reason.
        Assert.All(MidAutumn._equips, id => Assert.Contains(id, Tables.equipTables));
        int before = PartsHeld();
        game.Wait(5.5).Tap(Banners + "/show4/huodonggoto").Wait(0.3);

        for (int box = 0; box < 3; box++)
        {
            // The second tap and the close button come while the box is opening and must do
            // nothing. Otherwise more than one box would be used per round, or the screen would be
            // gone before the next.
            game.Tap(Open).Frames(2).Tap(Open).Tap("MidAutumn/pop/close").TakeReward().Wait(1);
            // One second after the reward is taken the box is still closing, so its button is
            // locked. The further 0.3 seconds let it become ready for the next round.
            Assert.False(game[Open].Get<Button>().Interactable);
            game.Wait(0.3);
        }

        Assert.Contains("次数已耗尽", game.Tap(Open).Toasts);
        Assert.Equal((before + 3, "剩余次数：<color=#5DC862>0/3</color>"), (PartsHeld(), game.Text(Open + "/tip")));
        game.Tap("MidAutumn/pop/close").Visit(Screens.Zhongqiuhuodong2);
        Assert.False(game[Banners + "/show4/huodonggoto"].Get<Button>().Interactable);
    }

    [Fact]
    public void Tables_without_the_festival_parts_or_gift_packs_cost_no_box_and_block_nothing()
    {
        using var game = At(Screens.MidAutumn).Tap(Open).Wait(1).Open(Screens.LibaoView);

        Assert.Equal([Links.ComingSoon, Links.ComingSoon], game.Toasts);
        Assert.False(game.IsShown(Screens.LibaoView));
        game.Wait(2);
        // The count starts at 3, so an unchanged 3 shows that the refused box was not charged.
        Assert.Equal(3, Account.zhongqiuhuodongrewardNum);
    }

    [Fact]
    public void A_reward_closed_while_the_boxes_are_away_leaves_them_as_they_were()
    {
        using var game = At(Screens.MidAutumn).Tap("MidAutumn/pop/close");
        var box = game.View<MidAutumn>(Screens.MidAutumn).Node.Get<Figure>("pop/Box");

        // This reward has nothing to do with a box and is taken while the box screen is closed, so
        // its end must not set off the box's closing motion.
        game.Do(() => DataProcess.Reward([new GoodIcon(Goods.DrawToken, 1)], GetView.AtOnce)).TakeReward().Wait(2);

        game.Open(Screens.MidAutumn).Frames(2);
        Assert.NotEqual("Box_Close", box.Motion);
        Assert.True(game["MidAutumn/pop/submit"].Get<Button>().Interactable);
    }

    [Fact]
    public void A_box_that_opens_while_its_screen_is_away_pays_there_and_leaves_the_screen_ready()
    {
        using var game = Session.AtHub(InTheFestival, (Goods.VideoPass, 1));
        int before = PartsHeld();
        game.Wait(5.5).Tap(Banners + "/show4/huodonggoto").Wait(0.3).Tap(Open).Frames(2).Tap(Open).Frames(2);

        // Closes the screen through the manager, because its own close button does not respond
        // while a box opens. The two taps before it still pay for one box, leaving 2.
        game.Do(() => ViewManager.Instance.CloseView(Screens.MidAutumn)).TakeReward().Wait(1);

        Assert.Equal((before + 1, 2), (PartsHeld(), Account.zhongqiuhuodongrewardNum));
        game.Open(Screens.MidAutumn).Frames(2);
        Assert.True(game["MidAutumn/pop/close"].Get<Button>().Interactable);
        Assert.True(game[Open].Get<Button>().Interactable);
    }

    [Fact]
    public void The_toggle_keeps_the_banners_away_until_the_next_day()
    {
        using var game = Session.AtHub(InTheFestival).Tap("Zhongqiuhuodong2/Toggle").Tap("Zhongqiuhuodong2/mask");
        // The crash follows directly on the taps, so the choice must already be stored by then.
        Assert.False(game.Crash().Restart().ToHub().IsShown(Screens.Zhongqiuhuodong2));

        game.Restart(secondsLater: 24 * 3600).ToHub().Tap(Banners + "/show3/shopgoto");
        Assert.Equal([Screens.ShopView], game.ShownScreens);
    }

    [Fact]
    public void The_festival_run_drops_the_stored_one()
    {
        using var game = Session.AtHub(InTheFestival);
        // Any stored run will do here, since the test asks just whether the key is still there
        // after the banner leads to the role selection.
        game.Stored.SetString(SaveKeys.Run, "{}");

        game.Tap(Banners + "/show2/battlegoto");

        Assert.Equal([Screens.RoleSelectView], game.ShownScreens);
        Assert.False(game.Stored.Has(SaveKeys.Run));
    }
}
