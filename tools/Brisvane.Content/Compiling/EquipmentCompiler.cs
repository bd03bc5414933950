/*
 * Compiles parts and the two ladders that improve them. A part's id carries its tab, kind, side
 * and grade, and most of its numbers come from the rules for that grade, not from its own entry.
 * Declare names the parts and queues AddPart, because talents and attributes are looked up by
 * name, but it adds both ladders at once. AddPart writes two rows under the same id, one for the
 * part and one for the draw pool.
 */
using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <summary>Parts, the pool that they are drawn from, and the ladders of strengthening and advancing.</summary>
sealed partial class EquipmentCompiler(Compiler compiler)
{
    const int KindsInATab = 3;
    const int TalentWeight = 10;

    /// <summary>
    /// This is read while the object is constructed, so a missing source throws before Declare
    /// starts and ends Compiler.Compile before its queue runs.
    /// </summary>
    readonly Yaml rules = compiler.Source("equipment").Only("grades", "attributes", "strengthen", "advance");

    public void Declare()
    {
        compiler.Declare(compiler.Source("parts"), compiler.Names, NameKind.Part, AddPart);

        // The position in the list is the level, and the sum runs along with it: steps of 10, 20
        // and 30 store sums of 10, 30 and 60.
        int sum = 0;
        foreach (var (index, exp) in rules["strengthen"].Words.Index())
            compiler.Add(
                new EquipStrengthEntity
                {
                    Level = index + 1,
                    Exp = exp.Number,
                    Sum_Exp = sum += exp.Number,
                },
                exp
            );
        compiler.Each(rules["advance"], AddAdvance);
    }

    void AddPart(Entry entry)
    {
        var id = PartId().Match(entry.Id);
        if (!id.Success)
            throw entry.Key.Fault(
                "A part's id reads: 1 weapon or 2 treasure, 0, kind, 0, 1 head or 2 tail, 0, two digits of grade."
            );
        // The pattern has matched by now, so each group holds only digits and the parse cannot
        // fail.
        int Digits(string group) => int.Parse(id.Groups[group].Value);
        // Tab and type count from 0, although the id counts from 1. Id 20302005 gives tab 1 and
        // type 1 * 3 + 3 - 1 = 5, so weapons hold types 0 to 2 and treasures 3 to 5. Its full-name
        // code is 6205: type + 1, the side, and the grade in two digits.
        int tab = Digits("tab") - 1;
        int type = tab * KindsInATab + Digits("kind") - 1;
        var part = entry.Value.Columns("name", "text");
        // The grade is looked up by its two digits as text, so a source key keeps its leading
        // zero, as in 05.
        var grade = rules["grades"]
            [id.Groups["grade"].Value]
            .Only("quality", "base", "growth", "advance", "stones", "talents", "weight", "after");

        var row = new EquipEntity
        {
            ID = entry.Id,
            Type = type,
            Subtype = (int)(Digits("side") == 1 ? PartSubtype.Head : PartSubtype.Tail),
            // The leaderboards hold this code, so it follows from the id alone.
            Full_Name = compiler.Texts.AddAs($"{type + 1}{Digits("side")}{Digits("grade"):00}", entry.Name),
            Name = compiler.Texts.Id(part["name"]),
            Des = compiler.Texts.Id(part["text"]),
            Quality = grade["quality"].Number,
            Stone_Num = grade["stones"].Number,
            advanced = grade["advance"].Decimal,
            advanced_Growth = grade["advance"].Decimal,
        };
        // The first five digits cover tab, kind and side, so parts that differ only in grade share
        // their attribute names and differ in the amounts.
        SetAttributes(row, rules["attributes"][entry.Id[..5]], grade);
        // Each item is a group of buffs. Groups are joined by bars and their members by
        // semicolons, and the weights must keep the same shape: groups of two and one give
        // '10;10|10'. A grade without talents leaves both cells empty.
        var talents = grade.Optional("talents")?.Items.ConvertAll(group => group.Words) ?? [];
        row.Talent = string.Join('|', talents.Select(group => compiler.Names.Ids(group, NameKind.Buff)));
        row.Talent_Weight = string.Join(
            '|',
            talents.Select(group => string.Join(';', group.Select(_ => TalentWeight)))
        );
        compiler.Add(row, entry.Key);
        // The pool row copies its sorting values from the part, so the two agree. Without 'after'
        // the water level is 0, and a single draw and a draw of ten use the same weight.
        compiler.Add(
            new JuBaoEntity
            {
                ID = row.ID,
                Sort = tab,
                Subtype = row.Subtype,
                Type = type,
                Quality = row.Quality,
                Water_level = grade.Optional("after")?.Number ?? 0,
                weight = grade["weight"].Number,
                ten_weight = grade["weight"].Number,
            },
            entry.Key
        );
    }

    void SetAttributes(EquipEntity row, Yaml attributes, Yaml grade)
    {
        // Names, base values and growths are matched by position, and Zip ends with the shortest
        // list. The grade therefore needs a number for each attribute, in the same order.
        foreach (var (name, start, growth) in attributes.Words.Zip(grade["base"].Words, grade["growth"].Words))
        {
            string column = Codes.ColumnOf(compiler.Names.Id(name, NameKind.Attribute));
            row.SetCell(column, start.Number);
            row.SetCell(column + "_Growth", growth.Decimal);
        }
    }

    void AddAdvance(Entry entry)
    {
        var level = entry.Value.Columns("cost", "success", "pity", "fall", "protection", "reroll", "score");
        compiler.Add(
            new EquipStageEntity
            {
                Level = entry.Number,
                Exp = level["cost"].Number,
                success_rate = level["success"].Number,
                growth_rate = level["pity"].Decimal,
                maximum_downgrade = level["fall"].Number,
                protection_number = level["protection"].Number,
                exchange_stone = level["reroll"].Number,
                stage_score = level["score"].Number,
            },
            entry.Key
        );
    }

    /// <summary>
    /// The anchors allow exactly eight digits. AddPart relies on that when it cuts the first five
    /// from the id.
    /// </summary>
    [GeneratedRegex("^(?<tab>[12])0(?<kind>[123])0(?<side>[12])0(?<grade>[0-9]{2})$")]
    private static partial Regex PartId();
}
