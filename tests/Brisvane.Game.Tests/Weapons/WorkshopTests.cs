/*
 * Drives the workshop screens as a player would, with taps on tabs, slots, bags and buttons, and
 * checks both what is shown and what is stored. Open starts a session at the workshop, running the
 * given setup before the screens are used; the tests then work by node paths. Forging takes game
 * time, so UntilForged has to pass before the result is read. Reopen or Crash with Restart loads
 * the state again and shows that a change was saved.
 */
using static Brisvane.Game.Tests.Forge;
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Game.Tests;

public class WorkshopTests
{
    const string Name = Stage + "ArticleNameBg/TxtName";
    const string HeadPicture = Stage + "WeaponPosCtr/ShowBg/ImgShowHeadArticle";
    const string TailPicture = Stage + "WeaponPosCtr/ShowBg/ImgShowTailArticle";

    [Fact]
    public void A_new_player_is_guided_to_a_first_weapon_that_counts_once_equipped()
    {
        using var game = new Session().ToHub().ToWorkshop();
        List<int> steps = [];

        game.FollowEquipmentGuide(steps.Add);
        game.Tap(Slots + "slot0").Wait(0.3).TapCell(BagGrid, 0).Tap(EquipButton);
        // A crash right after equipping leaves no later chance to save, so the weapon must have
        // been stored by the tap itself.
        game.Crash().Restart().ToHub().ToWorkshop();

        Assert.Equal(Enumerable.Range(0, 10), steps);
        Assert.False(game.IsShown(Screens.XinShouYinDaoView));
        Assert.Equal(FixedIds.StarterHead, Store.Equipped(WeaponKind.Weapon, 0)!.HeadWeapon);
        GameData._userBase = new UserBase();
        Assert.True(Enumerable.Range(0, 4).Sum(GameData.GetAttriEquip) > 0);
    }

    [Fact]
    public void Combining_makes_an_unequipped_weapon_and_a_second_press_splits_nothing()
    {
        using var game = Open(() => Equip(0));

        // Picking a part replaces the equipped weapon on the stage, so the button now stands for
        // combining. With one part it is grey, and a tap must not split the weapon in slot 0.
        game.Pick(PartSide.Head).Tap(CombineButton);
        Assert.Single(Weapons);
        Assert.True(game.IsGreyed(CombineButton), "one part cannot be combined");
        game.Pick(PartSide.Tail);
        Assert.False(game.IsGreyed(CombineButton));
        game.Tap(CombineButton);
        // Something must cover the back button while the forging runs, or the player could leave
        // halfway.
        Assert.NotNull(game.Obstacle(game[Root + "DiKuangBg/BtnBack"]));
        // The new weapon is still on the stage but in no slot. The press must neither split it nor
        // cost stones, which the unchanged 50 below confirms.
        game.UntilForged().Tap(CombineButton);

        Assert.Equal(("柄刃", "合成"), (game.Text(Name), game.Text(CombineButton)));
        Assert.Equal(["无可操作的装备"], game.Toasts);
        Assert.True(game.IsGreyed(CombineButton), "nothing picked and nothing to split");
        game.Reopen();
        Assert.Equal([0, WeaponInfo.NoSlot], Weapons.Select(weapon => weapon.SoltIndex).Order());
        Assert.All(AllParts, part => Assert.Equal(1, part.IsInWeapon));
        Assert.Equal((1, 50), (Store.GetTongJiInfo.ZuheNumber, Held(Goods.SplitStone)));
    }

    [Fact]
    public void A_pick_holds_the_other_bag_to_its_type_and_another_type_drops_it()
    {
        using var game = Open(() => AddParts(Head(type: 1), 1));
        // This is the view's own array, indexed by side, so it shows later picks without being
        // fetched again.
        var picks = game.View<WeaponView>(Screens.WeaponView).HeChengLength;

        game.Pick(PartSide.Tail).OpenPartBag(PartSide.Head);
        Assert.False(game.IsShown("WeaponHeadModeBagView/Bg/BagTypeWeaponGroup/TogType1"));
        // A head of type 0 completes the pair. The head of type 1 then takes its place and drops
        // the tail, as both sides must share a type; the tail bag opens on type 1 next.
        game.Tap("WeaponHeadModeBagView/Bg/BtnClose").Pick(PartSide.Head).Pick(PartSide.Head, type: 1);

        Assert.Equal([Head(type: 1), null], picks.Select(part => part?.ID));
        Assert.False(game.IsShown(Panels + "RightPanel/DiKuangBg/RightArticle"));
        Assert.True(game.OpenPartBag(PartSide.Tail).IsShown(PartGrid(PartSide.Tail, 1)));
    }

    /// <summary>
    /// Three ways back to the equipped weapon: changing the tab, or tapping the slot while a head
    /// or a tail is picked. All must clear the pick and restore colour and frame.
    /// </summary>
    [Theory]
    [InlineData(Root + "DiKuangBg/TogJinJie", PartSide.Head)]
    [InlineData(Slots + "slot0", PartSide.Head)]
    [InlineData(Slots + "slot0", PartSide.Tail)]
    public void The_equipped_weapon_comes_back_whole_in_place_of_a_pick(string control, int side)
    {
        // A lone magic tail waits in a frame of its own.
        const int magic = 3;
        const string frame = Stage + "WeaponPosCtr/ShowBg/ImgCommon";
        string picture = side == PartSide.Head ? HeadPicture : TailPicture;
        using var game = Open(() =>
        {
            Equip(0, Head(magic), Tail(magic));
            AddParts(Head(magic), 1);
            AddParts(Tail(magic), 1);
        });
        game.Tap(Root + "TogTreasure").Pick(side, magic);
        // A single pick is drawn at half opacity until its counterpart is there; 1 below means the
        // whole weapon is back.
        Assert.Equal((0.5f, side == PartSide.Tail), (game[picture].Get<Picture>().Color.A, game.IsShown(frame)));

        game.Tap(control);

        Assert.Equal(("柄刃", 1f, false), (game.Text(Name), game[picture].Get<Picture>().Color.A, game.IsShown(frame)));
        Assert.Equal(LocalDataMgr.NothingPicked, Store.OReadySelectWeaponType);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Splitting_costs_stones_and_frees_the_parts_and_asks_first_if_advances_are_lost(int level)
    {
        using var game = Open(() => EquipAdvanced(level));

        game.Tap(CombineButton);
        if (level > 0)
        {
            // The weapon must still be there while the question is open. At level 0 no question
            // comes and the first tap already splits.
            Assert.Single(Weapons);
            game.Confirm();
        }

        Assert.Equal("45", game.Text(Root + "Weapon/Goods/TxtFenJieShiNumber"));
        Assert.False(game.UntilForged().IsShown(HeadPicture));
        game.Reopen();
        Assert.Empty(Weapons);
        Assert.Null(Store.Equipped(WeaponKind.Weapon, 0));
        // Four zeros: the starter pair was loose from the beginning, and the split frees the
        // equipped pair.
        Assert.Equal([0, 0, 0, 0], AllParts.Select(part => part.IsInWeapon));
        Assert.Equal((1, 45), (Store.GetTongJiInfo.ChaiJieNumber, Held(Goods.SplitStone)));
    }

    [Fact]
    public void Splitting_one_stone_short_changes_nothing()
    {
        // One stone below the cost is the nearest failing amount. The refusal must come before
        // anything is taken, counted or freed.
        using var game = Open(() => Equip(0), stones: SplitCost - 1).Tap(CombineButton);

        Assert.Equal(["断铸石不足"], game.Toasts);
        Assert.Equal((1, SplitCost - 1), (Weapons.Count, Held(Goods.SplitStone)));
        Assert.Equal((0, 0), (Store.Equipped(WeaponKind.Weapon, 0)?.SoltIndex, Store.GetTongJiInfo.ChaiJieNumber));
    }

    [Fact]
    public void A_video_opens_one_slot_of_one_kind_and_the_arrows_skip_the_locked_ones()
    {
        using var game = Open(() =>
        {
            Equip(0);
            Equip(1);
        });
        var selected = game.View<WeaponView>(Screens.WeaponView).CurrentSelectWeaponIndex;

        game.Tap(Slots + "slot4/ImgAdShow/BtnAd").WatchVideo();

        // The key is made of the kind and the slot, here 0 and 4. Being the only one, it shows
        // that the same slot of the treasures stays locked.
        Assert.Equal(["0CaoWeiIndex4"], game.Stored.Keys.Where(key => key.Contains("CaoWei")));
        // Slots 0, 1 and 4 are open. From 0, right leads to 1, to 4 past the locked 2 and 3, and
        // round to 0; left goes back to 4 and 1.
        Assert.Equal([1, 4, 0, 4, 1], "Right Right Right Left Left".Split(' ').Select(Step).ToList());

        int Step(string arrow)
        {
            game.Tap($"{Stage}{arrow}Btn");
            // Slot 4 is open but empty, so selecting it brings up the bag, which has to be closed
            // before the next arrow can be tapped.
            Assert.Equal(selected[0] == 4, game.IsShown(Screens.WeaponBagView));
            if (selected[0] == 4)
                game.CloseWeaponBag();
            return selected[0];
        }
    }

    [Fact]
    public void The_treasure_tab_keeps_its_own_slot_and_loses_its_dot_for_good()
    {
        const string dot = Root + "TogTreasure/vfx_ckilcktip_sart";
        // The weapon sits in slot 1 and the treasure in slot 0, so a selection shared by both
        // kinds would show up as the wrong slot.
        using var game = Open(() =>
        {
            Equip(1);
            Equip(0, Head(3, 5), Tail(3, 4));
        });
        Assert.True(game.Tap(Slots + "slot1").IsShown(dot));

        // The kind is changed on another tab, so the combine tab has to draw the treasure when it
        // is opened later.
        game.WorkshopTab("TogStrengthen").Tap(Root + "TogTreasure").WorkshopTab("TogChai");

        Assert.True(game[Slots + "slot0"].Get<Toggle>().IsOn);
        Assert.True(game.IsShown($"{HeadPicture}/{PartEffects.Aura}{Head(3, 5)}"));
        Assert.Equal(
            Tail(3, 4),
            game[Stage + "WeaponPosCtr/ShowBg/ImgShowTailArticle/MagicMaterial"]
                .Get<Picture>()
                .Material!.Name.Split('/')[^1]
        );
        Assert.False(game.Reopen().IsShown(dot));
    }

    [Fact]
    public void The_combine_tab_opens_the_bag_for_an_empty_slot_and_the_advance_tab_does_not()
    {
        using var game = Open().WorkshopTab("TogJinJie");
        Assert.False(game.IsShown(Screens.WeaponBagView));

        Assert.True(game.WorkshopTab("TogChai").IsShown(Screens.WeaponBagView));
    }

    /// <summary>
    /// On equal quality the tail goes behind. The glow follows the lesser part: 5 with 3 counts as
    /// 3 and shows none, although the head alone would reach the high effect.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "ImgWeaponHead", false, false)]
    [InlineData(4, 4, "ImgWeaponTail", true, false)]
    [InlineData(5, 5, "ImgWeaponTail", false, true)]
    [InlineData(5, 3, "ImgWeaponTail", false, false)]
    public void A_slot_draws_the_lesser_part_behind_and_glows_by_the_weapons_quality(
        int head,
        int tail,
        string behind,
        bool good,
        bool high
    )
    {
        using var game = Open(() => Equip(0, Head(quality: head), Tail(quality: tail)));
        var slot = game[Slots + "slot0"];

        // The first child is drawn first and so lies behind the other.
        Assert.Equal(behind, slot["Background/Weapon"].Children[0].Name);
        Assert.Equal((good, high), (slot[CellPictures.GoodEffect].Shown, slot[CellPictures.HighEffect].Shown));
    }

    [Fact]
    public void A_slot_whose_video_failed_is_unlocked_by_the_next_good_result()
    {
        using var game = Open();
        // Closing the video early counts as a failure, and the slot keeps its advert.
        game.Tap(Slots + "slot3/ImgAdShow/BtnAd").Until("video").Tap("video/close").Wait(1);
        Assert.True(game.IsShown(Slots + "slot3/ImgAdShow"));

        // Raised without another tap on the slot, so the unlock must come from the request for
        // slot 3 that is still waiting.
        game.Do(() => ActionCallBack.GetInstance.ActionAdCallBack.Raise(true, 0)).Frames(2);

        Assert.False(game.IsShown(Slots + "slot3/ImgAdShow"));
        Assert.Equal(1, game.Stored.GetInt("0CaoWeiIndex3"));
    }
}
