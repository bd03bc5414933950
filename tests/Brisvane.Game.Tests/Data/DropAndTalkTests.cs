/*
 * Checks how drop IDs turn into goods and how talk references turn into text. The rolls are seeded
 * by the clock, so the tests set the time and work out the expected roll with a Random of the same
 * seed. The seeds differ: a chance inside a drop uses webTime in seconds, a group's choice of slot
 * uses the host's tick count.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class DropAndTalkTests
{
    [Fact]
    public void Groups_add_up_in_the_order_of_first_gain_and_unknown_ones_give_nothing()
    {
        using var game = Start([
            .. Drop("z", "pear", 2),
            .. Drop("y", "apple", 1),
            new DropGroupEntity
            {
                ID = "triple",
                Group1 = "z",
                quantity1 = "3",
            },
        ]);

        // "z" gives 2 pears and "triple" gives the same drop three times, 2 + 6 = 8. Pears stay in
        // front of the apple because they were gained first.
        Assert.Equal("pearx8 applex1", Tables.GetDropGoods("z", "", "unknown", "y", "triple").Listed());
        Assert.Contains("unknown", Assert.Single(game.Host.Errors));
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("0.5", 5)]
    [InlineData("0.7", 7)]
    [InlineData("0.9", 9)]
    [InlineData("0.95", 9)]
    public void A_chance_covers_one_tenth_more_than_it_reads_and_is_rolled_by_the_clock(
        string chance,
        int highestWinningRoll
    )
    {
        using var game = Start([.. Drop("d", "sure", 1)]);
        // The chance goes into the third slot by hand, beside the certain drop that the helper
        // puts in.
        var drop = Tables.dropTables["d"];
        (drop.itemID3, drop.number3, drop.Probability3) = ("maybe", "1", chance);

        for (int second = 0; second < 100; second++)
        {
            DataProcess.webTime = second;
            // A roll of 0 to 9 wins when it is not above the chance's tenths. So 0.5 wins on six
            // rolls of ten, 0 still wins on a roll of 0, and 0.95 wins on all ten.
            Assert.Equal(
                new Random(second).Next(10) <= highestWinningRoll,
                Tables.GetDropGoods("d").ContainsKey("maybe")
            );
        }
    }

    [Fact]
    public void A_group_picks_its_slot_by_the_millisecond_and_one_of_weight_zero_only_on_a_roll_of_zero()
    {
        // The weights sum to 5, so rolls run from 0 to 4. A roll of 0 already falls to the first
        // slot, 1 to 4 go to the second, and the third is out of reach.
        using var game = Start([
            new DropGroupEntity
            {
                ID = "g",
                Group1 = "first",
                weight1 = 0,
                Group2 = "second",
                weight2 = 5,
                Group3 = "third",
                weight3 = 0,
            },
        ]);
        HashSet<string?> picked = [];
        for (int i = 0; i < 50; i++)
        {
            // One millisecond changes the tick count and with it the seed of the next pick.
            game.Host.UtcNow += TimeSpan.FromMilliseconds(1);
            string expected = new Random(game.Host.TickCount).Next(5) == 0 ? "first" : "second";
            string? drop = Tables.GetDrop("g").DropID;
            Assert.Equal(expected, drop);
            picked.Add(drop);
        }
        // Guards the test itself: both slots must have come up within the 50 picks.
        Assert.Equal(2, picked.Count);
    }

    [Theory]
    [InlineData("format", "{1}遇见{0}{{}}{2}")]
    [InlineData("format|cat;dog", "狗遇见猫{}{2}")]
    [InlineData("format|cat;unknown;dog|ignored", "遇见猫{}狗")]
    [InlineData("dog", "猫")]
    [InlineData("unknown", "")]
    public void Talk_texts(string reference, string text)
    {
        // Without arguments the text comes back as written, braces and all. With them, {0} and {1}
        // are filled, {{}} becomes {}, a place without an argument stays, and an unknown argument
        // leaves a gap. "dog" by itself gives its first text, but as an argument it is picked by
        // weight, where the million on Text6 all but settles it.
        using var game = Session.WithTables(
            TableSet
                .Minimal()
                .WithText("1", "{1}遇见{0}{{}}{2}")
                .WithText("2", "猫")
                .WithText("3", "狗")
                .With(
                    new TalkStringEntity { ID = "format", Text1 = "1" },
                    new TalkStringEntity
                    {
                        ID = "cat",
                        Text1 = "2",
                        Text_Weight1 = 10,
                    },
                    new TalkStringEntity
                    {
                        ID = "dog",
                        Text1 = "2",
                        Text6 = "3",
                        Text_Weight6 = 1_000_000,
                    }
                )
        );
        Assert.Equal(text, Tables.GetEventTalkString(reference));
    }
}
