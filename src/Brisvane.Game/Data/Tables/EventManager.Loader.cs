using System.Text.Json;

namespace Brisvane.Game;

public sealed partial class EventManager
{
    const int RowsPerStep = 60;
    const char ByteOrderMark = '\uFEFF';

    static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Loads one table by its file name. A fault is reported, and costs its row or its file only.</summary>
    /// <param name="value">The file's whole text, already deciphered.</param>
    public IEnumerator<Wait> UpdateConfig(string _name, string value)
    {
        string text = value.TrimStart(ByteOrderMark);
        if (TableFiles.Json.FirstOrDefault(table => table.File == _name) is { } json)
            LoadJson(json, text);
        var batches = _name switch
        {
            TableFiles.Events => LoadEvents(text),
            TableFiles.Language => LoadLanguage(text),
            _ => [],
        };
        foreach (var pause in batches)
            yield return pause;
        yield return Wait.FixedStep;
    }

    static void ReportFault(string fault)
    {
        Log.Error(fault);
        ViewManager.Instance.ShowAlert(fault);
    }

    static string Unescaped(string line) => line.Replace("\\n", "\n").Replace("\r", "");

    void LoadJson(JsonTable table, string text)
    {
        foreach (object key in table.Fill(this, ReadJson(table, text)))
            ReportFault($"{table.Title} 存在相同id{key}");
    }

    static List<object> ReadJson(JsonTable table, string text)
    {
        List<object> rows = [];
        var reader = new RowReader(table.RowType, table.KeyField);
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new JsonException();
            foreach (var (index, row) in document.RootElement.EnumerateArray().Index())
                TryAddRow(rows, () => reader.Read(row), $"{table.File} 第{index + 1}条有问题");
        }
        catch (JsonException)
        {
            ReportFault($"{table.File} 有问题 无法解析");
        }
        return rows;
    }

    static bool TryAddRow<TRow>(List<TRow> rows, Func<TRow> read, string place)
    {
        try
        {
            rows.Add(read());
            return true;
        }
        catch (FormatException fault)
        {
            ReportFault($"{place} {fault.Message}");
            return false;
        }
    }

    /// <summary>Reads the data lines of a text table, pausing after each batch so that the update panel keeps moving.</summary>
    static IEnumerable<Wait> ReadLines<TRow>(
        string[] lines,
        List<TRow> rows,
        Func<string, TRow> read,
        string title = ""
    )
    {
        for (int i = TableFiles.FirstDataLine; i < lines.Length; i++)
        {
            string line = Unescaped(lines[i]);
            if (TryAddRow(rows, () => read(line), $"{title}第{i}行有问题") && rows.Count % RowsPerStep == 0)
                yield return Wait.FixedStep;
        }
    }

    static FormatException TooFewCells() => new("数据量不足");

    IEnumerable<Wait> LoadEvents(string text)
    {
        string[] lines = text.Replace("\r", "").Split('\n');
        string[] columns = lines[0].Split(',');
        var reader = new RowReader(typeof(Data_Event_table), nameof(Data_Event_table.ID));
        List<Data_Event_table> rows = [];
        foreach (var pause in ReadLines(lines, rows, ReadEvent))
            yield return pause;
        IndexEvents(rows);

        Data_Event_table ReadEvent(string line)
        {
            string[] cells = line.Split(',');
            var row =
                cells.Length < columns.Length ? throw TooFewCells() : (Data_Event_table)reader.Read(columns, cells);
            bool badWindow =
                !row.prerequisite_event.IsSet() && row.year.IsSet() && !int.TryParse(row.year.Items()[0], out _);
            return badWindow ? throw new FormatException("year 格式不对") : row;
        }
    }

    void IndexEvents(List<Data_Event_table> rows)
    {
        Pre_event.Clear();
        yearEventManager.Clear();
        all_event.Clear();
        conditions.Clear();
        foreach (var row in rows)
        {
            foreach (string predecessor in row.prerequisite_event.Items())
                Pre_event.GetOrAdd(predecessor).Add(row);
            if (!row.prerequisite_event.IsSet() && row.year.IsSet())
                yearEventManager.SetYear(row);
            if (!all_event.TryAdd(row.ID, row))
                ReportFault("出现了重复ID 为:" + row.ID);
        }
    }

    IEnumerable<Wait> LoadLanguage(string text)
    {
        List<LanguageEntity> rows = [];
        foreach (var pause in ReadLines(text.Split('\n'), rows, ReadText, "多语言表 "))
            yield return pause;
        foreach (object id in TableFiles.Replace(language_table, languageTables, rows, row => row.ID))
            ReportFault("多语言表 存在相同id " + id);

        static LanguageEntity ReadText(string line) =>
            line.Length >= 3 && line.Split(',') is [var id, var words, ..]
                ? new LanguageEntity { ID = id, chinese_simple = words }
                : throw TooFewCells();
    }
}
