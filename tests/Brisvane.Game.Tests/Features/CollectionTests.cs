using static Brisvane.Game.Tests.Rules;
using static Brisvane.Game.Tests.Village;
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Game.Tests;

public class CollectionTests
{
    const string List = "AchieveView/content/Scroll View";
    const string Album = "RaffleView/content/Scroll View";

    [Fact]
    public void What_can_be_claimed_comes_first_and_what_is_claimed_last()
    {
        using var game = At(
            Screens.MainView,
            [
                .. Goal("A", AchieveType.RunsFinished, "1"),
                .. Goal("B", AchieveType.RunsFinished, "2"),
                .. Goal("C", AchieveType.RunsFinished, "6"),
                .. Goal("D", AchieveType.EventMet, "met"),
                .. Goal("E", AchieveType.CardGained, "x;y"),
            ]
        );
        DataProcess.SetAchieveTime(AchieveType.RunsFinished, 3);
        DataProcess.SetAchieveTime(AchieveType.EventMet, "met");
        game.Open(Screens.AchieveView).Tap(game.ListCell(List, 2)["get"]).TakeReward();

        Assert.Equal(
            [("D", 1f), ("B(3/2)", 1f), ("E(0/1)", 0f), ("C(3/6)", 0.5f), ("A(3/1)", 1f)],
            Enumerable.Range(0, 5).Select(Progress)
        );
        Assert.Equal((1, true), (Held(Goods.DrawToken), game.ListCell(List, 4)["mask"].Shown));

        game.Tap("AchieveView/content/horToggles/alltoggle3");
        Assert.Equal(("E(0/1)", false), (Progress(0).Text, game.ListCell(List, 1).Shown));

        (string Text, float) Progress(int index) =>
            (
                game.ListCell(List, index).Get<Label>("desc").Text,
                game.ListCell(List, index).Get<Picture>("expline/exp").Fill
            );
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0.25, 0)]
    [InlineData(10, 0.5, 1)]
    [InlineData(30, 0.75, 1)]
    [InlineData(70, 1, 2)]
    public void The_bar_rises_evenly_from_stage_to_stage(int points, float fill, int glowing)
    {
        using var game = WithPoints(points);
        Assert.Equal(fill, game[Stages + "exp"].Get<Picture>().Fill, tolerance: 0.001);
        Assert.Equal(glowing, Enumerable.Range(0, 2).Count(stage => game.IsShown(Stages + $"icon#{stage}/icon/glow")));
        Assert.False(game.IsShown("AchieveView/Button"));
    }

    [Fact]
    public void Eight_stages_stand_whole_in_view_with_their_numbers_and_rays()
    {
        var stages = Enumerable
            .Range(1, 8)
            .Select(stage => new AchieveAwardEntity { stage = $"{stage}", exp = stage * 150 });
        using var game = At(Screens.MainView, stages).Open(Screens.AchieveView);
        var viewport = game["AchieveView/activerect/Scroll View/Viewport"];
        var (view, scale) = (viewport.WorldRect, viewport.WorldRect.Size / viewport.Size);

        foreach (var chest in Enumerable.Range(0, 8).Select(stage => game[Stages + $"icon#{stage}"]))
        {
            // The rays are round, so that their turning does not matter.
            var rays = chest["icon/glow"];
            var reach = rays.Size / 2 * scale;
            Assert.True(view.Contains(new Box(rays.WorldCentre - reach, rays.WorldCentre + reach)));
            Assert.True(view.Contains(chest["icon"].WorldRect) && view.Contains(chest["textrect"].WorldRect));
            Assert.False(chest.Get<Label>("textrect/text").Overflows);
        }
        Assert.Equal("1200", game.Text(Stages + "icon#7/textrect/text"));
    }

    [Fact]
    public void A_stage_pays_once_reached_and_is_only_previewed_before_and_after()
    {
        using var game = WithPoints(10).Tap(Stages + "icon#1").Tap("AchieveView/mask");
        game.Tap(Stages + "icon#0").TakeReward().Tap(Stages + "icon#0");

        Assert.True(game.IsShown("AchieveView/mask/popgood/hor/commongooditem1"));
        Assert.Equal(7, Held(Goods.DrawToken));
        Assert.Equal(["A", "first"], Account.getachieveawards);
    }

    [Fact]
    public void A_stage_without_a_reward_is_claimed_and_stored_without_a_pop_up()
    {
        using var game = WithPoints(50).Tap(Stages + "icon#1");
        Assert.False(game.IsShown(Screens.GetView));
        game.Crash().Restart();
        Assert.Contains("empty", Account.getachieveawards);
    }

    [Fact]
    public void Owned_cards_lead_the_album_and_are_new_only_once()
    {
        using var game = At(Screens.MainView, Enumerable.Range(1, 4).SelectMany(Card));
        DataProcess.AddGoos(new GoodIcon("2", 1), new GoodIcon("4", 1));
        Assert.True(game.Open(Screens.RaffleView).IsShown("RaffleView/vfx_raffleview_gow"));

        Assert.Equal(
            ["card 4 2027/03/16", "card 2 2027/03/16", "clue 1", "clue 3"],
            Enumerable.Range(0, 4).Select(Look)
        );

        game.Tap("RaffleView/bottomdi/achieveBtn").Tap("AchieveView/bottom/raffleBtn");
        Assert.Equal((false, 1), (game.IsShown("RaffleView/vfx_raffleview_gow"), game.Heard(Sounds.NewCard)));

        string Look(int index)
        {
            if (game.Tap(game.ListCell(Album, index)).Wait(0.3).IsShown("clicktip"))
            {
                Assert.True(game.App.Root.Rect.Contains(game["clicktip"].WorldRect.Max));
                return game.Text("clicktip/Label");
            }
            string shown = $"card {game.Text("RaffleView/pop/title")} {game.Text("RaffleView/pop/contentrect/time")}";
            game.Tap("RaffleView/pop/close");
            return shown;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_album_of_cards_not_yet_owned_keeps_the_table_order_face_down(int cards)
    {
        using var game = At(Screens.MainView, Enumerable.Range(1, cards).SelectMany(Card)).Open(Screens.RaffleView);

        Assert.False(game.IsShown("RaffleView/vfx_raffleview_gow"));
        Assert.Equal(cards, game[Album].All<Button>().Count(cell => cell.IsLive));
        foreach (int index in Enumerable.Range(0, cards))
        {
            Assert.True(game.ListCell(Album, index)["mask"].Shown);
            Assert.Equal($"clue {index + 1}", game.Tap(game.ListCell(Album, index)).Wait(0.3).Text("clicktip/Label"));
        }
    }

    static object[] Card(int id) =>
        [
            Thing($"{id}", type: 7),
            Said($"{id}"),
            Said($"clue {id}"),
            new jikaEntity
            {
                ID = $"{id}",
                name = id,
                clue = $"clue {id}",
            },
        ];

    [Theory]
    [InlineData(Screens.AchieveView, "bottom", "achieveBtn")]
    [InlineData(Screens.RaffleView, "bottomdi", "raffleBtn")]
    public void The_goods_tab_is_lit_only_while_the_bag_is_open(string screen, string bar, string own)
    {
        using var game = At(screen).Tap($"{screen}/{bar}/goodBtn").Wait(0.3);
        Assert.Equal((true, false), (IsLit("goodBtn"), IsLit(own)));
        game.Tap("BattleBagView/mask/bg/close");
        Assert.Equal((false, true), (IsLit("goodBtn"), IsLit(own)));

        bool IsLit(string tab) => game.IsShown($"{screen}/{bar}/{tab}/on");
    }

    static object[] Goal(string id, string type, string target, int points = 10)
    {
        var goal = Achievement(id, type, target);
        (goal.des, goal.type, goal.reward, goal.exp) = (id, type.AsInt() / 100, "small", $"{points}");
        return [goal, Said(id)];
    }

    static Session WithPoints(int points)
    {
        var first = new AchieveAwardEntity
        {
            stage = "first",
            exp = 10,
            reward = "large",
        };
        var second = new AchieveAwardEntity { stage = "empty", exp = 50 };
        return At(Screens.MainView, [.. Goal("A", AchieveType.RunsFinished, "1", points), first, second])
            .Do(() => Account.getachieveawards.Add("A"))
            .Open(Screens.AchieveView);
    }
}
