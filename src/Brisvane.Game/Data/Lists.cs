namespace Brisvane.Game;

static class Lists
{
    /// <summary>Sorts in place; unlike <see cref="List{T}.Sort()"/>, equal entries keep their order.</summary>
    public static void SortBy<T, TKey>(this List<T> list, Func<T, TKey> key)
    {
        T[] sorted = [.. list.OrderBy(key)];
        list.Clear();
        list.AddRange(sorted);
    }
}
