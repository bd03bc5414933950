using System.Globalization;
using System.Text.Json;

namespace Brisvane.Content;

/// <summary>Reads compiled tables as the game does, noting what it would stumble over.</summary>
/// <param name="origins">The rows as they were compiled, when a fault can be traced to a line of our sources.</param>
sealed class TableReader(List<Fault> faults, TableRows? origins)
{
    readonly TableRows tables = new();

    public TableRows Read(IReadOnlyDictionary<string, string> files)
    {
        foreach (var table in Table.All)
        {
            if (table.Spellings.FirstOrDefault(files.ContainsKey) is not { } name)
                faults.Add(new(table.File, "The file is missing."));
            else if (table.IsText)
                ReadLines(table, files[name].Replace("\r", "").Split('\n'));
            else
                ReadJson(table, name, files[name]);
        }
        return tables;
    }

    void ReadLines(Table table, string[] lines)
    {
        string[] columns =
            table.Record == typeof(LanguageEntity)
                ? [.. table.Written.Select(field => field.Name)]
                : lines[0].Split(',');
        foreach (var field in table.Written.Where(field => !columns.Contains(field.Name)))
            faults.Add(new($"{table.File} line 1", $"The column {field.Name} is missing."));

        // A language file may carry further languages, as long as its first line names them.
        int width = Math.Max(columns.Length, lines[0].Split(',').Length);
        var reader = new RowReader(table.Record, table.Key);
        foreach (var (index, line) in lines.Index().Skip(TableFiles.FirstDataLine))
        {
            string place = $"{table.File} line {index + 1}";
            string[] cells = line.Split(',');
            if (line == "")
                faults.Add(new(place, "The line is empty; a text table has no final line feed."));
            else if (cells.Length < columns.Length || cells.Length > width)
                faults.Add(
                    new(
                        place,
                        $"The line has {cells.Length} cells instead of {width}; no cell may hold an ASCII comma."
                    )
                );
            else
                Add(place, () => reader.Read(columns, cells));
        }
    }

    void ReadJson(Table table, string name, string text)
    {
        var reader = new RowReader(table.Record, table.Key);
        try
        {
            foreach (var (index, row) in (JsonSerializer.Deserialize<JsonElement[]>(text) ?? []).Index())
                if (Add($"{name} row {index + 1}", () => reader.Read(row)) is { } place)
                    CheckPlainNumbers(table, row, place);
        }
        catch (JsonException error)
        {
            faults.Add(new($"{name} line {error.LineNumber + 1}", "The file is not a JSON array."));
        }
    }

    /// <returns>Where the row stands, or null when it could not be read.</returns>
    string? Add(string place, Func<object> read)
    {
        try
        {
            object row = read();
            place = $"{place}, id {row.Key()}";
            if (origins?.Find(row.GetType(), row.Key()) is { } origin)
                place = $"{origins.PlaceOf(origin)} ({place})";
            tables.Add(row, place);
            return place;
        }
        catch (FormatException error)
        {
            faults.Add(new(place, $"The row cannot be read: {error.Message}"));
        }
        catch (FaultException error)
        {
            // The row was read, and only its key was taken.
            faults.Add(error.Fault);
            return place;
        }
        return null;
    }

    // The game reads 2.5 into a whole-number field as 2, and 012 as 12, without a word: an id would name another row.
    void CheckPlainNumbers(Table table, JsonElement row, string place)
    {
        foreach (var member in row.EnumerateObject())
        {
            if (
                table.Record.GetField(member.Name)?.FieldType is not { } type
                || (type != typeof(int) && type != typeof(long))
                || member.Value.ValueKind is JsonValueKind.Null
            )
                continue;
            string written =
                member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            bool plain =
                written == ""
                || long.TryParse(written, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
                    && number.ToString(CultureInfo.InvariantCulture) == written;
            if (!plain)
                faults.Add(new(place, $"{member.Name} is '{written}', not a plain whole number."));
        }
    }
}
