/*
 * Compiles jobs, the skills and books they draw on, and buffs. Declare registers the skills first,
 * whether they are nested in a job or listed as books, then the jobs and the buffs, while the rows
 * wait in the compiler's queue. Each skill becomes a skill row and also a goods row with the same
 * id, through GoodsCompiler.AddBook. A buff is parsed from a short text such as 力量+5, and Target
 * turns the name in it into a kind and a key.
 */
using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <summary>Jobs with their branch skills, the books that anyone may learn, and the buffs of talents, companions and goods.</summary>
sealed partial class SkillCompiler(Compiler compiler)
{
    const int EnergyKey = 2;

    static readonly Dictionary<string, int> Places = new() { ["story"] = GameType.Story, ["battle"] = GameType.Battle };

    /// <summary>What a buff can raise besides an attribute or a named skill.</summary>
    static readonly Dictionary<string, (SkillKind, int)> OtherTargets = new()
    {
        ["能量上限"] = (SkillKind.Energy, EnergyKey),
        ["第一技能"] = (SkillKind.Slot, 1),
        ["第二技能"] = (SkillKind.Slot, 2),
        ["第三技能"] = (SkillKind.Slot, 3),
        ["第四技能"] = (SkillKind.Slot, 4),
    };

    public void Declare()
    {
        var file = compiler.Source("jobs").Only("jobs", "books");
        // A job's fields are checked here, so AddJob can read them without checking again. A fault
        // in one job leaves the others to be declared.
        compiler.Each(file["jobs"], job => DeclareSkills(job.Value.Only("quality", "skills")["skills"]));
        DeclareSkills(file["books"]);
        compiler.Declare(file["jobs"], compiler.Names, NameKind.Job, AddJob);
        compiler.Declare(compiler.Source("buffs"), compiler.Names, NameKind.Buff, AddBuff);
    }

    void DeclareSkills(Yaml skills) =>
        compiler.Declare(
            skills,
            compiler.Names,
            NameKind.Skill,
            entry =>
            {
                var skill = new JobSkillEntity
                {
                    ID = entry.Id,
                    name_text = compiler.Texts.Id(entry.Name),
                    initial_value = entry.Value.Number,
                };
                compiler.Add(skill, entry.Key);
                // The book's name is not registered again, since Declare already holds it as a
                // skill and a second use of a name is a fault.
                new GoodsCompiler(compiler, compiler.Names).AddBook(entry.Id, entry.Name);
            }
        );

    void AddJob(Entry entry)
    {
        var job = new JobEntity
        {
            ID = entry.Id,
            name_text = compiler.Texts.Id(entry.Name),
            quality = entry.Value["quality"].Number,
        };
        // The columns are numbered from 1. A sixth skill throws before the row is added, so such a
        // job gets no row at all.
        foreach (var (index, skill) in entry.Value["skills"].Entries.Index())
            job.SetCell(
                $"skill{index + 1}",
                index < 5 ? skill.Id : throw skill.Key.Fault("A job offers at most five skills.")
            );
        compiler.Add(job, entry.Key);
    }

    void AddBuff(Entry entry)
    {
        var buff = entry.Value.Columns("raises", "score", "in", "eras");
        var raises = buff["raises"];
        // The sign belongs to the amount, so 力量-5 reads as -5. The target itself cannot contain a
        // plus or minus.
        var match = Raise().Match(raises.Text);
        if (!match.Success)
            throw raises.Fault($"'{raises.Text}' is not a buff such as 力量+5 or 剑术+20%.");

        var (kind, key) = Target(raises.Holding(match.Groups["target"].Value));
        // A percentage is stored as a fraction and marked 2, a flat amount as it stands and marked
        // 1: 剑术+20% gives 0.2, and 力量+5 gives 5.
        bool multiplies = raises.Text.EndsWith('%');
        int amount = int.Parse(match.Groups["amount"].Value);
        // A buff without a place works everywhere, and its description then names no place.
        int place = buff.Optional("in")?.Among(Places) ?? GameType.Everywhere;
        string eras = buff.TextOf("eras");
        string where = place switch
        {
            GameType.Story => "战斗之外",
            GameType.Battle => "战斗中",
            _ => "",
        };
        // The description is put together from the same values as the row, so the two agree: 力量+5
        // in battle with eras of 3 reads 战斗中力量+5，持续3纪年 after the buff's name.
        string lasting = eras == "" ? "" : $"，持续{eras}纪年";
        compiler.Add(
            new SkillEntity
            {
                ID = entry.Id,
                skill_des = compiler.Texts.Id(raises.Holding($"【{entry.Name.Text}】{where}{raises.Text}{lasting}")),
                type = (int)kind,
                sub_type = key,
                var_type1 = multiplies ? "2" : "1",
                var_type2 = "1",
                value = (multiplies ? amount / 100m : amount).ToString(),
                effective_scene = place,
                Score = buff.Optional("score")?.Decimal ?? 0,
                continued_year = eras,
            },
            entry.Key
        );
    }

    (SkillKind Kind, int Key) Target(Yaml name)
    {
        // These fixed words come first, so an attribute or skill with the same name could not be
        // reached by a buff.
        if (OtherTargets.TryGetValue(name.Text, out var other))
            return other;
        // The id becomes the row's numeric key, so attribute and skill ids must be whole numbers.
        // The kind found tells which of the two the key refers to.
        var meaning = compiler.Names.Find(name, NameKind.Attribute, NameKind.Skill);
        return (meaning.Kind == NameKind.Attribute ? SkillKind.Attribute : SkillKind.Skill, int.Parse(meaning.Id));
    }

    [GeneratedRegex(@"^(?<target>[^-+]+)(?<amount>[-+][0-9]{1,6})%?$")]
    private static partial Regex Raise();
}
