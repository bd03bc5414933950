/*
 * Draws one weapon in a grid cell and reports taps on it. Layout builds the nodes and attaches the
 * component, Init binds a weapon to them, and a tap raises ShowWeaponDetail with the weapon that
 * Init last stored.
 */
namespace Brisvane.Game;

/// <summary>A cell of the weapon bag.</summary>
public sealed class ChouKaItem : Component
{
    public WeaponInfo? mInfo { get; private set; }

    public static Node Layout(string name) =>
        Ui.Box(name, Ui.CellSize, Ui.CellSize)
            .With(
                EquipmentUi.MountedFrame(),
                Ui.Text("TxtName", "", Theme.Outlined, Ui.CellSize).Pin(Anchor.Top).Hidden(),
                Ui.GoodEffect(),
                Ui.HighEffect(),
                EquipmentUi.Tag("ImgShowSlot", "", 120).Pin(Anchor.Bottom, 0, 2)
            )
            .Scaled(RecycledGrid.CellSide / Ui.CellSize)
            .Tappable()
            .Has(new ChouKaItem());

    public void Init(WeaponInfo? weapon)
    {
        mInfo = weapon;
        EquipmentDisplay.ShowMountedWeapon(Node["WeaponBg"], weapon);
        // An empty cell counts as quality 1, which lights neither effect, as ShowGlow needs 4 or
        // 5.
        EquipmentDisplay.ShowGlow(
            Node[CellPictures.GoodEffect],
            Node[CellPictures.HighEffect],
            weapon?.WeaponQuality ?? 1
        );
        EquipmentDisplay.ShowSlotTag(Node["ImgShowSlot"], weapon);
        // Layout hides the name, so its text is looked up only where the node has since been
        // shown.
        if (weapon is null || !Node["TxtName"].Visible)
            return;
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        Node.SetText("TxtName", EquipmentDisplay.WeaponName(head, tail));
    }

    protected override void OnWake() => Node.Get<Button>().Clicked.Add(OnClick);

    void OnClick()
    {
        SoundControll.PlayEffect(Sounds.Click);
        if (mInfo is not null)
            ActionCallBack.GetInstance.ShowWeaponDetail.Raise(mInfo, true);
    }
}
