using System.Collections.Concurrent;
using System.Numerics;

namespace Brisvane.Engine;

/// <summary>
/// What the graphics driver compiles a picture's drawing for: two pictures of one kind share its program, and the first
/// of a kind costs its frame tens of milliseconds under a software driver. Beside what is drawn, the driver compiles
/// anew for the shape of the picture's pixels: whether a side is a power of two, and whether it has smaller sizes.
/// </summary>
/// <param name="Blend">The blend as drawn: an opaque picture that covers all behind it replaces instead.</param>
/// <param name="Tinted">Tinted or greyed, through a colour matrix, whatever the tint.</param>
/// <param name="Faded">Drawn less than fully opaque.</param>
/// <param name="Turned">Turned on screen, as particles are.</param>
/// <param name="Smaller">Sampled from its smaller sizes, as a picture drawn shrunk is.</param>
/// <param name="Material">The shader drawn with, by name.</param>
/// <param name="Swept">Uncovered by a sweep, as a round gauge is.</param>
/// <param name="Copies">Drawn with the other copies of its sprite at once, as particles are.</param>
/// <param name="Aligned">Plain, unscaled and on whole pixels, and so copied rather than filtered.</param>
/// <param name="OneLevel">Drawn from pixels that have no smaller sizes, as those over 1024 a side.</param>
/// <param name="PowerWide">Its pixels' width is a power of two.</param>
/// <param name="PowerTall">Its pixels' height is a power of two.</param>
public readonly record struct PictureKind(
    SKBlendMode Blend,
    bool Tinted,
    bool Faded,
    bool Turned,
    bool Smaller,
    bool Sliced,
    string? Material,
    bool Swept,
    bool Copies = false,
    bool Aligned = false,
    bool OneLevel = false,
    bool PowerWide = false,
    bool PowerTall = false
)
{
    // Kept for the whole process, as the driver's programs are.
    static readonly ConcurrentDictionary<PictureKind, long> drawn = new();
    static long count;

    /// <summary>Every kind drawn in this process so far, by any renderer, in the order first drawn.</summary>
    public static IEnumerable<PictureKind> Drawn => drawn.OrderBy(kind => kind.Value).Select(kind => kind.Key);

    /// <summary>One line: the blend, then the words of what is so.</summary>
    public override string ToString() =>
        string.Join(
            ' ',
            new[]
            {
                Blend.ToString(),
                Tinted ? "tinted" : null,
                Faded ? "faded" : null,
                Turned ? "turned" : null,
                Smaller ? "smaller" : null,
                Sliced ? "sliced" : null,
                Material is null ? null : $"material={Material}",
                Swept ? "swept" : null,
                Copies ? "copies" : null,
                Aligned ? "aligned" : null,
                OneLevel ? "one-level" : null,
                PowerWide ? "pow2-wide" : null,
                PowerTall ? "pow2-tall" : null,
            }.OfType<string>()
        );

    /// <exception cref="FormatException">The line is not one that <see cref="ToString"/> writes.</exception>
    public static PictureKind Parse(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not [var blend, .. var rest] || !Enum.TryParse(blend, out SKBlendMode mode))
            throw new FormatException($"\"{line}\" does not begin with a blend.");
        var kind = new PictureKind { Blend = mode };
        foreach (string word in rest)
            kind = word switch
            {
                "tinted" => kind with { Tinted = true },
                "faded" => kind with { Faded = true },
                "turned" => kind with { Turned = true },
                "smaller" => kind with { Smaller = true },
                "sliced" => kind with { Sliced = true },
                "swept" => kind with { Swept = true },
                "copies" => kind with { Copies = true },
                "aligned" => kind with { Aligned = true },
                "one-level" => kind with { OneLevel = true },
                "pow2-wide" => kind with { PowerWide = true },
                "pow2-tall" => kind with { PowerTall = true },
                _ when word.StartsWith("material=") => kind with { Material = word["material=".Length..] },
                _ => throw new FormatException($"\"{line}\" has \"{word}\", which is no part of a kind."),
            };
        return kind;
    }

    /// <summary>The kind with the shape of the pixels that it is drawn from.</summary>
    /// <param name="levels">Whether the pixels come with their smaller sizes, as they do on the card if not too large.</param>
    internal PictureKind From(SKSizeI pixels, bool levels) =>
        this with
        {
            OneLevel = !levels,
            PowerWide = BitOperations.IsPow2(pixels.Width),
            PowerTall = BitOperations.IsPow2(pixels.Height),
        };

    internal static void Note(PictureKind kind) => drawn.GetOrAdd(kind, _ => Interlocked.Increment(ref count));
}
