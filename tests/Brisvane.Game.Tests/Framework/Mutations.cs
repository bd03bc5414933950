namespace Brisvane.Game.Tests.Framework;

static class Mutations
{
    /// <summary>The same inputs on every run: mostly the sample with a few bytes changed, some cut short, some pure noise.</summary>
    public static IEnumerable<byte[]> Of(byte[] sample, int count, byte[]? alphabet = null)
    {
        var random = new Random(count);
        for (int i = 0; i < count; i++)
        {
            byte[] input = sample[..(i % 4 == 0 ? random.Next(sample.Length) : sample.Length)];
            for (
                int changes = i % 10 == 1 ? 4 * input.Length : random.Next(3);
                changes > 0 && input.Length > 0;
                changes--
            )
                input[random.Next(input.Length)] = alphabet?[random.Next(alphabet.Length)] ?? (byte)random.Next(256);
            yield return input;
        }
    }
}
