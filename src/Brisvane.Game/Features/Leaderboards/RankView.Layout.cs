/*
 * Builds the leaderboard screen: a podium, five tabs, two scrolling lists, two versions of the
 * player's own row, a hidden detail panel and a hidden fetch cover. Weapon boards use "horName1",
 * the type1 list and "mine1", while plain boards use "horName2", the type2 list and "mine2";
 * RankView shows one set at a time. Rows, headers and own rows are made by shared helpers, so that
 * their columns line up and RankView can fill them by the same names.
 */
namespace Brisvane.Game;

public sealed partial class RankView
{
    /// <summary>
    /// The columns are offsets from the middle of a row, whose edges lie at -331 and 331. The value
    /// text, 140 wide around 246, ends at 316 and so stays inside. Headers and rows both read these
    /// numbers, so a column moves in both at once.
    /// </summary>
    const float RowWidth = 662;
    const float PlaceColumn = -264;
    const float NameColumn = -76;
    const float WeaponColumn = 116;
    const float ValueColumn = 246;

    /// <summary>
    /// The five tabs take 5 × 128 plus 4 gaps of 6, or 664 of the panel's 702, which leaves no room
    /// for a sixth at this width. The "mask" node is hidden at rest, and GetGrade shows it for the
    /// length of a fetch.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "rankview")]
    static Node Layout() =>
        Ui.Screen(
            "rankview",
            Ui.Art("bg", "rank_summit")
                .With(
                    Podium(2, -228, plateHeight: 70),
                    Podium(3, 228, plateHeight: 48),
                    Podium(1, 0, plateHeight: 122),
                    Ui.Sparkles("glints", 620, 180, rate: 5).FromTop(220),
                    Ui.ScreenTitle("排行榜")
                ),
            Ui.Panel("content", 702, 810)
                .Pin(Anchor.Bottom, 0, Space.L)
                .With(
                    Ui.Row(
                            "horToggles",
                            6,
                            Ui.Tab("alltoggle1", "成就", 128),
                            Ui.Tab("alltoggle2", "灵伴", 128),
                            Ui.Tab("alltoggle3", "武器", 128),
                            Ui.Tab("alltoggle4", "宝物", 128),
                            Ui.Tab("alltoggle5", "画片", 128)
                        )
                        .OneOf()
                        .FromTop(52),
                    Ui.Box("horInfo")
                        .FromTop(108)
                        .With(
                            Header(
                                "horName1",
                                Column("equip", "装备", WeaponColumn),
                                Column("equipgrade", "评分", ValueColumn)
                            ),
                            Header("horName2", Column("grade", "成绩", ValueColumn))
                        ),
                    List("type1Scroll View", WithWeapon(Row(Ui.Paper("row", RowWidth, 112), Theme.Body))),
                    List("type2Scroll View", Row(Ui.Paper("row", RowWidth, 88), Theme.Body)),
                    Ui.Text("empty", "", Theme.Light, 600).FromTop(572).With(Ui.Art("scroll", "rank_blank").At(0, 190)),
                    WithWeapon(OwnRow("mine1")),
                    OwnRow("mine2")
                ),
            Ui.Group("bottomdi", Ui.BackButton()),
            Detail(),
            Ui.Dimmer("mask").Blocking().With(Ui.Chip("note", "正在取榜……", 240, 56)).Hidden()
        );

    /// <summary>
    /// The plate stands at a height of its own for each place, 122 for the first, 70 for the second
    /// and 48 for the third. Its "Text" and "vacant" nodes share the plate: ShowTopRows fills the
    /// first with a nickname and shows the second only when nobody holds the place.
    /// </summary>
    static Node Podium(int place, float x, float plateHeight) =>
        Ui.Art($"top{place}", $"podium_{place}")
            .Pivoted(Anchor.Bottom)
            .FromTop(496, x)
            .With(
                Medal("medal", place).Scaled(0.8f).FromTop(186),
                Ui.Chip("namebg", "", 216, 44, "Text")
                    .Anchored(Anchor.Bottom, 0, plateHeight)
                    .Also(plate => AsTyped(plate["Text"]))
                    .With(Ui.Text("vacant", "虚位以待", Theme.Quiet).Stretch())
            );

    /// <summary>
    /// The place, from 1, picks the picture and is also written on it. The podium and the rows both
    /// use this.
    /// </summary>
    static Node Medal(string name, int place) =>
        Ui.Art(name, $"medal_{place}")
            .With(Ui.Text("Label", $"{place}", Theme.Heading with { Size = 28 }, 40).At(0, 6));

    /// <summary>
    /// Nicknames are chosen by players, so tags are turned off: a name typed as
    /// "&lt;b&gt;Li&lt;/b&gt;" appears with its brackets and not as bold text.
    /// </summary>
    static Node AsTyped(Node nickname) => nickname.Tune<Label>(label => label.ReadsTags = false);

    static Node Column(string name, string caption, float x) =>
        Ui.Text(name, caption, Theme.Caption with { Size = 24 }, 120).At(x, 0);

    /// <summary>
    /// Place and name come first in both headers; the caller adds only the columns that differ.
    /// </summary>
    static Node Header(string name, params IEnumerable<Node> columns) =>
        Ui.Box(name).With(Column("rank", "名次", PlaceColumn), Column("name", "旅人", NameColumn)).With(columns);

    /// <summary>
    /// The given row is the pattern for the cells that RankView fills through BindList. The height
    /// of 544 has room for fewer than five weapon rows of 112, or about six plain rows of 88.
    /// </summary>
    static Node List(string name, Node row) =>
        Ui.LoopList(name, RowWidth, 544, row, new Vector2(0, 4)).Pin(Anchor.Top, 0, -130);

    /// <summary>
    /// The lists end 130 + 544 = 674 below the panel's top, which leaves 136 of its 810 for this
    /// row of 112 and its margin. A taller list or row would make them overlap.
    /// </summary>
    static Node OwnRow(string name) =>
        Row(Ui.Art(name, "kit_button_plain", RowWidth, 112), Theme.Light).Pin(Anchor.Bottom, 0, Space.M);

    /// <summary>
    /// The medals, "rankNum" and "unrank" share one spot, and ShowStanding lets only one of them
    /// show. The medal nodes are counted by Medals, the same constant that ShowStanding loops over,
    /// so the names "no1" to "no3" exist for each lookup.
    /// </summary>
    static Node Row(Node ground, TextStyle style) =>
        ground.With(
            Ui.Box("rank")
                .At(PlaceColumn, 0)
                .With(Enumerable.Range(1, Medals).Select(place => Medal($"no{place}", place))),
            Ui.Text("rankNum", "", style with { Size = 32, Bold = true }, 100).At(PlaceColumn, 2),
            Ui.Text("unrank", "", style, 100).At(PlaceColumn, 2),
            AsTyped(Ui.Text("username", "", style, 264, 64).At(NameColumn, 2)),
            Ui.Text("value", "", style with { Bold = true }, 140).At(ValueColumn, 2)
        );

    /// <summary>
    /// Puts the RankTypeItem on the row itself, where ShowWeapon looks for it, and adds the nodes
    /// that the component reaches by path. Only rows wrapped here may be passed to ShowWeapon.
    /// </summary>
    static Node WithWeapon(Node row) =>
        row.Has(new RankTypeItem())
            .With(
                Ui.Box("icon")
                    .Scaled(0.64f)
                    .At(WeaponColumn, 0)
                    .With(
                        Ui.Box("WeaponBagItem", Ui.CellSize, Ui.CellSize)
                            .Tappable()
                            .With(
                                EquipmentUi.MountedFrame(),
                                Ui.Text("TxtLevel", "", Theme.Outlined.Right with { Size = 32 }, 116)
                                    .Pin(Anchor.Bottom),
                                Ui.GoodEffect(),
                                Ui.HighEffect()
                            )
                    )
            );

    /// <summary>
    /// Stays hidden until SetWuPingDetaiInfo fills it. The level hangs on the right edge of the
    /// name, so it follows the name's width and needs no place of its own.
    /// </summary>
    static Node Detail() =>
        Ui.Ground("WuPingDetailView", Theme.Dimmer.WithAlpha(0.93f))
            .Blocking()
            .With(
                Ui.Box("WeaponInfo", Ui.CellSize, Ui.CellSize)
                    .With(
                        Ui.Art("rays", "stage_rays", 240, 240).Faded(0.4f).Spinning(-8),
                        EquipmentUi.WeaponFrame(),
                        Ui.GoodEffect(),
                        Ui.HighEffect()
                    )
                    .Enlarged(1.75f)
                    .FromTop(330),
                Ui.Words("TxtName", "", Theme.Title)
                    .FromTop(492)
                    .With(Ui.Words("TxtLevel", "", Theme.Gold).Pivoted(Anchor.Left).Anchored(Anchor.Right, Space.S)),
                EquipmentUi.Score().FromTop(550),
                Ui.Panel("Bg", 678, 420)
                    .FromTop(810)
                    .Has(new PopIn())
                    .With(
                        PartCard("HeadWeaponItemInfo").At(0, 100),
                        Ui.Rule("rule", 606),
                        PartCard("TailWeaponItemInfo").At(0, -100)
                    ),
                Ui.Button("BtnDetailClose", "关闭", ButtonKind.Quiet).FromTop(1096)
            )
            .Hidden();

    /// <summary>
    /// Both cards call their inner group "HeadWeaponItem", the tail's card included, because
    /// RankWeaponItem looks for that one name. Texts of 450 in a card of 606 leave 156 on the left
    /// for the icon.
    /// </summary>
    static Node PartCard(string name) =>
        Ui.Box(name, 606, 168)
            .Has(new RankWeaponItem())
            .With(
                Ui.Group(
                    "HeadWeaponItem",
                    Ui.Art("WuPingBg", "1")
                        .Pin(Anchor.Left)
                        .With(Ui.Group("WuPingIconBg", EquipmentUi.LonePart("WuPingIcon"))),
                    Ui.GoodEffect(name: PartEffects.Good).Pin(Anchor.Left),
                    Ui.HighEffect(name: PartEffects.High).Pin(Anchor.Left),
                    Ui.Text("TxtName", "", Theme.Title.Left with { Size = 30 }, 450).Pin(Anchor.TopRight, 0, -10),
                    Ui.Text("TxtSkillIDes", "", Theme.Light with { Size = 24, Align = Anchor.TopLeft }, 450, 108)
                        .Pin(Anchor.BottomRight)
                )
            );
}
