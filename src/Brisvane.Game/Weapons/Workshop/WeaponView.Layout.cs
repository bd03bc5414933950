/*
 * Builds the node tree of the workshop screen: stage, slot row, part panels, advance sheet, tabs,
 * pop-ups and blockers. Layout puts together what the smaller methods give for each region, and
 * none of them reads a weapon, so the texts start empty or with fixed words. The names given here
 * are the paths by which the other methods of WeaponView find their nodes, so renaming or nesting
 * a node differently breaks those lookups.
 */
namespace Brisvane.Game;

public sealed partial class WeaponView
{
    /// <summary>
    /// Shared by the seal behind the weapon and by the large effects in Showcase and AdvanceSheet.
    /// MountY is fitted to it, so the two have to change together.
    /// </summary>
    const float StageY = 232;
    const float PanelWidth = 324;
    /// <summary>
    /// Leaves Space.M free on both sides and a further Space.S, so the texts follow when PanelWidth
    /// changes.
    /// </summary>
    const float PanelText = PanelWidth - 2 * Space.M - Space.S;

    /// <summary>The large pictures while they are only picked, and otherwise.</summary>
    static readonly Color TranslateHalf = Color.White.WithAlpha(0.5f);
    /// <summary>
    /// Opaque white leaves a picture's own colours as they are, which is how RestoreTint undoes the
    /// half tint.
    /// </summary>
    static readonly Color TranslateTall = Color.White;

    /// <summary>By part type: the height that brings the weapon's middle to that of the stage.</summary>
    static readonly float[] MountY = [170, 240, 170, 244, 196, 186];

    /// <summary>
    /// BtnBg and CantClick lie beside WeaponBg and start hidden; the first blocks input during a
    /// combine or split, the second during an advance. BtnChaoKai starts with HeChengString, the
    /// label that OfferSplit(false) sets, so no split is on offer at first. The pop-ups carry the
    /// names by which Succeed, Downgrade and Break fetch them under WeaponBg.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "weaponview")]
    static Node Layout() =>
        Ui.Screen(
            "weaponview",
            Ui.Art("WeaponBg", ForgeUi.Backdrop)
                .OneOf()
                .With(
                    ForgeEffects.Fire("fire").At(0, 56),
                    Ui.ScreenTitle("铸器坊"),
                    Ui.Group(
                        "Weapon",
                        Showcase(),
                        SlotRow(),
                        Ui.Group(
                            "ShuXingBg",
                            PartSheet(PartSide.Head).At(-188, -314),
                            PartSheet(PartSide.Tail).At(188, -314),
                            Ui.Button("BtnChaoKai", HeChengString, ButtonKind.Main, 264, label: "TxtBtnName")
                                .At(0, ForgeUi.ButtonsY),
                            ForgeUi
                                .Price("ImgXiaoHao", "XiaoHaoNumber", ForgeUi.SplittingStone)
                                .At(204, ForgeUi.ButtonsY)
                        ),
                        ForgeUi.Purse("Goods", "TxtFenJieShiNumber", ForgeUi.SplittingStone),
                        AdvanceSheet().Hidden(),
                        Ui.Group(
                                "JinJieGoods",
                                ForgeUi.Purse("GoodsGongTianShi", "TxtTianGongShiNumber", ForgeUi.CraftStone, -16),
                                ForgeUi.Purse("GoodsYunTie", "TxtYunTieNumber", ForgeUi.Obsidian, -66)
                            )
                            .Hidden()
                    ),
                    Strengthen.Layout(),
                    Decompose.Layout(),
                    Ui.Tab("TogWeapon", "武器", 112, on: true).At(-286, 378),
                    Ui.Tab("TogTreasure", "宝物", 112).At(-286, 306).With(Ui.RedDot(Highlight)),
                    TabBar(),
                    AdvancePopUp.SuccessLayout("Jinjiechengong"),
                    AdvancePopUp.DowngradeLayout("Jinjieshibai"),
                    AdvancePopUp.BreakLayout("Jinjieposui")
                ),
            Ui.Group("BtnBg").Blocking().Hidden(),
            Ui.Group("CantClick").Blocking().Hidden()
        );

    /// <summary>
    /// TogChai starts on, to go with the advance sheet and its purses that Layout hides; another
    /// first tab would need other sheets hidden.
    /// </summary>
    static Node TabBar() =>
        Ui.Group(
                "DiKuangBg",
                Ui.Art("bar", "forge_bar").Pin(Anchor.Bottom),
                FunctionTab("TogChai", "拆合", "forge_tab_join", 0).Tune<Toggle>(tab => tab.IsOn = true),
                FunctionTab("TogStrengthen", "强化", "forge_tab_hammer", 1).With(Ui.RedDot(Highlight)),
                FunctionTab("TogFenJie", "分解", "forge_tab_melt", 2),
                FunctionTab("TogJinJie", "进阶", "forge_tab_rise", 3),
                Ui.BackButton("BtnBack")
            )
            .OneOf();

    /// <summary>
    /// Spreads four tabs evenly around the middle: places 0 to 3 land at -258, -86, 86 and 258.
    /// Steps of 172 leave 8 between tabs 164 wide. A fifth tab would need 2 in place of 1.5 to stay
    /// centred.
    /// </summary>
    static Node FunctionTab(string name, string text, string icon, int place) =>
        Ui.Tab(name, text, 164, 68)
            .Also(tab =>
            {
                // Moves the words 56 in from the left, to make room for the icon pinned there at
                // 12.
                foreach (var label in tab.All<Label>())
                    label.Node.Stretch(new Insets(56, 0, Space.S, 0));
            })
            .With(Ui.Art("icon", icon).Pin(Anchor.Left, 12))
            .At((place - 1.5f) * 172, -620);

    /// <summary>
    /// Slots run from x -286 in steps of 114, so the second stands at -172 and the third at -58.
    /// The bag button is fixed at 288, so a larger SlotCount has to be checked against it.
    /// </summary>
    static Node SlotRow() =>
        Ui.Group("BagBg")
            .OneOf()
            .With(
                Enumerable
                    .Range(0, InGameWeapon.SlotCount)
                    .Select(slot => WeaponTogItem.Layout($"slot{slot}").Scaled(0.8f).At(-286 + slot * 114, 484))
            )
            .With(
                Ui.Art("BtnWeaponBag", "WeaponBag")
                    .Tappable()
                    .At(288, 490)
                    .With(Ui.Chip("caption", "背包", 76, 32).At(0, -44))
            );

    /// <summary>
    /// Movements are nested so that they add up: WeaponPosCtr sways, ShowBg shakes inside it, and
    /// the pictures move inside that. The 0.78 shrinks the pose offsets too, so 100 is seen as 78.
    /// TxtWeaponLevel hangs on the right edge of TxtName and so follows names of any length.
    /// </summary>
    static Node Showcase() =>
        Ui.Group(
            "WeaponShow",
            Ui.Art("vfx_weapon_lightBg", "forge_seal").At(0, StageY).Has(new Sway { Spin = -5 }),
            Ui.Box("WeaponPosCtr")
                .Scaled(0.78f)
                .Has(new Sway { Reach = new(0, 6), Seconds = 3.2f })
                .With(
                    Ui.Box("ShowBg")
                        .Has(new Shake { maximumTranslationShake = new(1.2f) })
                        .With(
                            WeaponPicture.Fillable("ImgShowTailArticle").Enlarged(PartEffects.ShowcaseScale),
                            Ui.Art("ImgCommon", "magic_mark").Enlarged(PartEffects.ShowcaseScale),
                            Ui.Slot("ImgShowHeadArticle", 0, 0).Enlarged(PartEffects.ShowcaseScale)
                        )
                ),
            Ui.RoundButton("LeftBtn", "left").Scaled(0.85f).At(-300, 180),
            Ui.RoundButton("RightBtn", "right").Scaled(0.85f).At(300, 180),
            ForgeUi
                .NamePlaque(
                    Ui.Words("TxtName", "", Theme.Title with { Size = 32 })
                        .With(
                            Ui.Words("TxtWeaponLevel", "", Theme.Light with { Color = Theme.GoldLine })
                                .Pivoted(Anchor.Left)
                                .Anchored(Anchor.Right, Space.S)
                        ),
                    "虚位以待"
                )
                .At(0, -22),
            EquipmentUi.Score().At(0, -80),
            ForgeEffects.Combine("vfx_weapon_HeCheng").At(0, StageY),
            ForgeEffects.Split("vfx_weapon_ChaiKai").At(0, StageY)
        );

    /// <summary>
    /// Holds both faces of a panel at once, the filled one with article, score and texts and the
    /// empty one with plus sign and hint; FrameArticle switches between them.
    /// </summary>
    static Node PartSheet(int side)
    {
        string hand = HandOf(side);
        // FrameArticle switches the tail as RightArticle while UpdateRightArticle fills
        // ImgRightArticle inside it, hence the group. For the head one node serves both.
        var article =
            side == PartSide.Head
                ? Ui.Slot("ImgLeftArticle", 0, 0).Scaled(CellPictures.PartScale)
                : Ui.Group("RightArticle", EquipmentUi.LonePart("ImgRightArticle"));
        // DiKuangBg is the frame and also the tap target that opens the part bag. The score row
        // and the attribute lines hang at fixed distances from the top and the description from
        // the bottom, so a longer text in one does not push the others.
        return Ui.Panel($"{hand}Panel", PanelWidth, 320)
            .With(
                Ui.Art("DiKuangBg", "1")
                    .Tappable()
                    .Scaled(103 / Ui.CellSize)
                    .Anchored(Anchor.Top)
                    .With(
                        Ui.Art("add", "forge_add"),
                        article,
                        Ui.GoodEffect(name: PartEffects.Good),
                        Ui.HighEffect(name: PartEffects.High)
                    ),
                Ui.Row(
                        "ArticleScoreBg",
                        Space.S,
                        Ui.Words($"Txt{hand}ModeName", "", Theme.Title with { Size = 28 }),
                        Ui.Art("star", "spark", 22, 22).Tinted(Theme.GoldLine),
                        Ui.Words($"Txt{hand}Score", "", Theme.Caption with { Size = 24 })
                    )
                    .Anchored(Anchor.Top, 0, -76),
                ForgeUi.Lines("ShuXing", Theme.Light with { Size = 24 }, PanelText).Anchored(Anchor.Top, 0, -122),
                Ui.Text(
                        $"Txt{hand}AttributeDes",
                        "",
                        Theme.Quiet with
                        {
                            Align = Anchor.TopLeft,
                            LineHeight = 1.22f,
                        },
                        PanelText,
                        174
                    )
                    // The text ends in a blank line, which may hang over the panel's edge.
                    .Pin(Anchor.Bottom, 0, -6),
                Ui.Column(
                    "hint",
                    Space.M,
                    Ui.Text(
                        "heading",
                        side == PartSide.Head ? "首部件" : "尾部件",
                        Theme.Title with
                        {
                            Size = 30,
                        },
                        PanelText
                    ),
                    Ui.Rule("rule", 200),
                    Ui.Text(
                        "Label",
                        side == PartSide.Head ? "点上方空位，挑一个部件" : "同类的首尾，才合得上",
                        Theme.Quiet,
                        PanelText
                    )
                )
            );
    }

    /// <summary>
    /// The hint has the size and place of ground, so it fills the sheet when there is no weapon to
    /// advance. The two glints stand at the points of the attribute texts, (-206, -272) and (38,
    /// -272), and have to move with them. Both advance buttons must keep the names and nesting
    /// written in OrdinaryButton and SafeButton. The large effects play at the stage's height but
    /// belong here, because PlayEffect looks for them under this group.
    /// </summary>
    static Node AdvanceSheet() =>
        Ui.Group(
            "JinJieUI",
            Ui.Panel("ground", 686, 452).At(0, -338),
            ForgeUi.Level("CurrentLevelInfo", "TxtCurrentLevel", "当前进阶").At(-168, -156),
            Ui.Art("arrow", "forge_arrow").At(0, -156),
            ForgeUi.Level("NextLevelInfo", "TxtNextLevel", "下一阶").At(168, -156),
            Ui.Box("DiKuangLevel", 630, 120)
                .Has(new Swatch { Color = Theme.Surround.WithAlpha(0.6f), CornerRadius = Space.M })
                .At(0, -252)
                .With(
                    Ui.Words("caption", "下一阶加成", Theme.Quiet).Pin(Anchor.TopLeft, Space.L, -12),
                    Ui.Words("BuJianInfo", "", Theme.Caption).Pin(Anchor.TopLeft, 144, -12),
                    Ui.Art("arrow", "forge_arrow").Scaled(0.7f).At(-84, -20)
                ),
            Ui.Text("TxtCurrentAttributeInfo", "", Theme.Light, 170).At(-206, -272),
            Ui.Text("TxtNextAttributeInfo", "", Theme.Light, 170).At(38, -272),
            Ui.Button(RerollButton, "重选", ButtonKind.Quiet, 140, 64)
                .At(228, -234)
                .With(ForgeUi.Price("ImgChangeAttribute", "TxtChangeXiaoHaoTianGong", ForgeUi.CraftStone).At(0, -52)),
            Ui.Group(
                "JinJieInfo",
                Ui.Box("SucessLv").At(0, -342).With(Ui.Text("CurrentSucessLv", "", Theme.Light, 400)),
                Ui.Text("TxtJinJieDetail", "", Theme.Quiet with { LineHeight = 1.3f }, 600, 62).At(0, -396),
                Ui.Row(
                        "Grid",
                        Space.XL,
                        Ui.Button("BtnPuTongJinJie", "普通进阶", ButtonKind.Main, 256, 76)
                            .With(
                                ForgeUi
                                    .Price("ImgTenXiaoHaoTianGong", "TxtPuTongXiaoHaoTianGong", ForgeUi.CraftStone)
                                    .At(0, -58)
                            ),
                        Ui.Button("BtnAnQuanJinJie", "安全进阶", width: 256, height: 76)
                            .With(
                                ForgeUi
                                    .Price("ImgTenXiaoHaoTianGong", "TxtAnQuanXiaoHaoTianGong", ForgeUi.CraftStone)
                                    .At(-60, -58),
                                ForgeUi
                                    .Price("ImgTenXiaoHaoYunTie", "TxtAnQuanXiaoHaoYunTie", ForgeUi.Obsidian)
                                    .At(60, -58)
                            )
                    )
                    .At(0, -474)
            ),
            Ui.Panel("hint", 686, 452)
                .At(0, -338)
                .With(
                    Ui.Art("emblem", "bag_empty_rack").At(0, 60),
                    Ui.Text(
                            "Label",
                            "只有装备位上的器物才能进阶。\n点上方的空位，先装备一件。",
                            Theme.Light with
                            {
                                Color = Theme.Mist,
                            },
                            600,
                            100
                        )
                        .At(0, -140)
                ),
            ForgeEffects.Glint("vfx_txtCurrent").At(-206, -272),
            ForgeEffects.Glint("vfx_txtNext").At(38, -272),
            ForgeEffects.Charge("vfx_weapon_advance").At(0, StageY),
            ForgeEffects.Success("vfx_weapon_succeed").At(0, StageY),
            ForgeEffects.Downgrade("vfx_weapon_lose").At(0, StageY),
            ForgeEffects.Break("vfx_weapon_vanish").At(0, StageY)
        );
}
