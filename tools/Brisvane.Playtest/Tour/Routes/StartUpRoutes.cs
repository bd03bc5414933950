/*
 * Pictures the start of the game from the first consent window to the login screen, and a start
 * that fails. Both routes build the session directly, because the windows they picture come before
 * the hub. Each window is pictured first and then answered by the chained tap, which lets the next
 * one appear.
 */
namespace Brisvane.Playtest;

static class StartUpRoutes
{
    [Route]
    static void FirstStart(Tour tour)
    {
        using var game = new Session();
        tour.Picture(game.Wait(0.4), "yingsiview").Tap("yingsiview/" + Consent.Sure);
        tour.Picture(game.Wait(0.4), "yonghuview").Tap("yonghuview/" + Consent.Sure);
        // Waits for a progress text containing "(18/", so the picture catches the downloads
        // partway.
        tour.Picture(game.Until(() => game.Text("hotfix/hotfixtext").Contains("(18/"), "the downloads"), "hotfix");
        tour.Picture(game.Until(StoreLayer.LoginWindow).Wait(0.4), StoreLayer.LoginWindow)
            .Tap(StoreLayer.LoginWindow + "/pop/submit");
        tour.Picture(game.Wait(0.4), "FirstShowBanner").Tap("FirstShowBanner/view/ShowAd");
        tour.Picture(game.Wait(0.4), "LoginView-notice").Tap("LoginView/noticeview/Bg/BtnSure");
        tour.Picture(game.Wait(3.6), Screens.LoginView).Tap("LoginView/policy/BtnYingSi");
        tour.Picture(game.Wait(0.4), "yingsiview-again").Tap("yingsiview/" + Consent.Sure);
        // The video is pictured while it plays, then watched to its end before the feed is opened.
        tour.Picture(game.Do(() => AdManager.Instance.ShowRewardVideo()).Wait(2.5), AdvertLayer.VideoName).WatchVideo();
        tour.Picture(game.Do(StoreManager.Instance.OpenCommunityFeed).Wait(0.4), StoreLayer.FeedWindow);
    }

    [Route]
    static void FailedStart(Tour tour)
    {
        // The file list address names a lost.txt on the built-in host; the start is then expected
        // to stop at an alert instead of going on.
        using var game = new Session(
            new SessionOptions
            {
                Settings = new GameSettings { FileListUrl = $"https://{GameSettings.BuiltInHost}/lost.txt" },
            }
        );
        game.Tap("yingsiview/" + Consent.Sure).Tap("yonghuview/" + Consent.Sure);
        tour.Picture(game.Until("alert").Wait(0.4), "alert-retry");
    }
}
