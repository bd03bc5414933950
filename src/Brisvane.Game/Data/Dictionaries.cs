namespace Brisvane.Game;

static class Dictionaries
{
    /// <summary>The value of a key, which is made empty when the key is new.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> table, TKey key)
        where TValue : new() => table.TryGetValue(key, out var value) ? value : table[key] = new TValue();
}
