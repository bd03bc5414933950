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
        var blend = Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (Fill < 1 && FillKind == FillKind.Radial && area is { Width: > 0, Height: > 0 })
        {
            using var sector = Sector(area, painter.Zoom);
            painter.Draw(Sprite, area, Color, Material, blend, DetailOver(area), sector);
            return;
        }
        if (Fill >= 1)
        {
            // Unclipped: a clip that a turned picture turns with is a program of the card's own, and a cost per pixel.
            painter.Draw(Sprite, area, Color, Material, blend, DetailOver(area));
            return;
        }
        painter.Canvas.Save();
        if (FillKind == FillKind.FromLeft)
            painter.Canvas.ClipRect(area with { Right = area.Left + area.Width * Fill });
        else if (FillKind == FillKind.FromBottom)
            painter.Canvas.ClipRect(area with { Top = area.Bottom - area.Height * Fill });
        painter.Draw(Sprite, area, Color, Material, blend, DetailOver(area));
        painter.Canvas.Restore();
    }

    /// <summary>
    /// The filled share as a sweep, clockwise from twelve o'clock, with edges soft across about a pixel at the rim.
    /// A curved clip would cost far more: on the graphics card it is drawn through an atlas of its own.
    /// </summary>
    SKShader Sector(SKRect area, float zoom)
    {
        float rim = Math.Max(area.Width, area.Height) / 2 * zoom;
        float soft = Math.Min(1 / (MathF.Tau * Math.Max(rim, 1)), Math.Min(Fill, 1 - Fill));
        var (inside, half, outside) = (SKColors.Black, SKColors.Black.WithAlpha(128), SKColors.Transparent);
        // Stretched into the rectangle's oval, so that the share is of the way round it.
        var placement = SKMatrix.Concat(
            SKMatrix.CreateScale(1, area.Height / area.Width, area.MidX, area.MidY),
            SKMatrix.CreateRotationDegrees(-90, area.MidX, area.MidY)
        );
        return SKShader.CreateSweepGradient(
            new SKPoint(area.MidX, area.MidY),
            [half, inside, inside, outside, outside, half],
            [0, soft / 2, Fill - soft / 2, Fill + soft / 2, 1 - soft / 2, 1],
            placement
        );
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
