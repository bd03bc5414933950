/*
 * Reads and writes arrays and lists of bool, int, float and string under string keys. A SetKey
 * overload forwards to the method named for its type, which leaves the storing to StoredArrayCodec
 * and passes the answer through Saved. With a key alone a getter returns the codec's answer, null
 * included; with a default it returns a non-null type. C# evaluates arguments first, so the codec
 * has finished its work before Saved calls Save for autoSave.
 */
namespace Brisvane.Game;

// Arrays and lists, by way of StoredArrayCodec.
public static partial class GameCookie
{
    /// <summary>
    /// The compiler picks the overload by the static type of the value. A bare null literal does
    /// not compile, because it fits several of them equally well.
    /// </summary>
    public static bool SetKey(string key, bool[] value, bool autoSave = false) =>
        SetKeyAsBoolArray(key, value, autoSave);

    /// <summary>
    /// The codec's answer comes back unchanged, and autoSave commits whether that answer is true or
    /// false.
    /// </summary>
    public static bool SetKeyAsBoolArray(string key, bool[] value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetBoolArray(key, value), autoSave);

    /// <summary>
    /// Lets null through and has no autoSave, so the caller must test the result before using it.
    /// </summary>
    public static bool[]? GetKeyAsBoolArray(string key) => StoredArrayCodec.GetBoolArray(key);

    /// <summary>
    /// The default goes to the codec, which decides when to use it; there is no second fallback
    /// here.
    /// </summary>
    public static bool[] GetKeyAsBoolArray(string key, bool[] defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetBoolArray(key, defaultValue), autoSave);

    /// <summary>
    /// Takes a value and a size in place of a ready array. Their types differ, so swapping the two
    /// does not compile.
    /// </summary>
    public static bool[] GetKeyAsBoolArray(string key, bool defaultValue, int defaultSize, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetBoolArray(key, defaultValue, defaultSize), autoSave);

    public static bool SetKey(string key, List<bool> value, bool autoSave = false) =>
        SetKeyAsBoolList(key, value, autoSave);

    /// <summary>
    /// Lists go to codec methods of their own, so read a key written here with GetKeyAsBoolList
    /// rather than with the array getter.
    /// </summary>
    public static bool SetKeyAsBoolList(string key, List<bool> value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetBoolList(key, value), autoSave);

    public static List<bool>? GetKeyAsBoolList(string key) => StoredArrayCodec.GetBoolList(key);

    public static List<bool> GetKeyAsBoolList(string key, List<bool> defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetBoolList(key, defaultValue), autoSave);

    public static bool SetKey(string key, int[] value, bool autoSave = false) => SetKeyAsIntArray(key, value, autoSave);

    public static bool SetKeyAsIntArray(string key, int[] value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetIntArray(key, value), autoSave);

    public static int[]? GetKeyAsIntArray(string key) => StoredArrayCodec.GetIntArray(key);

    public static int[] GetKeyAsIntArray(string key, int[] defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetIntArray(key, defaultValue), autoSave);

    /// <summary>
    /// The value comes before the size, and both are int, so a swap compiles unnoticed: (key, 0, 5)
    /// asks for the value 0 and the size 5, (key, 5, 0) for the reverse.
    /// </summary>
    public static int[] GetKeyAsIntArray(string key, int defaultValue, int defaultSize, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetIntArray(key, defaultValue, defaultSize), autoSave);

    public static bool SetKey(string key, List<int> value, bool autoSave = false) =>
        SetKeyAsIntList(key, value, autoSave);

    public static bool SetKeyAsIntList(string key, List<int> value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetIntList(key, value), autoSave);

    public static List<int>? GetKeyAsIntList(string key) => StoredArrayCodec.GetIntList(key);

    public static List<int> GetKeyAsIntList(string key, List<int> defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetIntList(key, defaultValue), autoSave);

    public static bool SetKey(string key, float[] value, bool autoSave = false) =>
        SetKeyAsFloatArray(key, value, autoSave);

    public static bool SetKeyAsFloatArray(string key, float[] value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetFloatArray(key, value), autoSave);

    public static float[]? GetKeyAsFloatArray(string key) => StoredArrayCodec.GetFloatArray(key);

    public static float[] GetKeyAsFloatArray(string key, float[] defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetFloatArray(key, defaultValue), autoSave);

    /// <summary>
    /// Whole numbers convert to float, so (key, 2, 3) compiles in either order. With 1.5f as the
    /// value, a swap is an error.
    /// </summary>
    public static float[] GetKeyAsFloatArray(string key, float defaultValue, int defaultSize, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetFloatArray(key, defaultValue, defaultSize), autoSave);

    public static bool SetKey(string key, List<float> value, bool autoSave = false) =>
        SetKeyAsFloatList(key, value, autoSave);

    public static bool SetKeyAsFloatList(string key, List<float> value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetFloatList(key, value), autoSave);

    public static List<float>? GetKeyAsFloatList(string key) => StoredArrayCodec.GetFloatList(key);

    public static List<float> GetKeyAsFloatList(string key, List<float> defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetFloatList(key, defaultValue), autoSave);

    public static bool SetKey(string key, string[] value, bool autoSave = false) =>
        SetKeyAsStringArray(key, value, autoSave);

    public static bool SetKeyAsStringArray(string key, string[] value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetStringArray(key, value), autoSave);

    public static string[]? GetKeyAsStringArray(string key) => StoredArrayCodec.GetStringArray(key);

    public static string[] GetKeyAsStringArray(string key, string[] defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetStringArray(key, defaultValue), autoSave);

    /// <summary>
    /// Here defaultValue is one string that goes with defaultSize; passing a string array selects
    /// the overload above instead.
    /// </summary>
    public static string[] GetKeyAsStringArray(
        string key,
        string defaultValue,
        int defaultSize,
        bool autoSave = false
    ) => Saved(StoredArrayCodec.GetStringArray(key, defaultValue, defaultSize), autoSave);

    /// <summary>
    /// A plain string selects SetKeyAsString instead, which stores one text and not a list of one.
    /// </summary>
    public static bool SetKey(string key, List<string> value, bool autoSave = false) =>
        SetKeyAsStringList(key, value, autoSave);

    public static bool SetKeyAsStringList(string key, List<string> value, bool autoSave = false) =>
        Saved(StoredArrayCodec.SetStringList(key, value), autoSave);

    /// <summary>
    /// Use the overload with a default where the caller cannot deal with null.
    /// </summary>
    public static List<string>? GetKeyAsStringList(string key) => StoredArrayCodec.GetStringList(key);

    public static List<string> GetKeyAsStringList(string key, List<string> defaultValue, bool autoSave = false) =>
        Saved(StoredArrayCodec.GetStringList(key, defaultValue), autoSave);
}
