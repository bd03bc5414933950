namespace Brisvane.Game;

/// <summary>One of the workshop's five equipment slots.</summary>
public sealed class WeaponTogItem : Component
{
    public int TogIndex { get; private set; } = -1;

    /// <summary>The slot's copy of its weapon; none while it is empty.</summary>
    public WeaponInfo? mWeaponInfo { get; private set; }

    public Toggle selfToggle => Node.Get<Toggle>();

    public VideoOffer Video => field ??= new();

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    public static Node Layout(string name) =>
        Ui.Box(name, Ui.CellSize, Ui.CellSize)
            .With(
                EquipmentUi.MountedFrame("Background"),
                Ui.GoodEffect(),
                Ui.HighEffect(),
                Ui.Art("AarticleDefaultIcon", "forge_add"),
                Ui.Art("ring", "forge_chosen").Stretch(-10),
                EquipmentUi.SlotLock()
            )
            .Has(cell => new Toggle { OnMark = cell["ring"] })
            .Has(new WeaponTogItem());

    public void Init(WeaponInfo? weapon, int index)
    {
        if (TogIndex == -1)
        {
            TogIndex = index;
            selfToggle.Changed.Add(OnToggleValueChange);
            // A second tap brings the slot's weapon back in place of picked parts, or opens the bag again.
            selfToggle.Reselected.Add(SetTogTure);
            Node.OnTap("ImgAdShow/BtnAd", ShowReWardAd);
        }
        mWeaponInfo = weapon;
        Node["ImgAdShow"].Shown = !Store.IsSlotOpen(Store.WeaponViewMode, TogIndex);
        Node["AarticleDefaultIcon"].Shown = weapon is null;
        EquipmentDisplay.ShowGlow(
            Node[CellPictures.GoodEffect],
            Node[CellPictures.HighEffect],
            weapon?.WeaponQuality ?? 1
        );
        EquipmentDisplay.ShowMountedWeapon(Node["Background"], weapon);
    }

    /// <summary>Selects the slot, and reports it also when it was selected already.</summary>
    public void SetTogTure()
    {
        selfToggle.SetSilently(true);
        OnToggleValueChange(true);
    }

    public void OnToggleValueChange(bool on)
    {
        if (on)
            ActionCallBack.GetInstance.WeaponTogChange.Raise(mWeaponInfo, TogIndex);
    }

    public void ShowReWardAd() =>
        Video.Request(
            TogIndex,
            () =>
            {
                Store.UnlockSlot(Store.WeaponViewMode, TogIndex);
                Node["ImgAdShow"].Hide();
            }
        );

    protected override void OnEnable() => Video.Listen();

    protected override void OnDisable() => Video.StopListening();
}
