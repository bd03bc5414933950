/*
 * Plays through the bag and the weapon and treasure pickers, checking what using, destroying,
 * unlocking and choosing do to a life and to the account. Most tests build a Tale with just the
 * goods, skills and equipment rows they need, start a life from it, tap elements by path and
 * compare texts and strength. The role begins with strength 20, so the expected totals are that
 * number plus what the test grants. Goods of the life are given through GameData, those of the
 * account through DataProcess, and both are read back as static state of the running game.
 */
namespace Brisvane.Game.Tests;

public class BagTests
{
    const string Bag = "BattleBagView/mask/bg/";
    const string Use = Bag + "useBtn";
    const string Name = Bag + "iconInfo/iconname";
    const string Pick = "BattleEquipSelect/bg/";

    [Fact]
    public void A_used_good_grants_all_that_it_rolls_and_cannot_be_used_once_it_is_gone()
    {
        var tale = new Tale();
        string first = tale.Drop(
            (Goods.Wisdom, 1),
            (Goods.Physique, 1),
            (Goods.Family, 1),
            (Goods.SplitStone, 1),
            (Goods.AdvanceStone, 1)
        );
        // The use field lists two drops separated by a semicolon, and one use grants from both.
        tale.Item("700", "锦囊", row => row.use = $"{first};{tale.Drop((Goods.Strength, 4), (Tale.Coin, 2))}");
        using var game = Open(tale, ("700", 2));
        Assert.Equal("使用", game.Text(Use));

        Assert.Equal("锦囊", game.Tap(Use).Text(Name));
        // The first of these taps uses the last one and the second finds nothing selected, hence
        // the toast. Two uses in all give 2 × 4 strength, from 20 to 28, and 2 × 2 coins.
        game.Tap(Use).Tap(Use);

        Assert.Equal((0, 4, "力量：28"), (GameData._bagInfo["700"], DataProcess.GetGoodsNum(Tale.Coin), game.Strength));
        Assert.Equal(["请先选择道具"], game.Toasts);
    }

    [Fact]
    public void A_buff_shows_on_the_run_screen_at_once_and_the_selection_moves_on()
    {
        // The pill's use_buff names the skill by its ID, so using it adds 10 strength; the letter
        // has no use, and its button reads differently.
        var tale = new Tale().With(Might("1")).Item("700", "信").Item("701", "大力丸", row => row.use_buff = "1");
        using var game = Open(tale, ("700", 1), ("701", 1));

        game.Tap(Bag + "gamebag/bag1/hor/commongooditem2").Tap(Use);

        Assert.Equal(("力量：30", "信", "确定"), (game.Strength, game.Text(Name), game.Text(Use)));
        // The letter was selected by itself once the pill was gone, so tapping its cell again
        // clears the selection.
        Assert.Equal("", game.Tap(Bag + "gamebag/bag1/hor/commongooditem1").Text(Name));
    }

    [Fact]
    public void Destroying_asks_first_and_takes_the_whole_stack()
    {
        // Both destroy and use_buff are set, to show that the button then offers destruction and
        // not use.
        var tale = new Tale().Item(Goods.Strength, "力量", row => (row.destroy, row.use_buff) = ("1", "1"));
        using var game = Open(tale, (Goods.Strength, 3));
        Assert.Equal("销毁", game.Text(Use));

        // Cancelling keeps the stack and its selection; the confirmed second try takes all three
        // at once, leaving no name and strength at 20.
        Assert.Equal("力量", game.Tap(Use).Wait(0.4).Tap("alert/view/cancel").Text(Name));
        game.Tap(Use).Confirm();

        Assert.Equal(("力量：20", ""), (game.Strength, game.Text(Name)));
    }

    [Fact]
    public void Rows_are_unlocked_in_order_and_for_good()
    {
        var tale = new Tale();
        // Sixteen goods, 700 to 715, are one more than three rows of five can show.
        var goods = Enumerable.Range(700, 16).Select(id => ($"{id}", 1)).ToArray();
        foreach (var (id, _) in goods)
            tale.Item(id, "物" + id);
        using var game = Open(tale, goods);

        // The third row refuses while the second is locked, whatever the player would watch for
        // it.
        Assert.Contains("必须先解锁背包2", game.Tap(Bag + "gamebag/bag3/Button").Toasts);
        game.Tap(Bag + "gamebag/bag2/Button").WatchVideo().Tap(Bag + "gamebag/bag3/Button").WatchVideo();
        // The fifth cell of the third row is the fifteenth good, 700 + 14.
        Assert.Equal("物714", game.Tap(Bag + "gamebag/bag3/hor/commongooditem5").Text(Name));

        // A crash saves nothing on the way out, so the unlocks must already have been stored when
        // they were earned.
        game.Crash().Restart();
        Assert.True(DataProcess.BaseAccountInfo is { gameBag2: true, gameBag3: true });
    }

    [Theory]
    [InlineData(BattleBagView.FromLife, "确认", 2)]
    [InlineData(BattleBagView.FromAchievements, "销毁", 0)]
    [InlineData(BattleBagView.FromAlbum, "销毁", 0)]
    public void Account_goods_can_be_destroyed_only_outside_a_life(string opener, string caption, int left)
    {
        using var game = new Tale()
            .Item("900", "旧物", row => (row.class_type, row.destroy) = (2, "1"))
            .Years(1)
            .Start();
        game.Do(() => DataProcess.AddGoos("900", 2)).Open(Screens.BattleBagView, opener);
        // Opened from a life, the bag shows the goods of the life first, and those of the account
        // come after the toggle.
        if (opener == BattleBagView.FromLife)
            game.Tap(Bag + "bagToggle");
        Assert.Equal(("旧物", caption), (game.Text(Name), game.Text(Use)));

        // Where destroying is offered an alert asks first; from within a life the button may close
        // the matter without one. The same steps thus serve all three openers, and the count that
        // is left tells them apart.
        if (game.Tap(Use).Wait(0.4).Alert is not null)
            game.Tap("alert/view/submit");

        Assert.Equal(left, DataProcess.GetGoodsNum("900"));
    }

    [Fact]
    public void For_a_travel_only_travel_goods_are_listed_and_the_chosen_one_goes_along()
    {
        using var game = Session.AtHub((Tale.Coin, 1));
        // Any good of subtype 5 from the loaded table will do; the coin held beside it must be
        // filtered out of the list.
        string item = EventManager.Instance.goods_table.Entities.First(row => row.subtype == "5").ID;
        game.Do(() => DataProcess.AddGoos(item, 1)).Visit(Screens.TravelUI).CompanionTab("TogTravel");

        game.Tap(FeatureSteps.CompanionPanel + "travel/tipicon").Wait(0.3);
        var listed = game[Bag + "bag"].All<CommonGoodItem>().Where(cell => cell.IsLive);
        Assert.Equal([item], listed.Select(cell => cell.GetGoodInfo()!.goodID));

        game.Tap(Use).Tap(FeatureSteps.CompanionPanel + "travel/go");
        Assert.Equal([item], DataProcess.BaseAccountInfo.parnterTraveluse.Values);
    }

    [Fact]
    public void Only_a_confirmed_pick_changes_the_weapon_that_the_life_carries()
    {
        // Skill 1 adds 10 strength and becomes the head's talent; skill 2 raises energy by 5 and
        // is given to the tail below.
        var tale = new Tale().With(Might("1")).Years(1);
        tale.With(Rules.EnergySkill("2", 5));
        tale.With(
            new EquipEntity
            {
                ID = FixedIds.StarterHead,
                Subtype = 2,
                Quality = 1,
                Full_Name = "1001",
                Name = tale.Text("剑"),
                Des = tale.Text("旧的"),
                strength = 10,
                strength_Growth = 1.2f,
                wisdom = 1,
                Talent = "1",
                Talent_Weight = "10",
            }
        );
        using var game = tale.Start()
            .Do(() =>
            {
                var store = LocalDataMgr.GetInstance;
                var head = store.AddWeaponModeInfo(FixedIds.StarterHead);
                var tail = store.AddWeaponModeInfo(FixedIds.StarterTail);
                var weapon = store.AddWeaponInfo(head, tail);
                (head.Level, tail.TalentID, weapon.SoltIndex) = (3, ["2"], 1);
                // The life has already begun, so the new weapon is put into its slot 1 directly;
                // slots 0 and 2 hold none.
                store.GetInGameWeaPon.InGameWeaponInfoList[WeaponKind.Weapon][1] = weapon;
            });

        View("equip", 1);
        // At level 3 the head's base strength of 10 shows as 13 through its growth, while wisdom
        // has no growth set and stays 1.
        Assert.Equal(
            "力量<color=#57FF5D>+13</color>  智慧<color=#57FF5D>+1</color>",
            game.Text(Pick + "equipInfo/equip1/equipattri")
        );
        Assert.Equal("旧的\n神力  ", game.Text(Pick + "equipInfo/equip1/equipcontent"));
        // Looking at a weapon and closing changes nothing, and neither does confirming slot 1 of
        // the treasures, which is a separate choice.
        Assert.Equal("力量：20", game.Tap(Pick + "BtnClose").Strength);
        Assert.Equal("力量：20", View("good", 1).Tap(Pick + "selectBtn").Strength);

        // The role's 20, the head's 13, the tail's 5 and the talent's 10.
        Assert.Equal("力量：48", View("equip", 1).Tap(Pick + "selectBtn").Strength);
        Assert.True(game.IsShown(Tale.Hud + "lunBg/equip/WeaponBg"));
        // The tail's talent raises the maximum from 20 to 25 but does not fill the current energy.
        Assert.Equal("20/25", game.Energy);
        // Slot 2 is empty, so confirming it puts the weapon away, and both strength and maximum
        // energy fall back.
        Assert.Equal(("力量：20", "20/20"), (View("equip", 2).Tap(Pick + "selectBtn").Strength, game.Energy));

        // Opens a picker from the run screen and marks a slot without confirming, leaving the
        // caller to close or select.
        Session View(string button, int slot) =>
            game.Tap(Tale.Hud + "lunBg/" + button).Wait(0.3).Tap($"{Pick}BagTitleBg/SoltGroup/TogSlot ({slot})");
    }

    [Fact]
    public void A_treasure_pick_leaves_the_weapon_and_a_bare_part_shows_only_its_description()
    {
        var tale = new Tale().With(Might("1")).Years(1);
        tale.With(
            new EquipEntity
            {
                ID = "20101001",
                Type = 3,
                Subtype = 2,
                Quality = 1,
                Name = tale.Text("铃"),
                Des = tale.Text("空的"),
            },
            new EquipEntity
            {
                ID = "20102001",
                Type = 3,
                Subtype = 1,
                Quality = 1,
                Name = tale.Text("穗"),
                Des = tale.Text("轻的"),
                wisdom = 2,
            }
        );
        using var game = tale.Start(_ =>
        {
            // Two treasures with the same talent are equipped. Strength is 30 and not 40, so the
            // chosen one counts and the other does not.
            foreach (int slot in new[] { 0, 1 })
                Rules.Store.PartOf(Rules.Equip(slot, "20101001", "20102001"), PartSide.Tail)!.TalentID = ["1"];
        });
        Assert.Equal("力量：30", game.Strength);

        game.Tap(Tale.Hud + "lunBg/good").Wait(0.3).Tap(Pick + "BagTitleBg/SoltGroup/TogSlot (1)");
        // This head has neither attributes nor a talent, so the attribute text is empty and no
        // talent follows the line break.
        Assert.Equal(
            ("", "空的\n"),
            (game.Text(Pick + "equipInfo/equip1/equipattri"), game.Text(Pick + "equipInfo/equip1/equipcontent"))
        );
        game.Tap(Pick + "selectBtn");
        // Weapon and treasure choices are kept in separate fields: the treasure moves to slot 1
        // while the weapon stays at 0.
        Assert.Equal((0, 1), (GameData._userBase.selectEquip, GameData._userBase.selectbaowu));
        var treasure = game[Tale.Hud + "lunBg/good/WeaponBg"];
        // The treasure's picture bears the ID of its head although it is shown by the tail image,
        // and the clipping is off.
        Assert.Equal(
            ("Magic20101001", false),
            (treasure.Get<Picture>("Weapon/ImgWeaponTail").Sprite?.Name, treasure.Get<RectClip>().Enabled)
        );
        // The talent of slot 0 is taken away as that of slot 1 arrives; without the removal this
        // would be 40.
        Assert.Equal("力量：30", game.Strength);

        // Confirming without touching a slot must keep slot 1, so the picker has to open on the
        // current choice, and the talent must not be added again.
        game.Tap(Tale.Hud + "lunBg/good").Wait(0.3).Tap(Pick + "selectBtn");

        Assert.Equal((1, "力量：30"), (GameData._userBase.selectbaowu, game.Strength));
    }

    /// <summary>A skill that adds 10 to strength, with its text.</summary>
    static object[] Might(string id) =>
        [
            new SkillEntity
            {
                // The description is the ID of the language row below, so both rows are returned
                // together for With to add.
                ID = id,
                skill_des = "神力",
                type = 1,
                sub_type = 101,
                var_type1 = "1",
                var_type2 = "1",
                value = "10",
                effective_scene = GameType.Everywhere,
            },
            new LanguageEntity { ID = "神力", chinese_simple = "神力" },
        ];

    /// <summary>
    /// Gives the goods in the callback of Start and returns with the bag on screen; the caller owns
    /// the session and disposes it.
    /// </summary>
    static Session Open(Tale tale, params (string Goods, int Count)[] held) =>
        tale.Years(1)
            .Start(_ => GameData.AddGoods(held.Select(stack => KeyValuePair.Create(stack.Goods, stack.Count))))
            .Tap(Tale.Hud + "lunBg/bag")
            .Wait(0.3);
}
