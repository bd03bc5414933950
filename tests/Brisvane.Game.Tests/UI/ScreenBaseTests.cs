/*
 * Checks how ViewManager opens, reopens and closes screens. One test compares the opening that
 * takes a list with the one that takes a callback; the other makes sure that closed screens have
 * dropped their handlers for a finished video.
 */
namespace Brisvane.Game.Tests;

public class ScreenBaseTests
{
    static ViewManager Views => ViewManager.Instance;

    [Fact]
    public void A_list_opening_makes_the_screen_without_fitting_the_canvas_and_an_open_screen_comes_to_the_front()
    {
        using var game = Session.Bare(new SessionOptions { OnBoot = app => app.ScreenSize = new Vector2(1080, 1920) });
        var scaler = FirstScene.Canvas.Get<CanvasScaler>();
        List<string> ran = [];
        // Match is set to 0 first so that a fit would show: the opening with a list leaves it at
        // 0, and the openings below turn it to 1.
        game.Do(() => scaler.Match = 0).Do(() => Views.ShowView(Screens.GetView, null, new List<GoodIcon>(), []));
        var reward = Views.GetView(Screens.GetView);
        Assert.Equal((0, true), (scaler.Match, game.IsShown(Screens.GetView)));

        game.Do(() => Views.ShowView(Screens.SettingView))
            .Do(() => Views.ShowView(Screens.GetView, () => ran.Add("shown")))
            .Wait(1);

        Assert.Same(reward, Views.GetView(Screens.GetView));
        Assert.Equal(1, scaler.Match);
        Assert.Equal(["shown"], ran);
        // GetView was opened before SettingView, so its second place here shows that reopening
        // moved it in front.
        Assert.Equal([Screens.SettingView, Screens.GetView], game.ShownScreens.Take(2));
    }

    [Fact]
    public void A_video_offered_by_a_closed_screen_reaches_no_one_however_often_the_screen_was_opened_or_closed()
    {
        using var game = Session.AtHub((Goods.VideoPass, 9));
        string[] offering =
        [
            Screens.ShopView,
            Screens.LibaoView,
            Screens.MidAutumn,
            Screens.TravelUI,
            Screens.SignView,
            Screens.RaffleGoodView,
            Screens.WeaponBagView,
        ];
        // Opening twice could subscribe a handler twice, and closing twice could upset the count;
        // either way none may be left.
        foreach (string screen in offering)
            game.Open(screen).Open(screen).Do(() => Views.CloseView(screen)).Do(() => Views.CloseView(screen)).Frames();
        // A copy is needed, since comparing the live dictionary with itself would hide a payment.
        var before = new Dictionary<string, int>(DataProcess.BaseAccountInfo.hasGoods);

        game.Do(() => ActionCallBack.GetInstance.ActionAdCallBack.Raise(true, 0)).Frames(3);

        Assert.False(ActionCallBack.GetInstance.ActionAdCallBack.HasHandlers);
        Assert.Equal(before, DataProcess.BaseAccountInfo.hasGoods);
    }
}
