/*
 * Pictures what happens within a life and the bags around it. Lives is driven by a list of wanted
 * states: Steer picks events that can lead to one, the player steps on otherwise, and
 * PictureWhatCameUp crosses off each state once it is seen. Equipment and AccountBag are plain
 * scripts with sessions of their own.
 */
namespace Brisvane.Playtest;

static class LifeRoutes
{
    /// <summary>
    /// Caps the search, so that a state that cannot be reached fails the route instead of keeping
    /// it running.
    /// </summary>
    const int MostLives = 40;

    const string Stage = "WorldEventView/Scroll View/battlenormal/bg/";

    /// <summary>The eras that a life is left to itself, so that the pictures show a log and attributes that have grown.</summary>
    const int OwnEras = 8;

    /// <param name="IsShown">Whether the state is on the screen.</param>
    /// <param name="Cue">The events that can lead to it, if any do.</param>
    sealed record State(Func<bool> IsShown, Func<Data_Event_table, bool>? Cue = null);

    /// <summary>
    /// Lives on until every state has come up. The life is sent to events of the kinds that are still wanted, so the
    /// route does not depend on where the stories put them.
    /// </summary>
    [Route]
    static void Lives(Tour tour)
    {
        using var game = tour.AtHub().WithoutAchievements();
        // One seeded generator serves both the player and Steer, so an extra draw in either shifts
        // the later choices of both.
        var chance = new Random(1);
        var player = new LifePlayer(game, chance);
        // The order counts twice: Steer follows the first entry that has a cue, and
        // PictureWhatCameUp takes the first entry that is shown. Entries without a cue are only
        // waited for. The four battle entries share one cue, so battles keep being chosen until
        // all four are pictured.
        OrderedDictionary<string, State> wanted = new()
        {
            ["WorldEventView-countdown"] = new(() => OnCard("loading"), row => row.countdown.IsSet()),
            ["WorldEventView-choice"] = new(
                () => OnCard("btn_parent/btn2") && OnCard("picdi"),
                row => row.Type == EventKind.Choice && row.event_pic.IsSet()
            ),
            ["WorldEventView-effect"] = new(() => OnCard("vfx_worldweapon_outline"), row => row.event_effect.IsSet()),
            ["WorldEventView"] = new(() => OnCard("rewards1"), row => row.drop_bag.IsSet()),
            [Screens.MiniGame1] = Playing(Screens.MiniGame1),
            [Screens.MiniGame2] = Playing(Screens.MiniGame2),
            [Screens.MiniGame3] = Playing(Screens.MiniGame3),
            ["WorldEventView-battle"] = Fighting(() => game.IsShown(Stage + "start")),
            ["WorldEventView-battle-round"] = Fighting(() => game.IsShown(Stage + "enemytalk") && OnCard("tip")),
            ["WorldEventView-battle-won"] = Fighting(() => game.IsShown(Stage + "end/vfx_win")),
            ["WorldEventView-battle-lost"] = Fighting(() => game.IsShown(Stage + "end/vfx_lose")),
            ["WorldEventView-energy"] = new(() => game.IsShown("WorldEventView/ImgAdGirl")),
            ["WorldEventView-death"] = new(() => game.Life.nextType == WorldEventView.Awaiting.End),
            [Screens.BattleBagView] = new(() => game.IsShown(Screens.BattleBagView)),
            [Screens.BattleResultPop] = new(() => game.IsShown(Screens.BattleResultPop)),
        };
        game.FrameSeconds = 0.25f;
        // Zero matches no era that Steer accepts, since those lie above OwnEras.
        int steeredIn = 0;
        // Once nothing is wanted no new life begins, but the current one is still played to its
        // end and its result closed.
        for (int life = 0; life < MostLives && wanted.Count > 0; life++)
        {
            // The check for pictures stands in the iterator part, so it runs after every pass,
            // whether the life was steered or stepped.
            for (player.Begin(); !player.IsOver; PictureWhatCameUp())
                if (!Steer())
                    player.Step();
            player.LeaveResult();
        }
        if (wanted.Count > 0)
            throw new PlaytestException($"{MostLives} lives never showed {string.Join(", ", wanted.Keys)}.");

        // Reads the current card on each call, because the life replaces it as events go by.
        bool OnCard(string part) => game.Life._nowEventGoj.Node["bg/" + part].Visible;

        State Fighting(Func<bool> isShown) => new(isShown, row => row.Type == EventKind.Battle);

        // An event without a row in interactGameTables gives no match; otherwise the game's type
        // decides which screen it would open.
        State Playing(string screen) =>
            new(
                () => game.IsShown(screen),
                row =>
                    EventManager.Instance.interactGameTables.Row(row.InteractGameID) is { } played
                    && MiniGame.ScreenFor(played.type) == screen
            );

        // Once an era at most, so that the life still comes to its end.
        bool Steer()
        {
            // With OwnEras at 8, era 8 is left alone, era 9 may be steered once, and a second try
            // in era 9 is refused. Steering also waits until the life is ready for a tap.
            int era = GameData._userBase.year;
            if (era <= OwnEras || era == steeredIn || game.Life.nextType != WorldEventView.Awaiting.Tap)
                return false;
            // An alert or the open bag has to be dealt with by the player's own step first.
            if (game.Alert is not null || game.IsShown(Screens.BattleBagView))
                return false;
            if (wanted.Values.FirstOrDefault(state => state.Cue is not null)?.Cue is not { } cue)
                return false;
            // Marked before the search, so an era in which no event fits is used up as well. True
            // is still returned, and the next pass then steps on instead of trying again.
            steeredIn = era;
            var events = EventManager.Instance.all_event.Values.Where(cue).ToList();
            if (events.Count > 0)
                game.Do(() => game.Life.SelectEvent(events[chance.Next(events.Count)].ID));
            return true;
        }

        void PictureWhatCameUp()
        {
            // Alerts and toasts would lie over the picture. A state passed over here stays wanted
            // and can be caught later.
            if (GameData._userBase.year <= OwnEras || game.Alert is not null || game.Toasts.Any())
                return;
            // When no entry is shown, FirstOrDefault gives a pair whose key is null, and the
            // pattern turns that into a return.
            if (wanted.FirstOrDefault(state => state.Value.IsShown()).Key is not { } name)
                return;
            // Removing the entry keeps it from being pictured twice and lets Steer move on to the
            // next cue.
            wanted.Remove(name);
            tour.Picture(game.Wait(0.6), name);
            PictureFurtherStates(tour, game, name);
        }
    }

    [Route]
    static void Equipment(Tour tour)
    {
        using var game = tour.AtHub();
        tour.Picture(game.SetUpLife(new Picks { Role = "1002" }).Wait(6), "WorldEventView-birth");
        game.Tap(Session.Hud + "equip").Wait(0.4);
        tour.Picture(game, "BattleEquipSelect-empty").Tap("BattleEquipSelect/bg/BtnClose");
        // Equipment is added only after the empty selection has been pictured, and the wait of 6
        // comes before the button is tapped again.
        game.Do(() => Veteran.Equip(new Random(3))).Wait(6);
        tour.Picture(game.Tap(Session.Hud + "equip").Wait(0.4), Screens.BattleEquipSelect)
            .Tap("BattleEquipSelect/bg/selectBtn");
        game.Tap(Session.Hud + "good").Wait(0.4).Tap("BattleEquipSelect/bg/BagTitleBg/SoltGroup/TogSlot (2)");
        tour.Picture(game, "BattleEquipSelect-treasures").Tap("BattleEquipSelect/bg/selectBtn");
        // The same button is tapped twice: the first tap leads to the companion, the second to the
        // human form.
        tour.Picture(game.Tap("WorldEventView/bottom/changerole").Wait(1.1), "WorldEventView-companion");
        tour.Picture(game.Tap("WorldEventView/bottom/changerole").Wait(1.1), "WorldEventView-human-form");
    }

    [Route]
    static void AccountBag(Tour tour)
    {
        // Gives twelve of each gift, of the draw token and of the strength stone, so the
        // collections have something to show.
        using var game = tour.AtHub([
            .. Goods.Gifts.Append(Goods.DrawToken).Append(Goods.StrengthStone).Select(id => (id, 12)),
        ]);
        game.Visit(Screens.AchieveView).Tap("AchieveView/bottom/goodBtn").Wait(0.4);
        tour.Picture(game, "BattleBagView-collections")
            .Tap("BattleBagView/mask/bg/close")
            .Tap("AchieveView/bottom/back");
    }

    /// <summary>
    /// Acts on the screen just pictured to bring out one more state of it; for other names it does
    /// nothing. The life goes on from wherever this leaves the game.
    /// </summary>
    static void PictureFurtherStates(Tour tour, Session game, string screen)
    {
        const string bag = "BattleBagView/mask/bg/";
        if (screen == Screens.MiniGame1)
        {
            tour.Picture(game.Tap("MiniGame1/di/hor2/value1").Tap("MiniGame1/di/bg/startBtn"), "MiniGame1-turning");
            // Waits for the click view to go before control returns to the life.
            game.Until(() => !game.IsShown("MiniGame1/di/clickview"));
        }
        else if (screen == Screens.MiniGame2)
            tour.Picture(
                game.Dial("987").Tap("MiniGame2/di/hor2/value1").Tap("MiniGame2/di/start").Wait(0.7),
                "MiniGame2-wrong"
            );
        else if (screen == Screens.MiniGame3)
            tour.Picture(game.Shake().Shake(), "MiniGame3-shaken");
        else if (screen == "WorldEventView-battle-round")
            tour.Picture(game.Until(HasAnswered, "the opponent's reply"), "WorldEventView-battle-reply");
        else if (screen == Screens.BattleBagView)
            tour.Picture(game.Tap(bag + "bagToggle"), "BattleBagView-account").Tap(bag + "gamebagToggle");

        // The reply is complete when as many characters are visible as the label has. The "is var"
        // pattern always matches and only names the label.
        bool HasAnswered() =>
            game[Stage + "enemytalk/Label"].Get<Label>() is var line && line.VisibleCharacters >= line.CharacterCount;
    }
}
