/*
 * Shows one weapon in a cell, and can be called again to show another or none. Init binds the
 * nodes on its first call, gives the last effect back to the pool, and then sets frame, effect,
 * parts and slot name from the weapon.
 */
namespace Brisvane.Game.Framework.Leftovers;

/// <summary>A plain cell for the weapon bag: the two parts on the frame of the weapon's quality, and its slot.</summary>
public sealed partial class WeaponBagItem : Component
{
    public string? WeaponBagItemID;
    public WeaponInfo? mInfo;

    Label TxtSlotName = null!;
    Node ImgShowSlot = null!;
    Picture ImgWeaponHead = null!;
    Picture ImgWeaponTail = null!;
    Picture ImgSelf = null!;
    Button? BtnItem;
    Node? ItemEffect;

    /// <param name="info">None for an empty cell.</param>
    public void Init(WeaponInfo? info, int slotCount = 0)
    {
        // The button doubles as the sign that binding is done, so the click handler is added only
        // once.
        if (BtnItem is null)
            Bind();
        if (ItemEffect is not null)
            PoolManager.Instance.PushObject(ItemEffect);
        mInfo = info;
        ImgSelf.Load($"{info?.WeaponQuality ?? 1}");
        // Quality 4 gets the good effect and anything above it the high one. Lower qualities and
        // an empty cell get none, as a comparison with null is false.
        ItemEffect =
            info?.WeaponQuality >= 4
                ? PoolManager.Instance.GetObject(info.WeaponQuality == 4 ? PartEffects.Good : PartEffects.High, Node)
                : null;
        ImgWeaponHead.Node.Shown = ImgWeaponTail.Node.Shown = info is not null;
        ImgShowSlot.Shown = info is { SoltIndex: not WeaponInfo.NoSlot };
        if (info is null)
            return;
        if (ImgShowSlot.Shown)
            TxtSlotName.Text = LocalDataMgr.GetInstance.SlotnameList[info.SoltIndex];
        ImgWeaponHead.Load(info.HeadWeapon);
        ImgWeaponTail.Load(info.TailWeapon);
    }

    // The cell has no detail view.
    static void OnClickBtnItemShowDetail() { }

    void Bind()
    {
        ImgSelf = Node.Get<Picture>();
        BtnItem = Node.Get<Button>();
        BtnItem.Clicked.Add(OnClickBtnItemShowDetail);
        ImgShowSlot = Node["ImgShowSlot"];
        TxtSlotName = ImgShowSlot.Get<Label>("TxtSlotName");
        ImgWeaponHead = Node.Get<Picture>("ImgWeaponHead");
        ImgWeaponTail = Node.Get<Picture>("ImgWeaponTail");
    }
}
