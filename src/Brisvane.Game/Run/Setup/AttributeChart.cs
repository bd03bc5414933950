namespace Brisvane.Game;

/// <summary>
/// The four attributes as a radar chart, with a label at the end of each axis. The web reaches to 999 and a life starts
/// far below that, so an arc outside each axis also sets its value against the best of its kind.
/// </summary>
public static partial class AttributeChart
{
    public const string Name = "RaderGraphPanel";

    const float FullArcDegrees = 78;
    const float GrowSeconds = 0.5f;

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

    /// <summary>Spreads an arc evenly to both sides of its axis.</summary>
    static void Span(Node arc, float share)
    {
        arc.Get<Picture>().Fill = share * FullArcDegrees / 360;
        arc.Rotation = share * FullArcDegrees / 2;
    }
}
