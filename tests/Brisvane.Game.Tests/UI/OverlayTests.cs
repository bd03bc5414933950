/*
 * Tests what ViewManager lays over the screens: dialogs, toasts, and the clicktip panel that clues
 * and achievements share. The session is bare, without game tables, and messages are raised
 * directly through Views. Most tests then move the game's clock and look just before and just
 * after a change is due, so their waits add up and cannot be altered singly. The others check who
 * keeps the shared dialog or panel when two messages want it.
 */
namespace Brisvane.Game.Tests;

public sealed class OverlayTests : IDisposable
{
    readonly Session game = Session.Bare();

    static ViewManager Views => ViewManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first dialog's submit action opens the second in the same dialog node. Closing the first
    /// must neither drop the second's action nor leave the first's number box showing.
    /// </summary>
    [Fact]
    public void A_dialog_raised_by_a_dialogs_button_keeps_its_own_actions()
    {
        List<string> done = [];
        Views.ShowAlert(
            "一",
            () => Views.ShowAlertSpecial("二", () => done.Add("second"), null, "否", "是"),
            () => done.Add("first cancelled"),
            3,
            40
        );
        Assert.Equal("40", game.Text("alert/view/ImgBg/ModeNumberBg/ModeNumber"));

        game.Tap("alert/view/submit");
        Assert.Equal(
            ("二", "是", false),
            (game.Alert, game.Text("alert/view/submit"), game.IsShown("alert/view/ImgBg"))
        );
        game.Tap("alert/view/submit");

        Assert.Equal(["second"], done);
        Assert.Empty(game.ShownScreens);
    }

    /// <summary>
    /// The trouble is queued while a question is open and must not replace it. It appears once the
    /// question is answered, and the next question must have its cancel button again.
    /// </summary>
    [Fact]
    public void News_of_the_saves_waits_for_the_dialog_and_leaves_it_whole_for_the_next_question()
    {
        Views.ShowAlert("问题");
        game.App.Saves.Troubles.Enqueue(SaveTrouble.CannotWrite);
        Assert.Equal("问题", game.Wait(1).Alert);
        Assert.Contains("磁盘", game.Tap("alert/view/cancel").Frames().Alert);

        game.Tap("alert/view/submit").Do(() => Views.ShowAlert("问题")).Tap("alert/view/cancel");
    }

    /// <summary>
    /// The toasts start at 0 and 0.3 seconds. Both stand at 2.1, only the second at 2.3 and none at
    /// 2.6, so the second neither prolongs the first nor leaves along with it.
    /// </summary>
    [Fact]
    public void Each_toast_lasts_its_own_time()
    {
        game.Do(() => Views.ShowTips("一")).Wait(0.3).Do(() => Views.ShowTips("二"));
        Assert.Equal(["一", "二"], game.Wait(1.8).Toasts);
        Assert.Equal(["二"], game.Wait(0.2).Toasts);
        Assert.Empty(game.Wait(0.3).Toasts);
    }

    [Fact]
    public void A_toast_raised_with_a_dialog_waits_until_it_stands_and_then_keeps_clear_of_its_title()
    {
        game.Do(() =>
        {
            Views.ShowAlert("确定要分解选中的部件吗？", DecomposNumber: 12, GetGoodsNumber: 340);
            Views.ShowTips("装备槽已满");
        });
        Assert.Empty(game.Toasts);

        var title = game.Wait(0.35)["alert/view/paper/heading"].WorldRect;
        Assert.Equal(["装备槽已满"], game.Toasts);
        // Looks every 0.2 seconds up to 2.15, because the toast may move and must not touch the
        // title at any of these moments.
        for (int moment = 1; moment <= 9; moment++)
            Assert.False(game.Wait(0.2)["tip"].WorldRect.Overlaps(title), $"at {0.35 + moment * 0.2} s");
    }

    [Fact]
    public void Achievements_wait_while_the_player_watches_and_then_come_one_at_a_time()
    {
        // The condition passed below reads this variable each time it is asked, so changing it
        // later releases the waiting achievements.
        bool watching = true;
        game.Do(() =>
        {
            Views.HoldAchievementsWhile(() => watching);
            Views.AchieveClickTips("一", "");
            Views.AchieveClickTips("二", "");
        });
        Assert.False(game.Wait(1).IsShown("clicktip"));

        watching = false;
        // Counted from the release, the first is still there at 5.1 seconds and the second has
        // followed by 5.6. They share one panel, so the second has to wait its turn.
        Assert.Equal("一", game.Wait(0.1).Text("clicktip/title"));
        Assert.Equal("一", game.Wait(5).Text("clicktip/title"));
        Assert.Equal("二", game.Wait(0.5).Text("clicktip/title"));
        Assert.False(game.Wait(5.6).IsShown("clicktip"));
    }

    [Fact]
    public void An_achievement_ignores_touches_but_a_clue_that_takes_over_stays_put_and_closes_at_one()
    {
        game.Do(() => Views.AchieveClickTips("成就", "")).Wait(0.2).TapAt(default);
        Assert.True(game.IsShown("clicktip"));

        game.Do(() => Views.ShowClickTips("线索", new Vector2(100, 500))).TapAt(default).Wait(1);
        // The clue has to end at its own place, (100, 470) for the (100, 500) asked for, and not
        // be carried along by the achievement it replaced.
        Assert.Equal((true, new Vector2(100, 470)), (game.IsShown("clicktip"), game["clicktip"].Position));
        Assert.False(game.TapAt(default).IsShown("clicktip"));
    }

    /// <summary>
    /// A clue alone lasts about three seconds: it is there at 2.9 and gone at 3.1. The second clue
    /// is 2.9 seconds old when the achievement takes over, so its end falls within the next wait
    /// and must not close the panel. The achievement is still there 5.3 seconds after it was raised
    /// and gone at 5.6.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 1374.3f)]
    [InlineData(1080, 1920, 1100)]
    public void An_achievement_takes_over_a_clue_at_its_screens_height_and_leaves_five_seconds_after_its_slide(
        int width,
        int height,
        float y
    )
    {
        game.Do(() => game.App.ScreenSize = new Vector2(width, height));
        game.Do(() => Views.ShowClickTips("线索", new Vector2(100, 500))).Wait(2.9);
        Assert.True(game.IsShown("clicktip"));
        game.Wait(0.2);
        Assert.False(game.IsShown("clicktip"));

        game.Do(() => Views.ShowClickTips("线索", new Vector2(100, 500))).Wait(2.9);
        game.Do(() => Views.AchieveClickTips("成就", "")).Wait(0.2);
        Assert.Equal(("成就", y), (game.Text("clicktip/title"), MathF.Round(game["clicktip"].Y, 1)));

        game.TapAt(default).Wait(5.1);
        Assert.True(game.IsShown("clicktip"));
        Assert.False(game.Wait(0.3).IsShown("clicktip"));
    }

    /// <summary>
    /// The two cases differ: an unknown name never runs its callback, while closing a screen that
    /// is not open logs an error and still runs it.
    /// </summary>
    [Fact]
    public void An_unknown_screen_opens_nothing_and_closing_an_unopened_one_is_reported()
    {
        List<string> ran = [];
        Views.ShowView("Nowhere", () => ran.Add("opened"));
        Views.CloseView(Screens.ShopView, () => ran.Add("closed"));

        Assert.Equal(["closed"], ran);
        Assert.Equal(["找不到需要关闭的页面  ： ShopView"], game.Host.Errors);
    }
}
