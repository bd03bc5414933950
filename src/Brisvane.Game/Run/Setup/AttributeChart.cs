namespace Brisvane.Game;

/// <summary>The four attributes as a radar chart, with a label at the end of each axis.</summary>
public static class AttributeChart
{
    public const string Name = "RaderGraphPanel";

    const float OutlineWidth = 2.5f;

    /// <summary>Below this, values would be a speck on a web that reaches to 999.</summary>
    const int SmallValues = 100;

    /// <summary>Where a magnified chart puts the role table's largest value, on the web's own scale.</summary>
    const float MagnifiedLargest = 900;

    static readonly Vector2[] Axes = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>The chart, with the labels as its children.</summary>
    public static Node Layout(float diameter) => Web(diameter).With(Labels(diameter));

    public static Node Web(float diameter) =>
        Ui.Radar(Name, diameter).Also(chart => chart.With(Ui.Group("lens", chart["values"])));

    public static IEnumerable<Node> Labels(float diameter) =>
        Axes.Select(
            (axis, index) =>
                Ui.Text($"desc{index + 1}", "", Theme.Caption with { LineHeight = 1.15f }, 64, 56)
                    .Also(label => label.Position = axis * (diameter / 2 + 32))
        );

    public static int[] ValuesOf(RoleEntity row) => [row.strength, row.wisdom, row.physique, row.family];

    /// <param name="type">The <see cref="RoleType"/> whose rows the values are compared with.</param>
    /// <param name="labels">The parent of the labels, when it is not the chart.</param>
    public static void Show(Node chart, int[] values, int type, Node? labels = null)
    {
        string[] names = LocalDataMgr.GetInstance.SkillName;
        int largest = EventManager
            .Instance.role_table.Entities.Where(row => row.tpye == type)
            .SelectMany(ValuesOf)
            .Concat(values)
            .Max();
        float zoom = largest is > 0 and < SmallValues ? MagnifiedLargest / largest : 1;
        var web = chart.Get<UIRadarGraphManager>();
        chart["lens"].SetScale(zoom);
        web._radarLineWidth = OutlineWidth / zoom;
        web.RefeshRadarGraph([.. names.Zip(values, (name, value) => new GraphData(name, value))]);
        foreach (var (index, name) in names.Index())
            (labels ?? chart).SetText($"desc{index + 1}", $"{name}\n{values[index]}");
    }
}
