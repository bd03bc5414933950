using Brisvane.Content;

namespace Brisvane.Game.Tests;

/// <summary>Compiles a test's own story, in place of ours, beside our tables.</summary>
static class Stories
{
    public const string File = "content/stories/shared/test.yaml";

    /// <summary>A life of three eras, with a choice, a battle and a lock.</summary>
    public const string ShortLife = """
        events:
          20001:
            when: 1
            text: 岔路口。
            options: { 向左: 是条河。 | 力量+1, 向右: 是座山。 }
          20002:
            when: 2
            text: 有人拦路。
            battle: enemy_bandit
            rounds:
              - 力量>=1 | 他先动手。 | 看招。 | 哎哟。
              - 智慧<99 | 他想跑。 | 站住。 | 不站。
          20003: { when: 1-2, text: 一把锁。, lock: { picture: clue_ferry, code: 352, gain: 光辰 } }
          20004: 3- forced | 到站了。 | death
        """;

    public static Compiler Compile(string story, string file = File)
    {
        // Achievements for endings stand with their stories, so the last stages would be out of reach without them.
        var sources = SourceFiles.Read().Where(source => source.Key.StartsWith("content/tables/")).ToDictionary();
        const string Achievements = "content/tables/achievements.yaml";
        sources[Achievements] = sources[Achievements].Split("\nstages:")[0] + "\nstages: { 9001: 10 | 光辰 }";
        sources[file] = story;
        return new Compiler(sources);
    }

    public static Dictionary<string, string> Tables(string story, string file = File)
    {
        var compiled = Compile(story, file);
        Assert.Empty(compiled.Faults);
        return TableWriter.Files(compiled.Tables);
    }

    /// <summary>A game that has loaded the story, in the first era of a life whose attributes are all 0.</summary>
    public static Session Live(string story, string file = File)
    {
        var tables = Tables(story, file)
            .Aggregate(new TableSet(), (set, table) => set.WithFile(table.Key, table.Value));
        var game = Session.WithTables(tables);
        GameData._userBase = new UserBase { year = 1, partner = "none" };
        return game;
    }
}
