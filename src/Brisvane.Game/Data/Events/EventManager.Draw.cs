namespace Brisvane.Game;

public sealed partial class EventManager
{
    /// <summary>The class of account goods that an event's item condition accepts.</summary>
    const int KeepsakeClass = 2;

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
        var attributes = new int?[Goods.Attributes.Count];
        return _events.FindAll(candidate => Qualifies(candidate, _userBase, attributes));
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

    /// <param name="attributes">The run's attributes, each worked out when a condition first asks for it.</param>
    bool Qualifies(Data_Event_table row, UserBase run, int?[] attributes) =>
        Allows(row.scene, run.scence)
        && Allows(row.identity, run.identity)
        && Allows(row.partner, run.partner)
        && Allows(row.job, run.job)
        && (!row.attribute.IsSet() || AttributesHold(row.attribute, attributes))
        && (!row.job_skill.IsSet() || row.job_skill.Items().All(JobSkillHolds))
        && (!row.treasure.IsSet() || row.treasure.Items().Any(LocalDataMgr.GetInstance.IsPartEquipped))
        && (!row.item.IsSet() || row.item.Items().Any(IsHeld));

    static bool Allows(string? ids, string? id) => !ids.IsSet() || ids.Names(id);

    static bool AttributesHold(string conditions, int?[] attributes) =>
        conditions
            .Items()
            .All(condition =>
            {
                string[] parts = condition.Split('|');
                int type = Goods.Attributes.IndexOf(parts[0]);
                return type < 0 || InRange(parts, attributes[type] ??= GameData.GetAttri(type, GameType.Story));
            });

    static bool JobSkillHolds(string condition)
    {
        string[] parts = condition.Split('|');
        return InRange(parts, GameData.GetJobSkill(parts[0], GameType.Story));
    }

    static bool InRange(string[] condition, int value) =>
        condition is [_, var least, var most, ..] && Cells.Between(least, value, most);

    bool IsHeld(string goods) =>
        GameData._bagInfo.GetValueOrDefault(goods) > 0
        || (DataProcess.GetGoodsNum(goods) >= 1 && goodsTables.Row(goods) is { class_type: KeepsakeClass });
}
