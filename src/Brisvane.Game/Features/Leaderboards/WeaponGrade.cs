namespace Brisvane.Game;

/// <summary>What the digits of a weapon board's value stand for: the power, two part codes of four, and the level in two.</summary>
public sealed record WeaponGrade(int Power, string HeadCode, string TailCode, int Level)
{
    const long PowerUnit = 10_000_000_000;

    /// <summary>None for ten digits or fewer, which is what a player without a weapon sends.</summary>
    public static WeaponGrade? Unpack(double value) =>
        (long)value is >= PowerUnit and var digits
            ? new WeaponGrade(
                (int)(digits / PowerUnit),
                $"{digits / 1_000_000 % 10_000:0000}",
                $"{digits / 100 % 10_000:0000}",
                (int)(digits % 100)
            )
            : null;
}
