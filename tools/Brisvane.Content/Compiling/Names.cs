namespace Brisvane.Content;

enum NameKind
{
    Attribute,
    Goods,

    /// <summary>A branch skill or a book: goods, and a value that conditions can ask about.</summary>
    Skill,
    Buff,
    Role,
    Companion,
    Scene,
    Job,
    Part,
    Event,
}

sealed record Meaning(NameKind Kind, string Id, string Place);

/// <summary>What the names that a writer uses stand for. A story folder sees its own, and those of the scopes around it.</summary>
sealed class Names(Names? outer = null)
{
    // Events are named apart, so that one may be called after the keepsake that it gives.
    readonly Dictionary<(string Name, bool IsEvent), Meaning> meanings = [];

    public void Add(Yaml name, NameKind kind, string id)
    {
        var key = (name.Text, kind == NameKind.Event);
        if (!meanings.TryAdd(key, new Meaning(kind, id, name.Place)))
            throw name.Fault($"The name '{name.Text}' is already taken at {meanings[key].Place}.");
    }

    public Meaning Find(Yaml name, params NameKind[] kinds)
    {
        string wanted = string.Join(" or ", kinds).ToLowerInvariant();
        var meaning =
            Find((name.Text, kinds is [NameKind.Event]))
            ?? throw name.Fault($"There is no {wanted} called '{name.Text}'.");
        return kinds.Contains(meaning.Kind)
            ? meaning
            : throw name.Fault($"'{name.Text}' ({meaning.Place}) is no {wanted}.");
    }

    public string Id(Yaml name, params NameKind[] kinds) => Find(name, kinds).Id;

    /// <summary>The cell that lists the ids of these names.</summary>
    public string Ids(IEnumerable<Yaml> names, params NameKind[] kinds) =>
        string.Join(';', names.Select(name => Id(name, kinds)));

    /// <summary>An event is called by its name or by its id.</summary>
    public string EventId(Yaml name) => int.TryParse(name.Text, out _) ? name.Text : Id(name, NameKind.Event);

    Meaning? Find((string, bool) key) => meanings.GetValueOrDefault(key) ?? outer?.Find(key);
}
