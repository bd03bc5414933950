namespace Brisvane.Engine;

/// <summary>Shows the node's children only inside its rectangle.</summary>
public sealed class RectClip : Mask
{
    /// <summary>Of a fade's width, from the edge; further in it is too faint to see.</summary>
    const float NoticedShare = 0.85f;

    static readonly SKShader FadeOut = SKShader.CreateLinearGradient(
        SKPoint.Empty,
        new SKPoint(0, 1),
        [SKColors.Black, SKColors.Transparent],
        SKShaderTileMode.Clamp
    );

    bool fading;

    public Insets Padding { get; set; }

    /// <summary>The width of the fade at the left and right edges (x) and at the top and bottom (y).</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Whether the bottom edge fades as the top one does.</summary>
    public bool FadesBottom { get; set; } = true;

    public float CornerRadius { get; set; }

    public override Box Window => Node.Rect.Shrunk(Padding);

    internal override void Open(Painter painter, Vector2 size)
    {
        var area = Area(size);
        if (CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(area, CornerRadius);
            painter.Canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
            painter.Canvas.ClipRect(area);
        // The layer is costly, and a cell's picture seldom reaches the fade.
        var clear = Window.Shrunk(new Insets(Softness.X * NoticedShare, Softness.Y * NoticedShare));
        fading = Softness != Vector2.Zero && ReachesFade(Node, Matrix3x2.Identity, clear);
        if (fading)
            painter.Canvas.SaveLayer(area, null);
    }

    internal override void Close(Painter painter, Vector2 size)
    {
        if (!fading)
            return;
        var area = Area(size);
        if (Softness.Y > 0)
        {
            Erase(painter, new SKMatrix(area.Width, 0, area.Left, 0, Softness.Y, area.Top, 0, 0, 1));
            if (FadesBottom)
                Erase(painter, new SKMatrix(area.Width, 0, area.Left, 0, -Softness.Y, area.Bottom, 0, 0, 1));
        }
        if (Softness.X > 0)
        {
            Erase(painter, new SKMatrix(0, Softness.X, area.Left, area.Height, 0, area.Top, 0, 0, 1));
            Erase(painter, new SKMatrix(0, -Softness.X, area.Right, area.Height, 0, area.Top, 0, 0, 1));
        }
    }

    bool ReachesFade(Node parent, Matrix3x2 parentMatrix, Box clear)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!child.Shown)
                continue;
            var matrix = child.LocalMatrix * parentMatrix;
            foreach (var component in child.ComponentSpan)
                if (
                    component is Graphic graphic
                    && Crosses(child.Rect.Shrunk(graphic is Picture ? 0 : -graphic.Reach).Transformed(matrix), clear)
                )
                    return true;
            if (ReachesFade(child, matrix, clear))
                return true;
        }
        return false;
    }

    bool Crosses(Box drawn, Box clear) =>
        (Softness.X > 0 && (drawn.Min.X < clear.Min.X || drawn.Max.X > clear.Max.X))
        || (Softness.Y > 0 && (drawn.Max.Y > clear.Max.Y || (FadesBottom && drawn.Min.Y < clear.Min.Y)));

    /// <param name="edge">Lays the unit square along an edge, with its y pointing inwards.</param>
    static void Erase(Painter painter, SKMatrix edge)
    {
        var paint = painter.Fill(Color.White);
        paint.IsAntialias = false;
        paint.Shader = FadeOut;
        paint.BlendMode = SKBlendMode.DstOut;
        painter.Canvas.Save();
        painter.Canvas.Concat(edge);
        painter.Canvas.DrawRect(-0.1f, -0.1f, 1.2f, 1.1f, paint);
        painter.Canvas.Restore();
    }

    SKRect Area(Vector2 size) => new(Padding.Left, Padding.Top, size.X - Padding.Right, size.Y - Padding.Bottom);
}

/// <summary>Shows the node's children only where the node's own <see cref="Picture"/> is opaque.</summary>
public sealed class PictureMask : Mask
{
    /// <summary>Whether the picture itself is drawn as well.</summary>
    public bool ShowsPicture { get; set; } = true;

    // The layer is costly, and most masks stand over a hidden child.
    bool HasShownChild
    {
        get
        {
            foreach (var child in Node.ChildSpan)
                if (child.Shown && !child.IgnoresMask)
                    return true;
            return false;
        }
    }

    internal override void Open(Painter painter, Vector2 size)
    {
        if (!HasShownChild)
            return;
        painter.Canvas.ClipRect(SKRect.Create(size.X, size.Y));
        painter.Canvas.SaveLayer();
    }

    internal override void Close(Painter painter, Vector2 size)
    {
        if (!HasShownChild || Node.TryGet<Picture>() is not { Sprite: { } sprite } picture)
            return;
        var paint = painter.Fill(Color.White);
        paint.BlendMode = SKBlendMode.DstIn;
        painter.Canvas.SaveLayer(paint);
        var area = picture.Area(size);
        painter.Draw(sprite, area, Color.White, detail: picture.DetailOver(area));
    }
}
