using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>A vector picture, rasterised on demand at the sharpness that the screen needs. Safe to share between threads.</summary>
public sealed class Sprite
{
    /// <summary>A large picture is rasterised in bands of about this many pixels, side by side.</summary>
    const int BandPixels = 64_000;

    internal Sprite(string name, Vector2 size, Insets? slices, Drawing drawing) =>
        (Name, Size, Slices, Drawing) = (name, size, slices, drawing);

    public string Name { get; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that do not stretch, from the file's <c>data-slice="left top right bottom"</c>.</summary>
    public Insets? Slices { get; }

    /// <summary>The point, as a fraction of the size, that whoever places the picture should take for its origin.</summary>
    public Vector2 Pivot { get; private init; } = Anchor.Centre;

    internal Drawing Drawing { get; }

    /// <summary>A picture that is no built-in resource. The drawing has to define all that it refers to.</summary>
    public static Sprite FromSvg(string name, XElement svg, Vector2? pivot = null) =>
        new(name, SvgFile.SizeOf(svg), null, new Drawing(() => svg)) { Pivot = pivot ?? Anchor.Centre };

    /// <summary>A new image of the whole picture.</summary>
    public SKImage ToImage(float scale = 1) => Render(scale, trim: false).Image!;

    public override string ToString() => Name;

    internal float DetailFor(Vector2 size) => Slices is null ? Math.Max(size.X / Size.X, size.Y / Size.Y) : 1;

    /// <summary>Starts rasterising in the background, ahead of need.</summary>
    public void Prepare(float pixelsPerUnit) => RasterCache.Prepare(this, pixelsPerUnit);

    internal Raster Rasterise(float pixelsPerUnit, Action? missed, GRContext? card = null) =>
        RasterCache.Get(this, pixelsPerUnit, missed, card);

    internal Raster Upload(float pixelsPerUnit, GRContext card) => RasterCache.Upload(this, pixelsPerUnit, card);

    internal Raster Render(float scale, bool trim = true)
    {
        using var picture = Drawing.Load();
        using var bitmap = new SKBitmap(Pixels(Size.X), Pixels(Size.Y));
        var exact = new Vector2(bitmap.Width, bitmap.Height) / Size;
        int rows = Math.Max(1, BandPixels / bitmap.Width);
        Parallel.For(
            0,
            (bitmap.Height + rows - 1) / rows,
            band =>
            {
                using var canvas = new SKCanvas(bitmap);
                canvas.ClipRect(SKRect.Create(0, band * rows, bitmap.Width, rows));
                canvas.Clear();
                canvas.Scale(exact.X, exact.Y);
                canvas.DrawPicture(picture);
            }
        );

        var inked = trim && Slices is null ? InkedArea(bitmap) : bitmap.Info.Rect;
        if (inked.IsEmpty)
            return new Raster(null, default, scale);
        var area = new SKRect(inked.Left / exact.X, inked.Top / exact.Y, inked.Right / exact.X, inked.Bottom / exact.Y);
        return new Raster(Cut(bitmap, inked), area, scale, IsOpaque(bitmap));

        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale));
    }

    static SKImage Cut(SKBitmap bitmap, SKRectI area)
    {
        if (area == bitmap.Info.Rect)
        {
            // Nobody writes to it again, so the image may share its pixels.
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        using var pixels = bitmap.PeekPixels();
        using var kept = pixels.ExtractSubset(area);
        return SKImage.FromPixelCopy(kept);
    }

    static bool IsOpaque(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        return pixels.ComputeIsOpaque();
    }

    // Empty margins cost memory and fill rate; one clear pixel stays all round, for a smooth edge when turned.
    static SKRectI InkedArea(SKBitmap bitmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var area = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (int y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                area = new SKRectI(
                    Math.Min(area.Left, first),
                    Math.Min(area.Top, y),
                    Math.Max(area.Right, row.LastIndexOfAnyExcept(0u) + 1),
                    y + 1
                );
        }
        return area.Right == 0 ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Inflate(area, 1, 1), bitmap.Info.Rect);
    }
}

/// <param name="Image">None for a picture with nothing in it.</param>
/// <param name="Area">The part of the sprite that the image covers, in the sprite's units.</param>
sealed record Raster(SKImage? Image, SKRect Area, float Scale, bool IsOpaque = false)
{
    /// <summary>The image carries its smaller sizes, a third more bytes, to be drawn small from.</summary>
    public bool HasSmallerSizes { get; init; }

    public long Bytes => (Image?.Info.BytesSize ?? 0) * (HasSmallerSizes ? 4 : 3) / 3;
}
