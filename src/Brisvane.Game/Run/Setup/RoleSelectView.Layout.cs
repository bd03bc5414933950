/*
 * Builds the screen's node tree and holds the positions between which its parts move. Layout nests
 * backdrop, carousel, panels, tabs and buttons; the tab for scenes and jobs hangs from the top of
 * the backdrop and so slides with it. Other methods find nodes by the names given here, and later
 * siblings lie over earlier ones, so names and order both matter.
 */
namespace Brisvane.Game;

// The backdrop is one tall scroll: the cards stand on the terrace at its foot, and the jobs drift in the sky at its top.
public sealed partial class RoleSelectView
{
    const float FeetOnCard = -230;
    const float CloseUpScale = 1.5f;
    /// <summary>
    /// At 621 a panel 284 wide spans 479 to 763, outside the 750-wide carousels, which end at 375;
    /// at 221 it spans 79 to 363.
    /// </summary>
    const float PanelsAway = 621;
    const float PanelsShown = 221;

    /// <summary>
    /// Offsets from each part's own pin: the screen's bottom for backdrop and panel, its top for
    /// the carousel.
    /// </summary>
    static readonly Pose CardsPose = new(-119, -172, 212);
    /// <summary>
    /// Moved down by 2166, the 3500-high backdrop keeps 1334 units above the screen's lower edge,
    /// so its upper end comes into view.
    /// </summary>
    static readonly Pose JobPose = new(-2166, -1721, -2362);
    /// <summary>
    /// Reached together with CloseUpScale in ClickRole, so figure, backdrop and scale have to be
    /// tuned as one.
    /// </summary>
    static readonly Vector2 CloseUpFeet = new(-130, -445);
    static readonly Vector2 CloseUpBackdrop = new(-28, -863);

    /// <summary>The heights of the three things that slide between the tabs.</summary>
    readonly record struct Pose(float Backdrop, float Carousel, float Panel);

    /// <summary>Starts rasterising the large pictures in the background, so that the screen opens without a stall.</summary>
    public static void PrepareArt()
    {
        foreach (string picture in (string[])["setup_terrace", "setup_starriver", "setup_card"])
            Ui.Sprite(picture).Prepare(App.PixelsPerUnit);
    }

    /// <summary>A name and a description, one above the other, to fill a night panel.</summary>
    internal static Node[] Introduction(float width, float height, float textSize) =>
        [
            Ui.Text("name", "", Theme.Title with { Size = textSize + 8 }, width).Pin(Anchor.TopLeft, Space.L, -Space.M),
            Ui.Rule("rule", width).Pin(Anchor.TopLeft, Space.L, -textSize - 38),
            Ui.Text("content", "", Story(textSize), width, height - textSize - 72)
                .Pin(Anchor.TopLeft, Space.L, -textSize - 56),
        ];

    /// <summary>
    /// showRoleparent stands between bottomdi and the info panels, so the copied figure lies over
    /// the first and under the others. specialEffect holds hidden outlines for qualities 1 to 4,
    /// which SetJobEffect copies. mask covers all but the new role overlay and blocks input while
    /// SelectJob's animation runs.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "roleselectview")]
    static Node Layout() =>
        Ui.Screen(
                "roleselectview",
                Ui.Box("bg", Theme.ScreenSize.X, 3500)
                    .Pin(Anchor.Bottom, 0, CardsPose.Backdrop)
                    .With(
                        Ui.Art("terrace", "setup_terrace").Pin(Anchor.Bottom),
                        Ui.Art("starriver", "setup_starriver").Pin(Anchor.Top),
                        Ui.Sparkles("fireflies", 750, 600, 4).Anchored(Anchor.Bottom, 0, 1050),
                        JobAndScene().Pin(Anchor.Top)
                    ),
                Ui.Carousel("roleselct", 750, 560, Card).Pin(Anchor.Top, 0, CardsPose.Carousel).With(Arrows()),
                Ui.Panel("bottomdi", 678, 320)
                    .Pin(Anchor.Bottom, 0, CardsPose.Panel)
                    .With([.. Introduction(320, 320, 28), AttributeChart.Layout(168).At(178, 0)]),
                Ui.Group("showRoleparent"),
                Ui.Panel("info1", 284, 320).At(PanelsAway, 199).With(Introduction(236, 320, 28)),
                Ui.Panel("info2", 284, 310)
                    .At(PanelsAway, -132)
                    .With([AttributeChart.Web(150), .. AttributeChart.Labels(150)]),
                Ui.ScreenTitle("择一段人生"),
                Ui.Row(
                        "selectHor",
                        Space.S,
                        Ui.Tab("roletoggle", "角色", 220, 72, on: true),
                        Ui.Tab("partnertoggle", "灵伴", 220, 72),
                        Ui.Tab("jobtoggle", "职业 · 故事", 220, 72)
                    )
                    .OneOf()
                    .At(0, -505),
                Ui.Group(
                    "bottom",
                    Ui.BackButton("backgame"),
                    Ui.BackButton().Hidden(),
                    Ui.Button("randomButton", "随机")
                        .At(-190, -600)
                        .With(Ui.Art("dice", "glyph_hub_dice", 40, 40).At(-62, 2)),
                    Ui.Button("submit", "开始", ButtonKind.Main, 360).At(126, -600)
                ),
                Ui.Group("specialEffect", Enumerable.Range(1, 4).Select(Outline)).Hidden(),
                Ui.Group("mask").Blocking(),
                NewRole()
            )
            .Has(new RectClip());

    // An arrow is named after the way the cards move, and brings in the card from the other side.
    static Node[] Arrows() =>
        [
            Ui.RoundButton("leftarrow", "left").Scaled(0.8f).At(-334, 0),
            Ui.RoundButton("rightarrow", "right").Scaled(0.8f).At(334, 0),
        ];

    /// <summary>
    /// At size 28 in a height of 320, Introduction starts this text 84 down and gives it 220, which
    /// leaves 16 below.
    /// </summary>
    static TextStyle Story(float textSize) => Theme.Light with { Size = textSize, Align = Anchor.TopLeft };

    static Color FigureTint(bool unlocked) => unlocked ? Color.White : Color.Black;

    /// <summary>
    /// These three children are the CardParts that DrawCard leaves alone; a fourth would need a
    /// higher count, or the loop would treat it as a figure and hide it.
    /// </summary>
    static Node Card(string name) =>
        Ui.Art(name, "setup_card")
            .Tappable()
            .With(
                Ui.Title("namebg", "", 236).At(0, 196),
                Ui.Title("unnamebg", "", 236).At(0, 196).Also(plate => plate["Label"].Tinted(Theme.Mist)),
                Ui.Art("vfx_photosphere", "setup_orb").At(0, -40).Has(new Sway { Swell = 0.06f, Spin = 10 })
            );

    /// <summary>
    /// Last in Layout, so it lies over the mask as well; it blocks taps to the screen beneath while
    /// shown.
    /// </summary>
    static Node NewRole() =>
        Ui.Group(
                "vfx_lottery",
                Ui.DeepDimmer(),
                Ui.Art("rays", "setup_rays").Scaled(1.4f).At(0, 40).Spinning(-16),
                Ui.Slot("role", 600, 630).At(0, 60).Has(new PopIn()),
                Ui.Sparkles("sparkles", 560, 640, 16).At(0, 40),
                Ui.Chip("news", "新角色已解锁", 240).At(0, 420),
                Ui.Title("name", "").At(0, -310)
            )
            .Blocking()
            .Hidden();
}
