using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game;

/// <summary>The downloaded tables between starts: the two text tables as enciphered files, the others in the obscured settings.</summary>
static class LocalTables
{
    const string FirstStartDone = "MD5File";

    /// <summary>The most that the file list or one table may hold: many times our largest, which is under a megabyte.</summary>
    public const long MostBytes = 16 << 20;

    static readonly string[] TextTables = [TableFiles.Language, TableFiles.Events];

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>At the first start, drops text tables that some earlier installation left behind.</summary>
    public static void CleanUpOnce()
    {
        if (GameCookie.HasKey(FirstStartDone))
            return;
        GameCookie.SetKeyAsBool(FirstStartDone, true);
        foreach (string name in TextTables)
            TryOnDisk(() => File.Delete(Util.DataPath + name));
    }

    public static bool HasVersion(LinkVersion entry) =>
        GameCookie.HasKey(entry.url) && GameCookie.GetKeyAsString(entry.url) == entry.version;

    /// <summary>The copy of a table whose version is stored. One that is gone or damaged is logged, to be fetched again.</summary>
    public static string? ReadKept(string name)
    {
        string? text = Read(name);
        if (text is null)
            LogMissing(name);
        return text;
    }

    /// <returns>None when there is no copy. A file that does not decipher is deleted.</returns>
    public static string? Read(string name)
    {
        if (!TextTables.Contains(name))
            return App.Current.Saves.Obscured.GetString(name);
        if (App.Shared<Unstored>().TryGetValue(name, out string? downloaded))
            return downloaded;
        string file = Util.DataPath + name;
        try
        {
            return File.Exists(file)
                ? MD5Util.Decrypt(File.ReadAllText(file), MD5Util.DESKey) is { Length: > 0 } text
                    ? text
                    : throw new FormatException()
                : null;
        }
        catch (Exception failure)
            when (failure is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            TryOnDisk(() => File.Delete(file));
            return null;
        }
    }

    /// <summary>Reads a downloaded table as the loader will, without filing it anywhere. Safe on any thread.</summary>
    /// <returns>Why the body is not a table of its name; none when it is one.</returns>
    public static string? Check(string name, byte[] body)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            return $"{name} 不是 UTF-8 文本";
        }
        return EventManager.ReadTable(name, text).IsTable ? null : $"{name} 有问题 无法解析";
    }

    /// <returns>Whether the text was stored. One that the disk refuses still serves this start.</returns>
    public static bool Write(string name, string text)
    {
        if (!TextTables.Contains(name))
            return GameCookie.SetKey(name, text);
        bool stored = TryOnDisk(() =>
        {
            string file = Util.DataPath + name;
            Directory.CreateDirectory(Util.DataPath);
            File.WriteAllText(file + ".tmp", MD5Util.Encrypt(text), Encoding.UTF8);
            File.Move(file + ".tmp", file, overwrite: true);
        });
        if (!stored)
            App.Shared<Unstored>()[name] = text;
        return stored;
    }

    public static void LogMissing(string name) =>
        Log.Error(TextTables.Contains(name) ? $"缺少文件：{Util.DataPath}{name}" : $"缺少文件{name}");

    static bool TryOnDisk(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Util.Log(failure.Message);
            return false;
        }
    }

    sealed class Unstored : Dictionary<string, string>;
}
