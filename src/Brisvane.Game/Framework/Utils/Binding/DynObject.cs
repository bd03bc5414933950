/*
 * Keeps untyped values in a dictionary and converts them when they are read, and copies objects
 * property by property. The number and string getters go through the indexer and Convert with the
 * invariant culture, so their results do not depend on the machine's locale. The getters for
 * nested maps only cast. Parent links are set by the indexer's setter alone.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Brisvane.Game.Framework.Utils;

/// <summary>A loosely typed map. An absent key reads as none, 0 or "".</summary>
public class DynObject : IEnumerable<KeyValuePair<object, object?>>
{
    public DynObject? parent;

    readonly Dictionary<object, object?> _dict = [];

    /// <summary>
    /// This is the live dictionary, not a copy: changes made through it show in the map but set no
    /// parent.
    /// </summary>
    public Dictionary<object, object?> Dictionary => _dict;

    /// <summary>Storing another <see cref="DynObject"/> here makes this its parent; <see cref="Add"/> does not.</summary>
    public object? this[object key]
    {
        get => _dict.GetValueOrDefault(key);
        set
        {
            _dict[key] = value;
            (value as DynObject)?.parent = this;
        }
    }

    /// <summary>
    /// Each element gets a map of its own: 5 and 6 under "id" become two maps, one with id 5 and
    /// one with id 6.
    /// </summary>
    public static List<DynObject> ChangeToDynObjectList<T>(IEnumerable<T> list, object itemKey) =>
        [.. list.Select(element => new DynObject { [itemKey] = element })];

    /// <summary>
    /// Throws for a key that is already present, where the indexer overwrites.
    /// </summary>
    public void Add(object key, object? value) => _dict.Add(key, value);

    public bool Remove(object key) => _dict.Remove(key);

    public void Clear() => _dict.Clear();

    /// <summary>
    /// A fraction rounds to the nearest integer, halves to the even one, so 2.5 gives 2. Text that
    /// is no integer throws a FormatException, and a number out of range an OverflowException.
    /// </summary>
    public int GetValueAsInt(object key) => Convert.ToInt32(this[key], CultureInfo.InvariantCulture);

    public long GetValueAsLong(object key) => Convert.ToInt64(this[key], CultureInfo.InvariantCulture);

    public float GetValueAsFloat(object key) => Convert.ToSingle(this[key], CultureInfo.InvariantCulture);

    public double GetValueAsDouble(object key) => Convert.ToDouble(this[key], CultureInfo.InvariantCulture);

    public string GetValueAsString(object key) => Convert.ToString(this[key], CultureInfo.InvariantCulture) ?? "";

    public List<DynObject>? GetValueAsListDynObject(object key) => (List<DynObject>?)this[key];

    public DynObject? getValueAsDynObject(object key) => (DynObject?)this[key];

    public IEnumerator<KeyValuePair<object, object?>> GetEnumerator() => _dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Copies public properties. Despite the names the copies are shallow: what a property refers to is shared.</summary>
public static class CloneExtends
{
    public static T DeepCloneObject<T>(this T source)
        where T : class, new()
    {
        var copy = new T();
        // The properties are those of T, not of the runtime type: a derived object passed as its
        // base is copied as the base.
        foreach (var property in typeof(T).GetProperties().Where(IsCopied))
            property.SetValue(copy, property.GetValue(source));
        return copy;
    }

    public static List<T> DeepCloneList<T>(this IEnumerable<T> list)
        where T : class, new() => [.. list.Select(DeepCloneObject)];

    /// <summary>
    /// An indexer cannot be read without its arguments, so it is left out.
    /// </summary>
    static bool IsCopied(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true } && property.GetIndexParameters() is [];
}
