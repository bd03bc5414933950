/*
 * Compiles one story event into a row for the event and a row for each card nested in it. Compile
 * expands the outer card and calls Add, which applies the conditions and picks a choice, battle,
 * mini-game or narrative by the keys present. Those reach nested cards through Candidate and
 * Outcome, which call AddInner and so Add again. Links to other events are only noted in Threads,
 * to be tied once all events are compiled.
 */
namespace Brisvane.Content;

/// <summary>Compiles one event of a story, with all the cards that are written inside it.</summary>
sealed partial class EventCompiler(Compiler compiler, Threads threads, Names names, Entry written)
{
    /// <summary>
    /// Set when the row is made, before the conditions are applied, so that a "weight=" word can
    /// replace it.
    /// </summary>
    const int UsualWeight = 100;
    const int MostOutcomes = 3;
    /// <summary>
    /// Two digits, so that the inner cards of 31001 stay within 3100101 to 3100199.
    /// </summary>
    const int MostInnerCards = 99;

    static readonly string[] CommonKeys = ["when", "text", "effect", "author"];

    /// <summary>
    /// One count for all depths of nesting. A card inside 3100101 becomes 3100102, and the next
    /// card beside 3100101 comes after it.
    /// </summary>
    int innerCards;

    /// <param name="defaults">The conditions of the whole file, for the events that are drawn by era.</param>
    public void Compile(string scene, List<Yaml> defaults)
    {
        var card = CardLine.Expand(written.Value);
        var conditions = card.WordsOf("when");
        bool hasEras = conditions.Any(word => Conditions.Eras(word) is not null);
        var row = Add(written.Id, card, hasEras ? [.. defaults, .. conditions] : conditions, written.Key);
        // An event that is only led to from another card gets no scene here, and neither does one
        // from the shared folder, whose scene is empty.
        if (scene != "" && (hasEras || conditions.Any(word => word.Text.StartsWith("after="))))
            row.scene = scene;
    }

    Data_Event_table Add(string id, Yaml card, List<Yaml> conditions, Yaml origin)
    {
        var row = compiler.Add(new Data_Event_table { ID = id, weight = UsualWeight }, origin);
        foreach (var word in conditions)
            Conditions.Apply(word, row, names, threads);
        // Whether the row can be drawn is not known yet, as a later "next" may lead to it.
        // Threads.Tie reports it if it still has no window by then.
        if (conditions.Count > 0)
            threads.MustBeDrawn(row, origin);

        // The first matching key decides the kind, and only that kind's keys are listed as
        // allowed. A card with both "options" and "battle" is thus taken as a choice, whose list
        // has no "battle".
        if (card.Optional("options") is not null)
            SetChoice(row, card.Only([.. CommonKeys, "picture", "options", "countdown", "timeout"]));
        else if (card.Optional("battle") is not null)
            SetBattle(row, card.Only([.. CommonKeys, "battle", "rounds", "win", "lose", "win-gain", "lose-gain"]));
        else if (card.Entries.Find(entry => Games.ContainsKey(entry.Key.Text)) is { } game)
            SetGame(row, card.Only([.. CommonKeys, game.Key.Text, "next", "stay"]), game);
        else
            SetNarrative(row, card.Only([.. CommonKeys, "picture", "gain", "next", "stay", "death"]));

        row.event_text = compiler.Texts.Reference(card["text"]);
        row.event_pic = Word(card, "picture");
        row.event_effect = Word(card, "effect");
        row.author = Word(card, "author");
        return row;
    }

    static string Word(Yaml card, string key) =>
        card.TextOf(key).IndexOfAny([',', ' ']) < 0 ? card.TextOf(key) : throw card[key].Fault($"'{key}' is one word.");

    /// <summary>A card inside event 31001 is 3100101, 3100102 … in the order of writing.</summary>
    string AddInner(Yaml card, List<Yaml> conditions) =>
        ++innerCards <= MostInnerCards
            ? Add($"{written.Id}{innerCards:00}", card, conditions, card).Key()
            : throw card.Fault($"An event holds at most {MostInnerCards} cards.");

    void SetNarrative(Data_Event_table row, Yaml card)
    {
        row.Type = EventKind.Narrative;
        row.drop_bag = compiler.Gains.Group(card.Optional("gain"), names);
        // A death never calls EndOn, so an event whose cards all end in death has no last card for
        // an "after" to follow.
        row.death_event = Codes.YesIf(card.Says("death"));
        if (!card.Says("death"))
            SetSequel(row, card);
        else if (card.Optional("picture") is not null || card.Optional("next") is not null)
            throw card.Fault("A death card shows no picture and has nothing after it.");
    }

    /// <summary>What a tap on the card leads to: its next card, or else a new draw, as a rule in the next era.</summary>
    void SetSequel(Data_Event_table row, Yaml card)
    {
        if (card.Optional("next") is not { } next)
        {
            EndOn(row, endsEra: !card.Says("stay"));
            return;
        }
        // Cards written in place are compiled now, and the list keeps its order, since the first
        // candidate whose conditions hold is the one taken.
        threads.Lead(row, next.Items.ConvertAll(item => (Candidate(CardLine.Expand(item)), item)));
    }

    /// <summary>
    /// The card is noted under the outer event's id. "after=31001" therefore follows the card that
    /// really ends it, say 3100102, and not the row 31001.
    /// </summary>
    void EndOn(Data_Event_table row, bool endsEra)
    {
        row.year_end = Codes.YesIf(endsEra);
        threads.EndsOn(written.Id, row.Key());
    }

    /// <summary>
    /// A card with text becomes a row with its own conditions. A mere pointer may hold nothing but
    /// "next".
    /// </summary>
    string Candidate(Yaml card) =>
        card.Optional("text") is null ? Target(card.Only("next")) : AddInner(card, card.WordsOf("when"));

    /// <summary>The event that a card without a text of its own only points to.</summary>
    string Target(Yaml pointer)
    {
        // A card with neither "text" nor "next" also arrives here as a pointer, and the missing
        // text is what it is told about.
        var next = pointer.Optional("next") ?? throw pointer.Fault("'text' is missing.");
        // Taking the last part lets "->" stand before the name or be left out.
        return names.EventId(next.Split(CardLine.Arrow)[^1]);
    }

    /// <summary>The result cell for an outcome of a choice or a battle, which the game jumps to without asking any condition.</summary>
    (string Event, string Gain) Outcome(Yaml card)
    {
        if (card.WordsOf("when").Find(word => Gains.Share(word) is null) is { } condition)
            throw condition.Fault(
                $"An outcome can have a share such as 60%, but not '{condition.Text}': list conditions under a card's 'next'."
            );
        // The share is not lost by passing no conditions, as AddOption reads it separately. The
        // gain is empty because the new card holds its gains in its own row.
        if (card.Optional("text") is not null)
            return (AddInner(card, []), "");
        string target = Target(card.Only("when", "gain", "next"));
        // Only a pointer needs this check that its target exists; a card written in place has just
        // been added.
        threads.Jump(target, card);
        return (target, compiler.Gains.Group(card.Optional("gain"), names));
    }

    /// <summary>
    /// The "|" stays even without a gain: a card written in place gives "3100101|".
    /// </summary>
    string Result(Yaml card)
    {
        var (next, gain) = Outcome(card);
        return $"{next}|{gain}";
    }

    void SetChoice(Data_Event_table row, Yaml card)
    {
        if (card["options"].Entries is not [var first, var second])
            throw card["options"].Fault("A choice has two options.");
        row.Type = EventKind.Choice;
        row.option_ID1 = AddOption(row.ID + "1", first);
        row.option_ID2 = AddOption(row.ID + "2", second);
        // Once either key is given, both are read, so a countdown and its timeout belong together.
        if (card.Optional("countdown") is null && card.Optional("timeout") is null)
            return;
        row.countdown = card["countdown"].Number.ToString();
        row.unselected_result = Result(CardLine.Expand(card["timeout"]));
    }

    string AddOption(string id, Entry option)
    {
        var outcomes = option.Value.Items.ConvertAll(CardLine.Expand);
        if (outcomes.Count is 0 or > MostOutcomes)
            throw option.Key.Fault($"An option has 1 to {MostOutcomes} outcomes.");
        var row = compiler.Add(new OptionEntity { ID = id, OptionText = compiler.Texts.Talk(option.Key) }, option.Key);
        // Only the first word of "when" is read as a share. An outcome without one is passed on as
        // null, and Gains.Weights sees the whole list at once.
        var shares = outcomes.ConvertAll(outcome =>
            outcome.WordsOf("when") is [var share, ..] ? Gains.Share(share) : null
        );
        // The weights come in the order of the outcomes, so one index serves both; the columns
        // count from 1.
        foreach (var (index, weight) in Gains.Weights(shares, option.Key).Index())
        {
            row.SetCell($"Result_Weight{index + 1}", weight);
            row.SetCell($"Result_result{index + 1}", Result(outcomes[index]));
        }
        return id;
    }
}
