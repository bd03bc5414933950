/*
 * Tests the rules that decide what a draw gives: the two pities, the weights, the water levels,
 * and what happens when the pool can give nothing. Most of these tests run the draw loop through
 * DrawAtOnce, without its animation, and turn the results into table records. The long test keeps
 * its own copy of the counters beside the game's, uses it to tell forced draws from free ones, and
 * at the end compares both the counters and the rates.
 */
using static Brisvane.Game.Tests.GachaFixture;

namespace Brisvane.Game.Tests;

public class DrawRulesTests
{
    [Theory]
    [InlineData(false, "equipBtn")]
    [InlineData(true, "equipBtn")]
    [InlineData(true, "goodBtn")]
    public void Over_a_hundred_thousand_draws_both_pities_hold_and_the_rates_are_those_of_the_pool(
        bool bundled,
        string tab
    )
    {
        using var game = AtGacha(bundled ? TableSet.Bundled() : Tables()).Tap($"{Gacha}/bottomdi/{tab}");
        var gacha = game.Screen();
        List<EquipEntity> unforcedParts = [];
        List<EquipEntity[]> freeRolls = [];
        // Starts at 1 but goes back to 0 after a part of quality 5. With a pity of 50 the first
        // forced draw is therefore the 50th, and later the 51st after such a part.
        int sinceTop = 1;
        int towardsWeapon = 0;
        int forcedDraws = 0;

        foreach (var parts in ManyDraws(game, 100_000))
        {
            bool forced = sinceTop >= gacha.Guaranteed;
            bool whole = parts.Length == 2;
            bool top = parts.Any(part => part.Quality == 5);
            Assert.True(top || !forced, "A draw at the pity gave no part of quality 5.");
            // A draw without a weapon adds two steps, one here and one below. With a pity of 20
            // the tenth such draw in a row from zero checks 19 and the eleventh 21, so the
            // eleventh must be whole. Draws forced in this way stay out of freeRolls, which would
            // otherwise show too many weapons.
            if (++towardsWeapon >= gacha.ZhengZhuangBaoDi)
                Assert.True(whole, "A draw at the pity gave no whole weapon.");
            else
                freeRolls.Add(parts);
            if (forced)
                forcedDraws++;
            else
                unforcedParts.AddRange(parts);
            sinceTop = top ? 0 : sinceTop + 1;
            // A whole weapon clears the count only if the draw was not forced by the quality pity;
            // after a forced one the count stays where it is.
            towardsWeapon =
                !whole ? towardsWeapon + 1
                : forced ? towardsWeapon
                : 0;
        }

        var stored = DataProcess.GetJson<ChouKaInfo>(SaveKeys.DrawCounters)!;
        Assert.Equal(
            (100_000, sinceTop, towardsWeapon),
            (stored.ChouKaNumber, stored.WeiChuJinNumber, stored.ZhengZhuangBaoDiNumber)
        );
        // Without enough forced draws the pity checks in the loop would pass while testing next to
        // nothing.
        Assert.True(forcedDraws > 100, "Too few draws were forced to tell.");
        double wholeOdds = (double)gacha.WeaponWeight / (gacha.WeaponWeight + gacha.WeaponModeWeight);
        AssertShare(wholeOdds, freeRolls, parts => parts.Length == 2);

        // Each type and side comes up equally often, and shares its turn out by weight.
        var sides = EventManager
            .Instance.jubaoTables.Where(row => row.Sort == gacha.ChoukaType)
            .GroupBy(row => (row.Type, row.Subtype))
            .ToList();
        // In the small pool a tab has 3 types with 2 sides, so 6 groups. A row of quality 1 with
        // weight 85 of 100 is then expected in 0.85 / 6, about 14.2%, of the unforced parts.
        foreach (var side in sides)
        foreach (var row in side)
            AssertShare(
                (double)row.weight / side.Sum(rival => rival.weight) / sides.Count,
                unforcedParts,
                part => part.ID == row.ID
            );
    }

    [Fact]
    public void The_treasure_tab_gives_only_treasures_and_shares_the_counters()
    {
        using var game = AtGacha();
        game.DrawAtOnce(5);
        var types = game.Tap($"{Gacha}/bottomdi/goodBtn")
            .DrawAtOnce(60)
            .SelectMany(RecordsOf)
            .Select(part => part.Type);

        // The five draws of the first tab must not show up among these types, yet they do count in
        // the 65.
        Assert.Equal([3, 4, 5], types.Distinct().Order());
        Assert.Equal(65, game.Screen().ChouKaNumber.ChouKaNumber);
    }

    [Theory]
    [InlineData(50, 3, "1 1 1 5 5")] // A normal draw needs a count above the water level.
    [InlineData(3, 3, "1 1 5 5 5")] // A forced draw needs only to reach it.
    [InlineData(2, 4, "1 1 1 5 5")] // With no part of quality 5 in reach it takes another, and stays due.
    public void A_row_comes_up_only_once_its_water_level_is_passed(int topPity, int waterLevel, string qualities)
    {
        // Quality 5 outweighs quality 1 a million to one, so it comes up practically as soon as it
        // is in reach. In the first case draws 1 to 3 are not above level 3, and draw 4 is. The
        // fifth gives quality 5 again, so this count does not restart after a top part. With
        // partOdds 100 each result is a single part, as the cast below needs.
        var tables = Tables(
            row =>
                (row.weight, row.Water_level) = row.Quality switch
                {
                    1 => (1, 0),
                    4 => (0, 0),
                    _ => (1_000_000, waterLevel),
                },
            topPity,
            partOdds: 100
        );
        using var game = AtGacha(tables);

        Assert.Equal(
            qualities,
            string.Join(' ', game.DrawAtOnce(5).Cast<WeaponModeInfo>().Select(part => part.Quality))
        );
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "unknown")]
    public void A_pool_without_weight_or_records_takes_nothing_and_leaves_the_screen_usable(int weight, string idSuffix)
    {
        // The suffix changes only the ID in the pool, because the fixture makes the equipment
        // record first. The drawn ID then has no record.
        using var game = AtGacha(
            Tables(row => (row.weight, row.ID) = (weight, row.ID + idSuffix)),
            tokens: 10,
            freeDraws: 1
        );
        game.Tap($"{Gacha}/one").Tap($"{Gacha}/ten").Wait(5);

        Assert.Equal((1, 10), (DataProcess.BaseAccountInfo.FreeChouKaNumber, DataProcess.GetGoodsNum(Goods.DrawToken)));
        Assert.Equal(
            (0, false, false),
            (game.Screen().ChouKaNumber.ChouKaNumber, game.Screen().IsChouKa, game.IsShown(Results))
        );
    }

    [Fact]
    public void A_batch_that_runs_dry_shows_what_it_drew_and_gives_the_rest_back()
    {
        using var game = AtGacha(tokens: 10);
        game.Tap($"{Gacha}/ten").Until(() => game.Screen().WeaponResult.Count == 4);
        // Emptying the pool after four results makes the fifth draw fail, so six of the ten tokens
        // must come back. The crash below proves that the refund was saved as well.
        EventManager.Instance.jubaoTables.Clear();
        game.Until(Results);

        Assert.Equal(4, game.View<ChouKaResultview>(Results).WeaponParent.Count(slot => slot.Shown));
        Assert.Equal("6", game.Text($"{Gacha}/good2/TxtGuangCheng"));
        game.Crash().Restart();
        Assert.Equal(6, DataProcess.GetGoodsNum(Goods.DrawToken));
    }

    /// <summary>
    /// Gives the draws one at a time, so the caller checks a batch before the store is replaced.
    /// The count should be a multiple of 500, since a last batch is always drawn in full.
    /// </summary>
    static IEnumerable<EquipEntity[]> ManyDraws(Session game, int count)
    {
        const int Batch = 500;
        var store = LocalDataMgr.GetInstance;
        for (int drawn = 0; drawn < count; drawn += Batch)
        {
            foreach (object result in game.DrawAtOnce(Batch))
                yield return RecordsOf(result);
            // Each batch saves the whole store, which would otherwise grow to a hundred thousand parts.
            (store.GetTotalWeapon, store.GetTotalHeadWeaponMode, store.GetTotalTailWeaponMode) = (new(), new(), new());
        }
    }

    static void AssertShare<T>(double expected, List<T> sample, Func<T, bool> counts)
    {
        // Four standard deviations of a share. For an expected 0.9 over 10,000 samples one is
        // 0.003, so anything from 0.888 to 0.912 passes.
        double fourSigma = 4 * Math.Sqrt(expected * (1 - expected) / sample.Count);
        Assert.InRange((double)sample.Count(counts) / sample.Count, expected - fourSigma, expected + fourSigma);
    }
}
