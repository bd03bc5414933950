namespace Brisvane.Game;

public static partial class Ui
{
    /// <summary>The side of the quality frames "1" to "5" at their native size.</summary>
    public const float CellSize = 128;

    /// <summary>The mount that shows a head part's quality ("quality1" to "quality5"), on a cell's upper right corner, clear of the weapon.</summary>
    public static Node HeadQuality(string name = "HeadQuality") =>
        Art(name, "quality1").Pivoted(Anchor.TopLeft).Anchored(Anchor.TopRight, -1, -1).Turned(-90);

    /// <summary>The same for a tail part, on the lower left corner.</summary>
    public static Node TailQuality(string name = "TailQuality") =>
        Art(name, "quality1").Pivoted(Anchor.TopLeft).Anchored(Anchor.BottomLeft, 1, 1).Turned(90);

    /// <summary>The glow and sparks over a cell of quality 4; hidden at first.</summary>
    public static Node GoodEffect(float size = CellSize, string name = CellPictures.GoodEffect) =>
        QualityEffect(name, size, Theme.Quality(4), sparks: 3);

    /// <summary>The brighter ones of quality 5, with rising embers; hidden at first.</summary>
    public static Node HighEffect(float size = CellSize, string name = CellPictures.HighEffect) =>
        QualityEffect(name, size, Theme.GoldLine, sparks: 6)
            .With(
                Sparkles("embers", size * 0.9f, 8, rate: 7)
                    .At(0, -size * 0.42f)
                    .Tune<Particles>(embers =>
                    {
                        embers.Sprite = Sprite("glow");
                        embers.Color = Color.Hex(0xFFB066);
                        embers.Size = (8, 16);
                        embers.Speed = (40, 90);
                        embers.Direction = (80, 100);
                    })
            );

    static Node QualityEffect(string name, float size, Color color, float sparks) =>
        Box(name, size, size)
            .With(
                Art("halo", "quality_halo", size * 1.25f, size * 1.25f)
                    .Tune<Picture>(halo => (halo.Color, halo.Glows) = (color.WithAlpha(0.34f), true))
                    .Has(new Sway { Swell = 0.02f, Seconds = 1.8f }),
                Sparkles("sparks", size, size, sparks)
            )
            .Hidden();
}
