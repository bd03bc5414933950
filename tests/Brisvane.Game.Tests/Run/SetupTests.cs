/*
 * Drives the screens on which a player picks role, companion, scene, job and skills, up to the
 * confirmation that follows. Tables builds a small cast with open and locked members, and the
 * field initialiser opens the setup screen on it before a test begins. Tests act through Session
 * gestures, then read the result from the carousels, the summary labels or the static GameData and
 * DataProcess. Since that state is static, a session has to be disposed before the next one
 * starts.
 */
namespace Brisvane.Game.Tests;

public sealed class SetupTests : IDisposable
{
    const string Setup = "RoleSelectView/";
    const string Submit = Setup + "bottom/submit";
    const string Random = Setup + "bottom/randomButton";
    const string Confirm = "RoleSelectOverView/";

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts from freshly built tables with the
    /// setup screen already open, and Dispose ends that session.
    /// </summary>
    readonly Session game = Session.WithTables(Tables()).Open(Screens.MainView).OpenSetup();

    public void Dispose() => game.Dispose();

    static AccountInfo Account => DataProcess.BaseAccountInfo;

    [Fact]
    public void The_picks_become_the_run_with_the_skills_in_slot_order()
    {
        // The branches are tapped in turn. 0, 1 and 2 fill the three slots with s1, s2 and s3; 3
        // finds no free slot; 1 again lets go of s2; 4 puts s5 into the gap. The order is
        // therefore s1, s5, s3 and not the order of picking.
        game.Choose(
            new()
            {
                Role = "r2",
                Companion = "c2",
                Scene = "s1",
                Job = "j5",
                Branches = [0, 1, 2, 3, 1, 4],
            }
        );
        Assert.Equal(["j5", "s1", "s5", "s3"], Summary());
        game.Tap(Submit);

        var run = GameData._userBase;
        Assert.Equal(("r2", "r2", "c2", "s1", "j5"), (run.role, run.identity, run.partner, run.scence, run.job));
        Assert.Equal(["s1", "s5", "s3"], run.jobSkill);
        Assert.Equal((1, 20, 20, 20), (run.year, run.energy, run.showEnergy, run.allenergy));
        Assert.Equal("力量\n10", game.Text(Confirm + "bottomdi/RaderGraphPanel/desc1"));
        // Submitting only moves on to the confirmation. The run exists in memory, but nothing is
        // stored yet.
        Assert.False(game.IsShown(Screens.RoleSelectView) || game.Stored.Has(SaveKeys.Run));

        // Tables adds no events, so the confirmation refuses to start the life and shows a toast.
        // The player stays there and can still go back.
        game.Tap(Confirm + "bottom/submit");
        Assert.Equal("缺少可运行得事件库", game.Toasts.Last());

        // Going back discards the picks: the first role and the scene s4 face front again and the
        // summary is blank. The last step proves that the screen can still complete a second
        // setup.
        game.Tap(Confirm + "bottom/back").Wait(1);
        Assert.Equal(("r1", "s4"), (Selected(Session.RoleCards), Selected(Session.SceneCards)));
        Assert.Equal(["未选中", "未选中", "未选中", "未选中"], Summary());
        game.Choose().Tap(Submit).Until(Screens.RoleSelectOverView);
    }

    [Fact]
    public void A_companion_that_brings_energy_starts_the_life_full_above_the_base()
    {
        game.Choose(new() { Companion = "c1" }).Tap(Submit).Until(Screens.RoleSelectOverView);

        var run = GameData._userBase;
        // The base stays 20, while the shown and the current energy both include the companion's
        // 5. A life that started at 20 of 25 would fail here.
        Assert.Equal((20, 25, 25), (run.allenergy, run.showEnergy, run.energy));
    }

    [Fact]
    public void An_opening_from_the_scenes_slides_back_to_the_roles_even_when_it_left_on_them()
    {
        // The visit ends on the role tab, yet the next opening is told that it comes from the
        // scenes. The wait lets the slide finish before positions are read.
        game.Tap(Setup + "bottom/backgame").Open(Screens.RoleSelectView, RoleSelectView.FromScenes).Wait(1);

        Assert.Equal((-119f, 212f), (game[Setup + "bg"].Y, game[Setup + "bottomdi"].Y));
        Assert.Equal(("r1", "s4"), (Selected(Session.RoleCards), Selected(Session.SceneCards)));
        Assert.True(game[Setup + "selectHor/roletoggle"].Get<Toggle>().IsOn);
        // A null obstacle means that nothing lies over the arrow, so the role carousel can be used
        // after the slide.
        Assert.Null(game.Obstacle(game[Session.RoleCards + "/leftarrow"]));
    }

    [Fact]
    public void Only_a_visit_left_on_the_companions_keeps_its_companion()
    {
        // The first visit is left on the companion tab. The next opening still begins with the
        // roles, but the companion tab has kept c2.
        game.SetupTab("partner").TurnTo(Session.RoleCards, "c2");
        game.Tap(Setup + "bottom/backgame").Open(Screens.RoleSelectView);
        Assert.Equal("r1", Selected(Session.RoleCards));
        game.SetupTab("partner");
        Assert.Equal("c2", Selected(Session.RoleCards));

        // This visit is left on the role tab, so the companion choice falls back to c1.
        game.SetupTab("role").Tap(Setup + "bottom/backgame").Open(Screens.RoleSelectView).SetupTab("partner");
        Assert.Equal("c1", Selected(Session.RoleCards));
    }

    /// <summary>
    /// The rows pin the order of the checks: job and skills, then role, companion and scene. The
    /// first row has a locked role as well, but two skills leave one slot empty and that is
    /// reported first. The second row has three locked picks and names just the role.
    /// </summary>
    [Theory]
    [InlineData("soon", "c1", "s2", 2, "职业未选择", "job")]
    [InlineData("soon", "cVideos", "sVideo", 3, "人物需要解锁", "role")]
    [InlineData("rLives", "c1", "s2", 3, "人物需要解锁", "role")]
    [InlineData("r1", "cVideos", "sVideo", 3, "灵伴需要解锁", "partner")]
    [InlineData("r1", "c1", "sVideo", 3, "场景需要解锁", "job")]
    public void The_start_names_the_first_thing_amiss_and_goes_to_its_tab(
        string role,
        string companion,
        string scene,
        int skills,
        string toast,
        string tab
    )
    {
        game.Choose(
            new()
            {
                Role = role,
                Companion = companion,
                Scene = scene,
                Branches = [.. Enumerable.Range(0, skills)],
            }
        );
        // The start is pressed from a tab other than the expected one, so the tab check below can
        // pass only if the refusal itself switched tabs.
        game.SetupTab(tab == "role" ? "partner" : "role").Tap(Submit);

        Assert.Equal(toast, Assert.Single(game.Toasts));
        Assert.True(game[$"{Setup}selectHor/{tab}toggle"].Get<Toggle>().IsOn);
        Assert.Equal("", DataProcess.selectRole);
    }

    [Fact]
    public void A_video_opens_a_scene_for_good_and_counts_towards_a_companion_that_still_looks_locked()
    {
        game.Choose(new() { Companion = "cVideos", Scene = "sVideo" });
        var card = Front(Session.SceneCards);
        // The single video is watched for the scene, whose button and mask go away at once. The
        // same video also meets the count of one that cVideos asks for.
        game.Tap(card["Button"]).WatchVideo();
        Assert.False(card["Button"].Shown || card["mask"].Shown);

        game.SetupTab("partner");
        // The companion's picture is still black although its condition is now met, and the submit
        // below is accepted all the same.
        Assert.Equal(Color.Black, Front(Session.RoleCards).Get<Figure>("partner_2002/partner_2002").Color);
        game.Tap(Submit).Until(Screens.RoleSelectOverView);
        // After a crash only stored data is left, so the opened scene must have been written when
        // the video ended.
        game.Crash().Restart();
        Assert.Equal(["sVideo"], Account.videoOverId);
    }

    [Fact]
    public void A_locked_role_hides_its_name_and_values_until_it_is_earned_and_revealed_once()
    {
        game.TurnTo(Session.RoleCards, "soon");
        // A role with unlock "0" has its own plate text and a glowing sphere; one with a condition
        // that can be met reads 未解锁 instead.
        Assert.Equal(("敬请期待", true), (Plate(), Front(Session.RoleCards)["vfx_photosphere"].Shown));
        game.TurnTo(Session.RoleCards, "rLives");
        Assert.Equal(("未解锁", "力量\n0"), (Plate(), game.Text(Setup + "bottomdi/RaderGraphPanel/desc1")));
        // The panel under the carousel shows 0 for the locked role, but tapping its card opens a
        // close-up with the real 10.
        Assert.Equal("力量\n10", game.Tap(Front(Session.RoleCards)).Text(Setup + "info2/desc1"));

        // One finished life meets the "2;1" condition of rLives. The next opening plays the
        // reveal, which has to run out before the carousel is turned.
        game.Do(DataProcess.GameTimeAdd).Open(Screens.RoleSelectView);
        Assert.True(game.IsShown(Setup + "vfx_lottery"));
        game.Wait(3.2).TurnTo(Session.RoleCards, "rLives");
        Assert.Equal("rLives", Plate());
        // The reveal must be remembered in stored data, or it would play again after the restart.
        game.Crash().Restart().Open(Screens.RoleSelectView);
        Assert.False(game.IsShown(Setup + "vfx_lottery"));

        string Plate() => Front(Session.RoleCards).All<Label>().Single(label => label.IsLive).Text;
    }

    [Fact]
    public void Locked_cards_are_dark_and_only_a_locked_role_hides_its_values()
    {
        // No colour is expected because "soon" has no live figure at all, whereas the other locked
        // cards show a blackened one.
        Assert.Equal((null, "力量\n0"), Look(Session.RoleCards, "soon"));
        Assert.Equal((Color.Black, "力量\n0"), Look(Session.RoleCards, "rLives"));
        game.SetupTab("partner");
        Assert.Equal((Color.Black, "力量\n10"), Look(Session.RoleCards, "cVideos"));
        Assert.True(Front(Session.RoleCards)["namebg"].Shown);

        game.Do(DataProcess.GameTimeAdd).Tap(Setup + "bottom/backgame").Open(Screens.RoleSelectView).Wait(3.6);

        Assert.Equal((Color.White, "力量\n10"), Look(Session.RoleCards, "rLives"));

        (Color?, string) Look(string carousel, string id)
        {
            game.TurnTo(carousel, id);
            // SingleOrDefault also guards the card: two live figures at once would throw, and none
            // gives a null colour.
            var figure = Front(carousel).All<Figure>().SingleOrDefault(figure => figure.IsLive);
            return (figure?.Color, game.Text(Setup + "bottomdi/RaderGraphPanel/desc1"));
        }
    }

    [Fact]
    public void The_random_pick_takes_only_what_is_open_and_commits_once_even_from_the_close_up()
    {
        HashSet<string> seen = [];
        // Visit n waits n tenths of a second after opening the close-up, from 0 to 2.9, so the
        // random button is hit at many moments of its animation. Thirty visits also give the seven
        // open ids room to turn up.
        for (int visit = 0; visit < 30; visit++)
        {
            game.Tap(Front(Session.RoleCards))
                .Wait(0.1 * visit)
                .Tap(Random)
                .Tap(Random)
                .Until(Screens.RoleSelectOverView);
            var run = GameData._userBase;
            seen.UnionWith([run.role, run.partner, run.scence]);
            Assert.Equal(3, run.jobSkill.Distinct().Count());
            // Each job lists s6 as its skill6, yet the random pick must not take it.
            Assert.DoesNotContain("s6", run.jobSkill);
            game.Wait(0.2);
            // Random was tapped twice. If the second tap had built another run, the instance would
            // have changed by now.
            Assert.Same(run, GameData._userBase);

            game.Tap(Confirm + "bottom/back");
            Assert.Equal((null, "s2"), (game.Obstacle(game[Submit]), Selected(Session.SceneCards)));
        }
        // The exact set proves two things: each open role, companion and scene was drawn at least
        // once, and none of soon, rLives, cVideos or sVideo was.
        Assert.Equal(["c1", "c2", "r1", "r2", "s1", "s2", "s4"], seen.Order());
    }

    [Theory]
    [InlineData(360)]
    [InlineData(-360)]
    public void The_ribbon_keeps_its_order_however_far_it_is_dragged(float distance)
    {
        game.SetupTab("job");
        // Nine drags of 360 carry the ribbon far beyond its own length, so buttons must wrap round
        // to the other end for the checks below to hold.
        for (int drag = 0; drag < 9; drag++)
            game.Drag(Session.Ribbon, distance, 0);

        var buttons = game[Session.Ribbon]
            .Children.Where(child => child.Name is ['j', _])
            .OrderBy(child => child.X)
            .ToList();
        // Buttons must remain beyond 375 on both sides, so no end of the ribbon comes into view.
        Assert.True(buttons[0].X < -375 && buttons[^1].X > 375);
        Assert.All(
            buttons.Zip(buttons.Skip(1)),
            pair => Assert.Equal((pair.First.Name[1] - '0') % 6 + 1, pair.Second.Name[1] - '0')
        );
        Assert.All(
            buttons,
            button =>
                Assert.Equal(
                    button.Name[1] <= '4' ? [$"vfx_select_outline0{button.Name[1]}"] : [],
                    button.Children.Skip(1).Where(child => child.Shown).Select(child => child.Name)
                )
        );
    }

    [Fact]
    public void A_selected_job_holds_the_ribbon_still()
    {
        game.SetupTab("job").ChooseJob("j2");
        var buttons = game[Session.Ribbon].Children.Where(child => child.Name is ['j', _]).ToList();
        var before = buttons.Select(button => button.X).ToList();

        // The wait gives a delayed or gliding movement time to show before the positions are
        // compared.
        game.Drag(Session.Ribbon, 150, 0).Wait(2);

        Assert.Equal(before, buttons.Select(button => button.X));
        Assert.All(
            buttons.Where(button => button.Name != "j2"),
            button => Assert.False(button.Get<Button>().Interactable)
        );
    }

    [Fact]
    public void Letting_go_of_a_job_takes_no_more_picks_and_the_next_job_offers_only_its_own_skills()
    {
        // The second tap on j2 lets the job go. The branch tap follows while the ribbon is still
        // closing and must not count as a pick.
        game.SetupTab("job").ChooseJob("j2", 0).Tap(Session.Ribbon + "/j2").Tap(Session.Ribbon + "/branchjob2");
        Assert.False(game.IsShown(Session.Ribbon + "/branchjob2/select"));

        game.Wait(1.2).ChooseJob("j1");
        Assert.Equal(["j1", "未选择", "未选择", "未选择"], Summary());
        // j1 has an empty skill5, so its fifth branch stays hidden even though j2 offered one a
        // moment ago.
        Assert.Equal(
            (true, false),
            (game.IsShown(Session.Ribbon + "/branchjob4"), game.IsShown(Session.Ribbon + "/branchjob5"))
        );
    }

    /// <summary>
    /// Builds the cast. No unlock means open. In these tests "2;1" is met by one finished life,
    /// "1;1" by one video, and the scene's "1" by a video of its own, while "0" stands for a role
    /// that is still to come. Scenes and skills share ids such as s1 but live in different tables.
    /// </summary>
    static TableSet Tables()
    {
        var tables = TableSet.Minimal();
        int text = 0;
        Cast("r1", RoleType.Role, "role_1001");
        Cast("r2", RoleType.Role, "role_1002");
        Cast("soon", RoleType.Role, "role_1004", unlock: "0");
        Cast("rLives", RoleType.Role, "role_1003", unlock: "2;1");
        Cast("c1", RoleType.Companion, "partner_2001");
        Cast("c2", RoleType.Companion, "partner_2003");
        Cast("cVideos", RoleType.Companion, "partner_2002", unlock: "1;1");
        // The first companion brings 5 more energy to every life.
        tables.With(
            new PartnerLevelEntity
            {
                ID = "c1 at 1",
                partnerID = "c1",
                level = 1,
                partner_skill = "vigour",
            },
            Rules.EnergySkill("vigour", 5)
        );
        foreach (string scene in new[] { "s1", "s2", "sVideo", "s4" })
            Cast(scene, RoleType.Scene, "scene_3001", unlock: scene == "sVideo" ? "1" : null);
        foreach (int n in Enumerable.Range(1, 6))
            tables
                .WithText($"s{n}", $"s{n}")
                .WithText($"j{n}", $"j{n}")
                .With(
                    new JobSkillEntity { ID = $"s{n}", name_text = $"s{n}" },
                    new JobEntity
                    {
                        ID = $"j{n}",
                        name_text = $"j{n}",
                        quality = n,
                        skill1 = "s1",
                        skill2 = "s2",
                        skill3 = "s3",
                        skill4 = "s4",
                        skill5 = n == 1 ? "" : "s5",
                        skill6 = "s6",
                    }
                );
        return tables;

        void Cast(string id, int type, string resource, string? unlock = null) =>
            tables
                .WithText($"{++text}", id)
                .With(
                    new RoleEntity
                    {
                        ID = id,
                        tpye = type,
                        name_text = text,
                        des_text = "name",
                        resource = resource,
                        BGPic_res = "select_3001",
                        strength = 10,
                        unlock = unlock,
                    }
                );
    }

    string Selected(string carousel) => game[carousel].Get<RotationView>().GetNowSelect();

    /// <summary>
    /// The card in front is drawn largest, so the greatest scale finds it.
    /// </summary>
    Node Front(string carousel) => game[carousel].Get<RotationView>().showgoj.MaxBy(card => card.Scale.X)!;

    IEnumerable<string> Summary() =>
        game[Setup + "bg/jobSelect/horgroup"].Children.Select(entry => entry.Get<Label>("Label").Text);
}
