/*
 * Checks what the player's account and its sister records keep, repair or set aside when the game
 * starts again, and how goods, cards, achievements and role unlocks are counted. Most tests start
 * a game, change the live Account or write text straight into storage, restart, and then assert on
 * what was loaded. Account, Store and DataProcess are shared by the whole game, so each test
 * begins with a new session of its own. Dates come from the session's clock, which tests move by
 * adding to webTime.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class AccountTests
{
    /// <summary>
    /// The order of the fields matters, as the test compares whole strings. Spaces are there
    /// because a raw string cannot open with a fourth quote, and they are stripped before
    /// comparing, so no value here may contain one. The travel time of 9000000000 does not fit an
    /// int, and goods "9" stands before "1" to show that the order of gain is kept.
    /// </summary>
    const string StoredAccount =
        """{"gameTime":1,"videoTIme":2,"battleTimes":3,"battleWinTimes":4,"battleLoseTimes":5,"getachieveawards":["a"],"signGiftTime":6,"signTravelTime":7,"parnterMaxLv":8,"LoginTime":9,"activityID":"","hasLock":"r","""
        + """ "hasGoods":{"9":1,"1":2},"parnterExp":{"p":1},"parnterTravel":{"p":9000000000},"parnterfashion":{"p":"f"},"parnterTraveluse":{"p":"u"},"parnterTravelget":{"p":[{"goodID":"g","goodNum":2}]},"parnterTalkEvent":{"p":"t"},"parnterTalkTime":["p"],"parntergiftTime":{"p":2},"giftAdTime":null,"""
        + """ "achieveValue":{"1;2":1},"achieveOverTime":{"a":"2027/01/02"},"jikaTime":{"c":"2027/01/03"},"parnterMood":{"p":"sun"},"isNewjika":["c"],"getDaySignReward":[0],"travelTime":1,"giftVideoTime":2,"FreeChouKaNumber":0,"OneGuangGaoChouKaNumber":1,"GuangGaoChouKaNumber":2,"OneBaoWuGuangGaoChouKaNumber":4,"BaoWuGuangGaoChouKaNumber":5,"""
        + """ "gameBag2":true,"gameBag3":true,"resertTime":1805162400,"SignDay":4,"isSign":true,"isagainSign":true,"name":"阿星","shopids":["s"],"shopBuy":{"s":1},"shopvideo":["s"],"libao":[2],"shoprefreshtime":9,"btnshoprefreshTime":1,"""
        + """ "isNewPlayer":true,"isNewScence":false,"isNewEquip":true,"isNewBattle":true,"videoOverId":["v"],"zhongqiuhuodongrewardNum":1,"iszhongqiuTime":false,"isFirstZhongqiuLogin":false}""";

    [Fact]
    public void A_first_start_stores_a_guest_with_two_parts_and_a_second_adds_none()
    {
        // Start is the first start and Restart the second, so whatever a start hands out twice
        // would show below.
        using var game = Start().Crash().Restart();

        Assert.Equal(
            ("游客180516", true, true, true, 1),
            (Account.name, Account.isNewPlayer, Account.isNewEquip, Account.isNewBattle, Account.LoginTime)
        );
        Assert.Equal(
            (true, 3, 3, 3, 3),
            (
                Account.isNewScence,
                Account.travelTime,
                Account.giftVideoTime,
                Account.btnshoprefreshTime,
                Account.zhongqiuhuodongrewardNum
            )
        );
        // Assert.Single is what shows that the second start gave no further copy of the starter
        // parts.
        Assert.Equal(FixedIds.StarterHead, Assert.Single(Store.Parts(PartSide.Head)[0]).ID);
        Assert.Equal(FixedIds.StarterTail, Assert.Single(Store.Parts(PartSide.Tail)[0]).ID);
        // The list is exact, so a record stored under a new key at startup must be added here.
        // Ordinal order puts capitals before small letters.
        Assert.Equal(
            [
                "InGameWeaponMessage",
                "JinJieInfo3",
                "WeaponHeadModeMessage",
                "WeaponMessage",
                "WeaponTailModeMessage",
                "ab",
                "accoutinfo",
                "resetGoods",
            ],
            game.Stored.Keys.Order(StringComparer.Ordinal)
        );
    }

    // A clock from the last week of the calendar left these; each of them stopped every later start.
    [Theory]
    [InlineData(false, 253401739201)]
    [InlineData(false, 253402300799)]
    [InlineData(false, long.MaxValue)]
    [InlineData(false, long.MinValue)]
    [InlineData(true, 253402300799)]
    public void An_account_that_counts_from_beyond_the_calendar_is_set_aside_and_the_start_goes_on(
        bool travel,
        long time
    )
    {
        // The bad time goes in through the live account and the game's own save, so the stored
        // text is well formed and just its number is out of range.
        using var game = Session.AtHub();
        game.Do(() =>
        {
            if (travel)
                Account.parnterTravel["p"] = time;
            else
                Account.resertTime = time;
            DataProcess.SaveGameData();
        });
        // Taken before the restart, because the backup has to match this text exactly while the
        // account itself is replaced.
        string poisoned = game.Stored.GetString(SaveKeys.Account);

        game.Crash().Restart().Until(() => game.Alert is not null, "the notice");

        Assert.Contains($"（{SaveKeys.Account}）无法读取", game.Alert);
        Assert.Equal(poisoned, game.Stored.GetString(SaveKeys.Backup(SaveKeys.Account, 1)));
        Assert.Empty(game.Host.Errors);
        game.Tap("alert/view/submit").ToHub().Restart().ToHub();
        // The account in use after the notice is closed must not have taken the bad time over, or
        // the next start would stumble on it again.
        Assert.DoesNotContain($"{time}", game.Stored.GetString(SaveKeys.Account));
    }

    [Fact]
    public void Every_field_survives_a_restart_under_its_stored_name()
    {
        using var game = Start();
        game.Stored.SetString(SaveKeys.Account, StoredAccount);

        // The restart loads the text into the account and the save writes it back, so a field that
        // is lost, renamed or moved on either way changes the string.
        game.Restart().Do(DataProcess.SaveGameData);

        Assert.Equal(StoredAccount.Replace(" ", ""), game.Stored.GetString(SaveKeys.Account));
    }

    [Theory]
    [InlineData(
        SaveKeys.Run,
        """{"overEvent":["a","a"],"_user":{"year":3,"identity":"hero","strength":10,"wisdom":10,"physique":10,"family":10,"partner":"","scence":"","job":"","role":"hero","jobSkill":[],"treasure":"","item":"","selectEquip":2,"selectbaowu":1,"energy":7,"allenergy":20,"showEnergy":22,"event_group":"east"},"_bagInfo":{"104":1,"101":-3,"102":0}}"""
    )]
    [InlineData(
        SaveKeys.WorkshopCounts,
        """{"ZuheNumber":1,"ChaiJieNumber":2,"QiangHuaNumber":3,"FenJieNumber":4,"QiangHuaMaxLevel":5}"""
    )]
    [InlineData(SaveKeys.BestPower, """{"WeaponMaxZhanLi":12,"BaoWuMaxZhanLi":34}""")]
    [InlineData(SaveKeys.Notice, """{"Title":null,"Content":"停服维护"}""")]
    public void Every_other_record_survives_a_restart_under_its_stored_names(string key, string text)
    {
        // The run record names event "a", and a run whose events are missing from the tables is
        // refused, so the row has to exist.
        using var game = InRun(new Data_Event_table { ID = "a", year = "1;9" });
        game.Stored.SetString(key, text);

        game.Restart();
        // A stored run is not picked up by the restart itself and must be asked for, unlike the
        // other records here.
        if (key == SaveKeys.Run)
            Assert.True(DataProcess.RestoreSavedRun());
        // With the loaded text gone from storage, the final comparison can be met just by what the
        // save writes.
        game.Stored.Delete(key);
        game.Do(() =>
        {
            // Each key needs its own save call; the notice goes through the general SaveJson. In
            // the run record the bag's -3 and 0 must come back too, since a run's bag may hold
            // counts that are not positive.
            Action save = key switch
            {
                SaveKeys.Run => DataProcess.SaveGame,
                SaveKeys.WorkshopCounts => Store.SaveTongJiInfo,
                SaveKeys.BestPower => Store.SaveZhanLi,
                _ => () => DataProcess.SaveJson(key, Store.GetNoticeInfo),
            };
            save();
        });

        Assert.Equal(text, game.Stored.GetString(key));
    }

    [Fact]
    public void An_old_account_gains_its_missing_collections_and_its_card_achievements_once()
    {
        using var game = Start(Achievement("cards", AchieveType.CardGained, "c"));
        // The account holds card "c" but has no achievement for it, one collection is null and
        // others are absent.
        const string Old = """{"gameTime":4,"hasGoods":{"c":1},"shopids":null,"achieveOverTime":null}""";

        game.Stored.SetString(SaveKeys.Account, Old);
        game.Restart();
        // A missing number takes its starting value, here 3, while a stored one such as gameTime
        // stays. The achievements are still empty although the card is held, because the replay
        // was marked as done at the first start.
        Assert.Equal((4, 3), (Account.gameTime, Account.zhongqiuhuodongrewardNum));
        Assert.Empty(Account.achieveOverTime);

        // Removing the marker makes the next start go through the held cards once more and grant
        // what they have earned.
        game.Stored.Delete(SaveKeys.CardsReplayed);
        game.Restart();
        Assert.Contains("cards", Account.achieveOverTime);
    }

    [Fact]
    public void Holes_in_an_edited_account_are_dropped_and_the_rest_is_kept()
    {
        using var game = Start();
        // The nulls sit at several depths: in a list, as a dictionary's value, in a list inside a
        // dictionary, and as the ID of a stack.
        const string Holed =
            """{"gameTime":2,"getachieveawards":["a",null],"parnterfashion":{"p":null,"q":"f"},"parnterTravelget":{"p":null,"q":[null,{"goodID":null,"goodNum":1},{"goodID":"g","goodNum":2}]},"shopids":[null]}""";

        game.Stored.SetString(SaveKeys.Account, Holed);
        game.Restart();

        // Under "q" the null and the stack without an ID go and g x2 stays; "p" had nothing but
        // null and loses its key. A hole costs its own entry, not the whole record.
        Assert.Equal(
            (2, "a", "q=f", "q=gx2", 0),
            (
                Account.gameTime,
                string.Join(" ", Account.getachieveawards),
                string.Join(" ", Account.parnterfashion.Select(pair => $"{pair.Key}={pair.Value}")),
                string.Join(
                    " ",
                    Account.parnterTravelget.Select(pair =>
                        $"{pair.Key}={pair.Value.Select(goods => KeyValuePair.Create(goods.goodID, goods.goodNum)).Listed()}"
                    )
                ),
                Account.shopids.Count
            )
        );
    }

    /// <summary>
    /// The rows cover text that breaks off, a bare null, and valid JSON whose inner lists are null
    /// or too short to use.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Account, "{\"gameTime\":")]
    [InlineData(SaveKeys.Account, "null")]
    [InlineData(SaveKeys.Weapons, "{\"WeaponInfoList\":[[]]}")]
    [InlineData(SaveKeys.HeadParts, "{\"WeaponHeadModeInfoList\":null}")]
    [InlineData(SaveKeys.EquippedWeapons, "{\"InGameWeaponInfoList\":[[],null]}")]
    public void An_unreadable_record_is_kept_aside_and_the_player_is_told_once(string key, string text)
    {
        // The text is planted after a normal start, so the next restart is the first to read it.
        // That start moves it to backup 1 and raises the notice; the one after finds a usable
        // record and stays silent.
        using var game = Start();
        game.Stored.SetString(key, text);

        Assert.Contains(key, game.Restart().Frames().Alert);
        Assert.Null(game.Restart().Frames().Alert);
        Assert.Equal(text, game.Stored.GetString(SaveKeys.Backup(key, 1)));
    }

    [Fact]
    public void Goods_are_capped_vanish_when_spent_and_keep_their_order()
    {
        using var game = Start(new GoodsEntity { ID = "few", stack = "3" });

        // "few" goes from 2 to 7 and is cut to its stack of 3. "unknown" has no row and adds
        // nothing. The token falls from 1 to -3 and is removed, as the account, unlike a run's
        // bag, keeps no debts.
        game.Do(() =>
            DataProcess.AddGoos(
                new(Goods.DrawToken, 1),
                new("few", 2),
                new("unknown", 1),
                new("few", 5),
                new(Goods.DrawToken, -4),
                new(Goods.VideoPass, 1)
            )
        );

        game.Crash().Restart();
        Assert.Equal("fewx3 501x1", Account.hasGoods.Listed());
    }

    [Fact]
    public void A_count_at_either_end_stays_there_instead_of_wrapping_round()
    {
        const int Most = int.MaxValue;
        // Covers three kinds of count: goods of the account, the bag of a run, which may also go
        // far below zero, and plain counters.
        using var game = InRun();
        game.Do(() =>
        {
            DataProcess.AddGoos(Goods.DrawToken, Most);
            DataProcess.AddGoos(Goods.DrawToken, 1);
            GameData.AddGoods(Goods.Strength, Most);
            GameData.AddGoods(Goods.Strength, 1);
            GameData.AddGoods(Goods.Wisdom, int.MinValue);
            GameData.AddGoods(Goods.Wisdom, -1);
            // Counters are set straight to the limit, then raised through the normal calls, which
            // have to leave them there. A won battle raises both battle counters.
            Store.GetTongJiInfo.ZuheNumber = Account.battleTimes = Account.battleWinTimes = Most;
            Store.Count(ref Store.GetTongJiInfo.ZuheNumber, 2, AchieveType.WeaponsCombined);
            DataProcess.CountBattle(won: true);
            DataProcess.SaveGameData();
        });
        // Read before the crash, since the run's bag is not part of the account and no run is
        // restored here.
        Assert.Equal($"101x{Most} 102x{int.MinValue}", GameData._bagInfo.Listed());

        game.Crash().Restart();
        Assert.Equal($"{Goods.DrawToken}x{Most}", Account.hasGoods.Listed());
        Assert.Equal((Most, Most, Most), (Store.GetTongJiInfo.ZuheNumber, Account.battleTimes, Account.battleWinTimes));
    }

    [Fact]
    public void A_card_is_dated_ranked_and_new_only_the_first_time()
    {
        // Goods of type 7 are the cards; the draw token added below has another type and must
        // appear neither as new nor in the ranking.
        using var game = Start(new GoodsEntity { ID = "c", type = 7 }, new GoodsEntity { ID = "d", type = 7 })
            .LoggedIn();
        DataProcess.AddGoos([new("c", 1), new("d", 4), new(Goods.DrawToken, 1)]);
        Assert.Equal(["c", "d"], Account.isNewjika);
        // The board counts different cards, not copies: four of "d" and one of "c" make 2.
        Assert.Equal(2, OnBoard(Boards.Card));

        DataProcess.ClearNewJiKa();
        DataProcess.webTime += 86400;
        // Spending the last copy and gaining it again a day later must not look like a first gain:
        // the card is not new and keeps its date of 2027/03/16, not the 17th.
        DataProcess.AddGoos([new("c", -1), new("c", 1)]);

        Assert.Empty(Account.isNewjika);
        Assert.Equal("2027/03/16", Account.jikaTime["c"]);
    }

    [Fact]
    public void An_id_completes_every_unfinished_row_of_its_own_type()
    {
        // "9;10" is met by either ID. The two rows of other types share the target 10 to show that
        // an event with that ID does not touch them.
        using var game = Start(
            Achievement("either", AchieveType.EventMet, "9;10"),
            Achievement("ten battles", AchieveType.BattlesFought, "10"),
            Achievement("card ten", AchieveType.CardGained, "10"),
            Achievement("only", AchieveType.EventMet, "10")
        );
        DataProcess.SetAchieveTime(AchieveType.EventMet, "9");
        DataProcess.webTime += 86400;
        DataProcess.SetAchieveTime(AchieveType.EventMet, "10");

        // Event 9 finishes "either" on the first day. Event 10 a day later finishes "only" and
        // leaves the earlier row's date and its count of 1 as they were.
        Assert.Equal(new() { ["either"] = "2027/03/16", ["only"] = "2027/03/17" }, Account.achieveOverTime);
        Assert.Equal("9;10x1 10x1", Account.achieveValue.Listed());
    }

    [Fact]
    public void A_count_completes_the_rows_that_it_reaches()
    {
        using var game = Start(
            "5 10 11".Split(' ').Select(target => Achievement(target, AchieveType.BattlesWon, target))
        );
        // The count is set without a report, so the row for 5 is overdue. The next win brings 10,
        // which finishes 5 and 10 together and leaves 11 open.
        Account.battleWinTimes = 9;

        DataProcess.CountBattle(won: true);

        Assert.Equal(["5", "10"], Account.achieveOverTime.Keys);
        // One won battle reports two counts: 102 stands at 1 battle fought, 103 at 10 battles won.
        Assert.Equal(("102x1 103x10", "无名(10/10)"), (Account.achieveValue.Listed(), game.Text("clicktip/Label")));
    }

    [Fact]
    public void A_finished_run_unlocks_its_role_for_good()
    {
        // Each role is named after its unlock rule in brackets, so the lists below show directly
        // which rules were met.
        string[] rules = ["", "0;0", "1;1", "2;1", "2;2", "7;1"];
        using var game = Start([
            .. rules.Select(rule => new RoleEntity
            {
                ID = $"[{rule}]",
                tpye = RoleType.Role,
                unlock = rule,
            }),
            Achievement("veteran", AchieveType.RunsFinished, "9"),
        ]);
        // The first call lists the roles on show, which leaves out the rule "7;1"; the second
        // lists those that can be played already.
        Assert.Equal(["[]", "[0;0]", "[1;1]", "[2;1]", "[2;2]"], DataProcess.GetHasBattle(RoleType.Role));
        Assert.Equal(["[]"], DataProcess.GetCanUseBattle(RoleType.Role));
        // The video opens "[1;1]" alone. "[2;1]" comes from the finished run below, while "[2;2]"
        // stays shut after one run.
        DataProcess.WatchVideoOver("[1;1]");
        // A placeholder run is stored so that the last assertion can show that finishing a run
        // deletes it.
        game.Stored.SetString(SaveKeys.Run, "{}");

        game.Do(DataProcess.GameTimeAdd).Crash().Restart();

        Assert.Equal(["[]", "[1;1]", "[2;1]"], DataProcess.GetCanUseBattle(RoleType.Role));
        // hasLock names the role opened by the run, not the one opened by the video.
        Assert.Equal(
            ("[2;1]", 1, false),
            (Account.hasLock, Account.achieveValue[AchieveType.RunsFinished], game.Stored.Has(SaveKeys.Run))
        );
    }
}
