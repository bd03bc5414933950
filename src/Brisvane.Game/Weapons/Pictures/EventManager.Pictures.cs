namespace Brisvane.Game;

public sealed partial class EventManager
{
    const int ShiningQuality = 5;

    /// <summary>Draws a weapon in a node of the shape that <see cref="WeaponPicture.Layout"/> makes.</summary>
    public void SetWeaponTrans(Node root, WeaponInfo weapon)
    {
        if (
            equipTables.Expect(weapon.HeadWeapon) is not { } head
            || equipTables.Expect(weapon.TailWeapon) is not { } tail
        )
            return;
        var group = root[WeaponPicture.Group];
        root.Get<RectClip>().Enabled = !head.IsMagic;
        WeaponPicture.ShowParts(group, head, tail);
        WeaponPicture.Arrange(group, tail.Type);
        group.Show();
    }

    /// <summary>Gives a picture the moving shine of the highest quality, or takes it away.</summary>
    public void SetWeaponQuailtyEffect(Picture picture, int quality)
    {
        bool shines = quality == ShiningQuality;
        if (shines)
            picture.LoadMaterial(Shine.MaterialName);
        else
            picture.Material = null;
        picture.Node.GetOrAdd<movelight>().Enabled = shines;
    }
}
