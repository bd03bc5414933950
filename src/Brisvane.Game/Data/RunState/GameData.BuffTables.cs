/*
 * Names the run's buff tables for code that wants one scene and kind directly. Each property looks
 * its table up in the run's shared state at every call, so after ClearBuffs it yields a fresh
 * table, while a reference kept from before no longer counts. SetSkill fills the tables, and the
 * value methods read them. A permanent table holds one summed entry per key; a timed list holds
 * one table per applied buff, whose era window the reader must check.
 */
using static Brisvane.Game.GameType;
using Table = System.Collections.Generic.Dictionary<int, Brisvane.Game.BuffAdd>;

namespace Brisvane.Game;

// Each buff table by name: the scene, the kind, and "Year" for the timed ones.
public static partial class GameData
{
    /// <summary>
    /// Everywhere is a scene of its own, not the sum of the others: SkillAttri adds this table to
    /// the story or battle one.
    /// </summary>
    public static Table allAttriValue => Buffs(Everywhere, BuffKind.Attribute).Permanent;
    public static List<Table> allAttriValueYear => Buffs(Everywhere, BuffKind.Attribute).Timed;
    public static Table battleAttriValue => Buffs(Battle, BuffKind.Attribute).Permanent;
    public static List<Table> battleAttriValueYear => Buffs(Battle, BuffKind.Attribute).Timed;
    public static Table storyAttriValue => Buffs(Story, BuffKind.Attribute).Permanent;
    public static List<Table> storyAttriValueYear => Buffs(Story, BuffKind.Attribute).Timed;

    public static Table allSkillValue => Buffs(Everywhere, BuffKind.Skill).Permanent;
    public static List<Table> allSkillValueYear => Buffs(Everywhere, BuffKind.Skill).Timed;
    public static Table battleSkillValue => Buffs(Battle, BuffKind.Skill).Permanent;
    public static List<Table> battleSkillValueYear => Buffs(Battle, BuffKind.Skill).Timed;
    public static Table storySkillValue => Buffs(Story, BuffKind.Skill).Permanent;
    public static List<Table> storySkillValueYear => Buffs(Story, BuffKind.Skill).Timed;

    /// <summary>
    /// PlaceBuff reads this by place, not by skill id: key 4 + 2 = 6 boosts the third book in the
    /// bag.
    /// </summary>
    public static Table allSpecialSkillValue => Buffs(Everywhere, BuffKind.SpecialSkill).Permanent;
    public static List<Table> allSpecialSkillValueYear => Buffs(Everywhere, BuffKind.SpecialSkill).Timed;
    public static Table battleSpecialSkillValue => Buffs(Battle, BuffKind.SpecialSkill).Permanent;
    public static List<Table> battleSpecialSkillValueYear => Buffs(Battle, BuffKind.SpecialSkill).Timed;
    public static Table storySpecialSkillValue => Buffs(Story, BuffKind.SpecialSkill).Permanent;
    public static List<Table> storySpecialSkillValueYear => Buffs(Story, BuffKind.SpecialSkill).Timed;

    public static Table allEnergyValue => Buffs(Everywhere, BuffKind.Energy).Permanent;
    public static List<Table> allEnergyValueYear => Buffs(Everywhere, BuffKind.Energy).Timed;
    public static Table battleEnergyValue => Buffs(Battle, BuffKind.Energy).Permanent;
    public static List<Table> battleEnergyValueYear => Buffs(Battle, BuffKind.Energy).Timed;
    public static Table storyEnergyValue => Buffs(Story, BuffKind.Energy).Permanent;
    public static List<Table> storyEnergyValueYear => Buffs(Story, BuffKind.Energy).Timed;

    /// <summary>
    /// One note per attribute code; a later skill with the same code replaces the earlier note
    /// instead of adding to it.
    /// </summary>
    public static Dictionary<int, StaticBuffAdd> staticAllAttriValue => StaticBuffs(Everywhere);
    public static Dictionary<int, StaticBuffAdd> staticBattleAttriValue => StaticBuffs(Battle);
    public static Dictionary<int, StaticBuffAdd> staticStoryAttriValue => StaticBuffs(Story);

    /// <summary>
    /// The entry is made on first use, so callers never meet a missing table.
    /// </summary>
    static BuffTable Buffs(int scene, BuffKind kind) => Held.Buffs.GetOrAdd((scene, kind));

    static Dictionary<int, StaticBuffAdd> StaticBuffs(int scene) => Held.StaticBuffs.GetOrAdd(scene);
}
