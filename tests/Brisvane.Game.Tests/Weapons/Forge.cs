/*
 * Sets up the workshop that the weapon tests play in: small rule tables, an account with stones,
 * and helpers that make parts and weapons. Open loads the tables, fills the account, runs the
 * caller's changes, saves, and only then shows the weapon screen, so the screen starts from what
 * the test prepared. The other helpers work on the Store of the running game, so they need a
 * session first and fit into Open's prepare step.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

/// <summary>A workshop on round numbers. Every part has 5 strength and 2 wisdom, and gains 1 strength a level.</summary>
static class Forge
{
    public const int PartPower = 7;
    public const int SplitCost = 5;
    public const int StonesPerPart = 2;

    /// <summary>From this advance level on, an ordinary failure breaks the weapon.</summary>
    public const int BreakingLevel = 3;
    public const int TopAdvance = 4;

    public static List<WeaponInfo> Weapons => Store.GetTotalWeapon.WeaponInfoList[WeaponKind.Weapon];

    /// <summary>
    /// Type 4 at quality 5 gives 20201005, from 4 / 3 + 1 = 2 and 4 % 3 + 1 = 2. Tail gives
    /// 20202005 for the same input.
    /// </summary>
    public static string Head(int type = 0, int quality = 1) => $"{1 + type / 3}0{1 + type % 3}0100{quality}";

    public static string Tail(int type = 0, int quality = 1) => $"{1 + type / 3}0{1 + type % 3}0200{quality}";

    /// <summary>An account with its two first parts and so many of each stone, in an open workshop.</summary>
    public static Session Open(Action? prepare = null, int stones = 50, int seed = 1)
    {
        var game = Session.WithTables(Tables(), new SessionOptions { Seed = seed });
        game.Do(() =>
        {
            Account.isNewEquip = false;
            foreach (
                string id in (string[])
                    [Goods.StrengthStone, Goods.SplitStone, Goods.AdvanceStone, Goods.ProtectionStone]
            )
                DataProcess.AddGoos(id, stones);
            // Runs before both saves, so what it changes is on disk when a test crashes the game.
            prepare?.Invoke();
            Store.SaveParts();
            Store.SaveWeaponsAndSlots();
        });
        return game.Open(Screens.WeaponView);
    }

    /// <summary>
    /// Goes through a crash instead of a close, so later asserts see only what the game had saved
    /// by itself.
    /// </summary>
    public static Session Reopen(this Session game) => game.Crash().Restart().Open(Screens.WeaponView);

    /// <summary>Equips a new weapon whose every advance raised the head's strength.</summary>
    public static void EquipAdvanced(int level)
    {
        var copy = Equip(0);
        // The equipped copy and the stored record are separate objects and must get the same
        // values, or they would disagree from the start.
        foreach (var weapon in (WeaponInfo[])[copy, Store.RecordOf(copy)!])
        {
            weapon.WeaponJinJieLevel = level;
            // One zero for each advance: level 3 gives 0, 0, 0 and level 0 an empty list.
            weapon.CurrentJinJieIndexList = [.. new int[level]];
            weapon.CurrentJinJieWeaponIndexList = [.. new int[level]];
            Store.Rescore(weapon);
        }
    }

    public static WeaponInfo Spare(int type = 0, int quality = 1) =>
        Store.AddWeaponInfo(Store.AddWeaponModeInfo(Head(type, quality)), Store.AddWeaponModeInfo(Tail(type, quality)));

    public static void AddParts(string id, int count)
    {
        for (int made = 0; made < count; made++)
            Store.AddWeaponModeInfo(id);
    }

    /// <summary>
    /// Makes 60 parts from 6 types, 5 qualities and 2 sides. Level 1 has Exp 20 but Sum_Exp 25, so
    /// a refund worked out from the wrong column gives another number of stones. protection_number
    /// is 0 below BreakingLevel and 2 from there on.
    /// </summary>
    static TableSet Tables() =>
        TableSet
            .Minimal()
            .WithConfig("disassemble", $"{SplitCost}")
            .WithText("head", "刃")
            .WithText("tail", "柄")
            .With(
                from type in Enumerable.Range(0, 6)
                from quality in Enumerable.Range(1, 5)
                from tail in (bool[])[false, true]
                select new EquipEntity
                {
                    ID = tail ? Tail(type, quality) : Head(type, quality),
                    Type = type,
                    Subtype = tail ? 1 : 2,
                    Quality = quality,
                    Name = tail ? "tail" : "head",
                    Full_Name = "1001",
                    Des = "name",
                    strength = 5,
                    strength_Growth = 1,
                    wisdom = 2,
                    advanced_Growth = 3,
                    Stone_Num = StonesPerPart,
                }
            )
            .With(
                Enumerable
                    .Range(1, 4)
                    .Select(level => new EquipStrengthEntity
                    {
                        Level = level,
                        Exp = 20,
                        Sum_Exp = 25 * level,
                    })
            )
            .With(
                Enumerable
                    .Range(0, TopAdvance + 1)
                    .Select(level => new EquipStageEntity
                    {
                        Level = level,
                        Exp = 4,
                        success_rate = 60,
                        growth_rate = 5,
                        maximum_downgrade = level,
                        protection_number = level >= BreakingLevel ? 2 : 0,
                        exchange_stone = 1,
                        stage_score = 100 * level,
                    })
            );
}
