namespace Brisvane.Engine;

/// <summary>How <see cref="Picture.Fill"/> uncovers a picture.</summary>
public enum FillKind
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A sprite over its node's rectangle. Without a sprite it draws nothing.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set; }
    public Material? Material { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool Glows { get; set; }

    /// <summary>How much finer than its rectangle the sprite is rasterised, for a node that is shown scaled up.</summary>
    public float Detail { get; set; } = 1;

    public FillKind FillKind { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    internal SKRect Area(Vector2 size)
    {
        var fitted =
            KeepsAspect && Sprite is not null
                ? Sprite.Size * Math.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y)
                : size;
        return SKRect.Create((size.X - fitted.X) / 2, (size.Y - fitted.Y) / 2, fitted.X, fitted.Y);
    }

    internal float DetailOver(SKRect area) => Sprite!.DetailFor(new Vector2(area.Width, area.Height)) * Detail;

    internal override bool IsOpaque(Painter painter) =>
        this is { Sprite: not null, Material: null, KeepsAspect: false, Glows: false, Fill: 1, Alpha: >= 1 }
        && Sprite.Rasterise(DetailOver(Area(Node.Size)) * painter.Density, missed: null, painter.Card).IsOpaque;

    protected internal override void Prepare(float pixelsPerUnit) =>
        Sprite?.Prepare(DetailOver(Area(Node.Size)) * pixelsPerUnit);

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Sprite is null || Fill <= 0 || Alpha <= 0)
            return;
        var area = Area(size);
        painter.Canvas.Save();
        if (Fill < 1)
            ClipToFill(painter.Canvas, area);
        painter.Draw(Sprite, area, Color, Material, Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver, DetailOver(area));
        painter.Canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillKind == FillKind.FromLeft)
            canvas.ClipRect(area with { Right = area.Left + area.Width * Fill });
        else if (FillKind == FillKind.FromBottom)
            canvas.ClipRect(area with { Top = area.Bottom - area.Height * Fill });
        else
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(area.MidX, area.MidY);
            builder.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), -90, 360 * Fill, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
        }
    }
}

/// <summary>A rectangle of one colour: a dimmer, a rule, a plain ground.</summary>
public sealed class Swatch : Graphic
{
    public float CornerRadius { get; set; }

    internal override bool IsOpaque(Painter painter) => CornerRadius == 0 && Alpha >= 1;

    protected internal override void Draw(Painter painter, Vector2 size) =>
        painter.Canvas.DrawRoundRect(0, 0, size.X, size.Y, CornerRadius, CornerRadius, painter.Fill(Color));
}
