/*
 * Fills an event's row for a battle or a mini-game, chosen in Add by the keys of the card.
 * SetBattle builds the battle and, through AddRound, a row for each round; SetGame builds one game
 * row whose value columns depend on the kind. A battle continues through its two result cells,
 * while a mini-game continues through SetSequel as a narrative card does.
 */
namespace Brisvane.Content;

// Battles and mini-games. Each takes the id of the card that starts it.
sealed partial class EventCompiler
{
    /// <summary>
    /// A single digit, which keeps the round ids made in AddRound one digit longer than the
    /// battle's id.
    /// </summary>
    const int MostRounds = 9;
    /// <summary>
    /// Used when a game gives no "tries". The keys listed for a shake do not include it, so a shake
    /// has this number.
    /// </summary>
    const int UsualTries = 3;

    static readonly Dictionary<string, GameKind> Games = new()
    {
        ["wheel"] = GameKind.Wheel,
        ["lock"] = GameKind.Lock,
        ["shake"] = GameKind.Shake,
    };

    /// <summary>
    /// Comparison reads five signs, but a round has codes for these three only.
    /// </summary>
    static readonly Dictionary<string, int> Checks = new()
    {
        [">="] = 1,
        ["<"] = 2,
        ["="] = 3,
    };

    void SetBattle(Data_Event_table row, Yaml card)
    {
        var rounds = card["rounds"].Items;
        if (rounds.Count is 0 or > MostRounds)
            throw card["rounds"].Fault($"A battle has 1 to {MostRounds} rounds.");
        var battle = new BattleEntity
        {
            FightID = row.ID,
            NPC_Res = card["battle"].Text,
            victory_reward = compiler.Gains.Group(card.Optional("win-gain"), names),
            fail_reward = compiler.Gains.Group(card.Optional("lose-gain"), names),
        };
        foreach (var (index, round) in rounds.Index())
            AddRound(battle, index + 1, round.Columns("check", "text", "you", "foe"));

        row.Type = EventKind.Battle;
        row.battle_ID = compiler.Add(battle, card["battle"]).FightID;
        row.victory_result = Aftermath(card.Optional("win"));
        row.defeat_result = Aftermath(card.Optional("lose"));
        // If winning or losing leads to no card, the event can end right here. The row is then
        // noted as a last card, so that events written with "after" can follow it.
        if (row.victory_result == "" || row.defeat_result == "")
            EndOn(row, endsEra: true);
    }

    /// <summary>
    /// The result cells of a battle hold an event id alone, so an outcome that comes with a gain is
    /// refused. A missing card gives an empty cell, which SetBattle reads as an ending.
    /// </summary>
    string Aftermath(Yaml? card) =>
        card is null ? ""
        : Outcome(CardLine.Expand(card)) is (var next, "") ? next
        : throw card.Fault("Put a battle's gains on a card, or under 'win-gain' or 'lose-gain'.");

    void AddRound(BattleEntity battle, int number, Yaml round)
    {
        var (attribute, sign, threshold) =
            Conditions.Comparison(round["check"])
            ?? throw round.Fault("A round reads '力量>=30 | what happens | your line | the foe's line'.");
        // Round 2 of battle 31001 gets the id 310012. The name is looked up as an attribute only,
        // though Comparison would also read a skill's.
        var check = new RoundEntity
        {
            ID = $"{battle.FightID}{number}",
            type = round.Holding(sign).Among(Checks),
            type_value = int.Parse(names.Id(attribute, NameKind.Attribute)),
            number = threshold,
        };
        battle.SetCell($"roundID{number}", compiler.Add(check, round).Key());
        battle.SetCell(Columns.Narration(number), compiler.Texts.Id(round["text"]));
        battle.SetCell($"Dialog_text{number}", compiler.Texts.Id(round["you"]));
        battle.SetCell($"DialogNPC_text{number}", compiler.Texts.Id(round["foe"]));
    }

    void SetGame(Data_Event_table row, Yaml card, Entry entry)
    {
        var kind = entry.Key.Among(Games);
        var rules = entry.Value;
        var game = new InteractGameEntity
        {
            ID = row.ID,
            type = (int)kind,
            res = rules["picture"].Text,
            chance = (rules.Optional("tries")?.Number ?? UsualTries).ToString(),
            game_reward = compiler.Gains.Group(rules["gain"], names),
        };
        switch (kind)
        {
            case GameKind.Wheel:
                // Each word is one turn, with an optional second number after "/". "1/0.5 2" gives
                // "1;2" in value1 and "0.5;0" in value2, so both lists keep the same length.
                var turns = rules
                    .Only("picture", "gain", "tries", "turns", "ring")["turns"]
                    .Words.ConvertAll(turn => turn.Split("/"));
                game.value1 = string.Join(';', turns.Select(times => times[0].Decimal));
                game.value2 = string.Join(';', turns.Select(times => times.ElementAtOrDefault(1)?.Decimal ?? 0));
                game.shrink = rules.TextOf("ring");
                break;
            case GameKind.Lock:
                // The code is stored character by character: "305" becomes "3;0;5".
                game.value1 = string.Join(
                    ';',
                    rules.Only("picture", "gain", "tries", "code")["code"].Text.ToCharArray()
                );
                break;
            case GameKind.Shake:
                game.variable = rules.Only("picture", "gain", "times", "label", "sound")["times"].Number.ToString();
                game.des = compiler.Texts.Id(rules["label"]);
                game.sound_res = rules["sound"].Text;
                break;
        }
        row.Type = EventKind.MiniGame;
        row.InteractGameID = compiler.Add(game, entry.Key).ID;
        SetSequel(row, card);
    }
}
