/*
 * Copies the packaged version and file list into the data folder, then brings the bundles up to
 * the versions that a remote list names. OnExtractResource hands over to OnUpdateResource when a
 * newer version is listed, and that runs FetchVersion for one newer version after another.
 * AppConst.appVersion ties the steps together: it must be valid before IsNewer compares with it,
 * and it picks the old file list that the new one is compared with. BeginDownload,
 * OnThreadCompleted and IsDownOK form a separate route through the thread manager.
 */
using System.Globalization;
using System.Text;
using Brisvane.Game.Framework.Bundles;
using Brisvane.Game.Framework.Leftovers;

namespace Brisvane.Game;

// The extraction and the update of a bundle package. Both end in OnResourceInited, or stop after a line in error.txt.
public sealed partial class GameManager
{
    const string BadVersionFile = "安装包版本文件错误！！！";

    /// <summary>
    /// Filled by OnThreadCompleted and searched by IsDownOK, which needs exactly the same text as
    /// the event carried.
    /// </summary>
    readonly List<string> downloadFiles = [];

    static string VersionFile => Util.DataPath + AppConst.VersionFileName;
    static string RemoteVersionFile => Util.DataPath + "remote_version.txt";

    /// <summary>Copies the packaged version and file list to the data folder, and starts the update if one is due.</summary>
    public IEnumerator<Wait> OnExtractResource()
    {
        Announce("正在解包文件");
        Directory.CreateDirectory(Util.DataPath);
        // Old copies go first, so that stopping early at a bad version file does not leave the
        // previous file list behind.
        foreach (string name in (string[])[AppConst.FileListName, "log.txt", AppConst.VersionFileName])
            File.Delete(Util.DataPath + name);

        yield return Wait.For(FetchAnew(Util.AppContentPath() + AppConst.VersionFileName, VersionFile));
        if (PackageLists.Lines(VersionFile) is not [{ Length: > 0 } packaged, ..])
        {
            Util.LogError(BadVersionFile);
            yield break;
        }
        AppConst.appVersion = packaged;
        yield return Wait.For(
            FetchAnew(Util.AppContentPath() + AppConst.FileListName, Util.DataPath + AppConst.FileListName)
        );
        if (!HasValidVersion())
            yield break;
        if (!AppConst.UpdateMode)
        {
            OnResourceInited();
            yield break;
        }

        string versions = PackageLists.Source(AppConst.VersionFileName);
        // The time makes the address a new one each second, so a web cache does not answer with an
        // older list. A local path would be broken by the suffix.
        if (PackageFiles.IsWebAddress(versions))
            versions += "?v=" + App.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        yield return Wait.For(FetchAnew(versions, RemoteVersionFile));
        bool isDue = PackageLists.Lines(RemoteVersionFile).Any(IsNewer);
        Announce("解包完成!!!");
        yield return Wait.Seconds(0.1f);
        if (isDue)
            Run(OnUpdateResource());
        else
            OnResourceInited();
    }

    /// <summary>
    /// Skips the copying from the package, so in update mode the version file must already be in
    /// the data folder.
    /// </summary>
    public IEnumerator<Wait> CheckExtractResource() => OnUpdateResource();

    /// <summary>Applies each listed version that is newer than the installed one, up to the first that fails.</summary>
    public IEnumerator<Wait> OnUpdateResource()
    {
        if (!AppConst.UpdateMode)
        {
            OnResourceInited();
            yield break;
        }
        if (!File.Exists(VersionFile))
        {
            Util.LogError(BadVersionFile);
            yield break;
        }
        if (PackageLists.Lines(VersionFile) is [{ Length: > 0 } installed, ..])
            AppConst.appVersion = installed;
        if (!HasValidVersion())
            yield break;

        yield return Wait.For(FetchAnew(PackageLists.Source(AppConst.VersionFileName), RemoteVersionFile));
        // appVersion rises inside this loop, so each line is compared with the version applied
        // just before it. An older version listed after a newer one is skipped.
        foreach (string version in PackageLists.Lines(RemoteVersionFile))
        {
            if (!IsNewer(version))
                continue;
            Announce("发现新版本：" + version);
            // A sequence cannot return a result, so FetchVersion reports success through the
            // callback. After a failure the loop ends, but OnResourceInited still runs with the
            // last version that arrived whole.
            bool isWhole = false;
            yield return Wait.For(FetchVersion(version, () => isWhole = true));
            hotfixObj.Hide();
            if (!isWhole)
                break;
            Announce("更新完成!!");
            yield return Wait.FrameEnd;
            // Raised only once all files are in place. FetchVersion compares against the list of
            // appVersion, so raising it earlier would compare the new list with itself, and a
            // broken update would be recorded as installed.
            AppConst.appVersion = version;
            PackageFiles.TryWrite(VersionFile, Encoding.UTF8.GetBytes(version + Environment.NewLine));
        }
        OnResourceInited();
    }

    /// <summary>Queues a download with the facade's thread manager; <see cref="IsDownOK"/> tells when it is done.</summary>
    public void BeginDownload(string url, string file) =>
        (
            ThreadManager as ThreadManager ?? throw new InvalidOperationException("No thread manager is registered.")
        ).AddEvent(new ThreadEvent(NotiConst.UPDATE_DOWNLOAD, url, file), OnThreadCompleted);

    public void OnThreadCompleted(NotiData data)
    {
        if (data is { evName: NotiConst.UPDATE_DOWNLOAD, evParam: { } file })
            downloadFiles.Add($"{file}");
    }

    public bool IsDownOK(string file) => downloadFiles.Contains(file);

    static bool IsNewer(string version) =>
        PackageLists.VersionOf(version) > PackageLists.VersionOf(AppConst.appVersion);

    static bool HasValidVersion()
    {
        bool isValid = PackageLists.VersionOf(AppConst.appVersion) is not null;
        if (!isValid)
            Util.LogError("版本号错误！！！");
        return isValid;
    }

    static string? FileListOf(string version) => PackageLists.Target($"{version}_{AppConst.FileListName}");

    /// <summary>
    /// Deleting the target first means that a file found there afterwards came from this fetch.
    /// FetchVersion relies on that when it checks for its list.
    /// </summary>
    static IEnumerator<Wait> FetchAnew(string source, string target)
    {
        if (File.Exists(target))
            File.Delete(target);
        yield return Wait.For(FetchTo(source, target));
        yield return Wait.FrameEnd;
    }

    /// <summary>
    /// A failed fetch or write does not stop the caller: it shows only in that the written callback
    /// is not invoked.
    /// </summary>
    static IEnumerator<Wait> FetchTo(string source, string target, Action? written = null) =>
        PackageFiles.Fetch(
            source,
            fetched =>
            {
                if (fetched.Bytes is null)
                {
                    Util.Log(fetched.Error!);
                    Log.Info(source);
                }
                else if (PackageFiles.TryWrite(target, fetched.Bytes))
                    written?.Invoke();
            }
        );

    /// <param name="succeeded">Called when the version's list and every changed file have arrived.</param>
    IEnumerator<Wait> FetchVersion(string version, Action succeeded)
    {
        if (FileListOf(version) is not { } listFile)
            yield break;
        yield return Wait.For(FetchAnew(PackageLists.Source(AppConst.FileListName), listFile));
        if (!File.Exists(listFile))
            yield break;

        string[] lines = PackageLists.Lines(listFile);
        facade.SendMessageCommand(NotiConst.UPDATE_COUNT, $"{lines.Length}");
        string[] changed = PackageLists.Changed(PackageLists.Lines(FileListOf(AppConst.appVersion)), lines);
        (fileCount, fileMax) = (0, changed.Length);
        ShowUpdatePanel();
        facade.SendMessageCommand(NotiConst.UPDATE_COUNT, $"{fileMax}");
        foreach (var (index, path) in changed.Index())
        {
            if (PackageLists.Target(path, isAsset: true) is { } target)
                yield return Wait.For(FetchTo(PackageLists.Source(path), target, () => CountFile("更新资源")));
            Announce($"更新中：{index + 1}/{changed.Length}");
        }
        if (fileCount == fileMax)
            succeeded();
    }

    void ShowUpdatePanel()
    {
        hotfixObj.Show();
        loadingrect.Show();
        hotfixtext.Text = $"更新资源...(0/{fileMax})";
        loading.Fill = 0;
    }

    void Announce(string text) => facade.SendMessageCommand(NotiConst.UPDATE_MESSAGE, text);
}
