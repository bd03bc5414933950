/*
 * Builds bundle files as zip archives and lays them out where the framework looks for packaged
 * content. Install writes a manifest and a small text bundle for each entry; Put can then swap in
 * other content for a name. Both take their paths from PathOf, so the manifest and the disk agree
 * on where a bundle lies.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Brisvane.Game.Tests.Framework;

/// <summary>Makes real bundle files.</summary>
static class Packages
{
    public const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="2"/>""";
    public const string Layout = ViewManager.TemplateFolder + "settingview";

    /// <summary>Half a second of silence.</summary>
    public static byte[] Wav => [.. "RIFF"u8, .. new byte[24], .. BitConverter.GetBytes(200), .. new byte[12 + 100]];

    /// <param name="files">Each with a text or with bytes.</param>
    public static byte[] Zip(params (string Name, object Content)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes are taken after this
        // block; an entry must likewise be closed before the next one is opened.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, content) in files)
                using (var entry = zip.CreateEntry(name).Open())
                    entry.Write(content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
        return bytes.ToArray();
    }

    public static void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Packages a bundle "x/NAME.bundle" for each "NAME>NEEDED>NEEDED", with a text asset that holds its name.</summary>
    public static void Install(string folder, params string[] bundles)
    {
        AppConst.AppDataPath = folder + "/app";
        // "a>b>c" gives bundle a the dependencies x/b.bundle and x/c.bundle; b and c get files
        // only through entries of their own.
        var entries = bundles.Select(line => line.Split('>')).ToList();
        var manifest = entries.Select(names => new
        {
            path = PathOf(names[0]),
            hash = "1",
            dependencies = names[1..].Select(PathOf),
        });
        Write(
            Util.AppContentPath() + AppConst.AssetDir,
            Zip(("BundleManifest.manifest", JsonSerializer.Serialize(manifest)))
        );
        foreach (string name in entries.Select(names => names[0]))
            Put(name, ($"{name}.txt", name));
    }

    /// <summary>
    /// Overwrites the archive of that name as a whole; its earlier entries are not kept.
    /// </summary>
    public static void Put(string name, params (string Name, object Content)[] files) =>
        Write(FileOf(name), Zip(files));

    public static string PathOf(string name) => $"x/{name}.bundle";

    public static string FileOf(string name) => Util.AppContentPath() + PathOf(name);

    /// <summary>As "a=1 b=2", by name.</summary>
    public static string Counts(IEnumerable<(string Path, int Count)> held) =>
        string.Join(
            ' ',
            held.Where(b => b.Path.Contains('/'))
                .Select(b => $"{Path.GetFileNameWithoutExtension(b.Path)}={b.Count}")
                .Order()
        );
}
