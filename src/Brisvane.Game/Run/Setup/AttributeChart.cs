namespace Brisvane.Game;

/// <summary>
/// The four attributes as a radar chart, with a label at the end of each axis. The web reaches to 999 and a life starts
/// far below that, so an arc outside each axis also sets its value against the best of its kind.
/// </summary>
public static class AttributeChart
{
    public const string Name = "RaderGraphPanel";

    const float FullArcDegrees = 78;
    const float ArcRoom = 18;
    const float GrowSeconds = 0.5f;

    static readonly Vector2[] Axes = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>The chart, with the labels as its children.</summary>
    public static Node Layout(float diameter) => Web(diameter).With(Labels(diameter));

    public static Node Web(float diameter) =>
        Ui.Radar(Name, diameter - 2 * ArcRoom).With(Axes.Select((_, axis) => Gauge(axis, diameter)));

    public static IEnumerable<Node> Labels(float diameter) =>
        Axes.Select(
            (axis, index) =>
                Ui.Text($"desc{index + 1}", "", Theme.Caption with { LineHeight = 1.15f }, 64, 56)
                    .Also(label => label.Position = axis * (diameter / 2 + 30))
        );

    public static int[] ValuesOf(RoleEntity row) => [row.strength, row.wisdom, row.physique, row.family];

    /// <param name="type">The <see cref="RoleType"/> whose rows the values are compared with.</param>
    /// <param name="labels">The parent of the labels, when it is not the chart.</param>
    public static void Show(Node chart, int[] values, int type, Node? labels = null)
    {
        GraphData[] axes = [.. LocalDataMgr.GetInstance.SkillName.Zip(values, (name, n) => new GraphData(name, n))];
        chart.Get<UIRadarGraphManager>().RefeshRadarGraph(axes);

        var peers = EventManager.Instance.role_table.Entities.Where(row => row.tpye == type);
        float best = Math.Max(1, peers.SelectMany(ValuesOf).Concat(values).Max());
        foreach (var (axis, (name, value)) in axes.Index())
        {
            (labels ?? chart).SetText($"desc{axis + 1}", $"{name}\n{values[axis]}");
            var arc = chart[$"gauge{axis + 1}/arc"];
            arc.KillTweens();
            Tween.Number(0, Math.Max(0, value) / best, GrowSeconds, share => Span(arc, share), arc);
        }
    }

    static Node Gauge(int axis, float diameter) =>
        Ui.Group($"gauge{axis + 1}", Arc("track", diameter, share: 1).Faded(0.16f), Arc("arc", diameter, share: 0))
            .Turned(90 * axis);

    static Node Arc(string name, float diameter, float share) =>
        Ui.Art(name, "setup_gauge", diameter, diameter)
            .Tune<Picture>(ring => ring.FillKind = FillKind.Radial)
            .Also(arc => Span(arc, share));

    /// <summary>Spreads an arc evenly to both sides of its axis.</summary>
    static void Span(Node arc, float share)
    {
        arc.Get<Picture>().Fill = share * FullArcDegrees / 360;
        arc.Rotation = share * FullArcDegrees / 2;
    }
}
