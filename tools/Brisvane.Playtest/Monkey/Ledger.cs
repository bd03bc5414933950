namespace Brisvane.Playtest;

/// <summary>Keeps its own books on one account, across restarts, and says where the game's differ.</summary>
public sealed class Ledger(Session game, Action<string> violated)
{
    static readonly string[] Records = [SaveKeys.Account, SaveKeys.HeadParts, SaveKeys.TailParts];

    /// <summary>Where nothing but a claim pays.</summary>
    static readonly string[] ClaimScreens =
    [
        Screens.SignView,
        Screens.DaySignView,
        Screens.LibaoView,
        Screens.AchieveView,
        Screens.TravelUI,
        Screens.MidAutumn,
    ];

    readonly string?[] stored = new string?[Records.Length];

    /// <summary>What a crash must leave: the holdings at the last frame that had no operation under way.</summary>
    Holdings? settled;

    /// <summary>Every claim that was ever recorded, so that one made again after it was dropped is seen.</summary>
    readonly HashSet<string> paid = [];

    /// <summary>
    /// The last daily reset, and the day whose claims are the current ones: the latest that a reset began. However the
    /// clock has moved since, and whatever the starts that the ledger did not see did, no day comes back.
    /// </summary>
    (long Clock, DateTime Date) lastReset;

    DateTime day => lastReset.Date;

    string? activity;
    bool wasAtClaims;

    /// <summary>Call when a start has reached the title.</summary>
    public void Open()
    {
        long reset = DataProcess.BaseAccountInfo.resertTime;
        var date = GameClock.ToLocal(reset).Date;
        if (reset < lastReset.Clock)
            violated(
                $"A start moved the last reset back, from {Holdings.DayText(lastReset.Date)} to {Holdings.DayText(date)}."
            );
        lastReset = (reset, date > lastReset.Date ? date : lastReset.Date);
        activity = DataProcess.BaseAccountInfo.activityID;

        var loaded = Read();
        SaveAudit.Faults(game).ForEach(violated);
        if (settled is not null)
        {
            Compare("Goods", settled.Goods, loaded.Goods);
            Compare("Part", settled.Parts, loaded.Parts);
            foreach (string claim in settled.Claims.Except(loaded.Claims).Where(IsCurrent))
                violated($"A restart forgot the claim of {claim}.");
            CheckPaidOnce(settled, loaded);
            if (loaded.TravelsMade != settled.TravelsMade)
                violated($"A restart turned {settled.TravelsMade} travels into {loaded.TravelsMade}.");
        }
        (settled, wasAtClaims) = (loaded, false);
    }

    /// <summary>Call after every frame.</summary>
    /// <param name="closely">Also sees what the game has changed and not stored; for the last frame before an end.</param>
    public void Watch(bool closely = false)
    {
        if (game.App.Saves.IsHeld)
            return;
        if (RecordsChanged() || closely)
        {
            var now = Read();
            CheckClaims(settled!, now);
            CheckParts(settled!, now);
            settled = now;
        }
        wasAtClaims = Array.Exists(ClaimScreens, name => ViewManager.Instance.GetView(name) is { Node.Visible: true });
    }

    static bool Grew(Dictionary<string, int> before, Dictionary<string, int> now) =>
        now.Any(held => held.Value > before.GetValueOrDefault(held.Key));

    Holdings Read() => Holdings.Read(day);

    bool IsCurrent(string claim) =>
        claim.Split(' ') switch
        {
            [.., "on", var date] => date == Holdings.DayText(day),
            [.., "event", var id] => id == activity,
            _ => true,
        };

    // Whatever the clock did, a claim that was dropped and then made again has been paid twice.
    void CheckPaidOnce(Holdings before, Holdings now)
    {
        foreach (string claim in now.Claims.Except(before.Claims).Where(paid.Contains))
            violated($"A claim was paid twice: {claim}.");
        paid.UnionWith(now.Claims);
    }

    bool RecordsChanged()
    {
        bool changed = false;
        for (int i = 0; i < Records.Length; i++)
        {
            string text = game.Stored.GetString(Records[i]);
            changed |= !ReferenceEquals(text, stored[i]);
            stored[i] = text;
        }
        return changed;
    }

    void Compare(string what, Dictionary<string, int> before, Dictionary<string, int> after)
    {
        foreach (string key in before.Keys.Union(after.Keys))
            if ((before.GetValueOrDefault(key), after.GetValueOrDefault(key)) is var (was, @is) && was != @is)
                violated($"{what} {key} went from {was} to {@is} in a restart.");
    }

    // A claim is recorded once and stays recorded, and nothing is paid without a new one: so none is paid twice.
    void CheckClaims(Holdings before, Holdings now)
    {
        CheckPaidOnce(before, now);
        int fresh = now.Claims.Except(before.Claims).Count();
        foreach (string claim in before.Claims.Except(now.Claims))
            violated($"The claim of {claim} was forgotten.");
        if (now.Claims.Count > before.Claims.Count + fresh)
            violated($"A claim was made twice: {now.Claims.CountBy(claim => claim).MaxBy(made => made.Value).Key}.");
        else if (wasAtClaims && fresh == 0 && (Grew(before.Goods, now.Goods) || Grew(before.Parts, now.Parts)))
            violated($"A reward was paid without a new claim, on {string.Join(", ", game.ShownScreens)}.");
        if (now.TravelsMade - before.TravelsMade != before.TravelsLeft - now.TravelsLeft)
            violated("The travels under way and collected are not those that were begun.");
    }

    void CheckParts(Holdings before, Holdings now)
    {
        const int PartsOfAWeapon = 2;
        int unexplained = before.Parts.Keys.Except(now.Parts.Keys).Count() - (now.Decomposed - before.Decomposed);
        bool advanced =
            now.Goods.GetValueOrDefault(Goods.AdvanceStone) < before.Goods.GetValueOrDefault(Goods.AdvanceStone);
        if (unexplained != 0 && !(advanced && unexplained == PartsOfAWeapon))
            violated($"{unexplained} more parts went than were decomposed or broken.");
    }
}
