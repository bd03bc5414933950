/*
 * Drives GameManager's extraction, update, download and preload stages against a loopback server,
 * then checks the messages sent, the files left and the lines logged. Publish fills the dictionary
 * the server answers from, Update or Packages.Write sets the installed or packaged version, and
 * Play runs a stage until the log shows start-up going on. The class registers itself as a view,
 * so message bodies collect in order of arrival. The constructor sets the AppConst values before a
 * stage runs.
 */
using System.Text;
using Brisvane.Game.Framework.Bundles;
using Brisvane.Game.Framework.Leftovers;

namespace Brisvane.Game.Tests.Framework;

public class PackageUpdateTests : FrameworkTest, IView
{
    const string Done = "更新完成!!";

    /// <summary>
    /// 7 shares no factor with 256, so each run of 256 bytes holds every byte value once; a fetch
    /// that treated the content as text would not compare equal.
    /// </summary>
    static readonly byte[] Binary = [.. Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7))];

    readonly Dictionary<string, byte[]> site = [];
    readonly List<string> messages = [];
    readonly LoopbackServer server;
    readonly GameManager manager;

    public PackageUpdateTests()
        : base(new Session().ToTitle())
    {
        manager = AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!;
        // The leading slash is cut and the path unescaped, so the key "packaged/a #1.bin" is found
        // although its address has to be escaped.
        server = new(request =>
            site.TryGetValue(Uri.UnescapeDataString(request.Path[1..]), out byte[]? body)
                ? new(200, body)
                : Response.NotFound
        );
        (AppConst.AppDataPath, AppConst.PackagedAssetsPath, AppConst.UpdateMode) = (Folder + "/app", server.Url, true);
        Controller.Instance.RegisterViewCommand(
            this,
            [NotiConst.UPDATE_MESSAGE, NotiConst.UPDATE_COUNT, NotiConst.UPDATE_PROGRESS]
        );
    }

    string Installed => FileLines("version.txt")[0];
    int StartUps => Logged("------------------");

    [Fact]
    public void A_package_is_extracted_and_only_its_changed_assets_are_fetched_byte_for_byte()
    {
        Packages.Write(Util.AppContentPath() + "version.txt", "1.2.9\n"u8.ToArray());
        Packages.Write(Util.AppContentPath() + "files.txt", "list"u8.ToArray());
        // The list of the installed version: against it "same" is unchanged, "old" goes from 1 to
        // 2, and the file under packaged/ is new.
        File.WriteAllText(Folder + "/1.2.9_files.txt", "Assets/same|1\nAssets/old|1");
        Publish(
            "1.1\n1.2\n\n1.3",
            "Assets/same|1\nAssets/old|2\n\npackaged/a #1.bin|3\nAssets/a.meta|1\nAssets/a.txt|1\nother|1",
            "Assets/old",
            "packaged/a #1.bin"
        );

        Play(manager.OnExtractResource());

        // The 7 matches the lines of the published list, blank one included. The 2 is what is left
        // to fetch: "same" is unchanged, and the .meta, the .txt and "other" are passed over. 1.1
        // and 1.2 are not newer than 1.2.9.
        Assert.Equal(
            ["正在解包文件", "解包完成!!!", "发现新版本：1.3", "7", "2", "更新中：1/2", "更新中：2/2", Done],
            messages
        );
        Assert.Equal(Binary, File.ReadAllBytes(Folder + "/packaged/a #1.bin"));
        Assert.Equal(("1.3", "1.3", "list"), (Installed, AppConst.appVersion, FileLines("files.txt")[0]));
        Assert.Equal(("更新资源...(2/2)", 5), (game["hotfix/hotfixtext"].Get<Label>().Text, server.Requests.Count));
    }

    [Fact]
    public void Without_the_update_the_extraction_starts_the_game_right_after_the_version_check()
    {
        AppConst.UpdateMode = false;
        Packages.Write(Util.AppContentPath() + "version.txt", "1.2\n"u8.ToArray());
        Publish("1.3", "Assets/a|1", "Assets/a");

        Play(manager.OnExtractResource());

        Assert.Equal(["正在解包文件"], messages);
        Assert.Empty(server.Requests);
        Assert.Equal(("1.2", false), (Installed, File.Exists(Folder + "/remote_version.txt")));
    }

    /// <summary>
    /// From 2.0 nothing applies: 1.5 is older, 2.0.7 does not count as newer, and x.y and 3 are not
    /// taken. From 1.9, 1.10 is newer because parts compare as numbers; once 2.0 is applied, 1.11
    /// and the second 2.0 are not.
    /// </summary>
    [Theory]
    [InlineData("2.0", "1.5 2.0.7 x.y 3", "")]
    [InlineData("1.9", "1.10 2.0 1.11 2.0", "1.10 2.0")]
    public void Only_a_version_newer_than_the_one_installed_at_that_moment_is_applied(
        string installed,
        string listed,
        string applied
    )
    {
        Publish(listed.Replace(' ', '\n'), "");
        Update(installed);
        Assert.Equal(
            applied,
            string.Join(' ', messages.Where(text => text.StartsWith("发现新版本")).Select(text => text[6..]))
        );
    }

    /// <summary>
    /// Update returns although a fetch failed, so a failure still lets start-up go on; 1.2 is not
    /// tried once 1.1 has failed.
    /// </summary>
    [Theory]
    [InlineData("files.txt")]
    [InlineData("Assets/b")]
    public void After_a_failed_fetch_the_version_stays_and_the_next_try_completes(string missing)
    {
        Publish("1.1\n1.2", "Assets/a|1\nAssets/b|1", "Assets/a", "Assets/b");
        site.Remove(missing, out byte[]? withheld);
        Update("1.0");
        Assert.Equal(("1.0", false), (Installed, game.IsShown("hotfix")));
        Assert.Empty(messages.Intersect([Done, "发现新版本：1.2"]));

        site[missing] = withheld!;
        Play(manager.CheckExtractResource());
        Assert.Equal("1.2", Installed);
        Assert.Equal(Binary, File.ReadAllBytes(Folder + "/Assets/b"));
    }

    /// <summary>
    /// From the data folder, "Asset/../../NAME_files" resolves to the outside path, and version
    /// "1.1./../../NAME" turns the name of its list into NAME_files.txt beside the folder, the
    /// bystander itself. saves.db stays in the folder but leaves Asset.
    /// </summary>
    [Theory]
    [InlineData("1.1", "Asset/../../{0}_files")]
    [InlineData("1.1", @"Asset\..\..\{0}_files")]
    [InlineData("1.1", "Asset/../saves.db")]
    [InlineData("1.1./../../{0}", "Asset/a")]
    public void Nothing_outside_the_packages_place_is_written_or_deleted(string version, string path)
    {
        string name = Path.GetRandomFileName().Replace(".", "");
        string outside = Path.GetFullPath($"{Folder}/../{name}_files");
        File.WriteAllText(outside + ".txt", "kept");
        Publish(string.Format(version, name), string.Format(path, name) + "|1");
        // Paths other than .txt now succeed, so an asset that was let through would really be
        // written instead of ending as not found. The former handler is kept in a local because
        // the new one calls it.
        var honest = server.Answer;
        server.Answer = request => request.Path.EndsWith(".txt") ? honest(request) : Response.Ok("planted");

        Update("1.0");

        // Read and deleted before the asserts, since a failing assert would leave the file beside
        // the data folder.
        string bystander = File.ReadAllText(outside + ".txt");
        File.Delete(outside + ".txt");
        Assert.Equal(("1.0", "kept", false), (Installed, bystander, File.Exists(outside)));
        Assert.Contains(FileLines("error.txt"), line => line.StartsWith("Refused"));
    }

    [Theory]
    [InlineData(null, "安装包版本文件错误！！！")]
    [InlineData("7", "版本号错误！！！")]
    public void A_bad_packaged_version_stops_the_extraction(string? version, string complaint)
    {
        if (version is not null)
            Packages.Write(Util.AppContentPath() + "version.txt", Encoding.UTF8.GetBytes(version));
        int before = StartUps;
        // Run and not Play, which would fail waiting for the start-up that must not come here.
        Run(manager.OnExtractResource());
        game.Wait(0.5);
        Assert.Equal((complaint, before), (FileLines("error.txt")[^1], StartUps));
    }

    [Fact]
    public void Overlapping_background_downloads_each_report_their_own_file_and_only_on_success()
    {
        Publish("", "", "a", "b");
        var worker = AppFacade.Instance.AddManager<ThreadManager>(ManagerName.Thread)!;
        worker.AddEvent(new ThreadEvent(NotiConst.UPDATE_DOWNLOAD), null);
        // "gone" is not published and goes first, so its failure must not hold up the two started
        // after it.
        foreach (string name in (string[])["gone", "a", "b"])
            manager.BeginDownload($"{server.Url}/{name}", $"{Folder}/{name}");

        Eventually(() => manager.IsDownOK(Folder + "/a") && manager.IsDownOK(Folder + "/b") && Logged("/gone: ") == 1);

        Assert.Equal(Binary, File.ReadAllBytes(Folder + "/b"));
        Assert.False(manager.IsDownOK(Folder + "/gone"));
        Assert.Matches(@"^\d+\.\d\d kb/s$", messages[0]);
        AppFacade.Instance.RemoveManager(ManagerName.Thread);
        Assert.True(worker.thread!.Join(Patience));
    }

    [Fact]
    public void Bundle_mode_preloads_its_lists_behind_the_update_panel()
    {
        Packages.Install(Folder, [.. manager.atlas, .. manager._Image, .. manager.audios]);
        // Put replaces the whole archive Install wrote for that name, so these lines must follow
        // Install, whose text files would otherwise win.
        manager.atlas.ForEach(name => Packages.Put(name, ($"{name}.atlas/a.svg", Packages.Picture)));
        manager._Image.ForEach(name => Packages.Put(name, ($"{name}.svg", Packages.Picture)));
        manager.audios.ForEach(name => Packages.Put(name, ($"{name}.wav", Packages.Wav)));
        AppConst.BundleMode = true;
        ViewManager.Instance.res.Initialize(AppConst.AssetDir);

        game.Do(manager.PreLoadRes).Wait(1.05);
        // 21 of 37 is 56.76%. The 1.05 seconds average 0.05 for each preload, so 37 take about
        // 1.85 and fit in the 2 allowed below.
        Assert.Equal("资源加载中...56.76%", game.Text("hotfix/hotfixtext"));

        game.Until(() => !game.IsShown("hotfix"), "the preloads", mostSeconds: 2);
        Assert.Equal(37, manager.loadedNum);
    }

    void IView.OnMessage(IMessage message) => messages.Add($"{message.Body}");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    void Publish(string versions, string list, params string[] files)
    {
        (site["version.txt"], site["files.txt"]) = (Encoding.UTF8.GetBytes(versions), Encoding.UTF8.GetBytes(list));
        files.ForEach(file => site[file] = Binary);
    }

    void Update(string installed)
    {
        File.WriteAllText(Folder + "/version.txt", installed);
        Play(manager.OnUpdateResource());
    }

    void Play(IEnumerator<Wait> stage)
    {
        // Counted before Run, because a line logged while Run is still executing would otherwise
        // pass for an old one and the wait would time out.
        int before = StartUps;
        manager.Run(stage);
        game.Until(() => StartUps > before, "start-up to go on", mostSeconds: 5);
    }
}
