/*
 * Turns the condition words of an event into cells of its row. Apply handles the keywords itself
 * and hands every other word to Require, which tries it as an era window, then as a comparison,
 * then as a list of names. Eras and Comparison give null for a word of another shape, so they
 * serve both as parsers and as tests. Links made by "after" are only noted in Threads, which ties
 * them later.
 */
using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <summary>Reads the words of a "when" into an event's row.</summary>
static partial class Conditions
{
    /// <summary>
    /// The open end of a comparison's range. Compared accepts at most five digits, so no written
    /// number is larger.
    /// </summary>
    const int Unbounded = 99_999;

    /// <summary>
    /// The keys are also the kinds that Require searches for a name, so an entry here both admits a
    /// kind and says which column it fills.
    /// </summary>
    static readonly Dictionary<NameKind, string> ColumnsByKind = new()
    {
        [NameKind.Role] = nameof(Data_Event_table.identity),
        [NameKind.Companion] = nameof(Data_Event_table.partner),
        [NameKind.Scene] = nameof(Data_Event_table.scene),
        [NameKind.Job] = nameof(Data_Event_table.job),
        [NameKind.Part] = nameof(Data_Event_table.treasure),
        [NameKind.Goods] = nameof(Data_Event_table.item),
    };

    /// <summary>The window for "12", "12-20" or "12-"; null for any other word.</summary>
    public static string? Eras(Yaml word) =>
        EraRange().Match(word.Text) is { Success: true, Groups: var range }
            ? range["first"].Value
                + ";"
                + (
                    range["last"].Success ? range["last"].Value
                    : word.Text.EndsWith('-') ? Codes.LastEra
                    : range["first"].Value
                )
            : null;

    /// <summary>The parts of a word such as "力量>=30"; null for any other word.</summary>
    public static (Yaml Name, string Sign, int Number)? Comparison(Yaml word) =>
        Compared().Match(word.Text) is { Success: true, Groups: var parts }
            ? (word.Holding(parts["name"].Value), parts["sign"].Value, int.Parse(parts["number"].Value))
            : null;

    public static void Apply(Yaml word, Data_Event_table row, Names names, Threads threads)
    {
        switch (word.Split("="))
        {
            case [{ Text: "forced" }]:
                row.must_trigger = Codes.Yes;
                break;
            case [{ Text: "weight" }, var weight]:
                row.weight = weight.Number;
                break;
            case [{ Text: "group" }, var group]:
                row.event_group = group.Text.Contains(',')
                    ? throw word.Fault("A group's name holds no comma.")
                    : group.Text;
                break;
            case [{ Text: "after" }, var events]:
                // "after=31001/31002" notes the row once for each event. The link waits for
                // Threads.Tie, because an event named here may not be compiled yet.
                foreach (var earlier in events.Split("/"))
                    threads.Follow(row, names.EventId(earlier), word);
                break;
            // A word such as 力量>=30 is split at its "=" too, but its left part is no keyword, so
            // the whole word ends up here.
            default:
                Require(word, row, names);
                break;
        }
    }

    static void Require(Yaml word, Data_Event_table row, Names names)
    {
        // A window is stored as first and last era: "12" gives "12;12" and "12-20" gives "12;20".
        if (Eras(word) is { } window)
            SetOnce(word, row, nameof(row.year), window);
        else if (Comparison(word) is var (name, sign, number))
        {
            var measured = names.Find(name, NameKind.Attribute, NameKind.Skill);
            string column = measured.Kind == NameKind.Attribute ? nameof(row.attribute) : nameof(row.job_skill);
            // Both ends are inclusive, so the strict signs move by one: ">30" becomes 31 to 99999,
            // "<30" becomes -99999 to 29, and "=30" becomes 30 to 30.
            var (least, most) = sign switch
            {
                ">=" => (number, Unbounded),
                ">" => (number + 1, Unbounded),
                "<=" => (-Unbounded, number),
                "<" => (-Unbounded, number - 1),
                _ => (number, number),
            };
            // Comparisons add up in one cell, joined by ";". The trim removes the separator that
            // an empty cell would leave in front of the first.
            row.SetCell(column, $"{row.Cell(column)};{measured.Id}|{least}|{most}".TrimStart(';'));
        }
        else
        {
            // The first name settles the kind, and with it the column; the ids of the whole list
            // are then asked for under that kind.
            var anyOf = word.Split("/");
            var kind = names.Find(anyOf[0], [.. ColumnsByKind.Keys]).Kind;
            SetOnce(word, row, ColumnsByKind[kind], names.Ids(anyOf, kind));
        }
    }

    /// <summary>
    /// An empty cell means that the column is still free. A file's conditions are applied before
    /// the event's own, so a column used in both is refused as well.
    /// </summary>
    static void SetOnce(Yaml word, Data_Event_table row, string column, string value) =>
        row.SetCell(
            column,
            row.Cell(column) == ""
                ? value
                : throw word.Fault(
                    $"'{word.Text}' is a second condition on {column}; the game can only ask for any one of several, written 甲/乙."
                )
        );

    [GeneratedRegex("^(?<first>[0-9]{1,3})(-(?<last>[0-9]{1,3})?)?$")]
    private static partial Regex EraRange();

    /// <summary>
    /// The name cannot contain a sign, so "&gt;=" is never cut in two, and five digits always fit
    /// an int.
    /// </summary>
    [GeneratedRegex("^(?<name>[^<>=]+)(?<sign>[<>]=?|=)(?<number>[0-9]{1,5})$")]
    private static partial Regex Compared();
}
