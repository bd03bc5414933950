namespace Brisvane.Game;

/// <summary>One JSON table: its file, the class of its rows, and where the event manager keeps them.</summary>
/// <param name="KeyField">The field that rows are found by; none for a table that is only a list.</param>
/// <param name="Title">What a fault report calls the table.</param>
public sealed record JsonTable(
    string File,
    Type RowType,
    string? KeyField,
    string Title,
    Func<EventManager, List<object>, IEnumerable<object>> Fill
);

/// <summary>The files that the loader knows. Names are matched exactly, case included.</summary>
public static class TableFiles
{
    public const string Events = "Data_Event_table.txt";
    public const string Language = "Language.txt";

    /// <summary>The line of a text table at which its rows begin; the lines above are for people.</summary>
    public const int FirstDataLine = 3;

    public static readonly IReadOnlyList<JsonTable> Json =
    [
        Keyed("Option_table", m => m.option_table, m => m.optionTables),
        Keyed("TalkString_table", m => m.talkString_table, m => m.talkStringTables),
        Keyed("Battle_table", m => m.battle_table, m => m.battleTables, key: "FightID"),
        Keyed("Round_table", m => m.round_table, m => m.roundTables),
        Keyed("Evaluate_table", m => m.evaluate_table, m => m.evaluateTable),
        Keyed("InteractGame_table", m => m.interactGame_table, m => m.interactGameTables),
        Keyed("Role_table", m => m.role_table, m => m.roleTables),
        Keyed("Job_table", m => m.job_table, m => m.jobTables),
        Keyed("JobSkill_table", m => m.jobSkill_table, m => m.jobSkillTables),
        Keyed("Skill_table", m => m.skill_table, m => m.skillTables),
        Keyed("Goods_table", m => m.goods_table, m => m.goodsTables),
        Keyed("Drop_table", m => m.drop_table, m => m.dropTables),
        Keyed("DropGroup_table", m => m.dropGroup_table, m => m.dropGroupTables),
        Keyed("Equip_table", m => m.equip_table, m => m.equipTables),
        Keyed("EquipStrength_table", m => m.EquipStrength_table, m => m.equipstrengthTables, key: "Level"),
        Keyed("EquipStage_table", m => m.equipStageTable, m => m.EquipStageEntities, "equipStageTable", "Level"),
        Keyed("PartnerLevel_table", m => m.partnerLevel_table, m => m.partnerLevelTables),
        Keyed("PartnerEvent_table", m => m.partnerEvent_table, m => m.partnerEventTables),
        Keyed("Achieve_table", m => m.achieve_table, m => m.achieveTables),
        Keyed("AchieveAward_table", m => m.AchieveAward_table, m => m.achieveAwardTables, key: "stage"),
        Keyed("Activity", m => m.activity_table, m => m.activityEntities),
        Keyed("Shop_table", m => m.shopTable, m => m.shopEntities, "ShopEntity"),
        Keyed("Gift_table", m => m.giftTable, m => m.giftEntities, "giftEntity"),
        Keyed("jika_table", m => m.JiKa_table, m => m.jikaTables),
        Keyed("Jika_table", m => m.JiKa_table, m => m.jikaTables, "jika_table"),
        Keyed("check_table", m => m.check_tables, m => m.checkTables),
        Keyed("Check_table", m => m.check_tables, m => m.checkTables),
        Keyed("Config_table", m => m.Config_table, m => m.configTables, key: "id"),
        new("JuBao_table_table.json", typeof(JuBaoEntity), null, "JuBao_table_table", FillDrawPool),
    ];

    /// <summary>Replaces a table's rows, and gives the key of each row that came second to its key.</summary>
    internal static List<object> Replace<TKey, TRow>(
        Holder<TRow> holder,
        Dictionary<TKey, TRow> byKey,
        List<TRow> rows,
        Func<TRow, TKey> keyOf
    )
        where TKey : notnull
    {
        byKey.Clear();
        holder.Entities = rows;
        List<object> repeated = [];
        foreach (var row in rows)
            if (!byKey.TryAdd(keyOf(row), row))
                repeated.Add(keyOf(row));
        return repeated;
    }

    static JsonTable Keyed<TKey, TRow>(
        string name,
        Func<EventManager, Holder<TRow>> holder,
        Func<EventManager, Dictionary<TKey, TRow>> byKey,
        string? title = null,
        string key = "ID"
    )
        where TKey : notnull
    {
        var keyField = typeof(TRow).GetField(key)!;
        return new JsonTable(
            name + ".json",
            typeof(TRow),
            key,
            title ?? name,
            (manager, rows) =>
                Replace(holder(manager), byKey(manager), [.. rows.Cast<TRow>()], row => (TKey)keyField.GetValue(row)!)
        );
    }

    static IEnumerable<object> FillDrawPool(EventManager manager, List<object> rows)
    {
        manager.Jubao_table.Entities = [.. rows.Cast<JuBaoEntity>()];
        manager.jubaoTables.Clear();
        manager.jubaoTables.AddRange(manager.Jubao_table.Entities);
        return [];
    }
}
