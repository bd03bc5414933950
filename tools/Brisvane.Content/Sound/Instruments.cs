namespace Brisvane.Content;

/// <summary>One note to be sounded.</summary>
/// <param name="Seconds">How long it is held; a struck or plucked note rings on.</param>
sealed record Tone(double Frequency, double Seconds, int Slide, bool Trembles)
{
    /// <summary>The pitch at a moment, relative to the note's own: the slide into it, then the vibrato.</summary>
    public double Bend(double time)
    {
        double slide = Slide * Math.Exp(-time / Math.Clamp(Seconds * 0.04 * Math.Abs(Slide), 0.02, 1));
        double vibrato = Trembles ? 0.28 * Math.Min(time / 0.5, 1) * Math.Sin(2 * Math.PI * 5.2 * time) : 0;
        return Math.Pow(2, (slide + vibrato) / 12);
    }
}

/// <summary>The voices, each a sum of fading partials, filtered noise, or both.</summary>
static class Instruments
{
    public const int Rate = 44100;

    public static float[] Sound(Voice voice, Tone tone, Random noise) =>
        voice switch
        {
            Voice.Zither => Mix(Plucked(tone, ring: 1.1, brightness: 1.25, place: 0.14), Nail(noise), 0.3f),
            Voice.Lute => Mix(Plucked(tone, ring: 0.32, brightness: 0.95, place: 0.09), Nail(noise), 0.35f),
            Voice.Flute => Mix(
                Mix(
                    Blown(tone, 0.06, 0.14, [1, 0.32, 0.16, 0.05, 0.025]),
                    Noise(tone, noise, 2, 0.12, Swell(tone, 0.04, 0.1), tone.Seconds + 0.1),
                    0.07f
                ),
                Air(noise, Chiff(tone), tone.Seconds + 0.1),
                0.05f
            ),
            Voice.Reed => Blown(tone, Math.Min(0.6, tone.Seconds / 2), 0.7, [0.6, 0.3, 0.2, 0.08, 0.05, 0.02]),
            Voice.Bell => Mix(
                Struck(
                    tone,
                    0.003,
                    [
                        (1, 1, 1.1),
                        (2, 0.35, 0.7),
                        (2.76, 0.3, 0.45),
                        (4.07, 0.14, 0.25),
                        (5.4, 0.08, 0.12),
                        (8.93, 0.05, 0.05),
                        (13.3, 0.035, 0.025),
                    ]
                ),
                Strike(noise),
                0.25f
            ),
            Voice.Chime => Mix(
                Struck(tone, 0.002, [(1, 1, 0.32), (3.01, 0.22, 0.12), (5.9, 0.08, 0.05), (9.7, 0.05, 0.02)]),
                Strike(noise),
                0.2f
            ),
            Voice.Gong => Struck(
                tone,
                0.012,
                [
                    (1, 1, 1.1),
                    (1.49, 0.6, 0.9),
                    (2.02, 0.55, 0.8),
                    (2.63, 0.4, 0.6),
                    (3.41, 0.3, 0.5),
                    (4.72, 0.2, 0.35),
                    (6.3, 0.1, 0.2),
                ]
            ),
            Voice.Anvil => Struck(
                tone,
                0.001,
                [(1, 0.8, 0.16), (1.58, 0.6, 0.12), (2.31, 0.6, 0.09), (3.67, 0.35, 0.05), (5.2, 0.2, 0.02)]
            ),
            Voice.Wood => Struck(tone, 0.001, [(1, 1, 0.028), (2.57, 0.45, 0.014), (4.2, 0.2, 0.006)]),
            Voice.Drum => Struck(
                tone with
                {
                    Slide = 7,
                    Seconds = 0,
                },
                0.003,
                [(1, 1.3, 0.16), (1.59, 0.5, 0.07), (2.3, 0.35, 0.04), (3.6, 0.2, 0.02)]
            ),
            Voice.Rattle => Noise(
                tone,
                noise,
                8,
                0.8,
                time => Math.Min(time / 0.004, 1) * Math.Exp(-time / 0.035),
                0.25
            ),
            Voice.Wind => Noise(
                tone,
                noise,
                2,
                0.5,
                time => Math.Pow(Math.Sin(Math.PI * time / tone.Seconds), 2),
                tone.Seconds
            ),
            _ => Struck(tone with { Slide = -9, Seconds = 0.06 }, 0.004, [(1, 1, 0.05)]),
        };

    /// <param name="place">Where along the string it is plucked, which thins out some partials.</param>
    static float[] Plucked(Tone tone, double ring, double brightness, double place) =>
        Struck(
            tone,
            0.002,
            [
                .. Enumerable
                    .Range(1, 12)
                    .Select(n =>
                        (
                            n * (1 + 0.0002 * n * n),
                            1.5 * Math.Sin(Math.PI * n * place) / Math.Pow(n, brightness),
                            ring * Math.Pow(220 / tone.Frequency, 0.35) / Math.Pow(n, 0.8)
                        )
                    ),
            ]
        );

    /// <param name="partials">Each with its ratio to the pitch, its strength, and the seconds in which it falls to a third.</param>
    static float[] Struck(Tone tone, double attack, (double Ratio, double Strength, double Decay)[] partials)
    {
        const double DecaysToSilence = 6.5;
        double[] phase = Phase(tone, partials.Max(partial => partial.Decay) * DecaysToSilence);
        float[] samples = new float[phase.Length];
        foreach (var (ratio, strength, decay) in partials.Where(partial => IsAudible(tone.Frequency * partial.Ratio)))
        {
            double level = strength;
            double fall = Math.Exp(-1 / (decay * Rate));
            for (int i = 0; i < Math.Min(samples.Length, decay * DecaysToSilence * Rate); i++, level *= fall)
                samples[i] += (float)(level * Math.Sin(phase[i] * ratio) * Math.Min(i / (attack * Rate), 1));
        }
        return samples;
    }

    static float[] Blown(Tone tone, double attack, double release, double[] harmonics)
    {
        var swell = Swell(tone, attack, release);
        double[] phase = Phase(tone, tone.Seconds + release);
        float[] samples = new float[phase.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double sum = 0;
            for (int n = 1; n <= harmonics.Length && IsAudible(tone.Frequency * n); n++)
                sum += harmonics[n - 1] * Math.Sin(phase[i] * n);
            samples[i] = (float)(0.45 * sum * swell((double)i / Rate));
        }
        return samples;
    }

    /// <summary>Noise through a band-pass filter that follows the note's pitch.</summary>
    static float[] Noise(
        Tone tone,
        Random noise,
        double ratio,
        double width,
        Func<double, double> envelope,
        double seconds
    )
    {
        float[] samples = new float[(int)(seconds * Rate)];
        double low = 0;
        double band = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Rate;
            double step = 2 * Math.Sin(Math.PI * Math.Min(tone.Frequency * ratio * tone.Bend(time), Rate / 6.0) / Rate);
            low += step * band;
            band += step * (noise.NextDouble() * 2 - 1 - low - width * band);
            samples[i] = (float)(band * envelope(time));
        }
        return samples;
    }

    /// <summary>The breath in a flute: a puff as the note speaks, and a little hiss while it is held.</summary>
    static Func<double, double> Chiff(Tone tone) =>
        time => Swell(tone, 0.01, 0.1)(time) * (0.25 + 0.75 * Math.Exp(-time / 0.06));

    /// <summary>The hiss of a nail on a string, over in a moment.</summary>
    static float[] Nail(Random noise) => Air(noise, time => Math.Exp(-time / 0.008), 0.06);

    /// <summary>The ring of metal struck by metal.</summary>
    static float[] Strike(Random noise) => Air(noise, time => Math.Exp(-time / 0.012), 0.08);

    /// <summary>Noise with only its highest part left, which is what gives a sound its air. It rises over a millisecond, so that it does not click.</summary>
    static float[] Air(Random noise, Func<double, double> envelope, double seconds)
    {
        float[] samples = new float[(int)(seconds * Rate)];
        double before = 0;
        double last = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double white = noise.NextDouble() * 2 - 1;
            // The second difference keeps what lies above about a quarter of the rate.
            double time = (double)i / Rate;
            samples[i] = (float)((white - 2 * last + before) / 4 * envelope(time) * Math.Min(time / 0.001, 1));
            (before, last) = (last, white);
        }
        return samples;
    }

    /// <summary>A breath: in, a slow sinking while it is held, and out.</summary>
    static Func<double, double> Swell(Tone tone, double attack, double release) =>
        time =>
            Smooth(time / attack)
            * (0.75 + 0.25 * Math.Exp(-time))
            * Smooth((tone.Seconds + release - time) / (release * 1.5));

    static double Smooth(double share) => Math.Clamp(share, 0, 1) is var t ? t * t * (3 - 2 * t) : 0;

    static double[] Phase(Tone tone, double seconds)
    {
        double[] phase = new double[(int)(seconds * Rate)];
        bool steady = tone is { Slide: 0, Trembles: false };
        for (int i = 1; i < phase.Length; i++)
            phase[i] = phase[i - 1] + 2 * Math.PI * tone.Frequency * (steady ? 1 : tone.Bend((double)i / Rate)) / Rate;
        return phase;
    }

    static bool IsAudible(double frequency) => frequency < Rate * 0.4;

    static float[] Mix(float[] main, float[] added, float share)
    {
        for (int i = 0; i < Math.Min(main.Length, added.Length); i++)
            main[i] += added[i] * share;
        return main;
    }
}
