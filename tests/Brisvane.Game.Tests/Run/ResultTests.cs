/*
 * Checks the screen that closes a life: the band that names it, the reward cells, and what is
 * stored or handed out. A Tale supplies the tables and starts the life. In the reward tests a
 * single event with a death_event ends the life on the first answer, and assertions then read
 * labels and cells under the Result path. The static DataProcess holds the player's goods, so
 * counts are read from there after a video or a restart.
 */
namespace Brisvane.Game.Tests;

public class ResultTests
{
    const string Result = "BattleResultPop/bg/";

    /// <summary>
    /// The bands are 1 to 10 (from Tale), 5 to 20 and 30 to 99. Era 7 lies in the first two and the
    /// later row wins. Era 22 lies in none: it is 2 past 20 but 8 short of 30, so 行者 is nearer,
    /// while 28 is nearer to 30.
    /// </summary>
    [Theory]
    [InlineData(0, "过客")]
    [InlineData(7, "行者")]
    [InlineData(22, "行者")]
    [InlineData(28, "地仙")]
    [InlineData(150, "地仙")]
    public void The_last_band_that_holds_the_era_names_the_life_or_else_the_nearest(int era, string name)
    {
        var tale = new Tale();
        tale.With(
            new EvaluateEntity
            {
                ID = "2",
                survival_year = "5;20",
                name = tale.Text("行者"),
            },
            new EvaluateEntity
            {
                ID = "3",
                survival_year = "30;99",
                name = tale.Text("地仙"),
            }
        );

        // With no event to draw, the life ends one era back.
        using var game = tale.Start(life => life.year = era + 1);

        Assert.Equal(
            ($"星际射线已收回，穿越{era}纪年", name),
            (game.Text(Result + "overText"), game.Text(Result + "info/info4/evaluate"))
        );
    }

    [Fact]
    public void The_reward_is_safe_as_soon_as_it_is_shown_and_the_life_is_gone()
    {
        using var game = Rewarded().Start().Answer();
        // Names and values alternate. The job has a blank value, and 窥视 shows 0 because its row
        // sets no initial_value.
        Assert.Equal(
            ["游侠", "", "窥视", "0", "轻功", "7", "暗器", "9"],
            game[Result + "info/info2/verlayout"].All<Label>().Select(label => label.Text)
        );
        Assert.Single(game[Result + "getinfo"].All<CommonGoodItem>(), cell => cell.IsLive);

        // A crash keeps only what was already stored, so the 4 coins must have been written before
        // any button was pressed.
        game.Crash().Restart();

        Assert.Equal(
            (4, 1, false),
            (DataProcess.GetGoodsNum(Tale.Coin), DataProcess.BaseAccountInfo.gameTime, game.Stored.Has(SaveKeys.Run))
        );
    }

    [Fact]
    public void The_video_triples_the_reward_and_leads_to_the_hub()
    {
        using var game = Rewarded().Start().Answer();

        game.Tap(Result + "multisubmit").WatchVideo();

        Assert.Equal(12, DataProcess.GetGoodsNum(Tale.Coin));
        Assert.Contains("三倍领取成功!", game.Toasts);
        Assert.Equal([Screens.MainView], game.ShownScreens.Intersect(Screens.Registry.Select(screen => screen.Name)));
        Assert.Empty(EventManager.Instance.overEvent);
    }

    [Fact]
    public void Two_goods_take_two_cells_and_a_second_press_for_the_video_adds_nothing()
    {
        var tale = new Tale().Event("1", row => row.death_event = "1").Item("701", "玉", row => row.class_type = 2);
        using var game = tale.With(
                new EvaluateEntity
                {
                    ID = "1",
                    survival_year = "0;9",
                    name = "过客",
                    reward = tale.Drop((Tale.Coin, 4), ("701", 1)),
                }
            )
            .Start()
            .Answer();
        Assert.Equal([true, true, false], game[Result + "getinfo"].All<CommonGoodItem>().Select(cell => cell.IsLive));

        var triple = game[Result + "multisubmit"].Get<Button>();
        // Both presses fall inside one Do, ahead of the video. The totals must be 4 × 3 and 1 × 3,
        // not more.
        game.Do(() =>
            {
                triple.Clicked.Raise();
                triple.Clicked.Raise();
            })
            .WatchVideo();

        Assert.Equal((12, 3), (DataProcess.GetGoodsNum(Tale.Coin), DataProcess.GetGoodsNum("701")));
    }

    static Tale Rewarded()
    {
        var tale = new Tale().Event("1", row => row.death_event = "1");
        return tale.With(
            new EvaluateEntity
            {
                ID = "1",
                survival_year = "0;9",
                name = "过客",
                reward = tale.Drop((Tale.Coin, 4)),
            }
        );
    }
}
