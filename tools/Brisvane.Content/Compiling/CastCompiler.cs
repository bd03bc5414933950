/*
 * Fills the role table with roles and scenes, and supplies the shared part of a companion's row to
 * CompanionCompiler. Declare registers the names at once and leaves the rows to the compiler's
 * queue, when attribute names can be resolved. AddRole and AddScene check which fields their kind
 * allows before they call Add, which does not check that itself.
 */
namespace Brisvane.Content;

/// <summary>The role table, whose rows are roles, companions and story scenes.</summary>
sealed class CastCompiler(Compiler compiler)
{
    public void Declare()
    {
        var file = compiler.Source("cast").Only("roles", "scenes");
        compiler.Declare(file["roles"], compiler.Names, NameKind.Role, AddRole);
        compiler.Declare(file["scenes"], compiler.Names, NameKind.Scene, AddScene);
    }

    /// <summary>
    /// The row is added before it is returned, and callers set the columns of their own kind on the
    /// result. The prefix and id form the resource name: 'role_' and 101 give role_101.
    /// </summary>
    public RoleEntity Add(Entry entry, int kind, string resourcePrefix)
    {
        var row = new RoleEntity
        {
            ID = entry.Id,
            tpye = kind,
            name_text = compiler.Texts.Number(entry.Name),
            des_text = compiler.Texts.Id(entry.Value["text"]),
            resource = resourcePrefix + entry.Id,
            unlock = Unlock(entry.Value.Optional("unlock")),
        };
        // The attribute's id decides which column takes the count. 力量+3 writes 3, and a word
        // without a number counts as 1.
        foreach (var amount in entry.Value.WordsOf("attributes").Select(Amount.Parse))
            row.SetCell(Codes.ColumnOf(compiler.Names.Id(amount.Name, NameKind.Attribute)), amount.Count);
        return compiler.Add(row, entry.Key);
    }

    /// <summary>
    /// No rule gives an empty cell. 'lives 3' gives the RunsFinished code, a semicolon and 3, while
    /// 'video' has a fixed count of 1 and takes no second word.
    /// </summary>
    static string Unlock(Yaml? rule) =>
        rule?.Words switch
        {
            null => "",
            [{ Text: "video" }] => $"{UnlockKind.Video};1",
            [{ Text: "lives" }, var count] => $"{UnlockKind.RunsFinished};{count.Number}",
            _ => throw rule.Fault("An unlock rule is 'lives N' or 'video'."),
        };

    void AddRole(Entry entry)
    {
        entry.Value.Only("text", "attributes", "unlock");
        Add(entry, RoleType.Role, "role_");
    }

    void AddScene(Entry entry)
    {
        var scene = entry.Value.Only("text", "unlock", "genre", "state", "length", "updated");
        var row = Add(entry, RoleType.Scene, "scene_");
        row.BGPic_res = "select_" + entry.Id;
        row.Tag = compiler.Texts.Id(scene["genre"]);
        row.scene_state = compiler.Texts.Id(scene["state"]);
        row.word_count = compiler.Texts.Id(scene["length"]);
        row.update_time = compiler.Texts.Id(scene["updated"]);
    }
}
