namespace Brisvane.Game;

/// <summary>The events that have an era window, by the window's first era.</summary>
public sealed class YearEventManager
{
    /// <summary>Ordered, because draws walk it and favour what comes first.</summary>
    public readonly OrderedDictionary<int, List<Data_Event_table>> _yearManager = [];
    public readonly char spliteStr = ';';

    /// <exception cref="FormatException">The window does not begin with a number.</exception>
    public void SetYear(Data_Event_table _dataEvent)
    {
        if (!int.TryParse(_dataEvent.year?.Split(spliteStr)[0], out int first))
            throw new FormatException($"year = {_dataEvent.year}");
        if (!_yearManager.TryGetValue(first, out var events))
            _yearManager[first] = events = [];
        events.Add(_dataEvent);
    }
}
