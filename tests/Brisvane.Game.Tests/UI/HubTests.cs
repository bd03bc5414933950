/*
 * Tests the hub screen MainView: the places it leads to, the buttons that start or continue a run,
 * the dots that mark something new, and its scrolling. Each test opens its own session and
 * disposes of it at the end. A control is named by its path, and adding Dot to that path gives the
 * mark on it. What must outlast a restart or a crash is checked through the game's stored keys or
 * by returning to the hub.
 */
namespace Brisvane.Game.Tests;

public class HubTests
{
    const string Dot = "/vfx_ckilcktip_sart";

    /// <summary>
    /// The last value tells whether the hub stays shown beneath the new screen or gives way to it.
    /// No row scrolls first, so a button outside the opening view would fail.
    /// </summary>
    [Theory]
    [InlineData("rect/bg/subBg/forge/chouka", Screens.RaffleGoodView, false)]
    [InlineData("rect/bg/subBg/forge/shop", Screens.ShopView, false)]
    [InlineData("rect/bg/subBg/mediumshot/paihangbang", Screens.RankView, false)]
    [InlineData("rect/bg/partner", Screens.TravelUI, false)]
    [InlineData("verlayout/collect", Screens.AchieveView, false)]
    [InlineData("verlayout/activity", Screens.SignView, false)]
    [InlineData("verlayoutright/gift", Screens.LibaoView, true)]
    [InlineData("verlayoutright/zhongqiu", Screens.MidAutumn, true)]
    [InlineData("rect/bg/subBg/forge/shop/plaque", Screens.ShopView, false)]
    [InlineData("rect/bg/subBg/foreground/equip/plaque", Screens.WeaponView, false)]
    [InlineData("rect/bg/subBg/mediumshot/paihangbang/plaque", Screens.RankView, false)]
    public void Each_place_can_be_reached_without_scrolling(string button, string screen, bool liesOverHub)
    {
        using var game = Session.WithTables().Open(Screens.MainView).Tap("MainView/" + button).Wait(0.5);

        Assert.Equal((true, liesOverHub), (game.IsShown(screen), game.IsShown(Screens.MainView)));
        Assert.False(game.IsShown("MainView/" + button + Dot));
    }

    [Fact]
    public void A_life_is_continued_after_a_crash_whatever_is_tapped_while_the_curtain_closes()
    {
        using var game = Session.AtHub().Tap(Session.Gate + "battle");
        // With no run stored there is nothing to continue, so the button is there but dead.
        Assert.False(game[Session.Gate + "jixubattle"].Get<Button>().Interactable);
        game.SetUpRandomLife().Until(() => game.Stored.Has(SaveKeys.Run));
        // Kept to prove later that the same life came back and not a new one.
        string job = GameData._userBase.job;

        game.Crash().Restart().ToHub().TapRunButton("jixubattle");
        // Raises the click directly instead of through the pointer, so it arrives even while the
        // curtain closes. The continue tapped before must win: the stored run survives and no role
        // selection opens.
        game.Do(game[Session.Gate + "newbattle"].Get<Button>().Clicked.Raise).Until(Screens.WorldEventView);

        Assert.Equal(job, GameData._userBase.job);
        Assert.True(game.Stored.Has(SaveKeys.Run));
        Assert.False(game.IsShown(Screens.MainView) || game.IsShown(Screens.RoleSelectView));

        game.Do(() => ViewManager.Instance.CloseView(Screens.WorldEventView)).Open(Screens.MainView);
        Assert.Equal(Music.Hub, AudioManager.Bgm?.Name);
        // Tapped with no continue under way, the same button does discard the stored run.
        Assert.False(game.Wait(1).TapRunButton("newbattle").Stored.Has(SaveKeys.Run));
    }

    /// <summary>
    /// The continue button unfolds in both cases, but only a stored run makes it usable. The dot
    /// sits on exactly one of the two: on newbattle without a stored run, on jixubattle with one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_battle_button_unfolds_the_run_buttons_with_the_way_that_is_open_marked(bool stored)
    {
        using var game = Session.AtHub();
        if (stored)
            game.SetUpRandomLife().Until(() => game.Stored.Has(SaveKeys.Run)).Crash().Restart().ToHub();

        game.Tap(Session.Gate + "battle");

        Assert.Equal(
            (true, !stored, stored, stored),
            (
                game.IsShown(Session.Gate + "jixubattle"),
                game.IsShown(Session.Gate + "newbattle" + Dot),
                game.IsShown(Session.Gate + "jixubattle" + Dot),
                game[Session.Gate + "jixubattle"].Get<Button>().Interactable
            )
        );
        // The second tap folds both buttons away again.
        game.Tap(Session.Gate + "battle");
        Assert.False(game.IsShown(Session.Gate + "newbattle") || game.IsShown(Session.Gate + "jixubattle"));
    }

    [Fact]
    public void A_link_loses_its_dot_for_good_and_the_other_dots_come_back_with_a_restart()
    {
        // One link and one place are tapped before the restart, so that the two kinds of dot can
        // be told apart after it.
        using var game = Session.AtHub().Tap("MainView/verlayout/back").Tap("MainView/verlayout/aifadian");
        game.Tap("MainView/rect/bg/partner").Restart().ToHub().Tap("MainView/verlayout/back");

        // The tapped link stays without its dot, while the tapped partner has its own back. The
        // community link was never tapped and is still marked. The equipment has no dot because
        // its mark depends on what the player owns.
        Assert.False(game.IsShown("MainView/verlayout/aifadian" + Dot));
        Assert.True(game.IsShown("MainView/verlayout/community" + Dot));
        Assert.True(game.IsShown("MainView/rect/bg/partner" + Dot));
        Assert.False(game.IsShown("MainView/rect/bg/subBg/foreground/equip" + Dot));
    }

    [Fact]
    public void The_group_link_opens_at_every_tap_and_is_marked_seen_at_the_first()
    {
        const string Group = "MainView/verlayout/addgroup";
        using var game = Session.AtHub().Do(() => LocalDataMgr.GetInstance.CurrentQQUrl = "https://example.org/group");

        // The 5 is a marker written between the taps. It would be overwritten if the second tap
        // stored the seen mark again, so finding it unchanged shows that only the first tap
        // writes, though both open the link.
        game.Tap(Group).Do(() => game.Stored.SetInt(SaveKeys.GroupLinkSeen, 5)).Tap(Group);

        Assert.Equal((5, 2), (game.Stored.GetInt(SaveKeys.GroupLinkSeen), game.Host.OpenedLinks.Count));
        Assert.False(game.IsShown(Group + Dot));
    }

    /// <summary>
    /// Both cases own the stones, so only the head part decides. The hub is opened after the goods
    /// are changed, so that it shows the dot for the final state.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_weapon_dot_wants_both_material_and_a_head_part(bool ownsHeadPart, bool dotted)
    {
        using var game = Session.WithTables();
        DataProcess.AddGoos(new GoodIcon(Goods.StrengthStone, 5));
        if (!ownsHeadPart)
            foreach (var shelf in LocalDataMgr.GetInstance.Parts(PartSide.Head))
                shelf.Clear();

        game.Open(Screens.MainView);

        Assert.Equal(dotted, game.IsShown("MainView/rect/bg/subBg/foreground/equip" + Dot));
    }

    /// <summary>
    /// The list is unfolded first. Otherwise the absent links would prove nothing, as they might
    /// merely be folded away.
    /// </summary>
    [Fact]
    public void Away_from_the_store_only_the_settings_unfold()
    {
        using var game = Session.WithTables(options: new() { Settings = new() { Channel = 1 } });
        game.Open(Screens.MainView).Tap("MainView/verlayout/back");

        Assert.True(game.IsShown("MainView/verlayout/set"));
        Assert.DoesNotContain(
            ["verlayout/addgroup", "verlayout/aifadian", "verlayout/community", "rect/bg/subBg/mediumshot/paihangbang"],
            path => game.IsShown("MainView/" + path)
        );
    }

    [Fact]
    public void The_hub_comes_back_to_its_middle_and_shows_its_run_buttons_whole()
    {
        const string forge = "MainView/rect/bg/subBg/forge/";
        using var game = Session.WithTables().Open(Screens.MainView);
        // Ten notches either way carry the hub towards its two ends, where unfolded buttons are
        // most likely to be cut off.
        foreach (int notches in (int[])[10, -10])
        {
            game.Wheel("MainView/rect", notches).Tap(forge + "battle").Wait(0.6);
            var screen = game["MainView"].WorldRect;
            Assert.True(screen.Contains(game[forge + "newbattle"].WorldRect), $"after {notches}");
            Assert.True(screen.Contains(game[forge + "jixubattle"].WorldRect), $"after {notches}");
            // Folds the buttons again, as the tap in the next turn would otherwise close them
            // instead of opening them.
            game.Tap(forge + "battle");
        }

        // Leaves the hub while it is scrolled aside. On the return it must stand at 0.5, the
        // middle of its range, and not where it was left.
        game.Wheel("MainView/rect", 10).Tap("MainView/verlayout/collect").Wait(0.5).Open(Screens.MainView);
        Assert.Equal(0.5f, game["MainView/rect"].Get<ScrollArea>().Normalized.X, 0.01f);
    }

    [Fact]
    public void Two_layers_part_as_the_hub_is_scrolled_by_the_wheel_or_by_its_arrows()
    {
        using var game = Session.WithTables().Open(Screens.MainView).Wheel("MainView/rect", 10);
        var (far, near) = (game["MainView/rect/bg/subBg/mediumshot"], game["MainView/rect/bg/subBg/forge"]);
        // Both positions are taken at the left end, as the base for the distances below.
        var (farLeft, nearLeft) = (far.X, near.X);

        game.Wheel("MainView/rect", -10);

        // Across the whole range the far layer moves by 60 and the near one by -40 within their
        // common parent, which makes them part by 100.
        Assert.Equal((60, -40), (MathF.Round(far.X - farLeft), MathF.Round(near.X - nearLeft)));

        // Two taps lead from the right end back to the left one, where the arrow has nowhere to go
        // and disappears.
        game.Tap("MainView/moreleft").Wait(0.6).Tap("MainView/moreleft").Wait(0.6);
        Assert.Equal((false, farLeft), (game.IsShown("MainView/moreleft"), MathF.Round(far.X, 2)));
        game.Tap("MainView/moreright").Wait(0.6);
        // One tap covers half the range, 30 of the far layer's 60, so the hub stands in its middle
        // and can still go right.
        Assert.Equal((farLeft + 30, true), (MathF.Round(far.X, 2), game.IsShown("MainView/moreright")));
    }
}
