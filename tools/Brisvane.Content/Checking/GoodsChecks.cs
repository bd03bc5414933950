/*
 * Validates the goods table and the tables that lean on it: drop groups, drops, buffs and album
 * cards. Run first demands the rows that the code knows by fixed ID, then walks each table and
 * passes its rows to the matching check. Nothing is returned; findings go through the checker and
 * the rows and cells it hands out. Rows are judged one by one, except for cards, where the order
 * of the table counts too.
 */
namespace Brisvane.Content;

/// <summary>Goods, drops, buffs and album cards.</summary>
sealed class GoodsChecks(Checker check)
{
    public void Run()
    {
        // The loop below sees only rows that exist, so a missing gift or attribute would go
        // unnoticed without this demand.
        check.RequireRows<GoodsEntity>([.. Goods.Attributes, .. Goods.Gifts]);
        check.RequireRows<GoodsEntity>(
            Goods.VideoPass,
            Goods.DrawToken,
            Goods.StrengthStone,
            Goods.SplitStone,
            Goods.AdvanceStone,
            Goods.ProtectionStone
        );
        foreach (var row in check.Rows<GoodsEntity>())
            CheckGoods(row);
        foreach (var row in check.Rows<DropGroupEntity>())
        foreach (var (drop, slot) in row.Weighted("Group", "weight", slots: 6))
        {
            // The slot number ties the cells together: a drop in slot 3 needs its amount in
            // quantity3.
            drop.Names<DropEntity>();
            row[$"quantity{slot}"].Filled().Integer();
        }
        foreach (var row in check.Rows<DropEntity>())
            CheckDrop(row);
        foreach (var row in check.Rows<SkillEntity>())
            CheckBuff(row);
        CheckCards();
    }

    static void CheckGoods(Row<GoodsEntity> row)
    {
        var goods = row.Value;
        row["name"].NamesText();
        row["des"].NamesText();
        row["quality"].Integer(1, 5);
        row["stack"].Integer(least: 1);
        row["use"].Drops(Places.UsedItem);
        row["use_buff"].Lists<SkillEntity>();
        if (Goods.Gifts.Contains(goods.ID))
            row["Favorability_EXP"].Filled().Integer(least: 1);
        if (goods.ID == Goods.StrengthStone)
            row["Equip_Exp"].Filled().Integer(least: 1);
        if (goods.IsSkillBook)
            row["ID"].Names<JobSkillEntity>();
        if (goods.IsCard)
            row["ID"].Names<jikaEntity>();
        // One-way rule: attributes and skill books must be run goods, but run goods may be
        // something else.
        row.Require(
            goods.IsRunGoods || !(goods.IsSkillBook || Goods.Attributes.Contains(goods.ID)),
            "Attributes and books count only as class_type 1."
        );
    }

    static void CheckDrop(Row<DropEntity> row)
    {
        row["itemID1"].Filled();
        for (int slot = 1; slot <= row.Value.Slots.Length; slot++)
        {
            // Only a slot that names known goods owes a number and a chance, so later slots may
            // stay empty. The first may not, as demanded above.
            if (row[$"itemID{slot}"].Names<GoodsEntity>() is null)
                continue;
            row[$"number{slot}"].Filled().Integer();
            var chance = row[$"Probability{slot}"].Filled();
            // Rounding clears the noise of binary fractions before the whole-number test. A chance
            // of 0.3 gives 3 and passes; 0.25 gives 2.5 and 1.2 gives 12, and both are reported.
            double tenths = Math.Round(chance.Decimal() * 10, 6);
            chance.Require(
                tenths is >= 0 and <= 10 && double.IsInteger(tenths),
                $"is {chance.Text}, but chances work in tenths from 0 to 1"
            );
        }
    }

    static void CheckBuff(Row<SkillEntity> row)
    {
        row["skill_des"].NamesText();
        row["effective_scene"].Integer(GameType.Story, GameType.Everywhere);
        if (row["var_type1"].Filled().OneOf("1", "2").Text == "1")
            row["value"].Filled().Integer();
        else
            row["value"].Filled().Decimal();
        // A semicolon marks a window of two bounds; without one the cell is a single number, 0 or
        // more.
        if (row["continued_year"].Text.Contains(';'))
            row["continued_year"].Window();
        else
            row["continued_year"].Integer(least: 0);

        var kind = (SkillKind)row["type"].Integer((int)SkillKind.Attribute, (int)SkillKind.Energy);
        if (kind == SkillKind.Attribute)
            row["sub_type"].OneOf(Goods.Attributes);
        if (kind == SkillKind.Skill)
            row["sub_type"].Names<JobSkillEntity>();
    }

    void CheckCards()
    {
        bool metFreeCard = false;
        foreach (var row in check.Rows<jikaEntity>())
        {
            // An ID that finds no goods gives null, which passes this pattern, so only goods that
            // exist and are no card are reported here.
            row["ID"]
                .Require(row["ID"].Names<GoodsEntity>() is not { IsCard: false }, "names goods that are not of type 7");
            row["name"].NamesText();
            row["des"].NamesText();
            row["clue"].NamesText();
            row["partner_require"].ListsCast(RoleType.Companion);
            var carried = row["item_require"].Lists<GoodsEntity>();
            row["item_require"]
                .Require(carried.All(goods => goods.IsTravelItem), "lists goods that cannot be taken on a travel");

            // A card without companion and item requirements fits every travel. For the order
            // free, companion-bound, free, the second card is reported and the third passes.
            bool isFree = !row["partner_require"].IsSet && !row["item_require"].IsSet;
            row.Require(
                isFree || !metFreeCard,
                "A travel brings the first card that fits, so cards with requirements stand first."
            );
            metFreeCard |= isFree;
        }
    }
}
