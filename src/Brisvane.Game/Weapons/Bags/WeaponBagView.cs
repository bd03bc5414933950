/*
 * Shows the assembled weapons of one kind in a grid, a button for each slot they can be equipped
 * in, and a detail panel to equip, unequip or decompose one. Cell taps arrive through the
 * ShowWeaponDetail signal and slot taps through WeaponDetail; both lead to ShowWeaponDetail, which
 * stores the weapon that the panel's buttons act on. Those actions change the lists in
 * LocalDataMgr, raise WeaponListValueChange, then redraw and save through CloseDetailAndSave. Show
 * attaches the listeners and HideView must detach them.
 */
namespace Brisvane.Game;

/// <summary>Every assembled weapon or treasure, under the slots that they are equipped in.</summary>
public sealed partial class WeaponBagView : UI
{
    const string WeaponName = "武器背包";
    const string TreasureName = "宝物背包";
    const string NameFormat = "{0}<color=#C7851B>+{1}</color>";
    const string SelectButton = "Bg/BtnList/ImgSelect/BtnSelect";
    const int UnlockRequest = 100;

    public readonly VideoOffer Video = new();

    readonly Node?[] QualityEffect = new Node?[InGameWeapon.SlotCount];
    WeaponInfo mCurrentClickWeaponInfo = null!;

    /// <summary>The <see cref="WeaponKind"/> shown.</summary>
    public int CurrentShowWeaponType { get; private set; }

    static LocalDataMgr Store => LocalDataMgr.GetInstance;
    static ActionCallBack Signals => ActionCallBack.GetInstance;

    /// <summary>
    /// Looked up anew on each access, so UpdateBagItem relies on its sort reaching the stored list
    /// before Fill reads it.
    /// </summary>
    List<WeaponInfo> CurrentShowWeaponList => Store.GetTotalWeapon.WeaponInfoList[CurrentShowWeaponType];
    List<WeaponInfo> SlotEntries => Store.GetInGameWeaPon.InGameWeaponInfoList[CurrentShowWeaponType];
    Node SlotButtons => Node["Bg/BagTitleBg/SoltGroup"];
    Node Detail => Node["WuPingDetailView"];

    public override void Show(string uiName, string[] args)
    {
        AdManager.Instance.ShowBanner();
        // The workshop asks again after every change that leaves its slot empty.
        if (Signals.ShowWeaponDetail.HasHandlers)
            return;
        base.Show(uiName, args);
        // This handler doubles as the mark of an open screen: while it is attached, a repeated
        // Show returns early and keeps the current tab.
        Signals.ShowWeaponDetail.Add(ShowWeaponDetail);
        Video.Listen();
        Node["Bg/BagTypeGroup"][Store.WeaponViewMode].Get<Toggle>().SetSilently(true);
        OnBagTypeChange(Store.WeaponViewMode);
    }

    public void SetView() { }

    public void BattleClick() { }

    public void EquipClick() { }

    protected override void Init()
    {
        Node.OnClick("Bg/BtnClose", () => Views.CloseView(Screens.WeaponBagView));
        // A tab's position is its kind and a button's position is its slot, so reordering those
        // nodes changes what they select.
        foreach (var (kind, tab) in Node["Bg/BagTypeGroup"].All<Toggle>().Index())
            tab.OnTurnedOn(() => OnBagTypeChange(kind));
        foreach (var (slot, button) in SlotButtons.Children.Index())
        {
            SlotButtons.OnClick(button.Name, () => WeaponDetail(slot));
            button.OnClick("ImgAdShow/BtnAd", () => ShowReWardAd(slot));
        }
        Detail.OnClick("BtnDetailClose", Detail.Hide);
        Detail.OnClick(SelectButton, OnClilcBtnSelect);
        Detail.OnClick("Bg/BtnList/ImgDecompose/BtnDecompose", OnClickDecompose);
    }

    protected override void HideView()
    {
        AdManager.Instance.removeBannerAd();
        // Without this the guard in Show would hold, and the screen could not be set up again.
        Signals.ShowWeaponDetail.Remove(ShowWeaponDetail);
        Video.StopListening();
    }

    void OnBagTypeChange(int kind)
    {
        CurrentShowWeaponType = kind;
        UpdateBagItem();
        UpdateJieSuoState();
    }

    void UpdateBagItem()
    {
        Node.SetText(
            "Bg/BagTitleBg/TxtBagName",
            CurrentShowWeaponType == WeaponKind.Weapon ? WeaponName : TreasureName
        );
        // Sorts by slot index, then best quality first through the negation: in one slot group,
        // qualities 3 and 5 give keys -3 and -5, so 5 leads.
        CurrentShowWeaponList.SortBy(weapon => (weapon.SoltIndex, -weapon.WeaponQuality));
        Node.Get<RecycledGrid>("Bg/WeaponScrollRect")
            .Fill(CurrentShowWeaponList, (cell, weapon) => cell.Get<ChouKaItem>().Init(weapon));
        UpdateInGameWeaponList();
    }

    void UpdateInGameWeaponList()
    {
        for (int slot = 0; slot < InGameWeapon.SlotCount; slot++)
            UpdateBagInfo(slot, Store.Equipped(CurrentShowWeaponType, slot));
    }

    void UpdateBagInfo(int slot, WeaponInfo? weapon)
    {
        var button = SlotButtons[slot];
        EquipmentDisplay.ShowMountedWeapon(button["WeaponBg"], weapon);
        // A null weapon passes a null quality, and SwapGlow may return null, so an entry here can
        // be empty between updates.
        QualityEffect[slot] = PartEffects
            .SwapGlow(QualityEffect[slot], weapon?.WeaponQuality, button, 1.6f)
            ?.At(0, SlotRise);
    }

    /// <summary>Marks the slots that are not yet unlocked (JieSuo).</summary>
    void UpdateJieSuoState()
    {
        foreach (var (slot, button) in SlotButtons.Children.Index())
            button["ImgAdShow"].Shown = !Store.IsSlotOpen(CurrentShowWeaponType, slot);
    }

    void ShowReWardAd(int slot) =>
        Video.Request(
            UnlockRequest,
            () =>
            {
                Store.UnlockSlot(CurrentShowWeaponType, slot);
                UpdateJieSuoState();
                Signals.WeaponListValueChange.Raise();
            }
        );

    // An entry without a stamp cannot say which weapon it holds.
    void WeaponDetail(int slot)
    {
        // The slot entry serves only to find the weapon's record; the panel gets that record,
        // because Equip and Unequip write the slot index to it.
        if (
            Store.Equipped(CurrentShowWeaponType, slot) is { TimeStap: { Length: > 0 } } copy
            && Store.RecordOf(copy) is { } weapon
        )
            ShowWeaponDetail(weapon, true);
    }

    void ShowWeaponDetail(WeaponInfo weapon, bool _)
    {
        mCurrentClickWeaponInfo = weapon;
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        int level = weapon.WeaponJinJieLevel;
        Detail.Show();
        // Adds the advance level's own score to the power of both parts: parts of 300 and 200 with
        // a stage_score of 50 show 550.
        int score = EquipmentDisplay.FillWeaponDetail(Detail, weapon) + Store.AdvanceRow(level).stage_score;
        Detail.SetText("TxtName", string.Format(NameFormat, EquipmentDisplay.WeaponName(head, tail), level));
        Detail.SetText("ArticleScoreBg/TxtScore", EquipmentDisplay.ScoreText(score));
        EquipmentDisplay.ShowSlotTag(Detail["ImgDetailShowSlot"], weapon);
        Detail[SelectButton]
            .SetText("TxtBtnType", weapon.SoltIndex == WeaponInfo.NoSlot ? ConfigData.Equip : ConfigData.Unequip);
        Detail.UpdateLayout();
    }

    void OnClilcBtnSelect()
    {
        // The same test chose the button's caption in ShowWeaponDetail, so the two must change
        // together.
        if (mCurrentClickWeaponInfo.SoltIndex == WeaponInfo.NoSlot)
            Equip(mCurrentClickWeaponInfo);
        else
            Unequip(mCurrentClickWeaponInfo);
        CloseDetailAndSave();
    }

    void Equip(WeaponInfo weapon)
    {
        // Takes the lowest slot that is both empty and open: with 0 taken and 1 empty and open, it
        // gives 1. NoSlot is the fallback because the default of 0 would be a real slot.
        int slot = Enumerable
            .Range(0, InGameWeapon.SlotCount)
            .FirstOrDefault(
                slot =>
                    SlotEntries[slot].SoltIndex == WeaponInfo.NoSlot && Store.IsSlotOpen(CurrentShowWeaponType, slot),
                WeaponInfo.NoSlot
            );
        if (slot == WeaponInfo.NoSlot)
        {
            Views.ShowTips("装备槽已满");
            return;
        }
        // The index is set first because the slot entry is made from the weapon, and an entry with
        // NoSlot counts as empty.
        weapon.SoltIndex = slot;
        SlotEntries[slot] = weapon.GetInGameWeapon();
        Signals.WeaponListValueChange.Raise();
    }

    // An emptied slot keeps its old fields, so more than one entry may bear the weapon's stamp.
    void Unequip(WeaponInfo weapon)
    {
        foreach (var entry in SlotEntries.Where(entry => entry.TimeStap == weapon.TimeStap))
            entry.SoltIndex = WeaponInfo.NoSlot;
        weapon.SoltIndex = WeaponInfo.NoSlot;
        Signals.WeaponListValueChange.Raise();
    }

    void OnClickDecompose()
    {
        const int parts = 2;
        // Held in a local so that the confirmation acts on the weapon asked about, even if another
        // is clicked meanwhile.
        var weapon = mCurrentClickWeaponInfo;
        int stones = Store.GetDecomposeNumber(Store.PartsOf(weapon));
        Log.Info("FenJieGetNumber:" + stones);
        Views.ShowAlert("是否分解该武器", DecomposeWeapon, null, parts, stones);

        void DecomposeWeapon()
        {
            if (Store.DestroyWeapon(weapon))
                Store.SetMaxZhanLi(null, null, null, weapon.Type);
            // Clears the slot entries that bear the weapon's stamp, so that no slot goes on
            // showing it after the redraw.
            Unequip(weapon);
            CloseDetailAndSave();
            Store.SettleDecomposing(parts, stones);
        }
    }

    void CloseDetailAndSave()
    {
        // Sorts and redraws before saving, so the order just shown is also the one in the list
        // when it is saved.
        UpdateBagItem();
        Detail.Hide();
        Store.SaveWeaponsAndSlots();
    }
}
