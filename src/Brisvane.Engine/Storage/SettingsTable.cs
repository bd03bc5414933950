using System.Globalization;

namespace Brisvane.Engine;

/// <summary>Stored settings: integers, floats and texts by key. A number reads as one however the database holds it.</summary>
public sealed class SettingsTable
{
    readonly Dictionary<string, object> values = [];

    internal SettingsTable(string name) => Name = name;

    public IEnumerable<string> Keys => values.Keys;

    internal string Name { get; }

    /// <summary>The keys written or deleted since the last commit.</summary>
    internal HashSet<string> Changed { get; } = [];

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int otherwise = 0) => Number(key) is { } number ? (int)number : otherwise;

    public float GetFloat(string key, float otherwise = 0) => Number(key) is { } number ? (float)number : otherwise;

    public string GetString(string key, string otherwise = "") => Raw(key) as string ?? otherwise;

    public void SetInt(string key, int value) => Set(key, (long)value);

    /// <exception cref="ArgumentException">The value is not a number, which the database could not hold.</exception>
    public void SetFloat(string key, float value) =>
        Set(key, float.IsNaN(value) ? throw new ArgumentException("Not a number.", nameof(value)) : (double)value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (values.Remove(key))
            Changed.Add(key);
    }

    public void DeleteAll()
    {
        Changed.UnionWith(values.Keys);
        values.Clear();
    }

    internal object? Raw(string key) => values.GetValueOrDefault(key);

    internal void Load(string key, object value) => values[key] = value;

    internal void Set(string key, object value)
    {
        if (value.Equals(Raw(key)))
            return;
        values[key] = value;
        Changed.Add(key);
    }

    // A database editor may turn 1 into '1', and 5.0 into 5.
    double? Number(string key) =>
        Raw(key) switch
        {
            long whole => whole,
            double real => real,
            string text when double.TryParse(text, CultureInfo.InvariantCulture, out double written) => written,
            _ => null,
        };
}
