/*
 * Builds the node tree of the draw screen: a day scene, a hidden night scene, the token counter,
 * two draw buttons and a bottom bar with two tabs. Node names are a contract here, because the
 * payment code looks up paths such as "ten/ImgTenAd" and each scene hands its named nodes to its
 * animation component. Some children are reached by index instead, so their order matters too. The
 * small helpers at the end build the pieces that both scenes, both buttons or both tabs share.
 */
namespace Brisvane.Game;

public sealed partial class RaffleGoodView
{
    /// <summary>
    /// The orbit box and the daytime motes sit at this height, while the meteors, explosions and
    /// star trails sit at ZenithY, 150 units higher.
    /// </summary>
    const float HorizonY = 100;
    const float ZenithY = 250;
    const string TokenIcon = ResourceManager.AtlasPath + CellPictures.GoodsAtlas + "/star_shard";

    [Template(ViewManager.TemplateFolder + "rafflegoodview")]
    static Node Layout() =>
        Ui.Screen(
            "rafflegoodview",
            DayScene(),
            NightScene().Hidden(),
            Ui.ScreenTitle("召唤"),
            Ui.Art("good2", "kit_chip", 168, 52)
                .Pin(Anchor.TopRight, -28, -40)
                .With(
                    Token().Pin(Anchor.Left, 6),
                    Ui.Text("TxtGuangCheng", "", Theme.Light).Stretch(new Insets(52, 0, 12, 0))
                ),
            DrawButton("one", "召唤一次", ButtonKind.Plain, "ImgOne", One)
                .At(-170, -446)
                .With(PriceTag("Free", Ui.Words("Label", "本次免费", Theme.Gold with { Size = 24 })).Hidden()),
            DrawButton("ten", "召唤十次", ButtonKind.Main, "ImgTen", Ten).At(170, -446),
            Ui.Group(
                "bottomdi",
                Ui.BackButton(),
                Ui.Rule("rule", 678).At(0, -540),
                TabButton("equipBtn", "装备", "10101003", selected: true).At(-130, -596),
                TabButton("goodBtn", "宝物", "20201003", selected: false).At(130, -596),
                Ui.Art("vfx_ckilcktip_sart", "kit_dot").At(242, -566).Has(new Sway { Swell = 0.15f, Seconds = 1.2f })
            )
        );

    /// <summary>
    /// The animation component is made from the assembled group, so each name it looks up must
    /// match a child listed above it. The shower is one step deeper than the rest: its inner
    /// particles are found at "meteor_daytime/meteor".
    /// </summary>
    static Node DayScene() =>
        Ui.Group(
                "lottery_daytime",
                Ui.Art("backdrop", "gacha_day"),
                Drifting(Ui.Art("cloud", "gacha_cloud").Scaled(0.8f).At(250, 440), 26),
                Dusk(0.62f),
                Orbit(
                    "Sun",
                    Ui.Art("dial", "gacha_dial").Has(new Sway { Spin = 4 }),
                    Ui.Art("corona", "gacha_corona", 390, 390)
                        .Has(
                            new Sway
                            {
                                Spin = -9,
                                Swell = 0.03f,
                                Seconds = 2.4f,
                            }
                        ),
                    Ui.Art("disc", "gacha_sun", 372, 372)
                ),
                Ui.Sparkles("motes", 520, 420).At(0, HorizonY),
                DrawEffects.Meteor("meteor_default", 720).At(0, ZenithY),
                DrawEffects.Shower("meteor_daytime", "meteor").At(0, ZenithY),
                DrawEffects.Explosion("sun_explosion", "part_feather", Color.Hex(0xFFC45A)).At(0, ZenithY)
            )
            .Has(scene => new lotteryDayAnim
            {
                sun_explosion = scene.Get<Particles>("sun_explosion"),
                meteor_daytime = scene.Get<Particles>("meteor_daytime"),
                meteor = scene.Get<Particles>("meteor_daytime/meteor"),
                meteor_default = scene.Get<Particles>("meteor_default"),
                Sun = scene["orbit/Sun"],
                dusk = scene["dusk"],
            });

    /// <summary>
    /// Falling stars and star trails are collected with All from their boxes, so a further layer
    /// put into one of these boxes reaches the animation without new wiring. The other effects are
    /// looked up by name, one by one.
    /// </summary>
    static Node NightScene() =>
        Ui.Group(
                "lottery_night",
                Ui.Art("backdrop", "gacha_night"),
                Dusk(0.45f),
                Ui.Box("vfx_night_starLength")
                    .At(0, ZenithY)
                    .With(
                        DrawEffects.StarTrails("inner", (400, 560), Theme.GoldText),
                        DrawEffects.StarTrails("outer", (580, 800), Color.Hex(0xC4D4FF))
                    ),
                Ui.Box("moon_falls")
                    .At(100, 420)
                    .With(
                        DrawEffects.FallingStars("far", (50, 90), Color.Hex(0xA9B9F2)),
                        DrawEffects.FallingStars("near", (110, 190), Theme.GoldText)
                    ),
                Orbit("Moon", Ui.Art("disc", "gacha_moon", 440, 440)),
                Drifting(Ui.Art("cloud", "gacha_cloud").Faded(0.85f).At(150, 30), 30),
                Ui.Sparkles("fireflies", 700, 260).At(0, -280),
                DrawEffects.Meteor("meteor_default", 720).At(0, ZenithY),
                DrawEffects.Shower("meteor", "meteor02").At(0, ZenithY),
                DrawEffects.Explosion("moon_explode", "part_blossom", Color.Hex(0xD6E4FF)).At(0, ZenithY)
            )
            .Has(scene => new lotterynightAnim
            {
                moon_falls = [.. scene["moon_falls"].All<Particles>()],
                meteor = scene.Get<Particles>("meteor"),
                meteor02 = scene.Get<Particles>("meteor/meteor02"),
                meteor_default = scene.Get<Particles>("meteor_default"),
                vfx_night_starLength = [.. scene["vfx_night_starLength"].All<Particles>()],
                moon_explode = scene.Get<Particles>("moon_explode"),
                Moon = scene["orbit/Moon"],
                dusk = scene["dusk"],
            });

    /// <summary>
    /// The extra box keeps the scene's fixed offset apart from the body's own position: the
    /// animation receives the inner node, as "orbit/Sun" or "orbit/Moon", and can move it with all
    /// its pictures while the orbit box stays put.
    /// </summary>
    static Node Orbit(string body, params IEnumerable<Node> pictures) =>
        Ui.Box("orbit").At(0, HorizonY).With(Ui.Box(body).With(pictures));

    /// <summary>
    /// Starts invisible. The depth is carried by the colour's alpha, 0.62 by day and 0.45 by night,
    /// and the node's own fade starts at 0 and is left to the animation that receives it.
    /// </summary>
    static Node Dusk(float depth) => Ui.Ground("dusk", Theme.Night.WithAlpha(depth)).Faded(0);

    /// <summary>
    /// The vertical reach is 0, so a cloud sways sideways only.
    /// </summary>
    static Node Drifting(Node cloud, float reach) =>
        cloud.Has(new Sway { Reach = new Vector2(reach, 0), Seconds = 14 });

    /// <summary>
    /// The marks prefix forms the names that the payment code looks up: "ImgTen" gives
    /// "ImgTenXiaoHao" for the token price and "ImgTenAd" for the video price. The token price is
    /// fixed here, "X10" for ten draws, while the video amount starts empty because ShowPrice fills
    /// in the videos left.
    /// </summary>
    static Node DrawButton(string name, string text, ButtonKind kind, string marks, int draws) =>
        Ui.Button(name, text, kind, 308, 96)
            .With(
                PriceTag(marks + "XiaoHao", Amount($"X{draws}"), Token().Scaled(0.85f).At(-34, 0)),
                PriceTag(marks + "Ad", Amount(""), Ui.Art("video", "glyph_video", 34, 34).At(-34, 0)).Hidden()
            );

    /// <summary>
    /// The tags of a button share one anchor and offset and would cover each other, so ShowPrice
    /// and OneChouKaCtr keep a single one visible.
    /// </summary>
    static Node PriceTag(string name, params IEnumerable<Node> content) =>
        Ui.Art(name, "kit_chip", 156, 44).Anchored(Anchor.Top, 0, 12).With(content);

    /// <summary>
    /// Must come first in the video tag, because ShowPrice writes the count through child 0.
    /// </summary>
    static Node Amount(string text) => Ui.Text("Label", text, Theme.Gold.Left with { Size = 26 }, 72).At(30, 0);

    static Node Token() =>
        Ui.Slot("token", 44, 44).Tune<Picture>(icon => icon.Sprite = App.Resources.Sprite(TokenIcon));

    /// <summary>
    /// ShowTab switches the faces by index, so "on" must stay child 0 and "off" child 1. The
    /// initial selection has to agree with the scenes: equipBtn starts selected and the day scene
    /// starts visible.
    /// </summary>
    static Node TabButton(string name, string text, string icon, bool selected)
    {
        return Ui.Box(name, 240, 76)
            .Tappable()
            .With(
                Face("on", Theme.Heading).Also(face => face.Shown = selected),
                Face("off", Theme.Gold).Also(face => face.Shown = !selected),
                Ui.Art("icon", icon, 64, 64).At(-56, 0)
            );

        // The state names both the node and its picture, so "on" uses "kit_tab_on". Each face has
        // its own label, since the text style differs between them.
        Node Face(string state, TextStyle style) =>
            Ui.Art(state, $"kit_tab_{state}").Stretch().With(Ui.Text("Label", text, style, 120).At(28, 0));
    }
}
