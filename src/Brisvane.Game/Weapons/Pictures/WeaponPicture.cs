namespace Brisvane.Game;

/// <summary>A weapon has no picture of its own: it is put together from those of its two parts.</summary>
public static class WeaponPicture
{
    public const string Group = "Weapon";
    public const string Head = "ImgWeaponHead";
    public const string Tail = "ImgWeaponTail";
    public const string MagicFill = "MagicMaterial";

    /// <summary>The shape that a magic tail fills while it has no head.</summary>
    public const string LoneMagicTail = "WeaponCommon1";

    /// <summary>A clipped window on a weapon, for <see cref="EventManager.SetWeaponTrans"/>.</summary>
    public static Node Layout(string name, float width, float height) =>
        Ui.Box(name, width, height).Has(new RectClip()).With(Parts().Hidden());

    /// <summary>The group of the two part pictures, for <see cref="ShowParts"/> and <see cref="Arrange"/>.</summary>
    public static Node Parts(string name = Group) => Ui.Box(name).With(Fillable(Tail), Ui.Box(Head).Has(new Picture()));

    /// <summary>A picture that can be the shape of a magic fill instead, for <see cref="SetFill"/>.</summary>
    public static Node Fillable(string name) =>
        Ui.Box(name).Has(new Picture()).Has(new PictureMask()).With(Ui.Art(MagicFill, "magic_fill").Stretch().Hidden());

    /// <summary>Loads both pictures of a group at their native sizes.</summary>
    public static void ShowParts(Node group, EquipEntity head, EquipEntity tail)
    {
        group.Get<Picture>(Head).Load(ConfigData.WeaponPrefix + head.ID, nativeSize: true);
        group
            .Get<Picture>(Tail)
            .Load(
                head.IsMagic ? ConfigData.MagicPrefix + head.ID : ConfigData.WeaponPrefix + tail.ID,
                nativeSize: true
            );
        SetFill(group[Tail], head.IsMagic ? tail.ID : null);
    }

    /// <summary>Places a group and its two pictures for a part type.</summary>
    public static void Arrange(Node group, int type)
    {
        group[Head].LocalPosition = WeaponArrayInfo.ImgHeadPos[type];
        group[Tail].LocalPosition = WeaponArrayInfo.ImgTailPos[type];
        group.SetScale(WeaponArrayInfo.ImgScale[type]);
        group.Rotation = WeaponArrayInfo.WeaponLocalZRotate[type];
        group.LocalPosition = WeaponArrayInfo.WeaponPos[type];
    }

    /// <summary>Shows one part on its own, at native size, in a <see cref="Fillable"/> picture.</summary>
    public static void ShowLonePart(Node fillable, EquipEntity part)
    {
        bool filled = part.IsMagic && part.IsTail;
        fillable.Get<Picture>().LoadPart(filled ? LoneMagicTail : part.ID);
        SetFill(fillable, filled ? part.ID : null);
    }

    /// <summary>Fills a picture's shape with a magic tail's material; with none, shows the picture itself.</summary>
    public static void SetFill(Node fillable, string? material)
    {
        fillable.Get<PictureMask>().ShowsPicture = material is null;
        fillable[MagicFill].Shown = material is not null;
        if (material is not null)
            fillable.Get<Picture>(MagicFill).LoadMaterial(material);
    }

    /// <summary>Gives a picture the material of a name. When it is missing, the earlier one stays.</summary>
    public static void LoadMaterial(this Picture picture, string name) =>
        ViewManager.Instance.res.LoadMaterial(name, material => picture.Material = material);
}
