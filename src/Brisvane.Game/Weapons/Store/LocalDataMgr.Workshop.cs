namespace Brisvane.Game;

// What the workshop and the bags both ask of the store.
public sealed partial class LocalDataMgr
{
    public const int TypesPerKind = 3;

    /// <summary>The experience that one strengthening stone gives.</summary>
    public int StoneExperience => Tables.goodsTables.Expect(Goods.StrengthStone)?.Equip_Exp.AsInt() ?? 0;

    public bool IsSlotOpen(int kind, int slot) =>
        slot < Config.InitialSlots || App.Current.Saves.Settings.Has(SaveKeys.SlotUnlocked(kind, slot));

    public void UnlockSlot(int kind, int slot) =>
        App.Current.Saves.Settings.SetInt(SaveKeys.SlotUnlocked(kind, slot), 1);

    /// <summary>The record of an owned part; a blank one when a newer table no longer has it.</summary>
    public EquipEntity EquipRow(string id)
    {
        if (Tables.equipTables.Row(id) is { } record)
            return record;
        var part = AllParts.FirstOrDefault(owned => owned.ID == id) ?? new();
        return new EquipEntity
        {
            ID = id,
            Type = part.ModeType,
            Subtype = Parts(PartSide.Tail)[part.ModeType].Contains(part) ? 1 : 2,
            Quality = part.Quality,
        };
    }

    /// <summary>The owned weapon that a slot's entry is a copy of.</summary>
    public WeaponInfo? RecordOf(WeaponInfo copy) =>
        GetTotalWeapon.WeaponInfoList[copy.Type].Find(weapon => weapon.TimeStap == copy.TimeStap);

    /// <summary>The owned weapon that a part is built into, if any.</summary>
    public WeaponInfo? WeaponOf(WeaponModeInfo part) =>
        part.IsInWeapon != 1
            ? null
            : AllWeapons.FirstOrDefault(weapon =>
                (weapon.HeadWeapon, weapon.HeadTimeStap) == (part.ID, part.TimeStap)
                || (weapon.TailWeapon, weapon.TailTimeStap) == (part.ID, part.TimeStap)
            );

    /// <summary>Sets a weapon's power from the stored power of its parts and its advance level.</summary>
    public void Rescore(WeaponInfo weapon) => weapon.ZhanLi = PowerOf(weapon, part => part.ZhanLi);

    /// <summary>A weapon's power from its parts' power, as given, and its advance level.</summary>
    public int PowerOf(WeaponInfo weapon, Func<WeaponModeInfo, int> partPower) =>
        Counts.Add(Counts.Sum(PartsOf(weapon).Select(partPower)), AdvanceRow(weapon.WeaponJinJieLevel).stage_score);

    /// <summary>Deletes a weapon together with its parts. The caller empties its slot and saves.</summary>
    /// <returns>Whether it had a record.</returns>
    public bool DestroyWeapon(WeaponInfo weapon)
    {
        foreach (int side in (int[])[PartSide.Head, PartSide.Tail])
            if (PartOf(weapon, side) is { } part)
                Parts(side)[part.ModeType].Remove(part);
        return RecordOf(weapon) is { } record && GetTotalWeapon.WeaponInfoList[weapon.Type].Remove(record);
    }

    /// <summary>The strengthening stones that decomposing gives: each part's own, and those that went into its levels.</summary>
    public int GetDecomposeNumber(IEnumerable<WeaponModeInfo> parts)
    {
        int perStone = StoneExperience;
        return Counts.Sum(parts.Select(part => Counts.Add(EquipRow(part.ID).Stone_Num, Refund(part))));

        // The quality, not the experience within the level: the tables are balanced against this.
        int Refund(WeaponModeInfo part) =>
            part.Level > 1 && perStone != 0
                ? ((Tables.equipstrengthTables.GetValueOrDefault(part.Level - 1)?.Sum_Exp ?? 0) + part.Quality)
                    / perStone
                : 0;
    }

    /// <summary>Pays for parts that were decomposed, counts them, and saves what is left.</summary>
    public void SettleDecomposing(int parts, int stones)
    {
        Count(ref GetTongJiInfo.FenJieNumber, parts, AchieveType.PartsDecomposed);
        DataProcess.AddGoos(Goods.StrengthStone, stones);
        SaveParts();
    }

    /// <summary>Raises one of the <see cref="GetTongJiInfo"/> counts, saves it and tells the achievements.</summary>
    public void Count(ref int count, int more, string achieveType)
    {
        Counts.Raise(ref count, more);
        SaveTongJiInfo();
        DataProcess.SetAchieveTime(achieveType, count);
    }

    public void SaveParts()
    {
        SaveWeaponHeadModeInfo();
        SaveWeaponTailModeInfo();
    }

    public void SaveWeaponsAndSlots()
    {
        SaveWeaponInfo();
        SaveSlots();
    }
}
