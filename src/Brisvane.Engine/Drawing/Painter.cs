using System.Numerics;

namespace Brisvane.Engine;

/// <summary>The canvas as a graphic sees it, with the opacity and greying that it inherits.</summary>
public sealed class Painter : IDisposable
{
    const int MostLooks = 256;

    // Greying keeps a little blue, as faded ink does.
    static readonly Vector3 GreyWeights = new(.26f, .5f, .1f);
    static readonly Vector3 GreyLift = new(.04f, .04f, .06f);

    readonly SKPaint paint = new();
    readonly Dictionary<(SKColor Hue, bool Grey), SKColorFilter> looks = [];

    // The copies of one sprite drawn at once, kept from call to call; the places past the last copy are empty.
    SKRect[] copyAreas = [];
    SKRotationScaleMatrix[] copyPlaces = [];
    SKColor[] copyTints = [];

    // What this painter moved onto a card of its own, when the canvas is not the window's: kept here rather than in the
    // shared cache, which frees what it holds on the window's thread, and freed with the painter, on its own.
    Dictionary<(Sprite Sprite, float Scale), SKImage>? ownUploads;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Pixels per canvas unit.</summary>
    public float Density { get; internal set; } = 1;

    /// <summary>Seconds since the boot, for what moves by itself.</summary>
    public float Time { get; internal set; }

    internal float Opacity { get; set; }
    internal bool Grey { get; set; }

    /// <summary>The size on screen of one unit of the node being drawn, in pixels.</summary>
    internal float Zoom { get; set; }

    /// <summary>The graphics card that the canvas draws on; none for a canvas in memory.</summary>
    internal GRContext? Card => Canvas.Context as GRContext;

    /// <summary>The kinds of pictures drawn so far.</summary>
    internal HashSet<PictureKind> Kinds { get; } = [];

    /// <summary>Called when a picture is not rasterised yet.</summary>
    internal Action? Missed { get; set; }

    /// <summary>Pictures moved to the card stay with this painter, as for a card beside the window's.</summary>
    internal bool KeepsUploads
    {
        get => ownUploads is not null;
        init => ownUploads = value ? [] : null;
    }

    /// <summary>The shared paint, as the last call left it.</summary>
    internal SKPaint Paint => paint;

    /// <summary>The shared paint, reset to fill in one colour. It holds until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = (Grey ? Greyed(color) : color).WithAlpha(color.A * Opacity).ToSkia();
        return paint;
    }

    /// <summary>The shared paint, reset to draw round-ended lines.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Draws a sprite over a rectangle; one with slices keeps its corners.</summary>
    /// <param name="detail">The size to rasterise at, relative to the sprite's own; by default what the rectangle needs.</param>
    /// <param name="coverage">Whose alpha the picture's is multiplied by; in the canvas's units. Ignored for slices.</param>
    public void Draw(
        Sprite sprite,
        SKRect target,
        Color tint,
        Material? material = null,
        SKBlendMode blend = SKBlendMode.SrcOver,
        float? detail = null,
        SKShader? coverage = null
    )
    {
        var size = new Vector2(target.Width, target.Height);
        if (size.X <= 0 || size.Y <= 0)
            return;
        float scale = (detail ?? sprite.DetailFor(size)) * Density;
        var raster = sprite.Rasterise(scale, Missed, Card);
        if (raster.Image is not { } image)
            return;

        bool tinted = Look(tint, Grey || material == Material.Grey);
        bool replaces =
            raster.IsOpaque && tint.A * Opacity >= 1 && material is not { HasShader: true } && coverage is null;
        paint.BlendMode = replaces && blend == SKBlendMode.SrcOver ? SKBlendMode.Src : blend;
        var kind = new PictureKind(
            paint.BlendMode,
            tinted,
            tint.A * Opacity < 1,
            Canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 },
            false,
            sprite.Slices is not null,
            material is { HasShader: true } ? material.Name : null,
            coverage is not null
        );
        if (sprite.Slices is { } slices)
        {
            Note(kind.From(image.Info.Size, levels: image.IsTextureBacked && raster.HasSmallerSizes));
            DrawSliced(image, raster.Scale, slices, target);
            return;
        }

        var stretch = size / sprite.Size;
        var area = SKRect.Create(
            target.Left + raster.Area.Left * stretch.X,
            target.Top + raster.Area.Top * stretch.Y,
            raster.Area.Width * stretch.X,
            raster.Area.Height * stretch.Y
        );
        bool shrunk = area.Width * Zoom < image.Width * 0.6f;
        // One drawn shrunk keeps its pixels in memory, from which the card's copy gets its smaller sizes.
        if (!shrunk && Card is { } card && !image.IsTextureBacked)
            image = ownUploads is null ? sprite.Upload(scale, card).Image! : OwnUpload(sprite, raster, card);
        // A picture already on the card without them would be copied, and its sizes made, at every draw.
        bool smaller = shrunk && (!image.IsTextureBacked || raster.HasSmallerSizes);
        bool shaded = material is { HasShader: true } || coverage is not null;
        // Only a plain picture is copied when it lands on whole pixels; one in a tint or a shader is always filtered.
        var corner = shaded || tinted ? null : WholePixels(area, image);
        Note(
            kind.From(image.Info.Size, levels: smaller || RasterCache.TakesSmallerSizes(image)) with
            {
                Smaller = smaller,
                Aligned = corner is not null,
            }
        );
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, smaller ? SKMipmapMode.Linear : SKMipmapMode.None);
        if (shaded)
            DrawShaded(image, area, target, sampling, material, coverage);
        else
            DrawPlain(image, area, corner, sampling);
    }

    /// <summary>
    /// Draws a picture that a graphic made in memory for itself, as a mesh's filling is, over an area. The card takes
    /// it as it is, without smaller sizes.
    /// </summary>
    internal void DrawMade(SKImage image, SKRect area)
    {
        bool tinted = Look(Color.White, Grey);
        var corner = tinted ? null : WholePixels(area, image);
        bool turned = Canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 };
        var kind = new PictureKind(SKBlendMode.SrcOver, tinted, Opacity < 1, turned, false, false, null, false);
        Note(kind.From(image.Info.Size, levels: false) with { Aligned = corner is not null });
        DrawPlain(image, area, corner, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    void DrawPlain(SKImage image, SKRect area, SKPoint? corner, SKSamplingOptions sampling)
    {
        if (corner is { } pixel)
        {
            // Set exactly, so that the card copies it as the rehearsal did; off by a rounding, it would be filtered.
            Canvas.Save();
            Canvas.SetMatrix(SKMatrix.CreateTranslation(pixel.X, pixel.Y));
            Canvas.DrawImage(image, 0, 0, sampling, paint);
            Canvas.Restore();
        }
        else
            Canvas.DrawImage(image, area, sampling, paint);
    }

    /// <summary>
    /// Where on the canvas's pixels an image drawn over an area starts, if it lands there unturned, at its own size
    /// and on a whole pixel, within a rounding; none otherwise.
    /// </summary>
    SKPoint? WholePixels(SKRect area, SKImage image)
    {
        const float Rounding = 1 / 128f;
        var matrix = Canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 })
            return null;
        var pixels = matrix.MapRect(area);
        var corner = new SKPoint(MathF.Round(pixels.Left), MathF.Round(pixels.Top));
        return
            Math.Abs(pixels.Width - image.Width) < Rounding
            && Math.Abs(pixels.Height - image.Height) < Rounding
            && Math.Abs(pixels.Left - corner.X) < Rounding
            && Math.Abs(pixels.Top - corner.Y) < Rounding
            ? corner
            : null;
    }

    /// <summary>
    /// Draws copies of one sprite at once, each at its own place, turn, size and tint, as the particles of a burst are:
    /// one draw for them all, where each drawn alone would cost the graphics card as much as a picture does.
    /// </summary>
    /// <param name="detail">The size to rasterise at, relative to the sprite's own.</param>
    public void DrawCopies(Sprite sprite, float detail, ReadOnlySpan<SpriteCopy> copies, SKBlendMode blend)
    {
        if (copies.IsEmpty)
            return;
        var raster = sprite.Rasterise(detail * Density, Missed, Card);
        if (raster.Image is not { } image)
            return;
        Room(copies.Length);
        int drawn = 0;
        foreach (var copy in copies)
        {
            float stretch = copy.Width / sprite.Size.X;
            // From the image's pixels to the canvas, about the copy's centre.
            float scale = raster.Area.Width * stretch / image.Width;
            // A copy of no size is left out: its place would not be a number, and would spoil the whole draw.
            if (!(scale > 0) || !float.IsFinite(scale))
                continue;
            var corner = (new Vector2(raster.Area.Left, raster.Area.Top) - sprite.Size / 2) * stretch;
            copyAreas[drawn] = SKRect.Create(image.Width, image.Height);
            copyPlaces[drawn] = SKRotationScaleMatrix.Create(
                scale,
                float.DegreesToRadians(copy.Degrees),
                copy.Centre.X,
                copy.Centre.Y,
                -corner.X / scale,
                -corner.Y / scale
            );
            copyTints[drawn++] = copy.Tint.WithAlpha(copy.Tint.A * Opacity).ToSkia();
        }
        if (drawn == 0)
            return;
        // The places past the last copy draw nothing.
        copyPlaces.AsSpan(drawn).Clear();
        copyTints.AsSpan(drawn).Fill(SKColors.Transparent);
        Look(Color.White, Grey);
        paint.Color = SKColors.White;
        paint.BlendMode = blend;
        bool smaller = !image.IsTextureBacked || raster.HasSmallerSizes;
        Note(
            new PictureKind(blend, Grey, false, false, smaller, false, null, false, Copies: true).From(
                image.Info.Size,
                smaller
            )
        );
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, smaller ? SKMipmapMode.Linear : SKMipmapMode.None);
        Canvas.DrawAtlas(image, copyAreas, copyPlaces, copyTints, SKBlendMode.Modulate, sampling, paint);
    }

    public void Dispose()
    {
        ForgetLooks();
        paint.Dispose();
        if (ownUploads is null)
            return;
        foreach (var uploaded in ownUploads.Values)
            uploaded.Dispose();
        ownUploads.Clear();
    }

    void DrawSliced(SKImage image, float scale, Insets slices, SKRect target)
    {
        // Corners too large for the rectangle shrink evenly, so that a short pill stays round.
        float fit = Math.Min(
            1,
            Math.Min(target.Width / Math.Max(slices.Total.X, 1), target.Height / Math.Max(slices.Total.Y, 1))
        );
        var centre = new SKRectI(
            (int)(slices.Left * scale),
            (int)(slices.Top * scale),
            image.Width - (int)(slices.Right * scale),
            image.Height - (int)(slices.Bottom * scale)
        );
        Canvas.Save();
        Canvas.Translate(target.Left, target.Top);
        Canvas.Scale(fit / scale);
        Canvas.DrawImageNinePatch(
            image,
            centre,
            SKRect.Create(target.Width * scale / fit, target.Height * scale / fit),
            SKFilterMode.Linear,
            paint
        );
        Canvas.Restore();
    }

    void DrawShaded(
        SKImage image,
        SKRect area,
        SKRect target,
        SKSamplingOptions sampling,
        Material? material,
        SKShader? coverage
    )
    {
        var placement = SKMatrix.CreateScaleTranslation(
            area.Width / image.Width,
            area.Height / image.Height,
            area.Left - target.Left,
            area.Top - target.Top
        );
        using var picture = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, sampling, placement);
        using var shaded = material is { HasShader: true } ? material.Shade(picture, target.Size, Time) : null;
        using var covered = coverage?.WithLocalMatrix(SKMatrix.CreateTranslation(-target.Left, -target.Top));
        using var shader = covered is null ? null : SKShader.CreateBlend(SKBlendMode.DstIn, shaded ?? picture, covered);
        paint.Shader = shader ?? shaded ?? picture;
        area.Offset(-target.Left, -target.Top);
        Canvas.Save();
        Canvas.Translate(target.Left, target.Top);
        Canvas.DrawRect(area, paint);
        Canvas.Restore();
        paint.Shader = null;
    }

    // Grows by doubling, and shrinks when far too large, so that a burst that waxes and wanes rarely reallocates.
    void Room(int count)
    {
        if (copyPlaces.Length >= count && copyPlaces.Length <= Math.Max(16, count * 4))
            return;
        int length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 8));
        (copyAreas, copyPlaces, copyTints) = (
            new SKRect[length],
            new SKRotationScaleMatrix[length],
            new SKColor[length]
        );
    }

    void Note(PictureKind kind)
    {
        if (Kinds.Add(kind))
            PictureKind.Note(kind);
    }

    /// <summary>
    /// Resets the shared paint to draw a picture. A picture in a tint or greyed passes through a colour matrix: tints and
    /// greys are then numbers in one program, where each hue and each greyed tint would be a program of its own,
    /// compiled by the graphics driver as it first appears. A plain picture, the most common by far, goes without the
    /// matrix, which would slow every frame. The fade stays in the paint, so that the particles of one burst, which
    /// fade apart, are still drawn together.
    /// </summary>
    /// <returns>Whether the picture is tinted or greyed.</returns>
    internal bool Look(Color tint, bool grey)
    {
        paint.Reset();
        paint.Color = Color.White.WithAlpha(tint.A * Opacity).ToSkia();
        var hue = tint.WithAlpha(1).ToSkia();
        if (hue == SKColors.White && !grey)
            return false;
        if (!looks.TryGetValue((hue, grey), out var filter))
        {
            if (looks.Count >= MostLooks)
                ForgetLooks();
            looks[(hue, grey)] = filter = SKColorFilter.CreateColorMatrix(Matrix(hue, grey));
        }
        paint.ColorFilter = filter;
        return true;
    }

    // Multiplies by the hue, then greys.
    static float[] Matrix(SKColor hue, bool grey)
    {
        var scale = new Vector3(hue.Red, hue.Green, hue.Blue) / 255;
        float[] matrix = new float[20];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    scale[column]
                    * (
                        grey ? GreyWeights[column]
                        : row == column ? 1
                        : 0
                    );
            matrix[row * 5 + 4] = grey ? GreyLift[row] : 0;
        }
        matrix[18] = 1;
        return matrix;
    }

    static Color Greyed(Color color)
    {
        var grey = new Vector3(Vector3.Dot(new Vector3(color.R, color.G, color.B), GreyWeights)) + GreyLift;
        return new Color(grey.X, grey.Y, grey.Z, color.A);
    }

    SKImage OwnUpload(Sprite sprite, Raster raster, GRContext card)
    {
        var key = (sprite, raster.Scale);
        if (ownUploads!.TryGetValue(key, out var uploaded))
            return uploaded;
        // The pixels in memory stay the cache's.
        var image = raster.Image!;
        if (image.ToTextureImage(card, RasterCache.TakesSmallerSizes(image)) is not { } texture)
            return image;
        ownUploads[key] = texture;
        return texture;
    }

    void ForgetLooks()
    {
        foreach (var filter in looks.Values)
            filter.Dispose();
        looks.Clear();
    }
}

/// <summary>One of the copies that <see cref="Painter.DrawCopies"/> draws.</summary>
/// <param name="Centre">In the canvas's units, y down.</param>
/// <param name="Width">The sprite's width as drawn; its height follows.</param>
/// <param name="Degrees">Clockwise on screen.</param>
public readonly record struct SpriteCopy(Vector2 Centre, float Width, float Degrees, Color Tint);
