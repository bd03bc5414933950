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
    public IEnumerator<Wait> UpdateConfig(string _name, string value) => UpdateConfig(_name, ReadTable(_name, value));

    /// <summary>Files a table that was read beforehand, reporting its faults in the order of its lines.</summary>
    public IEnumerator<Wait> UpdateConfig(string _name, TableLines read)
    {
        if (TableFiles.Json.FirstOrDefault(table => table.File == _name) is { } json)
            LoadJson(json, read);
        var batches = _name switch
        {
            TableFiles.Events => LoadEvents(read),
            TableFiles.Language => LoadLanguage(read),
            _ => [],
        };
        foreach (var pause in batches)
            yield return pause;
        yield return Wait.FixedStep;
    }

    /// <summary>
    /// Reads a table's text into rows without touching anything shared, so that it may run on any thread while the
    /// frames go on. A table that the loader does not know reads as no lines.
    /// </summary>
    public static TableLines ReadTable(string name, string value)
    {
        string text = value.TrimStart(ByteOrderMark);
        if (TableFiles.Json.FirstOrDefault(table => table.File == name) is { } json)
            return ReadJson(json, text);
        return name switch
        {
            TableFiles.Events => ReadEvents(text),
            TableFiles.Language => ReadLanguage(text),
            _ => new([]),
        };
    }

    static void ReportFault(string fault)
    {
        Log.Error(fault);
        ViewManager.Instance.ShowAlert(fault);
    }

    static string Unescaped(string line) => line.Replace("\\n", "\n").Replace("\r", "");

    void LoadJson(JsonTable table, TableLines read)
    {
        foreach (object key in table.Fill(this, [.. Rows<object>(read)]))
            ReportFault($"{table.Title} 存在相同id{key}");
    }

    static TableLines ReadJson(JsonTable table, string text)
    {
        List<TableLine> lines = [];
        var reader = new RowReader(table.RowType, table.KeyField);
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new JsonException();
            foreach (var (index, row) in document.RootElement.EnumerateArray().Index())
                lines.Add(TableLine.Of(() => reader.Read(row), $"{table.File} 第{index + 1}条有问题"));
        }
        catch (JsonException)
        {
            return new([new(null, $"{table.File} 有问题 无法解析")]) { Unreadable = true };
        }
        return new(lines);
    }

    /// <summary>The rows of a table that was read, in order; each faulty line is reported as it is passed.</summary>
    static IEnumerable<TRow> Rows<TRow>(TableLines read)
    {
        foreach (var (row, fault) in read.Lines)
        {
            if (fault is not null)
                ReportFault(fault);
            else
                yield return (TRow)row!;
        }
    }

    /// <summary>Files the rows of a text table, pausing after each batch so that the update panel keeps moving.</summary>
    static IEnumerable<Wait> File<TRow>(TableLines read, List<TRow> rows)
    {
        foreach (var row in Rows<TRow>(read))
        {
            rows.Add(row);
            if (rows.Count % RowsPerStep == 0)
                yield return Wait.FixedStep;
        }
    }

    /// <summary>The data lines of a text table, each read as a row or as the fault that cost it.</summary>
    /// <remarks>A text without the lines above the rows is not a table, such as an empty body.</remarks>
    static TableLines ReadLines(string[] lines, Func<string, object> readRow, string title = "")
    {
        List<TableLine> read = [];
        for (int i = TableFiles.FirstDataLine; i < lines.Length; i++)
        {
            string line = Unescaped(lines[i]);
            read.Add(TableLine.Of(() => readRow(line), $"{title}第{i}行有问题"));
        }
        return new(read) { Unreadable = lines.Length < TableFiles.FirstDataLine };
    }

    static FormatException TooFewCells() => new("数据量不足");

    static TableLines ReadEvents(string text)
    {
        string[] lines = text.Replace("\r", "").Split('\n');
        string[] columns = lines[0].Split(',');
        var reader = new RowReader(typeof(Data_Event_table), nameof(Data_Event_table.ID));
        return ReadLines(lines, ReadEvent);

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

    IEnumerable<Wait> LoadEvents(TableLines read)
    {
        List<Data_Event_table> rows = [];
        foreach (var pause in File(read, rows))
            yield return pause;
        IndexEvents(rows);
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

    static TableLines ReadLanguage(string text) => ReadLines(text.Split('\n'), ReadText, "多语言表 ");

    static LanguageEntity ReadText(string line) =>
        line.Length >= 3 && line.Split(',') is [var id, var words, ..]
            ? new LanguageEntity { ID = id, chinese_simple = words }
            : throw TooFewCells();

    IEnumerable<Wait> LoadLanguage(TableLines read)
    {
        List<LanguageEntity> rows = [];
        foreach (var pause in File(read, rows))
            yield return pause;
        foreach (object id in TableFiles.Replace(language_table, languageTables, rows, row => row.ID))
            ReportFault("多语言表 存在相同id " + id);
    }
}
