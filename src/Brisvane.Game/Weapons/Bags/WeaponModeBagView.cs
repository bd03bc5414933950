/*
 * Lists the parts of one side, head or tail, and hands the chosen one on for combining. Show takes
 * the side and kind from LocalDataMgr, and SetToggleShow opens a part type, fixed if the other
 * side already has a pick. OnBagTypeChange fills that type's scroll area on its first opening
 * after Show. The ShowWeaponModeDetail signal opens the detail panel, whose select button closes
 * the screen and raises WeaponModeChangeInfo with the part.
 */
namespace Brisvane.Game;

/// <summary>The heads, or the tails, to pick one from for combining. Each side has a screen of its own.</summary>
public sealed partial class WeaponModeBagView : UI
{
    readonly HashSet<int> filledAreas = [];

    Toggle[] typeTabs = [];
    WeaponModeInfo mCurrentClickWeaponInfo = null!;

    /// <summary>The <see cref="PartSide"/> shown.</summary>
    public int ModeType { get; private set; } = -1;

    /// <summary>The <see cref="WeaponKind"/> shown.</summary>
    public int WeaponType { get; private set; } = -1;

    static LocalDataMgr Store => LocalDataMgr.GetInstance;
    static ActionCallBack Signals => ActionCallBack.GetInstance;

    /// <summary>One scroll area for each part type.</summary>
    Node Areas => Node["Bg/ScrollRectList"];
    Node WeaponTabs => Node["Bg/BagTypeWeaponGroup"];
    Node TreasureTabs => Node["Bg/BagTypeGroup"];
    Node Detail => Node["WuPingDetailView"];

    public static string ScreenOf(int side) =>
        side == PartSide.Head ? Screens.WeaponHeadModeBagView : Screens.WeaponTailModeBagView;

    public override void Show(string uiName, string[] args)
    {
        AdManager.Instance.ShowBanner();
        // Forces each area to be filled again when next opened, since the parts may have changed
        // since the last showing.
        filledAreas.Clear();
        (ModeType, WeaponType) = (Store.OpenWeaponModeBagType, Store.WeaponViewMode);
        base.Show(uiName, args);
        WeaponTabs.Shown = WeaponType == WeaponKind.Weapon;
        TreasureTabs.Shown = !WeaponTabs.Shown;
        Signals.ShowWeaponModeDetail.Add(ShowWeaponDetail);
        // A pick on this same side is about to be replaced, so it does not bind the type; only one
        // on the other side does.
        SetToggleShow(
            Store.OReadySelectModeType == ModeType ? LocalDataMgr.NothingPicked : Store.OReadySelectWeaponType
        );
        XinShouYinDaoView.Advance(XinShouYinDaoView.Equipment);
    }

    public void UpdateWeaponModeBagInfo(int area, int side) => Areas[area].Get<RecycledGrid>().Rewind();

    public void SetView() { }

    public void BattleClick() { }

    public void EquipClick() { }

    protected override void Init()
    {
        // Weapon tabs come before treasure tabs, so that an index in this array is also the part
        // type and the index of its scroll area.
        typeTabs = [.. WeaponTabs.All<Toggle>(), .. TreasureTabs.All<Toggle>()];
        foreach (var (type, tab) in typeTabs.Index())
            tab.OnTurnedOn(() => OnBagTypeChange(type));
        Node.OnClick("Bg/BtnClose", CloseSelf);
        Detail.OnClick("Bg/Image/BtnDetailClose", Detail.Hide);
        Detail.OnClick("Bg/SelectBg/BtnSelect", OnClilcBtnSelect);
    }

    protected override void HideView()
    {
        AdManager.Instance.removeBannerAd();
        Signals.ShowWeaponModeDetail.Remove(ShowWeaponDetail);
    }

    void CloseSelf() => Views.CloseView(ScreenOf(ModeType));

    /// <param name="heldType">The part type of the other side's pick, which leaves no choice of type.</param>
    void SetToggleShow(int heldType)
    {
        bool free = heldType == LocalDataMgr.NothingPicked;
        // The first type of the kind: with three types to a kind, kind 0 starts at 0 and kind 1 at
        // 3.
        int type = free ? LocalDataMgr.TypesPerKind * WeaponType : heldType;
        typeTabs[type].SetSilently(true);
        OnBagTypeChange(type);
        foreach (var tab in typeTabs)
            tab.Node.Shown = free;
        Node["Bg/held"].Shown = !free;
    }

    void OnBagTypeChange(int type)
    {
        // Add returns false for a type already filled, which skips the sort and keeps the grid as
        // it stands.
        if (filledAreas.Add(type))
        {
            var parts = Store.Parts(ModeType)[type];
            // Free parts come before built-in ones, whatever their quality: a free part of quality
            // 3 has the key (0, -3) and precedes a built-in one of quality 5 with (1, -5).
            parts.SortBy(part => (part.IsInWeapon, -part.Quality));
            Areas[type].Get<RecycledGrid>().Fill(parts, (cell, part) => cell.Get<WeaponModeBagItem>().Init(part));
        }
        foreach (var (index, area) in Areas.Children.Index())
            area.Shown = index == type;
    }

    void ShowWeaponDetail(WeaponModeInfo part)
    {
        XinShouYinDaoView.Advance(XinShouYinDaoView.Equipment);
        mCurrentClickWeaponInfo = part;
        Detail.Show();
        Detail["Bg/Image/ImgDetailShowSlot"].Shown = part.IsInWeapon == 1;
        EquipmentDisplay.FillPartDetail(Detail, part, Store.WeaponOf(part));
    }

    void OnClilcBtnSelect()
    {
        XinShouYinDaoView.Advance(XinShouYinDaoView.Equipment);
        // A part already built into a weapon can be viewed but not picked; the panel and the
        // screen stay open.
        if (mCurrentClickWeaponInfo.IsInWeapon == 1)
        {
            Views.ShowTips("该部件已合成了装备。");
            return;
        }
        Detail.Hide();
        CloseSelf();
        Signals.WeaponModeChangeInfo.Raise(mCurrentClickWeaponInfo);
    }
}
