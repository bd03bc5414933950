/*
 * Lets the player look through the equipped slots and pick one for the current life. Show fills
 * the slots and opens the view on the one in use; a tap then calls setEquipInfo, which changes
 * only selectIndex and the details. Nothing reaches the life until Confirm, so closing the screen
 * keeps the old choice. The argument of Show switches the whole screen between weapons and
 * treasures through Kind.
 */
namespace Brisvane.Game;

/// <summary>Picks which of the five equipped weapons, or treasures, the life draws its values and talents from.</summary>
public sealed partial class BattleEquipSelect : UI
{
    // What is picked: the screen's argument.
    public const string Weapons = "1";
    public const string Treasures = "2";

    const string Gap = "  ";

    /// <summary>
    /// The position in this array is the slot number used by the store and by the life.
    /// </summary>
    Node[] slots = [];
    string openType = Weapons;

    /// <summary>The slot in view; only the confirm makes it the life's.</summary>
    int selectIndex;

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    /// <summary>
    /// An argument other than Weapons is taken as treasures.
    /// </summary>
    int Kind => openType == Weapons ? WeaponKind.Weapon : WeaponKind.Treasure;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        AdManager.Instance.ShowBanner();
        openType = args.FirstOrDefault() ?? Weapons;
        Node.SetText("bg/BagTitleBg/TxtBagName", openType == Weapons ? "武器背包" : "宝物背包");
        int carried = openType == Weapons ? GameData._userBase.selectEquip : GameData._userBase.selectbaowu;
        foreach (var (index, slot) in slots.Index())
        {
            setEquipIcon(slot, index);
            // An empty slot gets no "in use" chip, even when the life points to it.
            slot["carried"].Shown = index == carried && Store.Equipped(Kind, index) is not null;
        }
        setEquipInfo(carried);
    }

    public void setEquipIcon(Node slot, int index) =>
        slot.Get<CommonGoodItem>("commongooditem")
            .SetInfo(Store.Equipped(Kind, index), showName: false, showNum: false, showSolt: false);

    /// <summary>
    /// Moves the view mark and fills both part panels. For an empty slot the "empty" panel appears,
    /// and ShowPart gets null and clears the texts under it.
    /// </summary>
    public void setEquipInfo(int index)
    {
        selectIndex = index;
        foreach (var (place, slot) in slots.Index())
            slot["inview"].Shown = place == index;
        var weapon = Store.Equipped(Kind, index);
        Node["bg/equipInfo/empty"].Shown = weapon is null;
        ShowPart(weapon, PartSide.Head);
        ShowPart(weapon, PartSide.Tail);
    }

    /// <summary>Appends one attribute entry (CiTiao) to a text.</summary>
    public static void SetCiTiaoInfo(Label text, EquipEntity record, int index, int level) =>
        Append(text, ConfigData.AttributeFormat, index, GameData.GetCiTiaoInfo(record, index, level));

    /// <summary>The same for an attribute that an advance (JinJi) has raised.</summary>
    public static void SetJinJiCiTiaoInfo(
        Label text,
        EquipEntity record,
        int index,
        int level,
        WeaponInfo weapon,
        bool isNext
    ) =>
        Append(
            text,
            ConfigData.AdvancedAttributeFormat,
            index,
            GameData.GetJinJiCiTiaoInfo(record, index, level, weapon, isNext)
        );

    protected override void Init()
    {
        slots = [.. Node["bg/BagTitleBg/SoltGroup"].Children];
        // Each round of a foreach has its own index, so the handlers can capture it without a
        // copy.
        foreach (var (index, slot) in slots.Index())
            slot.Get<Button>().Clicked.Add(() => setEquipInfo(index));
        Node.OnTap("bg/BtnClose", () => Views.CloseView(Screens.BattleEquipSelect));
        Node.OnTap("bg/selectBtn", Confirm);
    }

    protected override void HideView() => AdManager.Instance.removeBannerAd();

    static void Append(Label text, string format, int index, int value)
    {
        // An index without a name adds nothing. The gap goes only between entries, so the first
        // starts at the left edge and the second follows after two spaces.
        if (Store.SkillName.ElementAtOrDefault(index) is { } name)
            text.Text += (text.Text == "" ? "" : Gap) + string.Format(format, name, value);
    }

    void ShowPart(WeaponInfo? weapon, int side)
    {
        // Sides count from zero and node names from one, so side 0 fills "DiKuangBg1" and
        // "equip1".
        var cell = Node.Get<CommonGoodItem>($"bg/equipInfo/DiKuangBg{side + 1}");
        var texts = Node[$"bg/equipInfo/equip{side + 1}"];
        // With no weapon, no such part or no table row for it, the cell and all its texts are
        // emptied, so nothing remains from the slot viewed before.
        if (
            weapon is null
            || Store.PartOf(weapon, side) is not { } part
            || Tables.equipTables.Row(part.ID) is not { } record
        )
        {
            cell.SetGoodInfo(null, showName: false, showNum: false);
            foreach (var label in texts.All<Label>())
                label.Text = "";
            return;
        }

        var attributes = texts.Get<Label>("equipattri");
        // Append adds to what is there, so the text must be emptied before the loop.
        attributes.Text = "";
        foreach (int index in part.AttributeList)
        {
            // Raised attributes have their own value and format, so the check is made for each
            // attribute, not once for the part.
            if (Store.GetShuXingIsJinJie(weapon, record, index))
                SetJinJiCiTiaoInfo(attributes, record, index, part.Level, weapon, isNext: false);
            else
                SetCiTiaoInfo(attributes, record, index, part.Level);
        }
        // Each description ends with the gap, which separates the talents when they are joined on
        // the line below the part's own text.
        var talents = part.TalentID.Select(id => TextOf(Tables.skillTables.Row(id)?.skill_des) + Gap);
        cell.SetGoodInfo(new GoodIcon(record.ID, 1), showName: false, showNum: false);
        texts.SetText("equipcontent", TextOf(record.Des) + "\n" + string.Concat(talents));
        texts.SetText("equipname", TextOf(record.Name));
    }

    void Confirm()
    {
        // The choice is stored before the open event screen is told to update its weapon and
        // energy. With no such screen open, only the choice is stored.
        GameData.SelectEquip(selectIndex, openType == Weapons ? EquipType.Weapon : EquipType.Treasure);
        WorldEventView.Opened?.SetWeapon(Kind);
        WorldEventView.Opened?.SetEnergy();
        Views.CloseView(Screens.BattleEquipSelect);
    }
}
