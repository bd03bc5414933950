/*
 * Checks cards with options: what an answer, a countdown or a death lets the player do next, and
 * how drops are paid and shown. A result string holds the next event before the bar and the drop
 * bags after it, parted by semicolons. The tests write such strings into a Tale, play it in a
 * Session, and compare the log, the goods and the buttons. Roll stands in for chance where a
 * weighted result is picked without a session.
 */
namespace Brisvane.Game.Tests;

public class ChoiceTests
{
    [Fact]
    public void A_choice_holds_the_life_then_pays_and_jumps_once()
    {
        var tale = new Tale();
        using var game = tale.Choice("8|", $"7|{tale.Drop((Goods.Strength, -2), (Tale.Coin, 3))}")
            .Aside("7")
            .Aside("8")
            .Start();
        // Kept in a variable because game.Card is another card once the answer has jumped to event
        // 7.
        var card = game.Card;
        // The wait outlasts the opening pause, so it is the open choice that holds the log at one
        // card.
        Assert.Single(game.Wait(3).TapLog().Log);

        // Both buttons are tapped again after the answer. A second payment would leave a strength
        // of 16 and 6 coins instead of 18 and 3.
        game.Answer(2).Tap(card["btn_parent/btn1"]).Tap(card["btn_parent/btn2"]);

        Assert.Equal(["第 1 纪年: 事1", "事7"], game.Log);
        Assert.Equal(("力量：18", 3), (game.Strength, DataProcess.GetGoodsNum(Tale.Coin)));
        Assert.Equal("力量-2", card.Get<Label>("rewards1/rewardicon1/Label").Text);
        // The option that was passed over turns grey, while the chosen one, here the second, keeps
        // its look.
        Assert.Equal(
            [Material.Grey, null],
            card["btn_parent"].Children.Select(button => button.Get<Picture>().Material)
        );
    }

    [Fact]
    public void A_mouse_that_rests_on_a_spent_option_goes_on_with_the_life()
    {
        using var game = new Tale().Choice("|").Years(1).Start().Wait(2).Answer().Wait(1);

        // The tap goes to a place on the screen and not to the button, so it shows that a spent
        // option lets it through to the log.
        game.TapAt(game.Card["btn_parent/btn1"].WorldCentre);

        Assert.Equal("第 2 纪年: 事100", game.CardText);
    }

    /// <summary>
    /// Event 7 exists, "|" names no event and 404 has no row. The last two have to fall back to the
    /// next era, whether the result comes from an answer or from the countdown.
    /// </summary>
    [Theory]
    [InlineData("7", false, "事7")]
    [InlineData("|", false, "第 2 纪年: 事100")]
    [InlineData("404|", false, "第 2 纪年: 事100")]
    [InlineData("7", true, "事7")]
    [InlineData("|", true, "第 2 纪年: 事100")]
    [InlineData("404|", true, "第 2 纪年: 事100")]
    public void No_result_freezes_the_life(string result, bool byCountdown, string secondCard)
    {
        // The same result goes to the option and to the lapse of the countdown, so one row can
        // serve both ways.
        using var game = new Tale()
            .Choice(result, adjust: row => (row.countdown, row.unselected_result) = ("3", result))
            .Aside("7")
            .Years(2)
            .Start();

        (byCountdown ? game.Wait(3.1) : game.Answer()).Advance();

        Assert.Equal(secondCard, game.Log[1]);
    }

    [Fact]
    public void A_countdown_without_a_result_draws_the_next_event_within_the_era()
    {
        using var game = new Tale().Choice("", adjust: row => row.countdown = "10").Years(1).Start();
        var card = game.Card;
        // Start has already used 0.02 s of the ten.
        Assert.Equal("9.98s", card.Get<Label>("loading/loadingText").Text);

        game.Wait(10.1);

        // The second card has no header because the era has not ended.
        Assert.Equal(["第 1 纪年: 事1", "事100"], game.Log);
        Assert.Equal("0.00s", card.Get<Label>("loading/loadingText").Text);
        Assert.All(card.All<Button>(), button => Assert.False(button.Interactable));
    }

    [Fact]
    public void A_death_card_offers_only_the_end_however_long_its_countdown_has_run()
    {
        using var game = new Tale()
            .Choice("", adjust: row => (row.countdown, row.death_event) = ("2", "1"))
            .Years(1)
            .Start();

        // Five seconds outlast the countdown of two, and the tap that follows must not draw the
        // next event.
        game.Wait(5).TapLog();

        Assert.Equal(["第 1 纪年: 事1"], game.Log);
        Assert.Equal(
            ["纪年结束"],
            game.Card.All<Button>()
                .Where(button => button.IsLive)
                .Select(button => button.Node.Get<Label>("Label").Text)
        );
        Assert.True(game.Answer().IsShown(Screens.BattleResultPop));
    }

    [Fact]
    public void Twelve_goods_are_all_granted_and_ten_are_shown()
    {
        var tale = new Tale();
        var goods = Enumerable.Range(700, 12).Select(id => (Id: $"{id}", Count: 1)).ToArray();
        foreach (var (id, _) in goods)
            tale.Item(id, "物" + id);
        // The twelve goods come in two bags of six, so the limit of ten icons falls inside the
        // second bag.
        using var game = tale.Choice($"|{tale.Drop(goods[..6])};{tale.Drop(goods[6..])}").Start().Answer();

        Assert.Equal(goods[..10].Select(each => $"物{each.Id}+1"), game.Drops);
        // With one of each good, a sum of 12 shows that the two without an icon were paid as well,
        // and that nothing else was.
        Assert.Equal(12, GameData._bagInfo.Values.Sum());
    }

    /// <summary>
    /// Weights are taken off the roll in order until nothing is left. With 50 and 50, a roll of 50
    /// is used up by the first, while 51 leaves 1 for the second. With 0, 0 and 10, a roll of 0 is
    /// used up at once by the first, and 1 goes on to the third.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0, 0, 1)]
    [InlineData(50, 50, 0, 50, 1)]
    [InlineData(50, 50, 0, 51, 2)]
    [InlineData(50, 50, 0, 99, 2)]
    [InlineData(0, 0, 10, 0, 1)]
    [InlineData(0, 0, 10, 1, 3)]
    [InlineData(0, 0, 10, 9, 3)]
    public void An_option_result_is_the_first_whose_weights_use_up_the_roll(
        int first,
        int second,
        int third,
        int roll,
        int result
    )
    {
        var option = new OptionEntity
        {
            Result_result1 = "1",
            Result_Weight1 = first,
            Result_result2 = "2",
            Result_Weight2 = second,
            Result_result3 = "3",
            Result_Weight3 = third,
        };

        Assert.Equal(
            $"{result}",
            option.Results.PickByWeight(each => each.Weight, new Roll(roll, first + second + third)).Result
        );
    }

    /// <summary>
    /// A row of drops holds five.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_sixth_good_opens_the_second_row_of_drops(int kinds, bool secondRow)
    {
        var tale = new Tale();
        var goods = Enumerable.Range(700, kinds).Select(id => ($"{id}", 1)).ToArray();
        foreach (var (id, _) in goods)
            tale.Item(id, "物" + id);
        using var game = tale.Event("1", row => row.drop_bag = tale.Drop(goods)).Start();

        Assert.Equal((kinds, secondRow), (game.Drops.Length, game.Card["rewards2"].Shown));
    }

    [Fact]
    public void A_death_card_with_drops_pays_them_and_offers_only_the_end()
    {
        var tale = new Tale();
        using var game = tale.Event("1", row => (row.drop_bag, row.death_event) = (tale.Drop((Tale.Coin, 3)), "1"))
            .Years(1)
            .Start();

        // The drops are paid when the card appears, before the end is pressed.
        Assert.Equal(["光辰+3"], game.Drops);
        Assert.Equal(3, DataProcess.GetGoodsNum(Tale.Coin));
        Assert.Equal(
            ["纪年结束"],
            game.Card.All<Button>()
                .Where(button => button.IsLive)
                .Select(button => button.Node.Get<Label>("Label").Text)
        );
    }

    [Fact]
    public void A_declined_skill_book_leaves_its_slot()
    {
        // The item and the skill share the ID 800, which ties the book to what it teaches.
        var tale = new Tale()
            .Item("800", "棋艺", row => row.type = 3)
            .With(new JobSkillEntity { ID = "800", name_text = "棋艺" });
        using var game = tale.Event("1", row => row.drop_bag = tale.Drop(("800", 5))).Start();
        const string slot = "WorldEventView/top/topgrid/roleskill1/Label";

        // The slot shows the skill while the question is still open, and gets its own caption back
        // when the offer is declined.
        Assert.Equal("棋艺 5", game.Text(slot));
        Assert.Equal("第四技能槽位", game.Wait(0.4).Tap("alert/view/cancel").Text(slot));
    }

    /// <summary>Gives one roll, and checks the range that it is drawn from.</summary>
    sealed class Roll(int value, int range) : Random
    {
        /// <summary>
        /// The check sits inside the draw, so a picker that asks for another range than the sum of
        /// the weights fails here. Only this overload is replaced.
        /// </summary>
        public override int Next(int maxValue)
        {
            Assert.Equal(range, maxValue);
            return value;
        }
    }
}
