using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;

namespace Brisvane.Game.Framework.Bundles;

/// <summary>
/// A zip of assets, each found by its file name without extension, regardless of case. The extension gives the kind
/// (see <see cref="Decode"/>); the pictures in a folder "name.atlas" make one atlas.
/// </summary>
public sealed class AssetBundle
{
    const string AtlasExtension = ".atlas";
    const long MostUnpackedBytes = 512 << 20;

    readonly List<Asset> assets = [];

    AssetBundle(string name, ZipArchive zip)
    {
        Name = name;
        var files = zip.Entries.Where(entry => entry.Name != "").ToList();
        if (files.Sum(entry => (double)entry.Length) > MostUnpackedBytes)
            throw new InvalidDataException("It is too large to unpack.");
        foreach (var group in files.GroupBy(entry => AtlasOf(entry.FullName) ?? entry.FullName))
        {
            Asset[] members = [.. group.Select(Unpack)];
            assets.Add(AtlasOf(group.First().FullName) is { } folder ? AsAtlas(folder, members) : members[0]);
        }
    }

    public string Name { get; }
    public bool IsUnloaded { get; private set; }

    /// <returns>None for a file that is missing or is no bundle.</returns>
    public static AssetBundle? FromFile(string file) =>
        PackageFiles.Read(file).Bytes is { } bytes ? FromBytes(Path.GetFileName(file), bytes) : null;

    /// <summary>From the bundle root, where updates are put, or else from the packaged content.</summary>
    public static AssetBundle? FromInstalled(string path) => FromFile(PackageFiles.Installed(path));

    /// <param name="crc">The CRC-32 that the bytes must have. With no bit set, or all, they are not checked.</param>
    public static AssetBundle? FromBytes(string name, byte[] bytes, uint crc = 0)
    {
        try
        {
            if (crc is not (0 or uint.MaxValue) && Checksum.Crc32(bytes) != crc)
                throw new InvalidDataException("Its checksum is wrong.");
            using var zip = new ZipArchive(new MemoryStream(bytes));
            return new AssetBundle(name, zip);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException)
        {
            Log.Warning($"{name} cannot be opened as a bundle: {failure.Message}");
            return null;
        }
    }

    /// <summary>The first object of a name that is of a type, or of any type; none when there is none.</summary>
    public object? Find(string name, Type? type = null) => FindWithMembers(name, type).FirstOrDefault();

    public T? Find<T>(string name)
        where T : class => (T?)Find(name, typeof(T));

    /// <summary>An asset and what it holds: a texture and its sprite, an atlas and its sprites.</summary>
    public object[] FindWithMembers(string name, Type? type = null) =>
        [
            .. assets
                .Where(asset => asset.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                .SelectMany(asset => asset.Objects.Value)
                .Where(item => type?.IsInstanceOfType(item) ?? true),
        ];

    public object[] AllAssets() => [.. assets.SelectMany(asset => asset.Objects.Value)];

    /// <param name="isThorough">Also destroys the loaded objects: sprites and templates hold nothing that could be, so only clips' files go.</param>
    public void Unload(bool isThorough)
    {
        if (isThorough)
            foreach (var asset in assets.Where(asset => asset.Objects.IsValueCreated))
                asset.Objects.Value.OfType<AudioClip>().ForEach(clip => File.Delete(clip.File));
        assets.Clear();
        IsUnloaded = true;
    }

    public override string ToString() => Name;

    static string? AtlasOf(string path) =>
        Path.GetDirectoryName(path) is { } folder && Path.GetExtension(folder) == AtlasExtension ? folder : null;

    static Asset Unpack(ZipArchiveEntry entry)
    {
        byte[] bytes = new byte[entry.Length];
        using (var stream = entry.Open())
            stream.ReadExactly(bytes);
        var file = new TextAsset(Path.GetFileNameWithoutExtension(entry.Name), bytes);
        string extension = Path.GetExtension(entry.Name).ToLowerInvariant();
        return new Asset(file.Name, new(() => DecodeOrLog(file, extension)));
    }

    static Asset AsAtlas(string folder, Asset[] members)
    {
        string name = Path.GetFileNameWithoutExtension(folder);
        return new Asset(name, new(Build));

        object[] Build()
        {
            var sprites = members.SelectMany(member => member.Objects.Value).OfType<Sprite>().ToList();
            return
            [
                new Atlas(name, wanted => sprites.Find(s => s.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase))),
                .. sprites,
            ];
        }
    }

    static object[] DecodeOrLog(TextAsset file, string extension)
    {
        try
        {
            return [.. Decode(file, extension).OfType<object>()];
        }
        catch (Exception failure)
            when (failure is JsonException or XmlException or FormatException or ArgumentException)
        {
            Log.Warning($"The asset {file.Name}{extension} cannot be read: {failure.Message}");
            return [];
        }
    }

    static object?[] Decode(TextAsset file, string extension) =>
        extension switch
        {
            ".png" or ".jpg" or ".webp" => Texture.Decode(file.Name, file.Bytes) is { } t ? [t, t.ToSprite()] : [],
            ".svg" when Sprite.FromSvg(file.Name, SelfContainedSvg.Parse(file.Text)) is var sprite =>
            [
                Texture.Of(sprite),
                sprite,
            ],
            ".wav" => [AudioFiles.ClipOf(file.Name, file.Bytes, AudioFormat.WAV)],
            ".ogg" => [AudioFiles.ClipOf(file.Name, file.Bytes, AudioFormat.OGG)],
            ".mp3" => [AudioFiles.ClipOf(file.Name, file.Bytes, AudioFormat.MP3)],
            ".mp4" => [new VideoClip(file.Name, file.Bytes)],
            // Layouts are code, and a bundle never brings code: the file holds the resource path of one that is built in.
            ".template" => [App.Current.Resources.Template(file.Text.Trim())],
            ".data" => [new DataAsset(file.Name, JsonNode.Parse(file.Text))],
            ".states" => [new AnimatorController(file.Name, JsonNode.Parse(file.Text))],
            ".motion" => [new AnimationClip(file.Name, JsonNode.Parse(file.Text))],
            ".manifest" => [new BundleManifest(file.Text)],
            _ => [file],
        };

    sealed record Asset(string Name, Lazy<object[]> Objects);
}
