/*
 * Checks how the next event of a run is found: which pool it comes from, which conditions a row
 * must meet, how weights choose, and what is noted, reported and saved on the way. Tests build a
 * run with InRun from a few rows, draw through Tables and read back the shared overEvent, Life and
 * bag. The later tests restart the game and ask DataProcess to continue the stored run, or damage
 * that record first.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class EventEngineTests
{
    [Fact]
    public void A_follow_up_comes_first_then_the_era_and_then_nothing()
    {
        using var game = InRun(Event("start"), new Data_Event_table { ID = "sequel", prerequisite_event = "start" });
        List<EventPool> pools = [];
        Tables.IsTestAPK = true;
        RuleSignals.Instance.EventDrawn.Add(draw => pools.Add(draw.Pool));

        // The same call gives another event the second time, because a drawn event is over and its
        // follow-up cannot come twice.
        Assert.Equal("sequel", Draw(after: "start"));
        Assert.Equal("start", Draw(after: "start"));
        Assert.Null(Draw(after: "sequel"));

        Assert.Equal(["sequel", "start"], DataProcess.GetSaveGameData()!.overEvent);
        // Three draws report four pools: the second one finds its follow-ups used up and goes on
        // to the era. "sequel" has no follow-ups at all, so the third goes straight to the era.
        Assert.Equal([EventPool.FollowUps, EventPool.FollowUps, EventPool.EraAfterFollowUps, EventPool.Era], pools);
    }

    [Theory]
    [InlineData(1, "", "b")]
    [InlineData(5, "", "a c b")]
    [InlineData(6, "", "a c")]
    [InlineData(5, "east", "a b")]
    public void The_era_pool_keeps_to_windows_and_groups(int era, string group, string pool)
    {
        // Windows include both ends, so "b" is there at era 5 and gone at 6. A row without a group
        // fits into any group, and "broken", whose window has no end, fits no era.
        using var game = InRun(
            Event("a", "3;9", "east"),
            Event("b", "1;5"),
            Event("c", "3;9", "west"),
            Event("broken", "1")
        );
        Life.event_group = group;
        // Rows that share a window stand together, so "c" comes before "b" although the table
        // lists it later.
        Assert.Equal(pool, string.Join(' ', Tables.yearEventManager.GetYear(era, []).Select(row => row.ID)));
    }

    [Theory]
    [InlineData("attribute", "101|12|20", true)]
    [InlineData("attribute", "101|0|12;105|99|99", true)]
    [InlineData("attribute", "101|0|20;102|11|20", false)]
    [InlineData("attribute", "101|0|11", false)]
    [InlineData("attribute", "101|0", false)]
    [InlineData("attribute", "101|few|20", false)]
    [InlineData("identity", "other;hero", true)]
    [InlineData("identity", "heroine", false)]
    [InlineData("partner", "fox", true)]
    [InlineData("scene", "fox", false)]
    [InlineData("job", "smith", true)]
    [InlineData("job_skill", "11|4|4", true)]
    [InlineData("job_skill", "11|4|4;12|1|9", false)]
    [InlineData("treasure", "other;" + FixedIds.StarterTail, true)]
    [InlineData("treasure", "other", false)]
    [InlineData("item", "101", true)]
    [InlineData("item", "102", false)]
    [InlineData("item", Goods.DrawToken, true)]
    [InlineData("item", "coin", false)]
    public void Conditions(string column, string cell, bool holds)
    {
        using var game = InRun(
            new JobSkillEntity { ID = "11", initial_value = 4 },
            new GoodsEntity { ID = "coin", class_type = 3 }
        );
        (Life.partner, Life.scence, Life.job, Life.jobSkill) = ("fox", "ferry", "smith", ["11"]);
        // With 2 from the bag, strength is 12, which both 12 to 20 and 0 to 12 accept. Wisdom is
        // held with a count of 0, so it does not satisfy an item condition.
        GameData._bagInfo = new() { [Goods.Strength] = 2, [Goods.Wisdom] = 0 };
        // Goods of the account can satisfy an item condition, as the token does; the coin, of
        // class_type 3, is held too and still does not.
        DataProcess.AddGoos(new GoodIcon(Goods.DrawToken, 1), new GoodIcon("coin", 1));
        Equip(slot: 3);
        var row = Event("a");
        // The column is set by its field name, so renaming a field of the table breaks these rows
        // when they run, not when they compile.
        typeof(Data_Event_table).GetField(column)!.SetValue(row, cell);

        Assert.Equal(holds, Tables.EventHandle(row, Life));
    }

    [Fact]
    public void A_new_table_of_events_replaces_all_that_earlier_draws_read()
    {
        using var game = InRun(Event("a"), Event("b", "3;9"));
        Assert.Equal("a", Draw());

        var sequel = Event("sequel", year: "");
        sequel.prerequisite_event = "a";
        var loading = Tables.UpdateConfig(TableFiles.Events, new TableSet().With(sequel).Files.Single().Value);
        // The table is loaded step by step as the enumerator moves, so it has to be run to its end
        // before the new rows count.
        while (loading.MoveNext()) { }

        // The reset lets "a" be drawn again if it still existed. Without it, the null below could
        // just mean that "a" was used up.
        Tables.GameReset();
        Assert.Null(Draw());
        Assert.Equal("sequel", Draw(after: "a"));
    }

    [Fact]
    public void Picks_favour_the_first_entry_and_a_forced_event_beats_all_weights()
    {
        using var game = InRun();
        List<Data_Event_table> pool =
        [
            new() { ID = "a", weight = 1 },
            new() { ID = "b", weight = 1 },
            new() { ID = "c", weight = 2 },
        ];
        // Weights 1, 1 and 2 add up to 1, 2 and 4, and a roll takes the first row whose sum it
        // does not exceed. So 0 and 1 give "a", 2 gives "b" and 3 gives "c". The last 0 serves the
        // pool without weights, where the first row wins.
        NextRolls(0, 1, 2, 3, 0);

        Assert.Equal("aabc", string.Concat(Enumerable.Range(0, 4).Select(_ => Tables.RandomEvent(pool)!.ID)));
        Assert.Equal("y", Tables.RandomEvent([new() { ID = "y" }, new() { ID = "z" }])!.ID);
        // A must_trigger of "0" forces a row as well: "b" is taken ahead of "c", which has "1" and
        // twice the weight.
        pool[1].must_trigger = "0";
        pool[2].must_trigger = "1";
        Assert.Equal("b", Tables.RandomEvent(pool)!.ID);
    }

    [Fact]
    public void A_jump_is_noted_but_neither_reported_nor_saved()
    {
        using var game = InRun(Event("a"), Achievement("met", AchieveType.EventMet, "a"));

        Assert.Null(Tables.GetSpecialEvent("unknown"));
        Assert.Equal("a", Tables.GetSpecialEvent("a")!.ID);
        // The jump marks the event as over in memory, but earns no achievement and writes no run.
        Assert.Equal(["a"], Tables.overEvent);
        Assert.Empty(Account.achieveOverTime);
        Assert.Null(DataProcess.GetSaveGameData());

        // The jump has used "a" up, so it must be forgotten before a real draw can find it and
        // report it.
        Tables.GameReset();
        Assert.Equal("a", Draw());
        Assert.Contains("met", Account.achieveOverTime);
    }

    [Fact]
    public void A_continued_run_keeps_its_group_and_bag_order_and_takes_its_attributes_from_the_role()
    {
        using var game = InRun(
            Event("a", group: "east"),
            new RoleEntity { ID = "fox", tpye = RoleType.Companion },
            new PartnerLevelEntity
            {
                ID = "fox 1",
                partnerID = "fox",
                level = 1,
                partner_skill = "calm",
            },
            Wisdom("calm", 1),
            Wisdom("tea", 5)
        );
        // The companion's skill "calm" adds 1 to wisdom and "tea" adds 5. The 99 set below is a
        // passing value that the stored run must not bring back.
        Life.partner = "fox";
        GameData.AddGoods(new OrderedDictionary<string, int> { [Goods.Family] = 1, [Goods.Strength] = -3 });
        GameData.SetSkillEntity("tea", true);
        Life.wisdom = 99;
        // Drawing "a" puts the run into the group "east" and saves it, so no separate save is
        // needed before the crash.
        game.Do(() => Draw()).Crash().Restart();

        Assert.True(DataProcess.RestoreSavedRun());

        // Only the companion's standing buff is back; the tea that was drunk is forgotten.
        Assert.Equal(
            ("east", 10 + 1, "hero", "104x1 101x-3"),
            (Life.event_group, GameData.GetAttri(1, GameType.Story), DataProcess.selectRole, GameData._bagInfo.Listed())
        );
        // Continuing also brings back the list of events that are over, or "a" could be met a
        // second time.
        Assert.Equal(["a"], Tables.overEvent);
    }

    [Theory]
    [InlineData("\"hero\"", "\"retired\"")]
    [InlineData("[\"a\"]", "[\"cut\"]")]
    [InlineData("\"_bagInfo\":{}", "\"_bagInfo\":{\"lost\":1}")]
    [InlineData("\"jobSkill\":[]", "\"jobSkill\":null")]
    [InlineData("}}", "")]
    public void A_run_that_cannot_be_continued_counts_as_none(string part, string replacement)
    {
        using var game = InRun(Event("a"));
        Draw();
        // Each row spoils one piece of the stored text: the role, a past event, a good in the bag,
        // a list, or the closing braces. If the format changes so that the piece is not found,
        // Replace alters nothing and the run is restored, which fails the test.
        game.Stored.SetString(SaveKeys.Run, game.Stored.GetString(SaveKeys.Run).Replace(part, replacement));

        Assert.False(DataProcess.RestoreSavedRun());
    }

    static SkillEntity Wisdom(string id, int value) => Rules.Skill(id, $"{value}", key: 102);

    /// <summary>
    /// By default a row fits eras 1 to 9 and needs no group, so a test names just what it is about.
    /// </summary>
    static Data_Event_table Event(string id, string year = "1;9", string? group = null) =>
        new()
        {
            ID = id,
            year = year,
            weight = 10,
            event_group = group,
        };

    /// <summary>
    /// The draw is a real one: it marks the event as over and saves the run, so repeated calls move
    /// on through the pools.
    /// </summary>
    static string? Draw(string after = "0") => Tables.GetEvent(after, "0", Life)?.ID;
}
