using static Brisvane.Game.Tests.Forge;
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Game.Tests;

public class EquipmentBagTests
{
    [Fact]
    public void Equipping_takes_the_lowest_open_slot_until_all_are_full_and_a_video_opens_another()
    {
        using var game = Open(() =>
            {
                Spare(quality: 2);
                Equip(1);
                Spare(quality: 4);
            })
            .OpenWeaponBag();
        Assert.Equal([1, 4, 2], Weapons.Select(weapon => weapon.WeaponQuality));

        game.TapCell(BagGrid, 1).Tap(EquipButton).TapCell(BagGrid, 2).Tap(EquipButton);
        Assert.Equal(["装备槽已满"], game.Toasts);
        game.Tap("WeaponBagView/Bg/BagTitleBg/SoltGroup/slot3/ImgAdShow/BtnAd").WatchVideo();
        game.TapCell(BagGrid, 2).Tap(EquipButton);
        game.Tap("WeaponBagView/Bg/BagTitleBg/SoltGroup/slot1").Wait(0.3).Tap(EquipButton);

        Assert.False(game.CloseWeaponBag().IsShown(Slots + "slot3/ImgAdShow"));
        game.Reopen();
        Assert.Equal(
            [4, null, null, 2, null],
            Enumerable.Range(0, 5).Select(slot => Store.Equipped(WeaponKind.Weapon, slot)?.WeaponQuality)
        );
        Assert.Equal([0, 3, WeaponInfo.NoSlot], Weapons.Select(weapon => weapon.SoltIndex));
    }

    [Fact]
    public void Decomposing_the_best_weapon_empties_its_slot_and_lowers_the_best_power()
    {
        using var game = Open(() =>
        {
            Spare();
            EquipAdvanced(2);
            Store.SetMaxZhanLi(null, null, null, WeaponKind.Weapon);
        });

        game.OpenWeaponBag().TapCell(BagGrid, 0);
        Assert.Equal("柄刃<color=#C7851B>+2</color>", game.Text(BagDetail + "TxtName"));
        game.Tap(ScrapButton).Confirm().Reopen();

        Assert.Null(Store.Equipped(WeaponKind.Weapon, 0));
        Assert.Equal((1, 4), (Weapons.Count, AllParts.Count()));
        Assert.Equal((50 + 2 * StonesPerPart, 2), (Held(Goods.StrengthStone), Store.GetTongJiInfo.FenJieNumber));
        Assert.Equal(2 * PartPower, Store.GetMaxZhanLi.WeaponMaxZhanLi);
    }

    [Fact]
    public void A_built_in_part_comes_last_and_cannot_be_picked()
    {
        using var game = Open(() => Spare(quality: 5)).Pick(PartSide.Head, index: 1);

        Assert.Equal(["该部件已合成了装备。"], game.Toasts);
        Assert.True(game.IsShown(Screens.WeaponHeadModeBagView + PickButton));
    }

    [Theory]
    [InlineData(StrengthenGrid)]
    [InlineData(DecomposeGrid)]
    [InlineData(BagGrid)]
    [InlineData("WeaponHeadModeBagView/Bg/ScrollRectList/ScrollRect0")]
    public void Two_thousand_entries_scroll_to_the_last_and_back_with_no_row_left_blank(string grid)
    {
        using var game = Open(() =>
        {
            AddParts(Head(quality: 2), grid == BagGrid ? 0 : 2000);
            for (int made = 0; grid == BagGrid && made < 2002; made++)
                Spare();
        });
        _ = grid switch
        {
            StrengthenGrid => game.WorkshopTab("TogStrengthen"),
            DecomposeGrid => game.WorkshopTab("TogFenJie"),
            BagGrid => game.OpenWeaponBag(),
            _ => game.OpenPartBag(PartSide.Head),
        };
        List<object> entries = grid switch
        {
            BagGrid => [.. Weapons],
            StrengthenGrid or DecomposeGrid => [.. AllParts.OrderByDescending(part => part.Quality)],
            _ => [.. Store.Parts(PartSide.Head)[0]],
        };
        var area = game[grid].Get<ScrollArea>();
        int columns = game[grid].Get<RecycledGrid>().HorNumber;

        foreach (float height in (float[])[0, 0.4f, 0.001f, 1, 0])
        {
            game.Do(() => area.Normalized = new Vector2(0, height)).Frames();
            int first = (int)(area.Offset.Y / 110) * columns;
            int end = Math.Min(
                entries.Count,
                (int)Math.Ceiling((area.Offset.Y + area.Viewport.Height - 9) / 110) * columns
            );
            var shown = game.Cells(grid).ToDictionary(IndexOf, Entry);
            Assert.All(Enumerable.Range(first, end - first), index => Assert.Same(entries[index], shown[index]));
        }
        Assert.Null(game.Obstacle(game.Cells(grid).Single(cell => Entry(cell) == entries[^1])));

        int IndexOf(Node cell) => (int)((-61 - cell.Y) / 110 * columns + cell.X / 110 + (columns - 1) / 2f + 0.5f);

        static object? Entry(Node cell) => (object?)cell.TryGet<PartCell>()?.mInfo ?? cell.TryGet<ChouKaItem>()?.mInfo;
    }
}
