namespace Brisvane.Game;

public static partial class AppConst
{
    /// <summary>The name of the packaged-assets folder, and of the manifest's bundle.</summary>
    public const string AssetDir = "packaged";

    public const string ExtName = ".bundle";
    public const string VersionFileName = "version.txt";
    public const string FileListName = "files.txt";

    /// <summary>The version of the installed package, as the extraction and the update find and raise it.</summary>
    public static ref string appVersion => ref App.Shared<Package>().Version;

    /// <summary>The program's own folder, without a final "/".</summary>
    public static ref string AppDataPath => ref App.Shared<Package>().Home;

    /// <summary>Where updates come from, without a final "/": a folder or an http address. By default the packaged assets.</summary>
    public static string PackagedAssetsPath
    {
        get => App.Shared<Package>().UpdateSource ?? $"{AppDataPath}/{AssetDir}";
        set => App.Shared<Package>().UpdateSource = value;
    }

    public static string FrameworkRoot => AppDataPath + "/project";

    sealed class Package
    {
        public string Version = "1.0.0";
        public string Home = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        public string? UpdateSource;
    }
}
