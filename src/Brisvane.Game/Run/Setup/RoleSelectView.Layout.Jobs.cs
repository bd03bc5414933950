/*
 * Builds the tab for scenes and jobs: a scene carousel, the job ribbon with its branches, and a
 * summary row. JobAndScene assembles it from small factories that take a table's value and index,
 * so a table's order sets the numbers in names such as job1 and line1. The rest of the class finds
 * nodes by these names and reads posX and Bobs by a button's place in its run, so they must change
 * together.
 */
namespace Brisvane.Game;

public sealed partial class RoleSelectView
{
    const string NothingChosen = "未选中";

    /// <summary>The gap after each of the six job buttons.</summary>
    static readonly int[] posX = [65, 145, 135, 100, 125, 111];

    /// <summary>
    /// Rise in units and time for each button of a run, read by index modulo six.
    /// </summary>
    static readonly (int Height, int Seconds)[] Bobs = [(5, 3), (10, 5), (8, 3), (10, 3), (15, 6), (5, 2)];
    static readonly float[] JobHeights = [76, -84, 58, -76, 70, -66];
    static readonly Vector2 ChosenJob = new(-200, 0);
    static readonly Vector2[] BranchPlaces = [new(10, 122), new(214, 72), new(110, 0), new(214, -72), new(10, -122)];

    /// <summary>The side cards are drawn at <see cref="SideScale"/>, where this still reads as 20.</summary>
    const float FactSize = 30;

    /// <summary>
    /// Outline shrinks the ring by this and SetJobEffect enlarges the copy by it, so 0.9 is left;
    /// both must use the same value.
    /// </summary>
    static float OutlineScale(int quality) => quality is 2 or 3 ? 130 : 120;

    /// <summary>
    /// clickbg is the first child of jobgroup, so that lines, branches and jobs lie over it.
    /// </summary>
    static Node JobAndScene() =>
        Ui.Box("jobSelect", Theme.ScreenSize.X, Theme.ScreenSize.Y)
            .With(
                Ui.Carousel("scenceselct", 750, 445, SceneCard).At(0, 318).With(Arrows()),
                Ui.Box("jobgroup", 750, 330)
                    .At(0, -166)
                    .With([
                        Ui.Group("clickbg").TapCatcher(),
                        Ui.Box("pos").At(ChosenJob.X, ChosenJob.Y),
                        .. BranchPlaces.Select(Line),
                        .. BranchPlaces.Select(Branch),
                        .. JobHeights.Select(JobButton),
                    ]),
                Ui.Panel("horgroup", 678, 112)
                    .At(0, -400)
                    .With(new[] { "职业", "技能一", "技能二", "技能三" }.Select(SummaryEntry))
            );

    /// <summary>
    /// The title sits inside infoMask and is shown and hidden with it; -266 + 462 puts it at 196,
    /// near the card's top.
    /// </summary>
    static Node SceneCard(string name) =>
        Ui.Slot(name, 300, 420)
            .With(
                Ui.Art("select", "setup_scene_glow"),
                Ui.Art("mask", "setup_scene_veil"),
                // Over the veil, so that a card at the side can be read as well as the one in front.
                Ui.Box("ShowSceneInfo", 276, 100)
                    .Has(new Swatch { Color = Theme.Night.WithAlpha(0.82f), CornerRadius = 12 })
                    .Pin(Anchor.Bottom, 0, 18)
                    .With(
                        Fact("TxtType", Theme.Caption).At(-68, 21),
                        Fact("TxtFontNumber", Theme.Caption).At(68, 21),
                        Fact("TxtLianZai", Theme.Quiet).At(-68, -21),
                        Fact("TxtUpdateTime", Theme.Quiet).At(68, -21)
                    ),
                Ui.Art("lock", "kit_round").At(0, 50).With(Ui.Art("icon", "glyph_lock")),
                Ui.Panel("infoMask", 678, 96)
                    .At(0, -266)
                    .With(
                        Ui.Text("Label", "", Theme.Light with { Size = 24, LineHeight = 1.3f })
                            .Stretch(new Insets(Space.XL, Space.S)),
                        Ui.Slot("infoName", 260, 68)
                            .At(0, 462)
                            .With(
                                Ui.Text("Label", "", Theme.Outlined with { Size = 32 })
                                    .Stretch(new Insets(68, 0, 24, 0))
                            )
                    ),
                Ui.VideoButton("Button", "解锁", width: 200).At(0, -50)
            );

    /// <summary>A scene's genre, length, state or season: four characters at most, so that it needs no shrinking.</summary>
    static Node Fact(string name, TextStyle style) => Ui.Text(name, "", style with { Size = FactSize }, 132);

    /// <summary>
    /// X is the sum of the gaps before the button less 280: -280, -215, and so on up to 290. The
    /// label must stay the first child, with the emblem inside it, because HideEffects hides each
    /// later child.
    /// </summary>
    static Node JobButton(float height, int index) =>
        Ui.Slot($"job{index + 1}", 140, 140)
            .At(posX.Take(index).Sum() - 280, height)
            .Has(new Button { GreysWhenDisabled = false })
            .With(Ui.Text("Label", "", Theme.Outlined, 108).At(0, -32).With(Ui.Slot("emblem", 64, 64).At(0, 48)));

    /// <summary>
    /// For the place (10, 122) the span is (210, 122), which gives a length of about 243, a middle
    /// at (-95, 61) and a turn of about 30 degrees.
    /// </summary>
    static Node Line(Vector2 place, int index)
    {
        var span = place - ChosenJob;
        var middle = ChosenJob + span / 2;
        return Ui.Art($"line{index + 1}", "setup_link", span.Length(), 12)
            .At(middle.X, middle.Y)
            .Turned(float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)))
            .Hidden();
    }

    /// <summary>
    /// Starts hidden; SelectJob shows it when the job has a skill for this branch.
    /// </summary>
    static Node Branch(Vector2 place, int index) =>
        Ui.Button($"branchjob{index + 1}", "", ButtonKind.Quiet, 168, 68)
            .At(place.X, place.Y)
            .With(Ui.Art("select", "kit_check_on").Anchored(Anchor.Right, -4).Has(new PopIn()).Hidden())
            .Hidden();

    /// <summary>
    /// Spreads four entries evenly at -240, -80, 80 and 240, with 8 between them.
    /// </summary>
    static Node SummaryEntry(string caption, int index) =>
        Ui.Box($"job{index + 1}", 152, 88)
            .At((index - 1.5f) * 160, 0)
            .With(
                Ui.Text("Label", NothingChosen, index == 0 ? Theme.Gold : Theme.Light, 152).At(0, -16),
                Ui.Text("caption", caption, Theme.Quiet with { Size = 20 }, 152).At(0, 22)
            );

    // Its copies are scaled up a hundredfold and more.
    static Node Outline(int quality) =>
        Ui.Box(OutlinePrefix + quality)
            .With(
                Ui.Art("ring", "setup_job_ring")
                    .Tinted(Theme.Quality(quality))
                    .Scaled(0.9f / OutlineScale(quality))
                    .Spinning(-12 * quality)
            );
}
