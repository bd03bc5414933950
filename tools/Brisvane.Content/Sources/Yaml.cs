using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Brisvane.Content;

/// <summary>A text, list or map of a source file that knows where it stands, and so can say what is wrong with it.</summary>
sealed class Yaml
{
    readonly string? text;
    readonly List<Yaml>? items;
    readonly List<Entry>? entries;

    Yaml(string place, string? text = null, List<Yaml>? items = null, List<Entry>? entries = null) =>
        (Place, this.text, this.items, this.entries) = (place, text, items, entries);

    public string Place { get; }

    public bool IsText => text is not null;

    public string Text => text ?? throw Fault("A text is expected here. One that starts with { or [ needs quotes.");

    public int Number => int.TryParse(Text, out int number) ? number : throw Fault($"'{Text}' is not a whole number.");

    public float Decimal => float.TryParse(Text, out float number) ? number : throw Fault($"'{Text}' is not a number.");

    public List<Yaml> Words => [.. Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(Holding)];

    /// <summary>The items of a list; anything else counts as a list of one.</summary>
    public List<Yaml> Items => items ?? [this];

    public List<Entry> Entries =>
        entries ?? (text == "" ? [] : throw Fault("Lines of 'key: value' are expected here."));

    public Yaml this[string key] => Optional(key) ?? throw Fault($"'{key}' is missing.");

    public static Yaml Parse(string file, string content)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(content));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException error)
        {
            throw new FaultException(new($"{file}:{error.Start.Line}", error.Message));
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            throw new FaultException(new($"{file}:{parser.Current?.End.Line}", "A bracket or a quote is not closed."));
        }
        return stream.Documents is [var first, ..] ? From(file, first.RootNode) : new Yaml(file + ":1", "");
    }

    public Yaml? Optional(string key) => Entries.Find(entry => entry.Key.Text == key)?.Value;

    public string TextOf(string key) => Optional(key)?.Text ?? "";

    public List<Yaml> WordsOf(string key) => Optional(key)?.Words ?? [];

    public bool Says(string key) =>
        Optional(key) is { } value
        && (value.Text == "yes" ? true : throw value.Fault($"Write '{key}: yes' or leave it out."));

    /// <summary>Refuses any other key, so that a misspelt one is never passed over.</summary>
    public Yaml Only(params string[] keys) =>
        Entries.Find(entry => !keys.Contains(entry.Key.Text)) is { } stray
            ? throw stray.Key.Fault($"'{stray.Key.Text}' is not one of: {string.Join(", ", keys)}.")
            : this;

    /// <summary>Reads the one-line form "a | b | c" as a map with these keys. A map may be written out instead.</summary>
    public Yaml Columns(params string[] keys)
    {
        if (!IsText)
            return Only(keys);
        var cells = Split("|");
        return cells.Count <= keys.Length
            ? Mapping(keys.Zip(cells, (key, cell) => (key, cell.Text)))
            : throw Fault($"Too many columns; expected: {string.Join(" | ", keys)}.");
    }

    public List<Yaml> Split(string separator) =>
        [.. Text.Split(separator, StringSplitOptions.TrimEntries).Select(Holding)];

    /// <summary>Another text, from the same line.</summary>
    public Yaml Holding(string other) => new(Place, other);

    /// <summary>A map from the same line, of the values that are not empty.</summary>
    public Yaml Mapping(IEnumerable<(string Key, string Value)> pairs) =>
        new(
            Place,
            entries:
            [
                .. pairs
                    .Where(pair => pair.Value != "")
                    .Select(pair => new Entry(Holding(pair.Key), Holding(pair.Value))),
            ]
        );

    /// <summary>What this word stands for among the given ones.</summary>
    public T Among<T>(IReadOnlyDictionary<string, T> meanings) =>
        meanings.TryGetValue(Text, out var meaning)
            ? meaning
            : throw Fault($"'{Text}' is not one of: {string.Join(", ", meanings.Keys)}.");

    public FaultException Fault(string reason) => new(new Fault(Place, reason));

    static Yaml From(string file, YamlNode node)
    {
        string place = $"{file}:{node.Start.Line}";
        return node switch
        {
            YamlSequenceNode list => new(place, items: [.. list.Select(item => From(file, item))]),
            YamlMappingNode map => new(
                place,
                entries: [.. map.Select(pair => new Entry(From(file, pair.Key), From(file, pair.Value)))]
            ),
            _ => new(place, ((YamlScalarNode)node).Value?.Trim() ?? ""),
        };
    }
}

/// <summary>A line of a map. Most keys are an id and a name: "2030101 光辰".</summary>
sealed record Entry(Yaml Key, Yaml Value)
{
    public int Number => Key.Words is [var id, ..] ? id.Number : throw Key.Fault("An id is missing.");

    public string Id => Number.ToString();

    public bool HasName => Key.Words.Count > 1;

    public Yaml Name =>
        Key.Words is [_, var name] ? name : throw Key.Fault("An id and a name without spaces are expected.");
}
