/*
 * Checks a freshly loaded game for signs of a damaged save and returns each as a sentence, so an
 * empty list means that nothing was found. Faults joins three lazy checks in order: records that
 * failed to load, counters below zero, and weapon parts or slots whose two sides disagree. The
 * first check also runs frames of the game, so calling this moves the session on.
 */
namespace Brisvane.Playtest;

/// <summary>What must hold of any save, checked on a game that has just loaded it.</summary>
public static class SaveAudit
{
    public static IEnumerable<WeaponModeInfo> Parts =>
        Store.Parts(PartSide.Head).Concat(Store.Parts(PartSide.Tail)).SelectMany(type => type);

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    public static List<string> Faults(Session game)
    {
        var draws = DataProcess.GetJson<ChouKaInfo>(SaveKeys.DrawCounters) ?? new();
        object[] counters = [DataProcess.BaseAccountInfo, Store.GetTongJiInfo, Store.GetMaxZhanLi, draws];
        return [.. Unreadable(game), .. counters.SelectMany(Negative), .. Misplaced()];
    }

    internal static string NameOf(WeaponModeInfo part) => $"{part.ID}@{part.TimeStap}";

    static IEnumerable<string> Unreadable(Session game)
    {
        // Built on an empty key, the backup name is just the ending, which can then be cut off to
        // name the record.
        string setAside = SaveKeys.Backup("", 1);
        foreach (string key in game.Stored.Keys.Where(key => key.EndsWith(setAside)))
            yield return $"The record {key[..^setAside.Length]} did not load.";
        // Null is a fault only if a run is stored; without one it is expected.
        if (game.Stored.Has(SaveKeys.Run) && DataProcess.GetSaveGameData() is null)
            yield return $"The record {SaveKeys.Run} did not load.";
        if (game.Frames().Alert is { } trouble)
            yield return $"The start says: {trouble}";
    }

    /// <summary>
    /// Reflection reaches public fields only, not properties; a dictionary with several negative
    /// counts still gives one line.
    /// </summary>
    static IEnumerable<string> Negative(object record) =>
        record
            .GetType()
            .GetFields()
            .Where(field =>
                field.GetValue(record) switch
                {
                    int count => count < 0,
                    IDictionary<string, int> counts => counts.Values.Any(count => count < 0),
                    _ => false,
                }
            )
            .Select(field => $"{field.Name} is negative.");

    static IEnumerable<string> Misplaced()
    {
        var weapons = Store.GetTotalWeapon.WeaponInfoList.SelectMany(kind => kind).ToList();
        var uses = weapons.SelectMany(Store.PartsOf).CountBy(part => part).ToDictionary();
        foreach (var (stamp, _) in Parts.CountBy(part => part.TimeStap).Where(made => made.Value > 1))
            yield return $"The part made at {stamp} is doubled.";
        foreach (var weapon in weapons.Where(weapon => Store.PartsOf(weapon).Count() != 2))
            yield return $"Weapon {weapon.TimeStap} has lost a part.";
        // The mark is compared as a number: a spare part needs 0, and a part in two weapons but
        // marked 1 is reported.
        foreach (var part in Parts.Where(part => uses.GetValueOrDefault(part) != part.IsInWeapon))
            yield return $"Part {NameOf(part)} is in {uses.GetValueOrDefault(part)} weapons, and marked {part.IsInWeapon}.";

        // An equipped weapon is listed twice, in its slot and among the owned weapons, so each
        // pair of stamp and slot must occur twice. Slot 1 on one side and 2 on the other makes two
        // pairs counted once, and two reports.
        var equipped = Store
            .GetInGameWeaPon.InGameWeaponInfoList.SelectMany(slots => slots)
            .Concat(weapons)
            .Where(weapon => weapon.SoltIndex != WeaponInfo.NoSlot);
        foreach (var (weapon, _) in equipped.CountBy(each => (each.TimeStap, each.SoltIndex)).Where(n => n.Value != 2))
            yield return $"Weapon {weapon.TimeStap} and slot {weapon.SoltIndex} disagree.";
    }
}
