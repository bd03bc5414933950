namespace Brisvane.Game.Framework.Bundles;

/// <summary>The bytes of a file, or why there are none.</summary>
readonly record struct Fetched(byte[]? Bytes, string? Error);

/// <summary>Reads package files from a folder or a web server alike, and writes them whole or not at all.</summary>
static class PackageFiles
{
    public static bool IsWebAddress(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>A relative path under the bundle root when the file is there, else under the packaged content.</summary>
    public static string Installed(string path) =>
        (File.Exists(Util.GetDataPath() + path) ? Util.GetDataPath() : Util.AppContentPath()) + path;

    public static IEnumerator<Wait> Fetch(string source, Action<Fetched> done)
    {
        if (!IsWebAddress(source))
        {
            done(
                Read(
                    Uri.TryCreate(source, UriKind.Absolute, out var file) && source.StartsWith("file:")
                        ? file.LocalPath
                        : source
                )
            );
            yield break;
        }
        var request = App.Current.Web.Send("GET", source, timeLimit: Timeout.InfiniteTimeSpan);
        yield return Wait.For(request);
        done(request.Result.Error is { } error ? new Fetched(null, error) : new Fetched(request.Result.Body, null));
    }

    public static Fetched Read(string file)
    {
        try
        {
            return new Fetched(File.ReadAllBytes(file), null);
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            return new Fetched(null, failure.Message);
        }
    }

    /// <returns>False, after a line in the log, when the file cannot be written.</returns>
    public static bool TryWrite(string file, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file + ".part", bytes);
            File.Move(file + ".part", file, overwrite: true);
            return true;
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            Log.Warning($"{file} cannot be written: {failure.Message}");
            return false;
        }
    }

    public static bool IsFileFault(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentException;
}
