using System.Net.NetworkInformation;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game;

// Paths, files, the device, time and stored settings.
public sealed partial class Util
{
    const string UserNameKey = "accountName";
    const string PasswordKey = "password";
    const string ScriptBindingFolder = "/Scripting/Generated/";

    public static bool NetAvailable => App.Current.Host.NetworkReachable;

    /// <summary>Whether the network is reached through a local one, by cable or not.</summary>
    public static bool IsWifi =>
        NetAvailable
        && NetworkInterface
            .GetAllNetworkInterfaces()
            .Any(link =>
                link
                    is {
                        OperationalStatus: OperationalStatus.Up,
                        NetworkInterfaceType: NetworkInterfaceType.Ethernet or NetworkInterfaceType.Wireless80211,
                    }
            );

    static SettingsTable StoredSettings => App.Current.Saves.Settings;
    static CredentialStore Credentials => new(DataPath + "credentials");

    /// <summary>The bundle root: where updates are put, and so the first place to look.</summary>
    public static string GetDataPath() => DataPath;

    /// <summary><see cref="GetDataPath"/> as a file address.</summary>
    public static string GetRelativePath() => "file:///" + DataPath.TrimStart('/');

    /// <summary>The content that came with the program, ending in "/".</summary>
    public static string AppContentPath() => $"{AppConst.AppDataPath}/{AppConst.AssetDir}/";

    public static string GetFileText(string path) => File.ReadAllText(path);

    /// <param name="inEditor">Only a developer's working copy is checked; a player's always passes.</param>
    /// <returns>-1 when the packaged file list is missing, -2 when the script bindings are, else 0.</returns>
    public static int CheckRuntimeFile(bool inEditor = false)
    {
        string bindings = AppConst.FrameworkRoot + ScriptBindingFolder;
        return !inEditor ? 0
            : !File.Exists(AppContentPath() + AppConst.FileListName) ? -1
            : !Directory.Exists(bindings) || !Directory.EnumerateFiles(bindings).Any() ? -2
            : 0;
    }

    /// <summary>The names of a folder's PNG files up to their first ".", each followed by "|".</summary>
    public static string GetAllResNameInFile(string folder) =>
        string.Concat(
            from file in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal)
            let name = file.Split('/', '\\')[^1].Split('.')[0]
            where name != "png"
            select name + "|"
        );

    /// <summary>The game never leaves its first scene.</summary>
    public static string GetCurSceneName() => nameof(FirstScene);

    /// <summary>Whatever pictures and bundles nothing refers to any more go with the collection.</summary>
    public static void ClearMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public static void QuitGame() => App.Current.Quit();

    public static void LogWarning(string text) => Engine.Log.Warning(text);

    // These three do nothing: they are there for callers that expect them.
    public static void GamePause() { }

    public static void SetRenderTexture(Node? node) { }

    public static void SaveFile(string name, string content) { }

    /// <summary>Milliseconds since 1970 by the device's clock.</summary>
    public static long GetTime() => App.Current.Host.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The game clock in seconds, whatever the flag.</summary>
    public static long GetTimeStamp(bool flag = true) => DataProcess.webTime;

    /// <summary>Despite its name, the year of a clock value.</summary>
    public static string RemainTimeFormat(string seconds) => DateText(seconds, "yyyy");

    public static void DeleteStoredSetting(string key) => StoredSettings.Delete(key);

    public static void SetStoredSetting(string key, string text) => StoredSettings.SetString(key, text);

    public static string? GetStoredSetting(string key) =>
        StoredSettings.Has(key) ? StoredSettings.GetString(key) : null;

    public static void SetUserName(string name) => SetStoredSetting(UserNameKey, name);

    public static string? GetUserName() => GetStoredSetting(UserNameKey);

    public static void SetPassword(string password) => Credentials.Set(PasswordKey, password);

    public static string? GetPassword() => Credentials.Get(PasswordKey);
}
