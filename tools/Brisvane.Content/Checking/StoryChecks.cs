/*
 * Validates the event, option and talk tables cell by cell. Each event passes three checks: how it
 * is drawn, which conditions it sets, and what its type needs. Results of choices, whether from an
 * option or from running out of time, share CheckResult, while CheckReference compares an event's
 * text with the arguments it is given. Findings go through the cells, so one bad row does not keep
 * the next from being checked.
 */
using System.Text;

namespace Brisvane.Content;

/// <summary>Events, their options and their texts.</summary>
sealed class StoryChecks(Checker check)
{
    public void Run()
    {
        foreach (var row in check.Rows<Data_Event_table>())
        {
            CheckDraw(row);
            CheckConditions(row);
            CheckCard(row);
        }
        foreach (var row in check.Rows<OptionEntity>())
            CheckOption(row);
        foreach (var row in check.Rows<TalkStringEntity>())
            CheckTalk(row);
    }

    static void CheckDraw(Row<Data_Event_table> row)
    {
        row["ID"].Filled().Require(row.Value.ID != "0", "is 0, which stands for no event");
        row["prerequisite_event"].Lists<Data_Event_table>();
        row["year"].Window();
        // A weight is demanded only of events that can be drawn, by era or as a follow-up. One
        // reached solely by a jump needs none.
        if (row["year"].IsSet || row["prerequisite_event"].IsSet)
            row["weight"].Weight();
        // Any text but 0 passes this test, including an empty cell.
        foreach (var flag in new[] { row["must_trigger"], row["year_end"] })
            flag.Require(flag.Text != "0", "is 0, which the game takes for yes; leave it empty for no");
        row["death_event"].Require(row["death_event"].Text is "" or "0" or Codes.Yes, "means a death only as 1");
    }

    static void CheckConditions(Row<Data_Event_table> row)
    {
        // Ranges has already checked the bounds; what comes back is the first piece of each
        // condition, which must be an attribute here and a skill below.
        foreach (var code in Ranges(row["attribute"]))
            code.OneOf(Goods.Attributes);
        foreach (var skill in Ranges(row["job_skill"]))
            skill.Names<JobSkillEntity>();
        row["identity"].ListsCast(RoleType.Role);
        row["partner"].ListsCast(RoleType.Companion);
        row["scene"].ListsCast(RoleType.Scene);
        row["job"].Lists<JobEntity>();
        row["treasure"].Lists<EquipEntity>();
        row["item"].Lists<GoodsEntity>();
    }

    /// <summary>Checks the bounds of each "what|least|most", and gives what they measure.</summary>
    static List<Cell> Ranges(Cell conditions) =>
        conditions.Items.ConvertAll(condition =>
        {
            var pieces = condition.Pieces('|', 3);
            // Equal bounds pass: x|3|3 asks for exactly 3, while x|5|2 is reported.
            condition.Require(
                pieces[1].Integer() <= pieces[2].Integer(),
                $"has '{condition.Text}', which nothing meets"
            );
            return pieces[0];
        });

    void CheckCard(Row<Data_Event_table> row)
    {
        CheckReference(row["event_text"].Filled());
        row["drop_bag"].Drops(Places.Card);
        // The type decides which other columns must be filled. A type without a case, such as a
        // narrative, needs nothing further.
        switch (row["Type"].Integer(EventKind.Narrative, EventKind.MiniGame))
        {
            case EventKind.Choice:
                row["option_ID1"].Filled().Names<OptionEntity>();
                row["option_ID2"].Filled().Names<OptionEntity>();
                row["countdown"].Integer(least: 1);
                CheckResult(row["unselected_result"]);
                break;
            case EventKind.Battle:
                row["battle_ID"].Filled().Names<BattleEntity>();
                // Only the part before the bar is the event's ID, the same split that LifeChecks
                // uses to follow a battle.
                row["victory_result"].Split('|')[0].Names<Data_Event_table>();
                row["defeat_result"].Split('|')[0].Names<Data_Event_table>();
                break;
            case EventKind.MiniGame:
                row["InteractGameID"].Filled().Names<InteractGameEntity>();
                break;
        }
    }

    static void CheckResult(Cell result)
    {
        var (next, drops) = result.Result();
        // A wholly empty result passes. One that has drops but no event is reported.
        next.Require(next.IsSet || !result.IsSet, "names no event, which would leave the life stuck")
            .Names<Data_Event_table>();
        drops.Drops(Places.Card);
    }

    void CheckReference(Cell reference)
    {
        // The first part names the talk row; the optional second part lists talk rows whose texts
        // fill the placeholders. Without a second part the list is empty, which suits a text
        // without placeholders.
        var parts = reference.Split('|');
        var talk = parts[0].Names<TalkStringEntity>();
        var arguments = parts.ElementAtOrDefault(1)?.Items ?? [];
        arguments.ForEach(argument => argument.Names<TalkStringEntity>());
        // With no talk row, no language row or no text there is nothing to count, so the check
        // stops. Only the first text of the talk row is measured.
        if (check.Tables.Find<LanguageEntity>(talk?.Text1)?.chinese_simple is not { } format)
            return;
        try
        {
            // The count follows the highest placeholder index, not the number of placeholders: a
            // text with {0} and {2} wants 3 arguments. Surplus arguments pass.
            int wanted = CompositeFormat.Parse(format).MinimumArgumentCount;
            reference.Require(
                wanted <= arguments.Count,
                $"gives {arguments.Count} arguments to a text that wants {wanted}"
            );
        }
        catch (FormatException)
        {
            // A stray brace makes the parser throw. Catching it here turns it into a finding on
            // this cell and lets the remaining rows be checked.
            reference.Require(false, "names a text with a brace that is no placeholder");
        }
    }

    static void CheckOption(Row<OptionEntity> row)
    {
        row["OptionText"].Names<TalkStringEntity>();
        // Each option result obeys the same rule as the unselected result of a choice.
        foreach (var (result, _) in row.Weighted("Result_result", "Result_Weight", slots: 3))
            CheckResult(result);
    }

    /// <summary>
    /// A weight alone is enough to make a row weighted: with 5 in the second slot and no text
    /// there, the row still goes through the check of all six slots.
    /// </summary>
    static void CheckTalk(Row<TalkStringEntity> row)
    {
        // A row with a single text needs no weight.
        if (row.Value.Alternatives.Skip(1).All(other => !other.Text.IsSet() && other.Weight == 0))
            row["Text1"].NamesText();
        else
            foreach (var (text, _) in row.Weighted("Text", "Text_Weight", slots: 6))
                text.NamesText();
    }
}
