using System.Text.Json.Serialization;

namespace Brisvane.Game;

/// <summary>A weapon's <see cref="WeaponInfo.Type"/>, and the index of its list.</summary>
public static class WeaponKind
{
    public const int Weapon = 0;
    public const int Treasure = 1;
}

/// <summary>The two halves of a weapon, as advance bonuses and the part bags number them.</summary>
public static class PartSide
{
    public const int Head = 0;
    public const int Tail = 1;
}

/// <summary>One owned part: a head or a tail. Saves hold these names, so their spellings stay.</summary>
public sealed class WeaponModeInfo : IJsonOnDeserialized
{
    /// <summary>The id of its <see cref="EquipEntity"/>.</summary>
    public string ID = null!;

    /// <summary>When it was made, in milliseconds since 1970; no two parts share one.</summary>
    public string TimeStap = null!;
    public int ModeType;
    public int Quality;
    public int Level = 1;

    /// <summary>Strengthening experience.</summary>
    public int Expend;
    public int IsInWeapon;

    /// <summary>Power: the score by which parts are sorted and ranked.</summary>
    public int ZhanLi;
    public List<string> TalentID = [];

    /// <summary>The indices of the attributes that it carries, ascending.</summary>
    public List<int> AttributeList = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        TalentID ??= [];
        AttributeList ??= [];
    }
}

/// <summary>One assembled weapon or treasure, or the entry of an equipment slot.</summary>
public sealed class WeaponInfo : IJsonOnDeserialized
{
    /// <summary>The <see cref="SoltIndex"/> of a weapon that is not equipped, and of an empty slot.</summary>
    public const int NoSlot = 100;

    public const int NotRolled = -1;

    public string TimeStap = null!;
    public string HeadWeapon = null!;
    public string TailWeapon = null!;
    public string HeadTimeStap = null!;
    public string TailTimeStap = null!;
    public int ZhanLi;
    public int Type;
    public int WeaponQuality;
    public int SoltIndex = NoSlot;

    /// <summary>The advance (JinJie) level.</summary>
    public int WeaponJinJieLevel;

    /// <summary>For each advance level reached, the attribute that it raised.</summary>
    public List<int> CurrentJinJieIndexList = [];

    /// <summary>For each advance level reached, the <see cref="PartSide"/> that it raised.</summary>
    public List<int> CurrentJinJieWeaponIndexList = [];
    public int NextJinJieWeaponIndex = NotRolled;
    public int NextJinJieIndex = NotRolled;

    /// <summary>A copy that shares nothing with this one, as an equipment slot holds it.</summary>
    public WeaponInfo GetInGameWeapon()
    {
        var copy = (WeaponInfo)MemberwiseClone();
        copy.CurrentJinJieIndexList = [.. CurrentJinJieIndexList];
        copy.CurrentJinJieWeaponIndexList = [.. CurrentJinJieWeaponIndexList];
        return copy;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        CurrentJinJieIndexList ??= [];
        CurrentJinJieWeaponIndexList ??= [];
    }
}

/// <summary>The workshop's statistics (TongJi).</summary>
public sealed class TongJiInfo
{
    /// <summary>Weapons combined.</summary>
    public int ZuheNumber;

    /// <summary>Weapons split.</summary>
    public int ChaiJieNumber;

    /// <summary>Strengthening stones spent.</summary>
    public int QiangHuaNumber;

    /// <summary>Parts decomposed.</summary>
    public int FenJieNumber;

    /// <summary>The highest strengthening level reached.</summary>
    public int QiangHuaMaxLevel;
}

/// <summary>The best power of a weapon, and of a treasure (BaoWu).</summary>
public sealed class MaxZhanLi
{
    public int WeaponMaxZhanLi;
    public int BaoWuMaxZhanLi;
}

/// <summary>The last notice that the title screen showed.</summary>
public sealed class NoticeInfo
{
    public string? Title;
    public string Content = "";
}
