/*
 * Plays through what a player meets before the hub: the two policy pages, the banner question, the
 * notice and the title. The tests tap through a Session by node path and then ask which windows
 * are shown, with stored values checked where an answer has to last. The last test builds the
 * consent scene by hand in a bare session, so that it can watch the moment at which the next scene
 * is loaded.
 */
namespace Brisvane.Game.Tests;

public sealed class TitleTests
{
    [Fact]
    public void A_first_notice_waits_for_the_banner_question_and_then_opens_with_the_banner()
    {
        using var game = new Session()
            .Tap("yingsiview/" + Consent.Sure)
            .Tap("yonghuview/" + Consent.Sure)
            .Until(StoreLayer.LoginWindow)
            .Tap(StoreLayer.LoginWindow + "/pop/submit");
        Assert.Equal((true, false), (game.IsShown("FirstShowBanner"), game.IsShown("LoginView/noticeview")));

        game.Tap("FirstShowBanner/view/ShowAd");

        Assert.Equal((true, true), (game.IsShown("LoginView/noticeview"), game.IsShown(AdvertLayer.BannerName)));
        // Opening the notice stores its text, which is how a later start knows that it has been
        // seen.
        Assert.Equal(LocalDataMgr.GetInstance.CurrentNotice, LocalDataMgr.GetInstance.GetNoticeInfo.Content);
        Assert.NotEmpty(LocalDataMgr.GetInstance.CurrentNotice);
        Assert.Equal(666, game.Stored.GetInt(SaveKeys.Consent));

        game.Tap("LoginView/noticeview/Bg/BtnSure");
        Assert.False(game.IsShown(AdvertLayer.BannerName));
    }

    [Fact]
    public void A_notice_seen_before_opens_only_when_asked_for_and_the_title_gives_way_to_the_hub()
    {
        // The first run shows the notice and the restart keeps the stored data. The second of
        // waiting gives a wrongly opened notice time to appear.
        using var game = new Session().ToTitle().Restart().Until(Screens.LoginView).Wait(1);
        Assert.Equal((false, false), (game.IsShown("LoginView/noticeview"), game.IsShown(AdvertLayer.BannerName)));

        game.Tap("LoginView/notice");
        Assert.Equal((true, true), (game.IsShown("LoginView/noticeview"), game.IsShown(AdvertLayer.BannerName)));
        Assert.Equal(
            LocalDataMgr.GetInstance.CurrentNotice,
            game.Text("LoginView/noticeview/Bg/Scroll View/Viewport/Content/TxtNotice")
        );

        game.Tap("LoginView/noticeview/Bg/BtnSure").Tap("LoginView/start").Until(Screens.MainView).Wait(1);
        Assert.Equal([Screens.MainView], game.ShownScreens);
    }

    [Theory]
    [InlineData("yingsiview")]
    [InlineData("yonghuview")]
    public void A_long_policy_fades_out_where_more_follows_but_never_over_its_first_or_last_line(string policy)
    {
        using var game = new Session();
        // The second page opens only once the first has been accepted.
        if (policy == "yonghuview")
            game.Tap("yingsiview/" + Consent.Sure);
        game.Wait(0.6);
        var reader = game[policy + "/Bg/Scroll View"];
        var (viewport, text) = (reader["Viewport"], reader["Viewport/Content/Text"]);
        // The softness is counted in the viewport's own units, so it is scaled by world height
        // over own height to be comparable with the world rectangles below.
        float fade = viewport.Get<RectClip>().Softness.Y * viewport.WorldRect.Size.Y / viewport.Size.Y;
        // Without a fade, or with a text that fits the page, the checks below would prove little.
        Assert.True(fade > 0 && reader.Get<ScrollArea>().Range.Y > 0);

        // At the top the text must start at least one fade height below the viewport's edge, and
        // after scrolling down it must end as far above the lower one. The 0.01 allows for
        // rounding.
        Assert.InRange(viewport.WorldRect.Max.Y - text.WorldRect.Max.Y, fade - 0.01f, float.MaxValue);
        reader.Get<ScrollArea>().ScrollToBottom();
        Assert.InRange(text.WorldRect.Min.Y - viewport.WorldRect.Min.Y, fade - 0.01f, float.MaxValue);
    }

    [Fact]
    public void A_policy_opened_from_the_title_is_only_to_be_read()
    {
        using var game = new Session().ToTitle().Tap("LoginView/policy/BtnYingSi");
        // Opened from the title, the page has no cancel button, and accepting it only closes it
        // again.
        Assert.Equal((true, false), (game.IsShown("yingsiview"), game.IsShown("yingsiview/" + Consent.Cancel)));

        game.Tap("yingsiview/" + Consent.Sure);

        Assert.Equal([Screens.LoginView], game.ShownScreens);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_consent_scene_loads_the_title_scene_only_with_the_consent_stored(bool givenBefore)
    {
        using var game = Session.Bare();
        if (givenBefore)
            game.Do(Consent.Remember);
        // Records whether consent is stored at the very moment of loading, because a check made
        // afterwards could not tell a late store from a timely one.
        List<(string Scene, bool Consented)> loads = [];
        var scene = Ui.Group(
            "consent",
            Ui.Group("view", Consent.PrivacyLayout().Hidden(), Consent.AgreementLayout().Hidden())
        );
        // The callback stands where a scene would be loaded, so only the name and the consent are
        // noted. With consent given before, it must be called without any tap.
        game.Do(() => FirstScene.Canvas.With(scene.Has(new GameLogin(name => loads.Add((name, Consent.IsGiven))))));

        if (!givenBefore)
            game.Tap(scene["view/yingsiview/" + Consent.Sure]).Tap(scene["view/yonghuview/" + Consent.Sure]);

        // Comparing the whole list also rules out a second load.
        Assert.Equal([("LoginScene", true)], loads);
        Assert.Equal(666, game.Stored.GetInt(SaveKeys.Consent));
    }
}
