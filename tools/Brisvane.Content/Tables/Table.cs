using System.Reflection;

namespace Brisvane.Content;

/// <summary>One of the files that the game downloads, the record that its rows become, and the field that tells them apart.</summary>
sealed record Table(string File, Type Record, string? Key = "ID")
{
    public static IReadOnlyList<Table> All { get; } =
    [
        new(TableFiles.Language, typeof(LanguageEntity)),
        new(TableFiles.Events, typeof(Data_Event_table)),
        .. TableFiles
            .Json.DistinctBy(json => json.RowType)
            .Select(json => new Table(json.File, json.RowType, json.KeyField)),
    ];

    static readonly Dictionary<Type, Table> ByRecord = All.ToDictionary(table => table.Record);

    /// <summary>The fields that have a column: all of them, but for the languages that the game never shows.</summary>
    public FieldInfo[] Written { get; } =
        Record == typeof(LanguageEntity) ? Record.GetFields()[..2] : Record.GetFields();

    /// <summary>Comma-separated lines rather than JSON.</summary>
    public bool IsText => File.EndsWith(".txt");

    /// <summary>Every name under which the game accepts this table.</summary>
    public IEnumerable<string> Spellings =>
        IsText ? [File] : TableFiles.Json.Where(json => json.RowType == Record).Select(json => json.File);

    public static Table Of(Type record) => ByRecord[record];
}

/// <summary>A row's cells by column name, for the columns that come in numbered runs.</summary>
static class Columns
{
    public static string Cell(this object row, string column) => Field(row, column).GetValue(row)?.ToString() ?? "";

    public static void SetCell(this object row, string column, object value) => Field(row, column).SetValue(row, value);

    public static string Key(this object row) => row.Cell(Table.Of(row.GetType()).Key ?? "ID");

    /// <summary>The column of a battle round's narration; the first is spelt apart from the rest.</summary>
    public static string Narration(int round) => round == 1 ? "Round_text1" : $"round_text{round}";

    static FieldInfo Field(object row, string column) =>
        row.GetType().GetField(column) ?? throw new MissingFieldException(row.GetType().Name, column);
}
