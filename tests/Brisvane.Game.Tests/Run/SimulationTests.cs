/*
 * Plays whole lives without a player and checks the figures drawn from them. The first two tests
 * run a seeded Simulation and compare the lives in its report. The other two skip the playing and
 * hand a BalanceReport made-up LifeRecords, so that its shares, medians and repeat counts can be
 * worked out by hand.
 */
namespace Brisvane.Game.Tests;

public class SimulationTests
{
    [Fact]
    public void Whole_lives_are_played_from_a_first_start_and_repeat_with_their_seed()
    {
        var (report, again) = (new Simulation(seed: 7).Play(10), new Simulation(seed: 7).Play(10));

        Assert.Empty(report.Stuck);
        // Ten different diaries show that the lives vary within a run; the next line shows that
        // the same seed brings them back in the same order.
        Assert.Equal(10, report.Lives.Select(life => life.Diary).Distinct().Count());
        Assert.Equal(report.Lives.Select(life => life.Diary), again.Lives.Select(life => life.Diary));
    }

    [Fact]
    public void A_scene_can_be_fixed()
    {
        string scene = Repertoire.Read(null).Scenes.Keys.Last();

        Assert.Equal([scene, scene, scene], new Simulation(seed: 1, scene).Play(3).Lives.Select(life => life.Scene));
    }

    [Fact]
    public void The_figures_are_those_of_the_lives()
    {
        var repertoire = new Repertoire(
            "abcde".ToDictionary(id => $"{id}", _ => ""),
            new HashSet<string> { "d", "e" },
            new Dictionary<string, string>()
        );
        var report = new BalanceReport(
            repertoire,
            [
                Life("river", eras: 9, "ab", ending: null, equipped: false, (4, 1)),
                Life("river", eras: 40, "ad", ending: "d", equipped: true, (2, 2)),
                Life("moon", eras: 50, "abcd", ending: "d", equipped: true, (3, 2)),
                Life("city", eras: 70, "d", ending: "d", equipped: false, (0, 0)),
            ],
            [],
            []
        );

        // The eras 9, 40, 50 and 70 have the median (40 + 50) / 2 = 45. One life of four is early
        // and one has no ending, which gives 0.25 twice. Of five events a to d were seen, so 0.8.
        Assert.Equal(
            (45, 0.25, 0.25, 0.8, 0.5),
            (report.MedianEras, report.EarlyShare, report.RanDryShare, report.SeenShare, report.Overlap)
        );
        // Battles are pooled, not averaged by life: without equipment 1 of 4 is won, and the life
        // with no battles adds nothing; with it 2 + 2 of 2 + 3 gives 0.8.
        Assert.Equal((0.25, 0.8), (report.WinRate(equipped: false), report.WinRate(equipped: true)));
        Assert.Equal(["e"], report.Unseen);

        static LifeRecord Life(
            string scene,
            int eras,
            string events,
            string? ending,
            bool equipped,
            (int, int) battles
        ) => new(1, scene, equipped, eras, events.Select(id => $"{id}").ToHashSet(), ending, battles, [], "", []);
    }

    [Fact]
    public void Pictures_are_counted_within_each_life()
    {
        var river = new BalanceReport(
            new Repertoire(new Dictionary<string, string>(), new HashSet<string>(), new Dictionary<string, string>()),
            [Life("river", "lamp", "boat", "lamp"), Life("river", "lamp", "crane")],
            [],
            []
        );
        var all = river with { Lives = [.. river.Lives, Life("moon", "moon", "hare", "moon", "moon")] };

        // The lamp appears three times in all but at most twice in one life, and the larger count
        // within a life is what matters.
        Assert.Equal(("lamp", 2), river.WorstRepeat);
        // The lives show 3 and 2 pictures, on average 2.5, and 2 different ones each.
        Assert.Equal((2.5, 2.0), (river.PicturedCards, river.DistinctPictures));
        Assert.Equal(("moon", 3), all.WorstRepeat);
        // A life without pictures must give no name and a count of 0 instead of failing on an
        // empty list.
        Assert.Equal((null, 0), (river with { Lives = [Life("river")] }).WorstRepeat);

        static LifeRecord Life(string scene, params string[] pictures) =>
            new(1, scene, false, 60, new HashSet<string>(), null, (0, 0), [], "", pictures);
    }
}
