/*
 * Pictures the settings, three kinds of message at once, and the transition between screens, all
 * in one session.
 */
namespace Brisvane.Playtest;

static class OverlayRoutes
{
    [Route]
    static void Overlays(Tour tour)
    {
        using var game = tour.AtHub().Tap("MainView/verlayout/back").Tap("MainView/verlayout/set").Wait(0.4);
        var views = ViewManager.Instance;
        tour.Picture(game.Tap("SettingView/pop/effect/effectoff"), Screens.SettingView).Tap("SettingView/pop/close");
        game.Do(() => views.ShowAlert("确定要分解选中的部件吗？", null, null, 12, 340));
        // The alert, the tip and the achievement notice are raised without a wait between them, so
        // one picture holds all three.
        game.Do(() => views.ShowTips("装备槽已满"));
        game.Do(() => views.AchieveClickTips("初渡", "走完第一段人生。"));
        tour.Picture(game.Wait(1), "alert");
        game.Tap("alert/view/cancel").Wait(6).Do(() => views.Run(views.StartTransitionAni(null)));
        tour.Picture(game.Wait(1), "cutto");
    }
}
