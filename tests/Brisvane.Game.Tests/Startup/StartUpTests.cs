/*
 * Plays the game's start from consent to title against a TableServer, and checks what is
 * requested, stored and shown. A start asks for the clock, the notice and the file list, then
 * downloads the tables whose listed version differs from the stored one. Tests disturb one of
 * these through the server's Mishaps, Tables, Notice or Date, run ToTitle, and often Restart to
 * see what the next start does. When an alert blocks the way, ToTitle throws a PlaytestException
 * whose message carries the alert's text. The last tests cover the window layout, the clock and
 * the settings file.
 */
using System.Text;

namespace Brisvane.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// What each start requests, in this order, even when no table has changed.
    /// </summary>
    static readonly string[] Checks = ["/", "/app/notice", "/version3.txt"];

    /// <summary>
    /// xUnit builds a new instance for each test case, so changes to tables, notice or mishaps do
    /// not leak into another case.
    /// </summary>
    readonly TableServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_second_start_asks_nothing_and_downloads_only_what_changed()
    {
        using var game = new Session(server.Options).ToTitle();
        // TakeRequests also empties the record, so each later check sees only the requests made
        // since the one before.
        Assert.Equal(Checks.Length + 29, server.TakeRequests().Count);
        Assert.Equal("第一行\r\n第二行", game.Text("LoginView/noticeview/Bg/Scroll View/Viewport/Content/TxtNotice"));

        game.Restart().Until(Screens.LoginView);
        Assert.Equal([Screens.LoginView], game.ShownScreens);
        Assert.False(game.IsShown("LoginView/noticeview"));
        Assert.Equal(Checks, server.TakeRequests());

        // The server builds its file list from Tables on each request, so one added row changes
        // the version of this table alone.
        server.Tables["Language.txt"] += "\n987654321,新的一句";
        server.Notice["content"] = "新公告";
        // New notice text brings the notice back, so this start is awaited there and not at the
        // login view.
        game.Restart().Until("LoginView/noticeview");
        Assert.Equal([.. Checks, "/Language.txt"], server.TakeRequests());
        Assert.Equal("新的一句", EventManager.Instance.GetLanguageText("987654321"));
    }

    [Fact]
    public void Any_stored_consent_skips_both_dialogs_and_sounds_switched_off_stay_off()
    {
        using var game = new Session(
            server.Options with
            {
                OnBoot = app =>
                {
                    // Stores 1 for consent and 0 for both sounds before the first frame; the zeros
                    // must survive the way to the title rather than be replaced by defaults.
                    foreach (string key in (string[])[SaveKeys.Consent, SaveKeys.Music, SaveKeys.Effects])
                        app.Saves.Settings.SetInt(key, key == SaveKeys.Consent ? 1 : 0);
                },
            }
        ).Frames();
        Assert.False(game.IsShown("yingsiview") || game.IsShown("yonghuview"));

        game.ToTitle();

        Assert.Equal((0, 0), (game.Stored.GetInt(SaveKeys.Music), game.Stored.GetInt(SaveKeys.Effects)));
    }

    /// <summary>
    /// The first case holds a literal backslash and n, which separates lines just as a real line
    /// break does. Blank lines are skipped, fields after the second are ignored and repeated names
    /// are kept. One line without a version makes the whole result null.
    /// </summary>
    [Theory]
    [InlineData("a;1\\nb;2", "a;1 b;2")]
    [InlineData("a;1\r\n\r\nb;2\r\n", "a;1 b;2")]
    [InlineData("a;1\na;1;extra", "a;1 a;1")]
    [InlineData("a;1\nb", null)]
    public void A_file_list_is_read_line_by_line(string text, string? entries) =>
        Assert.Equal(entries, LinkVersions.Parse(text)?.ToString().Replace('\n', ' '));

    [Fact]
    public void A_text_table_missing_from_disk_or_left_by_an_earlier_installation_is_fetched_again()
    {
        using var game = new Session(server.Options).ToTitle();
        server.TakeRequests();
        File.Delete(Util.DataPath + TableFiles.Language);

        game.Restart().ToTitle();
        Assert.Equal([.. Checks, "/" + TableFiles.Language], server.TakeRequests());

        // Without the stored MD5File value both text tables are fetched again although their files
        // are still there, while the JSON tables are not. Sorting both sides leaves the order of
        // the two downloads open.
        game.Do(() => GameCookie.DeleteKey("MD5File")).Restart().ToTitle();
        Assert.Equal(
            Checks.Append("/" + TableFiles.Events).Append("/" + TableFiles.Language).Order(StringComparer.Ordinal),
            server.TakeRequests().Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_text_table_that_cannot_be_stored_serves_this_start_and_is_fetched_again()
    {
        server.Tables["Language.txt"] += "\n987654321,新的一句";
        using var game = new Session(server.Options);
        // A folder under the temporary name keeps the download from being written there. The new
        // row must still be usable in this run, and the next start must not take the table for
        // stored.
        Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, "Language.txt.tmp"));

        game.ToTitle();
        Assert.Equal("新的一句", EventManager.Instance.GetLanguageText("987654321"));

        server.TakeRequests();
        game.Restart().ToTitle();
        Assert.Equal([.. Checks, "/Language.txt"], server.TakeRequests());
    }

    [Fact]
    public void A_link_that_is_not_set_says_so()
    {
        using var game = Session.AtHub().Tap("MainView/verlayout/addgroup");
        Assert.Equal([Links.ComingSoon], game.Toasts);
    }

    [Theory]
    [InlineData("yingsiview")]
    [InlineData("yonghuview")]
    public void Declining_quits_with_nothing_stored_and_nothing_sent(string declined)
    {
        using var game = new Session(server.Options);
        // The second dialog appears only once the first is accepted; even that acceptance must
        // leave nothing stored if the second is declined.
        if (declined == "yonghuview")
            game.Tap("yingsiview/" + Consent.Sure);
        // Regaining focus normally asks for the clock, so this shows that no request goes out
        // before consent.
        game.App.SetFocus(true);
        game.Tap($"{declined}/{Consent.Cancel}");

        Assert.True(game.App.QuitRequested);
        Assert.Empty(game.Stored.Keys);
        Assert.Empty(server.TakeRequests());
    }

    [Theory]
    [InlineData("/", null, "连接超时")]
    [InlineData("/", "Date: yesterday-ish", "无法识别")]
    [InlineData("/", "Server: silent", "没有给出时间")]
    [InlineData("/app/notice", "404", "404")]
    [InlineData("/app/notice", "<html>", "无法识别")]
    [InlineData("/app/notice", """{"code":0}""", "拒绝")]
    [InlineData("/app/notice", """{"code":1,"data":{"version":"new"}}""", "版本号")]
    [InlineData("/app/notice", "huge", "内容超过了 64 KB 的上限")]
    [InlineData("/version3.txt", "404", "404")]
    [InlineData("/version3.txt", "a line without a version", "文件列表")]
    [InlineData("/version3.txt", "broken off", "连接中断")]
    [InlineData("/Goods_table.json", "404", "Goods_table.json")]
    public void A_failed_step_names_its_cause_and_can_be_tried_again(string path, string? answer, string cause)
    {
        // A null mishap leaves the request unanswered. For the clock path the text is sent as a
        // header, elsewhere as the body. The huge body is one character over 64 KB, and the broken
        // one announces chunks but sends plain text.
        server.Mishaps[path] = answer switch
        {
            null => null,
            "404" => Response.NotFound,
            "huge" => Response.Ok(new string('a', 64 << 10) + "!"),
            "broken off" => Response.Ok("a;1", "Transfer-Encoding: chunked"),
            _ => path == "/" ? Response.Ok("", answer) : Response.Ok(answer),
        };
        using var game = new Session(server.Options);
        var patience = game.App.Web.TimeLimit;
        // Only the unanswered case needs the short limit; the usual one returns before the retry
        // so that a slow answer cannot fail it.
        if (answer is null)
            game.App.Web.TimeLimit = TimeSpan.FromMilliseconds(200);

        Assert.Contains(cause, Assert.Throws<PlaytestException>(game.ToTitle).Message);
        Assert.False(game.Stored.Has(SaveKeys.Account));
        // Reads as an implication: if the clock step failed, the clock must still be zero.
        Assert.True(path != "/" || DataProcess.webTime == 0);

        server.Mishaps.Clear();
        game.App.Web.TimeLimit = patience;
        game.Tap("alert/view/submit").ToTitle();
    }

    // The last week of the calendar, its last second, which no zone east of it can show, and its first.
    [Theory]
    [InlineData("Sat, 25 Dec 9999 12:00:00 GMT")]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    [InlineData("Mon, 01 Jan 0001 00:00:00 +0800")]
    public void A_date_beyond_the_calendar_is_a_clock_that_cannot_be_read(string header)
    {
        // In UTC the third date falls eight hours before year 1 begins, so it cannot be
        // represented at all.
        server.Date = header;
        using var game = new Session(server.Options);

        Assert.Contains("无法识别", Assert.Throws<PlaytestException>(game.ToTitle).Message);
        Assert.Equal(0, DataProcess.webTime);
        Assert.False(game.Stored.Has(SaveKeys.Account));

        server.Date = "Tue, 16 Mar 2027 02:00:00 GMT";
        game.Tap("alert/view/submit").ToTitle();
    }

    [Fact]
    public void Declining_to_try_again_quits_without_an_account()
    {
        server.Mishaps["/version3.txt"] = Response.NotFound;
        using var game = new Session(server.Options);
        Assert.Throws<PlaytestException>(game.ToTitle);

        game.Tap("alert/view/cancel");

        Assert.True(game.App.QuitRequested);
        Assert.False(game.Stored.Has(SaveKeys.Account));
    }

    [Fact]
    public void Trying_again_loads_a_table_that_changed_in_between()
    {
        server.Mishaps["/Goods_table.json"] = Response.NotFound;
        using var game = new Session(server.Options);
        Assert.Throws<PlaytestException>(game.ToTitle);

        server.Mishaps.Clear();
        // The change comes after the first attempt has failed, so the retry has to work from a
        // fresh file list to find this row.
        server.Tables["Language.txt"] += "\n987654321,新的一句";
        game.Tap("alert/view/submit").ToTitle();

        Assert.Equal("新的一句", EventManager.Instance.GetLanguageText("987654321"));
    }

    [Theory]
    [InlineData("Job_table.json", "404", "404")]
    [InlineData("Job_table.json", "cut", "Job_table.json 有问题 无法解析")]
    [InlineData("Job_table.json", "{}", "无法解析")]
    [InlineData("Job_table.json", "null", "无法解析")]
    [InlineData("Job_table.json", "77", "无法解析")]
    [InlineData("Job_table.json", "[1, 2]", "无法解析")]
    [InlineData("Job_table.json", "deep", "无法解析")]
    [InlineData("Job_table.json", "not UTF-8", "Job_table.json 不是 UTF-8 文本")]
    [InlineData("Job_table.json", "a redirect loop", "无法解析")]
    [InlineData("Job_table.json", "huge", "内容超过了 16 MB 的上限")]
    [InlineData("Language.txt", "", "Language.txt 有问题 无法解析")]
    [InlineData("Language.txt", "not UTF-8", "UTF-8")]
    [InlineData("Language.txt", "huge", "16 MB")]
    public void A_download_that_fails_or_is_no_table_keeps_the_old_copy_and_is_tried_at_the_next_start(
        string table,
        string damage,
        string logged
    )
    {
        using var game = new Session(server.Options).ToTitle();
        bool isText = table == TableFiles.Language;
        // The good text goes into Tables, so the file list announces its version while the mishap
        // below delivers something else. That mismatch makes the game try the download.
        string good = server.Tables[table] = isText
            ? server.Tables[table] + "\n987654321,新的一句"
            : """[{"ID":"77"}]""";
        byte[] bytes = Encoding.UTF8.GetBytes(good);
        // Each damage isolates one cause: 0xFF occurs in no valid UTF-8, the redirect points to
        // itself, and the huge body is good text followed by 16 MB of spaces, so only its size can
        // be refused.
        server.Mishaps["/" + table] = damage switch
        {
            "404" => Response.NotFound,
            "cut" => Response.Ok(good[..^3]),
            "deep" => Response.Ok(new string('[', 100_000) + new string(']', 100_000)),
            "not UTF-8" => new Response(200, [.. bytes[..^3], 0xFF, .. bytes[^3..]]),
            "a redirect loop" => new Response(302, [], $"Location: /{table}"),
            "huge" => Response.Ok(good + new string(' ', 16 << 20)),
            _ => Response.Ok(damage),
        };

        game.Restart().ToTitle();
        // The start still reaches the title, running on the copy from the first session.
        Assert.False(HasTheNewTable());
        Assert.Contains(logged, File.ReadAllText(Util.DataPath + "log.txt"));

        server.Mishaps.Clear();
        game.Restart().ToTitle();
        Assert.True(HasTheNewTable());

        // The new job table holds the single ID 77, so an exact match of the keys also proves that
        // the old rows are gone.
        bool HasTheNewTable() =>
            isText
                ? EventManager.Instance.languageTables.ContainsKey("987654321")
                : EventManager.Instance.jobTables.Keys.SequenceEqual(["77"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not hexadecimal")]
    [InlineData("0123456789AB")]
    public void A_damaged_local_table_is_fetched_again(string damage)
    {
        using var game = new Session(server.Options).ToTitle();
        string file = Util.DataPath + "Language.txt";
        byte[] sound = File.ReadAllBytes(file);
        // The stored file begins with the UTF-8 byte order mark.
        Assert.Equal([0xEF, 0xBB, 0xBF], sound[..3]);
        File.WriteAllText(file, damage);

        game.Restart().ToTitle();

        // A damaged file is reported with the same message as a missing one, once, and then
        // replaced by identical bytes.
        Assert.Equal(["缺少文件：" + file], game.Host.Errors);
        Assert.Equal(sound, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("https://example.org/get", 1)]
    [InlineData("/usr/bin/xterm", 0)]
    public void A_newer_version_leaves_one_button_which_opens_its_web_page_and_quits(string page, int opened)
    {
        (server.Notice["version"], server.Notice["url"], server.Notice["content"]) = (2, page, "");
        // Version 2 exceeds the server's usual 1, so the start stops at an alert with no cancel
        // button. Submitting quits in both cases, but only the web address is opened; the local
        // path is not. The file list is never requested.
        using var game = new Session(server.Options);
        Assert.EndsWith("有新功能,请点击跳转下载!", Assert.Throws<PlaytestException>(game.ToTitle).Message);
        Assert.False(game.IsShown("alert/view/cancel"));

        game.Tap("alert/view/submit");

        Assert.Equal((true, opened), (game.App.QuitRequested, game.Host.OpenedLinks.Count));
        Assert.DoesNotContain("/version3.txt", server.TakeRequests());
    }

    [Theory]
    [InlineData(720, 1600, 1334, 0)]
    [InlineData(750, 1334, 1334, 0)]
    [InlineData(1080, 1920, 1333.3334f, 1)]
    [InlineData(900, 1400, 1166.6666f, 1)]
    [InlineData(1000, 1334, 1334, 1)]
    public void The_update_panel_and_the_screens_fit_the_window(int width, int height, float panel, float match)
    {
        using var game = new Session(
            new SessionOptions { OnBoot = app => app.ScreenSize = new Vector2(width, height) }
        ).ToTitle();

        // The panel is always 750 wide. At 1080 by 1920 its height is 750*1920/1080=1333.33, and
        // at 900 by 1400 it is 1166.67; the tall 720 by 1600 window stays at 1334.
        Assert.Equal(new Vector2(750, panel), FirstScene.Canvas["hotfix"].Size);
        // Match is 1 when the window is wider in proportion than 750 by 1334. 1080/1920=0.5625 is
        // just above 0.5622, so it already counts.
        Assert.Equal(match, FirstScene.Canvas.Get<CanvasScaler>().Match);
    }

    /// <summary>
    /// The first three dates name the same instant, and the one without a zone is taken as eight
    /// hours ahead of UTC. Day 45 and the end of year 9999 are rejected, which leaves the clock at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT", 784887151)]
    [InlineData("Tue, 15 Nov 1994 16:12:31 +0800", 784887151)]
    [InlineData("Tue, 15 Nov 1994 16:12:31 GMT+0800", 784887151)]
    [InlineData("1994-11-15 16:12:31", 784887151)]
    [InlineData("Tue, 45 Nov 1994 08:12:31 GMT", 5)]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT", 5)]
    public void Regaining_focus_sets_the_clock_from_a_date_that_can_be_read(string header, long clock)
    {
        server.Date = header;
        // Consent has to be stored first, because without it regaining focus sends no request.
        using var game = Session.Bare(server.Options).Do(Consent.Remember);
        DataProcess.webTime = 5;
        game.App.SetFocus(true);
        game.Frames(2);
        Assert.Equal(clock, DataProcess.webTime);
    }

    [Fact]
    public void With_no_network_the_built_in_host_answers_and_the_clock_ticks_a_second_ahead()
    {
        using var game = new Session(
            new SessionOptions { OnBoot = app => ((VirtualHost)app.Host).NetworkReachable = false }
        );
        // Waits until 100.5 seconds after the session's starting time; the half second keeps the
        // comparison away from the moment the clock ticks.
        game.ToTitle().Wait(100 - (game.Host.UtcNow - new SessionOptions().Now).TotalSeconds + 0.5);

        Assert.Equal(game.Host.UtcNow.ToUnixTimeSeconds() + 1, DataProcess.webTime);
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData("""{"Chanel":2}""", "\"Chanel\" is not a setting")]
    [InlineData("""{"Channel":"two"}""", "\"Channel\" has a value of the wrong kind")]
    [InlineData("""{"CipherKey":null}""", "\"CipherKey\" has a value of the wrong kind")]
    [InlineData("""{"ClockUrl":"file:///etc/passwd"}""", "\"ClockUrl\" must be")]
    [InlineData("[", "one JSON object")]
    public void A_bad_settings_file_is_explained_in_one_line(string text, string explanation)
    {
        string file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        string message = Assert.Throws<SetupException>(() => GameSettings.Read(file)).Message;
        // Deleted before the assertions, so a failing one leaves no temporary file behind.
        File.Delete(file);
        Assert.Contains(explanation, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_settings_file_far_larger_than_any_settings_is_refused()
    {
        string file = Path.GetTempFileName();
        // Leading spaces are valid JSON, so only the size can be the reason for refusal.
        File.WriteAllText(file, new string(' ', 2 << 20) + "{}");
        string message = Assert.Throws<SetupException>(() => GameSettings.Read(file)).Message;
        File.Delete(file);
        Assert.Contains("larger than 1 MB", message);
    }
}
