namespace Brisvane.Game;

public static partial class Ui
{
    /// <summary>A <see cref="CommonGoodItem"/>. Its name hangs beneath the square, and needs 36 more.</summary>
    /// <param name="size">The side of the square. The count and the name keep their size.</param>
    /// <param name="nameStyle">By default for a night panel; <see cref="Theme.Note"/> suits paper.</param>
    public static Node GoodsCell(string name, float size = CellSize, TextStyle? nameStyle = null)
    {
        float scale = size / CellSize;
        return Box(name, size, size)
            .With(
                Art("goodbg", "1")
                    .Scaled(scale)
                    .Has(new RectClip { FadesBottom = false })
                    .With(
                        Slot("goodicon", 100, 100).Hidden(),
                        LoneMagicPart(),
                        WeaponPicture.Parts().Hidden(),
                        HeadQuality().Unmasked().Hidden(),
                        TailQuality().Unmasked().Hidden(),
                        Text("num", "", Theme.Count, size - Space.L)
                            .Pin(Anchor.BottomRight, -19, 12)
                            .Scaled(1 / scale)
                            .Unmasked()
                    ),
                Text("TxtName", "", nameStyle ?? Theme.Caption, size + Space.L, 32)
                    .Pivoted(Anchor.Top)
                    .Anchored(Anchor.Bottom, 0, -2),
                GoodEffect(size),
                HighEffect(size),
                Chip("ImgShowSlot", "", 112, 30, label: "TxtSlotName").Anchored(Anchor.Top).Hidden()
            )
            .Has(new CommonGoodItem());
    }

    /// <summary>The group in which <see cref="CellPictures.ShowPart"/> draws a magic fill.</summary>
    public static Node LoneMagicPart() =>
        Box("WeaponMode").With(WeaponPicture.Fillable("WeaponMode"), Art("MagicImg", "magic_mark")).Hidden();
}
