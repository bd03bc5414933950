/*
 * Holds the plain values that nodes are laid out with: rectangles, edge distances and anchor
 * fractions. With y up, Min is the lower left corner and Max the upper right, and nothing here
 * puts swapped corners in order. Node builds its rectangle around its pivot and passes it through
 * Transformed to get its box on the canvas.
 */
namespace Brisvane.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Box other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Strict, unlike Contains: boxes that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Bottom moves Min and Top moves Max, as y points up. Insets larger than the box leave Min
    /// beyond Max.
    /// </summary>
    public Box Shrunk(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    public Box Transformed(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        // Sums how far the half width and half height reach along each axis: a 4 by 2 box turned
        // 90 degrees reaches (1, 2), so it becomes 2 by 4.
        var reach =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y / 2);
        return new Box(centre - reach, centre + reach);
    }
}

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// Each value counts for both sides: (3, 5) has a Total of (6, 10).
    /// </summary>
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>The nine usual anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
