namespace Brisvane.Game;

/// <summary>The events that have an era window, by the window's first era.</summary>
public sealed class YearEventManager
{
    /// <summary>Ordered, because draws walk it and favour what comes first.</summary>
    public readonly OrderedDictionary<int, List<Data_Event_table>> _yearManager = [];
    public readonly char spliteStr = ';';

    public void SetYear(Data_Event_table _dataEvent)
    {
        int first = int.Parse(_dataEvent.year!.Split(spliteStr)[0]);
        _yearManager.GetOrAdd(first).Add(_dataEvent);
    }

    /// <summary>The events open in an era that the run has not met and that its event group allows.</summary>
    public List<Data_Event_table> GetYear(int year, List<string> overEvent)
    {
        var met = overEvent.ToHashSet();
        string? group = GameData._userBase.event_group;
        return
        [
            .. _yearManager
                .Where(entry => entry.Key <= year)
                .SelectMany(entry => entry.Value)
                .Where(row => row.year.Spans(year) && !met.Contains(row.ID))
                .Where(row => !group.IsSet() || !row.event_group.IsSet() || row.event_group == group),
        ];
    }
}
