namespace Brisvane.Game;

/// <summary>The keys of the plain stored settings. Saves hold them, so their spellings stay.</summary>
public static class SaveKeys
{
    public const string Account = "accoutinfo";
    public const string Run = "gamedata";
    public const string CardsReplayed = "resetGoods";

    public const string Weapons = "WeaponMessage";
    public const string HeadParts = "WeaponHeadModeMessage";
    public const string TailParts = "WeaponTailModeMessage";
    public const string EquippedWeapons = "InGameWeaponMessage";
    public const string WorkshopCounts = "TongJiInfo";
    public const string BestPower = "MaxZhanLi";
    public const string DrawCounters = "choukaNumber";
    public const string AdvancePity = "JinJieGaiLv";
    public const string AdvanceDataUpgraded = "JinJieInfo3";
    public const string TreasureTabSeen = "ClickBaoWu";

    public const string Notice = "NoticeInfo";
    public const string Consent = "isFirstInGame";
    public const string Music = "bgm";
    public const string Effects = "effect";

    /// <summary>1 for no banner; absent until the player has been asked.</summary>
    public const string BannerOff = "ab";

    public const string GroupLinkSeen = "AddGroup";
    public const string SponsorLinkSeen = "aifadian";
    public const string CommunitySeen = "community";

    /// <summary>Where the text of an unreadable record is kept; the numbers count from 1.</summary>
    public static string Backup(string key, int number) => $"{key}.unreadable-{number}";

    /// <param name="kind">0 for weapons, 1 for treasures.</param>
    public static string SlotUnlocked(int kind, int slot) => $"{kind}CaoWeiIndex{slot}";
}
