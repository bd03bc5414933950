/*
 * Pictures the draw screen and its results in two sessions. Day makes a single draw, then ten, and
 * opens the details of a part and a weapon; Night switches the view with goodBtn and draws ten.
 * Both enter through Door and share DrawTenWithLuck, which returns while the animation is still
 * playing, so the caller has to wait for Results before it reads or taps anything there.
 */
namespace Brisvane.Playtest;

static class GachaRoutes
{
    const string Gacha = Screens.RaffleGoodView;
    const string Results = Screens.ChouKaResultview;
    const string Door = "MainView/rect/bg/subBg/forge/chouka";

    [Route]
    static void Day(Tour tour)
    {
        using var game = tour.AtHub((Goods.DrawToken, 10)).WithoutAchievements();
        tour.Picture(game.Tap(Door).Until(Gacha).Wait(3), Gacha);
        tour.Picture(game.Tap($"{Gacha}/one").Wait(1.9), $"{Gacha}-meteor");
        tour.Picture(game.Until(Results).Wait(1), $"{Results}-single");

        // Taps a bare point to leave the single result, since the ten-draw button is on the screen
        // behind it.
        game.TapAt(new Vector2(0, -520));
        DrawTenWithLuck(tour, game, "sun");
        tour.Picture(game.Until(Results).Wait(1.1), $"{Results}-revealing");
        tour.Picture(game.Wait(6), Results);

        var cells = game.View<ChouKaResultview>(Results).ChouKaItemList;
        // Cells with mModeInfo hold parts and cells with mInfo hold weapons. The null-forgiving
        // operator here and First below count on the batch having both, which DrawTenWithLuck
        // arranges.
        var best = cells.Where(cell => cell.mModeInfo is not null).MaxBy(cell => cell.mModeInfo!.Quality)!;
        tour.Picture(game.Tap(best.Node).Wait(0.5), $"{Results}-part");
        game.Tap($"{Results}/WuPingModeDetailView/BtnCloseDetail");
        tour.Picture(game.Tap(cells.First(cell => cell.mInfo is not null).Node).Wait(0.5), $"{Results}-weapon");
        tour.Picture(
            game.Tap($"{Results}/WuPingDetailView/Bg/BtnList/ImgSelect/BtnSelect").Wait(0.5),
            $"{Gacha}-videos"
        );
    }

    [Route]
    static void Night(Tour tour)
    {
        using var game = tour.AtHub((Goods.DrawToken, 128));
        tour.Picture(game.Tap(Door).Until(Gacha).Wait(3).Tap($"{Gacha}/bottomdi/goodBtn").Wait(1), $"{Gacha}-night");
        DrawTenWithLuck(tour, game, "moon");
        tour.Picture(game.Until(Results).Wait(6), $"{Results}-treasures");
    }

    // Both pities fall due within the batch, so that it holds a whole weapon and a part of the highest quality.
    static void DrawTenWithLuck(Tour tour, Session game, string body)
    {
        var gacha = game.View<RaffleGoodView>(Gacha);
        gacha.ChouKaNumber.ChouKaNumber = 500;
        gacha.ChouKaNumber.WeiChuJinNumber = gacha.Guaranteed;
        // Starting 8 short of the limit lets it fall due inside a batch of ten: with a limit of
        // 80, the count starts at 72. All counters must be set before the button is tapped.
        gacha.ChouKaNumber.ZhengZhuangBaoDiNumber = gacha.ZhengZhuangBaoDi - 8;
        tour.Picture(game.Wait(0.5).Tap($"{Gacha}/ten").Wait(1.9), $"{Gacha}-{body}-shower");
        tour.Picture(game.Wait(0.9), $"{Gacha}-{body}-burst");
    }
}
