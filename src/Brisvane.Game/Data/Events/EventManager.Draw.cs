namespace Brisvane.Game;

public sealed partial class EventManager
{
    /// <summary>The class of account goods that an event's item condition accepts.</summary>
    const int KeepsakeClass = 2;

    readonly Dictionary<Data_Event_table, EventConditions> conditions = [];

    /// <summary>Draws what comes after an event, notes it as met and saves the run. Null when nothing qualifies.</summary>
    /// <param name="event_group">Not used: the group that counts is the run's own.</param>
    public Data_Event_table? GetEvent(string? event_id, string? event_group, UserBase _userBase)
    {
        var followUps = Pre_event.Row(event_id);
        var chosen = followUps is null ? null : Draw(EventPool.FollowUps, followUps, _userBase);
        chosen ??= Draw(
            followUps is null ? EventPool.Era : EventPool.EraAfterFollowUps,
            yearEventManager.GetYear(_userBase.year, overEvent),
            _userBase
        );
        if (chosen is null)
            return null;

        overEvent.Add(chosen.ID);
        DataProcess.SetAchieveTime(AchieveType.EventMet, chosen.ID);
        // Before the save, so that a continued run stays in the group.
        if (chosen.event_group.IsSet())
            _userBase.event_group = chosen.event_group;
        DataProcess.SaveGame();
        return chosen;
    }

    /// <summary>The event that a result jumps to, noted as met; null for an unknown id.</summary>
    public Data_Event_table? GetSpecialEvent(string? event_id)
    {
        var target = all_event.Row(event_id);
        if (target is not null)
            overEvent.Add(target.ID);
        return target;
    }

    public void GameReset() => overEvent.Clear();

    public List<Data_Event_table> GetConditionEvent(List<Data_Event_table> _events, UserBase _userBase)
    {
        var asked = new RunValues();
        return _events.FindAll(candidate => Qualifies(candidate, _userBase, asked));
    }

    /// <summary>Whether all of an event's conditions hold. A malformed one does not.</summary>
    public bool EventHandle(Data_Event_table dataEvent, UserBase _userBase) =>
        GetConditionEvent([dataEvent], _userBase).Count > 0;

    /// <summary>Of the events not yet met, the first that is forced, or else one by weight.</summary>
    public Data_Event_table? RandomEvent(List<Data_Event_table> _dataEvents)
    {
        var met = overEvent.ToHashSet();
        var unmet = _dataEvents.FindAll(candidate => !met.Contains(candidate.ID));
        return unmet.Find(candidate => candidate.must_trigger.IsSet())
            ?? unmet.PickByWeight(candidate => candidate.weight, App.Random);
    }

    Data_Event_table? Draw(EventPool pool, List<Data_Event_table> events, UserBase run)
    {
        var candidates = GetConditionEvent(events, run);
        var chosen = RandomEvent(candidates);
        if (IsTestAPK)
            RuleSignals.Instance.EventDrawn.Raise(new EventDraw(pool, candidates, chosen));
        return chosen;
    }

    // Without a closure or a delegate: a draw asks this of thousands of events.
    bool Qualifies(Data_Event_table row, UserBase run, RunValues asked)
    {
        if (
            !Allows(row.scene, run.scence)
            || !Allows(row.identity, run.identity)
            || !Allows(row.partner, run.partner)
            || !Allows(row.job, run.job)
        )
            return false;
        var conditions = ConditionsOf(row);
        foreach (var need in conditions.Attributes ?? [])
            if (need.Type >= 0 && !InRange(need.Parts, asked.Attribute(need.Type)))
                return false;
        foreach (string[] parts in conditions.JobSkills ?? [])
            if (!InRange(parts, asked.JobSkill(parts[0])))
                return false;
        return (conditions.Treasures is not { } treasures || treasures.Any(LocalDataMgr.GetInstance.IsPartEquipped))
            && (conditions.Items is not { } items || AnyHeld(items));
    }

    // A draw tests thousands of events, so each one's lists are split once; a new table brings new rows.
    EventConditions ConditionsOf(Data_Event_table row) =>
        conditions.TryGetValue(row, out var known) ? known : conditions[row] = new EventConditions(row);

    static bool Allows(string? ids, string? id) => !ids.IsSet() || ids.Names(id);

    static bool InRange(string[] condition, int value) =>
        condition is [_, var least, var most, ..] && Cells.Between(least, value, most);

    bool AnyHeld(string[] goods)
    {
        foreach (string one in goods)
            if (IsHeld(one))
                return true;
        return false;
    }

    bool IsHeld(string goods) =>
        GameData._bagInfo.GetValueOrDefault(goods) > 0
        || (DataProcess.GetGoodsNum(goods) >= 1 && goodsTables.Row(goods) is { class_type: KeepsakeClass });

    /// <summary>The run's values that conditions ask for, each worked out when a draw first needs it.</summary>
    sealed class RunValues
    {
        readonly int?[] attributes = new int?[Goods.Attributes.Count];
        readonly Dictionary<string, int> jobSkills = [];

        public int Attribute(int type) => attributes[type] ??= GameData.GetAttri(type, GameType.Story);

        public int JobSkill(string id) =>
            jobSkills.TryGetValue(id, out int value) ? value : jobSkills[id] = GameData.GetJobSkill(id, GameType.Story);
    }
}
