namespace Brisvane.Playtest;

static class LifeRoutes
{
    const int MostLives = 40;
    const string Hud = "WorldEventView/bottom/lunBg/";
    const string Stage = "WorldEventView/Scroll View/battlenormal/bg/";

    /// <summary>Lives on, life after life, until every state has come up by itself.</summary>
    [Route]
    static void Lives(Tour tour)
    {
        using var game = Session.AtHub();
        var player = new LifePlayer(game, new Random(1));
        Dictionary<string, Func<bool>> wanted = new()
        {
            ["WorldEventView"] = () => GameData._userBase.year > 8 && OnCard("rewards1"),
            ["WorldEventView-choice"] = () => OnCard("btn_parent/btn2"),
            ["WorldEventView-countdown"] = () => OnCard("loading"),
            ["WorldEventView-picture"] = () => OnCard("picdi"),
            ["WorldEventView-effect"] = () => OnCard("vfx_worldweapon_outline"),
            ["WorldEventView-energy"] = () => game.IsShown("WorldEventView/ImgAdGirl"),
            ["WorldEventView-death"] = () => game.Life.nextType == WorldEventView.Awaiting.End,
            ["WorldEventView-battle"] = () => game.IsShown(Stage + "start"),
            ["WorldEventView-battle-round"] = () => game.IsShown(Stage + "enemytalk") && OnCard("tip"),
            ["WorldEventView-battle-won"] = () => game.IsShown(Stage + "end/vfx_win"),
            ["WorldEventView-battle-lost"] = () => game.IsShown(Stage + "end/vfx_lose"),
            [Screens.MiniGame1] = () => game.IsShown(Screens.MiniGame1),
            [Screens.MiniGame2] = () => game.IsShown(Screens.MiniGame2),
            [Screens.MiniGame3] = () => game.IsShown(Screens.MiniGame3),
            [Screens.BattleBagView] = () => game.IsShown(Screens.BattleBagView),
            [Screens.BattleResultPop] = () => game.IsShown(Screens.BattleResultPop),
        };
        game.FrameSeconds = 0.25f;
        for (int life = 0; life < MostLives && wanted.Count > 0; life++)
        {
            for (player.Begin(); !player.IsOver; PictureWhatCameUp())
                player.Step();
            player.LeaveResult();
        }
        if (wanted.Count > 0)
            throw new PlaytestException($"{MostLives} lives never showed {string.Join(", ", wanted.Keys)}.");

        bool OnCard(string part) => game.Life._nowEventGoj.Node["bg/" + part].Visible;

        void PictureWhatCameUp()
        {
            if (game.Alert is not null || game.Toasts.Any())
                return;
            if (wanted.FirstOrDefault(state => state.Value()).Key is not { } name)
                return;
            wanted.Remove(name);
            tour.Picture(game.Wait(0.6), name);
            PictureFurtherStates(tour, game, name);
        }
    }

    [Route]
    static void Equipment(Tour tour)
    {
        using var game = Session.AtHub();
        game.SetUpLife(new Picks { Role = "1002" }).Wait(6).Tap(Hud + "equip").Wait(0.4);
        tour.Picture(game, "BattleEquipSelect-empty").Tap("BattleEquipSelect/bg/BtnClose");
        game.Do(() => Veteran.Equip(new Random(3))).Wait(6);
        tour.Picture(game.Tap(Hud + "equip").Wait(0.4), Screens.BattleEquipSelect)
            .Tap("BattleEquipSelect/bg/selectBtn");
        game.Tap(Hud + "good").Wait(0.4).Tap("BattleEquipSelect/bg/BagTitleBg/SoltGroup/TogSlot (2)");
        tour.Picture(game, "BattleEquipSelect-treasures").Tap("BattleEquipSelect/bg/selectBtn");
        tour.Picture(game.Tap("WorldEventView/bottom/changerole").Wait(1.1), "WorldEventView-companion");
        tour.Picture(game.Tap("WorldEventView/bottom/changerole").Wait(1.1), "WorldEventView-human-form");
    }

    [Route]
    static void AccountBag(Tour tour)
    {
        using var game = Session.AtHub([
            .. Goods.Gifts.Append(Goods.DrawToken).Append(Goods.StrengthStone).Select(id => (id, 12)),
        ]);
        game.Visit(Screens.AchieveView).Tap("AchieveView/bottom/goodBtn").Wait(0.4);
        tour.Picture(game, "BattleBagView-collections")
            .Tap("BattleBagView/mask/bg/close")
            .Tap("AchieveView/bottom/back");
    }

    static void PictureFurtherStates(Tour tour, Session game, string screen)
    {
        const string bag = "BattleBagView/mask/bg/";
        if (screen == Screens.MiniGame1)
        {
            tour.Picture(game.Tap("MiniGame1/di/hor2/value1").Tap("MiniGame1/di/bg/startBtn"), "MiniGame1-turning");
            game.Until(() => !game.IsShown("MiniGame1/di/clickview"));
        }
        else if (screen == Screens.MiniGame2)
            tour.Picture(
                game.Dial("987").Tap("MiniGame2/di/hor2/value1").Tap("MiniGame2/di/start").Wait(0.7),
                "MiniGame2-wrong"
            );
        else if (screen == Screens.MiniGame3)
            tour.Picture(game.Shake().Shake(), "MiniGame3-shaken");
        else if (screen == Screens.BattleBagView)
            tour.Picture(game.Tap(bag + "bagToggle"), "BattleBagView-account").Tap(bag + "gamebagToggle");
    }
}
