/*
 * Stores and reads single values by key in App.Current.Saves.Obscured. The SetKey overloads pick a
 * SetKeyAs method by the type of the value. Strings and byte arrays go to the store as they are,
 * while the fixed-size types pass through Set, which copies their memory into bytes that Get turns
 * back into a value. Writes run inside Attempt, which turns an exception into false. Reads and
 * successful writes end in Saved, which hands the result on and calls Save if autoSave is set.
 */
using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brisvane.Game;

/// <summary>
/// The typed front of the obscured settings. A setter answers whether it stored the value, and never throws. With
/// <c>autoSave</c> the store is written to disk at once instead of at the frame's end.
/// </summary>
public static partial class GameCookie
{
    /// <summary>
    /// Looked up at each use and not cached, so the class follows App.Current and holds no state of
    /// its own.
    /// </summary>
    static ObscuredSettings Store => App.Current.Saves.Obscured;

    public static bool HasKey(string key) => Store.Has(key);

    /// <summary>
    /// Takes no autoSave; call Save afterwards if the deletion must be committed at once.
    /// </summary>
    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => App.Current.Saves.Commit(insist: true);

    public static bool SetKey(string key, string value, bool autoSave = false) => SetKeyAsString(key, value, autoSave);

    /// <summary>
    /// The type of the argument fixes the stored size: 5 is written as four bytes and 5L as eight,
    /// and for the latter GetKeyAsInt answers its default.
    /// </summary>
    public static bool SetKey(string key, int value, bool autoSave = false) => SetKeyAsInt(key, value, autoSave);

    public static bool SetKey(string key, uint value, bool autoSave = false) => SetKeyAsUInt(key, value, autoSave);

    public static bool SetKey(string key, bool value, bool autoSave = false) => SetKeyAsBool(key, value, autoSave);

    public static bool SetKey(string key, float value, bool autoSave = false) => SetKeyAsFloat(key, value, autoSave);

    public static bool SetKey(string key, long value, bool autoSave = false) => SetKeyAsLong(key, value, autoSave);

    public static bool SetKey(string key, double value, bool autoSave = false) => SetKeyAsDouble(key, value, autoSave);

    public static bool SetKey(string key, byte[] value, bool autoSave = false) =>
        SetKeyAsByteArray(key, value, autoSave);

    public static bool SetKey(string key, RectangleF value, bool autoSave = false) =>
        SetKeyAsRect(key, value, autoSave);

    public static bool SetKey(string key, Vector3 value, bool autoSave = false) =>
        SetKeyAsVector3(key, value, autoSave);

    public static bool SetKeyAsString(string key, string value, bool autoSave = false) =>
        Attempt(() => Store.SetString(key, value), autoSave);

    public static bool SetKeyAsInt(string key, int value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsUInt(string key, uint value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsBool(string key, bool value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsFloat(string key, float value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsLong(string key, long value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsDouble(string key, double value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsByteArray(string key, byte[] value, bool autoSave = false) =>
        Attempt(() => Store.SetBytes(key, value), autoSave);

    public static bool SetKeyAsRect(string key, RectangleF value, bool autoSave = false) => Set(key, value, autoSave);

    public static bool SetKeyAsVector3(string key, Vector3 value, bool autoSave = false) => Set(key, value, autoSave);

    /// <summary>
    /// Only a null from the store brings in the default, and the default is returned without being
    /// stored, even with autoSave.
    /// </summary>
    public static string GetKeyAsString(string key, string defaultValue = "", bool autoSave = false) =>
        Saved(Store.GetString(key) ?? defaultValue, autoSave);

    public static int GetKeyAsInt(string key, int defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static uint GetKeyAsUInt(string key, uint defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static bool GetKeyAsBool(string key, bool defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static float GetKeyAsFloat(string key, float defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static long GetKeyAsLong(string key, long defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static double GetKeyAsDouble(string key, double defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    /// <summary>
    /// A stored array comes back at whatever length it has. Otherwise a new one is built: the value
    /// 7 and length 3 give 7, 7, 7, and leaving both out gives an empty array.
    /// </summary>
    public static byte[] GetKeyAsByteArray(
        string key,
        byte defaultValue = 0,
        int defaultLength = 0,
        bool autoSave = false
    ) => Saved(Store.GetBytes(key) ?? [.. Enumerable.Repeat(defaultValue, defaultLength)], autoSave);

    public static RectangleF GetKeyAsRect(string key, RectangleF defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    public static Vector3 GetKeyAsVector3(string key, Vector3 defaultValue = default, bool autoSave = false) =>
        Get(key, defaultValue, autoSave);

    /// <summary>
    /// The bytes are the value's memory in the machine's own byte order, with no mark of the type,
    /// so a key must be read back as the type it was written with.
    /// </summary>
    static bool Set<T>(string key, T value, bool autoSave)
        where T : unmanaged => Attempt(() => Store.SetBytes(key, MemoryMarshal.AsBytes([value]).ToArray()), autoSave);

    /// <summary>
    /// The length is the only check. It catches a missing key or a type of another size, which give
    /// the default, but int, uint and float all take four bytes: an int 1 read as a float comes
    /// back as about 1.4E-45.
    /// </summary>
    static T Get<T>(string key, T defaultValue, bool autoSave)
        where T : unmanaged =>
        Saved(
            Store.GetBytes(key) is { } bytes && bytes.Length == Unsafe.SizeOf<T>()
                ? MemoryMarshal.Read<T>(bytes)
                : defaultValue,
            autoSave
        );

    static T Saved<T>(T result, bool autoSave)
    {
        if (autoSave)
            Save();
        return result;
    }

    /// <summary>
    /// The commit runs inside the try as well, so false can also mean that the value reached the
    /// store and Save then threw.
    /// </summary>
    static bool Attempt(Action write, bool autoSave)
    {
        try
        {
            write();
            return Saved(true, autoSave);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
