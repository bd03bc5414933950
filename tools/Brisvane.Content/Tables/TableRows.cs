namespace Brisvane.Content;

/// <summary>The rows of all tables, each with the place that it came from.</summary>
sealed class TableRows
{
    readonly Dictionary<Type, List<object>> rows = Table.All.ToDictionary(
        table => table.Record,
        _ => new List<object>()
    );
    readonly Dictionary<(Type, string), object> byKey = [];
    readonly Dictionary<object, string> places = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<object> this[Table table] => rows[table.Record];

    public IEnumerable<T> Rows<T>() => rows[typeof(T)].Cast<T>();

    public T? Find<T>(string? key)
        where T : class => (T?)Find(typeof(T), key);

    public object? Find(Type record, string? key) => byKey.GetValueOrDefault((record, key ?? ""));

    public string PlaceOf(object row) => places[row];

    /// <summary>An id for a row that no save refers to.</summary>
    public int NextId<T>(int first = 1) => first + rows[typeof(T)].Count;

    /// <exception cref="FaultException">The row's key is taken.</exception>
    public T Add<T>(T row, string place)
        where T : class
    {
        if (Table.Of(row.GetType()).Key is not null && Find(row.GetType(), row.Key()) is { } earlier)
            throw new FaultException(new(place, $"The id {row.Key()} is already taken at {places[earlier]}."));
        byKey[(row.GetType(), row.Key())] = row;
        rows[row.GetType()].Add(row);
        places[row] = place;
        return row;
    }

    public void Reorder<T>(IEnumerable<T> order)
        where T : class => rows[typeof(T)] = [.. order];
}
