/*
 * Drives one long sitting and keeps account of what it has met. Run opens the window, turns taps
 * into clicks, plays Sitting and reports. Live is the heart of a life: on each pass it notes what
 * has come up, lets Helped do something still wanted, and otherwise hands the step to the random
 * LifePlayer. The set named reached ties it all together: Reach fills it, while Wants and Wanted
 * read it to decide what to steer to and whether another life is needed. GameData and EventManager
 * hold the game's live state and are read directly.
 */
using System.Diagnostics;
using System.Text.Json;
using Brisvane.Desktop;
using SkiaSharp;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Playtest;

/// <summary>
/// Plays a new player's first sitting in the real window, each tap a click sent through the X server: the guided first
/// life with a quit in the middle, the workshop with its guide and a draw, further lives until every kind of event
/// has come up, and then every feature that the hub leads to. It pictures the window at each thing shown, and fails
/// naming what it did not reach.
/// </summary>
public sealed partial class WindowPlay
{
    /// <summary>
    /// Counts the guided life too: the loop in Sitting starts at 1, so at most 11 more follow.
    /// </summary>
    const int MostLives = 12;
    const float MenuFrameSeconds = 0.05f;
    /// <summary>
    /// Eight times the menu's step, so the same stretch of a life takes an eighth of the frames.
    /// </summary>
    const float LifeFrameSeconds = 0.4f;
    /// <summary>
    /// Game time that may pass in a life without a change in the number of events met, before it
    /// counts as stuck.
    /// </summary>
    const double PatienceSeconds = 600;

    /// <summary>The era of the first life in which the player closes the window, and comes back.</summary>
    const int QuitInEra = 3;

    /// <summary>Lives are left to themselves up to here, and then sent to events of the kinds still wanted.</summary>
    const int OwnEras = 2;

    const string Stage = "WorldEventView/Scroll View/battlenormal/bg/";
    const string Gacha = Screens.RaffleGoodView;
    /// <summary>
    /// Compared whole with the toasts on show, so it has to match the game's text to the character.
    /// </summary>
    const string TripleToast = "三倍领取成功!";

    /// <summary>Reached in the lives and the workshop.</summary>
    static readonly string[] LifeMilestones =
    [
        "first_start",
        "tutorial",
        "picks",
        "cards",
        "quit_and_continue",
        "choice",
        "countdown_ran_out",
        "battle",
        "wheel_game",
        "lock_game",
        "shake_game",
        "run_bag",
        "energy_by_button",
        "energy_by_video",
        "result_triple_reward",
        "equipment_tutorial",
        "parts_combined",
        "equipped",
        "ten_fold_draw",
        "strengthened",
        "advance_success",
        "advance_downgrade",
        "advance_break",
        "split",
        "decomposed",
        "equipment_pick",
        "weapon_in_next_life",
    ];

    /// <summary>Reached after the lives, one feature of the hub after another.</summary>
    static readonly string[] FeatureMilestones =
    [
        "companion_gift",
        "companion_greeting",
        "companion_outfit",
        "companion_travel",
        "shop_purchase",
        "gift_pack",
        "sign_in",
        "seven_day_claim",
        "achievement_claimed",
        "album",
        "leaderboards",
        "festival_box",
        "festival",
    ];

    /// <summary>
    /// The names must be unique across both lists, since the report makes them the keys of a
    /// dictionary, which refuses a duplicate. A name reached but not listed here is pictured and
    /// left out of the report.
    /// </summary>
    static readonly string[] Milestones = [.. LifeMilestones, .. FeatureMilestones];

    /// <summary>The life's states that are waited for, with the events that can lead to them.</summary>
    static readonly Dictionary<string, Func<Data_Event_table, bool>> Cues = new()
    {
        ["countdown_ran_out"] = row => row.countdown.IsSet(),
        ["choice"] = row => row.Type == EventKind.Choice,
        ["battle"] = row => row.Type == EventKind.Battle,
        ["wheel_game"] = row => Plays(row, Screens.MiniGame1),
        ["lock_game"] = row => Plays(row, Screens.MiniGame2),
        ["shake_game"] = row => Plays(row, Screens.MiniGame3),
    };

    /// <summary>
    /// Notice uses this to mark a game that opens, while Cues finds the events that lead to it, so
    /// a further mini-game needs an entry in both.
    /// </summary>
    static readonly Dictionary<string, string> MiniGames = new()
    {
        ["wheel_game"] = Screens.MiniGame1,
        ["lock_game"] = Screens.MiniGame2,
        ["shake_game"] = Screens.MiniGame3,
    };

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    readonly Session game;
    readonly WindowSurface surface;
    readonly string folder;
    readonly TextWriter output;
    /// <summary>
    /// Shared with the LifePlayer, so its choices and the events steered to draw from one seeded
    /// sequence, and an extra draw in either shifts all that follow.
    /// </summary>
    readonly Random chance;
    readonly LifePlayer player;
    readonly HashSet<string> reached = [];
    /// <summary>
    /// The era last steered in, so that an era is steered once; 0 when none has been in this life.
    /// </summary>
    int steeredIn;
    int pictures;
    /// <summary>
    /// The card whose countdown has already been pictured.
    /// </summary>
    EventCard? runningOut;

    WindowPlay(Session game, WindowSurface surface, string folder, TextWriter output, int seed)
    {
        (this.game, this.surface, this.folder, this.output) = (game, surface, folder, output);
        chance = new Random(seed);
        player = new LifePlayer(game, chance);
        // The one place where a choice is marked: when the player has taken an option, not when
        // the card appears.
        player.Chose += caption => Reach("choice", $"chose \"{caption}\" of the card's options");
    }

    /// <returns>0 when every milestone was reached.</returns>
    public static int Run(string folder, int seed, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        using var surface = Bench.OpenWindow();
        // Declared after the surface, and so disposed before it, while the window is still there.
        using var game = new Session(new SessionOptions { Window = surface, Seed = seed })
        {
            FrameSeconds = MenuFrameSeconds,
        };
        // Must come before the first tap of the sitting, so that each one goes through the window.
        WindowCheck.ClickThrough(game, surface);
        var play = new WindowPlay(game, surface, folder, output, seed);
        string? failure = null;
        try
        {
            play.Sitting();
        }
        catch (PlaytestException trouble)
        {
            // Kept and not thrown on, so that the report below is still written with what was
            // reached. Other kinds of exception pass straight through.
            failure = trouble.Message;
        }
        var missing = Milestones.Where(name => !play.reached.Contains(name)).ToList();
        output.WriteLine(
            JsonSerializer.Serialize(
                new
                {
                    reached = Milestones.ToDictionary(name => name, play.reached.Contains),
                    seconds = Math.Round(clock.Elapsed.TotalSeconds),
                }
            )
        );
        // Both are needed: a sitting may reach every milestone and still stop at a failure
        // afterwards, and then this throws as well.
        if (missing.Count == 0 && failure is null)
            return 0;
        throw new PlaytestException(
            (missing.Count > 0 ? $"Not reached: {string.Join(", ", missing)}." : "")
                + (failure is null ? "" : $" It stopped at: {failure}")
        );
    }

    void Sitting()
    {
        game.ToHub();
        Reach("first_start", "consents, store login, banner and notice answered; the hub is open");
        GuidedSetup();
        Live(first: true);
        FirstWeapon();
        DrawTen();
        Forge();
        // Wanted looks only at the milestones of the lives. Those of the features are not reached
        // until later, and would keep this going to its limit. At least one further life is
        // played, as weapon_in_next_life cannot be reached in the first.
        for (int life = 1; life < MostLives && Wanted().Any(); life++)
        {
            player.Begin();
            Live(first: false);
        }
        Features();
    }

    /// <summary>The run-setup guide, each of its steps taken as it asks.</summary>
    void GuidedSetup()
    {
        game.TapRunButton("newbattle").Until(Screens.XinShouYinDaoView).Wait(1);
        // The counts given to Next follow the guide's own explanations between its tasks; one too
        // few leaves the overlay up, which the check at the end catches.
        Next(2);
        game.SetupTab("partner");
        Next(1);
        game.SetupTab("job");
        Next(3);
        game.ChooseJob(null, 0, 1, 2).Wait(0.5);
        Shoot("picks-selection");
        game.Tap("RoleSelectView/bottom/submit").Until(Screens.RoleSelectOverView).Wait(1);
        Next(1);
        // The overlay may be gone while the guide still counts as unfinished, so the account's
        // flag is asked too.
        if (game.IsShown(Screens.XinShouYinDaoView) || DataProcess.BaseAccountInfo.isNewBattle)
            throw new PlaytestException("The run-setup guide did not end.");
        Reach("tutorial", "the run-setup guide played to its end, every step as it asks, none skipped");
        game.EnterLife();
        var life = GameData._userBase;
        Reach(
            "picks",
            $"into a life as role {life.role} with companion {life.partner} in scene {life.scence}, job {life.job}, branches {string.Join(" ", life.jobSkill)}"
        );

        void Next(int steps)
        {
            for (int step = 0; step < steps; step++)
                game.Tap("XinShouYinDaoView/clickbtn").Wait(0.4);
        }
    }

    void Live(bool first)
    {
        game.FrameSeconds = LifeFrameSeconds;
        // Eras start over with each life, so a value left from the last one could hold back
        // steering here.
        steeredIn = 0;
        if (!first && Wants("weapon_in_next_life"))
            ShowWeaponInLife();
        var (events, movedAt) = (0, game.App.Time);
        while (!player.IsOver)
        {
            var met = EventManager.Instance.overEvent;
            // Any change restarts the patience, so only a life that meets nothing new runs into
            // the limit below.
            if (met.Count != events)
                (events, movedAt) = (met.Count, game.App.Time);
            if (game.App.Time - movedAt > PatienceSeconds)
                throw new PlaytestException($"The life goes nowhere. Shown: {string.Join(", ", game.ShownScreens)}.");
            // Before anything is tapped, so that a battle or mini-game is seen before the player
            // can finish it.
            Notice();
            if (first && !reached.Contains("cards") && met.Count >= 3 && game.Life.TakesTap)
                Reach("cards", $"{met.Count} cards read by taps on the log");
            // Waits for a moment when the life takes a tap, and happens once, because Wants turns
            // false when it succeeds. It goes before Helped, so that steering cannot put it off.
            if (first && GameData._userBase.year >= QuitInEra && game.Life.TakesTap && Wants("quit_and_continue"))
                QuitAndContinue();
            else if (!Helped())
                player.Step();
        }
        Conclude();
        game.FrameSeconds = MenuFrameSeconds;
    }

    /// <summary>Marks the states that have come up on their own.</summary>
    void Notice()
    {
        if (game.IsShown(Stage + "start"))
            Reach("battle", "a battle opens");
        // Runs on every pass; Reach ignores a name it already has.
        foreach (var (name, screen) in MiniGames)
            if (game.IsShown(screen))
                Reach(name, $"{screen} opens, and is played");
    }

    /// <summary>Does what the random player would not do soon enough, and tells whether it did anything.</summary>
    bool Helped()
    {
        // Alerts, the open bag and toasts are left to the player, whose step clears them, as they
        // would lie over the buttons tapped below.
        if (game.Alert is not null || game.IsShown(Screens.BattleBagView) || game.Toasts.Any())
            return false;
        var card = game.Life._nowEventGoj;
        // Asked before the test for taps below, because the life takes no tap while this card
        // waits for an answer.
        if (Wants("countdown_ran_out") && card.Node["bg/loading"].Visible && !game.Life.TakesTap)
        {
            LetRunOut(card);
            return true;
        }
        if (!game.Life.TakesTap || game.IsShown(Screens.MiniGame1))
            return false;
        // An empty bag would prove little, so this waits until something is held.
        if (Wants("run_bag") && GameData._bagInfo.Any(held => held.Value > 0))
        {
            game.Tap(Session.Hud + "bag").Wait(0.4);
            Reach(
                "run_bag",
                $"the run bag opens, holding {GameData._bagInfo.Count(held => held.Value > 0)} kinds of goods"
            );
            return true;
        }
        var life = GameData._userBase;
        if (Wants("energy_by_button") && life.energy < life.showEnergy)
        {
            // Copied first, since life is the game's own object and changes with the tap. One tap
            // must add exactly one: 7 has to become 8.
            int before = life.energy;
            game.Tap(Session.Hud + "energy");
            if (life.energy != before + 1)
                throw new PlaytestException($"The energy button took {before} to {life.energy}.");
            Reach("energy_by_button", $"the energy button: {before} to {life.energy} of {life.showEnergy}");
            return true;
        }
        if (Wants("energy_by_video") && life.year > OwnEras)
        {
            // Spent at once, where a life would take some thirty eras to spend it.
            game.Do(() =>
            {
                // Set before SetEnergy, which brings the life's view in line with it; the offer
                // waited for next depends on that.
                life.energy = 0;
                game.Life.SetEnergy();
            });
            game.Until("WorldEventView/ImgAdGirl").Wait(0.5);
            Shoot("energy_by_video-offer");
            game.Tap("WorldEventView/ImgAdGirl/AdBg")
                .Until(() => !game.IsShown(AdvertLayer.VideoName), "the video's end")
                .Frames(3);
            // The energy must be back at its full value, not merely above 0.
            if (life.energy < life.showEnergy)
                throw new PlaytestException($"The video left the energy at {life.energy} of {life.showEnergy}.");
            Reach("energy_by_video", $"spent to 0; the video fills it to {life.energy} of {life.showEnergy}");
            return true;
        }
        return Steer();
    }

    /// <summary>Sends the life to an event of a kind still wanted, once an era.</summary>
    bool Steer()
    {
        int era = GameData._userBase.year;
        // Eras 1 and 2 are left alone, so the first event is sent in era 3, and only when the life
        // is waiting for a tap and not in the middle of a card.
        if (era <= OwnEras || era == steeredIn || game.Life.nextType != WorldEventView.Awaiting.Tap)
            return false;
        if (Cues.Where(cue => Wants(cue.Key)).Select(cue => cue.Value).FirstOrDefault() is not { } wanted)
            return false;
        // Marked before the events are looked up, so an era without a fitting event is not
        // searched again on each pass.
        steeredIn = era;
        // Events that end the life are left out, or it would be over before the other kinds could
        // come up.
        var events = EventManager.Instance.all_event.Values.Where(row => wanted(row) && !row.EndsLife).ToList();
        if (events.Count == 0)
            return false;
        game.Do(() => game.Life.SelectEvent(events[chance.Next(events.Count)].ID));
        return true;
    }

    void LetRunOut(EventCard card)
    {
        if (runningOut != card)
        {
            runningOut = card;
            game.Wait(0.5);
            Shoot("countdown_ran_out-running");
        }
        // Taken after the picture, so the time told is what was left of the countdown from there.
        var started = game.App.Time;
        // The game may move on to another card before the bar is hidden, and that ends the wait as
        // well.
        game.Until(() => !card.Node["bg/loading"].Visible || game.Life._nowEventGoj != card, "the countdown's end");
        Reach("countdown_ran_out", $"left untouched, the countdown ran out after {game.App.Time - started:0.0} s");
    }

    void QuitAndContinue()
    {
        // Copied before the restart, after which the game's state is loaded anew.
        var (era, events) = (GameData._userBase.year, EventManager.Instance.overEvent.Count);
        Shoot("quit_and_continue-before");
        game.FrameSeconds = MenuFrameSeconds;
        game.Restart(secondsLater: 60).ToHub().ContinueLife();
        game.FrameSeconds = LifeFrameSeconds;
        var resumed = (GameData._userBase.year, EventManager.Instance.overEvent.Count);
        // Only the era is held against the old one; the number of events is told, not checked.
        if (resumed.year != era)
            throw new PlaytestException($"The window closed in era {era}; continuing went to era {resumed.year}.");
        Reach("quit_and_continue", $"closed in era {era} after {events} events; continued in era {resumed.year}");
    }

    void Conclude()
    {
        game.Until(() => game.IsShown("BattleResultPop/bg/multisubmit"), "the result's buttons").Wait(1);
        // The first life to end takes the triple reward, and later ones leave by the player's
        // plain way.
        if (!Wants("result_triple_reward"))
        {
            player.LeaveResult();
            game.Until(Screens.MainView).Wait(0.5);
            return;
        }
        Shoot("result");
        game.Tap("BattleResultPop/bg/multisubmit").Until(() => game.Toasts.Contains(TripleToast), "the triple reward");
        Reach("result_triple_reward", $"the life ends in era {GameData._userBase.year}; a video triples its reward");
        // The toasts have to go before the next screens are tapped and pictured.
        game.Until(Screens.MainView).Until(() => !game.Toasts.Any(), "the toasts to go").Wait(0.5);
    }

    static EventManager Tables => EventManager.Instance;

    /// <summary>
    /// An event without a mini-game has no row in the table, and gives false.
    /// </summary>
    static bool Plays(Data_Event_table row, string screen) =>
        Tables.interactGameTables.Row(row.InteractGameID) is { } played && MiniGame.ScreenFor(played.type) == screen;

    /// <summary>
    /// Worked out at each enumeration, so it follows what has been reached since.
    /// </summary>
    IEnumerable<string> Wanted() => LifeMilestones.Where(name => !reached.Contains(name));

    bool Wants(string name) => !reached.Contains(name);

    /// <summary>Marks a milestone the first time, with a line and a picture of the window.</summary>
    void Reach(string name, string what)
    {
        // Add tells whether the name was new, so a state seen on many passes gives one line and
        // one picture.
        if (!reached.Add(name))
            return;
        output.WriteLine($"{name}: {what}");
        Shoot(name);
    }

    /// <summary>A milestone met again, told but not pictured.</summary>
    void Again(string name, string what) => output.WriteLine($"{name}: again, {what}");

    void Shoot(string name)
    {
        // Drawn first, so that the pixels read next show the game as it stands now.
        game.Window!.Draw();
        using var pixels = surface.ReadPixels();
        using var image = SKImage.FromBitmap(pixels);
        // The counter runs across all pictures, extra ones included, so the files sort in the
        // order of play: 01-first_start.png, then 02-picks-selection.png.
        Session.SavePng(image, Path.Combine(folder, $"{++pictures:00}-{name}.png"));
    }
}
