using System.Globalization;

namespace Brisvane.Game;

public sealed partial class GameManager
{
    const string UpdateFailed = "更新资源失败";
    const int FramesForKeptCopies = 30;

    /// <summary>The tables that earlier tries of this start have loaded.</summary>
    readonly HashSet<string> loadedBefore = [];

    int fileCount;
    int fileMax;

    /// <summary>Reads the file list, downloads what has changed, and hands every listed table to the loader.</summary>
    public IEnumerator<Wait> LoadAeestData()
    {
        // The stamp only keeps caches from answering, so minutes in place of the month do no harm.
        string query = "?v=" + App.LocalNow.ToString("yyyymmddhhmmss", CultureInfo.InvariantCulture);
        var settings = GameSettings.Current;
        var request = App.Web.Send(
            "GET",
            (EventManager.Instance.IsTestAPK ? settings.TestFileListUrl : settings.FileListUrl) + query,
            sizeLimit: LocalTables.MostBytes
        );
        yield return Wait.For(request);

        string? error = request.Result.Error;
        var list = error is null ? LinkVersions.Parse(request.Result.Text) : null;
        if (error is not null)
            Util.Log(error);
        if (error is not null || list is not null)
        {
            LocalTables.CleanUpOnce();
            loading.Fill = 0;
            loadingrect.Show();
        }
        if (list is null)
        {
            OfferRetry(UpdateFailed, error ?? "文件列表无法识别", () => RunStep(UpdateFailed, LoadAeestData));
            yield break;
        }

        var entries = list.linkVersions;
        var kept = entries
            .Distinct()
            .Where(LocalTables.HasVersion)
            .Select(entry => (Entry: entry, Read: LocalTables.StartReadingKept(entry.FileName)))
            .ToList();
        // The copies are read on the workers, all at once, while the bar goes on. What is not read after half a second
        // is waited for: a start on a clock of its own, as a test's is, may count frames faster than the workers read.
        int waited = 0;
        yield return Wait.Until(() => kept.All(copy => copy.Read.IsDone) || ++waited > FramesForKeptCopies);
        var current = kept.ToDictionary(copy => copy.Entry, copy => copy.Read.Finish());
        var downloads = entries.Where(entry => current.GetValueOrDefault(entry) is null).ToList();
        (fileCount, fileMax) = (0, downloads.Count);
        foreach (var entry in downloads)
            yield return Wait.For(
                DownLoadFile(
                    entry.url + query,
                    entry.FileName,
                    true,
                    () => GameCookie.SetKeyAsString(entry.url, entry.version)
                )
            );
        // What an earlier try loaded is not loaded again, unless it has changed since.
        loadedBefore.ExceptWith(downloads.Select(entry => entry.FileName));

        yield return Wait.For(
            LoadTables(entries, entry => current.GetValueOrDefault(entry) ?? LocalTables.Read(entry.FileName))
        );
        // The title has a frame of its own, apart from the last of the tables.
        yield return Wait.Frame;
        if (MissingEssentials() is [_, ..] missing)
            OfferRetry(UpdateFailed, "缺少 " + string.Join("、", missing), () => TryAgain(entries, missing));
        else
            OnResourceInited();
    }

    /// <summary>A body that is not a table of its name fails as a broken connection would, and is not kept.</summary>
    /// <param name="stored">Runs when the file was downloaded and stored.</param>
    public IEnumerator<Wait> DownLoadFile(string infile, string outfile, bool updateRealcontent, Action? stored = null)
    {
        var request = App.Web.Send(
            "GET",
            infile,
            sizeLimit: LocalTables.MostBytes,
            refuse: body => LocalTables.Check(outfile, body)
        );
        yield return Wait.For(request);
        if (request.Result.Error is { } error)
        {
            Util.Log(error);
            Log.Info(infile);
            yield break;
        }
        if (updateRealcontent)
            CountFile("更新资源");
        if (LocalTables.Write(outfile, request.Result.Text))
            stored?.Invoke();
    }

    /// <summary>The tables that are empty and without which loading the account would damage it.</summary>
    static string[] MissingEssentials()
    {
        var tables = EventManager.Instance;
        (string Name, int Rows)[] essentials =
        [
            ("Config_table.json", tables.configTables.Count),
            ("Goods_table.json", tables.goodsTables.Count),
            ("Equip_table.json", tables.equipTables.Count),
            ("Role_table.json", tables.roleTables.Count),
        ];
        return [.. essentials.Where(table => table.Rows == 0).Select(table => table.Name)];
    }

    IEnumerator<Wait> LoadTables(LinkVersion[] entries, Func<LinkVersion, string?> textOf)
    {
        (fileCount, fileMax) = (0, entries.Length);
        LoginView.PrepareArt();
        List<string> loaded = [];
        // Reading the texts into rows is most of the work, and shares nothing, so every table is read at once on the
        // workers; each frame then files what has been read, in the list's order, as it would have without them.
        var texts = entries.Select(textOf).ToList();
        var reads = entries
            .Zip(
                texts,
                (entry, text) =>
                    text is not null && !loadedBefore.Contains(entry.FileName)
                        ? Task.Run(() => EventManager.ReadTable(entry.FileName, text))
                        : null
            )
            .ToList();
        App.HurryFixedSteps = true;
        for (int i = 0; i < entries.Length; i++)
        {
            if (texts[i] is null)
                LocalTables.LogMissing(entries[i].FileName);
            else if (reads[i] is { } read)
            {
                var lines = read.GetAwaiter().GetResult();
                yield return Wait.For(EventManager.Instance.UpdateConfig(entries[i].FileName, lines));
                loaded.Add(entries[i].FileName);
            }
            CountFile("读取配置文件");
        }
        App.HurryFixedSteps = false;
        loadedBefore.UnionWith(loaded);
    }

    void TryAgain(LinkVersion[] entries, string[] missing)
    {
        loadedBefore.ExceptWith(missing);
        foreach (var entry in entries.Where(entry => missing.Contains(entry.FileName)))
            GameCookie.DeleteKey(entry.url);
        RunStep(UpdateFailed, LoadAeestData);
    }

    void CountFile(string doing)
    {
        hotfixtext.Text = $"{doing}...({++fileCount}/{fileMax})";
        loading.Fill = (float)fileCount / fileMax;
    }
}
