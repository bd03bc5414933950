namespace Brisvane.Game;

public static class Weighted
{
    /// <summary>
    /// The weighted pick of the tables. It stops once the roll is used up, not once it is overdrawn, so the first
    /// entry has one chance more than its weight and the last one fewer. The tables are balanced against that.
    /// </summary>
    /// <returns>The default for an empty list.</returns>
    public static T? PickByWeight<T>(this IReadOnlyList<T> entries, Func<T, int> weightOf, Random random)
    {
        if (entries.Count == 0)
            return default;
        int roll = random.Next(Math.Max(0, entries.Sum(weightOf)));
        foreach (var entry in entries)
        {
            roll -= weightOf(entry);
            if (roll <= 0)
                return entry;
        }
        return entries[^1];
    }
}
