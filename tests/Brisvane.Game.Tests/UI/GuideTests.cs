/*
 * Plays through the two player guides, the one for setting up a run and the one for equipment,
 * which share the view XinShouYinDaoView. A guide moves on when its text is clicked through, when
 * the framed control is used, or when Advance is called with the guide's name. Read and TapFramed
 * do the first two, and Step shows the position reached. Whether a guide is still due is kept in
 * isNewBattle and isNewEquip, which some tests read again after a crash and restart to see that
 * they were saved.
 */
namespace Brisvane.Game.Tests;

public sealed class GuideTests : IDisposable
{
    const string Guide = Screens.XinShouYinDaoView;

    readonly Session game = Session.WithTables().Open(Screens.MainView);

    public void Dispose() => game.Dispose();

    static AccountInfo Account => DataProcess.BaseAccountInfo;
    int Step => game.View<XinShouYinDaoView>(Guide)._step;

    /// <summary>
    /// Each text read and each framed tap is one step: 2 + 1 + 1 + 1 + 3 + 1 = 9, with nothing
    /// added by choosing the job. The last Read leaves step 9 and closes the guide.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_to_the_first_life_by_tapping_what_is_framed()
    {
        game.TapRunButton("newbattle");
        Read(2);
        TapFramed();
        Read(1);
        TapFramed();
        Read(3).ChooseJob(null, 0, 1, 2);
        TapFramed();
        Assert.Equal((9, true), (Step, game.IsShown(Screens.RoleSelectOverView)));
        Read(1);

        Assert.False(game.IsShown(Guide));
        game.Crash().Restart();
        Assert.Equal((false, true), (Account.isNewBattle, Account.isNewEquip));
    }

    /// <summary>
    /// Look gathers faults instead of asserting, so that one run names all the moments at which
    /// something is covered.
    /// </summary>
    [Fact]
    public void The_guide_hides_no_words_beneath_it_and_its_chip_stays_on_its_paper()
    {
        List<string> faults = [];
        game.TapRunButton("newbattle");
        Look("the welcome");
        Read(1);
        Look("the roles");
        // The paper itself is checked only here, where the four attribute names must stay
        // readable. Look checks the pointer's arrow and the chip.
        Assert.DoesNotContain(
            Hidden(game[Guide + "/rect"].WorldRect),
            words =>
                words.Contains("力量") || words.Contains("智慧") || words.Contains("体质") || words.Contains("家境")
        );
        Read(1);
        Look("the companion tab");
        // Skipping with submit ends only this guide, so the equipment guide still runs in the
        // workshop below.
        game.Tap(Guide + "/skipbtn").Tap("alert/view/submit");

        game.Tap("RoleSelectView/bottom/backgame").Until(Screens.MainView).Wait(0.5).ToWorkshop();
        game.FollowEquipmentGuide(step => Look($"workshop step {step}"));
        Assert.Empty(faults);

        void Look(string moment)
        {
            var box = game[Guide + "/rect"];
            if (game.IsShown(Guide + "/rect/more") && !box.WorldRect.Contains(game[Guide + "/rect/more"].WorldRect))
                faults.Add($"{moment}: the chip leaves the paper");
            if (game.IsShown(Guide + "/icon1/pointer"))
                faults.AddRange(
                    Hidden(game[Guide + "/icon1/pointer/arrow"].WorldRect).Select(words => $"{moment}: {words}")
                );
        }
    }

    /// <summary>The texts of the screens beneath the guide that an area hides, but for those in its frame.</summary>
    IEnumerable<string> Hidden(Box area)
    {
        // Without a frame this is an empty box, and no label is excused for lying in it.
        var frame = game.IsShown(Guide + "/icon1") ? game[Guide + "/icon1"].WorldRect : default;
        return game
            .ShownScreens.Where(name => name != Guide && game[name].Visible)
            .SelectMany(name => game[name].All<Label>())
            .Where(label => label.Node.Visible && label.Text.Length > 0 && !frame.Contains(label.Node.WorldCentre))
            .Where(label =>
                game.App.Input.HitTest(label.Node.WorldCentre) is not { } over || IsWithin(label.Node, over)
            )
            .Where(label => Session.Words(label).Overlaps(area))
            .Select(label => label.Text);
    }

    /// <summary>
    /// A node counts as within itself. The climb ends with false at a node that has no parent.
    /// </summary>
    static bool IsWithin(Node node, Node ancestor) =>
        node == ancestor || (node.Parent is { } parent && IsWithin(parent, ancestor));

    /// <summary>
    /// Both buttons end the run guide. Submit leaves the equipment guide pending, and cancel drops
    /// that one as well.
    /// </summary>
    [Theory]
    [InlineData("submit", true)]
    [InlineData("cancel", false)]
    public void Skipping_drops_this_guide_or_all(string button, bool equipmentPending)
    {
        game.TapRunButton("newbattle").Tap(Guide + "/skipbtn").Wait(0.4).Tap("alert/view/" + button);

        Assert.False(game.IsShown(Guide));
        game.Crash().Restart();
        Assert.Equal((false, equipmentPending), (Account.isNewBattle, Account.isNewEquip));
    }

    [Fact]
    public void The_guide_leaves_with_its_screen_and_starts_over_also_on_the_way_from_the_festival()
    {
        game.Do(() => XinShouYinDaoView.Advance(XinShouYinDaoView.RunSetup)).TapRunButton("newbattle");
        Read(2).Tap("RoleSelectView/bottom/backgame").Frames();
        Assert.False(game.IsShown(Guide));
        // Ten calls would be enough to finish the guide from step 0. With no guide on the screen
        // they must count for nothing, or isNewBattle would be cleared unseen.
        for (int used = 0; used < 10; used++)
            game.Do(() => XinShouYinDaoView.Advance(XinShouYinDaoView.RunSetup));
        Assert.True(Account.isNewBattle);

        game.Open(Screens.RoleSelectView, RoleSelectView.FromScenes).Wait(1);
        Assert.Equal((0, true), (Step, game.IsShown(Guide)));
    }

    [Fact]
    public void Showing_the_role_selection_again_starts_its_guide_over()
    {
        game.TapRunButton("newbattle");
        Read(2);
        Assert.Equal(2, Step);

        game.Open(Screens.RoleSelectView).Wait(1);

        Assert.Equal((0, true), (Step, game.IsShown(Guide)));
    }

    /// <summary>
    /// The steps go 0, 1, 3, 3: the job tab adds one, leaving it for the partner tab adds two, and
    /// the role tab then adds none.
    /// </summary>
    [Fact]
    public void Tab_switches_step_the_guide_once_and_twice_on_the_way_back_from_the_jobs()
    {
        game.TapRunButton("newbattle");
        Assert.Equal(0, Step);

        Switch("jobtoggle");
        Assert.Equal(1, Step);
        Switch("partnertoggle");
        Assert.Equal(3, Step);
        Switch("roletoggle");
        Assert.Equal(3, Step);

        // Sets the toggle directly instead of tapping it, so nothing that lies over the tab can
        // get in the way.
        void Switch(string toggle) =>
            game.Do(() => game["RoleSelectView/selectHor/" + toggle].Get<Toggle>().IsOn = true).Wait(1);
    }

    /// <summary>
    /// Read(1) reaches step 1, the call for the other guide adds nothing, and seven calls for this
    /// one reach 8. The flag is checked before each call, so it must hold through steps 1 to 7 and
    /// fall exactly at 8, while two texts are still to be read.
    /// </summary>
    [Fact]
    public void The_equipment_guide_counts_as_done_once_the_weapon_is_made()
    {
        game.Open(Guide, XinShouYinDaoView.Equipment);
        Read(1).Do(() => XinShouYinDaoView.Advance(XinShouYinDaoView.RunSetup));
        for (int used = 0; used < 7; used++)
        {
            Assert.True(Account.isNewEquip);
            game.Do(() => XinShouYinDaoView.Advance(XinShouYinDaoView.Equipment));
        }
        Assert.Equal((8, false), (Step, Account.isNewEquip));
        Assert.False(Read(2).IsShown(Guide));
    }

    /// <summary>
    /// Returns the shared session, so that a test can go on from it in the same chain.
    /// </summary>
    Session Read(int texts)
    {
        for (int i = 0; i < texts; i++)
            game.Tap(Guide + "/clickbtn");
        return game;
    }

    /// <summary>
    /// Taps where the frame is instead of naming a button, so a frame over the wrong place leads
    /// the test astray just as it would a player.
    /// </summary>
    void TapFramed()
    {
        Assert.True(game.IsShown(Guide + "/icon1"));
        game.TapAt(game[Guide + "/icon1"].WorldCentre).Wait(1);
    }
}
