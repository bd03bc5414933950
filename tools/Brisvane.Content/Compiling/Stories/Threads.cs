namespace Brisvane.Content;

/// <summary>The links between events, which can be tied only when every event has been compiled.</summary>
sealed class Threads(Compiler compiler)
{
    readonly List<(Data_Event_table Row, string Earlier, Yaml Origin)> followers = [];
    readonly List<(Data_Event_table Row, List<(string Id, Yaml Origin)> Candidates)> leads = [];
    readonly List<(string Id, Yaml Origin)> jumps = [];
    readonly List<(Data_Event_table Row, Yaml Origin)> conditioned = [];
    readonly List<(string Event, string Card)> lastCards = [];

    /// <summary>The row may be drawn straight after an event, however that event ends.</summary>
    public void Follow(Data_Event_table row, string earlier, Yaml origin) => followers.Add((row, earlier, origin));

    /// <summary>The row is followed by the first of these cards whose conditions hold.</summary>
    public void Lead(Data_Event_table row, List<(string Id, Yaml Origin)> candidates) => leads.Add((row, candidates));

    public void Jump(string id, Yaml origin) => jumps.Add((id, origin));

    /// <summary>The row has conditions, which count only if it turns out to be drawn.</summary>
    public void MustBeDrawn(Data_Event_table row, Yaml origin) => conditioned.Add((row, origin));

    public void EndsOn(string eventId, string card) => lastCards.Add((eventId, card));

    public void Tie()
    {
        var withEras = compiler.Tables.Rows<Data_Event_table>().Where(row => row.year.IsSet()).ToHashSet();
        var endings = lastCards.ToLookup(last => last.Event, last => last.Card);

        void Attach(Data_Event_table row, IEnumerable<string> earlier, Yaml origin)
        {
            if (withEras.Contains(row))
                throw origin.Fault($"Event {row.ID} has eras, so it cannot also follow another card.");
            row.prerequisite_event = string.Join(';', earlier.Prepend(row.prerequisite_event)).TrimStart(';');
            // A follow-up is never drawn by its window, but without one it would lack the heading of a new era.
            row.year = $"1;{Codes.LastEra}";
        }

        foreach (var (id, origin) in jumps)
            compiler.Try(() => Find(id, origin));
        foreach (var (row, earlier, origin) in followers)
            compiler.Try(() =>
                Attach(
                    row,
                    endings[Find(earlier, origin).Key()].Any()
                        ? endings[earlier]
                        : throw origin.Fault($"Event {earlier} always ends in a death or in another event."),
                    origin
                )
            );
        foreach (var (row, candidates) in leads)
        foreach (var (id, origin) in candidates)
            compiler.Try(() =>
            {
                var next = Find(id, origin);
                Attach(next, [row.Key()], origin);
                next.must_trigger = Codes.Yes;
            });
        foreach (var (row, origin) in conditioned.Where(card => !card.Row.year.IsSet()))
            compiler.Faults.Add(
                new(
                    origin.Place,
                    $"Event {row.ID} has conditions but is never drawn: give it eras, or lead to it from a card's 'next'."
                )
            );

        if (compiler.Faults.Count == 0)
            PutCandidatesInOrder();
    }

    Data_Event_table Find(string id, Yaml origin) =>
        compiler.Tables.Find<Data_Event_table>(id) ?? throw origin.Fault($"There is no event {id}.");

    /// <summary>The game takes the first forced follow-up in file order, so the file must agree with every "next" list.</summary>
    void PutCandidatesInOrder()
    {
        var ahead = leads
            .SelectMany(lead => lead.Candidates.Skip(1).Zip(lead.Candidates))
            .ToLookup(pair => pair.First.Id, pair => pair.Second);
        List<Data_Event_table> order = [];
        Dictionary<Data_Event_table, bool> placed = [];

        void Place(Data_Event_table row)
        {
            if (!placed.TryAdd(row, false))
                return;
            foreach (var (id, origin) in ahead[row.Key()])
            {
                Place(Find(id, origin));
                if (!placed[Find(id, origin)])
                    throw origin.Fault($"Two 'next' lists put events {id} and {row.ID} in opposite orders.");
            }
            placed[row] = true;
            order.Add(row);
        }

        foreach (var row in compiler.Tables.Rows<Data_Event_table>())
            Place(row);
        compiler.Tables.Reorder(order);
    }
}
