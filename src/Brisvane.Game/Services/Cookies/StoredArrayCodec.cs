/*
 * Joins a collection into one text under a key of GameCookie and parses it back, with invariant
 * formatting so that the device's language does not matter. The typed methods are thin fronts:
 * setters go to Set, and plain getters go to Get, which gives null for an absent key. Getters with
 * a default try the plain getter first and fall back to Adopt, which writes the default and
 * returns it. Neither the element type nor the separator is stored, so a key must be read as it
 * was written.
 */
using System.Collections;
using System.Globalization;

namespace Brisvane.Game;

/// <summary>
/// Arrays and lists in the obscured settings, each as one joined text without escapes. An empty one cannot be stored.
/// A getter with a default stores that default when the key is absent.
/// </summary>
public static class StoredArrayCodec
{
    /// <summary>
    /// Splits bools, ints and floats, whose invariant text never holds a bar: true and false become
    /// "True|False".
    /// </summary>
    const char Bar = '|';
    /// <summary>
    /// The default for strings, which may therefore hold bars. A string that itself holds a line
    /// feed comes back as two elements.
    /// </summary>
    const char LineFeed = '\n';

    public static bool SetBoolArray(string key, bool[] values) => Set(key, Bar, values);

    public static bool[]? GetBoolArray(string key) => Get<bool>(key, Bar)?.ToArray();

    public static bool[] GetBoolArray(string key, bool[] defaultValue) =>
        GetBoolArray(key) ?? Adopt(key, Bar, defaultValue);

    /// <summary>
    /// The default array is built before the key is looked up, so a negative size throws even when
    /// a value is stored.
    /// </summary>
    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        GetBoolArray(key, [.. Enumerable.Repeat(defaultValue, defaultSize)]);

    public static bool SetBoolList(string key, List<bool> values) => Set(key, Bar, values);

    public static List<bool>? GetBoolList(string key) => Get<bool>(key, Bar)?.ToList();

    /// <summary>
    /// On an absent key the caller gets the very list it passed in, not a copy, so later changes to
    /// one show in the other.
    /// </summary>
    public static List<bool> GetBoolList(string key, List<bool> defaultValue) =>
        GetBoolList(key) ?? Adopt(key, Bar, defaultValue);

    public static bool SetIntArray(string key, int[] values) => Set(key, Bar, values);

    public static int[]? GetIntArray(string key) => Get<int>(key, Bar)?.ToArray();

    public static int[] GetIntArray(string key, int[] defaultValue) =>
        GetIntArray(key) ?? Adopt(key, Bar, defaultValue);

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        GetIntArray(key, [.. Enumerable.Repeat(defaultValue, defaultSize)]);

    public static bool SetIntList(string key, List<int> values) => Set(key, Bar, values);

    public static List<int>? GetIntList(string key) => Get<int>(key, Bar)?.ToList();

    public static List<int> GetIntList(string key, List<int> defaultValue) =>
        GetIntList(key) ?? Adopt(key, Bar, defaultValue);

    public static bool SetFloatArray(string key, float[] values) => Set(key, Bar, values);

    public static float[]? GetFloatArray(string key) => Get<float>(key, Bar)?.ToArray();

    public static float[] GetFloatArray(string key, float[] defaultValue) =>
        GetFloatArray(key) ?? Adopt(key, Bar, defaultValue);

    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        GetFloatArray(key, [.. Enumerable.Repeat(defaultValue, defaultSize)]);

    public static bool SetFloatList(string key, List<float> values) => Set(key, Bar, values);

    public static List<float>? GetFloatList(string key) => Get<float>(key, Bar)?.ToList();

    public static List<float> GetFloatList(string key, List<float> defaultValue) =>
        GetFloatList(key) ?? Adopt(key, Bar, defaultValue);

    public static bool SetStringArray(string key, string[] values) => Set(key, LineFeed, values);

    public static string[]? GetStringArray(string key) => Get<string>(key, LineFeed)?.ToArray();

    public static string[] GetStringArray(string key, string[] defaultValue) =>
        GetStringArray(key) ?? Adopt(key, LineFeed, defaultValue);

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, [.. Enumerable.Repeat(defaultValue, defaultSize)]);

    /// <summary>
    /// The separator must not occur in any element, and the getter must be given the same one.
    /// </summary>
    public static bool SetStringArray(string key, char separator, string[] values) => Set(key, separator, values);

    public static string[]? GetStringArray(string key, char separator) => Get<string>(key, separator)?.ToArray();

    public static string[] GetStringArray(string key, char separator, string[] defaultValue) =>
        GetStringArray(key, separator) ?? Adopt(key, separator, defaultValue);

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        GetStringArray(key, separator, [.. Enumerable.Repeat(defaultValue, defaultSize)]);

    public static bool SetStringList(string key, List<string> values) => Set(key, LineFeed, values);

    public static List<string>? GetStringList(string key) => Get<string>(key, LineFeed)?.ToList();

    public static List<string> GetStringList(string key, List<string> defaultValue) =>
        GetStringList(key) ?? Adopt(key, LineFeed, defaultValue);

    public static bool SetStringList(string key, char separator, List<string> values) => Set(key, separator, values);

    public static List<string>? GetStringList(string key, char separator) => Get<string>(key, separator)?.ToList();

    public static List<string> GetStringList(string key, char separator, List<string> defaultValue) =>
        GetStringList(key, separator) ?? Adopt(key, separator, defaultValue);

    /// <summary>
    /// Null or empty input returns false before anything is written, so an earlier value under the
    /// key stays. A null element is written as empty text and is read back as an empty string, not
    /// as null.
    /// </summary>
    static bool Set(string key, char separator, ICollection? values) =>
        values is { Count: > 0 }
        && GameCookie.SetKeyAsString(
            key,
            string.Join(
                separator,
                values.Cast<object?>().Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))
            )
        );

    /// <summary>
    /// The pieces are parsed lazily, when the caller's ToArray or ToList runs. A piece that does
    /// not parse throws there, and the getters with a default let it through: they replace only an
    /// absent key, not a malformed value.
    /// </summary>
    static IEnumerable<T>? Get<T>(string key, char separator)
        where T : IParsable<T> =>
        GameCookie.HasKey(key)
            ? GameCookie
                .GetKeyAsString(key)
                .Split(separator)
                .Select(piece => T.Parse(piece, CultureInfo.InvariantCulture))
            : null;

    /// <summary>
    /// The result of Set is ignored: an empty default is returned but not stored, so the key stays
    /// absent and the next read adopts its default again.
    /// </summary>
    static T Adopt<T>(string key, char separator, T defaultValue)
        where T : ICollection
    {
        Set(key, separator, defaultValue);
        return defaultValue;
    }
}
