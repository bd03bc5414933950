/*
 * Follows a life from era to era: the pace of taps, the headers and reuse of cards, energy and its
 * refills, saving and continuing, follow-up events, figures and weather. A test describes its
 * events in a Tale, starts a Session and advances it card by card, then reads the log or the nodes
 * of the view. Two of the tests look at layout instead, and one of these compares rendered
 * pictures through Differ.
 */
using SkiaSharp;

namespace Brisvane.Game.Tests;

public class LifeLoopTests
{
    const string Dial = Tale.Hud + "lunBg/energy";
    const string Prompt = "WorldEventView/ImgAdGirl";

    [Fact]
    public void Taps_wait_two_seconds_at_first_and_then_a_moment_each()
    {
        using var game = new Tale().Years(5).Start();

        // The tap at 1.8 s is too early and the one at 2.1 s counts. The third comes only 0.2 s
        // after that and is dropped, so two cards remain.
        game.Wait(1.8).TapLog();
        Assert.Single(game.Log);
        game.Wait(0.3).TapLog().Wait(0.2).TapLog();
        Assert.Equal(["第 1 纪年: 事100", "第 2 纪年: 事101"], game.Log);
    }

    [Fact]
    public void Only_the_first_card_of_an_era_has_its_header()
    {
        // Without a year_end the first event leaves its era open, so the next card still belongs
        // to era 1 and goes without a header.
        using var game = new Tale().Event("1", row => row.year_end = null).Years(2).Start().Advance().Advance();

        Assert.Equal(["第 1 纪年: 事1", "事100", "第 2 纪年: 事101"], game.Log);
    }

    [Fact]
    public void The_log_keeps_the_newest_twenty_cards_and_a_reused_one_starts_blank()
    {
        var tale = new Tale();
        // The first card gets an effect, an author and drops, so that there is something to wipe
        // when it is used again.
        tale.Event(
            "1",
            row => (row.event_effect, row.author, row.drop_bag) = ("vfx_rain", "某", tale.Drop((Tale.Coin, 1)))
        );
        // One event, nineteen years and a last event make 21 cards, one more than the log keeps.
        // The last has no text, so anything left over on it would show.
        using var game = tale.Years(19).Event("2", row => row.event_text = null).Start();
        Assert.Equal("作者：某", game.Card.Get<Label>("info3/Text").Text);

        for (int taps = 0; taps < 20; taps++)
            game.Advance();

        Assert.Equal((20, "第 2 纪年: 事100", ""), (game.Log.Length, game.Log[0], game.Log[^1]));
        // Only the text part may be visible; the author and the drops of the first use must be
        // hidden.
        Assert.Equal(["info"], game.Card.Children.Where(part => part.Shown).Select(part => part.Name));
    }

    [Fact]
    public void Regained_energy_may_pass_the_maximum_and_the_button_never_lowers_it()
    {
        var tale = new Tale().Years(9);
        // After every third card 4 energy comes back: 10 falls to 9, then 8, and the third step
        // gives 7 + 4 = 11, above the maximum of 10.
        tale.Tables.WithConfig("total_energy", "10").WithConfig("gather_energy", "3;4");
        using var game = tale.Start();

        // At full energy the button changes nothing.
        Assert.Equal("10/10", game.Tap(Dial).Energy);
        Assert.Equal(["9/10", "8/10", "11/10"], Enumerable.Range(0, 3).Select(_ => game.Advance().Energy).ToList());
        Assert.Equal("11/10", game.Tap(Dial).Energy);
    }

    [Fact]
    public void A_video_watched_after_a_regain_keeps_the_energy_above_the_maximum()
    {
        var tale = new Tale().Years(9);
        // One step spends the last energy and regains 30, which is above the maximum of 20.
        tale.Tables.WithConfig("gather_energy", "1;30");
        using var game = tale.Start(life => life.energy = 1);
        Assert.True(game.IsShown(Prompt));

        Assert.Equal("30/20", game.Advance().Energy);
        // The prompt was offered at energy 1 and is still up after the regain. Its refill must not
        // cut 30 down to 20.
        game.Tap(Prompt + "/AdBg").WatchVideo();

        Assert.Equal("30/20", game.Energy);
    }

    [Fact]
    public void Without_energy_the_life_waits_for_the_button_or_the_video()
    {
        // The first advance spends the last energy and the second is refused, which leaves two
        // cards and a toast.
        using var game = new Tale().Years(9).Start(life => life.energy = 1).Advance().Advance();
        Assert.Equal((2, "0/20"), (game.Log.Length, game.Energy));
        Assert.Contains("你的纪元能量已耗尽，可点击或者播放视频回复", game.Toasts);

        Assert.Equal(3, game.Tap(Dial).Advance().Log.Length);

        game.Tap(Prompt + "/AdBg").WatchVideo();
        Assert.Equal(("20/20", false), (game.Energy, game.IsShown(Prompt)));
    }

    [Fact]
    public void The_video_is_offered_for_ten_seconds_in_five_minutes()
    {
        using var game = new Tale().Years(9).Start(life => life.energy = 1);
        // Half-second frames keep the wait of five minutes short to run.
        game.FrameSeconds = 0.5f;

        Assert.True(game.Wait(9).IsShown(Prompt));
        // The offer has run out after 11 s, and falling to zero energy does not renew it.
        Assert.False(game.Wait(2).Advance().IsShown(Prompt));
        // More than 300 s after the start, asking for energy brings the offer back.
        Assert.True(game.Wait(290).Tap(Dial).IsShown(Prompt));
    }

    [Fact]
    public void A_life_continued_in_its_first_era_keeps_its_card_and_its_group_and_pays_the_account_once()
    {
        var tale = new Tale();
        // Three events test the saved group: the first sets "river", the second belongs to
        // "mountain" and the third to none.
        tale.Event(
                "1",
                row => (row.event_group, row.drop_bag) = ("river", tale.Drop((Goods.Strength, 3), (Tale.Coin, 5)))
            )
            .Event("2", row => row.event_group = "mountain")
            .Event("3");
        using var game = tale.Start();

        game.QuitAndContinue().QuitAndContinue();

        Assert.Equal(["第 1 纪年: 事1"], game.Log);
        // Two reloads that paid again would give a strength of 29 and 15 coins. Strength counts
        // from 20 and is raised once.
        Assert.Equal(("力量：23", 5), (game.Strength, DataProcess.GetGoodsNum(Tale.Coin)));
        // Event 2 is passed over because the life still remembers its group after loading.
        Assert.Equal("第 2 纪年: 事3", game.Advance().CardText);
    }

    [Fact]
    public void A_new_life_begins_afresh_and_not_with_what_followed_the_last_one()
    {
        var tale = new Tale().Event("1", row => row.death_event = "1");
        // Event 6 has no year and requires event 1, so it would be the next card if the new life
        // still held the last event of the old one.
        using var game = tale.Event("6", row => (row.year, row.prerequisite_event) = (null, "1")).Start().Answer();

        game.LiveAgain();

        Assert.Equal(["第 1 纪年: 事1"], game.Log);
    }

    [Fact]
    public void A_follow_up_that_opens_an_era_carries_no_header_nor_do_the_events_after_it()
    {
        // Event 1 closes era 1, so event 6 opens era 2, and having no year_end it leaves the era
        // open for event 100. The header returns with era 3.
        using var game = new Tale()
            .Event("1")
            .Event("6", row => (row.year, row.prerequisite_event, row.year_end) = (null, "1", null))
            .Years(2)
            .Start()
            .Advance()
            .Advance();

        Assert.Equal(["第 1 纪年: 事1", "事6", "事100", "第 3 纪年: 事101"], game.Advance().Log);
    }

    [Fact]
    public void The_figure_switch_goes_round_the_three_figures_once_a_second()
    {
        using var game = new Tale().Years(1).Start();
        List<string> seen = [];

        for (int turn = 0; turn < 3; turn++)
        {
            // The second tap falls within the same second and is ignored, so each turn moves on by
            // a single figure. Without that limit the turns would skip figures.
            game.Wait(1.1).Tap(Tale.Hud + "changerole").Tap(Tale.Hud + "changerole");
            seen.Add(game["WorldEventView/bottom"].All<Figure>().Single(figure => figure.IsLive).Node.Name);
        }

        Assert.Equal(["partner_2001", "partner_2001_2", "role_1001"], seen);
    }

    // Each role and each companion once, with both of its forms, through a whole idle motion.
    [Theory]
    [InlineData("1001", "2001")]
    [InlineData("1002", "2002")]
    [InlineData("1003", "2003")]
    [InlineData("1004", "2001")]
    public void No_figure_comes_near_the_attributes_through_its_idle_motion(string role, string companion)
    {
        var tale = new Tale().Years(1);
        // Roles and companions other than 1001 and 2001 get their rows here. A companion needs two
        // resources, one for each form.
        foreach (string id in new[] { "1002", "1003", "1004" })
            tale.With(
                new RoleEntity
                {
                    ID = id,
                    tpye = RoleType.Role,
                    resource = "role_" + id,
                }
            );
        foreach (string id in new[] { "2002", "2003" })
            tale.With(
                new RoleEntity
                {
                    ID = id,
                    tpye = RoleType.Companion,
                    resource = "partner_" + id,
                    partner_resource = $"partner_{id}_2",
                }
            );
        using var game = tale.Start(life => (life.role, life.identity, life.partner) = (role, role, companion));
        // Negative insets widen the box, so a figure that only comes close to the attributes
        // counts as a fault too.
        var column = game[Tale.Hud + "verlayout"].WorldRect.Shrunk(new Insets(-Space.S, 0));

        // Faults are collected, so one run names the figures and moments concerned and does not
        // stop at the first.
        List<string> faults = [];
        for (int form = 0; form < 3; form++)
        {
            var figure = game["WorldEventView/bottom"].All<Figure>().Single(figure => figure.IsLive).Node;
            // Six looks, 0.75 s apart, cover 4.5 s of each form.
            for (int moment = 0; moment < 6; moment++)
            {
                game.Wait(0.75);
                // Both pictures show the same moment, since no frame runs between them. Whatever
                // differs inside the column is drawn by the figure, even where the background is
                // busy. The figure must be shown again before time goes on.
                using var with = Renderer.Snapshot(game.App);
                figure.Shown = false;
                using var without = Renderer.Snapshot(game.App);
                figure.Shown = true;
                if (Differ(game.App, with, without, column))
                    faults.Add($"{figure.Name} after {(moment + 1) * 0.75} s");
            }
            game.Tap(Tale.Hud + "changerole");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Tells whether two pictures differ in at least one pixel inside a box given in world units.
    /// World coordinates start at the centre of the screen with y upwards, while rows of pixels run
    /// down from the top. With the centre at row 1000 and a box from 100 to 300 pixels above it,
    /// rows 700 to 899 are compared.
    /// </summary>
    static bool Differ(App app, SKImage one, SKImage other, Box world)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        var centre = app.ScreenSize / 2;
        var (min, max) = (world.Min * app.PixelsPerUnit, world.Max * app.PixelsPerUnit);
        for (int y = (int)(centre.Y - max.Y); y < (int)(centre.Y - min.Y); y++)
        for (int x = (int)(centre.X + min.X); x < (int)(centre.X + max.X); x++)
            if (a.GetPixelColor(x, y) != b.GetPixelColor(x, y))
                return true;
        return false;
    }

    [Fact]
    public void The_attributes_stand_on_a_panel_and_cards_fade_where_the_log_cuts_them()
    {
        // Twelve years are enough to make the log taller than its view, which the check on the
        // content height confirms before the fade is judged.
        using var game = new Tale().Years(12).Start();
        for (int taps = 0; taps < 12; taps++)
            game.Advance();

        var ground = game[Tale.Hud + "attributes"].WorldRect;
        foreach (string attribute in (string[])["str", "intell", "health", "rich"])
        {
            var row = Tale.Hud + $"verlayout/{attribute}/";
            Assert.True(ground.Contains(game[row + "icon"].WorldRect), attribute);
            // Words measures the text itself, so a number that runs past the panel is caught even
            // if its label does not.
            Assert.True(ground.Contains(Session.Words(game[row + "value"].Get<Label>())), attribute);
        }

        var clip = game["WorldEventView/Scroll View/Viewport"].Get<RectClip>();
        var content = game["WorldEventView/Scroll View/Viewport/Content"];
        Assert.True(content.Height > game["WorldEventView/Scroll View"].Height, "the log is cut");
        Assert.True(clip.Softness.Y >= Space.XL, "the cut edge fades");
    }

    [Theory]
    [InlineData("vfx_snow")]
    [InlineData("vfx_rain")]
    [InlineData("vfx_petals")]
    [InlineData("vfx_stars")]
    [InlineData("vfx_lightning")]
    [InlineData("vfx_fireflies")]
    [InlineData("vfx_embers")]
    public void An_effect_lets_taps_through_and_blows_over(string effect)
    {
        // The advance is a tap made while the weather is up. A second card shows that the effect
        // did not swallow it.
        using var game = new Tale().Event("1", row => row.event_effect = effect).Years(1).Start().Advance();

        Assert.Equal((2, true), (game.Log.Length, game.IsShown("WorldEventView/" + effect)));
        var (weather, cards) = (game["WorldEventView/" + effect], game["WorldEventView/Scroll View"]);
        // A lower sibling index is drawn earlier and so lies behind.
        Assert.True(weather.SiblingIndex < cards.SiblingIndex, "the weather stays behind the cards");
        Assert.False(game.Wait(5).IsShown("WorldEventView/" + effect));
    }

    [Fact]
    public void A_test_build_describes_draws_and_jumps_to_a_typed_event()
    {
        using var game = new Tale().Years(2).Aside("7").Start(options: new() { Settings = new() { TestBuild = true } });
        // The hint lists the events that can be drawn. Event 7 is an aside, so it is missing there
        // but can still be reached by typing its number.
        Assert.Equal(
            "年份为1\n选择时间事件：100、101、\n当前选中的事件为:100",
            game.Text("WorldEventView/tip/tipText")
        );

        Assert.Contains("请先输入事件", game.Tap("WorldEventView/submit").Toasts);
        Assert.Equal("事7", game.Tap("WorldEventView/InputField").Type("7").Tap("WorldEventView/submit").CardText);
        // Asking for event 7 a second time finds nothing to show.
        Assert.Contains(
            "没有可显示的事件库 ",
            game.Tap("WorldEventView/InputField").Type("7").Tap("WorldEventView/submit").Toasts
        );
        Assert.True(game.Tap("WorldEventView/win").IsShown(Screens.BattleResultPop));
    }
}
