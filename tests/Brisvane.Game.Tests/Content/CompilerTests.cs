/*
 * Compiles short YAML stories and plays the result, checking that what a writer puts down becomes
 * the cards, odds, gains and conditions the game acts on. The playing tests load a story through
 * Stories.Live, set the shared Life to the state they need and draw through Tables, handing the
 * last card back to reach its follow-ups. The test of mistakes stops at the compiler and reads its
 * faults instead.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class CompilerTests
{
    /// <summary>
    /// With no card before it, a draw passes "0" as the previous ID and so looks at the era's own
    /// cards.
    /// </summary>
    static Data_Event_table? Draw(Data_Event_table? after = null) => Tables.GetEvent(after?.ID ?? "0", "0", Life);

    static string Text(Data_Event_table? card) => Tables.GetEventTalkString(card!.event_text!);

    /// <summary>
    /// A result reads as a card ID, a bar and a drop ID, so the part before the bar is looked up as
    /// a card.
    /// </summary>
    static Data_Event_table Jump(string? result) => Tables.GetSpecialEvent(result!.Split('|')[0])!;

    [Fact]
    public void A_choice_leads_to_its_cards_and_is_remembered_eras_later()
    {
        using var game = Stories.Live(
            """
            flags: { 20001: 人情 }
            events:
              20001 夜渡:
                when: 1
                text: 有人拍门。
                countdown: 8
                options:
                  开门: 他谢了你。 | 力量+3 家境-2 人情
                  装睡:
                    - 70% | 他走了。 | stay
                    - 体质+1 -> 破门
                timeout: -> 破门
              20002 破门: 门倒了。 | death
              20003: 30- 人情 | 他回来了。
              20004: after=夜渡 | 次日天晴。
            """
        );

        var choice = Draw()!;
        var (open, sleep) = (Tables.optionTables[choice.option_ID1!], Tables.optionTables[choice.option_ID2!]);
        Assert.Equal(("有人拍门。", "开门"), (Text(choice), Tables.GetEventTalkString($"{open.OptionText}")));
        // 70% becomes a weight of 700, and the outcome written without a percentage takes the 300
        // that are left of 1000.
        Assert.Equal((700, 300, ""), (sleep.Result_Weight1, sleep.Result_Weight2, Jump(sleep.Result_result1).year_end));
        // An outcome that jumps to a named card carries its gain behind the bar, while 开门 keeps
        // its gains in the drop bag of the card it leads to.
        Assert.Equal("103x1", Tables.GetDropGoods([sleep.Result_result2!.Split('|')[1]]).Listed());
        Assert.Equal(("8", "1"), (choice.countdown, Jump(choice.unselected_result).death_event));

        var thanks = Jump(open.Result_result1);
        var gains = Tables.GetDropGoods([thanks.drop_bag!]);
        Assert.Equal(("1", "101x3 104x-2 20001x1"), (thanks.year_end, gains.Listed()));
        Assert.Equal("次日天晴。", Text(Draw(thanks)));

        // Drawing and jumping pay nothing into the bag, so at era 30 the card 20003 still lacks
        // its 人情 and appears after the gains are added by hand.
        Life.year = 30;
        Assert.Null(Draw());
        GameData.AddGoods(gains);
        Assert.Equal("他回来了。", Text(Draw()));
    }

    [Theory]
    [InlineData(50, "大胜。")]
    [InlineData(49, "小胜。")]
    [InlineData(9, "败了。")]
    public void A_next_list_takes_the_first_card_that_fits_wherever_it_is_written(int strength, string outcome)
    {
        using var game = Stories.Live(
            """
            events:
              20001 小胜: 力量>9 | 小胜。
              20002:
                when: 1
                text: 交手。
                next: [-> 大胜, -> 小胜, 败了。]
              20003 大胜: 力量>=50 | 大胜。
            """
        );
        // At 50 both 大胜 and 小胜 fit, and 大胜 wins because the next list names it first, although 小胜
        // has the lower ID and stands earlier in the file. At 49 the first condition fails, and at
        // 9 both do.
        Life.strength = strength;

        var opening = Draw()!;

        Assert.Equal(("", outcome), (opening.year_end, Text(Draw(opening))));
    }

    [Fact]
    public void A_scene_and_a_file_lend_their_conditions_to_their_events()
    {
        using var game = Stories.Live(
            "when: 剑客/游侠\nevents: { 32001: 1 | 山上【下雨/下雪】了。 }",
            "content/stories/3002/test.yaml"
        );

        (Life.scence, Life.job) = ("3001", "6");
        // The job fits but the scene does not: the file's folder, 3002, is itself a condition.
        Assert.Null(Draw());
        (Life.scence, Life.job) = ("3002", "2");
        Assert.Null(Draw());
        Life.job = "6";
        Assert.Matches("^山上下[雨雪]了。$", Text(Draw()));
    }

    [Fact]
    public void An_events_own_weight_holds_over_its_files()
    {
        using var game = Stories.Live("when: weight=220\nevents: { 20001: 1 weight=500 | 下雨了。 }");

        Assert.Equal(500, Draw()!.weight);
    }

    [Fact]
    public void A_gain_comes_as_often_as_it_reads()
    {
        using var game = Stories.Live("events: { 20001: 1 | 捡到了。 | 光辰@30% }");
        // The card is drawn once and its drop bag rolled many times, since a second draw would not
        // find the card again.
        string[] drops = [Draw()!.drop_bag!];

        int hits = Enumerable
            .Range(0, 2000)
            .Count(_ =>
            {
                // The clock decides the roll, so without this step all 2000 rolls would come out
                // alike.
                DataProcess.webTime++;
                return Tables.GetDropGoods(drops).Count > 0;
            });

        // 30% of 2000 is 600, with 80 allowed either way. A raw chance cell of 0.3 wins four rolls
        // in ten, about 800, and would fall outside.
        Assert.InRange(hits, 520, 680);
    }

    [Theory]
    [InlineData("20002: 1 | 好。 | 力气+1", "no attribute or goods or skill called '力气'")]
    [InlineData("20002: 1 | 好。 -> 别处", "no event called '别处'")]
    [InlineData("20002: 1 | 好。 -> 20009", "no event 20009")]
    [InlineData("20002: 1 | 好。 -> 20001", "has eras")]
    [InlineData("20002: 1 | 好,很好。", "ASCII comma")]
    [InlineData("20002: 力量>5 | 好。", "never drawn")]
    [InlineData("20002: 1 银票 锦囊 | 好。", "second condition")]
    [InlineData("20001 又一个: 1 | 好。", "already taken")]
    [InlineData("31001: 1 | 好。", "20000 to 29999")]
    [InlineData("20002: { when: 1, text: 好。, gains: 力量+1 }", "'gains' is not one of")]
    [InlineData("20002: { when: 1, text: 选。, options: { 甲: 好。 } }", "two options")]
    [InlineData("20002: { when: 1, text: 选。, options: { 甲: 好。, 乙: [60% | 好。, 60% | 坏。] } }", "100%")]
    [InlineData("20002: { when: 1, text: 选。, options: { 甲: 好。, 乙: 力量>5 | 好。 } }", "under a card's 'next'")]
    [InlineData("20002: 1 | 他说: 好。", "")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string reason)
    {
        // The faulty line is the third of the story, hence the 3 in the place below. Assert.Single
        // also requires that one mistake does not set off further faults.
        var fault = Assert.Single(Stories.Compile($"events:\n  20001: 1 | 开头。\n  {line}").Faults);

        Assert.Equal($"{Stories.File}:3", fault.Place);
        Assert.Contains(reason, fault.Reason);
    }
}
