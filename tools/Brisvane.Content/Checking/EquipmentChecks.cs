/*
 * Checks the parts row by row, then the strengthening and advancing ladders, the pool that parts
 * are drawn from, and last the greatest power a weapon can reach. That last step draws on all but
 * the pool: it combines the parts' attributes and talents with the length of one ladder, the best
 * score of the other and coefficients from the settings. The ladders are examined in order of
 * level, so their rows may stand in any order in the table.
 */
using System.Text;

namespace Brisvane.Content;

/// <summary>Parts, their pool and the two ladders.</summary>
sealed class EquipmentChecks(Checker check)
{
    const int Types = 6;
    const int TopQuality = 5;

    /// <summary>A leaderboard packs a weapon's power, its parts' codes and its level into one number.</summary>
    const int PowerLimit = 100_000;

    public void Run()
    {
        check.RequireRows<EquipEntity>(MidAutumn._equips);
        CheckStarter(FixedIds.StarterHead, PartSubtype.Head);
        CheckStarter(FixedIds.StarterTail, PartSubtype.Tail);
        HashSet<string> codes = [];
        foreach (var row in check.Rows<EquipEntity>())
        {
            CheckPart(row);
            row["Full_Name"].Require(codes.Add(row["Full_Name"].Text), "is another part's too");
        }
        CheckStrengthening();
        CheckAdvancing();
        CheckPool();
        CheckPower();
    }

    /// <summary>
    /// A missing setting and an unreadable one both give 0, with no fault recorded here.
    /// </summary>
    float Setting(string key) =>
        float.TryParse(check.Tables.Find<ConfigEntity>(key)?.value, out float value) ? value : 0;

    void CheckStarter(string id, PartSubtype side) =>
        check.Require<EquipEntity>(
            check.Tables.Find<EquipEntity>(id) is { Type: 0 } part && part.Subtype == (int)side,
            $"A new account needs {id}, of Type 0 and Subtype {(int)side}."
        );

    void CheckPart(Row<EquipEntity> row)
    {
        // Some cells, such as those of the shop, may name either a part or goods, and an id in
        // both tables would leave open which is meant.
        row["ID"].Require(check.Tables.Find<GoodsEntity>(row.Value.ID) is null, "is also a goods id");
        row["Type"].Integer(0, Types - 1);
        row["Subtype"].Integer((int)PartSubtype.Tail, (int)PartSubtype.Head);
        row["Quality"].Integer(1, TopQuality);
        row["Name"].NamesText();
        // A weapon is called by its tail's name and then its head's, run together.
        if (check.Tables.Find<LanguageEntity>(row.Value.Name)?.chinese_simple is { } name)
            row["Name"]
                .Require(
                    name != "" && name.EnumerateRunes().All(Rune.IsLetter),
                    $"names '{name}', which joins the other part's name into the weapon's, so it may hold only letters"
                );
        row["Des"].NamesText();
        // The code is also the id of a text, so it has to pass both rules. That no two parts share
        // one is checked in Run, which sees all rows.
        row["Full_Name"]
            .Require(row.Value.Full_Name is { Length: 4 } code && code.All(char.IsAsciiDigit), "is not four digits")
            .NamesText();
        row.Require(
            Config.AttributeNames.Any(attribute => row[attribute].Integer() > 0),
            "A part needs a base attribute above 0."
        );

        // Groups stand between "|" and their members between ";". A Talent of "a;b|c" has groups
        // of 2 and 1, so "3;1|5" fits as weights and "3|1;5" doesn't.
        var talents = row["Talent"].Split('|').ConvertAll(group => group.Items);
        var weights = row["Talent_Weight"].Split('|').ConvertAll(group => group.Items);
        row["Talent_Weight"]
            .Require(
                talents.Select(group => group.Count).SequenceEqual(weights.Select(group => group.Count)),
                "is not shaped like Talent"
            );
        talents.ForEach(group => group.ForEach(talent => talent.Names<SkillEntity>()));
        weights.ForEach(group => group.ForEach(weight => weight.Integer(least: 0)));
    }

    void CheckStrengthening()
    {
        // Catches an empty table, for which the loop below would have nothing to report.
        check.RequireRows<EquipStrengthEntity>("1");
        int sum = 0;
        foreach (var (index, row) in check.Rows<EquipStrengthEntity>().OrderBy(row => row.Value.Level).Index())
        {
            // The index counts from 0 and the levels from 1. A repeated level shows as well: in 1,
            // 2, 2 the third row should be 3.
            row["Level"].Require(row.Value.Level == index + 1, "leaves a gap: levels count from 1");
            // Each Sum_Exp includes its own row: Exp of 10 and 20 needs sums of 10 and 30.
            sum += row["Exp"].Integer(least: 0);
            row["Sum_Exp"].Require(row.Value.Sum_Exp == sum, $"is not the running sum, {sum}");
        }
    }

    void CheckAdvancing()
    {
        check.RequireRows<EquipStageEntity>("0");
        int score = 0;
        foreach (var (index, row) in check.Rows<EquipStageEntity>().OrderBy(row => row.Value.Level).Index())
        {
            row["Level"].Require(row.Value.Level == index, "leaves a gap: levels count from 0");
            // Each score is the least for the next, so scores may stay level but not fall. For
            // level 0 both bounds are 0, so the ladder has to start there.
            score = row["stage_score"].Integer(score, index == 0 ? 0 : PowerLimit);
            row["maximum_downgrade"].Integer(0, Math.Max(index, 1));
        }
    }

    void CheckPool()
    {
        foreach (var row in check.Rows<JuBaoEntity>())
        {
            var entry = row.Value;
            row["weight"].Weight();
            // The division is whole: Types 0 to 2 belong to tab 0 and Types 3 to 5 to tab 1.
            row["Sort"].Require(entry.Sort == entry.Type / (Types / 2), "is not the tab of its Type");
            if (row["ID"].Filled().Names<EquipEntity>() is { } part)
                row.Require(
                    (part.Type, part.Subtype, part.Quality) == (entry.Type, entry.Subtype, entry.Quality),
                    "Type, Subtype or Quality differs from the part's."
                );
        }
        // Both rules must hold for each pairing of Type and Subtype, and one row may satisfy both.
        for (int type = 0; type < Types; type++)
            foreach (var side in Enum.GetValues<PartSubtype>())
            {
                var rows = check
                    .Tables.Rows<JuBaoEntity>()
                    .Where(row => row.Type == type && row.Subtype == (int)side)
                    .ToList();
                string which = $"Type {type}, Subtype {(int)side}";
                check.Require<JuBaoEntity>(
                    rows.Any(row => row.Water_level <= 0),
                    $"{which} has no row that is open from the first draw."
                );
                check.Require<JuBaoEntity>(
                    rows.Any(row => row.Quality == TopQuality && row.Water_level <= Setting("Guaranteed")),
                    $"{which} has no row of quality {TopQuality} for the guaranteed draw."
                );
            }
    }

    void CheckPower()
    {
        // The number of rows serves as the top level, which holds because CheckStrengthening
        // demands levels from 1 without a gap.
        int topLevel = check.Tables.Rows<EquipStrengthEntity>().Count();
        int advanced = check.Tables.Rows<EquipStageEntity>().Select(row => row.stage_score).DefaultIfEmpty().Max();
        foreach (var type in check.Tables.Rows<EquipEntity>().GroupBy(part => part.Type))
        {
            // A weapon takes one part of each Subtype, so the best of each are added to the best
            // advancing score. Parts of 60,000 and 35,000 with a score of 5,000 make 100,000,
            // which is already too much.
            float power =
                advanced + type.GroupBy(part => part.Subtype).Sum(side => side.Max(part => BestPower(part, topLevel)));
            check.Require<EquipEntity>(
                power < PowerLimit,
                $"A weapon of Type {type.Key} can reach the power {power:0}; the leaderboards hold less than {PowerLimit}."
            );
        }
    }

    float BestPower(EquipEntity part, int level)
    {
        float attributes = Config
            .AttributeNames.Select((name, index) => Setting(name + "_coefficient") * part.ValueAt(index, level))
            .Sum();
        // Only the best talent of each group counts: scores of 5 and 8 in one group and 3 in
        // another make 11. An unknown skill or an empty group adds 0.
        float talents = (part.Talent ?? "")
            .Split('|')
            .Sum(group =>
                group.Items().Select(id => check.Tables.Find<SkillEntity>(id)?.Score ?? 0).DefaultIfEmpty().Max()
            );
        // Quality counts from 1 and the names from 0. ElementAtOrDefault gives null for a quality
        // out of range instead of throwing, as CheckPart has reported it by now. The coefficient
        // scales the attributes only, not the talents.
        return talents
            + Setting(Config.QualityNames.ElementAtOrDefault(part.Quality - 1) + "_coefficient") * attributes;
    }
}
