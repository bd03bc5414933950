/*
 * Builds the node tree of the job picker: a row of four emblems, a ring of five jobs with a line
 * and a branch picture for each, and a carousel of scene cards. RoleJobSelectView.Init finds these
 * nodes by path, such as jobgroup/job1, so a name changed here must change there too.
 */
using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game.Framework.Leftovers;

public sealed partial class RoleJobSelectView
{
    public const string TemplatePath = ViewManager.TemplateFolder + "rolejobselectview";

    const float RingRadius = 220;

    /// <summary>
    /// Runs from 1 to 5, as the node names count from 1.
    /// </summary>
    static IEnumerable<int> JobNumbers => Enumerable.Range(1, JobCount);

    [Template(TemplatePath)]
    static Node Layout() =>
        Ui.Screen(
                "rolejobselectview",
                Ui.Art("backdrop", "setup_starriver").Stretch(),
                Ui.ScreenTitle("选择职业"),
                Ui.Row("horgroup", Space.L, Enumerable.Range(1, 4).Select(number => Emblem(number, 80))).At(0, 490),
                Ui.Box("jobgroup", 640, 640)
                    .At(0, 110)
                    .With(JobNumbers.Select(Line))
                    .With(
                        JobNumbers.Select(number =>
                            OnRing(Ui.Art($"branchjob{number}", "setup_orb", 96, 96), number).Hidden()
                        )
                    )
                    .With(Ui.Box("pos"))
                    .With(JobNumbers.Select(Job)),
                Ui.Carousel("scenceselct", 750, 340, SceneCard)
                    .At(0, -420)
                    .With(
                        Ui.RoundButton("leftarrow", "left").Pin(Anchor.Left, Space.M),
                        Ui.RoundButton("rightarrow", "right").Pin(Anchor.Right, -Space.M)
                    )
            )
            .Has(new RoleJobSelectView());

    /// <summary>
    /// The jobs stand 72 degrees apart: job 1 at 90, job 2 at 18, job 3 at -54.
    /// </summary>
    static float AngleOf(int number) => 90 - 360f / JobCount * (number - 1);

    static Node OnRing(Node node, int number, float radius = RingRadius) =>
        node.Also(n => n.Position = Vector3.Zero.GetCircleRoundPoint(AngleOf(number), radius).AsVector2());

    static Node Emblem(int number, float size) =>
        Ui.Slot($"job{number}", size, size)
            .Tune<Picture>(picture =>
                picture.Sprite = App.Resources.Sprite($"{ResourceManager.AtlasPath}battlerolejobatlas/job_{number}")
            );

    static Node Job(int number) => OnRing(Emblem(number, 150), number).Tappable().Has(new FadeGroup());

    /// <summary>
    /// The line is placed at 0.56 of the ring's radius, 123.2 of 220, and turned to its job's
    /// angle.
    /// </summary>
    static Node Line(int number) =>
        OnRing(Ui.Art($"line{number}", "kit_rule", RingRadius / 2, 12), number, RingRadius * 0.56f)
            .Turned(AngleOf(number))
            .Hidden();

    /// <summary>
    /// The last character of the name picks the picture: card 3 shows select_3003. The name must
    /// not be empty.
    /// </summary>
    static Node SceneCard(string name) =>
        Ui.Art(name, $"select_300{name[^1]}", 200, 300)
            .With(Ui.Dimmer("mask"), Ui.Art("select", "quality_halo").Stretch(-24));
}
