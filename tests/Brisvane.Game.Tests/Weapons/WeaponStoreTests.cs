/*
 * Checks the equipment store below the screens: making parts, combining and splitting weapons,
 * best power, advance bonuses, the saved form and the yield of decomposing. Tests fill the tables
 * with a few records, queue the random rolls where the outcome depends on them, call the store and
 * compare its lists or the stored text. Restart loads the state again from storage, so what is
 * asserted after it must have been saved. Several expected strings are the exact save format,
 * misspelled names included, and renaming a serialized field breaks them.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class WeaponStoreTests
{
    /// <summary>
    /// Talent holds groups divided by | and options divided by ; with Talent_Weight in the same
    /// layout. Only strength and physique are set, which is why a part made from this record gets
    /// the attribute indexes 0 and 2.
    /// </summary>
    static readonly EquipEntity Blade = new()
    {
        ID = "blade",
        Subtype = 2,
        Quality = 3,
        Full_Name = "1003",
        strength = 5,
        strength_Growth = 1.5f,
        physique = 3,
        advanced = 1.2f,
        advanced_Growth = 2,
        Talent = "a;b|c|never",
        Talent_Weight = "1;3|5|0",
    };

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    public void A_new_part_has_its_attributes_one_talent_a_group_and_its_power(int roll, string talent)
    {
        using var game = Session.WithTables(
            TableSet
                .Minimal()
                .WithConfig("blue_coefficient", "1.5")
                .WithConfig("strength_coefficient", "2.5")
                .With(
                    Blade,
                    new SkillEntity { ID = "c", Score = 4.6f },
                    Achievement("found", AchieveType.PartGained, Blade.ID)
                )
        );
        // Rolls are counted against the weights 1;3 of the first group: 0 falls on a, 1 is already
        // past its weight and falls on b. In the second group 4 is the highest roll below the
        // weight 5 and gives c. The last group weighs 0 and yields no talent.
        NextRolls(roll, 4, 0);

        var part = Store.AddWeaponModeInfo(Blade.ID);

        Assert.Equal([0, 2], part.AttributeList);
        Assert.Equal([talent, "c"], part.TalentID);
        // Worked out: 2.5 * 5 + 3 = 15.5 is cut to 15, times 1.5 is 22.5, plus the 4.6 of talent c
        // is 27.1, cut to 27. The drawn a or b has no skill record, so it adds no score and is
        // logged instead.
        Assert.Equal((int)(4.6 + 1.5 * (int)(2.5 * 5 + 3)), part.ZhanLi);
        Assert.Contains("天赋ID异常：" + talent, game.Host.Lines);
        Assert.Contains("found", Account.achieveOverTime);
    }

    [Fact]
    public void Stamps_grow_within_a_millisecond_and_when_the_clock_is_set_back()
    {
        // With the clock an hour back, new stamps must still go on from the highest one given out.
        // Stamps identify parts, so a repeated one would mix two of them up.
        using var game = Start().Restart(secondsLater: -3600);
        Store.AddWeaponModeInfo(FixedIds.StarterHead);
        Store.AddWeaponModeInfo(FixedIds.StarterHead);

        long first = new SessionOptions().Now.ToUnixTimeMilliseconds();
        Assert.Equal(
            [first, first + 2, first + 3],
            Store.Parts(PartSide.Head)[0].Select(part => long.Parse(part.TimeStap))
        );
    }

    [Fact]
    public void A_weapon_is_combined_ranked_and_taken_apart_again()
    {
        using var game = Start(Blade).LoggedIn();
        var (head, tail) = (Store.AddWeaponModeInfo(Blade.ID), Store.Parts(PartSide.Tail)[0][0]);
        // The first roll chooses the side that the next advance will raise, the second the
        // position in that part's attribute list: position 1 of [0, 2] is attribute 2.
        NextRolls(PartSide.Head, 1);

        var weapon = Store.AddWeaponInfo(head, tail);

        // The blade brings 5 + 3 = 8 power and the tail 5. The weapon has quality 1 although the
        // blade has 3, as the lesser part decides.
        Assert.Equal(
            (8 + 5, 1, 1, PartSide.Head, 2),
            (weapon.ZhanLi, weapon.WeaponQuality, tail.IsInWeapon, weapon.NextJinJieWeaponIndex, weapon.NextJinJieIndex)
        );
        // The board packs a weapon into one number: power 13, the head's name 1003, the tail's
        // name 1002 and two digits for the advance level.
        Assert.Equal(13_1003_1002_00, OnBoard(Boards.NewWeapon));

        // The crash comes straight after the split, so the removal and the freed parts must
        // already be in storage. The best power stays at 13 although its weapon is gone.
        game.Do(() => Store.ReDuceWeaponInfo(weapon.GetInGameWeapon())).Crash().Restart();
        Assert.Empty(Store.GetTotalWeapon.WeaponInfoList[WeaponKind.Weapon]);
        Assert.Equal([0, 0], Store.PartsOf(weapon).Select(part => part.IsInWeapon));
        Assert.Equal(13, Store.GetMaxZhanLi.WeaponMaxZhanLi);
    }

    [Fact]
    public void A_recount_lowers_the_best_power_unless_no_weapon_is_left()
    {
        using var game = Start().LoggedIn();
        // Both bests are set too high. The recount finds a weapon of power 10 and lowers the
        // first, but finds no treasure and keeps 77, sent with zeros for the names and level.
        Store.GetMaxZhanLi = new MaxZhanLi { WeaponMaxZhanLi = 99, BaoWuMaxZhanLi = 77 };
        Equip(0);
        Store.GetTotalWeapon.WeaponInfoList[WeaponKind.Weapon][0].WeaponJinJieLevel = 5;

        Store.SetMaxZhanLi(null, null, null, WeaponKind.Weapon);
        Store.SetMaxZhanLi(null, null, null, WeaponKind.Treasure);

        Assert.Equal((10_1001_1002_05d, 77_0_0_00d), (OnBoard(Boards.NewWeapon), OnBoard(Boards.NewTreasure)));
        Assert.Equal("""{"WeaponMaxZhanLi":10,"BaoWuMaxZhanLi":77}""", game.Stored.GetString(SaveKeys.BestPower));
    }

    [Fact]
    public void Advance_bonuses_and_scores_fall_on_the_side_that_was_raised()
    {
        // The position in the array becomes the level, so levels 0 to 3 have the scores 1, 10, 30
        // and 70.
        using var game = Start([
            Blade,
            .. ((int[])[1, 10, 30, 70]).Select(
                (score, level) => new EquipStageEntity { Level = level, stage_score = score }
            ),
        ]);
        // The two lists are read in pairs, an attribute and the side it was raised on: attribute 0
        // on the head, 1 on the tail, 0 on the head again. Attribute 1 therefore doesn't count as
        // advanced for the blade.
        var weapon = new WeaponInfo { CurrentJinJieIndexList = [0, 1, 0], CurrentJinJieWeaponIndexList = [0, 1, 0] };
        var (plain, advanced) = (new Node("a").Add<Label>(), new Node("b").Add<Label>());

        Store.SetCiTiaoInfo(plain, Blade, 0, level: 2);
        Store.SetJinJiCiTiaoInfo(advanced, Blade, 0, level: 2, weapon, isNext: true);

        // Level 2 adds one growth: 5 + 1.5 = 6.5, shown as 7. The two advances made are worth 6,
        // and with isNext a third is counted in, which brings 8 and a total of 15.
        Assert.Equal(("力量<color=#57FF5D>+7</color>", "力量<color=#C7851B>+15</color>"), (plain.Text, advanced.Text));
        Assert.Equal(
            (true, false, 6),
            (
                Store.GetShuXingIsJinJie(weapon, Blade, 0),
                Store.GetShuXingIsJinJie(weapon, Blade, 1),
                Store.GetJinJieShuXingValue(weapon, Blade, 0, false)
            )
        );
        // Stage scores are running totals, so an advance earns the difference to the level before.
        // The head made the first and third, 10 + (70 - 30) = 50, the tail the second, 30 - 10 =
        // 20. The score 1 of level 0 is not taken off.
        Assert.Equal(
            (50, 20),
            (
                Store.GetBuJianScore(weapon, Blade),
                Store.GetBuJianScore(weapon, Tables.equipTables[FixedIds.StarterTail])
            )
        );
    }

    [Fact]
    public void Stored_equipment_keeps_its_form_and_old_weapons_get_their_pending_bonus_once()
    {
        const string Tails =
            """{"WeaponTailModeInfoLsit":[[{"ID":"t","TimeStap":"2","ModeType":0,"Quality":4,"Level":3,"Expend":7,"IsInWeapon":1,"ZhanLi":9,"TalentID":["a"],"AttributeList":[3]}],[],[],[],[],[]]}""";
        // A weapon saved without the two fields for the pending bonus. They load as NotRolled, and
        // the first restart leaves them so because the upgrade is already marked as done.
        const string Old =
            """{"WeaponInfoList":[[{"TimeStap":"3","HeadWeapon":"h","TailWeapon":"t","HeadTimeStap":"1","TailTimeStap":"2","ZhanLi":9,"Type":0,"WeaponQuality":4,"SoltIndex":100,"WeaponJinJieLevel":1,"CurrentJinJieIndexList":[3],"CurrentJinJieWeaponIndexList":[1]}],[]]}""";
        using var game = Start();
        game.Stored.SetString(SaveKeys.TailParts, Tails);
        game.Stored.SetString(SaveKeys.Weapons, Old);
        game.Restart();
        Assert.Equal(WeaponInfo.NotRolled, Store.GetTotalWeapon.WeaponInfoList[0][0].NextJinJieIndex);

        // Without the mark the next start runs the upgrade, which fills in both fields and stores
        // the weapon.
        game.Stored.Delete(SaveKeys.AdvanceDataUpgraded);
        game.Restart().Do(() => Store.SaveWeaponTailModeInfo());

        Assert.Equal(Tails, game.Stored.GetString(SaveKeys.TailParts));
        Assert.Equal(
            Old.Replace("[1]}", """[1],"NextJinJieWeaponIndex":1,"NextJinJieIndex":3}"""),
            game.Stored.GetString(SaveKeys.Weapons)
        );
        Assert.StartsWith(
            """{"InGameWeaponInfoList":[[{"TimeStap":null,""",
            game.Stored.GetString(SaveKeys.EquippedWeapons)
        );
    }

    [Fact]
    public void Losing_the_weapon_record_frees_its_parts_and_slots()
    {
        using var game = Start();
        var weapon = Equip(0);
        // Parts and slots are stored while they still point to the weapon. Otherwise they would
        // load as free anyway and the test would prove nothing.
        Store.SaveWeaponHeadModeInfo();
        Store.SaveSlots();
        game.Stored.SetString(SaveKeys.Weapons, "?");

        // The second restart checks that the repaired state holds when it is loaded in turn.
        game.Restart().Restart();

        Assert.Equal(0, Store.PartOf(weapon, PartSide.Head)!.IsInWeapon);
        Assert.Null(Store.Equipped(WeaponKind.Weapon, 0));
    }

    [Fact]
    public void A_first_start_stores_empty_weapons_and_slots_but_no_scores_or_counts_until_they_change()
    {
        const string EmptySlot =
            """{"TimeStap":null,"HeadWeapon":null,"TailWeapon":null,"HeadTimeStap":null,"TailTimeStap":null,"ZhanLi":0,"Type":0,"WeaponQuality":0,"SoltIndex":100,"WeaponJinJieLevel":0,"CurrentJinJieIndexList":[],"CurrentJinJieWeaponIndexList":[],"NextJinJieWeaponIndex":-1,"NextJinJieIndex":-1}""";
        string row = $"[{string.Join(',', Enumerable.Repeat(EmptySlot, 5))}]";
        using var game = Start();

        Assert.Equal(
            (true, true, 1, false, false),
            (
                game.Stored.Has(SaveKeys.Weapons),
                game.Stored.Has(SaveKeys.EquippedWeapons),
                game.Stored.GetInt(SaveKeys.AdvanceDataUpgraded),
                game.Stored.Has(SaveKeys.BestPower),
                game.Stored.Has(SaveKeys.WorkshopCounts)
            )
        );
        Assert.Equal("""{"WeaponInfoList":[[],[]]}""", game.Stored.GetString(SaveKeys.Weapons));
        Assert.Equal(
            $$"""{"InGameWeaponInfoList":[{{row}},{{row}}]}""",
            game.Stored.GetString(SaveKeys.EquippedWeapons)
        );
        game.Restart();
        // Ten numbers cover two kinds of five slots: 7 is kind 1, slot 2.
        Assert.All(Enumerable.Range(0, 10), slot => Assert.Null(Store.Equipped(slot / 5, slot % 5)));
    }

    /// <summary>
    /// Refunds use whole division by the stone's experience. Level 3 has used up 50, and quality
    /// adds 4: 54 / 10 = 5, plus 2 stones is 7. Three level 1 parts give just 2 + 2 + 5 = 9;
    /// pooling their quality points before dividing would add 12 / 10 = 1. An experience of 0 gives
    /// no refund instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("10", new[] { 1, 1, 1 }, new[] { 2, 2, 5 }, 9)]
    [InlineData("10", new[] { 3 }, new[] { 2 }, 2 + (50 + 4) / 10)]
    [InlineData("10", new[] { 2 }, new[] { 1 }, 1 + (20 + 4) / 10)]
    [InlineData("0", new[] { 3, 1 }, new[] { 2, 5 }, 7)]
    public void Decomposing_yields_each_parts_stones_and_a_refund_by_its_level_and_quality(
        string stoneExperience,
        int[] levels,
        int[] stones,
        int yield
    )
    {
        using var game = Start([
            .. stones.Select(
                (count, i) =>
                    new EquipEntity
                    {
                        ID = $"part{i}",
                        Subtype = 2,
                        Quality = 4,
                        Stone_Num = count,
                        strength = 1,
                    }
            ),
            new EquipStrengthEntity
            {
                Level = 1,
                Exp = 20,
                Sum_Exp = 20,
            },
            new EquipStrengthEntity
            {
                Level = 2,
                Exp = 30,
                Sum_Exp = 50,
            },
        ]);
        Tables.goodsTables[Goods.StrengthStone].Equip_Exp = stoneExperience;

        List<WeaponModeInfo> parts = [.. levels.Select((_, i) => Store.AddWeaponModeInfo($"part{i}"))];
        foreach (var (part, level) in parts.Zip(levels))
            part.Level = level;

        Assert.Equal(yield, Store.GetDecomposeNumber(parts));
    }
}
