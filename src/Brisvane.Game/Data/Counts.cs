namespace Brisvane.Game;

/// <summary>
/// The one way that stored counts are added to. A count stops at the largest or the smallest value that it can hold,
/// where plain addition would wrap round to the other end and, for goods, make them vanish.
/// </summary>
public static class Counts
{
    /// <param name="change">Wide, so that a product of two counts may be passed without wrapping first.</param>
    public static int Add(int count, long change) => (int)Math.Clamp(count + change, int.MinValue, int.MaxValue);

    /// <returns>The new count.</returns>
    public static int Raise(ref int count, long change = 1) => count = Add(count, change);

    /// <summary>A sum that stops at the ends as <see cref="Add"/> does, where LINQ's would throw.</summary>
    public static int Sum(IEnumerable<int> counts) => Add(0, counts.Sum(count => (long)count));
}
