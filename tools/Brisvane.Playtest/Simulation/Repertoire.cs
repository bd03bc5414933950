/*
 * Lists the events, endings and scenes against which a simulation's coverage is measured. Read
 * opens a session for the game's tables, takes either all events or those that Reachable finds for
 * one scene, and copies what it needs into collections of its own before the session is disposed.
 */
namespace Brisvane.Playtest;

/// <summary>The events that a simulation could meet, and the names of the scenes.</summary>
/// <param name="Openings">The first words of each event, by id.</param>
public sealed record Repertoire(
    IReadOnlyDictionary<string, string> Openings,
    IReadOnlySet<string> Endings,
    IReadOnlyDictionary<string, string> Scenes
)
{
    const int OpeningLength = 24;

    /// <param name="scene">Keeps only the events that a life in this scene can lead to.</param>
    /// <exception cref="SetupException">There is no such scene.</exception>
    public static Repertoire Read(string? scene)
    {
        using var game = Session.WithTables();
        // Must come before the scenes are read, or those still locked would be missing and be
        // refused as unknown.
        game.Do(Veteran.UnlockAll);
        var tables = EventManager.Instance;
        var scenes = DataProcess
            .GetCanUseBattle(RoleType.Scene)
            .ToDictionary(id => id, id => tables.GetLanguageText(tables.roleTables[id].name_text));
        if (scene is not null && !scenes.ContainsKey(scene))
            throw new SetupException($"There is no scene {scene}. There are {string.Join(", ", scenes.Keys)}.");

        var events = scene is null ? [.. tables.all_event.Values] : Reachable(tables, scene);
        return new Repertoire(
            events.ToDictionary(
                each => each.ID,
                each =>
                    string.Concat(
                        tables.GetEventTalkString(each.event_text).ReplaceLineEndings(" ").Take(OpeningLength)
                    )
            ),
            events.Where(each => each.EndsLife).Select(each => each.ID).ToHashSet(),
            scenes
        );
    }

    /// <summary>
    /// Walks the event graph from the yearly events that fit the scene. An event is expanded only
    /// when Add first accepts it, so a loop such as A to B to A ends.
    /// </summary>
    static HashSet<Data_Event_table> Reachable(EventManager tables, string scene)
    {
        HashSet<Data_Event_table> found = [];
        Stack<Data_Event_table> open = new(
            tables.yearEventManager._yearManager.Values.SelectMany(era => era).Where(BelongsHere)
        );
        // Followers listed in Pre_event are checked against the scene, but the targets of jumps
        // are taken whatever scene they name, as a result leads to them directly.
        while (open.TryPop(out var from))
            if (found.Add(from))
                foreach (var next in Jumps(from).Concat(tables.Pre_event.Row(from.ID)?.Where(BelongsHere) ?? []))
                    open.Push(next);
        return found;

        // An event that names no scene belongs to all of them.
        bool BelongsHere(Data_Event_table each) => !each.scene.IsSet() || each.scene.Items().Contains(scene);

        // Gathers the targets of both options, of running out of time, and of victory and defeat.
        // OfType drops the results that lead to no event.
        IEnumerable<Data_Event_table> Jumps(Data_Event_table from) =>
            new[] { from.option_ID1, from.option_ID2 }
                .SelectMany(id => tables.optionTables.Row(id)?.Results ?? [])
                .Select(result => result.Result)
                .Concat([from.unselected_result, from.victory_result, from.defeat_result])
                .Select(result => tables.all_event.Row(result.AsResult().Next))
                .OfType<Data_Event_table>();
    }
}
