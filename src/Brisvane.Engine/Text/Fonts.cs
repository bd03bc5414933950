/*
 * Chooses a typeface and glyph id for each character, measures its advance, and caches the result
 * by character and weight. Text layout reads advances through GlyphOf, and labels draw the same
 * ids with fonts from At. The faces are looked up on first use, so a missing Chinese face throws
 * at the first character that needs it, unless Require has already forced the search.
 */
using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <param name="Advance">The width at font size 1.</param>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// The system's Chinese face, paired with an upright Latin face for Latin letters (the Chinese faces' own lean, and
/// read as another hand beside the brush), and any other face for the characters that they lack.
/// </summary>
public static class Fonts
{
    const int Probe = '渡';
    /// <summary>
    /// Advances are measured at this size and divided by it: a glyph 128 wide here has an advance
    /// of 0.5, so it takes 14 at font size 28.
    /// </summary>
    const float MeasuringSize = 256;

    static readonly string[] Preferred = ["LXGW WenKai", "Kaiti SC", "STKaiti", "KaiTi", "AR PL UKai CN"];
    static readonly string[] PreferredLatin = ["DejaVu Sans", "Noto Sans", "Liberation Sans"];
    static readonly Lazy<SKTypeface> Regular = new(() => Find(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface> Bold = new(() => Find(SKFontStyle.Bold));
    static readonly Lazy<SKTypeface?> Latin = new(() => FindLatin(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface?> LatinBold = new(() => FindLatin(SKFontStyle.Bold));
    static readonly ConcurrentDictionary<(int, bool), Glyph> Glyphs = new();

    /// <exception cref="SetupException">No installed face can show Chinese.</exception>
    public static void Require() => _ = Regular.Value;

    /// <summary>
    /// Glyph id 0 means that the face lacks the character, so this is false only when the fallback
    /// search failed too.
    /// </summary>
    public static bool HasGlyph(int codePoint) => GlyphOf(codePoint, bold: false).Id != 0;

    /// <summary>The face that draws a character.</summary>
    public static SKTypeface FaceOf(int codePoint, bool bold = false) => GlyphOf(codePoint, bold).Face;

    internal static Glyph GlyphOf(int codePoint, bool bold) =>
        Glyphs.GetOrAdd(
            (codePoint, bold),
            static key =>
            {
                // Digits and punctuation skip this branch, and so do letters when no Latin face
                // was found; they take the Chinese face.
                if (IsLatinLetter(key.Item1) && (key.Item2 ? LatinBold.Value : Latin.Value) is { } latin)
                    return Measure(latin, key.Item1);
                var glyph = Measure(key.Item2 ? Bold.Value : Regular.Value, key.Item1);
                // The fallback is matched by character alone, so bold may be lost. Without a
                // match, the glyph with id 0 is kept and cached.
                return glyph.Id == 0 && SKFontManager.Default.MatchCharacter(key.Item1) is { } other
                    ? Measure(other, key.Item1)
                    : glyph;
            }
        );

    /// <summary>
    /// Measuring and drawing share these settings; unhinted, linear metrics keep widths
    /// proportional to size, which scaling the advances relies on.
    /// </summary>
    internal static SKFont At(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };

    static Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = At(face, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    static bool IsLatinLetter(int codePoint) => codePoint is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');

    static SKTypeface? FindLatin(SKFontStyle style) =>
        PreferredLatin
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Measure(face, 'g').Id != 0);

    /// <summary>
    /// Tries the preferred families in order, then whatever face the system offers for the probe
    /// character, and throws only when both fail.
    /// </summary>
    static SKTypeface Find(SKFontStyle style) =>
        Preferred
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Measure(face, Probe).Id != 0)
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], Probe)
        ?? throw new SetupException(
            "No Chinese font was found; install one, such as LXGW WenKai (the package fonts-lxgw-wenkai)."
        );
}
