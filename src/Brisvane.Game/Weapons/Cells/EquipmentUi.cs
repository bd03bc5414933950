namespace Brisvane.Game;

/// <summary>The frames, cards and detail panels that every screen with equipment shares.</summary>
public static class EquipmentUi
{
    public const string MagicMark = "MagicImg";
    public const string BuiltIn = "已合成";

    const float CardWidth = 606;
    const float BesideIcon = Ui.CellSize + Space.L;
    const float PortraitScale = 1.75f;
    const int Attributes = 4;

    static readonly string[] TypeNames = ["剑", "弓", "扇", "镜", "葫芦", "灯"];

    static readonly TextStyle Story = Theme.Light with { Size = 24, Color = Theme.Mist, Align = Anchor.TopLeft };

    /// <summary>A quality ground with a weapon on it, which may rise out of the top and fade there.</summary>
    public static Node WeaponFrame(string name = "WeaponBg") =>
        Ui.Art(name, "1").Has(new RectClip { FadesBottom = false }).With(WeaponPicture.Parts());

    /// <summary>A <see cref="WeaponFrame"/> over the mounts that show the quality of each part.</summary>
    public static Node MountedFrame(string name = "WeaponBg") =>
        WeaponFrame(name).Over(Ui.HeadQuality(), Ui.TailQuality());

    /// <summary>The picture of a part on its own, and the mark that frames a magic fill.</summary>
    public static Node[] LonePart(string name) =>
        [WeaponPicture.Fillable(name), Ui.Art(MagicMark, "magic_mark").Hidden()];

    /// <summary>A quality ground with one part on it, and the tag of a part that is built in.</summary>
    public static Node PartFrame(string name, float size = Ui.CellSize) =>
        Ui.Art(name, "1", size, size)
            .With(LonePart("WeaponMode"))
            .With(Tag("ImgShowSlot", BuiltIn, 92).Pin(Anchor.Bottom, 0, 2));

    /// <summary>A red ribbon with a word on it; hidden at first.</summary>
    public static Node Tag(string name, string text, float width) =>
        Ui.Art(name, "forge_tag", width, 32)
            .With(Ui.Text("TxtSlotName", text, Theme.Light with { Size = 25 }, width))
            .Hidden();

    /// <summary>What covers a slot that a video has yet to open; hidden at first.</summary>
    public static Node SlotLock() =>
        Ui.Box("ImgAdShow", Ui.CellSize, Ui.CellSize)
            .Blocking()
            .With(
                Ui.Art("BtnAd", "forge_locked")
                    .Tappable()
                    .With(
                        Ui.Art("video", "glyph_video", 34, 34).At(-28, -38),
                        Ui.Text("Label", "解锁", Theme.Gold with { Size = 25 }, 60).At(18, -38)
                    )
            )
            .Hidden();

    /// <summary>The tabs of the three part types of a <see cref="WeaponKind"/>.</summary>
    public static Node TypeTabs(string name, int kind, float height = 64) =>
        Ui.Row(
                name,
                Space.M,
                TypeNames
                    .Index()
                    .Skip(kind * LocalDataMgr.TypesPerKind)
                    .Take(LocalDataMgr.TypesPerKind)
                    .Select(type => Ui.Tab($"TogType{type.Index}", type.Item, 168, height))
            )
            .OneOf();

    public static Node Score() => Ui.Chip("ArticleScoreBg", "", 232, label: "TxtScore");

    public static Node PartCard(string name) =>
        Ui.Column(
            name,
            Space.S,
            Ui.Box("HeadWeaponItem", CardWidth, Ui.CellSize)
                .With(
                    Ui.Art("WuPingBg", "1").Pin(Anchor.Left).With(Ui.Group("WuPingIconBg", LonePart("WuPingIcon"))),
                    Ui.GoodEffect(name: PartEffects.Good).Pin(Anchor.Left),
                    Ui.HighEffect(name: PartEffects.High).Pin(Anchor.Left),
                    Ui.Text("TxtName", "", Theme.Title.Left with { Size = 30 }, 216, 44)
                        .Pin(Anchor.TopLeft, BesideIcon),
                    Score().Pin(Anchor.TopRight),
                    AttributeLines(Theme.Light.Left).Pin(Anchor.TopLeft, BesideIcon, -52)
                ),
            Ui.Paragraph("TxtSkillIDes", "", Story, CardWidth)
        );

    /// <summary>A weapon over the cards of its two parts; hidden at first.</summary>
    /// <param name="close">Stands beneath the panel.</param>
    public static Node WeaponDetail(string name, Node close, params IEnumerable<Node> buttons) =>
        Detail(
            name,
            Ui.Box("WeaponInfo", Ui.CellSize, Ui.CellSize * PortraitScale)
                .With(Radiance(), WeaponFrame(), Ui.GoodEffect(), Ui.HighEffect())
                .Enlarged(PortraitScale),
            Ui.Text("TxtName", "", Theme.Title, 420),
            Score(),
            Plaque(
                PartCard("HeadWeaponItemInfo"),
                Ui.Rule("rule", CardWidth),
                PartCard("TailWeaponItemInfo"),
                Ui.Row("BtnList", Space.XL, buttons)
            ),
            close
        );

    /// <summary>One part with its attributes and talents; hidden at first.</summary>
    /// <param name="close">Stands beneath the panel.</param>
    public static Node PartDetail(string name, Node? close, params IEnumerable<Node> buttons) =>
        Detail(
            name,
            Plaque(
                Ui.Column(
                    "HeadWeaponItem",
                    Space.M,
                    Ui.Box("stand", 0, 40).With(Radiance().Enlarged(PortraitScale).At(0, -100)),
                    Ui.Art("WuPingBg", "1")
                        .With(LonePart("WuPingIcon"))
                        .With(Ui.GoodEffect(name: PartEffects.Good), Ui.HighEffect(name: PartEffects.High))
                        .Enlarged(PortraitScale),
                    Ui.Box("gap", 0, 40),
                    Ui.Text("TxtName", "", Theme.Title, 420),
                    Score(),
                    AttributeLines(Theme.Light)
                ),
                Ui.Rule("rule", CardWidth),
                Ui.Paragraph("TxtSkillIDes", "", Story with { Size = 28, Align = Anchor.Top }, CardWidth),
                Ui.Row("SelectBg", Space.XL, buttons)
            ),
            close
        );

    static Node Detail(string name, params IEnumerable<Node?> rows) =>
        Ui.Group(name, Ui.DeepDimmer().OutsideLayout())
            .With(rows)
            .Has(new StackLayout { Axis = Axis.Vertical, Gap = Space.S })
            .TapCatcher()
            .Hidden();

    static Node Plaque(params IEnumerable<Node> rows) =>
        Ui.Column("Bg", Space.M, rows)
            .Has(new Picture { Sprite = Ui.Sprite("kit_panel") })
            .Tune<StackLayout>(column => column.Padding = new Insets(Space.Margin, Space.XL))
            .Has(new PopIn());

    static Node AttributeLines(TextStyle style) =>
        Ui.Grid(
            "SkillGrid",
            columns: 2,
            new Vector2(216, 38),
            Vector2.Zero,
            Enumerable.Range(1, Attributes).Select(line => Ui.Text($"TxtSkill{line}", "", style))
        );

    static Node Radiance() =>
        Ui.Art("rays", "gacha_rays").Tinted(Theme.GoldLine.WithAlpha(0.7f)).Has(new Sway { Spin = -8 });
}
