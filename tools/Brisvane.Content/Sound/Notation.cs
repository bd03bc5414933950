using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <param name="Start">In beats.</param>
/// <param name="Semitones">Above the key note.</param>
/// <param name="Slide">Semitones away from the pitch at which the note begins.</param>
sealed record Note(double Start, double Beats, int Semitones, float Force, int Slide, bool Trembles);

/// <summary>Reads numbered notation: one token a beat, and brackets to divide a beat.</summary>
sealed partial class Notation
{
    static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    readonly List<Note> notes = [];
    readonly Queue<string> tokens;
    int sounding;

    Notation(string text) => tokens = new(Token().Matches(text).Select(match => match.Value));

    /// <exception cref="FormatException">A token is not a note, or a bar has the wrong length.</exception>
    public static (List<Note> Notes, int Beats) Read(string text, int beatsInBar)
    {
        var notation = new Notation(text);
        int beat = 0;
        for (int bars = 0; notation.tokens.TryPeek(out string? token); )
        {
            if (token != "|")
                notation.ReadItem()(beat++, 1);
            else if (beat != ++bars * beatsInBar)
                throw new FormatException($"Bar {bars} does not have {beatsInBar} beats.");
            else
                notation.tokens.Dequeue();
        }
        return (notation.notes, beat);
    }

    /// <summary>Reads one token or bracket, and gives what places it once its start and length are known.</summary>
    Action<double, double> ReadItem()
    {
        string token = tokens.TryDequeue(out string? next)
            ? next
            : throw new FormatException("A bracket is not closed.");
        if (token != "[")
            return (start, beats) => Place(token, start, beats);

        List<Action<double, double>> parts = [];
        while (!tokens.TryPeek(out next) || next != "]")
            parts.Add(ReadItem());
        tokens.Dequeue();
        return (start, beats) =>
        {
            foreach (var (index, part) in parts.Index())
                part(start + beats * index / parts.Count, beats / parts.Count);
        };
    }

    void Place(string token, double start, double beats)
    {
        if (token == "-")
        {
            for (int i = notes.Count - sounding; i < notes.Count; i++)
                notes[i] = notes[i] with { Beats = notes[i].Beats + beats };
            return;
        }
        string[] chord = token == "0" ? [] : token.Split('+');
        sounding = chord.Length;
        foreach (string pitch in chord)
        {
            if (Pitch().Match(pitch) is not { Success: true } match)
                throw new FormatException($"\"{token}\" is not a note.");
            int semitones = Scale[match.Groups[1].Value[0] - '1'] + 12 * (pitch.Count('\'') - pitch.Count(','));
            float force =
                pitch.Contains('!') ? 1.4f
                : pitch.Contains('?') ? 0.55f
                : 1;
            notes.Add(
                new Note(
                    start,
                    beats,
                    semitones,
                    force,
                    2 * (pitch.Count('\\') - pitch.Count('/')),
                    pitch.Contains('~')
                )
            );
        }
    }

    [GeneratedRegex(@"[\[\]|]|[^\s\[\]|]+")]
    private static partial Regex Token();

    [GeneratedRegex(@"^[/\\]*([1-7])[',]*[~!?]*$")]
    private static partial Regex Pitch();
}
