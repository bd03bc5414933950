/*
 * Fills one result cell with either a whole weapon or a lone part and raises the matching detail
 * event when the cell is tapped. Each Init overload calls Begin first, which stores the subject
 * and switches the weapon and part nodes, and then draws its own pictures. Begin writes both
 * fields at once, so a reused cell drops its former subject and the tap handler finds just one of
 * them set.
 */
namespace Brisvane.Game;

/// <summary>One result of a draw: a whole weapon or a single part. A tap asks for its details.</summary>
public sealed class NewChouKaItem : Component
{
    public WeaponInfo? mInfo;
    public WeaponModeInfo? mModeInfo;

    /// <summary>
    /// Found by position, so the frame has to stay the first child of the cell.
    /// </summary>
    Node Frame => Node[0];
    Node LonePart => Frame["WeaponMode"];

    public void Init(WeaponInfo weapon)
    {
        Begin(weapon, null, weapon.WeaponQuality);
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        // A hidden label skips the work of composing the weapon's name.
        if (Node["TxtName"].Visible)
            Node.SetText("TxtName", EquipmentDisplay.WeaponName(head, tail));
        EquipmentDisplay.ShowMountedWeapon(Frame, head, tail, weapon.WeaponQuality);
    }

    public void Init(WeaponModeInfo part)
    {
        Begin(null, part, part.Quality);
        var tables = EventManager.Instance;
        var record = LocalDataMgr.GetInstance.EquipRow(part.ID);
        EquipmentDisplay.ShowGround(Frame, part.Quality);
        Node.SetText("TxtName", tables.GetLanguageText(record.Full_Name));
        tables.SetWeaponQuailtyEffect(EquipmentDisplay.ShowPart(LonePart["WeaponMode"], record), record.Quality);
        // A lone part stays inside its frame, so the soft edge of an earlier weapon would only cost time.
        Frame.Get<RectClip>().Enabled = false;
    }

    public void SetImagePos(int type) => EquipmentDisplay.Arrange(Frame, type);

    protected override void OnWake() => Node.Get<Button>().Clicked.Add(AskForDetails);

    void Begin(WeaponInfo? weapon, WeaponModeInfo? part, int quality)
    {
        SoundControll.PlayEffect(Sounds.RevealOne);
        (mInfo, mModeInfo) = (weapon, part);
        EquipmentDisplay.SetWeaponShown(Frame, weapon is not null);
        LonePart.Shown = part is not null;
        // The glow nodes are the root's children 2 and 3, so reordering the cell's children breaks
        // this.
        EquipmentDisplay.ShowGlow(Node[2], Node[3], quality);
    }

    void AskForDetails()
    {
        if (mInfo is not null)
            ActionCallBack.GetInstance.ShowWeaponDetail.Raise(mInfo, true);
        else if (mModeInfo is not null)
            ActionCallBack.GetInstance.ShowWeaponModeDetail.Raise(mModeInfo);
    }
}
