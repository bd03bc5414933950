/*
 * Builds the hub's node tree: a panorama that scrolls sideways, with petals, arrows, name, purses
 * and two button columns outside it, so that these stay put. Small helpers make the repeated
 * pieces, such as buildings, plaques, clouds and dots. The node names are a contract: BindButtons,
 * Init, Show and DecideRedDots reach the nodes by paths such as "rect/bg/subBg/forge/shop", so a
 * renamed or moved node needs its paths changed too. What depends on the account is left blank or
 * hidden here and set by those methods.
 */
namespace Brisvane.Game;

public sealed partial class MainView
{
    /// <summary>
    /// Size 30 at line height 1.2 makes 36 a line, the same 36 that Plaque adds for each character.
    /// Two characters give a plaque 40 + 72 = 112 high, four give 184. Change the size or line
    /// height and that 36 together.
    /// </summary>
    static readonly TextStyle PlaqueText = Theme.Gold with { Size = 30, Bold = true, LineHeight = 1.2f };

    [Template(ViewManager.TemplateFolder + "mainview")]
    static Node Layout() =>
        Ui.Screen(
            "mainview",
            Panorama(),
            Petals(),
            ScrollHint("left", -1),
            ScrollHint("right", 1),
            Ui.Art("namerect", "kit_chip", 250, 52)
                .Pin(Anchor.TopLeft, 60, -34)
                .With(
                    Ui.Text("Text", "", Theme.Light with { Size = 24 }).Stretch(new Insets(58, 0, Space.M, 0)),
                    Ui.Art("portrait", "hub_portrait").Anchored(Anchor.Left, 8)
                ),
            Purse("good1").Pin(Anchor.TopRight, -224, -34),
            Purse("good2").Pin(Anchor.TopRight, -28, -34),
            Ui.Column(
                    "verlayout",
                    Space.L,
                    SideButton("collect", "book", "收集"),
                    SideButton("login", "hub_seven", "七日"),
                    SideButton("activity", "hub_calendar", "签到"),
                    SideButton("addgroup", "hub_friends", "加群"),
                    SideButton("aifadian", "hub_tea", "赞助").Hidden(),
                    SideButton("community", "hub_talk", "社区").Hidden(),
                    Ui.RoundButton("set", "hub_gear", "设置").Hidden(),
                    Ui.Box("back", 84, 60)
                        .Tappable()
                        .With(Ui.Art("disc", "kit_round", 64, 64), Ui.Art("icon", "glyph_hub_unfold", 36, 36))
                )
                .Pin(Anchor.TopLeft, 24, -128),
            Ui.Column(
                    "verlayoutright",
                    Space.L,
                    Ui.RoundButton("gift", "hub_present", "礼包"),
                    Ui.RoundButton("zhongqiu", "hub_mooncake", "月匣"),
                    Ui.RoundButton("zhongqiu2", "hub_moonrise", "中秋")
                )
                .Pin(Anchor.TopRight, -24, -128)
        );

    // Every building can be reached from the middle of the panorama, where the hub opens.
    const string Sky = "hub_sky";

    /// <summary>Starts rasterising the sky in the background, so that the hub opens without a stall.</summary>
    public static void PrepareArt() => Ui.Sprite(Sky).Prepare(App.PixelsPerUnit);

    /// <summary>
    /// The box is the window, as large as the screen, and "bg" is what slides behind it. The
    /// children must be added before the ScrollArea is made, because its Content is looked up among
    /// them. Garden hangs directly on "bg", so its path is "rect/bg/partner", without the "subBg"
    /// of the other buildings.
    /// </summary>
    static Node Panorama() =>
        Ui.Box("rect", Theme.ScreenSize.X, Theme.ScreenSize.Y)
            .With(
                Ui.Art("bg", Sky)
                    .With(
                        Ui.Group("subBg", Distance(), Middle(), Foreground()),
                        Garden().At(-214, -450),
                        Ui.Art("cloudbank", "hub_cloudbank").Pin(Anchor.Bottom, 0, -24)
                    )
            )
            .Has(new RectClip())
            .Has(rect => new ScrollArea
            {
                Content = rect["bg"],
                Horizontal = true,
                Vertical = false,
            });

    // The two moving layers stand where they are drawn when the panorama is half scrolled.
    static Node Distance() =>
        Ui.Box("mediumshot")
            .At(-movePos1 / 2, 0)
            .With(
                Cloud(-20, 440, 0.6f, 17),
                Building(
                        "paihangbang",
                        150,
                        300,
                        Painting("hub_pagoda", 0, -116).Scaled(0.86f),
                        Plaque("排行", -76, 70)
                    )
                    .At(172, 392),
                Cloud(420, 250, 0.8f, 13)
            );

    /// <summary>
    /// Scrolled adds position.X * movePos2 to the X that Init read from here. The start is 20, so
    /// the layer stands at 20 at the left end, 20 - 20 = 0 half way and -20 at the right end.
    /// Distance runs the other way, from -30 to 30. The run buttons lie in this layer, and
    /// BattleClick glides to the half-way point to show them.
    /// </summary>
    static Node Middle() =>
        Ui.Box("forge")
            .At(-movePos2 / 2, 0)
            .With(
                Afloat(Ui.Art("ferry", "hub_ferry").At(-440, -110), 3.6f),
                Building("shop", 210, 190, Afloat(Painting("hub_shop", 0, -50), 5.3f), Plaque("商铺", -104, 50))
                    .At(-116, 372),
                Gate().At(-16, 0),
                Building(
                        "chouka",
                        150,
                        250,
                        Afloat(Painting("hub_observatory", 0, -44), 4.4f)
                            .With(Ui.Sparkles("stars", 130, 130, 4).At(0, 96)),
                        Dot(),
                        Plaque("召唤", 30, -140)
                    )
                    .At(278, 70),
                Cloud(-290, -210, 0.85f, 11),
                RunButton("newbattle", "新的人生", ButtonKind.Main).At(-142, -250),
                RunButton("jixubattle", "继续人生", ButtonKind.Plain).At(110, -250)
            );

    /// <summary>
    /// Has no shift of its own: Scrolled leaves this layer alone, so it moves exactly with "bg".
    /// </summary>
    static Node Foreground() =>
        Ui.Box("foreground")
            .With(
                Building(
                        "jinqingqidai",
                        150,
                        170,
                        Afloat(Painting("hub_scaffold", 60, -50), 6),
                        Plaque("敬请期待", -44, 26).Scaled(0.75f)
                    )
                    .At(356, -262),
                Building(
                        "equip",
                        280,
                        220,
                        Painting("hub_forge", 0, -70).With(Smoke().At(-93, 166)),
                        Dot(),
                        Plaque("铸器", -150, 20)
                    )
                    .At(160, -440)
            );

    /// <summary>
    /// The one building with neither plaque nor dot; its sign carries the caption instead. Tapping
    /// it shows or hides the two run buttons.
    /// </summary>
    static Node Gate() =>
        Building(
            "battle",
            300,
            380,
            Painting("hub_gate", 0, -46)
                .With(
                    Ui.Art("vortex", "hub_vortex").At(0, 42).Spinning(-14),
                    Ui.Sparkles("starlight", 0, 0, 8)
                        .At(0, 42)
                        .Tune<Particles>(stars =>
                        {
                            stars.Direction = (0, 360);
                            stars.Radius = (90, 130);
                            // Negative, so the stars travel against their direction.
                            stars.Speed = (-80, -60);
                            stars.Orbit = -50;
                        })
                ),
            Ui.Art("sign", "kit_button_main", 220, 76)
                .At(0, -150)
                .With(
                    Ui.Text("Label", "启　程", Theme.Title with { Color = Theme.Cream }).Stretch(new Insets(0, 0, 0, 6))
                )
        );

    static Node Garden() =>
        Building(
            "partner",
            250,
            230,
            Painting("hub_garden", 0, -80),
            Ui.Figure("fox", "figures/partner_2001").Scaled(0.82f).At(30, 10),
            Plaque("灵伴", -104, -20),
            Dot()
        );

    /// <summary>A red dot among the parts hangs on the plaque.</summary>
    static Node Building(string name, float width, float height, params Node[] parts)
    {
        var building = Ui.Box(name, width, height).Tappable().With(parts);
        // Looked up after all parts are in, so dot and plaque may come in either order, but a
        // building with a dot must have a plaque. For "chouka", the plaque at (30, -140) measures
        // 60 by 112, which puts the dot at (30 + 30 + 4, -140 + 56) = (64, -84). Any position
        // given to the dot beforehand is lost.
        if (building.Find(Ui.DotName) is { } dot)
            dot.Position = building["plaque"].Position + building["plaque"].Size / 2 + new Vector2(4, 0);
        return building;
    }

    static Node Painting(string picture, float x, float y) => Ui.Art("art", picture).At(x, y);

    /// <summary>
    /// Sway adds only the change since the last frame, so the node keeps the place that the layout
    /// gives it. Differing periods keep the neighbours from swinging in step.
    /// </summary>
    static Node Afloat(Node node, float seconds) => node.Has(new Sway { Reach = new(0, 4), Seconds = seconds });

    /// <summary>
    /// Drifts 26 to either side of its place, sideways only.
    /// </summary>
    static Node Cloud(float x, float y, float scale, float seconds) =>
        Ui.Art("cloud", "hub_cloud").At(x, y).Scaled(scale).Has(new Sway { Reach = new(26, 0), Seconds = seconds });

    // It takes the tap for its building, which may lie beside it.
    static Node Plaque(string text, float x, float y) =>
        Ui.Art("plaque", "hub_plaque", 60, 40 + text.Length * 36)
            .At(x, y)
            .Blocking()
            .With(Ui.Text("Label", string.Join('\n', text.ToCharArray()), PlaqueText).Stretch());

    /// <summary>Tells that the hub goes on sideways, and takes it there.</summary>
    static Node ScrollHint(string side, int direction) =>
        Ui.Art("more" + side, "kit_round", 48, 48)
            .Tappable()
            .With(Ui.Art("arrow", "glyph_" + side, 28, 28))
            .At(direction * 344, -352)
            .Faded(0.85f)
            .Has(new Sway { Reach = new(direction * 4, 0), Seconds = 1.6f });

    /// <summary>
    /// Pulses between 0.88 and 1.12 of its size. With no Reach set, its place stays free for
    /// Building or SideButton to decide.
    /// </summary>
    static Node Dot() => Ui.Art(Ui.DotName, "kit_dot").Has(new Sway { Swell = 0.12f, Seconds = 1.2f });

    /// <summary>
    /// For buttons that go through BindDotted and DecideRedDots, which both look for the dot.
    /// Buttons without one are made with Ui.RoundButton and bound with Bind.
    /// </summary>
    static Node SideButton(string name, string glyph, string caption) =>
        Ui.RoundButton(name, glyph, caption).With(Dot().At(30, 30));

    /// <summary>
    /// The sparkles take the dot's name, so BattleClick can light them on the button it suggests:
    /// the new life when nothing is saved, otherwise the continued one. PopIn plays each time the
    /// button is shown and ends at scale 1, so a scale set in the layout would not last.
    /// </summary>
    static Node RunButton(string name, string text, ButtonKind kind) =>
        Ui.Button(name, text, kind).Has(new PopIn()).With(Ui.Sparkles(Ui.DotName, 232, 80, 9)).Hidden();

    /// <summary>
    /// The amount and icon are filled in later, by UpdateCoin and ShowCurrency, through the purse's
    /// "Label" and "icon".
    /// </summary>
    static Node Purse(string name) => Ui.Purse(name, Theme.Light with { Size = 26 }, 180, 52);

    /// <summary>
    /// Hangs on the forge's painting, so its place is measured from the picture and follows it.
    /// </summary>
    static Node Smoke() =>
        Ui.Box("smoke", 12, 4)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("glow"),
                    Color = Theme.Paper.WithAlpha(0.8f),
                    Rate = 3,
                    Lifetime = (2.4f, 3.4f),
                    Size = (26, 38),
                    Growth = 2.2f,
                    Speed = (18, 28),
                    Direction = (75, 100),
                    StartsFull = true,
                }
            );

    /// <summary>
    /// The box is 900 wide against a screen of 750, so it reaches past the sides.
    /// </summary>
    static Node Petals() =>
        Ui.Box("petals", 900, 1100)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("hub_petal"),
                    Rate = 2,
                    Lifetime = (5, 8),
                    Size = (10, 18),
                    Speed = (26, 52),
                    Direction = (-50, -20),
                    Angle = (0, 360),
                    Spin = (-70, 70),
                    StartsFull = true,
                }
            );
}
