/*
 * Tests the bags of weapons, treasures and parts that open from the workshop: their order, slots,
 * locks, decomposing and scrolling. Open runs a setup that fills the store with Equip, Spare or
 * AddParts and then shows the workshop; the tests tap cells by index, so they rely on the order in
 * which a bag lists its entries. Equipped weapons come first and the rest follow by falling
 * quality, while a part built into a weapon comes after the loose ones. Reopen loads the game anew
 * to prove that a change was stored.
 */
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
                // The spares are made in rising quality around an equipped weapon, so the order
                // asserted below cannot come from the order of making.
                Spare(quality: 2);
                Equip(1);
                Spare(quality: 4);
            })
            .OpenWeaponBag();
        Assert.Equal([1, 4, 2], Weapons.Select(weapon => weapon.WeaponQuality));

        // The weapon of quality 4 takes slot 0, as slot 1 is in use. The one of quality 2 then
        // finds no open slot, until the video opens slot 3.
        game.TapCell(BagGrid, 1).Tap(EquipButton).TapCell(BagGrid, 2).Tap(EquipButton);
        Assert.Equal(["装备槽已满"], game.Toasts);
        game.Tap("WeaponBagView/Bg/BagTitleBg/SoltGroup/slot3/ImgAdShow/BtnAd").WatchVideo();
        game.TapCell(BagGrid, 2).Tap(EquipButton);
        // Tapping slot 1 selects the weapon in it, so the button now takes that weapon off and the
        // slot stays empty.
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
            // The best power is worked out with the advanced weapon in the store, so the later
            // value shows a real drop.
            Store.SetMaxZhanLi(null, null, null, WeaponKind.Weapon);
        });

        game.OpenWeaponBag().TapCell(BagGrid, 0);
        Assert.Equal("柄刃<color=#C7851B>+2</color>", game.Text(BagDetail + "TxtName"));
        game.Tap(ScrapButton).Confirm();
        var cells = game.Cells(BagGrid);
        // The spare has moved up into the first cell without a slot mark, and the second cell is
        // empty.
        Assert.Equal(
            (false, true, false),
            (cells[0]["ImgShowSlot"].Shown, cells[0]["WeaponBg/Weapon"].Shown, cells[1]["WeaponBg/Weapon"].Shown)
        );
        game.Reopen();

        Assert.Null(Store.Equipped(WeaponKind.Weapon, 0));
        Assert.Equal((1, 4), (Weapons.Count, AllParts.Count()));
        // Stones and the decomposing statistic go by parts, so one weapon counts as two.
        Assert.Equal((50 + 2 * StonesPerPart, 2), (Held(Goods.StrengthStone), Store.GetTongJiInfo.FenJieNumber));
        // Just the spare is left, so the 200 for two advance levels is gone from the record.
        Assert.Equal(2 * PartPower, Store.GetMaxZhanLi.WeaponMaxZhanLi);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_weapon_stored_in_a_slot_that_does_not_exist_opens_unequipped_and_is_logged(int slot)
    {
        using var game = Open(() =>
        {
            var copy = Equip(0);
            // One bad number goes into three places: the equipped copy, its record in the bag and
            // a spare. That is why three log lines are expected.
            copy.SoltIndex = Store.RecordOf(copy)!.SoltIndex = Spare().SoltIndex = slot;
        });

        game.Reopen().OpenWeaponBag().TapCell(BagGrid, 1);

        Assert.Equal(ConfigData.Equip, game.Text(EquipButton + "/TxtBtnType"));
        Assert.Equal([WeaponInfo.NoSlot, WeaponInfo.NoSlot], Weapons.Select(weapon => weapon.SoltIndex));
        Assert.Null(Store.Equipped(WeaponKind.Weapon, 0));
        Assert.Equal(3, game.Host.Lines.Count(line => line.Contains($"slot {slot}, which does not exist")));
    }

    [Fact]
    public void A_built_in_part_comes_last_and_cannot_be_picked()
    {
        // The built-in head has quality 5, yet it stands at index 1, behind the loose head.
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
            // Parts fill the three part grids and weapons fill the bag; the count not needed is
            // zero, so each case pays for one long list.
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
        // Builds the expected order from the store itself; the two workshop grids mix all parts
        // and sort them by quality, the best first.
        List<object> entries = grid switch
        {
            BagGrid => [.. Weapons],
            StrengthenGrid or DecomposeGrid => [.. AllParts.OrderByDescending(part => part.Quality)],
            _ => [.. Store.Parts(PartSide.Head)[0]],
        };
        var area = game[grid].Get<ScrollArea>();
        int columns = game[grid].Get<RecycledGrid>().HorNumber;

        // Jumps to both ends and stops just short of the bottom, where rows are cut by the edge.
        foreach (float height in (float[])[0, 0.4f, 0.001f, 1, 0])
        {
            // The frame gives the grid time to move its cells before they are read.
            game.Do(() => area.Normalized = new Vector2(0, height)).Frames();
            // A row is 110 high, so the offset divided by 110 and cut to a whole number is the row
            // at the top edge.
            int first = (int)(area.Offset.Y / 110) * columns;
            // A row of which no more than 9 units show at the lower edge is not demanded, and the
            // last row may be incomplete, hence the cap at the number of entries.
            int end = Math.Min(
                entries.Count,
                (int)Math.Ceiling((area.Offset.Y + area.Viewport.Height - 9) / 110) * columns
            );
            var shown = game.Cells(grid).ToDictionary(IndexOf, Entry);
            Assert.All(Enumerable.Range(first, end - first), index => Assert.Same(entries[index], shown[index]));
        }
        // At the very bottom the last entry must also be free to tap and not covered by something
        // else.
        Assert.Null(game.Obstacle(game.Cells(grid).Single(cell => Entry(cell) == entries[^1])));

        // Turns a cell's position back into its index. Row 0 lies at -61, and x is measured from
        // the middle column. With five columns, x 110 and y -171 give 5 + 1 + 2 + 0.5, cut to 8;
        // the half turns the cut into rounding.
        int IndexOf(Node cell) => (int)((-61 - cell.Y) / 110 * columns + cell.X / 110 + (columns - 1) / 2f + 0.5f);

        // Part grids and the weapon bag use different cell types, so whichever is present supplies
        // the entry.
        static object? Entry(Node cell) => (object?)cell.TryGet<PartCell>()?.mInfo ?? cell.TryGet<ChouKaItem>()?.mInfo;
    }

    [Fact]
    public void A_video_opens_a_treasure_slot_and_leaves_the_weapon_slot_of_that_number_locked()
    {
        const string Lock = "WeaponBagView/Bg/BagTitleBg/SoltGroup/slot3/ImgAdShow";
        using var game = Open(() => Equip(0, Head(type: 3), Tail(type: 3)));
        game.Tap(Root + "TogTreasure").OpenWeaponBag().Tap(Lock + "/BtnAd").WatchVideo();

        // The save has a single slot key, and its leading 1 keeps it apart from the weapon slot
        // with the same number.
        Assert.Equal(["1CaoWeiIndex3"], game.Stored.Keys.Where(key => key.Contains("CaoWei")));
        Assert.False(game.IsShown(Lock));
        Assert.False(game.CloseWeaponBag().IsShown(Slots + "slot3/ImgAdShow"));
        // The weapons' first slot is empty, so their bag opens by itself.
        game.Tap(Root + "TogWeapon").Wait(0.3);
        Assert.True(game.IsShown(Slots + "slot3/ImgAdShow") && game.IsShown(Lock));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_slot_opens_the_details_of_its_weapon_only_when_its_entry_bears_a_stamp(bool blank, bool opens)
    {
        // The stamp is cleared on both the equipped copy and its record, so neither can supply it.
        using var game = Open(() =>
        {
            var copy = Equip(0);
            if (blank)
                copy.TimeStap = Store.RecordOf(copy)!.TimeStap = "";
        });

        game.OpenWeaponBag().Tap("WeaponBagView/Bg/BagTitleBg/SoltGroup/slot0").Wait(0.3);

        Assert.Equal(opens, game.IsShown(BagDetail.TrimEnd('/')));
    }

    [Theory]
    [InlineData(0, 110)]
    [InlineData(4, 110)]
    [InlineData(5, 220)]
    [InlineData(10, 330)]
    public void The_bag_is_as_tall_as_its_rows_and_one_more(int weapons, float height)
    {
        using var game = Open(() =>
        {
            for (int made = 0; made < weapons; made++)
                Spare();
        });

        game.OpenWeaponBag();

        Assert.Equal(height, game[BagGrid].Get<ScrollArea>().Content.Size.Y);
        // Cells past the last weapon must look blank, with frame 1 and no weapon picture.
        Assert.All(
            game.Cells(BagGrid).Skip(weapons),
            cell =>
                Assert.Equal(("1", false), (cell.Get<Picture>("WeaponBg").Sprite?.Name, cell["WeaponBg/Weapon"].Shown))
        );
    }

    [Fact]
    public void A_built_in_part_is_marked_and_its_details_count_its_weapons_advances()
    {
        using var game = Open(() => EquipAdvanced(2)).OpenPartBag(PartSide.Head);
        var cells = game.Cells(PartGrid(PartSide.Head, 0));
        Assert.Equal((false, true), (cells[0]["ImgShowSlot"].Shown, cells[1]["ImgShowSlot"].Shown));

        game.TapCell(PartGrid(PartSide.Head, 0), 1);

        // The weapon's two advance levels add 200 to the part's own power.
        Assert.Equal(
            EquipmentDisplay.ScoreText(PartPower + 200),
            game.Text(Screens.WeaponHeadModeBagView + "/WuPingDetailView/Bg/HeadWeaponItem/ArticleScoreBg/TxtScore")
        );
        Assert.True(game.IsShown(Screens.WeaponHeadModeBagView + "/WuPingDetailView/Bg/Image/ImgDetailShowSlot"));
    }

    [Fact]
    public void The_treasure_kind_opens_the_part_bag_on_its_first_type_with_only_its_own_tabs()
    {
        const string Bag = Screens.WeaponTailModeBagView + "/Bg/";
        using var game = Open(() => Equip(0, Head(type: 3), Tail(type: 3)));
        game.Tap(Root + "TogTreasure").OpenPartBag(PartSide.Tail);

        // Types 3 and 4 belong to treasures, so the bag must start on 3 and not on the weapons'
        // first type.
        Assert.True(game.IsShown(PartGrid(PartSide.Tail, 3)));
        Assert.Equal(
            (true, false),
            (game.IsShown(Bag + "BagTypeGroup/TogType3"), game.IsShown(Bag + "BagTypeWeaponGroup"))
        );
        game.Tap(Bag + "BagTypeGroup/TogType4").Wait(0.3);
        // No tail of type 4 exists here, so the grid is one row of blank cells.
        Assert.Equal(110, game[PartGrid(PartSide.Tail, 4)].Get<ScrollArea>().Content.Size.Y);
        Assert.All(game.Cells(PartGrid(PartSide.Tail, 4)), cell => Assert.False(cell["WeaponMode"].Shown));
    }

    [Fact]
    public void Equipping_from_the_other_kinds_tab_keeps_the_bag_on_that_tab()
    {
        using var game = Open(() => Spare(type: 3)).OpenWeaponBag();
        // The spare is a treasure, so it is found at index 0 only after the tab has been changed.
        game.Tap("WeaponBagView/Bg/BagTypeGroup/TogTreasure").Wait(0.3).TapCell(BagGrid, 0).Tap(EquipButton);

        // The workshop's empty weapon slot asks for the bag again, which is open already.
        Assert.Equal(
            (WeaponKind.Treasure, "宝物背包"),
            (
                game.View<WeaponBagView>(Screens.WeaponBagView).CurrentShowWeaponType,
                game.Text("WeaponBagView/Bg/BagTitleBg/TxtBagName")
            )
        );
        Assert.NotNull(Store.Equipped(WeaponKind.Treasure, 0));
        Assert.True(game.IsShown(AdvertLayer.BannerName));
    }
}
