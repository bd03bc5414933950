namespace Brisvane.Game.Framework.Utils;

/// <summary>A 48-bit linear congruential generator: one seed gives the same draws on every machine.</summary>
public class RandomFactory(long seed)
{
    const long mask = (1L << 48) - 1;
    const long multiplier = 0x5DEECE66D;
    const long addend = 0xB;

    long seed = InitialScramble(seed);

    public static long InitialScramble(long seed) => (seed ^ multiplier) & mask;

    public int Next(int bits)
    {
        seed = (seed * multiplier + addend) & mask;
        return (int)(seed >> (48 - bits));
    }

    /// <summary>From 0 up to the bound, which is excluded. A bound of 0 or less gives 0 without a draw.</summary>
    public virtual int NextInt(int bound)
    {
        if (bound <= 0)
            return 0;
        int draw = Next(31);
        if (int.IsPow2(bound))
            return (int)((long)bound * draw >> 31);
        // A draw from the last, incomplete run of values would favour the small results; there the sum overflows.
        while (draw - draw % bound + (bound - 1) < 0)
            draw = Next(31);
        return draw % bound;
    }
}
