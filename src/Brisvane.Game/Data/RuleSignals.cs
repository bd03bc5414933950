namespace Brisvane.Game;

/// <summary>How the rules, which know no screen, tell the screens that what they show has changed.</summary>
public sealed class RuleSignals
{
    /// <summary>The player turned a new skill book down, and it has left the run bag again.</summary>
    public readonly Signal SkillBookDeclined = new();

    /// <summary>In a test build only: what the event engine chose, and from what.</summary>
    public readonly Signal<EventDraw> EventDrawn = new();

    public readonly Signal AchievementClaimed = new();
    public readonly Signal ShopPurchased = new();

    public static RuleSignals Instance => App.Shared<RuleSignals>();
}

public enum EventPool
{
    FollowUps,

    /// <summary>The era's events, because no follow-up of the current event qualified.</summary>
    EraAfterFollowUps,
    Era,
}

public sealed record EventDraw(EventPool Pool, List<Data_Event_table> Candidates, Data_Event_table? Chosen);
