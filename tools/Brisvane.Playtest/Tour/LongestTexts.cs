/*
 * Overwrites texts in the loaded language table with the longest text found in the same column.
 * Apply gathers pairs of language id and text through Story and Columns, which both end in
 * Lengthened, and writes them only when all are gathered, so lengths are measured on the texts as
 * they were before. The tables must be loaded first, and the change stays in them for whatever
 * reads them next.
 */
using System.Text.RegularExpressions;

namespace Brisvane.Playtest;

/// <summary>Gives every row of the loaded tables the longest text of its column, so that any screen shows its worst case.</summary>
public static partial class LongestTexts
{
    static EventManager Tables => EventManager.Instance;

    public static void Apply()
    {
        var events = Tables.all_event.Values.Select(row => row.event_text);
        var options = Tables.optionTables.Values.Select(row => $"{row.OptionText}");
        var rounds = Tables.battleTables.Values.SelectMany(battle => battle.Rounds);
        // Roles are grouped by tpye first, so each kind is measured on its own and a long text of
        // one does not set the length for another.
        List<(string Id, string Text)> changes =
        [
            .. Story(events),
            .. Story(options),
            .. Columns(rounds, row => [row.Title, row.RoleLine, row.EnemyLine]),
            .. Columns(Tables.goodsTables.Values, row => [row.name, row.des]),
            .. Columns(Tables.equipTables.Values, row => [row.Name, row.Full_Name, row.Des]),
            .. Columns(Tables.skillTables.Values, row => [row.skill_des]),
            .. Columns(Tables.achieveTables.Values, row => [row.name, row.des]),
            .. Columns(Tables.jikaTables.Values, row => [row.name, row.des, row.clue]),
            .. Columns(Tables.partnerEventTables.Values, row => [row.event_text, row.option_text1, row.option_text2]),
            .. Columns(Tables.jobSkillTables.Values, row => [row.name_text]),
            .. Columns(Tables.evaluateTable.Values, row => [row.name]),
            .. Tables
                .roleTables.Values.GroupBy(row => row.tpye)
                .SelectMany(kind => Columns(kind, row => [row.name_text, row.des_text])),
        ];
        // Where columns share a text, it must suit them all, so the shorter one has the last word.
        foreach (var (id, text) in changes.OrderByDescending(change => Length(change.Text)))
            Tables.languageTables[id].chinese_simple = text;
    }

    /// <summary>
    /// Cells are grouped by their place in the array: for rows giving [name, des], group 0 holds
    /// the names and group 1 the descriptions. Ids that the language table lacks are dropped,
    /// because Apply looks each one up by index.
    /// </summary>
    static IEnumerable<(string, string)> Columns<T>(IEnumerable<T> rows, Func<T, object?[]> textIds) =>
        rows.SelectMany(row => textIds(row).Index())
            .GroupBy(cell => cell.Index, cell => $"{cell.Item}")
            .Select(column => column.Where(Tables.languageTables.ContainsKey).ToList())
            .SelectMany(ids => Lengthened(ids, ids.Select(Tables.GetLanguageText)));

    /// <summary>A story's cell names a talk string, and after a bar the words to fill into it.</summary>
    static IEnumerable<(string, string)> Story(IEnumerable<string?> column)
    {
        List<string> cells = [.. column.OfType<string>().Where(Cells.IsSet)];
        // The id and the measured text come from different places. For a cell such as "t5|a|b",
        // the id is Text1 of row t5, while the length is that of the whole string with its words
        // filled in.
        return Lengthened(
            cells.Select(cell => Tables.talkStringTables[cell.Split('|')[0]].Text1!),
            cells.Select(Tables.GetEventTalkString)
        );
    }

    /// <summary>
    /// The two sequences need not match item by item: only the longest text is used, and every id
    /// receives it.
    /// </summary>
    static IEnumerable<(string, string)> Lengthened(IEnumerable<string> ids, IEnumerable<string> texts)
    {
        // MaxBy gives null for an empty column; there are then no ids either, so no pair comes
        // out.
        string longest = texts.MaxBy(Length) ?? "";
        return ids.Select(id => (id, longest));
    }

    /// <summary>
    /// Colour tags take no room on the screen: "&lt;color=red&gt;ab&lt;/color&gt;" counts as 2.
    /// </summary>
    static int Length(string text) => ColourTag().Replace(text, "").Length;

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();
}
