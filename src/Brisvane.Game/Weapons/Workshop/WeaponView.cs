/*
 * Ties the workshop's tabs, slots and arrows to the shared store. The kind in view lives in the
 * store and picks the entry of CurrentSelectWeaponIndex that SelectedSlot reads and writes, so
 * changing the kind also changes the selected slot and weapon. Init hooks up the signals and tabs
 * before it fills the slots. After that, turning on a slot comes back through
 * OnBagToggleValueChange, which records the slot and lets UpdateCurrentInfo redraw the upper area.
 * Two of the function tabs share that area, while the other two hide it and show a hosted panel.
 */
namespace Brisvane.Game;

/// <summary>The workshop: the slots of one kind of equipment, and the four things that can be done to it.</summary>
public sealed partial class WeaponView : UI
{
    const string Highlight = "vfx_ckilcktip_sart";
    const string WeaponTab = "WeaponBg/TogWeapon";
    const string TreasureTab = "WeaponBg/TogTreasure";
    const string stringX = "X";

    /// <summary>The selected slot, by <see cref="WeaponKind"/>.</summary>
    public readonly int[] CurrentSelectWeaponIndex = [0, 0];

    /// <summary>The strengthening tab has been visited.</summary>
    bool IsClickWeaponPoint;

    WeaponTogItem[] slots = [];
    PartPanel[] hosted = [];

    static LocalDataMgr Store => LocalDataMgr.GetInstance;
    static ActionCallBack Signals => ActionCallBack.GetInstance;
    static int Kind => Store.WeaponViewMode;

    /// <summary>
    /// Returned by reference, so an assignment lands in the array entry of the current kind: with
    /// kind 1 in view, setting it to 3 writes entry 1 and leaves entry 0 alone.
    /// </summary>
    ref int SelectedSlot => ref CurrentSelectWeaponIndex[Kind];

    /// <summary>The copy in the selected slot; none while that is empty.</summary>
    WeaponInfo? Selected => Store.Equipped(Kind, SelectedSlot);

    Node Upper => Node["WeaponBg/Weapon"];
    Node Tabs => Node["WeaponBg/DiKuangBg"];
    PartPanel? OpenPanel => Array.Find(hosted, panel => panel.Node.Shown);

    public override void Show(string uiName, string[] args)
    {
        mFenJieXiaoHaoNumber = Config.SplitCost;
        base.Show(uiName, args);
        ShowSplitStones();
        ShowAdvanceStones();
        CostMark.SetText("XiaoHaoNumber", stringX + mFenJieXiaoHaoNumber);
        if (DataProcess.BaseAccountInfo is { isNewPlayer: true, isNewEquip: true })
            Views.ShowView(Screens.XinShouYinDaoView, null, XinShouYinDaoView.Equipment);
    }

    /// <summary>Shows a slot's weapon in place of any picked parts.</summary>
    /// <param name="isShow">For an empty slot: whether the bag is opened, or closed.</param>
    public void UpdateCurrentInfo(WeaponInfo? weapon, bool isShow)
    {
        // Picked parts go first whatever the slot holds; a weapon whose SoltIndex is NoSlot then
        // takes the same path as null.
        ClearHeChengInfo();
        UpdateJinJieInfo(weapon);
        if (weapon is { SoltIndex: not WeaponInfo.NoSlot })
        {
            ShowWeapon(weapon);
            return;
        }
        ClearDisplay(hidePictures: true);
        if (isShow)
        {
            SoundControll.PlayEffect(Sounds.Click);
            Views.ShowView(Screens.WeaponBagView);
        }
        else if (Views.GetView(Screens.WeaponBagView) is { Node.Shown: true })
            Views.CloseView(Screens.WeaponBagView);
    }

    // For templates that bind them; ours do not.
    public void OnClickStrenghOne() => Log.Info("强化一次");

    public void OnClickStrengthTen() => Log.Info("强化十次");

    public void OnClickDecompseAll() { }

    public void UpdateBagBg() { }

    public void SetCiTiaoInfo(Label text, EquipEntity record, int index, int level) =>
        Store.SetCiTiaoInfo(text, record, index, level);

    protected override void Init()
    {
        // NaN is the fallback handed to GetFloat, so a key that is present but yields NaN holds no
        // usable number. It is set aside first, and the second Has check then writes 0 if the key
        // is gone.
        if (Stored.Has(JinJieGaiLv) && float.IsNaN(Stored.GetFloat(JinJieGaiLv, float.NaN)))
            DataProcess.SetAside(JinJieGaiLv);
        if (!Stored.Has(JinJieGaiLv))
            Stored.SetFloat(JinJieGaiLv, 0);
        Signals.WeaponTogChange.Add(OnBagToggleValueChange);
        Signals.FenJieSucessCallBack.Add(OnFenjieCallBack);
        Signals.WeaponListValueChange.Add(ShowWeaponDetail);
        Signals.WeaponModeChangeInfo.Add(WeaponModeValueChange);
        BindKindTabs();
        BindFunctionTabs();
        BindCombining();
        BindAdvancing();
        Upper.OnClick("BagBg/BtnWeaponBag", () => Views.ShowView(Screens.WeaponBagView));
        Stage.OnClick("LeftBtn", LeftBtnClick);
        Stage.OnClick("RightBtn", RightBtnClick);
        Tabs.OnClick("BtnBack", () => Views.CloseView(Screens.WeaponView, () => Views.ShowView(Screens.MainView)));

        // Child order gives the slot index, and the last child of BagBg is not taken as a slot.
        slots = [.. Upper["BagBg"].Children.SkipLast(1).Select(cell => cell.Get<WeaponTogItem>())];
        FillSlots();
        // An empty slot is not selected here: that would open the bag over a workshop not yet seen.
        if (Selected is null)
            UpdateCurrentInfo(null, isShow: false);
        else
            slots[SelectedSlot].SetTogTure();
        // The mark needs three things at once: the tab not yet visited, a strengthening stone in
        // stock, and at least one head part. The visit is kept in a field, not saved.
        Tabs["TogStrengthen"][Highlight].Shown =
            !IsClickWeaponPoint
            && DataProcess.GetGoodsNum(Goods.StrengthStone) > 0
            && Store.Parts(PartSide.Head).Any(heads => heads.Count > 0);
    }

    // It keeps listening while hidden.
    protected override void HideView() { }

    void BindKindTabs()
    {
        Node[TreasureTab][Highlight].Shown = !Stored.Has(SaveKeys.TreasureTabSeen);
        // A tab's position in this array becomes its kind, 0 or 1, so the order must match
        // WeaponKind.
        foreach (var (kind, path) in new[] { WeaponTab, TreasureTab }.Index())
            Node.OnTurnedOn(path, () => ChangeKind(kind)).SetSilently(kind == Kind);
        ShowBagPicture();
    }

    void ChangeKind(int kind)
    {
        // The kind has to change first: SelectedSlot, the slots and the bag picture below read it
        // back from the store.
        Store.WeaponViewMode = kind;
        ClearHeChengInfo();
        OpenPanel?.ChangeStrenThenValue();
        ShowWeaponDetail();
        ShowBagPicture();
        if (kind != WeaponKind.Treasure)
            return;
        Node[TreasureTab][Highlight].Hide();
        if (!Stored.Has(SaveKeys.TreasureTabSeen))
            Stored.SetInt(SaveKeys.TreasureTabSeen, 1);
    }

    void ShowBagPicture() =>
        Upper.Get<Picture>("BagBg/BtnWeaponBag").Load(Kind == WeaponKind.Weapon ? "WeaponBag" : "WeaponBag2");

    void BindFunctionTabs()
    {
        Tabs.OnTurnedOn(
            "TogChai",
            () =>
            {
                ShowUpperArea(advancing: false);
                SoundControll.PlayEffect(Sounds.Tab);
                UpdateCurrentInfo(Selected, isShow: true);
            }
        );
        Tabs.OnTurnedOn(
            "TogJinJie",
            () =>
            {
                ShowUpperArea(advancing: true);
                UpdateCurrentInfo(Selected, isShow: false);
            }
        );
        Tabs.OnTurnedOn(
            "TogStrengthen",
            () =>
            {
                IsClickWeaponPoint = true;
                Tabs["TogStrengthen"][Highlight].Hide();
            }
        );
        hosted = [Node.Get<Strengthen>("WeaponBg/Strengthen"), Node.Get<Decompose>("WeaponBg/Decompose")];
        Host("TogStrengthen", hosted[0].Node);
        Host("TogFenJie", hosted[1].Node);
    }

    /// <summary>
    /// Turning the tab off hides just the panel. The upper area stays hidden until TogChai or
    /// TogJinJie brings it back through ShowUpperArea.
    /// </summary>
    void Host(string tab, Node panel) =>
        Tabs.Get<Toggle>(tab)
            .Changed.Add(on =>
            {
                panel.Shown = on;
                if (!on)
                    return;
                Upper.Hide();
                SoundControll.PlayEffect(Sounds.Tab);
            });

    void ShowUpperArea(bool advancing)
    {
        Upper.Show();
        Panels.Shown = Upper["Goods"].Shown = !advancing;
        Advance.Shown = Upper["JinJieGoods"].Shown = advancing;
    }

    void FillSlots()
    {
        foreach (var (index, slot) in slots.Index())
            slot.Init(Store.Equipped(Kind, index), index);
        slots[SelectedSlot].selfToggle.SetSilently(true);
    }

    void ShowWeaponDetail()
    {
        FillSlots();
        // With a hosted panel open the slots are refilled but none is turned on, since that would
        // run UpdateCurrentInfo and could open the bag over the panel.
        if (OpenPanel is null)
            slots[SelectedSlot].SetTogTure();
    }

    void OnBagToggleValueChange(WeaponInfo? weapon, int slot)
    {
        SelectedSlot = slot;
        UpdateCurrentInfo(weapon, isShow: true);
    }

    void LeftBtnClick() => StepSlot(-1);

    void RightBtnClick() => StepSlot(1);

    void StepSlot(int direction)
    {
        // Walks from the neighbour round the ring and stops at the first open slot. Adding the
        // length keeps the walk to the left from going negative: with 6 slots and slot 0 selected,
        // one step left is (0 - 1 + 6) % 6 = 5. The last step lands on the selected slot itself,
        // which is also the fallback when none is open.
        int next = Enumerable
            .Range(1, slots.Length)
            .Select(steps => (SelectedSlot + steps * direction + slots.Length) % slots.Length)
            .FirstOrDefault(slot => Store.IsSlotOpen(Kind, slot), SelectedSlot);
        slots[next].SetTogTure();
    }
}
