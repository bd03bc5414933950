using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class TableLoaderTests
{
    const string EventHeader = "ID,Type,weight,year,prerequisite_event,author,notes\r\n\r\n\r\n";

    [Fact]
    public void Values_convert_to_their_fields_and_a_reload_replaces_the_table()
    {
        using var game = Start();

        Session.LoadTable(
            "Equip_table.json",
            """[{"ID":7,"Type":"2","Quality":3.0,"Stone_Num":"","advanced":"1.5","Name":null,"other":[1]}]"""
        );

        var row = Assert.Single(Tables.equip_table.Entities);
        Assert.Same(row, Assert.Single(Tables.equipTables.Values));
        Assert.Equal(
            ("7", 2, 3, 0, 1.5f, null, null),
            (row.ID, row.Type, row.Quality, row.Stone_Num, row.advanced, row.Name, row.Des)
        );
        Assert.Null(game.Alert);
    }

    [Theory]
    [InlineData("Gift_table.json", """[{"ID":3},{"ID":3}]""", "giftEntity 存在相同id3")]
    [InlineData("Battle_table.json", """[{"FightID":"a"},{"FightID":"a"}]""", "Battle_table 存在相同ida")]
    [InlineData("Jika_table.json", """[{"ID":"a"},{"ID":"a"}]""", "jika_table 存在相同ida")]
    [InlineData("Check_table.json", """[{"ID":"a"},{"ID":"a"}]""", "Check_table 存在相同ida")]
    [InlineData("JuBao_table_table.json", """[{"ID":"a"},{"ID":"a"}]""", null)]
    [InlineData("config_table.json", "not read", null)]
    [InlineData("Job_table.json", """{"ID":"a"}""", "Job_table.json 有问题 无法解析")]
    [InlineData("Job_table.json", """[{"ID":"a",""", "Job_table.json 有问题 无法解析")]
    [InlineData("Job_table.json", """[{"quality":1}]""", "Job_table.json 第1条有问题 缺少 ID")]
    [InlineData(TableFiles.Events, EventHeader + "a,1,10,,,,\n", "第4行有问题 数据量不足")]
    [InlineData(TableFiles.Events, EventHeader + "a,1,many,,,,", "第3行有问题 weight 格式不对")]
    [InlineData(TableFiles.Events, EventHeader + "a,1,10,soon,,,", "第3行有问题 year 格式不对")]
    [InlineData(TableFiles.Language, "\n\n\na,\r", "多语言表 第3行有问题 数据量不足")]
    [InlineData(TableFiles.Language, "\n\n\na,b\na,c", "多语言表 存在相同id a")]
    public void A_fault_is_shown_in_the_dialog(string file, string text, string? alert)
    {
        using var game = Start();
        Session.LoadTable(file, text);
        Assert.Equal(alert, game.Alert);
    }

    [Fact]
    public void A_bad_row_costs_only_itself_and_a_repeated_key_stays_in_the_list()
    {
        using var game = Start();

        Session.LoadTable(
            "Job_table.json",
            """[{"ID":"a","quality":1},{"ID":"b","quality":"x"},4,{"ID":"a","quality":2}]"""
        );

        Assert.Equal([1, 2], Tables.job_table.Entities.Select(row => row.quality));
        Assert.Equal(1, Assert.Single(Tables.jobTables.Values).quality);
    }

    [Fact]
    public void Events_are_filed_under_their_predecessors_or_else_by_first_era()
    {
        using var game = Start();

        Session.LoadTable(
            TableFiles.Events,
            EventHeader
                + "late,1,10,5;9,,甲\\n乙,\r\nnext,2,10,1;9,a;b,,\r\nearly,1,10,1;9,,,\r\njump,1,0,,,,\r\nlate,3,10,5;6,,,"
        );

        Assert.Equal(["a", "b"], Tables.Pre_event.Keys);
        Assert.Equal(
            ["5:late,late", "1:early"],
            Tables.yearEventManager._yearManager.Select(era =>
                $"{era.Key}:{string.Join(',', era.Value.Select(row => row.ID))}"
            )
        );
        Assert.Equal(
            (4, 1, "甲\n乙"),
            (Tables.all_event.Count, Tables.all_event["late"].Type, Tables.all_event["late"].author)
        );
        Assert.Equal("出现了重复ID 为:late", game.Alert);
    }

    [Theory]
    [InlineData(59, 1)]
    [InlineData(120, 3)]
    public void Text_tables_pause_after_every_sixty_rows(int rows, int waits)
    {
        using var game = Start();
        string lines = string.Join('\n', Enumerable.Range(0, rows).Select(id => $"{id},1,10,,,,"));

        Assert.Equal(waits, Session.LoadTable(TableFiles.Events, EventHeader + lines));
        Assert.Equal(waits, Session.LoadTable(TableFiles.Language, EventHeader + lines));
    }

    [Fact]
    public void A_text_ends_at_its_second_comma_and_a_missing_one_is_logged()
    {
        using var game = Start();
        Session.LoadTable(TableFiles.Language, "\n\n\n1,上\\n下,note\r\na,b\r");

        Assert.Equal(
            ("上\n下", "b", ""),
            (Tables.GetLanguageText(1), Tables.GetLanguageText("a"), Tables.GetLanguageText("2"))
        );
        Assert.Equal(["缺少 ID 为 ： 2"], game.Host.Errors);
    }

    [Fact]
    public void A_missing_or_malformed_value_is_reported_once_and_reads_as_zero()
    {
        using var game = Start();
        Session.LoadTable(
            "Config_table.json",
            """[{"id":"gather_energy","value":"3;1;9"},{"id":"travel_time","value":"long"}]"""
        );

        Assert.Equal((3, 1), Config.GatherEnergy);
        Assert.Equal([0, 0, 0], (int[])[Config.TotalEnergy, Config.TotalEnergy, Config.TravelSeconds]);
        Assert.Equal(["缺少配置项 total_energy", "配置项 travel_time 格式不对"], game.Host.Errors);
        Assert.Equal("缺少配置项 total_energy", game.Frames().Alert);
    }
}
