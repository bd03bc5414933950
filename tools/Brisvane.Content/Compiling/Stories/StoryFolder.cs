namespace Brisvane.Content;

/// <summary>A folder of story files: one scene's, or those that all scenes share. It has its own names and its own ids.</summary>
sealed class StoryFolder(Compiler compiler, Threads threads, string scene, Names names)
{
    const string Root = "content/stories/";
    const string Shared = "shared";

    /// <summary>Scene 3002 has the ids 32000 to 32999; the shared stories have 20000 to 29999.</summary>
    (int First, int Count) Ids => scene == "" ? (20_000, 10_000) : (30_000 + int.Parse(scene) % 1000 * 1000, 1000);

    public static void DeclareAll(Compiler compiler, Threads threads)
    {
        var shared = new Names(compiler.Names);
        // A scene's events come first, so that its forced events go ahead of the shared ones.
        foreach (
            var files in compiler
                .SourcesUnder(Root)
                .GroupBy(file => file.Key[Root.Length..].Split('/')[0], file => file.Value)
        )
        {
            if (files.Key != Shared && !int.TryParse(files.Key, out _))
                throw files.First().Fault($"A story's folder is called '{Shared}' or by a scene's id.");
            var folder =
                files.Key == Shared
                    ? new StoryFolder(compiler, threads, "", shared)
                    : new StoryFolder(compiler, threads, files.Key, new Names(shared));
            foreach (var file in files)
                compiler.Try(() => folder.Declare(file));
        }
    }

    void Declare(Yaml file)
    {
        file.Only("when", "keepsakes", "flags", "events", "achievements");
        foreach (var section in file.Entries.Where(section => section.Key.Text != "when"))
            compiler.Each(section.Value, RequireOwnId);

        new GoodsCompiler(compiler, names).DeclareStory(file);
        new AchievementCompiler(compiler, names).Declare(file.Optional("achievements"));
        compiler.Declare(
            file.Optional("events"),
            names,
            NameKind.Event,
            entry => new EventCompiler(compiler, threads, names, entry).Compile(scene, file.WordsOf("when"))
        );
    }

    void RequireOwnId(Entry entry)
    {
        if (entry.Number < Ids.First || entry.Number >= Ids.First + Ids.Count)
            throw entry.Key.Fault($"The ids of this folder are {Ids.First} to {Ids.First + Ids.Count - 1}.");
    }
}
