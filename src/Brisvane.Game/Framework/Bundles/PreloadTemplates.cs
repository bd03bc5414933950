namespace Brisvane.Game.Framework.Bundles;

/// <summary>Pieces that the screens build into their own layouts, and that the preload asks for as templates.</summary>
static class PreloadTemplates
{
    public const string GoodsCellPath = ViewManager.TemplateFolder + "commongooditem";

    [Template(GoodsCellPath)]
    static Node GoodsCell() => Ui.GoodsCell("commongooditem");

    [Template(ViewManager.TemplateFolder + "WeaponInfo")]
    static Node WeaponFrame() => EquipmentUi.MountedFrame();

    [Template(ViewManager.TemplateFolder + "WuPingDetailView")]
    static Node WeaponDetail() => EquipmentUi.WeaponDetail("WuPingDetailView", Close());

    [Template(ViewManager.TemplateFolder + "ComponentDetailView")]
    static Node PartDetail() => EquipmentUi.PartDetail("ComponentDetailView", Close());

    static Node Close() => Ui.RoundButton("BtnCloseDetail", "close");
}
