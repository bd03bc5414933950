namespace Brisvane.Game;

public sealed partial class ActionCallBack
{
    public readonly Signal<WeaponInfo, bool> ShowWeaponDetail = new();
    public readonly Signal<WeaponModeInfo> ShowWeaponModeDetail = new();

    /// <summary>A part was picked for combining.</summary>
    public readonly Signal<WeaponModeInfo> WeaponModeChangeInfo = new();

    /// <summary>A part was picked for strengthening.</summary>
    public readonly Signal<WeaponModeInfo?> ShowSelectWeaponMode = new();

    /// <summary>A part was ticked for decomposing, or unticked.</summary>
    public readonly Signal<WeaponModeInfo?, bool> DecomposeSelectCallBack = new();

    public readonly Signal WeaponListValueChange = new();

    /// <summary>Parts were decomposed (FenJie).</summary>
    public readonly Signal FenJieSucessCallBack = new();

    /// <summary>An equipment slot was chosen: its weapon, and its index.</summary>
    public readonly Signal<WeaponInfo?, int> WeaponTogChange = new();

    /// <summary>A weapon of a leaderboard: its head, its tail, its power and its advance level.</summary>
    public readonly Signal<EquipEntity, EquipEntity, int, int> RankWeaponDetailShow = new();
}
