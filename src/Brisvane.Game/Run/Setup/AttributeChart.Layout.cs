/*
 * Builds the nodes of the attribute chart: a radar web, a gauge arc around it for each of the four
 * axes, and a label beyond each arc. Web and Labels can be used apart, since Show accepts another
 * parent for the labels. The names count from 1, as Show expects in desc1 and gauge1/arc.
 */
namespace Brisvane.Game;

public static partial class AttributeChart
{
    const float ArcRoom = 18;

    /// <summary>
    /// Up, left, down, right. This order must match the quarter turns in Gauge, or labels and arcs
    /// would part.
    /// </summary>
    static readonly Vector2[] Axes = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>The chart, with the labels as its children.</summary>
    public static Node Layout(float diameter) => Web(diameter).With(Labels(diameter));

    public static Node Web(float diameter) =>
        Ui.Radar(Name, diameter - 2 * ArcRoom).With(Axes.Select((_, axis) => Gauge(axis, diameter)));

    /// <summary>
    /// At a diameter of 148 a label's position is 74 + 30 = 104 from the centre.
    /// </summary>
    public static IEnumerable<Node> Labels(float diameter) =>
        Axes.Select(
            (axis, index) =>
                Ui.Text($"desc{index + 1}", "", Theme.Caption with { LineHeight = 1.15f }, 64, 56)
                    .Also(label => label.Position = axis * (diameter / 2 + 30))
        );

    static Node Gauge(int axis, float diameter) =>
        Ui.Group($"gauge{axis + 1}", Arc("track", diameter, share: 1).Faded(0.16f), Arc("arc", diameter, share: 0))
            .Turned(90 * axis);

    static Node Arc(string name, float diameter, float share) =>
        Ui.Art(name, "setup_gauge", diameter, diameter)
            .Tune<Picture>(ring => ring.FillKind = FillKind.Radial)
            .Also(arc => Span(arc, share));
}
