/*
 * Builds each companion's role row, the greetings with their replies, and one row per favour
 * level. Declare registers the companions' names, and Add runs later from the compiler's queue. It
 * takes the common columns from CastCompiler.Add, then passes that row to AddLevel, which scales
 * the attributes already set on it. The levels are one list shared by all companions, and the
 * favour total is carried from one level to the next.
 */
namespace Brisvane.Content;

/// <summary>Companions, with their favour levels and their daily greetings.</summary>
sealed class CompanionCompiler(Compiler compiler)
{
    const int GreetingWeight = 100;

    Names Names => compiler.Names;

    public void Declare()
    {
        var file = compiler.Source("companions").Only("levels", "companions");
        compiler.Declare(file["companions"], Names, NameKind.Companion, entry => Add(entry, file["levels"].Entries));
    }

    void Add(Entry entry, List<Entry> levels)
    {
        var companion = entry.Value.Only("text", "unlock", "attributes", "favourite", "outfits", "buffs", "greetings");
        var row = new CastCompiler(compiler).Add(entry, RoleType.Companion, "partner_");
        var favourite = Amount.Parse(companion["favourite"]);
        row.partner_resource = row.resource + "_2";
        row.partner_item = $"{Names.Id(favourite.Name, NameKind.Goods)};{favourite.Count}";
        row.partner_fashion = Names.Ids(companion.WordsOf("outfits"), NameKind.Goods);

        // Each catches a fault per greeting, so a bad one does not stop the others or the levels
        // below.
        compiler.Each(companion["greetings"], AddGreeting);
        int total = 0;
        // The levels must be written in rising order, because each total builds on the one before:
        // favour of 10, 20 and 30 gives totals of 10, 30 and 60. A fault in one level ends this
        // loop, so the companion's later levels are not compiled.
        foreach (var level in levels)
            total = AddLevel(row, companion, level, total).total_favorability;
    }

    PartnerLevelEntity AddLevel(RoleEntity owner, Yaml companion, Entry entry, int favourSoFar)
    {
        var level = entry.Value.Columns("favour", "bonus", "travel");
        // A level lists every greeting open by then, not just the new ones. A greeting without a
        // level is open from level 1.
        var greetings = companion["greetings"]
            .Entries.Where(greeting => (greeting.Value.Optional("level")?.Number ?? 1) <= entry.Number);
        // FindLast goes by written order, so buffs must be listed by rising level. With buffs at 1
        // and 3, level 2 keeps the first and level 4 has the second. Before the first buff the
        // cell stays empty.
        var buff = companion["buffs"].Entries.FindLast(from => from.Number <= entry.Number);
        // The level is padded to two digits in the id, so level 3 of companion 201 becomes 20103.
        var row = new PartnerLevelEntity
        {
            ID = $"{owner.ID}{entry.Number:00}",
            partnerID = owner.ID,
            level = entry.Number,
            favorability = level["favour"].Number,
            total_favorability = favourSoFar + level["favour"].Number,
            partner_skill = buff is null ? "" : Names.Id(buff.Value, NameKind.Buff),
            partner_event = string.Join(';', greetings.Select(greeting => greeting.Id)),
            travel_reward = compiler.Gains.Group(level["travel"], Names),
        };
        // Attributes that the companion has at 0 are left alone. For the others the bonus is a
        // multiplier on the base value: 5 with a bonus of 2 gives 10.
        foreach (string column in Config.AttributeNames.Where(column => owner.Cell(column) != "0"))
            row.SetCell(column, (int.Parse(owner.Cell(column)) * level["bonus"].Number).ToString());
        return compiler.Add(row, entry.Key);
    }

    void AddGreeting(Entry entry)
    {
        var greeting = entry.Value.Only("level", "text", "answers");
        var row = AddLine(entry.Id, greeting["text"]);
        if (greeting["answers"].Entries is not { Count: 2 } answers)
            throw greeting["answers"].Fault("A greeting has two answers.");
        foreach (var (index, answer) in answers.Index())
        {
            // The game takes the gift from the reply's own first result, whichever answer led to it.
            var reply = answer.Value.Columns("text", "gain");
            // The reply's id is the greeting's id with 1 or 2 appended, so greeting 31 leads to
            // 311 and 312.
            var line = AddLine($"{entry.Id}{index + 1}", reply["text"]);
            // A result cell has two halves around the bar: the line that follows, then the drop
            // group. The reply fills only the second half and the greeting's option, below, only
            // the first, as in '311|'.
            line.Result_result1 = "|" + compiler.Gains.Group(reply["gain"], Names);
            row.SetCell($"option_text{index + 1}", compiler.Texts.Id(answer.Key));
            row.SetCell($"Result_result{index + 1}", line.ID + "|");
        }
    }

    PartnerEventEntity AddLine(string id, Yaml text) =>
        compiler.Add(
            new PartnerEventEntity
            {
                ID = id,
                weight = GreetingWeight,
                event_text = compiler.Texts.Id(text),
            },
            text
        );
}
