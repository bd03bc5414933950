using System.Text.Json;

namespace Brisvane.Game.Framework.Bundles;

/// <summary>Every bundle of a package: a JSON array of objects with "path", "hash" and "dependencies".</summary>
public sealed class BundleManifest
{
    /// <summary>The manifest's name as an asset of its own bundle.</summary>
    public const string AssetName = "BundleManifest";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly OrderedDictionary<string, Entry> bundles = [];

    /// <exception cref="JsonException">The text is not a manifest.</exception>
    public BundleManifest(string json)
    {
        foreach (var entry in JsonSerializer.Deserialize<Entry?[]>(json, Format) ?? [])
            bundles[entry?.Path ?? throw new JsonException("A bundle is missing from its place.")] = entry;
    }

    public string[] BundlePaths() => [.. bundles.Keys];

    /// <summary>"" for a bundle that is not listed.</summary>
    public string HashOf(string path) => bundles.GetValueOrDefault(path)?.Hash ?? "";

    /// <summary>What a bundle needs, then what those need, each once.</summary>
    public string[] DependenciesOf(string path)
    {
        List<string> found = [path];
        for (int i = 0; i < found.Count; i++)
            found.AddRange([
                .. (bundles.GetValueOrDefault(found[i])?.Dependencies ?? []).OfType<string>().Except(found),
            ]);
        return [.. found.Skip(1)];
    }

    /// <summary>The path of the bundle that a name stands for. Only a name without a folder has to be listed.</summary>
    internal static string? Resolve(string name, string[]? allBundles)
    {
        if (name == AppConst.AssetDir)
            return name;
        name = name.ToLowerInvariant();
        if (!name.EndsWith(AppConst.ExtName, StringComparison.Ordinal))
            name += AppConst.ExtName;
        if (name.Contains('/'))
            return name;
        string? listed = allBundles?.FirstOrDefault(path => LastSegment(path) == name);
        if (listed is not null)
            Util.LogWarning($"{listed}m_AllManifest[i]abName:{name}");
        return listed;
    }

    internal static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    sealed record Entry(string Path, string Hash = "", string?[]? Dependencies = null);
}
