namespace Brisvane.Engine;

/// <summary>A component that sizes its node or places its children. It runs after the children's own layouts.</summary>
public interface ILayout
{
    void Arrange();
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>What rows, columns and grids share: they place shown children from the top left.</summary>
public abstract class GroupLayout : Component, ILayout
{
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;

    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    public abstract void Arrange();

    protected static bool TakesPart(Node child) => child.Shown && !child.IgnoresLayout;

    /// <summary>Fits the node to its content where asked, and gives the content's corner, measured right and down.</summary>
    protected Vector2 Frame(Vector2 content)
    {
        if (FitWidth)
            Node.Width = content.X + Padding.Total.X;
        if (FitHeight)
            Node.Height = content.Y + Padding.Total.Y;
        return new Vector2(Padding.Left, Padding.Top) + (Node.Size - Padding.Total - content) * Gravity;
    }

    protected Vector2 Gravity => new(Align.X, 1 - Align.Y);

    /// <param name="corner">The child's top left corner, measured right and down from the node's.</param>
    protected static void Place(Node child, Vector2 corner)
    {
        var size = child.Size;
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.Size = size;
        child.Position = new Vector2(corner.X + size.X * child.Pivot.X, -corner.Y - size.Y * (1 - child.Pivot.Y));
    }
}

/// <summary>A row or a column. Children keep their own length along it.</summary>
public sealed class StackLayout : GroupLayout
{
    public Axis Axis { get; set; }
    public float Gap { get; set; }

    /// <summary>Makes each child of a column as wide as the column, and each child of a row as high as the row.</summary>
    public bool FillAcross { get; set; }

    public override void Arrange()
    {
        int along = (int)Axis;
        int across = 1 - along;
        var content = Vector2.Zero;
        int count = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPart(child))
                continue;
            if (FillAcross)
                child.Size = child.Size.WithElement(across, (Node.Size - Padding.Total)[across]);
            content[along] += child.Size[along] + (count++ > 0 ? Gap : 0);
            content[across] = Math.Max(content[across], child.Size[across]);
        }

        var next = Frame(content);
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPart(child))
                continue;
            var corner = next;
            corner[across] += (content[across] - child.Size[across]) * Gravity[across];
            Place(child, corner);
            next[along] += child.Size[along] + Gap;
        }
    }
}

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : GroupLayout
{
    public Vector2 Cell { get; set; } = new(100, 100);
    public Vector2 Gap { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    public override void Arrange()
    {
        int count = 0;
        foreach (var child in Node.ChildSpan)
            if (TakesPart(child))
                count++;
        var step = Cell + Gap;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Width - Padding.Total.X + Gap.X) / step.X));
        var extent = new Vector2(Math.Min(columns, count), (count + columns - 1) / columns);
        var origin = Frame(Vector2.Max(extent * step - Gap, Vector2.Zero));

        int index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!TakesPart(child))
                continue;
            child.Size = Cell;
            Place(child, origin + new Vector2(index % columns, index / columns) * step);
            index++;
        }
    }
}
