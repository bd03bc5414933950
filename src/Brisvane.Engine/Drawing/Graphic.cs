namespace Brisvane.Engine;

/// <summary>A component that draws inside its node's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>A picture's tint, a text's ink.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>How far outside its rectangle the graphic may draw; it is skipped when all of that is out of sight.</summary>
    protected internal virtual float Reach => 8;

    /// <summary>Draws with the origin at the rectangle's top left corner and y down.</summary>
    protected internal abstract void Draw(Painter painter, Vector2 size);

    /// <summary>Whether nothing shows through the graphic anywhere in its rectangle.</summary>
    internal virtual bool IsOpaque(Painter painter) => false;

    /// <summary>Starts, in the background, the rasterising that <see cref="Draw"/> will need.</summary>
    protected internal virtual void Prepare(float pixelsPerUnit) { }
}

/// <summary>A component that limits where its node's children are seen.</summary>
public abstract class Mask : Component
{
    /// <summary>The area in which the children can be seen and tapped, measured from the node's pivot.</summary>
    public virtual Box Window => Node.Rect;

    /// <summary>Runs before the children are drawn, in the space of <see cref="Graphic.Draw"/>.</summary>
    internal abstract void Open(Painter painter, Vector2 size);

    internal abstract void Close(Painter painter, Vector2 size);
}
