/*
 * Tracks achievements from report to claim. SetAchieveTime sends a report to ReportId or
 * ReportCount, depending on whether its type has a lookup; both pass the matching unfinished rows
 * to Complete, which dates and toasts them. Claiming is a separate step, GetAchieveReward, which
 * pays out and saves. BuildAchievementLookups has to run before ids are reported, since an id
 * missing from its lookup is ignored.
 */
namespace Brisvane.Game;

public static partial class DataProcess
{
    // For each id type: every id that completes something, with the first achievement that lists it.
    public static Dictionary<string, string> cardSpecial => Held.Lookups[AchieveType.CardGained];
    public static Dictionary<string, string> equipSpecial => Held.Lookups[AchieveType.PartGained];
    public static Dictionary<string, string> parnterSpecial => Held.Lookups[AchieveType.RoleUnlocked];
    public static Dictionary<string, string> eventSpecial => Held.Lookups[AchieveType.EventMet];

    static List<AchieveEntity> Achievements => Tables.achieve_table.Entities;

    /// <summary>The points of all claimed achievements.</summary>
    public static int AchievePoints =>
        Achievements.Where(row => Account.getachieveawards.Contains(row.ID)).Sum(row => row.exp.AsInt());

    public static void SetAchieveTime(string type, int value) => SetAchieveTime(type, value.ToString());

    /// <summary>Reports an id or a count, and toasts what that completes. The next account save carries it.</summary>
    public static void SetAchieveTime(string type, string value)
    {
        if (!Held.Lookups.TryGetValue(type, out var listed))
            ReportCount(type, value.AsInt());
        else if (listed.ContainsKey(value))
            ReportId(type, value);
    }

    /// <summary>Claims a completed achievement.</summary>
    public static void GetAchieveReward(string id)
    {
        // Added before AchievePoints is read, so the grade sent includes this achievement's
        // points.
        Account.getachieveawards.Add(id);
        SendGrade(Boards.Achieve, AchievePoints);
        if (Tables.achieveTables.Expect(id)?.reward is { Length: > 0 } reward)
            Reward(Roll(reward), GetView.AtOnce);
        SaveGameData();
        RuleSignals.Instance.AchievementClaimed.Raise();
    }

    static void BuildAchievementLookups()
    {
        // TryAdd keeps the first row that lists an id, in table order; rows of count types have no
        // lookup and are passed over.
        foreach (var row in Achievements)
            if (Held.Lookups.Row(row.target_type) is { } lookup)
                foreach (string id in row.target_value1.Items())
                    lookup.TryAdd(id, row.ID);
    }

    static void ReportId(string type, string id)
    {
        // One listed id is enough to complete a row, and one id can complete several rows.
        foreach (var row in Unfinished(type).Where(row => row.target_value1.Items().Contains(id)))
        {
            Account.achieveValue[row.target_value1!] = 1;
            Complete(row, progress: "");
        }
    }

    static void ReportCount(string type, int count)
    {
        if (Achievements.Count == 0)
            return;
        // The count replaces the stored one, so callers pass the running total, not an increase.
        Account.achieveValue[type] = count;
        // A count past the target also completes: 12 against a target of 10 toasts "(12/10)".
        foreach (var row in Unfinished(type).Where(row => count >= row.target_value1.AsInt()))
            Complete(row, $"({count}/{row.target_value1})");
    }

    static IEnumerable<AchieveEntity> Unfinished(string type) =>
        Achievements.Where(row => row.target_type == type && !Account.achieveOverTime.ContainsKey(row.ID));

    static void Complete(AchieveEntity row, string progress)
    {
        // Unfinished skips rows with a date here, so a later report neither completes nor toasts
        // them again.
        Account.achieveOverTime[row.ID] = Today;
        ViewManager.Instance.AchieveClickTips(
            Tables.GetLanguageText(row.name),
            Tables.GetLanguageText(row.des) + progress
        );
    }

    sealed partial class State
    {
        public readonly Dictionary<string, Dictionary<string, string>> Lookups = new()
        {
            [AchieveType.CardGained] = [],
            [AchieveType.PartGained] = [],
            [AchieveType.RoleUnlocked] = [],
            [AchieveType.EventMet] = [],
        };
    }
}
