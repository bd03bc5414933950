namespace Brisvane.Engine;

/// <summary>Sets children side by side like words, and begins a new line where the node's width runs out.</summary>
public sealed class FlowLayout : GroupLayout
{
    public Vector2 Gap { get; set; }

    public override void Arrange()
    {
        List<(Node Child, Vector2 Corner)> placed = [];
        var (next, extent) = (Vector2.Zero, Vector2.Zero);
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPart(child))
                continue;
            if (next.X > 0 && next.X + child.Width > Node.Width - Padding.Total.X)
                next = new Vector2(0, extent.Y + Gap.Y);
            placed.Add((child, next));
            extent = Vector2.Max(extent, next + child.Size);
            next.X += child.Width + Gap.X;
        }

        var origin = Frame(extent);
        foreach (var (child, corner) in placed)
            Place(child, origin + corner);
    }
}
