/*
 * Tests the services beneath the screens: time and path helpers, ciphers, stored settings, the
 * dispatcher, logging, resource loading, sound, pools and singletons. They run on a bare session,
 * whose Host records played sounds and supplies the time zone, and whose Frames and Wait move time
 * on. Crash followed by Restart is used to tell stored values from those merely held in memory.
 * Many of the services are static, so the session is disposed after each test.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Brisvane.Game.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly Session game = Session.Bare();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Below an hour the minutes are not padded, from 3600 seconds on the hours take two digits,
    /// and 90000 seconds read 25 hours because days are not split off.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(5, "0:05")]
    [InlineData(60, "1:00")]
    [InlineData(599, "9:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3605, "01:00:05")]
    [InlineData(3661, "01:01:01")]
    [InlineData(36000, "10:00:00")]
    [InlineData(90000, "25:00:00")]
    public void Countdowns_show_hours_only_when_there_are_any(int seconds, string text) =>
        Assert.Equal(text, Util.TimeToText(seconds));

    /// <summary>
    /// Second 0 is midnight UTC on 1 January 1970. Eight hours east it is 08:00 on that day; five
    /// hours west it is still 19:00 on the day before.
    /// </summary>
    [Theory]
    [InlineData(8, "1970/01/01")]
    [InlineData(-5, "1969/12/31")]
    public void Dates_are_local(int hoursEast, string date)
    {
        game.Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("zone", TimeSpan.FromHours(hoursEast), null, null);
        Assert.Equal(date, Util.TimeDateFormat("0"));
    }

    [Fact]
    public void A_player_who_names_no_data_folder_gets_one_of_their_own()
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        Assert.Equal($"{home}/brisvanemmo/", Util.DefaultDataPath);
        Assert.True(Path.IsPathFullyQualified(Util.DefaultDataPath));
    }

    [Fact]
    public void The_cipher_writes_what_other_DES_tools_write_and_reads_it_in_either_case()
    {
        Assert.Equal("362465855C84971A304C7819B1C6E356", MD5Util.Encrypt("星渡\n纪年"));
        // The extra "f" makes the number of hex digits odd. The half byte left over must be
        // ignored, and lower-case digits must read like upper-case ones.
        Assert.Equal("星渡\n纪年", MD5Util.Decrypt("362465855C84971A304C7819B1C6E356".ToLowerInvariant() + "f"));
    }

    [Fact]
    public void The_games_own_DES_writes_and_reads_what_the_systems_does()
    {
        var random = new Random(5);
        // Lengths 0 to 40 cross several block borders of 8 bytes, where padding adds a whole
        // block. The plain bytes repeat with the seed, but key and iv are new on each run.
        for (int length = 0; length <= 40; length++)
        {
            byte[] key = RandomNumberGenerator.GetBytes(8),
                iv = RandomNumberGenerator.GetBytes(8),
                plain = new byte[length];
            random.NextBytes(plain);
            using var des = DES.Create();
            des.Key = key;
            // The platform's DES is the yardstick, with its default PKCS7 padding.
            byte[] expected = des.EncryptCbc(plain, iv);

            Assert.Equal(expected, PlainDes.EncryptCbc(plain, key, iv));
            Assert.Equal(plain, PlainDes.DecryptCbc(expected, key, iv));
        }
        byte[] someKey = "pelrovud"u8.ToArray();
        // The first input is one whole block that is refused for its content, the second is not a
        // whole block at all. Both must end in the same kind of exception.
        Assert.Throws<CryptographicException>(() => PlainDes.DecryptCbc(new byte[8], someKey, someKey));
        Assert.Throws<CryptographicException>(() => PlainDes.DecryptCbc(new byte[7], someKey, someKey));
    }

    /// <summary>
    /// The length counts hex digits, two to a byte, after padding to blocks of 8. Seven bytes fit
    /// one block, 16 digits; eight need a second block of padding, 32. The last text is 29 bytes in
    /// UTF-8, padded to 32, hence 64.
    /// </summary>
    [Theory]
    [InlineData("", 16)]
    [InlineData("1234567", 16)]
    [InlineData("12345678", 32)]
    [InlineData("第一行\r\n第二行,\"引号\"", 64)]
    public void Every_text_comes_back_from_the_cipher_in_whole_blocks(string text, int length)
    {
        string cipher = MD5Util.Encrypt(text);
        Assert.Equal(length, cipher.Length);
        Assert.Equal(text, MD5Util.Decrypt(cipher));
        // Null and empty input give an empty text instead of an exception.
        Assert.Equal(("", ""), (MD5Util.Decrypt(null), MD5Util.Decrypt("")));
    }

    [Fact]
    public void A_refused_empty_array_stores_nothing_yet_an_asked_for_save_still_happens()
    {
        Assert.True(GameCookie.SetKeyAsBoolList("flags", [true, false, true]));
        // A default of length 0 comes back as an empty array and must not be stored under the key.
        Assert.Empty(GameCookie.GetKeyAsIntArray("none", 7, 0));
        Assert.False(GameCookie.HasKey("none"));
        GameCookie.SetKeyAsInt("unsaved", 3);
        // The empty array is refused, but autoSave still writes what was pending. That is why
        // "unsaved" outlives the crash below although its own call asked for no save.
        Assert.False(GameCookie.SetKeyAsBoolArray("empty", [], autoSave: true));

        game.Crash().Restart();

        Assert.Equal([true, false, true], GameCookie.GetKeyAsBoolList("flags"));
        Assert.Equal((3, false), (GameCookie.GetKeyAsInt("unsaved"), GameCookie.HasKey("empty")));
    }

    [Fact]
    public void Typed_values_and_lists_survive_a_restart_and_a_change_of_locale()
    {
        var before = CultureInfo.CurrentCulture;
        // With a decimal comma, 1.5 would be written as "1,5" if the store followed the current
        // culture. The stored text must keep the point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        GameCookie.SetKey("floats", new[] { 1.5f, -2 });
        CultureInfo.CurrentCulture = before;
        GameCookie.SetKey("point", new Vector3(1, 2, 3));
        GameCookie.SetKey("lines", new List<string> { "a\nb", "c" });
        // A refused empty array must also leave the earlier value of the key untouched.
        Assert.False(GameCookie.SetKey("floats", Array.Empty<float>()));
        // Reading an absent key with a default and a length stores that default, as the text
        // "True|True" after the restart shows.
        Assert.Equal([true, true], GameCookie.GetKeyAsBoolArray("flags", true, 2));

        game.Restart();

        Assert.Equal(
            ("1.5|-2", "True|True"),
            (GameCookie.GetKeyAsString("floats"), GameCookie.GetKeyAsString("flags"))
        );
        Assert.Equal([1.5f, -2], GameCookie.GetKeyAsFloatList("floats"));
        // Lines separate the entries of a string list, so the entry that contains a line break
        // comes back as two.
        Assert.Equal(["a", "b", "c"], GameCookie.GetKeyAsStringList("lines"));
        Assert.Equal(new Vector3(1, 2, 3), GameCookie.GetKeyAsVector3("point"));
        Assert.Null(GameCookie.GetKeyAsIntArray("absent"));
    }

    [Fact]
    public void The_dispatcher_runs_every_action_from_every_thread_once_even_after_one_fails()
    {
        int count = 0;
        Dispatcher.Run(() => throw new InvalidOperationException());
        // The increment is not atomic. The count can be relied on to reach 4000 only because Run
        // queues the actions and Frames carries them out one after another.
        Parallel.For(0, 4000, _ => Dispatcher.Run(() => count++));

        // The failing action surfaces in this call. The next one must go on with the rest of the
        // queue, neither losing an action nor running one twice.
        Assert.Throws<PlaytestException>(() => game.Frames());
        game.Frames();
        Assert.Equal(4000, count);
    }

    [Fact]
    public void A_missing_picture_is_reported_each_time_and_a_log_that_cannot_be_written_stops_nothing()
    {
        AppConst.DebugMode = true;
        // Logging has to bring the missing data folder back by itself, since "kept" is expected in
        // error.txt.
        Directory.Delete(Util.DataPath, recursive: true);
        Util.LogError("kept");
        // A folder that bears the log's name makes writing to it fail, and the call below must
        // swallow that.
        Directory.CreateDirectory(Util.DataPath + "log.txt");
        Util.Log("lost");
        for (int i = 0; i < 2; i++)
        {
            ViewManager.Instance.res.LoadSpritePrefab("Nothing", _ => Assert.Fail());
            ViewManager.Instance.res.LoadPrefab("Nothing", _ => Assert.Fail());
        }
        ViewManager.Instance.res.LoadMaterial("nothing", _ => Assert.Fail());

        // The missing picture is noted twice, once per request. The missing prefab and material
        // leave no line here, and none of the callbacks may run.
        Assert.Equal(
            ["kept", "未找到贴图资源:Nothing", "未找到贴图资源:Nothing"],
            File.ReadAllLines(Util.DataPath + "error.txt")
        );
    }

    [Fact]
    public void Music_and_effects_share_their_names_and_every_atlas_read_from_disk_is_noted()
    {
        var res = ViewManager.Instance.res;
        List<AudioClip> clips = [];
        // The upper-case request for music comes first, so the effect loaded next must still
        // resolve to the file under the name as written in Music.
        res.LoadMp3Prefab(Music.Title.ToUpperInvariant());
        res.LoadAudioPrefab(Music.Title, clips.Add);
        res.LoadSpriteAtlasPrefab(CellPictures.GoodsAtlas);
        res.LoadSpriteAtlasPrefab(CellPictures.GoodsAtlas.ToUpperInvariant(), _ => { });

        Assert.Contains(ResourceManager.MusicPath + Music.Title + ".", Assert.Single(clips).File.Replace('\\', '/'));
        // Two requests leave one line: the second, in capitals, is served from what the first had
        // loaded.
        Assert.Equal(["LoadSpriteAtlas:" + CellPictures.GoodsAtlas], File.ReadAllLines(Util.DataPath + "error.txt"));
    }

    [Fact]
    public void An_eleventh_effect_is_dropped_and_a_stopped_one_does_not_cut_its_successor_short()
    {
        for (int i = 0; i < 11; i++)
            AudioManager.PlayEffect(new AudioClip("short", "", 1), 1);
        // Ten effects can sound at once, and the eleventh is dropped, not queued.
        Assert.Equal(10, game.Host.Played.Count);

        AudioManager.StopEffect();
        AudioManager.PlayEffect(new AudioClip("long", "", 3), 1);
        // Two seconds is past the end of the 1-second clips and before the end of the 3-second
        // one. A leftover end timer of a stopped clip would have silenced "long" by now.
        game.Wait(2);
        Assert.Equal(["long"], game.Host.Played.Where(voice => !voice.Stopped).Select(voice => voice.Name));
    }

    [Fact]
    public void Music_asked_for_while_it_is_off_plays_when_it_is_switched_on()
    {
        AudioManager.DisableBgm(true);
        // Nothing sounds yet, but clip, loop and volume must be remembered for the moment music is
        // switched on.
        AudioManager.PlayBgm(new AudioClip("tune", "", 50), loop: true, 0.25f);
        Assert.Empty(game.Host.Played);
        AudioManager.DisableBgm(false);
        Assert.Equal([new Playback("tune", true) { Volume = 0.25f }], game.Host.Played);

        AudioManager.DisableBgm(true);
        AudioManager.DisableBgm(false);
        // Switching off stops the first playback for good; switching on begins a second one with
        // the same settings.
        Assert.Equal([true, false], game.Host.Played.Select(voice => voice.Stopped));
        Assert.Equal(
            ("tune", true, 0.25f),
            (game.Host.Played.Last().Name, game.Host.Played.Last().Loops, game.Host.Played.Last().Volume)
        );
    }

    [Fact]
    public void Switching_effects_off_silences_all_ten_and_frees_their_sources()
    {
        for (int i = 0; i < 10; i++)
            AudioManager.PlayEffect(new AudioClip("long", "", 60), 1);
        AudioManager.DisableEffect(true);
        // An effect asked for while effects are off must not be sounding, nor wait its turn.
        AudioManager.PlayEffect(new AudioClip("muted", "", 60), 1);
        Assert.All(game.Host.Played, voice => Assert.True(voice.Stopped));

        AudioManager.DisableEffect(false);
        for (int i = 0; i < 10; i++)
            AudioManager.PlayEffect(new AudioClip("again", "", 60), 1);
        // Ten new effects at once are possible only if the silenced ones gave their sources back.
        Assert.Equal(10, game.Host.Played.Count(voice => voice.Name == "again" && !voice.Stopped));
    }

    [Fact]
    public void The_pool_warms_up_a_tenth_and_hands_copies_back_in_the_order_given()
    {
        var pool = new PoolManager { TotalPrefabs = [new(25, new Template("spark", () => new Node("")))] };
        game.App.Root.With(new Node("pool").Has(pool));
        // A tenth of 25 is 2.5, rounded down to 2. The copies are made when the pool joins the
        // tree.
        Assert.Equal(2, pool.Node.Children.Count);

        var copies = Enumerable.Range(0, 3).Select(_ => pool.GetObject("spark", FirstScene.Canvas)!).ToList();
        // Copy 2 is given back twice but must be held once, or the two requests below would both
        // receive it.
        foreach (int index in (int[])[2, 2, 0])
            pool.PushObject(copies[index]);

        Assert.Equal(
            [copies[2], copies[0]],
            [pool.GetObject("spark", FirstScene.Canvas), pool.GetObject("spark", FirstScene.Canvas)]
        );
        // Names are matched by exact case, and an unknown name gives null.
        Assert.Null(pool.GetObject("Spark", FirstScene.Canvas));
        Assert.Equal(PartEffects.Good, pool.GetObject(PartEffects.Good, FirstScene.Canvas)?.Name);
        Assert.Null(pool.GetObject(PartEffects.Good.ToLowerInvariant(), FirstScene.Canvas));
        Assert.Null(pool.GetObject(PartEffects.Aura.ToUpperInvariant() + "10101005", FirstScene.Canvas));
    }

    [Fact]
    public void Recycled_nodes_return_oldest_first_still_hidden_and_list_items_are_reused_by_index()
    {
        var pool = ObjectPool.Instance;
        var (older, newer) = (new Node("leaf"), new Node("leaf"));
        pool.RecycleObj(older);
        pool.RecycleObj(newer);
        // The node that was recycled first comes out first and is still hidden, so the caller has
        // to show it.
        Assert.Equal((older, false), (pool.GetObject("leaf"), older.Shown));
        Assert.Equal(newer, pool.GetObject("leaf"));

        List<Node> items = [];
        var (template, list) = (new Node("item"), new Node("list"));
        var first = Enumerable.Range(0, 3).Select(index => Util.PoolObject(index, items, template, list)).ToList();
        first[2].Hide();
        // The second pass asks for indexes 0 and 1 only. It must return the existing items, add
        // none, and leave the hidden third one as it is.
        var again = Enumerable.Range(0, 2).Select(index => Util.PoolObject(index, items, template, list)).ToList();

        Assert.Equal((3, 3), (items.Count, first.Distinct().Count()));
        Assert.Equal(first[..2], again);
        Assert.False(first[2].Shown);
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_a_destroyed_one_stays_gone()
    {
        var first = ObjectPool.Instance;
        var second = new Node("second").Has(new ObjectPool());
        game.App.Root.With(second);
        // Joining the tree is what makes the second instance destroy itself; the first one stays
        // in charge.
        Assert.Equal((true, first), (second.IsDestroyed, ObjectPool.Instance));

        ObjectPool.DestroyInstance();
        // Reading Instance after the destruction must not quietly create a new pool.
        Assert.Null(ObjectPool.Instance);
    }
}
