/*
 * Makes parts, joins a head and a tail into a weapon, and takes weapons apart again. A weapon does
 * not hold its parts: it names them by id and stamp, while they stay in their own lists with
 * IsInWeapon set to 1. So a part must be in its list before it is combined, and splitting only has
 * to clear the marks and drop the weapon's record.
 */
namespace Brisvane.Game;

public sealed partial class LocalDataMgr
{
    /// <summary>Makes one part of an equipment record, with its talents rolled. The caller saves.</summary>
    public WeaponModeInfo AddWeaponModeInfo(string id)
    {
        var record = Tables.equipTables[id];
        var part = new WeaponModeInfo
        {
            ID = id,
            ModeType = record.Type,
            Quality = record.Quality,
            AttributeList = [.. Enumerable.Range(0, SkillName.Length).Where(index => record.ValueAt(index, 1) > 0)],
            TalentID = RollTalents(record),
            TimeStap = NewStamp(),
        };
        DataProcess.SetAchieveTime(AchieveType.PartGained, id);
        Parts(record.IsTail ? PartSide.Tail : PartSide.Head)[record.Type].Add(part);
        // Comes last because the score reads the part's quality, level, attributes and rolled
        // talents.
        part.ZhanLi = GetWeaponModeZhanLi(record, part);
        return part;
    }

    /// <summary>Combines two parts. The caller saves.</summary>
    public WeaponInfo AddWeaponInfo(WeaponModeInfo head, WeaponModeInfo tail)
    {
        // The head alone decides the kind: types 0 to 2 make a weapon, 3 to 5 a treasure. The
        // weaker half sets the quality, so 3 and 5 give 3.
        var weapon = new WeaponInfo
        {
            TimeStap = NewStamp(),
            Type = head.ModeType >= TypesPerKind ? WeaponKind.Treasure : WeaponKind.Weapon,
            HeadWeapon = head.ID,
            TailWeapon = tail.ID,
            HeadTimeStap = head.TimeStap,
            TailTimeStap = tail.TimeStap,
            WeaponQuality = Math.Min(head.Quality, tail.Quality),
            ZhanLi = Counts.Add(head.ZhanLi, tail.ZhanLi),
        };
        head.IsInWeapon = tail.IsInWeapon = 1;
        SetMaxZhanLi(weapon, Tables.equipTables.Row(head.ID), Tables.equipTables.Row(tail.ID), weapon.Type);
        // Finds the halves through PartOf, so it needs the ids and stamps set above.
        GetJinJieWeaponInfo(weapon);
        GetTotalWeapon.WeaponInfoList[weapon.Type].Add(weapon);
        return weapon;
    }

    /// <summary>Takes a weapon, or the weapon of an equipped copy, apart and saves. Slots and best scores stay as they are.</summary>
    public void ReDuceWeaponInfo(WeaponInfo weapon)
    {
        foreach (var part in PartsOf(weapon))
            part.IsInWeapon = 0;
        // An equipped copy is a different object from the owned weapon, so the record is found by
        // stamp before it is removed.
        if (RecordOf(weapon) is { } record)
            GetTotalWeapon.WeaponInfoList[weapon.Type].Remove(record);
        SaveParts();
        SaveWeaponInfo();
    }

    /// <summary>
    /// Groups are split by | and matched to their weights by position; each group yields at most
    /// one talent.
    /// </summary>
    static List<string> RollTalents(EquipEntity record)
    {
        string[] groups = (record.Talent ?? "").Split('|');
        string[] weights = (record.Talent_Weight ?? "").Split('|');
        return groups[0] == ""
            ? []
            :
            [
                .. groups
                    .Select((group, i) => RollTalent(group.Items(), weights.ElementAtOrDefault(i)))
                    .OfType<string>(),
            ];
    }

    // Unlike the other picks this one is exact, and a group without weight gives nothing.
    static string? RollTalent(string[] ids, string? weightList)
    {
        var talents = ids.Zip(weightList.Items(), (id, weight) => (Id: id, Weight: weight.AsInt())).ToList();
        // With weights 30 and 70 the roll is 0 to 99. A roll of 45 drops to 15 and then to -55,
        // which picks the second id. A total of 0 rolls 0, which no zero weight brings below 0, so
        // the result is null.
        int roll = App.Current.Random.Next(Math.Max(0, talents.Sum(talent => talent.Weight)));
        foreach (var (id, weight) in talents)
        {
            roll -= weight;
            if (roll < 0)
                return id;
        }
        return null;
    }
}
