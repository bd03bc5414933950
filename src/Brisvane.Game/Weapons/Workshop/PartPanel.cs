namespace Brisvane.Game;

/// <summary>What strengthening and decomposing share: the parts of one type in a grid, and one of them on show.</summary>
public abstract partial class PartPanel : Component
{
    protected const string QiangHua = Goods.StrengthStone;

    const float ShowcaseGlowScale = 1.5f;

    Toggle[] typeTabs = [];
    Node? ItemEffect;

    /// <summary>The parts listed, by part type.</summary>
    protected readonly Dictionary<int, List<WeaponModeInfo>> SortDic = [];

    /// <summary>The part type that is listed.</summary>
    public int mChangeIndex { get; private set; }

    /// <summary>The part on show.</summary>
    public WeaponModeInfo? CurrentSelectWeaponInfo { get; private set; }

    /// <summary>Set by <see cref="Show"/> and <see cref="ChangeWeaponType"/>; the tabs decide what is listed.</summary>
    public int RequestedType { get; private set; }

    protected static LocalDataMgr Store => LocalDataMgr.GetInstance;
    protected static EventManager Tables => EventManager.Instance;
    protected static ActionCallBack Signals => ActionCallBack.GetInstance;

    /// <summary>The node that holds the attribute lines and the grid.</summary>
    protected abstract Node Details { get; }
    protected abstract Label TalentText { get; }

    protected Node AttributeLines => Details["TxtCharmCurrentNumberBg"];
    protected RecycledGrid Grid => Details["ScrollRectList"][0].Get<RecycledGrid>();

    /// <summary>Lists the parts anew, starting at the first type of the workshop's kind.</summary>
    public void ChangeStrenThenValue()
    {
        int first = LocalDataMgr.TypesPerKind * Store.WeaponViewMode;
        UpdateWeaponModeDic();
        Node["ShuXingBg/WeaponOne"].Shown = Store.WeaponViewMode == WeaponKind.Weapon;
        Node["ShuXingBg/WeaponTwo"].Shown = Store.WeaponViewMode == WeaponKind.Treasure;
        typeTabs[mChangeIndex].SetSilently(false);
        typeTabs[first].SetSilently(true);
        OnWeaponModeValueChange(first);
    }

    public void Show(int type) => ChangeWeaponType(type);

    public void ChangeWeaponType(int type) => RequestedType = type;

    /// <summary>Writes a part's talents and attribute lines, or with the flag off takes them away.</summary>
    public void ShowSelectWeaponMode(WeaponModeInfo? part, bool shown)
    {
        if (shown && part is not null)
        {
            TalentText.Text = string.Concat(EquipmentDisplay.Talents(part));
            EquipmentDisplay.ShowAttributes(AttributeLines, Store.EquipRow(part.ID), part, Store.WeaponOf(part));
            return;
        }
        TalentText.Text = "";
        EquipmentDisplay.HideAttributes(AttributeLines);
    }

    /// <summary>Chooses and orders what is listed, of all the heads and tails of a type.</summary>
    protected abstract IEnumerable<WeaponModeInfo> Listed(IEnumerable<WeaponModeInfo> owned);

    protected abstract void FirstUpdateBagItem(List<WeaponModeInfo> parts);

    protected override void OnWake()
    {
        typeTabs = [.. Node["ShuXingBg/WeaponOne"].All<Toggle>(), .. Node["ShuXingBg/WeaponTwo"].All<Toggle>()];
        foreach (var (type, tab) in typeTabs.Index())
            tab.OnTurnedOn(() => OnWeaponModeValueChange(type));
    }

    protected override void OnEnable()
    {
        ChangeStrenThenValue();
        ShowStones();
    }

    protected void ShowStones() => Node.SetText("Goods/TxtQiangHuaShiNumber", $"{DataProcess.GetGoodsNum(QiangHua)}");

    /// <summary>Puts a part on show with its name, talents and attributes, or clears the showcase.</summary>
    protected void Exhibit(WeaponModeInfo? part)
    {
        var frame = Node["WeaponShow/ShowWeaponModeBg"];
        CurrentSelectWeaponInfo = part;
        ItemEffect = PartEffects.SwapGlow(ItemEffect, part?.Quality, frame, ShowcaseGlowScale);
        EquipmentDisplay.ShowFramedPart(frame, part);
        Node.SetText(
            "WeaponShow/ArticleNameBg/TxtStrengthName",
            part is null ? "" : Tables.GetLanguageText(Store.EquipRow(part.ID).Full_Name)
        );
        Details["hint"].Shown = part is null;
        ShowSelectWeaponMode(part, shown: true);
    }

    void UpdateWeaponModeDic()
    {
        for (int type = 0; type < Shelves.PartTypes; type++)
            SortDic[type] = [.. Listed(Store.Parts(PartSide.Head)[type].Concat(Store.Parts(PartSide.Tail)[type]))];
    }

    void OnWeaponModeValueChange(int type)
    {
        mChangeIndex = type;
        FirstUpdateBagItem(SortDic[type]);
    }
}
