namespace Brisvane.Game;

/// <summary>How the pictures of two parts are laid out as one weapon, by part type.</summary>
public static class WeaponArrayInfo
{
    public static readonly IReadOnlyList<Vector2> ImgHeadPos =
    [
        new(-24, 37),
        new(28.7f, 2.9f),
        new(8, -14.8f),
        new(0, 0),
        new(-1, -1.19f),
        new(0, 36.1f),
    ];
    public static readonly IReadOnlyList<Vector2> ImgTailPos =
    [
        new(13, -22.5f),
        new(-28.39f, 11.39f),
        new(-29, 44.7f),
        new(-0.9f, 0),
        new(-1.5f, 35.2f),
        new(0, -14.7f),
    ];

    // The group that holds both pictures.
    public static readonly IReadOnlyList<float> ImgScale = [1, 0.7f, 1, 1, 0.7f, 0.7f];
    public static readonly IReadOnlyList<float> WeaponLocalZRotate = [0, -40, 0, 0, 0, 0];
    public static readonly IReadOnlyList<Vector2> WeaponPos =
    [
        new(4, -22.3f),
        new(0.9f, 0.1f),
        new(10.5f, -27.6f),
        new(0, 0),
        new(4, 0),
        new(0, -7.3f),
    ];

    // A cell's clipping rectangle.
    public static readonly IReadOnlyList<float> TopPadding = [-60, -90, -60, 0, 0, 0];
    public static readonly IReadOnlyList<int> MaskSoftness = [60, 90, 60, 0, 0, 0];
}
