namespace Brisvane.Game;

/// <summary>The events that have an era window, by the window's first era.</summary>
public sealed class YearEventManager
{
    /// <summary>Ordered, because draws walk it and favour what comes first.</summary>
    public readonly OrderedDictionary<int, List<Data_Event_table>> _yearManager = [];
    public readonly char spliteStr = ';';

    /// <summary>The events whose window holds an era, in the order of <see cref="_yearManager"/>; filled as eras are asked for.</summary>
    readonly Dictionary<int, List<Data_Event_table>> openInEra = [];

    /// <summary>Every readable window, in the same order, read when a draw first needs it.</summary>
    List<(int First, int Last, Data_Event_table Row)>? windows;

    public void SetYear(Data_Event_table _dataEvent)
    {
        int first = int.Parse(_dataEvent.year!.Split(spliteStr)[0]);
        _yearManager.GetOrAdd(first).Add(_dataEvent);
        Forget();
    }

    public void Clear()
    {
        _yearManager.Clear();
        Forget();
    }

    /// <summary>The events open in an era that the run has not met and that its event group allows.</summary>
    public List<Data_Event_table> GetYear(int year, List<string> overEvent)
    {
        var met = overEvent.ToHashSet();
        string? group = GameData._userBase.event_group;
        return
        [
            .. OpenIn(year)
                .Where(row => !met.Contains(row.ID))
                .Where(row => !group.IsSet() || !row.event_group.IsSet() || row.event_group == group),
        ];
    }

    // Every draw asks, and reading the windows of the whole table each time was the slowest part of a draw.
    List<Data_Event_table> OpenIn(int year)
    {
        if (openInEra.TryGetValue(year, out var open))
            return open;
        windows ??=
        [
            .. from row in _yearManager.Values.SelectMany(rows => rows)
            let window = row.year.AsWindow()
            where window is not null
            select (window.Value.First, window.Value.Last, row),
        ];
        return openInEra[year] = [
            .. windows.Where(window => window.First <= year && year <= window.Last).Select(window => window.Row),
        ];
    }

    void Forget()
    {
        openInEra.Clear();
        windows = null;
    }
}
