namespace Brisvane.Engine;

/// <summary>Triangles, each of one colour, measured from the centre of a node's rectangle, y up.</summary>
public sealed class Mesh
{
    readonly List<(Vector2 A, Vector2 B, Vector2 C, Color Color)> triangles = [];

    public IReadOnlyList<(Vector2 A, Vector2 B, Vector2 C, Color Color)> Triangles => triangles;

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => triangles.Add((a, b, c, color));

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(c, d, a, color);
    }
}

/// <summary>A graphic that builds its own coloured mesh, again after each <see cref="Redraw"/> or change of size.</summary>
public abstract class MeshGraphic : Graphic
{
    const float LargestSide = 4096;

    (SKPath Path, Color Color)[]? shapes;
    Vector2 builtFor;
    SKImage? picture;
    float pictureScale;

    protected internal override float Reach => Math.Max(Node.Width, Node.Height);

    public void Redraw() => shapes = null;

    public Mesh BuildMesh()
    {
        var mesh = new Mesh();
        Build(mesh);
        return mesh;
    }

    /// <summary>Adds the triangles; by default the node's rectangle in the graphic's colour.</summary>
    protected virtual void Build(Mesh mesh)
    {
        var half = Node.Size / 2;
        mesh.AddQuad(-half, half with { X = -half.X }, half, half with { Y = -half.Y }, Color);
    }

    // Filled on the graphics card, a path of many edges goes through a multisampled atlas, which software drawing pays
    // for dearly; so the mesh is filled in memory, as a picture, whenever it or its size on screen changes.
    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0)
            return;
        // In eighths, so that a mesh whose size on screen changes a little is not filled again.
        float scale = Math.Min(MathF.Ceiling(painter.Zoom * 8) / 8, LargestSide / Math.Max(size.X, size.Y));
        if (scale <= 0)
            return;
        if (shapes is null || builtFor != size)
            (shapes, builtFor, pictureScale) = (Shape(size), size, 0);
        if (picture is null || pictureScale != scale)
        {
            picture?.Dispose();
            (picture, pictureScale) = (Fill(shapes, size, scale), scale);
        }
        painter.DrawMade(picture, SKRect.Create(size.X, size.Y));
    }

    static SKImage Fill((SKPath Path, Color Color)[] shapes, Vector2 size, float scale)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale))
        );
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Scale(scale);
        foreach (var (path, color) in shapes)
        {
            paint.Color = color.ToSkia();
            surface.Canvas.DrawPath(path, paint);
        }
        return surface.Snapshot();
    }

    // One path for each colour, all wound the same way: smooth outer edges, and no seams between triangles.
    (SKPath, Color)[] Shape(Vector2 size)
    {
        return
        [
            .. BuildMesh()
                .Triangles.GroupBy(triangle => triangle.Color)
                .Select(group =>
                {
                    using var path = new SKPathBuilder();
                    foreach (var (a, b, c, _) in group)
                        path.AddPoly(
                            Vector2.Cross(b - a, c - a) > 0
                                ? [Point(a), Point(b), Point(c)]
                                : [Point(a), Point(c), Point(b)]
                        );
                    return (path.Detach(), group.Key);
                }),
        ];

        SKPoint Point(Vector2 vertex) => new(size.X / 2 + vertex.X, size.Y / 2 - vertex.Y);
    }
}
