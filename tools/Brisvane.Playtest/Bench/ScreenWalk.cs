/*
 * Plays one session through the registered screens while a FrameLog times the frames, and throws
 * if a screen was never in front. Walk runs its stages in a fixed order, since each leans on the
 * state left before it: StartUp gets past the first-start screens and supplies tokens and
 * equipment, and the later stages set out from the hub. Stay holds a screen until enough frames
 * are logged, and Arrange changes the account with the log paused. Times and IdleBytes are to be
 * read after Walk.
 */
using Brisvane.Desktop;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Playtest;

/// <summary>One sitting in the real window, from a first start through every screen, with each frame drawn and timed.</summary>
sealed class ScreenWalk : IDisposable
{
    /// <summary>
    /// With the opening frame left out, 150 frames leave 149, whose 99th percentile is the second
    /// largest, so a single slow frame does not decide it.
    /// </summary>
    const int LeastFrames = 150;
    const int IdleFrames = 120;
    const int Parts = 2000;
    const int CardsToRead = 12;

    readonly Session game;
    readonly FrameLog log;

    public ScreenWalk(WindowSurface window)
    {
        game = new Session(new SessionOptions { Window = window }) { FrameSeconds = 1 / 60f };
        log = new FrameLog(game);
    }

    /// <summary>
    /// Worked out from the log anew at each enumeration.
    /// </summary>
    public IEnumerable<ScreenTimes> Times => log.Screens;

    /// <summary>Managed bytes allocated in a frame while nobody does anything.</summary>
    public Dictionary<string, double> IdleBytes { get; } = [];

    public void Walk()
    {
        StartUp();
        Features();
        Draws();
        Forge();
        Life();
        // A screen newly added to the registry fails the bench here until some stage visits it.
        if (Screens.Registry.Where(screen => log.CountOf(screen.Name) == 0).ToList() is [_, ..] missed)
            throw new PlaytestException($"The bench missed {string.Join(", ", missed.Select(screen => screen.Name))}.");
    }

    public void Dispose() => game.Dispose();

    void StartUp()
    {
        Stay(Screens.YingSiView).Tap($"{Screens.YingSiView}/{Consent.Sure}");
        Stay(Screens.YongHuView).ToTitle();
        Stay(Screens.LoginView).ToHub();
        Stay(Screens.MainView);
        Idle(Screens.MainView);
        game.TapRunButton("newbattle");
        Stay(Screens.XinShouYinDaoView).Tap("XinShouYinDaoView/skipbtn").Confirm();
        Stay(Screens.RoleSelectView);
        BackToHub(Screens.RoleSelectView);
        // The fixed seed gives each walk the same random sequence, which keeps the medians over
        // several walks comparable.
        Arrange(() =>
        {
            DataProcess.BaseAccountInfo.isNewEquip = DataProcess.BaseAccountInfo.isNewScence = false;
            DataProcess.AddGoos(Goods.DrawToken, 10);
            Veteran.Equip(new Random(1));
        });
    }

    void Features()
    {
        string[] screens =
        [
            Screens.SettingView,
            Screens.TravelUI,
            Screens.ShopView,
            Screens.LibaoView,
            Screens.SignView,
            Screens.DaySignView,
            Screens.AchieveView,
            Screens.RaffleView,
            Screens.RankView,
            Screens.Zhongqiuhuodong2,
            Screens.MidAutumn,
        ];
        foreach (string screen in screens)
            LookAt(screen);
        // A second visit to LibaoView, because GetView is reached through its video reward and not
        // opened by name like the screens above.
        game.Visit(Screens.LibaoView).Tap("LibaoView/bg/videoBtn").WatchVideo();
        Stay(Screens.GetView).TakeReward();
        Close(Screens.LibaoView);
    }

    void Draws()
    {
        game.Open(Screens.RaffleGoodView);
        // ChouKaResultview is held by Wait instead of Stay, so LeastFrames is not enforced for it.
        Stay(Screens.RaffleGoodView).Tap("RaffleGoodView/ten").Until(Screens.ChouKaResultview).Wait(5);
        Close(Screens.ChouKaResultview);
        Close(Screens.RaffleGoodView);
    }

    void Forge()
    {
        Arrange(() =>
        {
            // Deals the parts out in turn over the head types: with 30 types, part 30 starts again
            // at the first. This comes before the workshop opens, so that the bag is already full
            // when it is first drawn.
            var heads = EventManager.Instance.equip_table.Entities.FindAll(part => part is { Type: 0, IsTail: false });
            for (int made = 0; made < Parts; made++)
                LocalDataMgr.GetInstance.AddWeaponModeInfo(heads[made % heads.Count].ID);
        });
        game.ToWorkshop();
        Stay(Screens.WeaponView).OpenPartBag(PartSide.Head);
        // The pointer rests on the first cell so that the wheel turns scroll the grid; the
        // scrolling stands in for Stay on this screen.
        game.App.Input.MovePointer(game[PartGrid(PartSide.Head, 0)].WorldCentre);
        for (int frame = 0; frame < 2 * LeastFrames; frame++)
            game.Do(() => game.App.Input.TurnWheel(new Vector2(0, -2)));
        Close(Screens.WeaponHeadModeBagView).OpenPartBag(PartSide.Tail);
        Stay(Screens.WeaponTailModeBagView);
        Close(Screens.WeaponTailModeBagView).OpenWeaponBag();
        Stay(Screens.WeaponBagView).CloseWeaponBag();
        BackToHub(Screens.WeaponView);
    }

    void Life()
    {
        game.OpenSetup().Choose().Tap("RoleSelectView/bottom/submit");
        Stay(Screens.RoleSelectOverView).EnterLife().Wait(2);
        Idle(Screens.WorldEventView);
        var player = new LifePlayer(game, new Random(1));
        // Stops at CardsToRead events or when the life ends, whichever comes first.
        while (EventManager.Instance.overEvent.Count < CardsToRead && !player.IsOver)
            player.Step();
        LookAt(Screens.BattleBagView, BattleBagView.FromLife);
        LookAt(Screens.BattleEquipSelect, BattleEquipSelect.Weapons);
        // One record for each mini-game type is enough to show its screen.
        foreach (var record in EventManager.Instance.interactGameTables.Values.DistinctBy(record => record.type))
            LookAt(MiniGame.ScreenFor(record.type)!, record.ID);
        game.Do(() => game.Life.GameOver());
        Stay(Screens.BattleResultPop);
    }

    void LookAt(string screen, params string[] args)
    {
        game.Open(screen, args);
        Stay(screen);
        Close(screen);
    }

    /// <summary>
    /// Counts the frames of the whole walk, not of this visit: a screen with 100 logged earlier
    /// needs only 50 more. Frames count only while the screen is in front and the log is not
    /// paused, so this must not be called inside Arrange.
    /// </summary>
    Session Stay(string screen) => game.Until(() => log.CountOf(screen) >= LeastFrames, $"frames of {screen}", 10);

    Session Close(string screen) => game.Do(() => ViewManager.Instance.CloseView(screen));

    void BackToHub(string from) => Close(from).Open(Screens.MainView);

    void Arrange(Action action)
    {
        log.Paused = true;
        game.Do(action);
        log.Paused = false;
    }

    // Straight through the window, as the windowless player's own bookkeeping allocates.
    void Idle(string screen)
    {
        // The counter covers this thread alone, and the total is averaged: 30,720 bytes over 120
        // frames give 256. Each walk must idle on the same screens, as Walks.Median looks up the
        // first walk's keys in all of them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < IdleFrames; frame++)
            game.Window!.Frame(game.FrameSeconds);
        IdleBytes[screen] = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }
}
