/*
 * Keeps a colour as four floats, made from bytes or a hex number, blended, and converted for Skia
 * when drawn. The channels are not limited until ToSkia clamps them.
 */
namespace Brisvane.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <param name="rgb">As in <c>0xE2BE72</c>.</param>
    public static Color Hex(int rgb, float alpha = 1) =>
        Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    /// <summary>
    /// Does not clamp t: from 0.5 to 1 at t = 1.5, a channel becomes 1.25.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Clamped before the cast, as bytes cannot hold channels outside 0 to 1.
    /// </summary>
    public SKColor ToSkia() => (SKColor)new SKColorF(R, G, B, A).Clamp();
}
