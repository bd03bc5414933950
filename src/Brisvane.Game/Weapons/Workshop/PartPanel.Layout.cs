/*
 * Builds the node trees that the two part panels run on. The shared Layout sets out the showcase,
 * the type tabs, the grid, the buttons and the purse, and each panel passes in its own effect,
 * details, cell and buttons before attaching its component. The node names are the paths that the
 * panels look up at run time, so a rename here must be matched there. Both rows of tabs stand in
 * one place, because PartPanel shows one of them at a time. The buttons are placed for a pair: the
 * first goes left and any other goes right.
 */
namespace Brisvane.Game;

public abstract partial class PartPanel
{
    /// <summary>
    /// The seal, the part's frame and the effect all use this height, which keeps the effect
    /// centred on the part.
    /// </summary>
    protected const float ShowcaseY = 392;
    protected static readonly TextStyle TalentStyle = Theme.Quiet with { LineHeight = 1.25f };

    /// <param name="details">Holds the panel's own texts; the grid is added to it.</param>
    protected static Node Layout(
        string name,
        Node effect,
        Node details,
        Func<string, Node> cell,
        string whenEmpty,
        params Node[] buttons
    ) =>
        Ui.Group(
                name,
                Ui.Group(
                    "WeaponShow",
                    Ui.Art("seal", "forge_seal", 340, 340).At(0, ShowcaseY).Has(new Sway { Spin = -5 }),
                    EquipmentUi.PartFrame("ShowWeaponModeBg", 120).Enlarged(1.7f).At(0, ShowcaseY),
                    ForgeUi
                        .NamePlaque(Ui.Text("TxtStrengthName", "", Theme.Title with { Size = 32 }, 280), "未选部件")
                        .At(0, 232),
                    effect.At(0, ShowcaseY)
                ),
                Ui.Group(
                        "ShuXingBg",
                        Ui.Panel("ground", 702, 660).At(0, -140),
                        details.With(
                            Ui.Group(
                                "ScrollRectList",
                                RecycledGrid.Layout("ScrollRect", "StrengthContent", 6, 3, cell, whenEmpty).At(0, -287)
                            )
                        ),
                        EquipmentUi.TypeTabs("WeaponOne", WeaponKind.Weapon, 56).At(0, -88),
                        EquipmentUi.TypeTabs("WeaponTwo", WeaponKind.Treasure, 56).At(0, -88)
                    )
                    .With(buttons.Select((button, place) => button.At(place == 0 ? -152 : 152, ForgeUi.ButtonsY))),
                ForgeUi.Purse("Goods", "TxtQiangHuaShiNumber", ForgeUi.Whetstone)
            )
            .Hidden();

    /// <summary>
    /// Exhibit finds this by the name "hint" directly under the details, and shows it only while no
    /// part is on show. The lines that it overlaps are blank then.
    /// </summary>
    protected static Node Hint(string text) =>
        Ui.Text("hint", text, Theme.Light with { Color = Theme.Mist }, 600).At(0, 96);
}

public sealed partial class Strengthen
{
    /// <summary>
    /// The inner call has arguments, so it binds to the Layout of PartPanel and does not call
    /// itself. The effect's name is the one that Spend plays, and the two sets of lines hold the
    /// attributes now and one level on.
    /// </summary>
    public static Node Layout() =>
        Layout(
                nameof(Strengthen),
                ForgeEffects.Strengthen("vfx_weapon_uplv"),
                Ui.Group(
                        "StrengthenPanel",
                        ForgeUi.Level("TxtStrengCurrentLevelBg", "TxtStrengCurrentLevel", "当前等级").At(-180, 148),
                        Ui.Art("arrow", "forge_arrow").At(0, 120),
                        ForgeUi.Level("TxtStrengNextLevelBg", "TxtStrengNextLevel", "下一等级").At(180, 148),
                        ForgeUi.Lines("TxtCharmCurrentNumberBg", Theme.Light with { Size = 26 }, 280).At(-180, 88),
                        ForgeUi.Lines("TxtCharmNextBg", Theme.Light with { Size = 26 }, 280).At(180, 88),
                        Ui.Text("TxtStrengDes", "", TalentStyle, 630, 58).At(0, 24),
                        Hint("在下方点选一个部件"),
                        Ui.Bar("TxtStrengExpendSlider", "Fill", 600, 32, BarKind.Jade)
                            .At(0, -28)
                            .With(Ui.Text("TxtSliderJinDu", "", Theme.Outlined with { Size = 22 }, 240))
                            .Has(bar => new Slider { Interactable = false, Bar = bar.Get<Picture>("Fill") })
                    )
                    .OneOf(),
                TogStrengthItem.Layout,
                "还没有这一类部件，去召唤看看",
                StoneButton("BtnStrengOne", 1, ButtonKind.Plain),
                StoneButton("BtnStrengTen", 10, ButtonKind.Main)
            )
            .Has(new Strengthen());

    /// <summary>
    /// The number of stones is only written on the button; what a press spends is set by the
    /// handlers in OnWake, so change both together. The word is kept 124 clear of the right edge,
    /// where the price, 108 wide, is pinned. It is stretched before the price is added, since the
    /// price brings a second node named "Label".
    /// </summary>
    static Node StoneButton(string name, int stones, ButtonKind kind) =>
        Ui.Button(name, "强化", kind, 272)
            .Also(button => button["Label"].Stretch(new Insets(14, 4, 124, 8)))
            .With(ForgeUi.Price("price", "Label", ForgeUi.Whetstone, $"X{stones}").Pin(Anchor.Right, -Space.L, 2));
}

public sealed partial class Decompose
{
    /// <summary>
    /// The attribute lines bear the same name as in Strengthen, because PartPanel looks them up for
    /// both panels. The first button starts with the constant that OfferSelectAll writes back
    /// whenever the grid is refilled.
    /// </summary>
    public static Node Layout() =>
        Layout(
                nameof(Decompose),
                ForgeEffects.Decompose("vfx_weapon_resolve"),
                Ui.Group(
                    "DecomposePanel",
                    ForgeUi.Lines("TxtCharmCurrentNumberBg", Theme.Light, 400).At(0, 132),
                    Ui.Text("TxtDecDes", "", TalentStyle, 630, 58).At(0, 64),
                    Hint("勾选用不上的部件，化为强化石"),
                    Ui.Group(
                        "Dibg",
                        Ui.Rule("rule", 620).At(0, 22),
                        ForgeUi.Level("SelectBg", "TxtSelectNumber", "已选部件").At(-170, -20),
                        ForgeUi
                            .Level("DeConmposeGetBg", "TxtGetInfo", "可得强化石")
                            .With(ForgeUi.Icon(ForgeUi.Whetstone, 48))
                            .At(160, -20)
                    )
                ),
                TogDecomposeItem.Layout,
                "这一类没有闲置的部件",
                Ui.Button("BtnDecomposeAll", BtnfenJieAll, width: 272),
                Ui.Button("BtnDecomposeOne", "分解", ButtonKind.Main, 272)
            )
            .Has(new Decompose());
}
