using System.Globalization;
using System.Text;

namespace Brisvane.Engine;

/// <summary>One character of a text, with the colour of the tag around it, if any.</summary>
/// <param name="Joined">A word joiner stood before it: the line never breaks there.</param>
readonly record struct Letter(Rune Rune, Glyph Glyph, Color? Color, bool Joined = false);

/// <summary>Letters <c>Start</c> up to <c>End</c>; the width is at font size 1.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Reads colour tags and breaks lines the Chinese way. A word joiner (U+2060) keeps the letters on either side on one
/// line, and a signed figure keeps the word of two characters before it ("体质+10%").
/// </summary>
static class TextLayout
{
    public const char Joiner = '\u2060';
    const string OpenTag = "<color=#";
    const string CloseTag = "</color>";
    const string NeverFirst = "，。、；：？！）》」』】〉”’…—·％,.;:?!)]}%";
    const string NeverLast = "（《「『【〈“‘([{";
    const int ShortestLine = 3;

    public static Letter[] Read(string text, bool bold, bool tags)
    {
        List<Letter> letters = new(text.Length);
        Stack<Color> colors = [];
        bool joined = false;
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            int length;
            if (tags && TryReadOpenTag(rest, out var color, out length))
                colors.Push(color);
            else if (tags && rest.StartsWith(CloseTag) && colors.TryPop(out _))
                length = CloseTag.Length;
            else
            {
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                if (rune.Value == Joiner)
                    joined = letters.Count > 0;
                else if (rune.Value != '\r')
                {
                    letters.Add(
                        new Letter(
                            rune,
                            Fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, bold),
                            colors.Count > 0 ? colors.Peek() : null,
                            joined
                        )
                    );
                    joined = false;
                }
            }
            rest = rest[length..];
        }
        return [.. letters];
    }

    /// <param name="room">The width of a line at font size 1.</param>
    public static TextLine[] Break(Letter[] letters, float room)
    {
        List<TextLine> lines = [];
        int start = 0;
        float width = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            if (letters[i].Rune.Value == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }
            width += letters[i].Glyph.Advance;
            if (width <= room + 1e-3f || i == start || letters[i].Rune.Value == ' ')
                continue;
            int cut = LastBreak(i) ?? i;
            if (IsWidow(letters.AsSpan(cut)) && LastBreak(cut - 1) is { } earlier && MayCarry(earlier))
                cut = earlier;
            EndLine(cut, next: cut);
            i = cut - 1;
        }
        if (letters.Length > 0)
            EndLine(letters.Length, next: letters.Length);
        return [.. lines];

        int? LastBreak(int latest)
        {
            for (int cut = latest; cut > start; cut--)
                if (MayBreakBefore(letters, cut))
                    return cut;
            return null;
        }

        // Company for a widow must neither strip its own line nor need a further one.
        bool MayCarry(int cut) =>
            cut - start >= ShortestLine
            && letters.Skip(cut).TakeWhile(letter => letter.Rune.Value != '\n').Sum(letter => letter.Glyph.Advance)
                <= room;

        void EndLine(int end, int next)
        {
            while (end > start && letters[end - 1].Rune.Value == ' ')
                end--;
            lines.Add(new TextLine(start, end, letters[start..end].Sum(letter => letter.Glyph.Advance)));
            (start, width) = (next, 0);
        }
    }

    /// <summary>Whether a paragraph ends with one character, and at most punctuation after it.</summary>
    static bool IsWidow(ReadOnlySpan<Letter> rest)
    {
        int end = 1;
        while (end < rest.Length && IsIn(NeverFirst, rest[end].Rune))
            end++;
        return end == rest.Length || rest[end].Rune.Value == '\n';
    }

    static bool MayBreakBefore(Letter[] letters, int cut)
    {
        var (before, after) = (letters[cut - 1].Rune, letters[cut].Rune);
        return !letters[cut].Joined
            && !IsIn(NeverFirst, after)
            && !IsIn(NeverLast, before)
            && after.Value != ' '
            && !(IsWordPart(before) && IsWordPart(after))
            && !(IsIdeograph(before) && StartsSignedFigure(letters, cut))
            && !(IsIdeograph(before) && IsIdeograph(after) && StartsSignedFigure(letters, cut + 1));
    }

    static bool StartsSignedFigure(Letter[] letters, int at) =>
        at + 1 < letters.Length && IsIn("+-", letters[at].Rune) && Rune.IsDigit(letters[at + 1].Rune);

    static bool IsIdeograph(Rune rune) => rune.Value is (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF);

    static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    static bool IsWordPart(Rune rune) => rune.IsAscii && (Rune.IsLetterOrDigit(rune) || IsIn("+-./", rune));

    static bool TryReadOpenTag(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = text.StartsWith(OpenTag) ? text.IndexOf('>') + 1 : 0;
        int digits = length - OpenTag.Length - 1;
        if (
            digits is not (6 or 8)
            || !uint.TryParse(text.Slice(OpenTag.Length, digits), NumberStyles.AllowHexSpecifier, null, out uint value)
        )
            return false;
        color = digits == 6 ? Color.Hex((int)value) : Color.Hex((int)(value >> 8), (value & 255) / 255f);
        return true;
    }
}
