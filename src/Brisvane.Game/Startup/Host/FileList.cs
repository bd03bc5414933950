using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game;

/// <summary>One line of the file list.</summary>
public sealed record LinkVersion(string url = "", string version = "")
{
    public string FileName => url[(url.LastIndexOf('/') + 1)..];
}

/// <summary>The file list: one line for each table, with its address, ";" and its version.</summary>
public sealed record LinkVersions(LinkVersion[] linkVersions)
{
    public const string ReleaseName = "version3.txt";
    public const string TestName = "version.txt";

    /// <returns>None when a line that is not empty lacks its ";".</returns>
    public static LinkVersions? Parse(string text)
    {
        var lines = text.Replace("\\n", "\n")
            .Replace("\r", "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(';'))
            .ToList();
        return lines.TrueForAll(fields => fields.Length >= 2)
            ? new LinkVersions([.. lines.Select(fields => new LinkVersion(fields[0], fields[1]))])
            : null;
    }

    /// <summary>The list of some tables under one address. Each version is a hash of the table's text.</summary>
    public static LinkVersions Of(string baseUrl, IEnumerable<KeyValuePair<string, string>> tables) =>
        new([.. tables.Select(table => new LinkVersion($"{baseUrl.TrimEnd('/')}/{table.Key}", Hash(table.Value)))]);

    public override string ToString() =>
        string.Join('\n', linkVersions.Select(entry => $"{entry.url};{entry.version}"));

    static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
}
