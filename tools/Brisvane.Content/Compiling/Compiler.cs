namespace Brisvane.Content;

/// <summary>Compiles the YAML sources into tables. It goes on after a mistake, so that one run reports them all.</summary>
sealed class Compiler
{
    readonly Dictionary<string, Yaml> sources = [];
    readonly Queue<Action> postponed = [];

    /// <param name="files">The sources' texts by their paths, such as "content/tables/goods.yaml".</param>
    public Compiler(IReadOnlyDictionary<string, string> files)
    {
        Texts = new Texts(Tables);
        Gains = new Gains(Tables);
        foreach (var (path, text) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            Try(() => sources[path] = Yaml.Parse(path, text));
        if (Faults.Count == 0)
            Try(Compile);
    }

    public TableRows Tables { get; } = new();

    public List<Fault> Faults { get; } = [];

    public Texts Texts { get; }

    public Gains Gains { get; }

    /// <summary>The names that the tables give, which every story may use.</summary>
    public Names Names { get; } = new();

    public Yaml Source(string table)
    {
        string path = $"content/tables/{table}.yaml";
        return sources.GetValueOrDefault(path) ?? throw new FaultException(new(path, "The file is missing."));
    }

    public IEnumerable<KeyValuePair<string, Yaml>> SourcesUnder(string folder) =>
        sources.Where(source => source.Key.StartsWith(folder));

    public T Add<T>(T row, Yaml origin)
        where T : class => Tables.Add(row, origin.Place);

    public void Each(Yaml? section, Action<Entry> compile)
    {
        foreach (var entry in section?.Entries ?? [])
            Try(() => compile(entry));
    }

    /// <summary>Gives each entry's name its meaning now, and compiles the entry once every name is known.</summary>
    public void Declare(Yaml? section, Names scope, NameKind kind, Action<Entry> compile) =>
        Each(
            section,
            entry =>
            {
                if (entry.HasName)
                    scope.Add(entry.Name, kind, entry.Id);
                Later(() => compile(entry));
            }
        );

    /// <summary>Runs a step after all those that are already waiting.</summary>
    public void Later(Action step) => postponed.Enqueue(step);

    void Compile()
    {
        new GoodsCompiler(this, Names).DeclareTables();
        new SkillCompiler(this).Declare();
        new CastCompiler(this).Declare();
        new CompanionCompiler(this).Declare();
        new EquipmentCompiler(this).Declare();
        new AccountCompiler(this).Declare();
        new AchievementCompiler(this, Names).DeclareTables();
        var threads = new Threads(this);
        StoryFolder.DeclareAll(this, threads);

        while (postponed.TryDequeue(out var step))
            Try(step);
        if (Faults.Count == 0)
            threads.Tie();
    }

    public void Try(Action step)
    {
        try
        {
            step();
        }
        catch (FaultException error)
        {
            Faults.Add(error.Fault);
        }
    }
}
