namespace Brisvane.Game;

public sealed class BuffAdd
{
    public int value;

    /// <summary>0.1 means ten per cent more.</summary>
    public float multiValue;

    /// <summary>The eras in which it counts, "first;last"; empty for a permanent buff.</summary>
    public string year = "";

    /// <summary>The skill behind a timed buff and the equipment, if any, that brought it: what takes it back again.</summary>
    internal (string Skill, int? Equip) Source;
}

/// <summary>An attribute skill that is noted and changes no value.</summary>
public sealed class StaticBuffAdd
{
    public int value;
    public string year = "";
}

/// <summary>A skill's <c>type</c>.</summary>
enum BuffKind
{
    Attribute = 1,
    Skill,
    SpecialSkill,
    Energy,
}

/// <summary>The buffs of one kind for one scene, by the skill's <c>sub_type</c>.</summary>
sealed class BuffTable
{
    /// <summary>The buffs of one key add up in one entry.</summary>
    public readonly Dictionary<int, BuffAdd> Permanent = [];

    /// <summary>In the order applied, each in a table of its own.</summary>
    public readonly List<Dictionary<int, BuffAdd>> Timed = [];

    public IEnumerable<BuffAdd> PermanentOf(int key) => Permanent.TryGetValue(key, out var buff) ? [buff] : [];

    public IEnumerable<BuffAdd> TimedOf(int key, int era) =>
        Timed.Select(entry => entry.GetValueOrDefault(key)).OfType<BuffAdd>().Where(buff => buff.year.Spans(era));

    public IEnumerable<BuffAdd> InForce(int key, int era) => PermanentOf(key).Concat(TimedOf(key, era));
}
