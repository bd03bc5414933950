using System.Reflection;

namespace Brisvane.Content;

/// <summary>One of the files that the game downloads, the record that its rows become, and the field that tells them apart.</summary>
sealed record Table(string File, Type Record, string Key = "ID")
{
    public static IReadOnlyList<Table> All { get; } =
    [
        new("Language.txt", typeof(LanguageEntity)),
        new("Config_table.json", typeof(ConfigEntity), "id"),
        new("Data_Event_table.txt", typeof(Data_Event_table)),
        new("Option_table.json", typeof(OptionEntity)),
        new("TalkString_table.json", typeof(TalkStringEntity)),
        new("Battle_table.json", typeof(BattleEntity), "FightID"),
        new("Round_table.json", typeof(RoundEntity)),
        new("Evaluate_table.json", typeof(EvaluateEntity)),
        new("InteractGame_table.json", typeof(InteractGameEntity)),
        new("Role_table.json", typeof(RoleEntity)),
        new("Job_table.json", typeof(JobEntity)),
        new("JobSkill_table.json", typeof(JobSkillEntity)),
        new("Skill_table.json", typeof(SkillEntity)),
        new("Goods_table.json", typeof(GoodsEntity)),
        new("Drop_table.json", typeof(DropEntity)),
        new("DropGroup_table.json", typeof(DropGroupEntity)),
        new("Equip_table.json", typeof(EquipEntity)),
        new("EquipStrength_table.json", typeof(EquipStrengthEntity), "Level"),
        new("EquipStage_table.json", typeof(EquipStageEntity), "Level"),
        new("PartnerLevel_table.json", typeof(PartnerLevelEntity)),
        new("PartnerEvent_table.json", typeof(PartnerEventEntity)),
        new("Achieve_table.json", typeof(AchieveEntity)),
        new("AchieveAward_table.json", typeof(AchieveAwardEntity), "stage"),
        new("Activity.json", typeof(ActivityEntity)),
        new("Shop_table.json", typeof(ShopEntity)),
        new("Gift_table.json", typeof(GiftEntity)),
        new("JuBao_table_table.json", typeof(JuBaoEntity)),
        new("jika_table.json", typeof(jikaEntity)),
        new("check_table.json", typeof(checkEntity)),
    ];

    static readonly Dictionary<Type, Table> ByRecord = All.ToDictionary(table => table.Record);

    public FieldInfo[] Fields { get; } = Record.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Comma-separated lines rather than JSON.</summary>
    public bool IsText => File.EndsWith(".txt");

    public static Table Of(Type record) => ByRecord[record];
}

/// <summary>A row's cells by column name, for the columns that come in numbered runs.</summary>
static class Columns
{
    public static string Cell(this object row, string column) => Field(row, column).GetValue(row)?.ToString() ?? "";

    public static void SetCell(this object row, string column, object value) => Field(row, column).SetValue(row, value);

    public static string Key(this object row) => row.Cell(Table.Of(row.GetType()).Key);

    /// <summary>The column of a battle round's narration; the first is spelt apart from the rest.</summary>
    public static string Narration(int round) => round == 1 ? "Round_text1" : $"round_text{round}";

    static FieldInfo Field(object row, string column) =>
        row.GetType().GetField(column) ?? throw new MissingFieldException(row.GetType().Name, column);
}
