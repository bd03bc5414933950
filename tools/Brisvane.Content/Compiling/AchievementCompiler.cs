/*
 * Turns achievement entries, and the stages of the points bar, into table rows. DeclareTables and
 * Declare only queue their work with Compiler.Later. Compiler.Compile runs that queue after its
 * declaring calls, so a goal may name an event, role or card that is declared after it. Names are
 * looked up in the scope given to the constructor, while rewards become drop groups through
 * Compiler.Gains.
 */
namespace Brisvane.Content;

/// <summary>Achievements, from the tables and from the stories, and the stages of their points bar.</summary>
sealed class AchievementCompiler(Compiler compiler, Names names)
{
    /// <summary>
    /// Quality 1 to 4 picks the points at index quality - 1, so quality 3 is worth 30. The length
    /// also sets the highest quality that Add accepts, so another entry here allows another
    /// quality.
    /// </summary>
    static readonly int[] PointsByQuality = [10, 20, 30, 50];

    /// <summary>The target types by the word that a goal starts with. Their first digit is the tab that lists them.</summary>
    public static IReadOnlyDictionary<string, string> Targets { get; } =
        new Dictionary<string, string>
        {
            ["lives"] = AchieveType.RunsFinished,
            ["battles"] = AchieveType.BattlesFought,
            ["wins"] = AchieveType.BattlesWon,
            ["defeats"] = AchieveType.BattlesLost,
            ["event"] = AchieveType.EventMet,
            ["role"] = AchieveType.RoleUnlocked,
            ["favour"] = AchieveType.CompanionLevel,
            ["gifts"] = AchieveType.GiftsGiven,
            ["travels"] = AchieveType.TravelsCollected,
            ["card"] = AchieveType.CardGained,
            ["part"] = AchieveType.PartGained,
            ["combined"] = AchieveType.WeaponsCombined,
            ["split"] = AchieveType.WeaponsSplit,
            ["level"] = AchieveType.StrengthenLevel,
            ["stones"] = AchieveType.StonesSpent,
            ["decomposed"] = AchieveType.PartsDecomposed,
        };

    public void DeclareTables()
    {
        var file = compiler.Source("achievements").Only("achievements", "stages");
        Declare(file["achievements"]);
        compiler.Later(() => compiler.Each(file["stages"], AddStage));
    }

    /// <summary>
    /// The whole section waits as one step, and Each then reports faults entry by entry. A null
    /// section adds nothing.
    /// </summary>
    public void Declare(Yaml? section) => compiler.Later(() => compiler.Each(section, Add));

    void Add(Entry entry)
    {
        var achievement = entry.Value.Columns("goal", "text", "icon", "quality", "gain");
        // The pattern needs at least two words: the kind of goal, then what it is about. The
        // variable goal keeps the whole list, so its names or number start at index 1.
        if (achievement["goal"].Words is not [var counted, _, ..] goal)
            throw achievement.Fault("A goal such as 'lives 10' or 'event 归舟' is expected.");
        string type = counted.Among(Targets);
        int quality = achievement["quality"].Number;
        if (quality < 1 || quality > PointsByQuality.Length)
            throw achievement.Fault($"An achievement's quality is 1 to {PointsByQuality.Length}.");

        // The target value depends on the type. Events, roles, cards and parts take every word
        // after the first, joined by semicolons, and parts are given by number instead of by name.
        // The other types read one number, so 'lives 10' stores 10.
        compiler.Add(
            new AchieveEntity
            {
                ID = entry.Id,
                type = int.Parse(type[..1]),
                icon = achievement["icon"].Text,
                name = compiler.Texts.Id(entry.Name),
                des = compiler.Texts.Id(achievement["text"]),
                quality = quality.ToString(),
                target_type = type,
                target_value1 = type switch
                {
                    AchieveType.EventMet => string.Join(';', goal[1..].Select(names.EventId)),
                    AchieveType.RoleUnlocked => names.Ids(goal[1..], NameKind.Role),
                    AchieveType.CardGained => names.Ids(goal[1..], NameKind.Goods),
                    AchieveType.PartGained => string.Join(';', goal[1..].Select(id => id.Number)),
                    _ => goal[1].Number.ToString(),
                },
                exp = PointsByQuality[quality - 1].ToString(),
                reward = compiler.Gains.Group(achievement["gain"], names),
            },
            entry.Key
        );
    }

    void AddStage(Entry entry)
    {
        // A stage has no name to look up except in its gain, and its entry id is the stage itself.
        var stage = entry.Value.Columns("points", "gain");
        compiler.Add(
            new AchieveAwardEntity
            {
                stage = entry.Id,
                exp = stage["points"].Number,
                reward = compiler.Gains.Group(stage["gain"], names),
            },
            entry.Key
        );
    }
}
