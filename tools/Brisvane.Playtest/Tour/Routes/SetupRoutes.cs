/*
 * Pictures the steps of setting up a life: choosing role, companion, job and scene, the reveal of
 * a new role, and the guide for first-time players. The routes share no session, and in each one
 * the tabs and cards must be handled in the order written, since later taps rely on earlier
 * choices.
 */
namespace Brisvane.Playtest;

static class SetupRoutes
{
    [Route]
    static void Selection(Tour tour)
    {
        using var game = tour.AtHub().OpenSetup();
        tour.Picture(game.Wait(1), Screens.RoleSelectView);
        tour.Picture(game.Tap("RoleSelectView/roleselct/show3").Wait(2), "RoleSelectView-details");
        game.Tap("RoleSelectView/bottom/back").Wait(1.4);
        tour.Picture(game.TurnTo(Session.RoleCards, "1003").Wait(1), "RoleSelectView-locked");
        // Turns back from the role pictured as locked to 1002 before the setup goes on.
        game.TurnTo(Session.RoleCards, "1002");
        tour.Picture(game.SetupTab("partner").Wait(1), "RoleSelectView-companions");
        tour.Picture(game.SetupTab("job"), "RoleSelectView-jobs");
        game.TurnTo(Session.SceneCards, "3003").ChooseJob("4", 0, 3).Wait(0.3);
        tour.Picture(game, "RoleSelectView-skills");
        game.Tap(Session.Ribbon + "/branchjob5").TurnTo(Session.SceneCards, "3001").Tap("RoleSelectView/bottom/submit");
        tour.Picture(game.Wait(1), Screens.RoleSelectOverView);
    }

    [Route]
    static void NewRole(Tour tour)
    {
        using var game = tour.AtHub().Do(DataProcess.GameTimeAdd).Wait(6);
        tour.Picture(game.TapRunButton("newbattle").Wait(1), "RoleSelectView-reveal");
    }

    [Route]
    static void Guide(Tour tour)
    {
        // Starts from a bare session rather than tour.AtHub, and the guide then appears on the way
        // into the setup.
        using var game = new Session().ToHub().TapRunButton("newbattle");
        tour.Picture(game.Wait(1), Screens.XinShouYinDaoView);
        tour.Picture(Next(), "XinShouYinDaoView-cards");
        tour.Picture(Next(), "XinShouYinDaoView-tab");
        game.SetupTab("partner");
        Next().SetupTab("job");
        tour.Picture(game.Wait(0.4), "XinShouYinDaoView-jobs");
        Next();
        tour.Picture(Next(), "XinShouYinDaoView-scenes");
        tour.Picture(Next().ChooseJob(null, 0, 1, 2), "XinShouYinDaoView-start");

        // Advances the guide by one tap. Each call moves it on, even where no picture is taken, so
        // dropping one would shift every name after it.
        Session Next() => game.Tap("XinShouYinDaoView/clickbtn").Wait(0.4);
    }
}
