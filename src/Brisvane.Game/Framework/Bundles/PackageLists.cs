using System.Globalization;

namespace Brisvane.Game.Framework.Bundles;

/// <summary>The texts that describe a package: its version, and its list of "path|checksum" lines.</summary>
static class PackageLists
{
    static readonly string[] SkippedEndings = [".meta", ".txt", ".bat"];
    static readonly string[] KeptBeginnings = ["Asset", AppConst.AssetDir];

    /// <summary>Major and minor, without any further parts; none for a text that does not start with two numbers.</summary>
    public static Version? VersionOf(string text) =>
        text.Split('.') is [var first, var second, ..]
        && Number(first) is int major and >= 0
        && Number(second) is int minor and >= 0
            ? new Version(major, minor)
            : null;

    /// <summary>No lines for a file that is missing.</summary>
    public static string[] Lines(string? file) => File.Exists(file) ? File.ReadAllLines(file) : [];

    /// <summary>The paths of a list that the previous one lacks, or has with another checksum.</summary>
    public static string[] Changed(string[] previous, string[] next)
    {
        var known = Checksums(previous);
        return
        [
            .. from entry in Checksums(next) where known.GetValueOrDefault(entry.Key) != entry.Value select entry.Key,
        ];
    }

    /// <summary>The file in the data folder for a name from outside; none, after a line in error.txt, when it leads elsewhere.</summary>
    /// <param name="isAsset">Then it has to stay among the assets too, away from the saves and the logs.</param>
    public static string? Target(string name, bool isAsset = false)
    {
        string folder = Path.GetFullPath(Util.DataPath);
        string? file = name.Contains('\0') ? null : Path.GetFullPath(folder + name.Replace('\\', '/'));
        if (
            file is not null
            && file.StartsWith(folder, StringComparison.Ordinal)
            && (!isAsset || IsAsset(file[folder.Length..]))
        )
            return file;
        Util.LogError($"Refused, as it leads out of the package's place in the data folder: {name}");
        return null;
    }

    /// <summary>Where a file of the update is fetched from.</summary>
    public static string Source(string name)
    {
        string[] segments = name.Split('/', '\\');
        bool isWeb = PackageFiles.IsWebAddress(AppConst.PackagedAssetsPath);
        return $"{AppConst.PackagedAssetsPath}/{string.Join('/', isWeb ? segments.Select(Uri.EscapeDataString) : segments)}";
    }

    static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    static bool IsAsset(string path) =>
        KeptBeginnings.Any(beginning => path.StartsWith(beginning, StringComparison.Ordinal))
        && !SkippedEndings.Any(ending => path.EndsWith(ending, StringComparison.Ordinal));

    static OrderedDictionary<string, string> Checksums(string[] lines)
    {
        OrderedDictionary<string, string> table = [];
        foreach (string[] fields in lines.Select(line => line.Split('|')).Where(fields => IsAsset(fields[0])))
            table[fields[0]] = fields.ElementAtOrDefault(1) ?? "";
        return table;
    }
}
