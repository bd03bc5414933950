namespace Brisvane.Game;

// Single precision and truncation on purpose: stored and ranked scores were made this way.
public sealed partial class LocalDataMgr
{
    /// <summary>A part's power. Advance bonuses never enter it.</summary>
    public int GetWeaponModeZhanLi(EquipEntity? record, WeaponModeInfo? part) =>
        record is null || part is null
            ? 0
            : (int)(
                GetSkillTableScore(part) + GetPingZhiQualityReMark(part.Quality) * GetWeaponScoreTotal(record, part)
            );

    /// <summary>The power factor of a quality (PingZhi).</summary>
    public float GetPingZhiQualityReMark(int quality) => Config.QualityCoefficient(quality);

    /// <summary>The power factor of an attribute.</summary>
    public float GetReMark(int index) => Config.AttributeCoefficient(index);

    public float GetScoreNumber(EquipEntity record, int index, int level, WeaponInfo? weapon) =>
        IsAttribute(index) ? record.ValueAt(index, level) + GetJinJieShuXingValue(weapon, record, index, false) : 0;

    public int GetWeaponScoreTotal(EquipEntity record, WeaponModeInfo part) =>
        (int)
            part.AttributeList.Aggregate(
                0f,
                (sum, index) => sum + GetReMark(index) * GetScoreNumber(record, index, part.Level, null)
            );

    public float GetSkillTableScore(WeaponModeInfo part)
    {
        float score = 0;
        foreach (string id in part.TalentID)
        {
            if (Tables.skillTables.Row(id) is { } talent)
                score += talent.Score;
            else
                Log.Warning("天赋ID异常：" + id);
        }
        return score;
    }

    /// <summary>Keeps and reports a weapon's power if it is the best of its kind. Without a weapon, recounts the kind.</summary>
    public void SetMaxZhanLi(WeaponInfo? weapon, EquipEntity? head, EquipEntity? tail, int kind)
    {
        if (weapon is not null)
        {
            if (Best(weapon.Type) < weapon.ZhanLi)
                KeepAsBest(weapon, head, tail);
        }
        else if (GetTotalWeapon.WeaponInfoList[kind].MaxBy(owned => owned.ZhanLi) is { } best)
            KeepAsBest(best, Tables.equipTables.Row(best.HeadWeapon), Tables.equipTables.Row(best.TailWeapon));
        else
            SendZhanLiGrage(kind, "0", "0", 0);
    }

    /// <summary>Sends the best power, both names and the advance level as one number, which the board takes apart again.</summary>
    public void SendZhanLiGrage(int kind, string? headName, string? tailName, int level)
    {
        string board = kind == WeaponKind.Weapon ? Boards.NewWeapon : Boards.NewTreasure;
        StoreManager.Instance.SendGrade(new() { [board] = $"{Best(kind)}{headName}{tailName}{level:00}".AsDouble() });
    }

    bool IsAttribute(int index) => index >= 0 && index < SkillName.Length;

    ref int Best(int kind) =>
        ref kind == WeaponKind.Weapon ? ref GetMaxZhanLi.WeaponMaxZhanLi : ref GetMaxZhanLi.BaoWuMaxZhanLi;

    void KeepAsBest(WeaponInfo weapon, EquipEntity? head, EquipEntity? tail)
    {
        Best(weapon.Type) = weapon.ZhanLi;
        SaveZhanLi();
        SendZhanLiGrage(weapon.Type, head?.Full_Name, tail?.Full_Name, weapon.WeaponJinJieLevel);
    }
}
