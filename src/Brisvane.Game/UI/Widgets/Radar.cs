/*
 * Draws a radar chart as two meshes, a web of axes and rings and a filled polygon over it.
 * RefeshRadarGraph is the way in: it hands the polygon the same data array and the web's present
 * radius, redraws both and restarts the growth. Both meshes take their corners from
 * RadarShapes.Points, which keeps each value on its own axis.
 */
namespace Brisvane.Game;

/// <summary>One axis of a radar chart.</summary>
public readonly record struct GraphData(string _desc, float _value)
{
    /// <summary>
    /// A value of 999 lands on the outermost ring; 333 gives a rate of a third.
    /// </summary>
    const float OuterRing = 999;

    /// <summary>The share of the radius; more than 1 reaches beyond the web.</summary>
    public float Rate => _value / OuterRing;
}

/// <summary>The web of a radar chart, which drives the polygon over it. The first axis points up, the rest go anticlockwise.</summary>
public sealed class UIRadarGraphManager : MeshGraphic
{
    public GraphData[] _datas = [];

    /// <summary>The rings, counting the centre as one.</summary>
    public int _rulingCount = 4;

    public float _lineWidth = 1;
    public float _radarLineWidth = 1;
    public Color _lineColor = new(0.5f, 0.5f, 0.5f);
    public UIRadarImage _radarImage = null!;
    public float _tweenTime = 1;

    /// <summary>
    /// Read off the node at each use, whereas the polygon keeps the number from the last refresh.
    /// After a resize, only another refresh makes the two match.
    /// </summary>
    float _radius => Math.Min(Node.Width, Node.Height) / 2;

    /// <summary>The ends of the axes.</summary>
    Vector2[] _vertexs => RadarShapes.Points(_datas, _ => _radius);

    /// <summary>Shows new values; the polygon grows from the centre.</summary>
    public void RefeshRadarGraph(GraphData[] datas)
    {
        _datas = datas;
        Redraw();
        (_radarImage._datas, _radarImage._radius, _radarImage._lineWidth) = (datas, _radius, _radarLineWidth);
        _radarImage.Redraw();
        // A growth still running from an earlier refresh would otherwise go on setting the scale
        // against the new one.
        _radarImage.Node.KillTweens();
        _radarImage.Node.Scaled(0).ScaleTo(1, _tweenTime);
    }

    protected override void Build(Mesh mesh)
    {
        // The data starts out empty, so a chart drawn before its first refresh comes through here.
        if (_datas.Length < RadarShapes.FewestAxes)
        {
            base.Build(mesh);
            return;
        }
        foreach (var end in _vertexs)
            mesh.AddLine(Vector2.Zero, end, _lineWidth, _lineColor);
        // With 4 rulings the rings stand at 1/3, 2/3 and the whole radius. With 1 the loop never
        // runs, so nothing is divided by zero.
        for (int ring = 1; ring < _rulingCount; ring++)
            mesh.AddOutline(
                RadarShapes.Points(_datas, _ => _radius / (_rulingCount - 1) * ring),
                _lineWidth,
                _lineColor
            );
    }
}

/// <summary>The value polygon of a radar chart.</summary>
public sealed class UIRadarImage : MeshGraphic
{
    static readonly Color Fill = Color.Bytes(62, 82, 116).WithAlpha(0.5f);
    static readonly Color Outline = Color.Bytes(209, 223, 246);

    public GraphData[] _datas = [];
    public float _radius;
    public float _lineWidth;

    protected override void Build(Mesh mesh)
    {
        if (_datas.Length < RadarShapes.FewestAxes)
        {
            base.Build(mesh);
            return;
        }
        var points = RadarShapes.Points(_datas, data => data.Rate * _radius);
        // A fan of triangles from the centre; the remainder joins the last corner to the first.
        for (int k = 0; k < points.Length; k++)
            mesh.AddTriangle(Vector2.Zero, points[k], points[(k + 1) % points.Length], Fill);
        mesh.AddOutline(points, _lineWidth, Outline);
    }
}

file static class RadarShapes
{
    public const int FewestAxes = 3;

    public static Vector2[] Points(GraphData[] axes, Func<GraphData, float> radius) =>
        [
            .. axes.Select(
                (axis, k) =>
                {
                    // Of four axes, the first is at 90 degrees (0, 1) and the second at 180
                    // degrees (-1, 0).
                    var (sin, cos) = MathF.SinCos(MathF.PI / 2 + k * MathF.Tau / axes.Length);
                    return radius(axis) * new Vector2(cos, sin);
                }
            ),
        ];

    public static void AddOutline(this Mesh mesh, Vector2[] points, float width, Color color)
    {
        for (int k = 0; k < points.Length; k++)
            mesh.AddLine(points[k], points[(k + 1) % points.Length], width, color);
    }

    public static void AddLine(this Mesh mesh, Vector2 start, Vector2 end, float width, Color color)
    {
        // Neighbouring values of 0 both fall on the centre, and normalizing a zero vector gives
        // NaN.
        if (start == end)
            return;
        // Half the width to either side of the line. The sign keeps the side vector from pointing
        // down, so a line drawn leftwards lists its upper edge first, as one drawn rightwards
        // does.
        var along = Vector2.Normalize(end - start) * width / 2;
        var side = new Vector2(-along.Y, along.X) * (along.X < 0 ? -1 : 1);
        mesh.AddQuad(start + side, end + side, end - side, start - side, color);
    }
}
