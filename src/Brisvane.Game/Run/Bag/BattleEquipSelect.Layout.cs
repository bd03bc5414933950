/*
 * Lays out the weapon and treasure picker: a row of slots on top, the two parts of the viewed item
 * below, and the confirm button. Weapons and treasures use the same tree, so the title starts
 * empty and is set on opening. The class finds nodes by path, with the parts numbered 1 and 2 in
 * "equip" and "DiKuangBg".
 */
namespace Brisvane.Game;

public sealed partial class BattleEquipSelect
{
    /// <summary>
    /// The parts sit this far above and below the middle. Each is 296 high, so centres 304 apart
    /// leave a gap of 8, and the outer edges at 152 + 148 = 300 fill the box of 600.
    /// </summary>
    const float PartRow = 152;

    static readonly TextStyle EmptyNote = Theme.Quiet with { Size = 28 };

    static readonly TextStyle Story = Theme.Light with { Size = 26, Align = Anchor.TopLeft, LineHeight = 1.35f };

    [Template(ViewManager.TemplateFolder + "battleequipselect")]
    static Node Layout() =>
        Ui.Screen(
            "battleequipselect",
            Ui.Dimmer(),
            Ui.Art("bg", "kit_sheet", 700, 1000)
                .Has(new PopIn())
                .With(
                    Ui.Title("BagTitleBg", "", label: "TxtBagName")
                        .Anchored(Anchor.Top, 0, -4)
                        .With(
                            Ui.Row("SoltGroup", 12, Enumerable.Range(0, InGameWeapon.SlotCount).Select(Slot))
                                .At(0, -132)
                        ),
                    Ui.Box("equipInfo", 624, 600)
                        .At(0, -44)
                        .With(
                            PartTexts("equip1").At(0, PartRow),
                            PartTexts("equip2").At(0, -PartRow),
                            Ui.GoodsCell("DiKuangBg1", 112).At(-228, PartRow + 62),
                            Ui.GoodsCell("DiKuangBg2", 112).At(-228, -PartRow + 62),
                            Ui.Panel("empty", 624, 600)
                                .With(
                                    Ui.Ground("night", Theme.NightPanel).Stretch(Space.M),
                                    Ui.Art("emblem", "bag_empty_rack").At(0, 70),
                                    Ui.Text("Label", "这个槽位空着。\n此生结束后，可去铸器坊装备。", EmptyNote, 560, 90)
                                        .At(0, -140)
                                )
                        ),
                    Ui.Button("selectBtn", "确定", ButtonKind.Main, 264).At(0, -412),
                    Ui.CloseButton("BtnClose")
                )
        );

    /// <summary>
    /// Only the order of the slots counts, since Init takes them as the row's children and uses the
    /// position as the slot number. "inview" marks the slot being looked at, "carried" the one the
    /// life uses; they can be on different slots.
    /// </summary>
    static Node Slot(int index) =>
        Ui.Box(index == 0 ? "TogSlot" : $"TogSlot ({index})", 112, 112)
            .Tappable()
            .With(
                Ui.GoodsCell("commongooditem", 112),
                Ui.Art("inview", "bag_chosen").Stretch(-8),
                Ui.Chip("carried", "使用中", 96, 32).Anchored(Anchor.Bottom, 0, -12)
            );

    /// <summary>
    /// The lines are 432 wide around x = 64, so they start at -152. That clears the part's cell,
    /// whose right edge is at -228 + 56 = -172. The story goes below the rule and can use nearly
    /// the full width.
    /// </summary>
    static Node PartTexts(string name) =>
        Ui.Panel(name, 624, 296)
            .With(
                Ui.Text("equipname", "", Theme.Title.Left with { Size = 32 }, 432).At(64, 94),
                Ui.Text("equipattri", "", Theme.Light.Left with { Size = 26 }, 432, 60).At(64, 38),
                Ui.Rule("rule", 568).At(0, -6),
                Ui.Text("equipcontent", "", Story, 564, 112).At(0, -74)
            );
}
