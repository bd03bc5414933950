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

    /// <returns>None when there is no copy. A file that does not decipher is deleted.</returns>
    public static string? Read(string name) => Deleted(name, Reader(name)());

    /// <summary>
    /// Starts reading the copy of a table whose version is stored: deciphering one is the work of milliseconds, so it is
    /// done on a worker, and frames go on meanwhile.
    /// </summary>
    public static KeptRead StartReadingKept(string name) => new(name, Task.Run(Reader(name)));

    // Takes now what the read needs of the app, and returns the rest of it, which touches only the stored copy and so
    // may run on a worker.
    static Func<Deciphered> Reader(string name)
    {
        if (!TextTables.Contains(name))
        {
            var unscramble = App.Current.Saves.Obscured.GetStringLater(name);
            return () => new(unscramble(), Damaged: false);
        }
        if (App.Shared<Unstored>().TryGetValue(name, out string? downloaded))
            return () => new(downloaded, Damaged: false);
        string file = Util.DataPath + name;
        return () => Decipher(file);
    }

    // A file that does not decipher is deleted, to be fetched again.
    static string? Deleted(string name, Deciphered read)
    {
        if (read.Damaged)
            TryOnDisk(() => File.Delete(Util.DataPath + name));
        return read.Text;
    }

    // Touches nothing but the file, so that it may run on a worker.
    static Deciphered Decipher(string file)
    {
        try
        {
            if (!File.Exists(file))
                return new(null, Damaged: false);
            return MD5Util.Decrypt(File.ReadAllText(file), MD5Util.DESKey) is { Length: > 0 } text
                ? new(text, Damaged: false)
                : new(null, Damaged: true);
        }
        catch (Exception failure)
            when (failure is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            return new(null, Damaged: true);
        }
    }

    /// <summary>A table's copy that is being read on a worker.</summary>
    public sealed class KeptRead(string name, Task<Deciphered> reading)
    {
        public bool IsDone => reading.IsCompleted;

        /// <summary>
        /// On the app's thread: the text, or none, when a copy that is gone is logged and one that does not decipher is
        /// deleted. Waits, should the read not be done.
        /// </summary>
        public string? Finish()
        {
            string? text = Deleted(name, reading.GetAwaiter().GetResult());
            if (text is null)
                LogMissing(name);
            return text;
        }
    }

    public readonly record struct Deciphered(string? Text, bool Damaged);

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
