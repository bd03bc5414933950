/*
 * Tests the gacha screen as a player meets it: what a draw costs, which price each button shows,
 * the timing and colours of the animation, and what is saved. A test opens the screen through
 * AtGacha with chosen tokens and free draws, taps a button, and follows the draw until the results
 * appear. Prices are read from the mark on the button, and balances from the live account. Where a
 * draw must have a known outcome, the weights of the pool leave only one quality.
 */
using static Brisvane.Game.Tests.GachaFixture;

namespace Brisvane.Game.Tests;

public class RaffleGoodViewTests
{
    /// <summary>
    /// The parts that a new account owns before its first draw, to be taken off when a test counts
    /// what it gained.
    /// </summary>
    const int StarterParts = 2;

    static AccountInfo Account => DataProcess.BaseAccountInfo;
    static int Tokens => DataProcess.GetGoodsNum(Goods.DrawToken);

    [Fact]
    public void A_single_draw_is_free_first_then_costs_a_token_then_a_video()
    {
        using var game = AtGacha(tokens: 1, freeDraws: 1);
        Assert.Equal("Free", Price(game, "one"));

        game.Tap($"{Gacha}/one").LeaveResults();
        Assert.Equal((0, 1, "ImgOneXiaoHao"), (Account.FreeChouKaNumber, Tokens, Price(game, "one")));

        game.Tap($"{Gacha}/one").LeaveResults();
        Assert.Equal((0, "ImgOneAd"), (Tokens, Price(game, "one")));

        game.Tap($"{Gacha}/one").WatchVideo().LeaveResults();
        // The account starts with three videos for this tab, so one watched leaves two.
        Assert.Equal("X2", game.Text($"{Gacha}/one/ImgOneAd/Label"));
        Assert.Equal(3, game.Screen().ChouKaNumber.ChouKaNumber);
    }

    [Fact]
    public void Nine_tokens_do_not_buy_ten_draws_but_the_tabs_own_video_does()
    {
        using var game = AtGacha(tokens: 9);
        Account.BaoWuGuangGaoChouKaNumber = 1;
        game.Tap($"{Gacha}/bottomdi/goodBtn").Tap($"{Gacha}/ten").WatchVideo().LeaveResults();
        // The nine tokens and the three videos of the other tab stay untouched; only the treasure
        // tab's own video is used up.
        Assert.Equal((9, 0, 3), (Tokens, Account.BaoWuGuangGaoChouKaNumber, Account.GuangGaoChouKaNumber));
        Assert.Equal("ImgTenXiaoHao", Price(game, "ten"));

        game.Tap($"{Gacha}/ten");
        Assert.Contains("光辰不足!", game.Toasts);
        // Still the ten draws of the video: the refused tap has drawn nothing.
        Assert.Equal(10, game.Screen().ChouKaNumber.ChouKaNumber);
        Assert.Equal("ImgTenAd", Price(game.Tap($"{Gacha}/bottomdi/equipBtn"), "ten"));
    }

    [Fact]
    public void A_batch_slower_than_its_animation_is_revealed_under_a_meteor_of_its_own_colour()
    {
        // The first batch gives only quality 5 and the second only quality 1, so a meteor that
        // kept the colour of the first would not be white.
        using var game = AtGacha(Tables(row => row.weight = row.Quality == 5 ? 1 : 0), tokens: 20);
        game.Tap($"{Gacha}/ten").LeaveResults();
        foreach (var row in EventManager.Instance.jubaoTables)
            row.weight = row.Quality == 1 ? 1 : 0;
        // With one second to a frame the animation is over before the ten draws are, so the reveal
        // has to wait for the loop. All ten results must be there when it comes.
        game.FrameSeconds = 1;

        game.Tap($"{Gacha}/ten").Until(Screens.ChouKaResultview);

        Assert.Equal((10, false), (game.Screen().WeaponResult.Count, game.Screen().IsChouKa));
        Assert.Equal(Color.White, game[$"{Gacha}/lottery_daytime/meteor_daytime/meteor"].Get<Particles>().Color);
    }

    [Fact]
    public void A_video_given_up_costs_nothing_and_frees_the_buttons()
    {
        using var game = AtGacha();
        game.Tap($"{Gacha}/ten").Until("video").Tap("video/close").Wait(1);

        Assert.Equal(
            (3, false, 0),
            (Account.GuangGaoChouKaNumber, game.Screen().IsChouKa, game.Screen().WeaponResult.Count)
        );
    }

    [Fact]
    public void Nothing_interrupts_a_draw()
    {
        using var game = AtGacha(tokens: 30);
        game.Tap($"{Gacha}/bottomdi/goodBtn").Tap($"{Gacha}/ten");
        // Raises a failed video that nobody asked for in the middle of the draw. Like the taps
        // below, it must neither stop the draw nor start another.
        game.Do(() => ActionCallBack.GetInstance.ActionAdCallBack.Raise(false, 0)).Frames(2);
        foreach (string button in new[] { "ten", "one", "bottomdi/equipBtn", "bottomdi/back" })
            game.Tap($"{Gacha}/{button}");
        game.Press(Key.W).Until(Results);

        // One batch was paid for, 30 - 10 = 20, and the treasure scene is still on show, so the
        // tab did not change either.
        Assert.Equal((20, true), (Tokens, game.IsShown($"{Gacha}/lottery_night")));
    }

    [Theory]
    [InlineData(true, 10, 0)]
    [InlineData(false, 0, 10)]
    public void The_price_and_the_parts_reach_the_disk_together(bool crashes, int tokensLeft, int partsGained)
    {
        // The high weapon pity and partOdds 100 rule out whole weapons. Ten draws then add exactly
        // ten parts, where a weapon would add two at once.
        using var game = AtGacha(Tables(weaponPity: 100, partOdds: 100), tokens: 10);
        // Stops the game in the middle of the draw. A crash must lose both the payment and the
        // parts, and an orderly close must keep both; one without the other would cheat the player
        // or the game.
        game.Tap($"{Gacha}/ten").Wait(0.2);
        (crashes ? game.Crash() : game.Close()).Restart().Open(Gacha);

        Assert.Equal((tokensLeft, StarterParts + partsGained), (Tokens, Rules.AllParts.Count()));
        Assert.Equal(partsGained, game.Screen().ChouKaNumber.ChouKaNumber);
    }

    [Fact]
    public void The_treasure_tabs_dot_goes_for_good_at_its_first_opening()
    {
        const string Dot = $"{Gacha}/bottomdi/vfx_ckilcktip_sart";
        using var game = AtGacha();
        Assert.True(game.IsShown(Dot));
        Assert.False(game.Tap($"{Gacha}/bottomdi/goodBtn").IsShown(Dot));
        Assert.False(game.Close().Restart().Open(Gacha).IsShown(Dot));
    }

    [Theory]
    [InlineData("equipBtn", "one", 5, "lottery_daytime/meteor_default", "sun_explosion", 0xFFDC3D)]
    [InlineData("equipBtn", "ten", 4, "lottery_daytime/meteor_daytime/meteor", "sun_explosion", 0xF13DFF)]
    [InlineData("goodBtn", "one", 1, "lottery_night/meteor_default", "moon_explode", 0xFFFFFF)]
    [InlineData("goodBtn", "ten", 5, "lottery_night/meteor/meteor02", "moon_explode", 0xFFDC3D)]
    public void A_meteor_in_the_best_qualitys_colour_leads_to_the_burst_and_the_results(
        string tab,
        string button,
        int quality,
        string meteorPath,
        string explosion,
        int colour
    )
    {
        using var game = AtGacha(Tables(row => row.weight = row.Quality == quality ? 1 : 0), tokens: 10);
        var meteor = game[$"{Gacha}/{meteorPath}"].Get<Particles>();
        // The first piece of the meteor's path names the day or night scene, and the burst belongs
        // to the same one.
        string burst = $"{Gacha}/{meteorPath.Split('/')[0]}/{explosion}";
        game.Tap($"{Gacha}/bottomdi/{tab}").Tap($"{Gacha}/{button}");
        double start = game.App.Time;

        // The three times all count from the tap, not from each other. Each call moves the game
        // forward, so they must stay in the order of the animation.
        Assert.Equal(1, SecondsUntil(() => meteor.IsPlaying), 0.1);
        Assert.Equal(Color.Hex(colour), meteor.Color);
        Assert.Equal(2.5, SecondsUntil(() => game.IsShown(burst)), 0.1);
        Assert.Equal(3.5, SecondsUntil(() => game.IsShown(Results)), 0.1);
        Assert.False(game.IsShown(burst));

        double SecondsUntil(Func<bool> condition) => game.Until(condition).App.Time - start;
    }

    [Fact]
    public void The_hub_leads_to_the_gacha_and_its_back_button_to_the_hub()
    {
        using var game = Session.AtHub();
        game.Tap("MainView/rect/bg/subBg/forge/chouka").Until(Gacha).Wait(3).Tap($"{Gacha}/one").LeaveResults();
        game.Tap($"{Gacha}/bottomdi/back");

        Assert.Equal((true, false), (game.IsShown(Screens.MainView), game.IsShown(Gacha)));
        // One draw adds one part or the two of a weapon, so only a lower bound is certain.
        Assert.True(Rules.AllParts.Count() > StarterParts);
    }

    /// <summary>
    /// Single also fails if two prices show at once or none does, so each use checks that the
    /// button has exactly one.
    /// </summary>
    static string Price(Session game, string button) =>
        game[$"{Gacha}/{button}"].Children.Single(mark => mark.Shown && mark.Name != "Label").Name;

    [Fact]
    public void Ten_tokens_spent_turn_the_ten_fold_button_to_its_video_at_once()
    {
        using var game = AtGacha(tokens: 10).Tap($"{Gacha}/ten");

        // No wait comes before this check: the tokens are paid at the tap, and the button must
        // show the next price while the draw still runs.
        Assert.Equal(("ImgTenAd", "X3"), (Price(game, "ten"), game.Text($"{Gacha}/ten/ImgTenAd/Label")));
    }

    [Fact]
    public void The_night_stars_stand_still_after_half_a_second_and_a_second_reset_starts_a_fresh_bob()
    {
        using var game = AtGacha(tokens: 10).Tap($"{Gacha}/bottomdi/goodBtn");
        var night = game[$"{Gacha}/lottery_night"].Get<lotterynightAnim>();
        game.Wait(0.5).Do(night.Reset);
        // Reset puts the moon back near its resting place. Half a second later it must be more
        // than 5 away, which shows that the bob runs again.
        Assert.InRange(night.Moon.LocalPosition.Length(), 0, 2);
        game.Wait(0.5);
        Assert.True(Math.Abs(night.Moon.LocalPosition.Y) > 5, "The moon did not bob again.");

        game.Tap($"{Gacha}/ten").Wait(0.3);
        // The stars move at 0.3 seconds, stand paused but visible at 2.8, and are hidden once the
        // results open.
        Assert.All(night.moon_falls, stars => Assert.Equal((true, false), (stars.Node.Shown, stars.IsPaused)));
        game.Wait(2.5);
        Assert.All(night.moon_falls, stars => Assert.Equal((true, true), (stars.Node.Shown, stars.IsPaused)));
        game.Until(Results);
        Assert.All(night.moon_falls, stars => Assert.False(stars.Node.Shown));
    }
}
