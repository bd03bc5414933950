namespace Brisvane.Engine;

/// <summary>A text in its node's rectangle. It understands <c>&lt;color=#RRGGBB&gt;</c> tags.</summary>
public sealed class Label : Graphic, ILayout
{
    // From a line's middle down to its baseline, at font size 1; a Chinese glyph then sits in the middle.
    const float BaselineDrop = 0.36f;

    Letter[]? letters;
    Setting? setting;

    /// <summary>Joins the letters of a word, so that no line breaks inside it; the joins take no room.</summary>
    public static string Unbroken(string word) => string.Join(TextLayout.Joiner, word.EnumerateRunes());

    (SKTextBlob Blob, Color? Color)[]? runs;

    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 28;

    /// <summary>When above 0, a text that does not fit shrinks, down to this size.</summary>
    public float SmallestSize
    {
        get;
        set => Change(ref field, value);
    }

    public bool Bold
    {
        get;
        set => Change(ref field, value);
    }

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Off for what a player typed.</summary>
    public bool ReadsTags
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The distance between lines, relative to the font size.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.45f;

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Align
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Centre;

    /// <summary>How many characters are drawn. All keep their places, so a text can be revealed.</summary>
    public int VisibleCharacters
    {
        get;
        set => (field, runs) = (value, null);
    } = int.MaxValue;

    /// <summary>Makes the node as wide as the text, which then breaks only at line feeds.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    /// <summary>The characters of the text, tags not counted.</summary>
    public int CharacterCount => Letters.Length;

    /// <summary>The room that the text takes at the node's present width.</summary>
    public Vector2 TextSize => Set().Extent;

    public bool Overflows => !Fits(Set());

    /// <summary>The lines as they are drawn.</summary>
    public IEnumerable<string> Lines =>
        Set().Lines.Select(line => string.Concat(Letters[line.Start..line.End].Select(letter => letter.Rune)));

    protected internal override float Reach =>
        Math.Max(FontSize, Math.Max(TextSize.X - Node.Width, TextSize.Y - Node.Height));

    Letter[] Letters => letters ??= TextLayout.Read(Text, Bold, ReadsTags);

    public void Arrange()
    {
        if (FitWidth)
            Node.Width = MathF.Ceiling(TextSize.X);
        if (FitHeight)
            Node.Height = MathF.Ceiling(TextSize.Y);
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        var set = Set();
        runs ??= Shape(set);
        if (OutlineWidth > 0)
            foreach (var (blob, _) in runs)
                painter.Canvas.DrawText(
                    blob,
                    0,
                    0,
                    painter.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Alpha), OutlineWidth * 2)
                );
        foreach (var (blob, tagged) in runs)
            painter.Canvas.DrawText(
                blob,
                0,
                0,
                painter.Fill(tagged is { } color ? color.WithAlpha(color.A * Alpha) : Color)
            );
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        (letters, setting, runs) = (null, null, null);
        if (FitWidth || FitHeight)
            Node?.InvalidateLayout();
    }

    Setting Set()
    {
        var room = Node.Size;
        if (setting?.Room == room)
            return setting;
        runs = null;
        setting = SetAt(FontSize, room);
        while (SmallestSize > 0 && setting.FontSize > SmallestSize && !Fits(setting))
            setting = SetAt(Math.Max(SmallestSize, setting.FontSize - 1), room);
        return setting;
    }

    Setting SetAt(float fontSize, Vector2 room)
    {
        var lines = TextLayout.Break(Letters, Wraps && !FitWidth ? room.X / fontSize : float.PositiveInfinity);
        var extent =
            lines.Length == 0
                ? default
                : new Vector2(lines.Max(line => line.Width), (lines.Length - 1) * LineHeight + 1.2f);
        return new Setting(room, fontSize, lines, extent * fontSize);
    }

    bool Fits(Setting set) =>
        (FitWidth || set.Extent.X <= set.Room.X + 0.5f) && (FitHeight || set.Extent.Y <= set.Room.Y + 0.5f);

    (SKTextBlob, Color?)[] Shape(Setting set)
    {
        List<(Letter Letter, SKPoint Place)> placed = [];
        float y = (set.Room.Y - set.Extent.Y) * (1 - Align.Y) + (0.6f + BaselineDrop) * set.FontSize;
        foreach (var line in set.Lines)
        {
            float x = (set.Room.X - line.Width * set.FontSize) * Align.X;
            for (int i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
            {
                placed.Add((Letters[i], new SKPoint(x, y)));
                x += Letters[i].Glyph.Advance * set.FontSize;
            }
            y += LineHeight * set.FontSize;
        }

        using var builder = new SKTextBlobBuilder();
        return
        [
            .. placed
                .GroupBy(item => (item.Letter.Glyph.Face, item.Letter.Color))
                .Select(run =>
                {
                    using var font = Fonts.At(run.Key.Face, set.FontSize);
                    builder.AddPositionedRun(
                        [.. run.Select(item => item.Letter.Glyph.Id)],
                        font,
                        [.. run.Select(item => item.Place)]
                    );
                    return (builder.Build()!, run.Key.Color);
                }),
        ];
    }

    sealed record Setting(Vector2 Room, float FontSize, TextLine[] Lines, Vector2 Extent);
}
