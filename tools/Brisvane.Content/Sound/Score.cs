using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Brisvane.Content;

/// <summary>A piece of music or an effect, as its file gives it. docs/sound.md explains the format.</summary>
sealed class Score : Section
{
    static readonly IDeserializer Yaml = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    public bool Loop { get; set; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Room { get; set; } = 0.15f;

    /// <summary>Decibels above or below the common loudness.</summary>
    public float Level { get; set; }

    /// <summary>Pieces played one after the other, each in its own key and time, in place of the score's own tracks.</summary>
    public List<Section> Sections { get; set; } = [];

    /// <exception cref="FormatException">The score has both tracks of its own and sections.</exception>
    public IReadOnlyList<Section> Played =>
        Sections.Count == 0 ? [this]
        : Tracks.Count == 0 ? Sections
        : throw new FormatException("A score with sections has no tracks of its own.");

    public static Score Parse(string text) => Yaml.Deserialize<Score>(text);
}

/// <summary>Music in one key and one time.</summary>
class Section
{
    /// <summary>The pitch of the note 1, such as "D4" or "Bb3".</summary>
    public string Key { get; set; } = "D4";

    /// <summary>Beats per minute.</summary>
    public double Tempo { get; set; } = 600;

    /// <summary>Beats in a bar, where bar lines are written.</summary>
    public int Bar { get; set; } = 4;

    public List<ScoreTrack> Tracks { get; set; } = [];

    public double KeyFrequency =>
        Key is [>= 'A' and <= 'G' and var letter, .. var sign, >= '1' and <= '7' and var octave]
        && sign is "" or "#" or "b"
            ? 440
                * Math.Pow(
                    2,
                    (
                        "C D EF G A B".IndexOf(letter)
                        - 9
                        + (
                            sign == "#" ? 1
                            : sign == "b" ? -1
                            : 0
                        )
                    ) / 12.0
                        + (octave - '4')
                )
            : throw new FormatException($"\"{Key}\" is not a key such as D4.");

    public double BeatSeconds => 60 / Tempo;
}

sealed class ScoreTrack
{
    public Voice Voice { get; set; }
    public float Volume { get; set; } = 1;
    public int Octave { get; set; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    public string Notes { get; set; } = "";
}

enum Voice
{
    Zither,
    Lute,
    Flute,
    Reed,
    Bell,
    Chime,
    Gong,
    Anvil,
    Wood,
    Drum,
    Rattle,
    Wind,
    Water,
}
