/*
 * Gives equipment its save keys, words and rich-text formats as constants. SetCiTiaoInfo and
 * SetJinJiCiTiaoInfo in LocalDataMgr fill the two attribute formats.
 */
namespace Brisvane.Game;

/// <summary>The fixed names and text formats of equipment.</summary>
public static class ConfigData
{
    public const string Version = "1.0.0";

    public const string WeaponMessage = SaveKeys.Weapons;
    public const string WeaponHeadModeMessage = SaveKeys.HeadParts;
    public const string WeaponTailModeMessage = SaveKeys.TailParts;
    public const string InGameWeaponMessage = SaveKeys.EquippedWeapons;

    public const string Empty = "";
    public const string Equip = "装备";
    public const string Unequip = "卸下";

    public const string WeaponPrefix = "Weapon";
    public const string MagicPrefix = "Magic";

    public const string ScoreFormat = "装备评分:<color=#EFE776>{0}</color>";
    /// <summary>
    /// {0} takes the attribute's name and {1} its value, so 力量 and 12 read 力量+12, with only the +12
    /// coloured.
    /// </summary>
    public const string AttributeFormat = "{0}<color=#57FF5D>+{1}</color>";
    public const string AdvancedAttributeFormat = "{0}<color=#C7851B>+{1}</color>";
}
