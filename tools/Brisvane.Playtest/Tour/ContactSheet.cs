/*
 * Lays pictures out in a grid with a caption under each and saves one PNG per page. Both overloads
 * end in the same loop, which takes a name and a function for each picture and calls the function
 * only when its cell is drawn. Each image is disposed right after its turn, so a long list is
 * never held in memory as images.
 */
using SkiaSharp;

namespace Brisvane.Playtest;

/// <summary>Many pictures side by side with their names, for judging them together.</summary>
public static class ContactSheet
{
    const int Gap = 8;
    const int CaptionHeight = 22;

    public static void Write(string stem, IReadOnlyList<string> files, Vector2 cell, int columns, int rows) =>
        Write(
            stem,
            files.Select(file =>
                (Path.GetFileNameWithoutExtension(file), (Func<SKImage>)(() => SKImage.FromEncodedData(file)))
            ),
            cell,
            columns,
            rows
        );

    /// <summary>Writes "stem-1.png", "stem-2.png" and so on.</summary>
    public static void Write(
        string stem,
        IEnumerable<(string Name, Func<SKImage> Draw)> pictures,
        Vector2 cell,
        int columns,
        int rows
    )
    {
        // The distance from one cell to the next: a cell of 100 by 100 gives 108 by 130.
        var step = cell + new Vector2(Gap, Gap + CaptionHeight);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White };
        foreach (var (page, items) in pictures.Chunk(columns * rows).Index())
        {
            // A page is only as large as its pictures need. With that step, 5 pictures in 4
            // columns take 4 by 2 cells, so 440 by 268 with the outer gap.
            var size =
                new Vector2(Math.Min(columns, items.Length), (items.Length + columns - 1) / columns) * step
                + new Vector2(Gap);
            using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            surface.Canvas.Clear(new SKColor(0x46, 0x52, 0x6E));
            foreach (var (index, (name, draw)) in items.Index())
            {
                // Fills row by row: index 5 in 4 columns is column 1, row 1, with its corner at
                // 116, 138.
                var corner = new Vector2(index % columns, index / columns) * step + new Vector2(Gap);
                using var image = draw();
                surface.Canvas.DrawImage(
                    image,
                    SKRect.Create(corner.X, corner.Y, cell.X, cell.Y).AspectFit(image.Info.Size),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
                // The y value is the text's baseline, 16 below the cell and so inside the 22 kept
                // for the caption.
                surface.Canvas.DrawText(
                    name,
                    corner.X + cell.X / 2,
                    corner.Y + cell.Y + 16,
                    SKTextAlign.Center,
                    font,
                    ink
                );
            }
            using var sheet = surface.Snapshot();
            Session.SavePng(sheet, $"{stem}-{page + 1}.png");
        }
    }
}
