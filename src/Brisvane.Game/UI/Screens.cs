/*
 * Holds the keys that ViewManager opens, finds and closes screens by, and the Registry that ties
 * each key to a class and a template. ViewManager turns the Registry into two dictionaries, so a
 * repeated name would throw there, and a name without an entry opens nothing. On first opening it
 * loads the template and creates the class by reflection from its name. The class names are plain
 * strings that the compiler does not check, so renaming a screen class means changing its entry
 * too.
 */
namespace Brisvane.Game;

/// <summary>The names that screens are opened and closed by.</summary>
public static class Screens
{
    /// <summary>
    /// Inside this class a bare name such as MainView means the constant, not the screen class,
    /// which is why the Registry can use it as the key.
    /// </summary>
    public const string MainView = "MainView";
    public const string WorldEventView = "WorldEventView";
    public const string RoleSelectView = "RoleSelectView";
    public const string WeaponView = "WeaponView";
    public const string AchieveView = "AchieveView";
    public const string WeaponBagView = "WeaponBagView";
    public const string BattleBagView = "BattleBagView";
    public const string BattleEquipSelect = "BattleEquipSelect";
    /// <summary>
    /// SettingView passes this to CloseView when its own close button is tapped.
    /// </summary>
    public const string SettingView = "SettingView";
    public const string LoginView = "LoginView";
    public const string RaffleGoodView = "RaffleGoodView";
    /// <summary>
    /// The pop-up closes itself by this name after its last page.
    /// </summary>
    public const string GetView = "GetView";
    /// <summary>
    /// This and the tail bag run the same class, WeaponModeBagView, with different templates.
    /// Screens are stored by name, so each gets its own instance.
    /// </summary>
    public const string WeaponHeadModeBagView = "WeaponHeadModeBagView";
    public const string WeaponTailModeBagView = "WeaponTailModeBagView";
    public const string SignView = "SignView";
    public const string TravelUI = "TravelUI";
    /// <summary>
    /// Its template is "chouKaresultview", so a template name cannot be had by lowering the class
    /// name; copy it exactly.
    /// </summary>
    public const string ChouKaResultview = "ChouKaResultview";
    public const string RaffleView = "RaffleView";
    public const string RoleSelectOverView = "RoleSelectOverView";
    public const string BattleResultPop = "BattleResultPop";
    public const string MiniGame1 = "MiniGame1";
    public const string MiniGame2 = "MiniGame2";
    public const string MiniGame3 = "MiniGame3";
    public const string RankView = "RankView";
    /// <summary>
    /// The value is lower case while the class is YongHuView. Lookups are case-sensitive, so open
    /// it through the constant; the same holds for YingSiView.
    /// </summary>
    public const string YongHuView = "yonghuview";
    public const string YingSiView = "yingsiview";
    public const string DaySignView = "DaySignView";
    public const string ShopView = "ShopView";
    public const string LibaoView = "LibaoView";
    public const string XinShouYinDaoView = "XinShouYinDaoView";
    /// <summary>
    /// GetView looks this screen up as it closes and calls Over on it, if it has been opened
    /// before.
    /// </summary>
    public const string MidAutumn = "MidAutumn";
    public const string Zhongqiuhuodong2 = "Zhongqiuhuodong2";

    /// <summary>Each screen with the class that runs it and its template file.</summary>
    public static readonly IReadOnlyList<(string Name, string Class, string Template)> Registry =
    [
        (MainView, "MainView", "mainview"),
        (WorldEventView, "WorldEventView", "worldeventview"),
        (RoleSelectView, "RoleSelectView", "roleselectview"),
        (WeaponView, "WeaponView", "weaponview"),
        (AchieveView, "AchieveView", "achieveview"),
        (WeaponBagView, "WeaponBagView", "weaponbagview"),
        (BattleBagView, "BattleBagView", "battlebagview"),
        (BattleEquipSelect, "BattleEquipSelect", "battleequipselect"),
        (SettingView, "SettingView", "settingview"),
        (LoginView, "LoginView", "loginview"),
        (RaffleGoodView, "RaffleGoodView", "rafflegoodview"),
        (GetView, "GetView", "getView"),
        (WeaponHeadModeBagView, "WeaponModeBagView", "weaponheadmodebagview"),
        (WeaponTailModeBagView, "WeaponModeBagView", "weapontailmodebagview"),
        (SignView, "SignView", "signview"),
        (TravelUI, "TravelUI", "travelui"),
        (ChouKaResultview, "ChouKaResultview", "chouKaresultview"),
        (RaffleView, "RaffleView", "raffleview"),
        (RoleSelectOverView, "RoleSelectOverView", "roleselectoverview"),
        (BattleResultPop, "BattleResultPop", "battleresultpop"),
        (MiniGame1, "MiniGame1", "minigame1"),
        (MiniGame2, "MiniGame2", "minigame2"),
        (MiniGame3, "MiniGame3", "minigame3"),
        (RankView, "RankView", "rankview"),
        (YongHuView, "YongHuView", "yonghuview"),
        (YingSiView, "YingSiView", "yingsiview"),
        (DaySignView, "DaySignView", "daysignview"),
        (ShopView, "ShopView", "shopview"),
        (LibaoView, "LibaoView", "libaoview"),
        (XinShouYinDaoView, "XinShouYinDaoView", "xinshouyindaoview"),
        (MidAutumn, "MidAutumn", "MidAutumn"),
        (Zhongqiuhuodong2, "Zhongqiuhuodong2", "Zhongqiuhuodong2"),
    ];
}
