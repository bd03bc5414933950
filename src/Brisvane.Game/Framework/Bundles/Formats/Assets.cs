/*
 * Defines records for loaded assets, and turns raw file bytes into readable pictures and playable
 * clips. Texture keeps its pixels behind a Lazy: Decode fills it with a bitmap that is already
 * decoded, while Of renders the sprite when GetPixel or ToSprite first asks for pixels. AudioFiles
 * checks the leading bytes against the stated format, puts the bytes in the cache and builds the
 * clip on that file.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using SkiaSharp;

namespace Brisvane.Game.Framework.Bundles;

public sealed record TextAsset(string Name, byte[] Bytes)
{
    /// <summary>
    /// Decoded again at each read, so keep the result if it is needed often. A leading byte order
    /// mark is dropped, because a JSON parser would reject it.
    /// </summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

public sealed record DataAsset(string Name, JsonNode? Data);

public sealed record AnimatorController(string Name, JsonNode? Data);

public sealed record AnimationClip(string Name, JsonNode? Data);

public sealed record VideoClip(string Name, byte[] Bytes);

/// <summary>A picture whose pixels can be read.</summary>
public sealed class Texture
{
    /// <summary>
    /// 67,108,864 pixels, or 256 MiB at four bytes each. A picture of 16384 by 4096 just passes.
    /// </summary>
    const long MostPixels = 8192 * 8192;

    readonly Lazy<SKBitmap> pixels;

    Texture(string name, int width, int height, Func<SKBitmap> render) =>
        (Name, Width, Height, pixels) = (name, width, height, new(render));

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>From a PNG, JPEG or WebP file's bytes; none for anything else.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // Only the header has been read by now, so an oversized picture is refused before memory
        // is taken for its pixels. The cast to long keeps the product of two large sides from
        // overflowing.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        return SKBitmap.Decode(codec) is { } bitmap ? new(name, bitmap.Width, bitmap.Height, () => bitmap) : null;
    }

    public static Texture Of(Sprite sprite) =>
        new(
            sprite.Name,
            (int)MathF.Round(sprite.Size.X),
            (int)MathF.Round(sprite.Size.Y),
            () =>
            {
                using var image = sprite.ToImage();
                return SKBitmap.FromImage(image);
            }
        );

    /// <summary>Counted from the lower left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        // Bitmap rows run from the top: in a picture 10 high, y = 0 reads row 9.
        var pixel = pixels.Value.GetPixel(x, Height - 1 - y);
        return Color.Bytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>A sprite over the whole picture.</summary>
    public Sprite ToSprite(Vector2? pivot = null)
    {
        XNamespace svg = "http://www.w3.org/2000/svg";
        XNamespace link = "http://www.w3.org/1999/xlink";
        using var png = pixels.Value.Encode(SKEncodedImageFormat.Png, 100);
        XAttribute[] size = [new("width", Width), new("height", Height)];
        var source = new XAttribute(link + "href", "data:image/png;base64," + Convert.ToBase64String(png.AsSpan()));
        return Sprite.FromSvg(Name, new XElement(svg + "svg", size, new XElement(svg + "image", size, source)), pivot);
    }
}

public enum AudioFormat
{
    WAV,
    OGG,
    MP3,
}

static class AudioFiles
{
    const int WavHeadSize = 44;

    /// <summary>Clips are played from files, so the bytes are put in the cache. Only a WAV clip knows its length.</summary>
    /// <returns>None when the bytes are plainly not of the format.</returns>
    public static AudioClip? ClipOf(string name, byte[] bytes, AudioFormat format)
    {
        bool isPlausible = format switch
        {
            AudioFormat.WAV => bytes.Length >= WavHeadSize && bytes.AsSpan().StartsWith("RIFF"u8),
            AudioFormat.OGG => bytes.AsSpan().StartsWith("OggS"u8),
            _ => bytes is [0xFF, ..] || bytes.AsSpan().StartsWith("ID3"u8),
        };
        // Named by a digest of the bytes, so a clip seen before finds its file and is not written
        // again.
        string file = Checksum.CacheFile(bytes, "." + format.ToString().ToLowerInvariant());
        if (!isPlausible || !(File.Exists(file) || PackageFiles.TryWrite(file, bytes)))
            return null;
        return new AudioClip(name, file, format == AudioFormat.WAV ? AudioClip.FromFile(file).Seconds : 0);
    }
}
