using System.Runtime.InteropServices;
using Brisvane.Content;

namespace Brisvane.Game.Tests;

public class SoundTests
{
    [Theory]
    [InlineData(Music.Title)]
    [InlineData(Music.Hub)]
    [InlineData(Music.Life)]
    [InlineData(Music.Battle)]
    public void A_piece_is_long_evenly_loud_and_loops_without_a_jump(string name)
    {
        var clip = FirstScene.Resources.Clip(ResourceManager.MusicPath + name)!;
        float[] left = LeftChannel(clip);

        Assert.InRange(clip.Seconds, 45, 180);
        Assert.InRange(Decibels(left.Max(MathF.Abs)), -12, -1);
        Assert.InRange(Decibels(MathF.Sqrt(left.Average(sample => sample * sample))), -22.5, -20.5);
        float[] beforeSeam = left[^200..];
        Assert.InRange(
            MathF.Abs(left[0] - left[^1]),
            0,
            1.5f * beforeSeam.Zip(beforeSeam[1..], (a, b) => MathF.Abs(a - b)).Max()
        );
    }

    [Fact]
    public void Every_effect_that_code_names_exists_and_none_clips_or_clicks()
    {
        var named = typeof(Sounds).GetFields().Select(field => ResourceManager.EffectPath + field.GetValue(null));
        var rendered = FirstScene
            .Resources.Paths.Where(path => path.StartsWith(ResourceManager.EffectPath))
            .Select(path => Path.ChangeExtension(path, null));
        Assert.All(
            named.Union(rendered),
            path =>
            {
                float[] left = LeftChannel(Assert.IsType<AudioClip>(FirstScene.Resources.Clip(path)));
                Assert.InRange(Decibels(left.Max(MathF.Abs)), -20, -1);
                Assert.InRange(MathF.Abs(left[0]) + MathF.Abs(left[^1]), 0, 0.002);
            }
        );
    }

    [Fact]
    public void Notation_divides_beats_holds_chords_and_checks_its_bars()
    {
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

    static float Decibels(float level) => 20 * MathF.Log10(level);

    static float[] LeftChannel(AudioClip clip) =>
        [
            .. MemoryMarshal
                .Cast<byte, short>(File.ReadAllBytes(clip.File).AsSpan(44))
                .ToArray()
                .Where((_, i) => i % 2 == 0)
                .Select(sample => sample / 32768f),
        ];
}
