/*
 * Pictures the hub, folded and unfolded, and the reward screen, once as reached by watching a
 * video and once opened directly with a long list.
 */
namespace Brisvane.Playtest;

static class HubRoutes
{
    [Route]
    static void Hub(Tour tour)
    {
        using var game = tour.AtHub();
        tour.Picture(game, Screens.MainView);
        game.Tap("MainView/verlayout/back").Tap("MainView/rect/bg/subBg/forge/battle").Wait(0.5);
        tour.Picture(game, "MainView-unfolded");
    }

    [Route]
    static void Rewards(Tour tour)
    {
        using var game = tour.AtHub();
        game.Visit(Screens.LibaoView).Tap("LibaoView/bg/videoBtn").WatchVideo().Until("GetView/Bg/hint");
        tour.Picture(game, Screens.GetView).Tap(Screens.GetView);

        var tables = EventManager.Instance;
        // Takes the records at 0, 9, 18 and so on, nine at most, which with the draw tokens makes
        // up to ten rewards.
        var parts = tables.equip_table.Entities.Where((_, index) => index % 9 == 0).Take(9);
        List<GoodIcon> reward = [new(Goods.DrawToken, 12), .. parts.Select(part => new GoodIcon(part.ID, 1))];
        game.Do(() => ViewManager.Instance.ShowView(Screens.GetView, null, reward, GetView.OneByOne)).Wait(5.5);
        tour.Picture(game, "GetView-page");
    }
}
