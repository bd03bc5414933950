namespace Brisvane.Game;

/// <summary>Announces how an advance ended. It is filled at the roll, shown a moment later, and closed by a tap.</summary>
public abstract partial class AdvancePopUp : Component
{
    protected Node Texts => Node["Bg/subBg"];

    Node Item => Texts["item"];

    public void SetImagePos(int type) => EquipmentDisplay.Arrange(Item["Background"], type);

    protected void Fill(WeaponInfo weapon, string namePath, string name)
    {
        Node.Get<Button>().Clicked.Set(Node.Hide);
        Texts.SetText(namePath, name);
        EquipmentDisplay.ShowGlow(Item[CellPictures.GoodEffect], Item[CellPictures.HighEffect], weapon.WeaponQuality);
        EquipmentDisplay.ShowMountedWeapon(Item["Background"], weapon);
    }
}

/// <summary>The advance succeeded.</summary>
public sealed class JinjieChenggong : AdvancePopUp
{
    public void SetItemInfo(WeaponInfo weapon, string name) => Fill(weapon, "Text", name);
}

/// <summary>It failed, and took levels away.</summary>
public sealed class JinJieShiBai : AdvancePopUp
{
    public void SetItemInfo(WeaponInfo weapon, string name, string levelsLost)
    {
        Fill(weapon, "itemnametxt", name);
        Texts.SetText("zhuangbeiposui", levelsLost);
    }
}

/// <summary>It failed, and broke the weapon.</summary>
public sealed class JinJiePoSui : AdvancePopUp
{
    public void SetItemInfo(WeaponInfo weapon, string name) => Fill(weapon, "itemnametxt", name);
}
