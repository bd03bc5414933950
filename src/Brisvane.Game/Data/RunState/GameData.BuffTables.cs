using static Brisvane.Game.BuffKind;
using static Brisvane.Game.GameType;
using Table = System.Collections.Generic.Dictionary<int, Brisvane.Game.BuffAdd>;

namespace Brisvane.Game;

// Each buff table by name: the scene, the kind, and "Year" for the timed ones.
public static partial class GameData
{
    public static Table allAttriValue => Buffs(Everywhere, Attribute).Permanent;
    public static List<Table> allAttriValueYear => Buffs(Everywhere, Attribute).Timed;
    public static Table battleAttriValue => Buffs(Battle, Attribute).Permanent;
    public static List<Table> battleAttriValueYear => Buffs(Battle, Attribute).Timed;
    public static Table storyAttriValue => Buffs(Story, Attribute).Permanent;
    public static List<Table> storyAttriValueYear => Buffs(Story, Attribute).Timed;

    public static Table allSkillValue => Buffs(Everywhere, Skill).Permanent;
    public static List<Table> allSkillValueYear => Buffs(Everywhere, Skill).Timed;
    public static Table battleSkillValue => Buffs(Battle, Skill).Permanent;
    public static List<Table> battleSkillValueYear => Buffs(Battle, Skill).Timed;
    public static Table storySkillValue => Buffs(Story, Skill).Permanent;
    public static List<Table> storySkillValueYear => Buffs(Story, Skill).Timed;

    public static Table allSpecialSkillValue => Buffs(Everywhere, SpecialSkill).Permanent;
    public static List<Table> allSpecialSkillValueYear => Buffs(Everywhere, SpecialSkill).Timed;
    public static Table battleSpecialSkillValue => Buffs(Battle, SpecialSkill).Permanent;
    public static List<Table> battleSpecialSkillValueYear => Buffs(Battle, SpecialSkill).Timed;
    public static Table storySpecialSkillValue => Buffs(Story, SpecialSkill).Permanent;
    public static List<Table> storySpecialSkillValueYear => Buffs(Story, SpecialSkill).Timed;

    public static Table allEnergyValue => Buffs(Everywhere, Energy).Permanent;
    public static List<Table> allEnergyValueYear => Buffs(Everywhere, Energy).Timed;
    public static Table battleEnergyValue => Buffs(Battle, Energy).Permanent;
    public static List<Table> battleEnergyValueYear => Buffs(Battle, Energy).Timed;
    public static Table storyEnergyValue => Buffs(Story, Energy).Permanent;
    public static List<Table> storyEnergyValueYear => Buffs(Story, Energy).Timed;

    public static Dictionary<int, StaticBuffAdd> staticAllAttriValue => StaticBuffs(Everywhere);
    public static Dictionary<int, StaticBuffAdd> staticBattleAttriValue => StaticBuffs(Battle);
    public static Dictionary<int, StaticBuffAdd> staticStoryAttriValue => StaticBuffs(Story);

    static BuffTable Buffs(int scene, BuffKind kind) => Held.Buffs.GetOrAdd((scene, kind));

    static Dictionary<int, StaticBuffAdd> StaticBuffs(int scene) => Held.StaticBuffs.GetOrAdd(scene);
}
