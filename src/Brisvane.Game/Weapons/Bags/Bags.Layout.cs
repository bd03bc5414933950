/*
 * Builds the node trees of the weapon bag and of the two part bags, one for heads and one for
 * tails. Each tree is a paper sheet and a detail panel, which BagUi.Screen joins over a darkened
 * backdrop. The part bags share one layout and differ only in name and heading. Nothing here fills
 * in items or reacts to a press; the trees only supply named nodes.
 */
namespace Brisvane.Game;

public sealed partial class WeaponBagView
{
    /// <summary>How far a slot's frame stands above the middle of its button, to leave room for its number.</summary>
    const float SlotRise = 14;

    /// <summary>
    /// Positions given with At count from the middle of the sheet, up being positive, while
    /// anchored ones hang from its edge. The sheet is 920 high and so runs from 460 to -460; the
    /// lining covers 100 to -380, which leaves the tabs above it and the note at -406 below. A new
    /// sheet height moves the anchored heading but not the rest, so those offsets must be worked
    /// out again.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "weaponbagview")]
    static Node Layout() =>
        BagUi.Screen(
            "weaponbagview",
            BagUi.Chest(
                920,
                Ui.Group(
                    "BagTitleBg",
                    Ui.Title("heading", "").Anchored(Anchor.Top, 0, -4),
                    Ui.Text("TxtBagName", WeaponName, Theme.Title, 256).Anchored(Anchor.Top, 0, -4),
                    Ui.Group("SoltGroup", "壹贰叁肆伍".Select(SlotButton))
                ),
                Ui.Rule("rule", 560).At(0, 208),
                Ui.Row("BagTypeGroup", Space.M, Ui.Tab("TogWeapon", "武器", 200), Ui.Tab("TogTreasure", "宝物", 200))
                    .OneOf()
                    .At(0, 152),
                BagUi.Lining(480).At(0, -140),
                RecycledGrid
                    .Layout("WeaponScrollRect", "Content", 5, 4, ChouKaItem.Layout, "还没有成品，先合成或召唤一件")
                    .At(0, -138),
                Ui.Text("note", "点开一件，可以装备、卸下或分解", Theme.Note, 560).At(0, -406)
            ),
            EquipmentUi
                .WeaponDetail(
                    "WuPingDetailView",
                    Ui.RoundButton("BtnDetailClose", "close"),
                    Ui.Row("ImgDecompose", 0, Ui.Button("BtnDecompose", "分解")),
                    Ui.Row(
                        "ImgSelect",
                        0,
                        Ui.Button("BtnSelect", ConfigData.Equip, ButtonKind.Main, label: "TxtBtnType")
                    )
                )
                .With(
                    EquipmentUi
                        .Tag("ImgDetailShowSlot", "", 140)
                        .OutsideLayout()
                        .Pin(Anchor.TopRight, -Space.Margin, -360)
                )
        );

    /// <summary>
    /// One button comes from each character of the numeral string, and the character's index gives
    /// the name and the place: slot0 stands at (0 - 2) * 112 = -224, slot2 in the middle and slot4
    /// at 224. A sixth character would need another centre than 2. The button is built at the full
    /// cell size and then scaled to the side of a grid cell, so the offsets of its children are in
    /// unscaled units.
    /// </summary>
    static Node SlotButton(char number, int slot) =>
        Ui.Box($"slot{slot}", Ui.CellSize, Ui.CellSize + 2 * SlotRise)
            .Tappable()
            .Scaled(RecycledGrid.CellSide / Ui.CellSize)
            .At((slot - 2) * 112, 300)
            .With(
                EquipmentUi.MountedFrame().At(0, SlotRise),
                Ui.Text("number", $"{number}", Theme.Note with { Size = 30 }, 60).At(0, -72),
                EquipmentUi.SlotLock().At(0, SlotRise)
            );
}

public sealed partial class WeaponModeBagView
{
    [Template(ViewManager.TemplateFolder + "weaponheadmodebagview")]
    static Node HeadsLayout() => Layout("weaponheadmodebagview", "首部件");

    [Template(ViewManager.TemplateFolder + "weapontailmodebagview")]
    static Node TailsLayout() => Layout("weapontailmodebagview", "尾部件");

    /// <summary>
    /// The two rows of tabs and the "held" line share one spot, so showing more than one of them at
    /// a time would overlap them. The grids share a spot too: there is one for each part type,
    /// named ScrollRect0 upwards by the type's number, and all start hidden, so none is seen until
    /// one is shown. The tag and the close button are added to the panel's "Bg" node outside its
    /// layout, which lets them keep their corners whatever the panel's contents are.
    /// </summary>
    static Node Layout(string name, string title) =>
        BagUi.Screen(
            name,
            BagUi.Chest(
                840,
                Ui.Title("heading", title).Anchored(Anchor.Top, 0, -4),
                EquipmentUi.TypeTabs("BagTypeWeaponGroup", WeaponKind.Weapon).At(0, 310),
                EquipmentUi.TypeTabs("BagTypeGroup", WeaponKind.Treasure).At(0, 310),
                Ui.Text("held", "只有同类的部件，才配得上已选的那件", Theme.Body, 560).At(0, 310),
                BagUi.Lining(590).At(0, -38),
                Ui.Group(
                    "ScrollRectList",
                    Enumerable
                        .Range(0, Shelves.PartTypes)
                        .Select(type =>
                            RecycledGrid
                                .Layout(
                                    $"ScrollRect{type}",
                                    "Content",
                                    5,
                                    5,
                                    WeaponModeBagItem.Layout,
                                    "还没有这一类部件，去召唤看看"
                                )
                                .At(0, -36)
                                .Hidden()
                        )
                ),
                Ui.Text("note", "点开一个部件，选它放上铸台", Theme.Note, 560).At(0, -362)
            ),
            EquipmentUi
                .PartDetail(
                    "WuPingDetailView",
                    null,
                    Ui.Button("BtnSelect", "选择", ButtonKind.Main, label: "TxtBtnType")
                )
                .Also(detail =>
                    detail["Bg"]
                        .With(
                            Ui.Group(
                                    "Image",
                                    EquipmentUi
                                        .Tag("ImgDetailShowSlot", EquipmentUi.BuiltIn, 120)
                                        .Pin(Anchor.TopLeft, Space.XL, -Space.XL),
                                    Ui.CloseButton("BtnDetailClose")
                                )
                                .OutsideLayout()
                        )
                )
        );
}

static class BagUi
{
    /// <summary>
    /// The lining is 76 narrower, 602, which leaves 38 of bare paper on either side when it is
    /// centred.
    /// </summary>
    const float Width = 678;

    /// <summary>The forge with its lights down. Drawing the whole workshop under a dimmer would cost twice the time.</summary>
    public static Node Screen(string name, Node chest, Node detail)
    {
        // The panel passed in must hold a node named "dimmer". It is tinted here, so both kinds of
        // bag darken alike behind an opened detail.
        detail["dimmer"].Tinted(Theme.Dimmer);
        return Ui.Screen(name, chest, detail.Eclipsing())
            .Has(new Picture { Sprite = Ui.Sprite(ForgeUi.Backdrop), Color = Color.Hex(0x70708C) })
            .Eclipsing();
    }

    /// <summary>A paper sheet that springs open, with weapons crossed behind its heading.</summary>
    public static Node Chest(float height, params IEnumerable<Node> children) =>
        Ui.Art("Bg", "kit_sheet", Width, height)
            .Blocking()
            .Has(new PopIn())
            .With(Ui.Art("crest", "bag_crest").Anchored(Anchor.Top, 0, 44))
            .With(children)
            .With(Ui.CloseButton("BtnClose"));

    /// <summary>The dark cloth that the cells lie on.</summary>
    public static Node Lining(float height) => Ui.Panel("lining", Width - 76, height);
}
