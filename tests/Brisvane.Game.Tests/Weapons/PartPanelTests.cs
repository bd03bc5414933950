/*
 * Tests the two workshop tabs that work on single parts: strengthening them with stones and
 * breaking them down into stones. A test prepares the account in Forge.Open, picks a tab, and taps
 * cells and buttons. It then often calls Reopen, so that the numbers it checks come from the disk.
 * Many tests own more parts than the grid can show, because ticks and highlights belong to the
 * parts and not to the cells in view.
 */
using static Brisvane.Game.Tests.Forge;
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Game.Tests;

public class PartPanelTests
{
    const string One = Strengthening + "BtnStrengOne";
    const string Ten = Strengthening + "BtnStrengTen";
    const string SelectAll = Decomposing + "BtnDecomposeAll";
    const string DecomposeButton = Decomposing + "BtnDecomposeOne";
    const string Ticked = Decomposing + "DecomposePanel/Dibg/SelectBg/TxtSelectNumber";

    /// <summary>
    /// Looks the part up in the store at each use, so after Reopen it gives the reloaded one and
    /// not an object from before the crash.
    /// </summary>
    static WeaponModeInfo FirstHead => Store.Parts(PartSide.Head)[0][0];

    /// <summary>
    /// A stone gives 10 experience and a level takes 20, but a full bar only turns into a level
    /// when more comes in. Two stones stay at level 1 with 20/20, and a third makes level 2 with
    /// 10/20. Ten stones use 60 of their 100 to reach level 4, where the rest is cut to 20.
    /// </summary>
    [Theory]
    [InlineData(One, 2, 1, 20, "20/20", "1 2")]
    [InlineData(One, 3, 2, 10, "10/20", "2 3")]
    [InlineData(One, 5, 3, 10, "10/20", "3 4")]
    [InlineData(Ten, 1, 4, 20, "20/20", "4 4")]
    public void Experience_beyond_a_level_raises_it_as_far_as_the_top(
        string button,
        int taps,
        int level,
        int experience,
        string bar,
        string levels
    )
    {
        using var game = Open().WorkshopTab("TogStrengthen");
        int spent = taps * (button == Ten ? 10 : 1);

        for (int tap = 0; tap < taps; tap++)
            game.Tap(button);

        Assert.Equal(bar, game.Text(Strengthening + "StrengthenPanel/TxtStrengExpendSlider"));
        Assert.Equal(
            levels,
            $"{game.Text(Strengthening + "StrengthenPanel/TxtStrengCurrentLevelBg/TxtStrengCurrentLevel")} {game.Text(Strengthening + "StrengthenPanel/TxtStrengNextLevelBg/TxtStrengNextLevel")}"
        );
        game.Reopen();
        Assert.Equal((level, experience, PartPower + level - 1), (FirstHead.Level, FirstHead.Expend, FirstHead.ZhanLi));
        Assert.Equal(
            (50 - spent, spent, level),
            (Held(Goods.StrengthStone), Store.GetTongJiInfo.QiangHuaNumber, Store.GetTongJiInfo.QiangHuaMaxLevel)
        );
    }

    [Fact]
    public void No_stone_is_spent_without_enough_of_them_at_the_top_or_without_a_part_on_show()
    {
        using var game = Open(() => FirstHead.Level = 4, stones: 9).WorkshopTab("TogStrengthen");

        // Three refusals in turn: a part at the top level, a part with only nine stones for a step
        // of ten, and an empty cell. The last one gives no message, so just two toasts are
        // expected.
        game.Tap(One).TapCell(StrengthenGrid, 1).Tap(Ten).TapCell(StrengthenGrid, 2).Tap(One);

        Assert.Equal(["已强化到满级。", "强化石不足"], game.Toasts);
        Assert.Equal(9, Held(Goods.StrengthStone));
        Assert.True(game[One].Get<Button>().Interactable && game[Ten].Get<Button>().Interactable);
    }

    [Fact]
    public void Strengthening_a_built_in_part_raises_its_weapon_and_the_best_power()
    {
        using var game = Open(() => EquipAdvanced(1)).WorkshopTab("TogStrengthen").Tap(Ten).Reopen();

        // 100 for the first advance stage, 7 for each part, and 3 for the levels that ten stones
        // add to the head: 117 in all. The equipped copy is expected without those 3, at 114.
        int power = 100 + 2 * PartPower + 3;
        Assert.Equal((power, power), (Weapons.Single().ZhanLi, Store.GetMaxZhanLi.WeaponMaxZhanLi));
        Assert.Equal(power - 3, Store.Equipped(WeaponKind.Weapon, 0)!.ZhanLi);
        Assert.Equal(EquipmentDisplay.ScoreText(power), game.Text(Stage + "ArticleScoreBg/TxtScore"));
    }

    [Fact]
    public void The_highlight_stays_with_the_chosen_part_while_the_grid_scrolls()
    {
        using var game = Open(() => AddParts(Head(), 80)).WorkshopTab("TogStrengthen").TapCell(StrengthenGrid, 2);
        var chosen = game[Root + "Strengthen"].Get<Strengthen>().CurrentSelectWeaponInfo;

        // Out of sight, the choice must not pass to whatever part a cell shows now. Scrolling back
        // must highlight the chosen part and nothing else.
        Assert.Empty(Highlighted(notches: -6));
        Assert.Equal([chosen], Highlighted(notches: 8));

        IEnumerable<WeaponModeInfo?> Highlighted(int notches) =>
            game.Wheel(StrengthenGrid, notches)
                .Cells(StrengthenGrid)
                .Select(cell => cell.Get<PartToggle>())
                .Where(cell => cell.Toggle.IsOn)
                .Select(cell => cell.mInfo);
    }

    [Fact]
    public void Ticked_parts_become_stones_with_a_refund_of_their_levels()
    {
        using var game = Open(() =>
        {
            Spare(quality: 5);
            Store.AddWeaponModeInfo(Tail(quality: 5)).Level = 2;
        });

        game.WorkshopTab("TogFenJie").TapCell(DecomposeGrid, 0).TapCell(DecomposeGrid, 1).TapCell(DecomposeGrid, 2);
        // The second tap on cell 1 takes its tick away, so two of the three loose parts are broken
        // down.
        game.TapCell(DecomposeGrid, 1).Tap(DecomposeButton);

        // Two parts give 2 stones each. The level 2 part also returns the 25 experience of its
        // first level at 10 a stone, rounded from 2.5 up to 3, which makes 7.
        const int stones = 2 * StonesPerPart + (25 + 5) / 10;
        Assert.Equal($"{stones}", game.Text("alert/view/ImgBg/ModeNumberBg/ModeNumber"));
        game.Confirm().Reopen();
        Assert.Equal([Head(), Head(quality: 5), Tail(quality: 5)], AllParts.Select(part => part.ID));
        Assert.Equal((50 + stones, 2), (Held(Goods.StrengthStone), Store.GetTongJiInfo.FenJieNumber));
    }

    [Fact]
    public void Select_all_pays_for_the_parts_out_of_view_even_when_every_cell_was_ticked_already()
    {
        using var game = Open(() => AddParts(Head(), 38)).WorkshopTab("TogFenJie");
        // Ticks just the cells in view. Select all must still add the parts further down instead
        // of taking the full view for a full selection.
        foreach (var cell in game.Cells(DecomposeGrid))
            game.Do(() => cell.Get<Toggle>().IsOn = true);

        Assert.Equal("40", game.Tap(SelectAll).Text(Ticked));
        Assert.False(game.IsGreyed(SelectAll) || game.IsGreyed(DecomposeButton));
        game.Tap(DecomposeButton).Confirm();

        Assert.Empty(AllParts);
        // 38 added parts and the two first ones give 80 stones on top of the 50.
        Assert.Equal(50 + 40 * StonesPerPart, Held(Goods.StrengthStone));
        Assert.Equal(("全选", "0"), (game.Text(SelectAll), game.Text(Ticked)));
    }

    [Fact]
    public void Another_type_clears_the_ticks_and_the_magic_mark()
    {
        const string mark = Root + "Decompose/WeaponShow/ShowWeaponModeBg/MagicImg";
        // Type 3 is the first treasure type and gets the only treasure part, so the switch to type
        // 4 below leads to an empty grid.
        using var game = Open(() => AddParts(Tail(type: 3), 1)).WorkshopTab("TogFenJie").Tap(Root + "TogTreasure");
        Assert.True(game.TapCell(DecomposeGrid, 0).IsShown(mark));

        game.Tap(SelectAll).Tap(Decomposing + "WeaponTwo/TogType4");

        Assert.False(game.IsShown(mark) || game.Cells(DecomposeGrid)[0]["Background/MagicImg"].Shown);
        Assert.Equal(("全选", "0"), (game.Text(SelectAll), game.Text(Ticked)));
        Assert.True(game.IsGreyed(SelectAll) && game.IsGreyed(DecomposeButton), "nothing of this type to pick");
        Assert.Equal("是否分解选中的部件？", game.Tap(DecomposeButton).Alert);
    }

    [Fact]
    public void Stones_that_give_no_experience_are_still_spent_and_counted_and_an_empty_type_shows_plain_frames()
    {
        using var game = Open(() =>
        {
            // With both values at 0 the stone adds nothing and the level asks for nothing. The
            // part must stay at level 1, and the bar shows 0/1 rather than a division by zero.
            Tables.goodsTables[Goods.StrengthStone].Equip_Exp = "0";
            Tables.equipstrengthTables[1].Exp = 0;
        });
        game.WorkshopTab("TogStrengthen");
        Assert.Equal("0/1", game.Text(Strengthening + "StrengthenPanel/TxtStrengExpendSlider"));

        game.Tap(Ten).Tap(One).Reopen();
        // Ten stones and one more are spent, 50 - 11 = 39, and all eleven count although no level
        // was gained.
        Assert.Equal((1, 0, 39), (FirstHead.Level, FirstHead.Expend, Held(Goods.StrengthStone)));
        Assert.Equal((11, 1), (Store.GetTongJiInfo.QiangHuaNumber, Store.GetTongJiInfo.QiangHuaMaxLevel));

        game.WorkshopTab("TogStrengthen").Tap(Root + "TogTreasure");
        Assert.False(game.IsShown(Root + "Strengthen/WeaponShow/ShowWeaponModeBg/WeaponMode"));
        Assert.Equal("1", game[Root + "Strengthen/WeaponShow/ShowWeaponModeBg"].Get<Picture>().Sprite?.Name);
        Assert.All(
            game.Cells(StrengthenGrid),
            cell =>
                Assert.Equal(
                    ("1", false),
                    (cell.Get<Picture>("Background").Sprite?.Name, cell["Background/WeaponMode"].Shown)
                )
        );
    }

    [Fact]
    public void Parts_ticked_by_select_all_stay_ticked_when_they_scroll_into_view()
    {
        using var game = Open(() => AddParts(Head(), 60)).WorkshopTab("TogFenJie").Tap(SelectAll);
        // Taken as a set before the scroll, since Shown reads the cells anew at each call.
        var inView = Shown().Select(cell => cell.mInfo).ToHashSet();

        game.Wheel(DecomposeGrid, -12);

        // Makes sure that the scroll brought in new parts, or the next check would only look at
        // cells that were ticked in view.
        Assert.Contains(Shown(), cell => !inView.Contains(cell.mInfo));
        Assert.All(Shown(), cell => Assert.True(cell.Toggle.IsOn));
        Assert.Equal("62", game.Text(Ticked));

        IEnumerable<PartToggle> Shown() =>
            game.Cells(DecomposeGrid).Select(cell => cell.Get<PartToggle>()).Where(cell => cell.mInfo is not null);
    }
}
