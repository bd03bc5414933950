using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisvane.Game;

/// <summary>The settings of a build. A settings file may replace any of them.</summary>
public sealed record GameSettings
{
    /// <summary>The host name that the handler inside the process answers for.</summary>
    public const string BuiltInHost = "built-in.invalid";

    /// <summary>The channel of the game store; on any other there is no login and there are no boards.</summary>
    public const int StoreChannel = 2;

    static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>Far more than every key with a long value: a larger file is not a settings file.</summary>
    const int MostBytes = 1 << 20;

    public static GameSettings Current => App.Shared<Holder>().Settings;

    public string ClockUrl { get; init; } = $"https://{BuiltInHost}/";
    public string NoticeUrl { get; init; } = $"https://{BuiltInHost}/app/notice";
    public string FileListUrl { get; init; } = $"https://{BuiltInHost}/version3.txt";
    public string TestFileListUrl { get; init; } = $"https://{BuiltInHost}/version.txt";

    /// <summary>Shared with the notice service: 16 letters and digits.</summary>
    public string SigningText { get; init; } = "XingDuJiNian2026";

    public string CipherKey { get; init; } = "pelrovud";
    public int Channel { get; init; } = StoreChannel;
    public bool TestBuild { get; init; }

    public string StoreClientId { get; init; } = "p4k9rtzmqefaon2syl";
    public string StoreClientToken { get; init; } = "Rk7TzWq2NePy5LcJx8HbFs4GdUm3YaQo6Vn1EiXt";
    public string StoreAppId { get; init; } = "702416";
    public string StoreServerUrl { get; init; } = $"https://{BuiltInHost}/store";
    public string StoreBoardUrl { get; init; } = $"https://{BuiltInHost}/board";

    /// <summary>The store's database; by default in the data folder. Data folders that name the same file share their boards.</summary>
    public string? StoreDatabase { get; init; }

    /// <summary>What the store's play-time control answers.</summary>
    public int PlayTimeCode { get; init; } = 500;

    public string AdAppId { get; init; } = "a0f3e19d58c2b7";
    public string AdAppKey { get; init; } = "7e15a0c94fb2d38e61a7c0f52b9d4e03";
    public string AdRewardVideoPlacementId { get; init; } = "b1e9d07c35a2f8";
    public string AdBannerPlacementId { get; init; } = "b2f0c18d46e3a9";

    /// <summary>Reads a settings file; without one, the defaults.</summary>
    /// <exception cref="SetupException">The file cannot be read, or has an unknown key or a bad value.</exception>
    public static GameSettings Read(string? file)
    {
        if (file is null)
            return new GameSettings();
        try
        {
            var settings =
                JsonSerializer.Deserialize<GameSettings>(ReadSmallFile(file), Strict) ?? throw new JsonException();
            return settings.Fault() is { } fault ? throw new SetupException($"{file}: {fault}") : settings;
        }
        catch (JsonException failure)
        {
            throw new SetupException($"{file}: {Explain(failure)}", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SetupException($"Cannot read the settings file \"{file}\"; check its path.", failure);
        }
    }

    /// <summary>
    /// Only a plain file is read, and only so much of it, so that a device, a pipe or a huge file neither hangs the
    /// start nor fills the memory. Those, and only those, report no size; so does an empty file, which holds no
    /// settings either.
    /// </summary>
    /// <exception cref="SetupException">The file is not a plain file of a sane size.</exception>
    static string ReadSmallFile(string file)
    {
        var found = File.ResolveLinkTarget(file, returnFinalTarget: true) ?? new FileInfo(file);
        var tooLarge = new SetupException(
            $"The settings file \"{file}\" is larger than {MostBytes >> 20} MB; give a JSON file of settings."
        );
        if (found is FileInfo { Exists: true, Length: 0 })
            throw new SetupException(
                $"The settings file \"{file}\" is empty or is not a plain file; give a JSON file."
            );
        if (found is FileInfo { Exists: true, Length: > MostBytes })
            throw tooLarge;
        using var stream = File.OpenRead(found.FullName);
        byte[] bytes = new byte[MostBytes + 1];
        int length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > MostBytes)
            throw tooLarge;
        using var text = new StreamReader(new MemoryStream(bytes, 0, length), detectEncodingFromByteOrderMarks: true);
        return text.ReadToEnd();
    }

    internal void Apply() => App.Shared<Holder>().Settings = this;

    static string Explain(JsonException failure) =>
        failure.Path is not ['$', '.', .. var key] ? "write the settings as one JSON object."
        : typeof(GameSettings).GetProperty(key) is null
            ? $"\"{key}\" is not a setting; remove it, or see the README for the keys."
        : $"\"{key}\" has a value of the wrong kind; see the README for what it takes.";

    string? Fault()
    {
        (string Key, string Url)[] addresses =
        [
            (nameof(ClockUrl), ClockUrl),
            (nameof(NoticeUrl), NoticeUrl),
            (nameof(FileListUrl), FileListUrl),
            (nameof(TestFileListUrl), TestFileListUrl),
            (nameof(StoreServerUrl), StoreServerUrl),
            (nameof(StoreBoardUrl), StoreBoardUrl),
        ];
        foreach (var (key, url) in addresses)
            if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
                return $"\"{key}\" must be a whole http or https address.";
        if (SigningText.Length == 0 || CipherKey.Length == 0 || StoreDatabase == "")
            return $"\"{nameof(SigningText)}\", \"{nameof(CipherKey)}\" and \"{nameof(StoreDatabase)}\" must not be empty.";
        return null;
    }

    sealed class Holder
    {
        public GameSettings Settings = new();
    }
}
