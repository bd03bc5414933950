namespace Brisvane.Playtest;

/// <summary>A player's choice for a life. What is left out stays as the selection offers it.</summary>
public sealed record Picks
{
    public string? Role { get; init; }
    public string? Companion { get; init; }
    public string? Scene { get; init; }

    /// <summary>By default the job nearest the middle of the ribbon.</summary>
    public string? Job { get; init; }

    /// <summary>The branch skills to tap, from 0 to 4, in order.</summary>
    public IReadOnlyList<int> Branches { get; init; } = [0, 1, 2];
}

// Setting up a life, by taps.
public sealed partial class Session
{
    public const string Gate = "MainView/rect/bg/subBg/forge/";
    public const string Ribbon = "RoleSelectView/bg/jobSelect/jobgroup";
    public const string SceneCards = "RoleSelectView/bg/jobSelect/scenceselct";
    public const string RoleCards = "RoleSelectView/roleselct";

    const double CardSeconds = 0.35;

    /// <summary>From the hub into a new life, with the curtain open.</summary>
    public Session SetUpLife(Picks? picks = null) =>
        OpenSetup().Choose(picks).Tap("RoleSelectView/bottom/submit").EnterLife();

    /// <summary>The same by the random button.</summary>
    public Session SetUpRandomLife() => OpenSetup().Tap("RoleSelectView/bottom/randomButton").EnterLife();

    /// <summary>From the hub into the stored life, with the curtain open.</summary>
    public Session ContinueLife() => TapRunButton("jixubattle").BehindCurtain();

    /// <summary>From the confirmation into the life.</summary>
    public Session EnterLife() =>
        Until(Screens.RoleSelectOverView).Tap("RoleSelectOverView/bottom/submit").BehindCurtain();

    /// <summary>From the hub to the role selection, past any guide and any newly unlocked role.</summary>
    public Session OpenSetup()
    {
        TapRunButton("newbattle");
        if (IsShown(Screens.XinShouYinDaoView))
            Tap("XinShouYinDaoView/skipbtn").Confirm();
        return Until(() => !IsShown("RoleSelectView/vfx_lottery"), "the new role's reveal to end");
    }

    /// <summary>Opens the gate's two buttons, unless they are open, and taps "newbattle" or "jixubattle".</summary>
    public Session TapRunButton(string name) => (IsShown(Gate + name) ? this : Tap(Gate + "battle")).Tap(Gate + name);

    /// <summary>Makes the picks on the role selection, and stays on its last tab.</summary>
    public Session Choose(Picks? picks = null)
    {
        picks ??= new Picks();
        if (picks.Role is not null)
            SetupTab("role").TurnTo(RoleCards, picks.Role);
        if (picks.Companion is not null)
            SetupTab("partner").TurnTo(RoleCards, picks.Companion);
        SetupTab("job");
        if (picks.Scene is not null)
            TurnTo(SceneCards, picks.Scene);
        return ChooseJob(picks.Job, picks.Branches);
    }

    /// <param name="tab">"role", "partner" or "job".</param>
    public Session SetupTab(string tab) => Unmasked().Tap($"RoleSelectView/selectHor/{tab}toggle").Unmasked();

    /// <summary>Taps a carousel's arrow until an item is selected.</summary>
    public Session TurnTo(string carousel, string id)
    {
        var ring = this[carousel].Get<RotationView>();
        for (int turns = 0; ring.GetNowSelect() != id; turns++)
        {
            if (turns == ring.ScenceString.Count)
                throw new PlaytestException($"{carousel} does not list {id}.");
            Tap(carousel + "/leftarrow").Wait(CardSeconds);
        }
        return this;
    }

    /// <summary>Drags a job into reach, taps it, and taps the given branches.</summary>
    public Session ChooseJob(string? job, params IEnumerable<int> branches)
    {
        var button =
            this[Ribbon]
                .Children.Where(child =>
                    job is null ? EventManager.Instance.jobTables.ContainsKey(child.Name) : child.Name == job
                )
                .MinBy(child => Math.Abs(child.X))
            ?? throw new PlaytestException($"The ribbon has no job {job}.");
        if (Obstacle(button) is not null)
            Drag(Ribbon, -button.X, 0);
        Tap(button).Unmasked();
        foreach (int branch in branches)
            Tap($"{Ribbon}/branchjob{branch + 1}");
        return this;
    }

    Session Unmasked() => Until(() => !IsShown("RoleSelectView/mask"), "the selection to settle");

    Session BehindCurtain() => Until(Screens.WorldEventView).Wait(0.8);
}
