using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brisvane.Content;

/// <summary>Turns rows into the files that the game reads.</summary>
static class TableWriter
{
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Dictionary<string, string> Files(TableRows tables) =>
        Table.All.ToDictionary(
            table => table.File,
            table => table.IsText ? Lines(table, tables[table]) : Json(table, tables[table])
        );

    /// <summary>Leaves alone the files that would not change, so that the build has less to copy.</summary>
    public static void Save(IReadOnlyDictionary<string, string> files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in files)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path) || File.ReadAllText(path) != text)
                File.WriteAllText(path, text);
        }
    }

    static string Json(Table table, IEnumerable<object> rows)
    {
        var objects = rows.Select(row =>
            table.Written.ToDictionary(field => field.Name, field => field.GetValue(row) ?? "")
        );
        return $"[\n{string.Join(",\n", objects.Select(row => JsonSerializer.Serialize(row, Readable)))}\n]";
    }

    // The game skips the two lines after the column names, and takes a final line feed for a short row.
    static string Lines(Table table, IEnumerable<object> rows)
    {
        var fields = table.Written;
        IEnumerable<IEnumerable<string>> lines =
        [
            fields.Select(field => field.Name),
            fields.Select(field => field.FieldType == typeof(int) ? "int" : "string"),
            fields.Select(_ => ""),
            .. rows.Select(row => fields.Select(field => row.Cell(field.Name).Replace("\n", @"\n"))),
        ];
        return string.Join('\n', lines.Select(cells => string.Join(',', cells)));
    }
}
