/*
 * Checks battles with their rounds, then the round table itself, then the mini-games, each by the
 * rules of its kind. Rewards of both go through Drops, which allows goods that exist only within a
 * life, unlike AccountDrops. CheckBattle and CheckGame are static because the row they get already
 * carries the checker.
 */
namespace Brisvane.Content;

/// <summary>Battles and mini-games.</summary>
sealed class ContestChecks(Checker check)
{
    const int MostTries = 3;
    const int CodeLength = 3;

    public void Run()
    {
        foreach (var row in check.Rows<BattleEntity>())
            CheckBattle(row);
        foreach (var row in check.Rows<RoundEntity>())
        {
            row["type"].Integer(1, 3);
            row["type_value"].OneOf(Goods.Attributes);
        }
        foreach (var row in check.Rows<InteractGameEntity>())
            CheckGame(row);
    }

    static void CheckBattle(Row<BattleEntity> row)
    {
        // This counts filled ids, not positions. If the first and third are set and the second is
        // empty, the count is 2, and the loop meets the gap at round 2 and reports it.
        int rounds = row.Value.RoundIds.Count(id => id.IsSet());
        row.Require(rounds > 0, "The battle has no rounds.");
        for (int round = 1; round <= rounds; round++)
        {
            var id = row[$"roundID{round}"];
            // Names gives null for an empty id and for an unknown one, and either way the texts of
            // that round are left unexamined.
            if (id.Require(id.IsSet, "is empty, so the rounds after it count as lost").Names<RoundEntity>() is null)
                continue;
            row[Columns.Narration(round)].NamesText();
            row[$"Dialog_text{round}"].NamesText();
            row[$"DialogNPC_text{round}"].NamesText();
        }
        row["victory_reward"].Drops(Places.Card);
        row["fail_reward"].Drops(Places.Card);
    }

    static void CheckGame(Row<InteractGameEntity> row)
    {
        row["game_reward"].Filled().Drops(Places.Card);
        // A number outside the range has been reported by Integer; the cast accepts it all the
        // same, and it then matches no case.
        switch ((GameKind)row["type"].Integer((int)GameKind.Wheel, (int)GameKind.Shake))
        {
            case GameKind.Wheel:
                var pointer = row["value1"].Filled().Items.ConvertAll(time => time.Decimal());
                var target = row["value2"].Items.ConvertAll(time => time.Decimal());
                row["value1"].Require(pointer.All(time => time > 0), "needs times above 0");
                // Spare times are allowed: three in value1 need three or more in value2.
                row["value2"].Require(target.Count >= pointer.Count, "needs a time for each round");
                row["chance"].Filled().Integer(1, MostTries);
                row["shrink"].Decimal();
                break;
            case GameKind.Lock:
                // The separators are taken out first, so "1;2;3" and "123" are both codes of three
                // digits. An empty cell has length 0 and is reported.
                string code = row["value1"].Text.Replace(";", "");
                row["value1"]
                    .Require(
                        code.Length == CodeLength && code.All(char.IsAsciiDigit),
                        $"is not a code of {CodeLength} digits"
                    );
                row["chance"].Filled().Integer(1, MostTries);
                break;
            case GameKind.Shake:
                row["variable"].Filled().Integer(least: 1);
                row["des"].NamesText();
                break;
        }
    }
}
