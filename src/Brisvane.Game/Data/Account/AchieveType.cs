/*
 * Holds the keys by which play is reported to DataProcess.SetAchieveTime: a report reaches just
 * the achievement rows whose target_type equals the string, and a count is also stored in the
 * account under it.
 */
namespace Brisvane.Game;

/// <summary>What an achievement's <c>target_type</c> counts.</summary>
public static class AchieveType
{
    public const string RunsFinished = "101";
    public const string BattlesFought = "102";
    public const string BattlesWon = "103";
    public const string BattlesLost = "104";
    public const string CompanionLevel = "202";
    public const string GiftsGiven = "203";
    public const string TravelsCollected = "204";
    public const string WeaponsCombined = "302";
    public const string WeaponsSplit = "303";
    public const string StrengthenLevel = "304";
    public const string StonesSpent = "305";
    public const string PartsDecomposed = "306";

    // These four are reported with an id, not with a count.
    public const string EventMet = "105";
    public const string RoleUnlocked = "201";
    public const string CardGained = "205";
    public const string PartGained = "301";

    /// <summary>
    /// Null gives false. The same four types key Lookups in DataProcess, so keep both in step.
    /// </summary>
    public static bool IsReportedById(string? type) => type is EventMet or RoleUnlocked or CardGained or PartGained;
}
