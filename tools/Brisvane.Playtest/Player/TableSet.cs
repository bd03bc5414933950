/*
 * Builds a set of table files in memory, as a map from file name to whole text. Bundled copies the
 * shipped files, and Minimal starts from nothing; rows can then be put into either with the With
 * methods. With sends a record to AddLine for the two comma-separated files or to AddObject for
 * the JSON ones, and both take the current text apart, drop rows with the same key, append the new
 * row and store the text again. Session.WithTables reads Files at each boot, so a change made
 * during play is loaded at the next restart.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brisvane.Playtest;

/// <summary>The texts of a set of table files, written row by row as records.</summary>
public sealed class TableSet
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this a column held in a field
    /// would be missing from the row that AddObject writes.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// Keeps the order in which names were first added, which is the order LoadAccount loads them
    /// in. Giving a known name a new text leaves it in its place.
    /// </summary>
    readonly OrderedDictionary<string, string> files = [];

    public IEnumerable<KeyValuePair<string, string>> Files => files;

    /// <summary>The game's own compiled tables.</summary>
    public static TableSet Bundled()
    {
        var tables = new TableSet();
        // Directory.GetFiles promises no order, so the sort is what fixes the order of loading.
        foreach (
            string file in Directory
                .GetFiles(Path.Combine(FirstScene.Resources.Folder, BuiltInHost.TableFolder))
                .Order()
        )
            tables.WithFile(Path.GetFileName(file), File.ReadAllText(file));
        return tables;
    }

    /// <summary>The least that an account needs: every configuration key, the fixed goods and the two starter parts.</summary>
    public static TableSet Minimal()
    {
        var tables = new TableSet()
            .WithConfig("total_energy", "20")
            .WithConfig("gather_energy", "3;1")
            .WithConfig("daily_max_favorability", "3")
            .WithConfig("travel_time", "3600")
            .WithConfig("refresh_num", "2")
            .WithConfig("free_draw", "1")
            .WithConfig("ad_based_draw", "3")
            .WithConfig("Mid-Autumn_time", "0;0")
            .WithConfig("arms_initial_slot", "2")
            .WithConfig("disassemble", "1")
            .WithConfig("part_probability", "90")
            .WithConfig("equip_probability", "10")
            .WithConfig("equip_guaranteed", "20")
            .WithConfig("Guaranteed", "50")
            .WithConfig("Editor", "")
            .WithConfig("Sponsor_link", "");
        // Pairs by position and stops at the shorter list, so the order of Goods.Gifts decides
        // which gift a weather gets: the first gift goes into sunny_item, followed by ";5".
        foreach (var (weather, gift) in "sunny cloudy rainstorm snow".Split(' ').Zip(Goods.Gifts))
            tables.WithConfig($"{weather}_item", $"{gift};5");
        foreach (string factor in "white green blue purple red strength wisdom physique family".Split(' '))
            tables.WithConfig($"{factor}_coefficient", "1");

        string[] currencies =
        [
            Goods.VideoPass,
            Goods.DrawToken,
            Goods.StrengthStone,
            Goods.SplitStone,
            Goods.AdvanceStone,
            Goods.ProtectionStone,
        ];
        return tables
            .WithText("name", "无名")
            .With(Goods.Attributes.Select(id => Plain(id, classType: 1)))
            .With(currencies.Concat(Goods.Gifts).Select(id => Plain(id, classType: 2)))
            .With(Starter(FixedIds.StarterHead, subtype: 2, "1001"), Starter(FixedIds.StarterTail, subtype: 1, "1002"));

        static GoodsEntity Plain(string id, int classType) =>
            new()
            {
                ID = id,
                class_type = classType,
                name = "name",
                des = "name",
                quality = 1,
                Favorability_EXP = "10",
                Equip_Exp = "10",
            };

        static EquipEntity Starter(string id, int subtype, string code) =>
            new()
            {
                ID = id,
                Subtype = subtype,
                Full_Name = code,
                Name = "name",
                Des = "name",
                Quality = 1,
                strength = 5,
            };
    }

    /// <summary>
    /// Sets the whole text of a file, so rows that With put there earlier are lost. Call it before
    /// adding rows to the same file.
    /// </summary>
    public TableSet WithFile(string name, string text)
    {
        files[name] = text;
        return this;
    }

    public TableSet WithConfig(string key, string value) => With(new ConfigEntity { id = key, value = value });

    public TableSet WithText(string id, string text) => With(new LanguageEntity { ID = id, chinese_simple = text });

    /// <summary>Appends records of any tables. Each takes the place of earlier rows with its key.</summary>
    public TableSet With(params IEnumerable<object> rows)
    {
        foreach (object row in rows)
        {
            // Each record type other than these two must be listed in TableFiles.Json, or
            // AddObject finds no table and throws.
            if (row is Data_Event_table or LanguageEntity)
                AddLine(row is LanguageEntity ? TableFiles.Language : TableFiles.Events, row);
            else
                AddObject(row);
        }
        return this;
    }

    void AddLine(string file, object row)
    {
        var fields = row.GetType().GetFields();
        // The start of a file that the set does not hold yet: the column names and two line
        // breaks. Split turns that into three lines, so the first row lands on the fourth.
        string header = string.Join(',', fields.Select(field => field.Name)) + "\n\n";
        List<string> lines = [.. files.GetValueOrDefault(file, header).Split('\n')];
        // An event row follows the file's own first line, so its cells match whatever column order
        // that file has; a column without a field of that name gives an empty cell. TrimEnd drops
        // the carriage return of a CRLF file, which would spoil the last name. Language rows go by
        // the fields alone.
        var columns = row is LanguageEntity ? fields.Select(field => field.Name) : lines[0].TrimEnd().Split(',');
        string[] cells =
        [
            .. columns.Select(column => $"{row.GetType().GetField(column)?.GetValue(row)}".Replace("\n", "\\n")),
        ];
        // The first cell is the key. The comma after it keeps the key "name" from also removing a
        // row "name2,...".
        lines.RemoveAll(line => line.StartsWith(cells[0] + ","));
        files[file] = string.Join('\n', lines.Append(string.Join(',', cells)));
    }

    void AddObject(object row)
    {
        var spellings = TableFiles.Json.Where(table => table.RowType == row.GetType()).ToList();
        // One record type may be listed under several file names. The one already in the set wins,
        // so that the row joins the existing table instead of starting a second file beside it.
        var table = spellings.Find(spelling => files.ContainsKey(spelling.File)) ?? spellings[0];
        var rows = JsonNode.Parse(files.GetValueOrDefault(table.File, "[]"))!.AsArray();
        var added = JsonSerializer.SerializeToNode(row, Fields)!;
        // Keys are compared as text, so the number 7 and the string "7" count as the same. The
        // replaced row moves to the end, and a table without a key field only grows.
        if (table.KeyField is { } key)
            rows.RemoveAll(other => $"{other![key]}" == $"{added[key]}");
        rows.Add(added);
        files[table.File] = rows.ToJsonString();
    }
}
