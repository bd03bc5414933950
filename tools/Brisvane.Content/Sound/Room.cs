namespace Brisvane.Content;

/// <summary>A little reverberation: damped echoes side by side, then smeared.</summary>
static class Room
{
    public const double TailSeconds = 3;

    const int TunedRate = 32000;
    const float Feedback = 0.8f;
    static readonly float Damping = MathF.Pow(0.35f, TunedRate / (float)Instruments.Rate);

    // In samples at the rate where the room was tuned; they are stretched to the rate that is rendered.
    static readonly int[] Echoes = [809, 877, 937, 1009, 1063, 1129, 1187, 1249];
    static readonly int[] Smears = [401, 317, 241, 163];

    /// <param name="offset">Lengthens every delay, so that the two ears hear different rooms.</param>
    public static void Add(float[] samples, float amount, int offset)
    {
        float[] wet = new float[samples.Length];
        foreach (int delay in Echoes)
        {
            float[] line = new float[Stretched(delay + offset)];
            float damped = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                ref float slot = ref line[i % line.Length];
                wet[i] += slot / Echoes.Length;
                damped = float.Lerp(slot, damped, Damping);
                slot = samples[i] + damped * Feedback;
            }
        }
        foreach (int delay in Smears)
        {
            float[] line = new float[Stretched(delay + offset)];
            for (int i = 0; i < wet.Length; i++)
            {
                ref float slot = ref line[i % line.Length];
                float delayed = slot;
                slot = wet[i] + delayed / 2;
                wet[i] = delayed - slot / 2;
            }
        }
        for (int i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount * 2;
    }

    static int Stretched(int delay) => delay * Instruments.Rate / TunedRate;
}
