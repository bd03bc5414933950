/*
 * Checks the game's music, effects and note-to-audio path by measuring samples rather than by
 * listening. The music and effect tests fetch clips from FirstScene.Resources and read their wave
 * files through the helpers at the end, which yield floats between -1 and 1 and levels in
 * decibels. The remaining tests feed short scores to Notation, Score and Performance and compare
 * timing and pitch. The helpers assume 16-bit stereo with a 44-byte header, so another wave layout
 * would falsify the measurements.
 */
using System.Runtime.InteropServices;
using Brisvane.Content;

namespace Brisvane.Game.Tests;

public class SoundTests
{
    public static TheoryData<string> Pieces => [Music.Title, Music.Hub, Music.Life, Music.Battle];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_long_evenly_loud_and_loops_without_a_jump(string name)
    {
        var clip = FirstScene.Resources.Clip(ResourceManager.MusicPath + name)!;
        float[] left = LeftChannel(clip);

        Assert.InRange(SampleRate(clip), 44100, 96000);
        Assert.InRange(clip.Seconds, 45, 240);
        Assert.InRange(Decibels(left.Max(MathF.Abs)), -12, -1);
        // Root mean square rather than peak, so the pieces sound about equally loud when one
        // follows another.
        Assert.InRange(Level(left), -22.5, -20.5);
        float[] beforeSeam = left[^200..];
        // The step from the last sample back to the first may be at most 1.5 times the largest
        // step between neighbours in the final 200 samples; a larger one would be heard as a
        // click.
        Assert.InRange(
            MathF.Abs(left[0] - left[^1]),
            0,
            1.5f * beforeSeam.Zip(beforeSeam[1..], (a, b) => MathF.Abs(a - b)).Max()
        );
        // A mean away from zero is a constant offset, which wastes headroom.
        Assert.InRange(MathF.Abs(left.Average()), 0, 0.001f);
    }

    /// <summary>A piece that ends on a held note and a rest falls quiet every time it comes round.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_as_full_across_its_seam_as_in_its_body(string name)
    {
        const float SeamSeconds = 0.75f;
        var clip = FirstScene.Resources.Clip(ResourceManager.MusicPath + name)!;
        float[] samples = Samples(clip);
        // Multiplying after the cast keeps whole left-right pairs: at 44100 Hz, 33075 frames make
        // 66150 samples.
        int window = (int)(SeamSeconds * SampleRate(clip)) * Channels;
        // A shorter last chunk is dropped, which is why the closing window below is cut from the
        // very end instead.
        float[] levels = [.. samples.Chunk(window).Where(chunk => chunk.Length == window).Select(Level)];
        float median = levels.Order().ElementAt(levels.Length / 2);
        float[] ends = [levels[0], Level(samples[^window..])];

        Assert.All(ends, level => Assert.InRange(level - median, -6, 6));
    }

    [Fact]
    public void Every_effect_that_code_names_exists_and_none_clips_or_clicks()
    {
        // GetValue(null) works for static and constant fields only, so a public instance field on
        // Sounds would break this.
        var named = typeof(Sounds).GetFields().Select(field => ResourceManager.EffectPath + field.GetValue(null));
        var rendered = FirstScene
            .Resources.Paths.Where(path => path.StartsWith(ResourceManager.EffectPath))
            .Select(path => Path.ChangeExtension(path, null));
        // The union covers names without a file as well as files that no field names.
        Assert.All(
            named.Union(rendered),
            path =>
            {
                var clip = Assert.IsType<AudioClip>(FirstScene.Resources.Clip(path));
                float[] left = LeftChannel(clip);
                Assert.InRange(SampleRate(clip), 44100, 96000);
                Assert.InRange(Decibels(left.Max(MathF.Abs)), -20, -1);
                Assert.InRange(MathF.Abs(left[0]) + MathF.Abs(left[^1]), 0, 0.002);
            }
        );
        // Taps come faster than this, and must not pile up their tails.
        Assert.InRange(FirstScene.Resources.Clip(ResourceManager.EffectPath + Sounds.Click)!.Seconds, 0, 0.15);
    }

    [Fact]
    public void Notation_divides_beats_holds_chords_and_checks_its_bars()
    {
        // The chord 1+5, is semitones 0 and 7-12=-5, and the dash holds it for a second beat. The
        // bracket splits beat three: a rest of half a beat, then two quarters, 2' at 2+12=14 and 3
        // at 4.
        var (notes, beats) = Notation.Read("1+5, - [0 [2' 3]] |", beatsInBar: 3);

        Assert.Equal(3, beats);
        Assert.Equal(
            [(0, 2, 0), (0, 2, -5), (2.5, 0.25, 14), (2.75, 0.25, 4)],
            notes.Select(note => (note.Start, note.Beats, note.Semitones))
        );
        Assert.All(
            (string[])["1 2 | 3", "1 8", "[1 2"],
            faulty => Assert.Throws<FormatException>(() => Notation.Read(faulty, 3))
        );
    }

    [Fact]
    public void Sections_follow_one_another_each_in_its_own_time()
    {
        // Two beats at 60 and four at 120 last two seconds each. The later note falls on the third
        // beat of its section, one second in; at the first tempo it would come at two.
        var score = Score.Parse(
            """
            loop: true
            sections:
              - tempo: 60
                bar: 2
                tracks: [{ voice: wood, notes: "1 0 |" }]
              - tempo: 120
                bar: 4
                tracks: [{ voice: wood, notes: "0 0 1 0 |" }]
            """
        );
        using var wave = new MemoryStream();
        new Performance(score).WriteWave(wave);
        float[] left = LeftChannel(wave.ToArray());
        int rate = Instruments.Rate;
        float[] secondHalf = left[(2 * rate)..];

        Assert.Equal(4 * rate, left.Length);
        Assert.InRange(Array.IndexOf(secondHalf, secondHalf.Max()) / (float)rate, 1, 1.03f);
        Assert.Throws<FormatException>(() => Score.Parse("tracks: [{ notes: '1' }]\nsections: [{}]").Played);
    }

    static float Decibels(float level) => 20 * MathF.Log10(level);

    /// <summary>
    /// Root mean square in decibels; half of full scale gives about -6.
    /// </summary>
    static float Level(float[] samples) => Decibels(MathF.Sqrt(samples.Average(sample => sample * sample)));

    const int Channels = 2;

    static float[] Samples(AudioClip clip) => Samples(File.ReadAllBytes(clip.File));

    static float[] Samples(byte[] wave) =>
        [.. MemoryMarshal.Cast<byte, short>(wave.AsSpan(44)).ToArray().Select(sample => sample / 32768f)];

    static float[] LeftChannel(AudioClip clip) => LeftChannel(File.ReadAllBytes(clip.File));

    static float[] LeftChannel(byte[] wave) => [.. Samples(wave).Where((_, i) => i % Channels == 0)];

    static int SampleRate(AudioClip clip)
    {
        using var wave = new BinaryReader(File.OpenRead(clip.File));
        // A canonical wave header holds the sample rate at byte 24 as a little-endian 32-bit
        // integer.
        wave.BaseStream.Position = 24;
        return wave.ReadInt32();
    }
}
