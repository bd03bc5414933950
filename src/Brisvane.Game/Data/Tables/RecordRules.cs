/*
 * Turns the raw columns of table rows into named tests, computed values and lists, through
 * extension members on the row classes. Nothing is cached: each access reads the row's current
 * fields, and each list property builds a new collection. Numbered columns keep their order, so
 * index 0 stands for column 1, except in a gift's contents, where blank slots are dropped.
 */
namespace Brisvane.Game;

/// <summary>The id of a round's check, and the language ids of its three texts.</summary>
public sealed record BattleRound(string? Id, string? Title, string? RoleLine, string? EnemyLine);

/// <summary>A world event's <c>Type</c>.</summary>
public static class EventKind
{
    /// <summary>
    /// These numbers are the codes written in the event table, so changing one reclassifies
    /// existing rows.
    /// </summary>
    public const int Narrative = 1;
    public const int Choice = 2;
    public const int Battle = 3;
    public const int MiniGame = 4;
}

/// <summary>What the rows' codes mean, and their numbered columns as lists.</summary>
public static class RecordRules
{
    /// <summary>
    /// With a stack of "99", Capped turns 120 into 99 and leaves 40 alone; with no stack, 120 stays
    /// 120. Only the upper end is limited, so a negative count passes through.
    /// </summary>
    extension(GoodsEntity goods)
    {
        public bool IsRunGoods => goods.class_type == 1;
        public bool IsSkillBook => goods.type == 3;
        public bool IsCard => goods.type == 7;
        // The column is text, so the match is exact: a JSON number 5 is read as "5" and matches,
        // while "05" or null does not.
        public bool IsTravelItem => goods.subtype == "5";
        public bool IsListedInBag => goods.bag_on == "1";
        public bool CanBeDestroyed => goods.destroy == "1";

        /// <summary>A count, cut down to the most that can be held.</summary>
        public int Capped(int count) => goods.stack.IsSet() ? Math.Min(count, goods.stack.AsInt()) : count;
    }

    /// <summary>
    /// ValueAt counts growth from level 1, which gives the bare base value. A strength of 10 with a
    /// growth of 2.5 gives 2.5 * 4 + 10 = 20 at level 5.
    /// </summary>
    extension(EquipEntity part)
    {
        public bool IsTail => part.Subtype == 1;

        /// <summary>Its tail has no picture: it is a material that fills a shape given by the head.</summary>
        public bool IsMagic => part.Type == 3;

        /// <summary>An attribute at a strengthen level, unrounded; 0 for an index outside 0 to 3.</summary>
        public float ValueAt(int index, int level) =>
            index switch
            {
                0 => part.strength_Growth * (level - 1) + part.strength,
                1 => part.wisdom_Growth * (level - 1) + part.wisdom,
                2 => part.physique_Growth * (level - 1) + part.physique,
                3 => part.family_Growth * (level - 1) + part.family,
                _ => 0,
            };
    }

    extension(Data_Event_table worldEvent)
    {
        // Only the exact text "1" counts, unlike must_trigger, where even "0" means yes.
        public bool EndsLife => worldEvent.death_event == "1";
    }

    extension(SkillEntity skill)
    {
        // Any other code makes both this and IsMultiplier false, so neither can stand for the
        // opposite of the other.
        public bool IsFlat => skill.var_type1 == "1";
        public bool IsMultiplier => skill.var_type1 == "2";
    }

    extension(ShopEntity offer)
    {
        public bool IsRandom => offer.type == ShopType.Random;
    }

    extension(TalkStringEntity t)
    {
        // Blank alternatives stay in the array, and a weight missing from the row is 0.
        public (string? Text, int Weight)[] Alternatives =>
            [
                (t.Text1, t.Text_Weight1),
                (t.Text2, t.Text_Weight2),
                (t.Text3, t.Text_Weight3),
                (t.Text4, t.Text_Weight4),
                (t.Text5, t.Text_Weight5),
                (t.Text6, t.Text_Weight6),
            ];
    }

    extension(DropGroupEntity g)
    {
        // The quantity stays text here, while the weight is already a number.
        public (string? Drop, string? Quantity, int Weight)[] Slots =>
            [
                (g.Group1, g.quantity1, g.weight1),
                (g.Group2, g.quantity2, g.weight2),
                (g.Group3, g.quantity3, g.weight3),
                (g.Group4, g.quantity4, g.weight4),
                (g.Group5, g.quantity5, g.weight5),
                (g.Group6, g.quantity6, g.weight6),
            ];
    }

    extension(DropEntity d)
    {
        // The chance is text and belongs to its slot alone, unlike the weights of a drop group.
        public (string? Item, string? Number, string? Chance)[] Slots =>
            [
                (d.itemID1, d.number1, d.Probability1),
                (d.itemID2, d.number2, d.Probability2),
                (d.itemID3, d.number3, d.Probability3),
                (d.itemID4, d.number4, d.Probability4),
                (d.itemID5, d.number5, d.Probability5),
                (d.itemID6, d.number6, d.Probability6),
            ];
    }

    extension(OptionEntity o)
    {
        public (string? Result, int Weight)[] Results =>
            [
                (o.Result_result1, o.Result_Weight1),
                (o.Result_result2, o.Result_Weight2),
                (o.Result_result3, o.Result_Weight3),
            ];
    }

    /// <summary>
    /// The first round's text field begins with a capital R and the others do not. RowReader
    /// matches column names to fields by exact case, so renaming one would leave it unfilled.
    /// </summary>
    extension(BattleEntity b)
    {
        /// <summary>All nine rounds, the empty ones too.</summary>
        public BattleRound[] Rounds =>
            [
                new(b.roundID1, b.Round_text1, b.Dialog_text1, b.DialogNPC_text1),
                new(b.roundID2, b.round_text2, b.Dialog_text2, b.DialogNPC_text2),
                new(b.roundID3, b.round_text3, b.Dialog_text3, b.DialogNPC_text3),
                new(b.roundID4, b.round_text4, b.Dialog_text4, b.DialogNPC_text4),
                new(b.roundID5, b.round_text5, b.Dialog_text5, b.DialogNPC_text5),
                new(b.roundID6, b.round_text6, b.Dialog_text6, b.DialogNPC_text6),
                new(b.roundID7, b.round_text7, b.Dialog_text7, b.DialogNPC_text7),
                new(b.roundID8, b.round_text8, b.Dialog_text8, b.DialogNPC_text8),
                new(b.roundID9, b.round_text9, b.Dialog_text9, b.DialogNPC_text9),
            ];

        // Index 0 is round 1, and rounds without an id keep their place.
        public string?[] RoundIds => [.. b.Rounds.Select(round => round.Id)];
    }

    extension(GiftEntity pack)
    {
        // Slots without an item are left out before their number is converted. With only item1 and
        // item3 set, the list has two entries and item3 is at index 1.
        public List<GoodIcon> Contents =>
            [
                .. new[] { (pack.item1, pack.number1), (pack.item2, pack.number2), (pack.item3, pack.number3) }
                    .Where(slot => slot.Item1.IsSet())
                    .Select(slot => new GoodIcon(slot.Item1!, slot.Item2.AsInt())),
            ];
    }
}
