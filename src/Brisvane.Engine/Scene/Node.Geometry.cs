namespace Brisvane.Engine;

// Canvas units, y up. Anchors are fractions of the parent's rectangle, the pivot a fraction of the node's own.
public sealed partial class Node
{
    const int MostLayoutRounds = 4;

    Vector2 anchorMin = Anchor.Centre;
    Vector2 anchorMax = Anchor.Centre;
    Vector2 sizeDelta;
    bool layoutStale = true;

    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>The anchored position: where the pivot stands, measured from the anchors.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A row, column or grid leaves this child where it is.</summary>
    public bool IgnoresLayout { get; set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Resize(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Resize(ref anchorMax, value);
    }

    /// <summary>How much larger the node is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Resize(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => Position - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => Position + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Where the pivot stands, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    /// <summary>Where the pivot stands, measured from the centre of the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldCentre => ToWorld(Rect.Centre);

    /// <summary>The node's rectangle, measured from its own pivot.</summary>
    public Box Rect
    {
        get
        {
            var size = Size;
            return new Box(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>The smallest upright box around the node, measured from the centre of the canvas.</summary>
    public Box WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    Vector2 AnchorSpan => Parent is null || anchorMin == anchorMax ? default : Parent.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint =>
        Parent is null ? default : Parent.Size * (anchorMin + (anchorMax - anchorMin) * Pivot - Parent.Pivot);

    public void SetScale(float scale) => Scale = new Vector2(scale);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + sizeDelta * Pivot;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point measured from this node's pivot; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Asks for a new layout of this node and of whatever depends on it, at the end of the frame.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.layoutStale = true;
    }

    /// <summary>Brings the layout from here down up to date now, visible or not.</summary>
    public void UpdateLayout()
    {
        // A new size may change what the children need, so go round until nothing moves.
        for (int round = 0; layoutStale && round < MostLayoutRounds; round++)
        {
            layoutStale = false;
            foreach (var child in children)
                if (child.shown)
                    child.UpdateLayout();
            foreach (var component in components)
                if (component is ILayout layout && component.Enabled)
                    layout.Arrange();
        }
    }

    void Resize(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Resized();
    }

    void Resized()
    {
        InvalidateLayout();
        foreach (var child in children)
            if (child.anchorMin != child.anchorMax)
                child.Resized();
    }
}
