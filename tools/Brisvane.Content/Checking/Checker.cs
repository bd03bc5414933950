namespace Brisvane.Content;

/// <summary>Finds in compiled tables whatever would freeze the game, stump a player or show as a blank.</summary>
sealed class Checker
{
    Checker(IReadOnlyDictionary<string, string> files, TableRows? origins) =>
        Tables = new TableReader(Faults, origins).Read(files);

    public List<Fault> Faults { get; } = [];

    public TableRows Tables { get; }

    /// <param name="resources">Where the pictures and sounds that cells name must be; null to check the tables alone.</param>
    /// <param name="origins">The rows as they were compiled, to name the source line of a fault.</param>
    public static List<Fault> Check(
        IReadOnlyDictionary<string, string> files,
        ResourceLibrary? resources,
        TableRows? origins = null
    )
    {
        var check = new Checker(files, origins);
        // Every reference to a row that could not be read would be reported too, and bury the cause.
        if (check.Faults.Count > 0)
            return check.Faults;

        new StoryChecks(check).Run();
        new ContestChecks(check).Run();
        new GoodsChecks(check).Run();
        new CastChecks(check).Run();
        new EquipmentChecks(check).Run();
        new AccountChecks(check).Run();
        new SettingChecks(check).Run();
        if (check.Faults.Count == 0)
            new LifeChecks(check).Run();
        if (resources is not null)
            new AssetChecks(check, resources).Run();
        return check.Faults;
    }

    public IEnumerable<Row<T>> Rows<T>()
        where T : class => Tables.Rows<T>().Select(Row);

    public Row<T> Row<T>(T record)
        where T : class => new(this, record);

    /// <summary>A rule about a table as a whole.</summary>
    public void Require<T>(bool holds, string reason)
    {
        if (!holds)
            Faults.Add(new(Table.Of(typeof(T)).File, reason));
    }

    /// <summary>The rows that the game's code asks for by id.</summary>
    public void RequireRows<T>(params IEnumerable<string> ids)
        where T : class
    {
        foreach (string id in ids)
            Require<T>(Tables.Find<T>(id) is not null, $"The game needs a row with the id {id}.");
    }
}

/// <summary>A row under examination.</summary>
sealed record Row<T>(Checker Check, T Value)
    where T : class
{
    public Cell this[string column] => new(Check, Value, column, Value.Cell(column));

    public void Require(bool holds, string reason)
    {
        if (!holds)
            Check.Faults.Add(new(Check.Tables.PlaceOf(Value), reason));
    }

    /// <summary>Checks the weights of a run of numbered slots, and gives those that are in use.</summary>
    public List<(Cell Entry, int Slot)> Weighted(string entry, string weight, int slots)
    {
        var used = Enumerable
            .Range(1, slots)
            .Where(slot => slot == 1 || this[entry + slot].IsSet || this[weight + slot].Text != "0")
            .ToList();
        used.ForEach(slot => this[weight + slot].Weight());
        return used.ConvertAll(slot => (this[entry + slot].Filled(), slot));
    }
}
