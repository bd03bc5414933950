/*
 * Bends a tween's linear progress along a curve that runs from 0 to 1; OutBack rises above 1
 * before settling.
 */
namespace Brisvane.Engine;

public enum Ease
{
    /// <summary>
    /// The zero value, hence the curve of a tween without Eased.
    /// </summary>
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutBack,
}

public enum LoopKind
{
    Restart,
    Yoyo,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.OutQuad => t * (2 - t),
            Ease.InQuad => t * t,
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
            _ => t,
        };
}
