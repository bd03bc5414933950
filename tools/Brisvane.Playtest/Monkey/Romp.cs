namespace Brisvane.Playtest;

public enum FindingKind
{
    Error,
    Stuck,
    Violation,
}

/// <param name="Seed">Of the account, which a monkey with this seed plays first.</param>
/// <param name="Trail">The inputs that led up to it.</param>
public sealed record Finding(FindingKind Kind, string Text, int Seed, int Input, IReadOnlyList<string> Trail);

/// <summary>One account in the monkey's hands, from its first start. All that happens follows from the seed.</summary>
public sealed class Romp : IDisposable
{
    public const int InputsPerCrash = 1000;

    /// <summary>Inputs spent on trying to get back to the hub, after which the game counts as stuck.</summary>
    const int MostInputsHome = 1500;

    const int LongestStay = 80;
    const double Day = 24 * 60 * 60;

    static readonly DateTimeOffset Festival = new(2027, 9, 10, 0, 0, 0, TimeSpan.FromHours(8));

    readonly int seed;
    readonly Random chance;
    readonly Session game;
    readonly Paws paws;
    readonly Ledger ledger;
    readonly HashSet<string> sights = [];
    bool loaded;
    bool metHub;
    int restlessFrom;
    int nextCrash;
    int errorsSeen;

    /// <param name="onBoot">Runs at each start; tests plant faults with it.</param>
    public Romp(int seed, Action<App>? onBoot = null)
    {
        (this.seed, chance) = (seed, new Random(seed));
        var start = Festival.AddSeconds(chance.NextDouble() * Day * (OneIn(3) ? 10 : 365));
        game = new Session(
            new SessionOptions
            {
                Seed = chance.Next(),
                Now = start,
                OnBoot = onBoot,
            }
        );
        paws = new Paws(game, chance, Frame);
        ledger = new Ledger(game, text => Note(FindingKind.Violation, text));
        nextCrash = chance.Next(InputsPerCrash);
    }

    public int Inputs { get; private set; }
    public int Crashes { get; private set; }
    public int Restarts { get; private set; }
    public List<Finding> Findings { get; } = [];

    /// <summary>The inputs made while each screen was shown.</summary>
    public Dictionary<string, int> Visits { get; } = [];

    public Romp Play(int inputs)
    {
        while (Inputs < inputs)
            Guarded(Step);
        Guarded(() =>
        {
            do Crash();
            while (Crashes < inputs / InputsPerCrash);
            game.ToTitle();
            Frame(App.FixedStepSeconds);
            game.ToHub();
        });
        foreach (string missing in game.MissingResources)
            Note(FindingKind.Error, missing);
        return this;
    }

    public void Dispose() => game.Dispose();

    static bool IsShown(string screen) => ViewManager.Instance.GetView(screen) is { Node.Visible: true };

    bool OneIn(int times) => chance.Next(times) == 0;

    void Note(FindingKind kind, string text) => Findings.Add(new Finding(kind, text, seed, Inputs, [.. paws.Trail]));

    // As in the window, an exception is logged and the game goes on.
    void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (PlaytestException failure)
        {
            if (failure.InnerException is null)
                Note(FindingKind.Stuck, failure.Message);
        }
        var errors = game.Host.Errors;
        for (; errorsSeen < errors.Count; errorsSeen++)
            Note(FindingKind.Error, errors[errorsSeen]);
    }

    void Step()
    {
        Inputs++;
        LookAround();
        paws.Act();
        Dawdle();
        Meddle();
        if (game.App.QuitRequested)
            Restart(orderly: true);
        else if (Inputs > restlessFrom + MostInputsHome)
        {
            Note(FindingKind.Stuck, $"No way back to the hub from {string.Join(", ", game.ShownScreens)}.");
            Crash();
        }
        // A crash would free a game that is stuck, so it waits for the way to the hub to be found.
        else if (metHub && !paws.Restless && (Inputs >= nextCrash || (game.App.Saves.IsHeld && OneIn(40))))
            Crash();
    }

    // Whatever is new since the hub, a screen or a card of a life, holds the monkey's interest for a while.
    void LookAround()
    {
        List<string> shown = [.. Screens.Registry.Select(screen => screen.Name).Where(IsShown)];
        foreach (string screen in shown)
            Visits[screen] = Visits.GetValueOrDefault(screen) + 1;
        if (shown is [Screens.MainView] && !game.IsShown("alert") && !game.App.Paused)
        {
            (metHub, restlessFrom) = (true, Inputs);
            sights.Clear();
        }
        bool livesOn =
            shown.Contains(Screens.WorldEventView)
            && sights.Add($"{EventManager.Instance.overEvent.Count} {WorldEventView.Opened!._nowEventGoj?.Text}");
        if (livesOn)
            paws.Encourage();
        if (shown.Count(sights.Add) > 0 || livesOn)
            restlessFrom = Math.Max(restlessFrom, Inputs + chance.Next(LongestStay));
        paws.Restless = Inputs >= restlessFrom;
    }

    void Dawdle()
    {
        bool watchesVideo = game.App.Paused && !OneIn(3);
        int frames =
            watchesVideo ? AdvertLayer.VideoSeconds + 3
            : OneIn(40) ? chance.Next(12)
            : chance.Next(2);
        for (; frames > 0; frames--)
            Frame(watchesVideo ? 1 : 0.01f + 0.7f * chance.NextSingle());
    }

    void Meddle()
    {
        if (OneIn(60))
            AdManager.Instance.Adverts.HasStock = !OneIn(5);
        if (OneIn(300))
            game.Host.NetworkReachable = !OneIn(4);
        if (!OneIn(400))
            return;
        game.App.SetFocus(false);
        game.Host.UtcNow += TimeSpan.FromSeconds(ClockJump());
        game.App.SetFocus(true);
    }

    // Mostly minutes and hours, also days, a month or years; a third of them back, as a player who sets the date would.
    double ClockJump() =>
        (OneIn(3) ? -1 : 1)
        * chance.NextDouble()
        * chance.GetItems([60, 60, 4 * 3600, 4 * 3600, 2 * Day, 2 * Day, 40 * Day, 3 * 365 * Day], 1)[0];

    void Frame(float seconds)
    {
        game.FrameSeconds = seconds;
        game.Frames();
        if (loaded)
            ledger.Watch();
        else if (ViewManager.Instance.GetView(Screens.LoginView) is not null)
            Loaded();
    }

    void Loaded()
    {
        loaded = true;
        ledger.Open();
        if (OneIn(4))
            game.Do(() => Veteran.Endow(chance));
        ledger.Watch(closely: true);
    }

    void Crash()
    {
        Crashes++;
        nextCrash = Crashes * InputsPerCrash + chance.Next(InputsPerCrash);
        Restart(orderly: false);
        if (!OneIn(10))
            return;
        for (int frames = chance.Next(12); frames > 0; frames--)
            Frame(App.FixedStepSeconds);
        Restart(orderly: false);
    }

    void Restart(bool orderly)
    {
        if (loaded)
            ledger.Watch(closely: true);
        (loaded, metHub, restlessFrom) = (false, false, Inputs);
        sights.Clear();
        Restarts++;
        (orderly ? game : game.Crash()).Restart(ClockJump());
    }
}
