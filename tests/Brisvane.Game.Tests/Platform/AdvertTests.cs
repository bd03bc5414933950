/*
 * Follows a rewarded video from the request to the payment, and the banner from the stored answer
 * to its removal. An offer asks through Request, the video layer covers the game, and the reward
 * callback adds a name to paid, so the list shows who was paid and how often. AdManager and
 * DataProcess are reached statically, which is why a test first needs the session that the
 * constructor brings to the title.
 */
namespace Brisvane.Game.Tests;

public sealed class AdvertTests : IDisposable
{
    readonly Session game = new Session().ToTitle();
    readonly List<string> paid = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_stops_the_games_time_blocks_input_and_pays_once_at_its_end()
    {
        bool countdownEnded = false;
        // A timer of 2 seconds on the title would end well within the 4.9 seconds of video if game
        // time went on.
        game["LoginView"].Get<LoginView>().After(2, () => countdownEnded = true);
        Request(Offer(), "energy");

        Assert.Contains("video", game.Wait(4.9).Obstacle(game["LoginView/start"]));
        game.WatchVideo();

        Assert.Equal(["energy"], paid);
        Assert.Equal((false, 1), (countdownEnded, DataProcess.BaseAccountInfo.videoTIme));
    }

    [Fact]
    public void A_network_that_reports_on_a_thread_of_its_own_still_pays_once()
    {
        AdManager.Instance.Adverts.ReportsOnItsOwnThread = true;
        Request(Offer(), "energy");
        // The extra second gives the report time to get from its own thread to the game.
        game.WatchVideo().Wait(1);

        Assert.Equal(["energy"], paid);
        Assert.Equal(1, DataProcess.BaseAccountInfo.videoTIme);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_pays_only_its_own_asker()
    {
        // Both offers ask with the number 1, so the number alone cannot tell them apart. A request
        // left over from shop would show up as a second payment.
        var (shop, bag) = (Offer(), Offer());
        Request(shop, "shop");
        game.Wait(1).Tap("video/close").Wait(6);
        Assert.Equal((1, 0), (shop.AdIndex, paid.Count));

        Request(bag, "bag");
        game.WatchVideo();
        Assert.Equal(["bag"], paid);
    }

    [Fact]
    public void The_pass_pays_without_a_video_in_a_later_frame()
    {
        game.Do(() => DataProcess.AddGoos([new GoodIcon(Goods.VideoPass, 2)]));
        // Called outside game.Do so that no frame runs in between and the still empty list can be
        // seen.
        Offer().Request(1, () => paid.Add("gift"));
        Assert.Empty(paid);

        game.Frames();
        Assert.Equal(["gift"], paid);
        Assert.Equal((false, 1), (game.IsShown("video"), DataProcess.BaseAccountInfo.videoTIme));
    }

    [Fact]
    public void Without_a_video_the_asker_is_refused_at_once_and_keeps_its_number_for_the_next_try()
    {
        var offer = Offer();
        int refusals = 0;
        AdManager.Instance.Adverts.HasStock = false;
        // The refusal arrives within the call and no video opens, yet the number 7 stays with the
        // offer.
        game.Do(() => offer.Request(7, () => paid.Add("bag"), () => refusals++));
        Assert.Equal((1, 7, false), (refusals, offer.AdIndex, game.IsShown("video")));

        AdManager.Instance.Adverts.HasStock = true;
        Request(offer, "bag");
        game.WatchVideo();
        Assert.Equal(["bag"], paid);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_banner_keeps_to_the_players_answer_and_goes_quietly(int off, bool shown)
    {
        game.Stored.SetInt(SaveKeys.BannerOff, off);
        game.Do(() => AdManager.Instance.ShowBanner());
        // The question does not appear in either case, since an answer is already stored.
        Assert.Equal((shown, false), (game.IsShown(AdvertLayer.BannerName), game.IsShown("FirstShowBanner")));

        // Also run when no banner is up, where removal must do nothing.
        game.Do(AdManager.Instance.removeBannerAd);
        Assert.False(game.IsShown(AdvertLayer.BannerName));
    }

    /// <summary>
    /// Listens twice on purpose: a doubled subscription must not pay double, which the tests with a
    /// single expected payment check along the way.
    /// </summary>
    static VideoOffer Offer()
    {
        var offer = new VideoOffer();
        offer.Listen();
        offer.Listen();
        return offer;
    }

    void Request(VideoOffer offer, string reward) => game.Do(() => offer.Request(1, () => paid.Add(reward)));
}
