/*
 * Plays the game through its screens as a person would, with all its own picks drawn from one
 * Random. Begin sets up a life from the hub, Step is then called repeatedly until IsOver, and
 * LeaveResult and GoShopping follow in that order. Step keeps almost no memory: it looks at what
 * is on screen each time and does what fits, so an action such as using the bag may spread over
 * several calls. For a given seed, adding, removing or reordering a draw changes those that come
 * after it.
 */
namespace Brisvane.Playtest;

/// <summary>Lives a life by taps, answering at random but in the proportions of a person who means to play.</summary>
public sealed class LifePlayer(Session game, Random chance)
{
    const double LetsTimeRunOut = 0.15;
    const double AcceptsQuestion = 0.85;
    const double SolvesMiniGame = 0.65;
    const double LooksInBag = 0.06;
    const double WatchesVideo = 0.3;

    /// <summary>
    /// The card that was chosen to go unanswered, kept so that later steps go on waiting instead of
    /// rolling again.
    /// </summary>
    EventCard? leftToRunOut;

    /// <summary>Raised with the caption of each option that is chosen.</summary>
    public event Action<string>? Chose;

    /// <summary>
    /// An alert over the result screen still needs an answer, so the life is not over until it is
    /// gone.
    /// </summary>
    public bool IsOver => game.IsShown(Screens.BattleResultPop) && game.Alert is null;

    /// <summary>From the hub into a life, with random picks.</summary>
    /// <param name="scene">The one pick that is not left to chance, if any.</param>
    public void Begin(string? scene = null)
    {
        if (scene is null)
        {
            game.SetUpRandomLife();
            return;
        }
        var job = Any(DataProcess.getHasJob());
        string?[] skills = [job.skill1, job.skill2, job.skill3, job.skill4, job.skill5];
        // Collects the indexes of the skills that are set: if only skill1, skill3 and skill4 are,
        // the branches are 0, 2 and 3. They are then shuffled by random keys and at most three are
        // taken.
        var branches = Enumerable.Range(0, skills.Length).Where(branch => skills[branch].IsSet());
        game.SetUpLife(
            new Picks
            {
                Role = Any(DataProcess.GetCanUseBattle(RoleType.Role)),
                Companion = Any(DataProcess.GetCanUseBattle(RoleType.Companion)),
                Scene = scene,
                Job = job.ID,
                Branches = [.. branches.OrderBy(_ => chance.Next()).Take(3)],
            }
        );
    }

    /// <summary>Does the next thing that a player would, or waits a frame.</summary>
    public void Step()
    {
        // The order matters: an alert is answered before anything else is touched, then mini games
        // and the bag, and only then energy, cards and the log.
        if (game.Alert is not null)
            game.Wait(0.3).Tap(Maybe(AcceptsQuestion) ? "alert/view/submit" : "alert/view/cancel");
        else if (game.IsShown(Screens.MiniGame1))
            PlayWheel();
        else if (game.IsShown(Screens.MiniGame2))
            PlayLock();
        else if (game.IsShown(Screens.MiniGame3))
            PlayShake();
        else if (game.IsShown(Screens.BattleBagView))
            UseBag();
        else if (GameData._userBase.energy <= 0)
            RegainEnergy();
        else if (!game.Life.TakesTap)
            AnswerCard(game.Life._nowEventGoj);
        else if (Maybe(LooksInBag) && GameData._bagInfo.Any(held => held.Value > 0 && IsUsable(held.Key)))
            game.Tap(Session.Hud + "bag").Wait(0.3);
        else
            game.TapLog();
    }

    /// <summary>Takes the reward, and so returns to the hub.</summary>
    public void LeaveResult()
    {
        if (Maybe(WatchesVideo))
            WatchVideo("BattleResultPop/bg/multisubmit");
        else
            game.Tap("BattleResultPop/bg/submit");
    }

    /// <summary>From the hub to the shop and back, asking for one of the offers in view.</summary>
    public void GoShopping()
    {
        // Only price buttons that nothing covers are candidates. If there are none, or the tap
        // raises no alert, nothing is confirmed and the player goes straight back.
        var prices = game.Visit(Screens.ShopView)[FeatureSteps.ShopShelf]
            .Subtree()
            .Where(node => node.Name == "goldbtn" && game.Obstacle(node) is null)
            .ToList();
        if (prices.Count > 0 && game.Tap(Any(prices)).Wait(0.3).Alert is not null)
            game.Tap("alert/view/submit").TakeReward();
        game.Tap("ShopView/bottomdi/back");
    }

    static bool IsUsable(string? id) =>
        EventManager.Instance.goodsTables.Row(id) is { IsListedInBag: true, CanBeDestroyed: false } goods
        && (goods.use.IsSet() || goods.use_buff.IsSet());

    /// <summary>
    /// The list must not be empty: Next(0) returns 0 and the index then throws.
    /// </summary>
    T Any<T>(List<T> items) => items[chance.Next(items.Count)];

    bool Maybe(double share) => chance.NextDouble() < share;

    void WatchVideo(string button) =>
        game.Tap(button).Until(() => !game.IsShown(AdvertLayer.VideoName), "the video's end").Frames(3);

    void AnswerCard(EventCard card)
    {
        // Waits a frame while no button can be pressed, while any is still covered, or while this
        // card's time is meant to run out. Once the loading node is hidden, the card is answered
        // like any other.
        var live = card.Node.All<Button>().Where(each => each is { IsLive: true, Interactable: true }).ToList();
        bool slidingIn = live.Any(each => game.Obstacle(each.Node) is not null);
        if (live.Count == 0 || slidingIn || (card == leftToRunOut && card.Node["bg/loading"].Shown))
        {
            game.Frames();
            return;
        }
        leftToRunOut = card.Node["bg/loading"].Shown && Maybe(LetsTimeRunOut) ? card : null;
        if (leftToRunOut is not null)
            return;
        // A choice is announced only when there is more than one live button, and before the tap,
        // so that a listener hears of it while the card is still open.
        var button = Any(live).Node;
        if (live.Count > 1)
            Chose?.Invoke(button.Get<Label>("Label").Text);
        game.Tap(button);
    }

    void RegainEnergy()
    {
        // Without the video, the energy button is tapped 3 to 9 times, as the upper bound of Next
        // is exclusive.
        if (game.IsShown("WorldEventView/ImgAdGirl") && Maybe(WatchesVideo))
            WatchVideo("WorldEventView/ImgAdGirl/AdBg");
        else
            for (int taps = chance.Next(3, 10); taps > 0; taps--)
                game.Tap(Session.Hud + "energy");
    }

    void UseBag()
    {
        // Using an item takes two steps: the first taps its cell, and the next finds the cell
        // selected and taps the use button. With no usable item in reach the bag is closed.
        var cell = game["BattleBagView/mask/bg/gamebag"]
            .All<CommonGoodItem>()
            .FirstOrDefault(each => IsUsable(each.GetGoodInfo()?.goodID) && game.Obstacle(each.Node) is null);
        if (cell is null)
            game.Tap("BattleBagView/mask/bg/close");
        else
            game.Tap(cell.Node["onselect"].Shown ? game["BattleBagView/mask/bg/useBtn"] : cell.Node);
    }

    void PlayWheel()
    {
        var wheel = game.View<MiniGame1>(Screens.MiniGame1);
        float usual = game.FrameSeconds;
        // Rolled once for the whole game, so either each tap is timed or none is.
        bool careful = Maybe(SolvesMiniGame);
        // Short frames let the pointer be caught inside its zone; the 0.6 to 1 second frames that
        // Simulation uses could jump over it. The usual length is put back at the end.
        game.FrameSeconds = 2 * App.FixedStepSeconds;
        game.Tap("MiniGame1/di/bg/startBtn");
        while (game.IsShown("MiniGame1/di/clickview"))
        {
            if (careful)
                game.Until(() => wheel.Distance < MiniGame1.Zone, "the pointer to reach its target");
            game.Tap("MiniGame1/di/clickview");
        }
        game.FrameSeconds = usual;
    }

    void PlayLock()
    {
        var record = EventManager.Instance.interactGameTables[game.Life._nowDataEventTable!.InteractGameID!];
        // A solver dials the items of value1 joined together, so 3, 1 and 4 become 314. The other
        // 35 % split evenly between submitting the lock as it stands and cancelling.
        if (Maybe(SolvesMiniGame))
            game.Dial(string.Concat(record.value1.Items())).Tap("MiniGame2/di/start");
        else
            game.Tap(Maybe(0.5) ? "MiniGame2/di/start" : "MiniGame2/di/cancel");
    }

    void PlayShake()
    {
        // Rolled at each step that finds the game open, so the chance of giving up grows with its
        // length: about 40 % over ten steps.
        if (Maybe(0.05))
            game.Tap("MiniGame3/cancel");
        else
            game.Shake();
    }
}
