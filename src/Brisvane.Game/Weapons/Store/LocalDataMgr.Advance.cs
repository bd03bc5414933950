namespace Brisvane.Game;

// JinJie is advancing, ShuXing an attribute, BuJian a part and CiTiao an attribute line.
public sealed partial class LocalDataMgr
{
    /// <summary>The row of an advance level; a blank one when a newer table no longer has it.</summary>
    public EquipStageEntity AdvanceRow(int level) => Tables.EquipStageEntities.GetValueOrDefault(level) ?? new();

    /// <summary>Rolls the bonus of a weapon's next advance, unless it has one.</summary>
    public void GetJinJieWeaponInfo(WeaponInfo weapon)
    {
        if (weapon.NextJinJieIndex == WeaponInfo.NotRolled)
            GetJinJieRandonShuXing(weapon);
    }

    /// <summary>Rolls that bonus anew. A side without attributes leaves it to the other; with none at all it stays as it was.</summary>
    public void GetJinJieRandonShuXing(WeaponInfo weapon)
    {
        var random = App.Current.Random;
        int rolled = random.Next(2);
        foreach (int side in (int[])[rolled, 1 - rolled])
        {
            if (PartOf(weapon, side)?.AttributeList is not { Count: > 0 } attributes)
                continue;
            weapon.NextJinJieWeaponIndex = side;
            weapon.NextJinJieIndex = attributes[random.Next(attributes.Count)];
            return;
        }
    }

    /// <summary>Whether some advance of the weapon raised this attribute of this part.</summary>
    public bool GetShuXingIsJinJie(WeaponInfo? weapon, EquipEntity record, int index) =>
        weapon is not null && TimesRaised(weapon, record, index) > 0;

    /// <summary>An attribute's advance bonus. It counts only once the attribute has been raised, or as a preview.</summary>
    public int GetJinJieShuXingValue(WeaponInfo? weapon, EquipEntity record, int index, bool isNext)
    {
        if (weapon is null)
            return 0;
        int times = TimesRaised(weapon, record, index) + (isNext ? 1 : 0);
        return (int)MathF.Ceiling(record.advanced + record.advanced_Growth * times);
    }

    /// <summary>The share of a weapon's advance score that falls on one part.</summary>
    public int GetBuJianScore(WeaponInfo? weapon, EquipEntity record)
    {
        return weapon is null ? 0 : AdvancesOf(weapon, record).Sum(step => ScoreAt(step + 1) - ScoreAt(step));

        int ScoreAt(int level) => level == 0 ? 0 : AdvanceRow(level).stage_score;
    }

    public void SetCiTiaoInfo(Label text, EquipEntity record, int index, int level) =>
        WriteLine(text, ConfigData.AttributeFormat, index, GameData.GetCiTiaoInfo(record, index, level));

    public void SetJinJiCiTiaoInfo(
        Label text,
        EquipEntity record,
        int index,
        int level,
        WeaponInfo? weapon,
        bool isNext
    ) =>
        WriteLine(
            text,
            ConfigData.AdvancedAttributeFormat,
            index,
            GameData.GetJinJiCiTiaoInfo(record, index, level, weapon, isNext)
        );

    /// <summary>The advances, counted from 0, that raised this part's side.</summary>
    static IEnumerable<int> AdvancesOf(WeaponInfo weapon, EquipEntity record) =>
        weapon
            .CurrentJinJieWeaponIndexList.Take(weapon.CurrentJinJieIndexList.Count)
            .Index()
            .Where(step => (step.Item, record.Subtype) is (PartSide.Head, 2) or (PartSide.Tail, 1))
            .Select(step => step.Index);

    static int TimesRaised(WeaponInfo weapon, EquipEntity record, int index) =>
        AdvancesOf(weapon, record).Count(step => weapon.CurrentJinJieIndexList[step] == index);

    void WriteLine(Label text, string format, int index, int value)
    {
        if (IsAttribute(index))
            text.Text = string.Format(format, SkillName[index], value);
    }
}
