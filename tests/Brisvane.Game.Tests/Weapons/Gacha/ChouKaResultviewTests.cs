/*
 * Tests the screen that reveals the results of a draw, and the detail panels that open from its
 * cells. Some tests make a real draw on the gacha screen and follow it here; others call Show,
 * which hands the screen a result made by hand, so that the exact part IDs are known. The view and
 * its cells are used again from one batch to the next, so several tests show one result after
 * another and look for traces of the first.
 */
using System.Collections;
using static Brisvane.Game.Tests.GachaFixture;

namespace Brisvane.Game.Tests;

public class ChouKaResultviewTests
{
    const string Cell = $"{Results}/Bg/GridLayout/slot0/cell";
    const string WeaponPanel = $"{Results}/WuPingDetailView";
    const string PartPanel = $"{Results}/WuPingModeDetailView";

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    [Fact]
    public void An_achievement_of_the_draw_waits_until_the_last_result_is_revealed()
    {
        // The tip is asked for while the ten draws still run. It must be absent 1.9 seconds after
        // the results open and present at 2.1, once the tenth cell is out.
        using var game = AtGacha(tokens: 10);
        game.Tap($"{Gacha}/ten").Do(() => ViewManager.Instance.AchieveClickTips("紫气东来", ""));

        game.Until(Results).Wait(1.9);
        Assert.False(game.IsShown("clicktip"), "neither the burst nor the reveal is spoilt");
        Assert.True(game.Wait(0.2).Frames().IsShown("clicktip"));
    }

    [Fact]
    public void Results_appear_one_by_one_and_the_next_batch_starts_from_a_clean_grid()
    {
        using var game = AtGacha(tokens: 11);
        game.Stored.SetInt(SaveKeys.Effects, 1);
        // At 0.7 seconds four of the ten cells have begun to grow: the first has its full size,
        // the fourth is still below 0.7, and each has made its sound.
        var cells = game.Tap($"{Gacha}/ten").Until(Results).Wait(0.7).View<ChouKaResultview>(Results).ChouKaItemList;
        Assert.Equal(4, cells.Count(cell => cell.Node.Scale.X > 0));
        Assert.Equal(
            (1f, true, 4),
            (cells[0].Node.Scale.X, cells[3].Node.Scale.X < 0.7f, game.Heard(Sounds.RevealOne))
        );

        game.LeaveResults().Tap($"{Gacha}/one").Until(Results).Wait(3);
        var shown = Assert.Single(cells, cell => cell.Node.Visible);
        // A cell holds either a weapon or a part. A weapon left in mInfo by the batch of ten would
        // win over a newly drawn part here and fail the match.
        Assert.Same(game.Screen().WeaponResult[0], (object?)shown.mInfo ?? shown.mModeInfo);
    }

    [Fact]
    public void A_weapon_shows_both_parts_and_its_panel_swallows_stray_taps()
    {
        using var game = AtGacha();
        Show(game, Weapon("10101001", "10102005")).Tap(Cell).Wait(0.5);
        Assert.Equal(
            ["ImgWeaponHead", "ImgWeaponTail"],
            game[$"{Cell}/WeaponBg/Weapon"].Children.Select(part => part.Name)
        );
        Assert.Equal("尾头", game.Text($"{WeaponPanel}/TxtName"));
        // Each part of the fixture has 5 strength and 3 physique, so two of them score 16.
        Assert.Contains("16", game.Text($"{WeaponPanel}/ArticleScoreBg/TxtScore"));
        Assert.True(game.IsShown($"{WeaponPanel}/Bg/TailWeaponItemInfo/HeadWeaponItem/WeaponEffectHight"));

        Assert.True(game.TapAt(new Vector2(-360, 600)).IsShown(WeaponPanel));
        game.Tap($"{WeaponPanel}/Bg/BtnList/ImgSelect/BtnSelect");
        Assert.Equal((false, false, true), (game[WeaponPanel].Shown, game.IsShown(Results), game.IsShown(Gacha)));
    }

    [Fact]
    public void A_cell_forgets_the_magic_that_it_showed_before()
    {
        using var game = AtGacha();
        Show(game, Weapon("20101004", "20102005"));
        // The picture on the node named ImgWeaponTail is that of the head, 20101004. A magic tail
        // has no picture of its own, only a material.
        Assert.Equal("Magic20101004", PictureAt(game, $"{Cell}/WeaponBg/Weapon/ImgWeaponTail").Sprite?.Name);

        Show(game, Store.AddWeaponModeInfo("20102004"));
        Assert.Equal(
            "20102004",
            PictureAt(game, $"{Cell}/WeaponBg/WeaponMode/WeaponMode/MagicMaterial").Material?.Name
        );
        Assert.False(game.IsShown($"{Cell}/WeaponBg/Weapon"));

        Show(game, Store.AddWeaponModeInfo("10301001")).Tap(Cell).Wait(0.5);
        Assert.False(game.IsShown($"{Cell}/WeaponBg/WeaponMode/MagicImg"));
        Assert.Equal("10301001", PictureAt(game, $"{PartPanel}/Bg/HeadWeaponItem/WuPingBg/WuPingIcon").Sprite?.Name);
        // Only the live lines count, so strength and physique, the two values that the record
        // sets, must be the only ones on show.
        Assert.Equal(
            ["力量<color=#57FF5D>+5</color>", "体质<color=#57FF5D>+3</color>"],
            game[$"{PartPanel}/Bg/HeadWeaponItem/SkillGrid"]
                .All<Label>()
                .Where(line => line.IsLive)
                .Select(line => line.Text)
        );
    }

    [Theory]
    [InlineData(0, $"{WeaponPanel}/Bg/BtnList")]
    [InlineData(100, $"{PartPanel}/Bg/SelectBg")]
    public void Either_panel_leads_to_a_workshop_whose_bag_opens(int partOdds, string buttons)
    {
        // With partOdds 0 the draw gives a whole weapon and with 100 a single part, which decides
        // the panel that the cell opens.
        using var game = AtGacha(Tables(partOdds: partOdds), tokens: 1);
        game.Tap($"{Gacha}/one").Until(Results).Wait(0.5).Tap(Cell).Wait(0.5);
        game.Tap($"{buttons}/ImgDecompose/BtnDecompose").Until(Screens.WeaponView);

        Assert.False(game.IsShown(Results) || game.IsShown(Gacha) || game[WeaponPanel].Shown || game[PartPanel].Shown);
        // The bag stays shut while anyone else listens for taps on weapons.
        Assert.True(game.OpenWeaponBag().IsShown(Workshop.BagGrid));
    }

    static WeaponInfo Weapon(string head, string tail) =>
        Store.AddWeaponInfo(Store.AddWeaponModeInfo(head), Store.AddWeaponModeInfo(tail));

    /// <summary>
    /// Opens the results without a draw, so no token is spent and no counter moves. The wait lets
    /// the single cell appear before a test taps it.
    /// </summary>
    static Session Show(Session game, object result) =>
        game.Do(() => ViewManager.Instance.ShowView(Results, null, new ArrayList { result })).Wait(0.5);

    static Picture PictureAt(Session game, string path) => game[path].Get<Picture>();
}
