/*
 * Looks for dead ends across all events. Run first checks that each event can be reached and that
 * the goods it asks for can be had. It then collects the events a life can count on and, for each
 * scene, tries every mix of role, companion and job, walking the eras to find one with no event
 * left. Jumps gives the direct outcomes of a card; Onward and AlwaysDies both follow these and
 * fall back on followUps where an outcome names no card.
 */
namespace Brisvane.Content;

/// <summary>The events as a whole: each can be met, and no life runs out of them. It expects every reference to hold.</summary>
sealed class LifeChecks(Checker check)
{
    readonly List<Data_Event_table> events = [.. check.Tables.Rows<Data_Event_table>()];

    /// <summary>
    /// Keyed by the earlier event's ID. A card that lists two earlier events stands under both, and
    /// an ID that nobody lists gives an empty sequence, not an exception.
    /// </summary>
    readonly ILookup<string, Data_Event_table> followUps = (
        from card in check.Tables.Rows<Data_Event_table>()
        from earlier in card.prerequisite_event.Items()
        select (earlier, card)
    ).ToLookup(link => link.earlier, link => link.card);

    public void Run()
    {
        CheckReach();
        // Scene, role, companion and job conditions are let through here because Allows tests them
        // for each mix below. Conditions on play, and event groups, rule a card out. One reachable
        // card that ends the era is enough, but EndsEveryLife needs a forced card whose every
        // outcome dies.
        var sure = events
            .Where(card => IsDrawnByEra(card) && !DependsOnPlay(card) && !card.event_group.IsSet())
            .Where(card => Onward([card]).Any(EndsEra))
            .Select(card => new SureEvent(
                card,
                check.Row(card)["year"].Window(),
                card.must_trigger.IsSet() && AlwaysDies(card, [])
            ))
            .ToList();
        foreach (var scene in Cast(RoleType.Scene))
        {
            var gaps =
                from role in Cast(RoleType.Role)
                from companion in Cast(RoleType.Companion)
                from job in check.Tables.Rows<JobEntity>()
                let open = sure.Where(entry =>
                    Allows(entry.Card.scene, scene.ID)
                    && Allows(entry.Card.identity, role.ID)
                    && Allows(entry.Card.partner, companion.ID)
                    && Allows(entry.Card.job, job.ID)
                )
                let era = FirstBareEra([.. open])
                where era is not null
                orderby era
                select $"With role {role.ID}, companion {companion.ID} and job {job.ID}, a life in this scene can run out of events in era {era}: "
                    + "each era needs an event of its own that ends it and asks for nothing, until a forced death.";
            // The gaps are sorted by era, so a scene reports only its earliest one instead of a
            // line for each mix that fails.
            foreach (string gap in gaps.Take(1))
                check.Row(scene).Require(false, gap);
        }
    }

    static bool IsDrawnByEra(Data_Event_table card) => card.year.IsSet() && !card.prerequisite_event.IsSet();

    /// <summary>
    /// These conditions are not among the mixes that Run tries, so a card with one of them cannot
    /// be counted on.
    /// </summary>
    static bool DependsOnPlay(Data_Event_table card) =>
        card.attribute.IsSet() || card.job_skill.IsSet() || card.treasure.IsSet() || card.item.IsSet();

    static bool DependsOnPicks(Data_Event_table card) =>
        card.identity.IsSet() || card.partner.IsSet() || card.job.IsSet();

    static bool EndsEra(Data_Event_table card) => card.year_end.IsSet() || card.EndsLife;

    /// <summary>
    /// An empty list sets no limit.
    /// </summary>
    static bool Allows(string? list, string id) => !list.IsSet() || list.Items().Contains(id);

    /// <summary>An event is met once a life, so each era uses one up: at best, the one whose window closes soonest.</summary>
    static int? FirstBareEra(List<SureEvent> open)
    {
        for (int era = 1; era <= Codes.LastEra; era++)
        {
            // Removing entries changes the list, so the caller passes a fresh copy for each mix.
            var pool = open.FindAll(entry => entry.Eras.First <= era && era <= entry.Eras.Last);
            if (pool.Count == 0)
                return era;
            // A forced death that is open in this era means that no later era needs an event, so
            // the walk ends without a gap.
            if (pool.Any(entry => entry.EndsEveryLife))
                break;
            // With windows 1-1 and 1-2, era 1 uses up the first and leaves the second for era 2.
            // Taking the other one would make era 2 look bare.
            open.Remove(pool.MinBy(entry => entry.Eras.Last)!);
        }
        return null;
    }

    IEnumerable<RoleEntity> Cast(int kind) => check.Tables.Rows<RoleEntity>().Where(row => row.tpye == kind);

    void CheckReach()
    {
        var reached = Onward(events.Where(IsDrawnByEra));
        // Only slots with a number above 0 count as a source of goods.
        var given = check
            .Tables.Rows<DropEntity>()
            .SelectMany(drop => drop.Slots)
            .Where(slot => slot.Number.AsInt() > 0)
            .Select(slot => slot.Item)
            .ToHashSet();
        foreach (var row in check.Rows<Data_Event_table>())
        {
            row.Require(reached.Contains(row.Value), "The event has no eras, and nothing that can happen leads to it.");
            var wanted = row["item"].Lists<GoodsEntity>();
            // One obtainable entry is enough. Goods that are not run goods pass without a drop
            // that gives them.
            row["item"]
                .Require(
                    wanted.Count == 0 || wanted.Any(goods => !goods.IsRunGoods || given.Contains(goods.ID)),
                    "asks for goods that nothing gives"
                );
        }
    }

    /// <summary>The cards that a choice or a battle jumps to; null for an outcome that names none.</summary>
    IEnumerable<Data_Event_table?> Jumps(Data_Event_table card)
    {
        // Options are taken as found, so a choice with a broken option reference would throw here.
        // The unselected result counts only when the card has a countdown.
        IEnumerable<string?> results = card.Type switch
        {
            EventKind.Choice => new[] { card.option_ID1, card.option_ID2 }
                .Select(id => check.Tables.Find<OptionEntity>(id)!)
                .SelectMany(option => new[] { option.Result_result1, option.Result_result2, option.Result_result3 })
                .Where(result => result.IsSet())
                .Concat(card.countdown.IsSet() ? [card.unselected_result] : []),
            EventKind.Battle => [card.victory_result, card.defeat_result],
            _ => [null],
        };
        return results.Select(result => check.Tables.Find<Data_Event_table>(result?.Split('|')[0]));
    }

    /// <summary>These cards, and all that they can lead to.</summary>
    HashSet<Data_Event_table> Onward(IEnumerable<Data_Event_table> start)
    {
        HashSet<Data_Event_table> reached = [];
        var waiting = new Queue<Data_Event_table>(start);
        while (waiting.TryDequeue(out var card))
        {
            // A card already reached is not expanded again, which ends loops. A card that ends the
            // life is kept in the result, but nothing after it is followed.
            if (!reached.Add(card) || card.EndsLife)
                continue;
            // A null jump leads to all cards that wait for this one; a named jump leads to that
            // card alone.
            foreach (var next in Jumps(card).SelectMany(jump => jump is null ? followUps[card.ID] : [jump]))
                waiting.Enqueue(next);
        }
        return reached;
    }

    bool AlwaysDies(Data_Event_table card, Data_Event_table[] path)
    {
        // Meeting a card again on the same path means a loop that can go on without a death, so
        // the answer is false. The path is copied for each step, so sibling branches do not affect
        // each other.
        if (card.EndsLife || path.Contains(card))
            return card.EndsLife;
        bool Dies(Data_Event_table next) => AlwaysDies(next, [.. path, card]);
        var after = followUps[card.ID];
        // All is true for an empty sequence, so an outcome with no follow-ups would pass as deadly
        // without the Any. That test also wants one follow-up that asks for nothing, since
        // otherwise none might be open to this life.
        return Jumps(card)
            .All(jump =>
                jump is null
                    ? after.Any(next => !DependsOnPlay(next) && !DependsOnPicks(next)) && after.All(Dies)
                    : Dies(jump)
            );
    }

    /// <summary>An event that a life can count on, whatever was chosen in it.</summary>
    sealed record SureEvent(Data_Event_table Card, (int First, int Last) Eras, bool EndsEveryLife);
}
