/*
 * Plays battles through a whole game session and checks what the player sees and what the account
 * and the life keep of them. A test writes its battle into a Tale, starts a Session from it, and
 * steers with Answer, Advance and taps. Rounds turns a string of marks into round rows, and Fight
 * plays a started life through to the end mark of the stage. The tests also read static state,
 * such as DataProcess and ViewManager, so a Session is disposed when its test ends.
 */
namespace Brisvane.Game.Tests;

// The fighter has strength 20, wisdom 12, constitution 30 and family 5.
public class BattleTests
{
    const string Panel = "WorldEventView/Scroll View/battlenormal";

    /// <summary>
    /// Type 1 asks for at least the number, type 2 for less than it and type 3 for exactly it. A
    /// wisdom of 12 therefore fails "less than 12", and a constitution of 30 passes "equal to 30".
    /// The second colour follows the outcome, not the comparison. Type 4 and attribute 105 have no
    /// wording, so their line is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 101, 20, "力量判断<color=#1E6E15>大于等于20</color>  当前力量为<color=#1E6E15>20</color>  判定成功")]
    [InlineData(1, 102, 13, "智慧判断<color=#1E6E15>大于等于13</color>  当前智力为<color=#8E1E33>12</color>  判定失败")]
    [InlineData(2, 102, 12, "智慧判断<color=#1E6E15>小于12</color>  当前智慧为<color=#8E1E33>12</color>  判定失败")]
    [InlineData(1, 103, 9, "体力判断<color=#1E6E15>大于等于9</color>  当前体质为<color=#1E6E15>30</color>  判定成功")]
    [InlineData(3, 103, 30, "体力判断<color=#1E6E15>等于30</color>  当前体力为<color=#1E6E15>30</color>  判定成功")]
    [InlineData(3, 101, 21, "力量判断<color=#1E6E15>等于21</color>  当前力量为<color=#8E1E33>20</color>  判定失败")]
    [InlineData(2, 101, 21, "力量判断<color=#1E6E15>小于21</color>  当前力量为<color=#1E6E15>20</color>  判定成功")]
    [InlineData(2, 104, 6, "家境判断<color=#1E6E15>小于6</color>  当前家境为<color=#1E6E15>5</color>  判定成功")]
    [InlineData(4, 101, 1, "")]
    [InlineData(1, 105, 1, "")]
    public void A_round_card_tells_of_its_check(int type, int attribute, int number, string line)
    {
        using var game = new Tale()
            .Battle([
                new()
                {
                    type = type,
                    type_value = attribute,
                    number = number,
                },
            ])
            .Start();

        // The text and the mark are read only once the life takes taps again, when the round has
        // been played out.
        game.Answer().Until(() => game.Life.TakesTap);

        Assert.Equal("\n\n回合: 1 / 1\n交手\n\n" + line, game.CardText);
        // An empty line does not end in 成功 either, so a check of unknown type or attribute is
        // expected to show the mark of a failed round.
        Assert.Equal(
            line.EndsWith("成功") ? "tip2" : "tip3",
            game.Card["tip"].Children.Single(mark => mark.Visible).Name
        );
    }

    /// <summary>
    /// The fighter's strength of 20 meets the 1 behind "+" and misses the 999 behind "-". A draw,
    /// as in "+-", is a defeat. In "+ ++" the gap is left out of the total of 3, but the two wins
    /// behind it do not count, so 1 win of 3 loses.
    /// </summary>
    [Theory]
    [InlineData("+-+", "总回合: 3  胜利回合: 2", true)]
    [InlineData("+-", "总回合: 2  胜利回合: 1", false)]
    [InlineData("+ ++", "总回合: 3  胜利回合: 1", false)]
    [InlineData("", "总回合: 0  胜利回合: 0", false)]
    public void More_rounds_won_than_lost_wins_the_battle(string rounds, string settlement, bool won)
    {
        using var game = new Tale()
            .Battle(Rounds(rounds), row => (row.victory_result, row.defeat_result) = ("7|", "8|"))
            .Aside("7")
            .Aside("8")
            .Start();

        Fight(game);

        var account = DataProcess.BaseAccountInfo;
        Assert.Equal("\n\n" + settlement, game.CardText);
        // Victory pays 5 coins and defeat 1. Both add one to the battles fought, even when there
        // was no round at all.
        Assert.Equal(
            won ? (1, 1, 0, 5) : (1, 0, 1, 1),
            (account.battleTimes, account.battleWinTimes, account.battleLoseTimes, DataProcess.GetGoodsNum(Tale.Coin))
        );
        Assert.Equal(won ? "事7" : "事8", game.TapLog().Answer().CardText);
    }

    [Fact]
    public void A_round_takes_its_time_and_ignores_taps()
    {
        using var game = new Tale().Battle(Rounds("++")).Start().Answer();
        double began = game.App.Time;

        // The log is tapped on every pass, so a tap that cut the round short would pull the
        // measured time below the lower bound.
        while (!game.Life.TakesTap)
            game.TapLog();

        // The banner, two lines of two and three characters, the blow, the recoil and the pause.
        Assert.InRange(game.App.Time - began, 1 + 0.35 + 2.7 + 0.6 + 0.5 - 0.05, 5.45);
        // The battle's own card and that of the first round. A tap that had counted would have
        // brought the second round as a third card.
        Assert.Equal(2, game.Log.Length);
    }

    [Fact]
    public void The_opponent_answers_the_blow_with_a_bubble_that_already_holds_its_line()
    {
        using var game = new Tale().Battle(Rounds("+")).Start().Answer();

        // Until stops as soon as the bubble is shown, so the label is read before a line typed out
        // letter by letter could have caught up.
        var line = game.Until(Panel + "/bg/enemytalk")[Panel + "/bg/enemytalk/Label"].Get<Label>();

        // The count must be above zero, or an empty label would pass as fully visible.
        Assert.True(line.CharacterCount > 0 && line.VisibleCharacters >= line.CharacterCount);
    }

    /// <summary>
    /// The first result names no event, the second one that has no row.
    /// </summary>
    [Theory]
    [InlineData("|")]
    [InlineData("404|")]
    public void After_a_battle_that_leads_nowhere_the_log_returns_and_the_life_goes_on(string result)
    {
        using var game = new Tale()
            .Event("1")
            .Battle(Rounds("+"), row => row.victory_result = result)
            .Years(2)
            .Start()
            .Advance();
        // While the battle is on, the card of the first era is out of the log.
        Assert.Equal(["第 2 纪年: 事2"], game.Log);

        Fight(game).Answer().Advance();

        // Index 4 is the first card after the battle: before it come the opening card, the
        // battle's card, its single round and the settlement.
        Assert.Equal(("第 1 纪年: 事1", "第 3 纪年: 事100", false), (game.Log[0], game.Log[4], game.IsShown(Panel)));
    }

    [Fact]
    public void An_achievement_won_on_the_battle_stage_waits_until_the_stage_is_gone()
    {
        using var game = new Tale().Battle(Rounds("++")).Years(1).Start();
        game.Do(() => ViewManager.Instance.AchieveClickTips("首战", ""));

        Fight(game);
        Assert.False(game.IsShown("clicktip"), "the opponent's face stays in view");

        Assert.True(game.Answer().Frames().IsShown("clicktip"));
    }

    [Fact]
    public void A_life_that_ends_in_a_battle_leaves_nothing_to_the_next()
    {
        using var game = new Tale()
            .Event("1", row => row.year_end = null)
            .Battle(Rounds("+"), row => row.death_event = "1")
            .Start()
            .Advance();

        // The answer closes the life that the battle's death_event has ended, and only then can
        // the next one begin.
        game.Answer().LiveAgain();

        Assert.Equal(["第 1 纪年: 事1"], game.Log);
        Assert.False(game.IsShown(Panel));
        // Equal sizes mean that the log has its full view back after the stage.
        Assert.Equal(game["WorldEventView/Scroll View"].Size, game["WorldEventView/Scroll View/Viewport"].Size);
    }

    [Fact]
    public void A_life_ended_between_two_rounds_leaves_no_round_to_the_next()
    {
        using var game = new Tale()
            .Event("1")
            .Battle(Rounds("++"))
            .Start(options: new() { Settings = new() { TestBuild = true } })
            .Advance()
            .Answer();
        // Taking taps again marks the pause after round one, with round two still to come. The win
        // button then ends the life there.
        game.Until(() => game.Life.TakesTap).Tap("WorldEventView/win");

        game.LiveAgain().Advance();

        Assert.Equal(["第 2 纪年: 事2"], game.Log);
    }

    [Fact]
    public void Leaving_a_battle_brings_back_no_card_of_an_earlier_life()
    {
        // The condition asks for a strength (101) of at least 50. The first life has 20 and passes
        // the battle by; the second is given exactly 50 and meets it.
        using var game = new Tale()
            .Battle(Rounds("+"), row => (row.attribute, row.victory_result) = ("101|50|99", "7|"))
            .Aside("7")
            .Years(8)
            .Start();
        while (!game.IsShown(Screens.BattleResultPop))
            game.Advance();

        game.LiveAgain(life => life.strength = 50);

        // Battle, round, settlement and event 7 make four. A card brought back from the first life
        // would raise the count.
        Assert.Equal(4, Fight(game).Answer().Log.Length);
    }

    /// <summary>"+" for a round that is won, "-" for one that is lost, and a space for a gap.</summary>
    static RoundEntity?[] Rounds(string marks) =>
        [
            .. marks.Select(mark =>
                mark == ' '
                    ? null
                    : new RoundEntity
                    {
                        type = 1,
                        type_value = 101,
                        number = mark == '+' ? 1 : 999,
                    }
            ),
        ];

    /// <summary>
    /// Starts the battle and leaves it at its end mark, with the stage still up, so a test can
    /// check the settlement before it answers.
    /// </summary>
    static Session Fight(Session game)
    {
        // Long frames make the rounds pass in fewer steps. The setting stays for the rest of the
        // session.
        game.Answer().FrameSeconds = 0.25f;
        // The condition itself taps the log, because the next round waits for a tap.
        return game.Until(() => game.TapLog().IsShown(Panel + "/bg/end"));
    }
}
