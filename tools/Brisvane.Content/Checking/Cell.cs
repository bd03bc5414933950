/*
 * Carries one text together with its row and column, so that a fault found in it, or in a piece of
 * it, can be placed. The checks record a fault and still give back something usable, be it the
 * cell itself, a 0, a null or a shorter list, so that they chain and the caller goes on. Since
 * empty text mostly passes, a caller that needs a value puts Filled into the chain. Names and
 * Lists follow ids into other tables, and Drops and AccountDrops build on them to judge what a
 * reward can give.
 */
using System.Globalization;

namespace Brisvane.Content;

/// <summary>A cell under examination, or a piece of one. An empty cell passes every check but <see cref="Filled"/>.</summary>
sealed record Cell(Checker Check, object Row, string Column, string Text)
{
    /// <summary>Every weighted pick gives its first entry one point more, which only large weights hide.</summary>
    const int LeastWeight = 10;

    public bool IsSet => Text != "";

    /// <summary>The elements of a ";" list.</summary>
    public List<Cell> Items =>
        IsSet ? Split(';').ConvertAll(item => item.Require(item.IsSet, "has an empty element")) : [];

    /// <summary>
    /// Gives at least one piece, because an empty text splits into one empty piece; callers take
    /// element 0 on the strength of that. The pieces keep the row and column.
    /// </summary>
    public List<Cell> Split(char separator) => [.. Text.Split(separator).Select(piece => this with { Text = piece })];

    public Cell Require(bool holds, string reason)
    {
        // The cell comes back either way, so later links of a chain still run and one cell can
        // collect several faults.
        if (!holds)
            Check.Faults.Add(new(Check.Tables.PlaceOf(Row), $"{Column} {reason}."));
        return this;
    }

    public Cell Filled() => Require(IsSet, "is empty");

    public Cell OneOf(params IEnumerable<string> allowed) =>
        Require(!IsSet || allowed.Contains(Text), $"is '{Text}', not one of {string.Join(", ", allowed)}");

    /// <summary>Exactly so many pieces, none of them empty; with another count, all come back empty.</summary>
    public List<Cell> Pieces(char separator, int count)
    {
        // With a count of 2, "3;5" fits, while "3;" is reported for its empty second piece and
        // comes back as two empty cells. Callers can therefore index up to the count without a
        // test of their own, and the empty pieces cause no further faults.
        var pieces = Split(separator);
        bool fits = pieces.Count == count && pieces.All(piece => piece.IsSet);
        Require(fits || !IsSet, $"is '{Text}', not {count} values with '{separator}' between them");
        return fits ? pieces : [.. Enumerable.Repeat(this with { Text = "" }, count)];
    }

    public int Integer(int least = int.MinValue, int most = int.MaxValue)
    {
        // TryParse leaves 0 when it fails, so an empty or unreadable text returns 0, also where
        // least is 1. The bounds are tested only on a parsed number, and one outside them is
        // reported but returned unchanged. A number too large for an int counts as not whole.
        bool parsed = int.TryParse(Text, out int number);
        Require(parsed || !IsSet, $"is '{Text}', not a whole number");
        Require(!parsed || number >= least, $"is {number}, below {least}");
        Require(!parsed || number <= most, $"is {number}, above {most}");
        return number;
    }

    public double Decimal()
    {
        // The invariant culture makes "1.5" read the same whatever the machine's regional settings
        // are.
        bool parsed = double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number);
        Require(parsed || !IsSet, $"is '{Text}', not a number");
        return number;
    }

    public void Weight() => Integer(LeastWeight);

    /// <summary>Two numbers, the first no greater than the second.</summary>
    public (int First, int Last) Window()
    {
        // An empty or misshapen cell gives 0 and 0, and equal ends are allowed.
        var ends = Pieces(';', 2);
        var (first, last) = (ends[0].Integer(), ends[1].Integer());
        Require(first <= last, $"is '{Text}', which ends before it starts");
        return (first, last);
    }

    public T? Names<T>()
        where T : class
    {
        // Null means that no row was found, and callers use it to skip what depends on the row. It
        // is a fault only if the cell has a text.
        var found = Check.Tables.Find<T>(Text);
        Require(found is not null || !IsSet, $"names {Text}, which is not in {Table.Of(typeof(T)).File}");
        return found;
    }

    /// <summary>
    /// Unknown ids are reported and left out, so the list can be shorter than Items.
    /// </summary>
    public List<T> Lists<T>()
        where T : class => [.. Items.Select(item => item.Names<T>()).OfType<T>()];

    public void NamesText() =>
        Filled()
            .Require(!Codes.TutorialTexts.Contains(Text), $"names {Text}, which is one of the tutorial's texts")
            .Names<LanguageEntity>();

    public void NamesGiftAndBonus()
    {
        var pieces = Pieces(';', 2);
        pieces[0].OneOf(Goods.Gifts);
        pieces[1].Integer();
    }

    public void ListsCast(int kind) =>
        Require(
            Lists<RoleEntity>().All(row => row.tpye == kind),
            $"is '{Text}', and may list only a {Codes.CastName(kind)}"
        );

    /// <summary>A result: the id of what comes next, "|", and drop groups.</summary>
    public (Cell Next, Cell Drops) Result()
    {
        // "12|7;8" gives 12 as Next and "7;8" as Drops. Without a "|" the whole text is Next and
        // Drops is empty; a third part is reported and otherwise ignored.
        var parts = Split('|');
        Require(parts.Count == 2 || !IsSet, $"is '{Text}', not an id and drop groups with '|' between them");
        return (parts[0], parts.ElementAtOrDefault(1) ?? this with { Text = "" });
    }

    /// <summary>Drop groups that are rolled together, and shown in so many places.</summary>
    public void Drops(int places)
    {
        var groups = Lists<DropGroupEntity>().ConvertAll(Outcomes);
        // The worst case: the richest outcome of each group, added up, because the groups are
        // rolled together. If one group can give 1 or 3 kinds and another gives 2, the sum is 5.
        // DefaultIfEmpty makes a group without outcomes count 0, where Max would throw.
        int Most(Func<GoodsEntity, bool> counts) =>
            groups.Sum(outcomes => outcomes.Select(goods => goods.Count(counts)).DefaultIfEmpty().Max());
        Require(Most(_ => true) <= places, $"can give more than the {places} kinds of goods that are shown");
        Require(
            Most(goods => goods.IsSkillBook) <= 1,
            "can give two skills at once, but the player is asked about only one"
        );
    }

    /// <summary>Drop groups that are rolled outside a life.</summary>
    public void AccountDrops(int places)
    {
        Drops(places);
        // Drops has already reported the unknown ids; going through Lists again would report each
        // of them twice.
        var groups = Text.Items().Select(Check.Tables.Find<DropGroupEntity>).OfType<DropGroupEntity>();
        Require(
            !groups.SelectMany(Outcomes).SelectMany(goods => goods).Any(goods => goods.IsRunGoods),
            "gives goods that exist only within a life"
        );
    }

    /// <summary>
    /// One list for each drop that the group can lead to, holding its different goods. Weights play
    /// no part, so a rare outcome counts as fully as a common one. Ids that lead to no row are left
    /// out without a fault.
    /// </summary>
    List<List<GoodsEntity>> Outcomes(DropGroupEntity group) =>
        [
            .. group
                .Slots.Select(slot => Check.Tables.Find<DropEntity>(slot.Drop))
                .OfType<DropEntity>()
                .Select(drop =>
                    drop.Slots.Select(slot => Check.Tables.Find<GoodsEntity>(slot.Item))
                        .OfType<GoodsEntity>()
                        .Distinct()
                        .ToList()
                ),
        ];
}
