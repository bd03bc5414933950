/*
 * Turns a score into two channels of samples and writes them as a 16-bit WAV stream. The
 * constructor does the work: it reads the notation, lays the sections end to end, has Play mix the
 * tracks into the shared channels, then adds the room, levels the result, and wraps a loop or
 * trims an effect. The order matters, since later steps measure what earlier ones left. WriteWave
 * only encodes the finished samples.
 */
namespace Brisvane.Content;

/// <summary>A score played out into two channels, at the loudness that all sounds share.</summary>
sealed class Performance
{
    const int Rate = Instruments.Rate;
    const float MusicDecibels = -21.5f;
    const float EffectDecibels = -20;
    const float PeakDecibels = -1.5f;
    const float SilenceDecibels = -54;
    const double LongestRingSeconds = 12;
    const double LoudnessWindowSeconds = 0.2;

    float[][] channels;

    /// <exception cref="FormatException">The notation is faulty.</exception>
    public Performance(Score score)
    {
        // The inner ToList makes the notation be read once, though its beats and notes are used
        // separately. An empty section is refused before Max, whose own exception would not be a
        // FormatException.
        var sections = score
            .Played.Select(section =>
                (
                    Section: section,
                    Tracks: section
                        .Tracks.Select(track => (Track: track, Line: Notation.Read(track.Notes, section.Bar)))
                        .ToList()
                )
            )
            .Select(entry =>
                entry.Tracks.Count > 0
                    ? (entry.Section, entry.Tracks, Beats: entry.Tracks.Max(track => track.Line.Beats))
                    : throw new FormatException("A score or a section has no tracks.")
            )
            .ToList();
        // Each section starts where the one before it ends, and what rings on is heard over the next.
        int[] starts = [0, .. sections.Select(entry => (int)(entry.Beats * entry.Section.BeatSeconds * Rate))];
        // Lengths become running totals: 0, 100, 50, 70 turns into 0, 100, 150, 220. The last is
        // the length of the whole, which Zip leaves out below.
        for (int i = 1; i < starts.Length; i++)
            starts[i] += starts[i - 1];
        int length = starts[^1];
        channels =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(_ => new float[length + (int)((LongestRingSeconds + Room.TailSeconds) * Rate)]),
        ];
        foreach (var ((section, tracks, beats), start) in sections.Zip(starts))
        foreach (var (track, (notes, trackBeats)) in tracks)
        {
            // In a loop a shorter track repeats to fill its section: 4 beats under 16 play four
            // times, but 6 do not fit. Zero is tested first, as the remainder would divide by it.
            if (score.Loop && (trackBeats == 0 || beats % trackBeats != 0))
                throw new FormatException($"The {track.Voice} has {trackBeats} beats, which do not go into {beats}.");
            var repeats = Enumerable.Range(0, score.Loop ? beats / trackBeats : 1);
            Play(
                section,
                track,
                repeats.SelectMany(lap => notes.Select(note => note with { Start = note.Start + lap * trackBeats })),
                start,
                loose: score.Loop
            );
        }

        Room.Add(channels[0], score.Room, 0);
        Room.Add(channels[1], score.Room, 23);
        // Wrapping follows the room so that echoes are carried over too, and precedes levelling
        // because the folded tail adds loudness.
        if (score.Loop)
            channels = [.. channels.Select(samples => Wrapped(samples, length))];
        Level(
            (score.Loop ? MusicDecibels : EffectDecibels) + score.Level,
            score.Loop ? length : (int)(LoudnessWindowSeconds * Rate)
        );
        if (!score.Loop)
            CutSilence();
    }

    public void WriteWave(Stream stream)
    {
        const short BytesPerFrame = 4;
        int bytes = channels[0].Length * BytesPerFrame;
        using var wave = new BinaryWriter(stream);
        wave.Write("RIFF"u8);
        // The RIFF size omits the first 8 of the 44 header bytes, hence 36.
        wave.Write(36 + bytes);
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write((short)1);
        wave.Write((short)channels.Length);
        wave.Write(Rate);
        wave.Write(Rate * BytesPerFrame);
        wave.Write(BytesPerFrame);
        wave.Write((short)16);
        wave.Write("data"u8);
        wave.Write(bytes);
        for (int i = 0; i < channels[0].Length; i++)
            foreach (float[] samples in channels)
                wave.Write((short)MathF.Round(samples[i] * short.MaxValue));
    }

    static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>What rings on past the end is heard at the beginning, so the loop has no seam.</summary>
    static float[] Wrapped(float[] samples, int length)
    {
        // A tail longer than the loop goes round again: with a length of 100, sample 250 lands on
        // 50.
        for (int i = length; i < samples.Length; i++)
            samples[i % length] += samples[i];
        return samples[..length];
    }

    /// <param name="from">The sample at which the section starts.</param>
    /// <param name="loose">Whether the hand is a little uneven in its timing, as it is in music but not in effects.</param>
    void Play(Section section, ScoreTrack track, IEnumerable<Note> notes, int from, bool loose)
    {
        // A fixed seed: the player's hand is a little uneven, but the same in every build.
        var hand = new Random((int)track.Voice + from);
        Dictionary<Tone, float[]> sounded = [];
        double beatSeconds = section.BeatSeconds;
        // Pan -1 gives angle 0, all left; pan 0 gives both sides about 0.71. The squares add up to
        // 1, so panning keeps the power.
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        foreach (var note in notes)
        {
            var tone = new Tone(
                section.KeyFrequency * Math.Pow(2, track.Octave + note.Semitones / 12.0),
                note.Beats * beatSeconds,
                note.Slide,
                note.Trembles
            );
            // Equal tones within a track share one array, so force and pan are applied while
            // mixing, not to the array.
            if (!sounded.TryGetValue(tone, out float[]? samples))
                sounded[tone] = samples = Instruments.Sound(track.Voice, tone, hand);
            int start = from + (int)((note.Start * beatSeconds + (loose ? hand.NextDouble() * 0.012 : 0)) * Rate);
            float force = track.Volume * note.Force * float.Lerp(0.85f, 1, hand.NextSingle());
            for (int i = 0; i < Math.Min(samples.Length, channels[0].Length - start); i++)
            {
                channels[0][start + i] += samples[i] * force * left;
                channels[1][start + i] += samples[i] * force * right;
            }
        }
    }

    /// <summary>Brings the loudest stretch of a given length to a level, as far as the peaks allow.</summary>
    void Level(float decibels, int window)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < channels[0].Length; i++)
        {
            // A running sum over the last window samples: each step adds the newest and drops the
            // one that has just left.
            energy += Power(i) - (i >= window ? Power(i - window) : 0);
            most = Math.Max(most, energy);
        }
        float peak = channels.Max(samples => samples.Max(MathF.Abs));
        // The smaller gain wins. For an effect at level 0, a loudness of 0.05 asks for 0.1 / 0.05
        // = 2, but a peak of 0.6 allows only 0.84 / 0.6 = 1.4.
        float gain = Math.Min(Gain(decibels) / (float)Math.Sqrt(most / window), Gain(PeakDecibels) / peak);
        foreach (float[] samples in channels)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gain;

        double Power(int i) => (channels[0][i] * channels[0][i] + channels[1][i] * channels[1][i]) / 2;
    }

    void CutSilence()
    {
        // The channel that is heard longer sets the length for both, as WriteWave expects them
        // equal. If neither passes the threshold, -1 + 1 leaves no samples.
        int length =
            channels.Max(samples => Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Gain(SilenceDecibels)))
            + 1;
        // The last quarter fades to zero: of 1000 samples, number 749 is still whole, 874 is
        // halved and 999 is silent.
        int fade = length / 4;
        channels =
        [
            .. channels.Select(samples =>
                samples[..length].Select((sample, i) => sample * Math.Min(1, (length - 1f - i) / fade)).ToArray()
            ),
        ];
    }
}
