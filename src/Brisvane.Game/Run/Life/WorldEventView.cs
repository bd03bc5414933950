namespace Brisvane.Game;

/// <summary>The screen on which a life is lived: each accepted tap on the log draws the next event.</summary>
public sealed partial class WorldEventView : UI
{
    const string NoEvent = "0";
    const float OpeningPause = 2;
    const float TapPause = 0.3f;

    /// <summary>The event whose follow-ups may come next.</summary>
    string EventID = NoEvent;

    /// <summary>The era of the last drawn event: only the first card of an era carries its header.</summary>
    int agoYear;

    float clickTime = OpeningPause;
    bool lifeIsOver;
    ClickScroll log = null!;
    Node tapHint = null!;

    /// <summary>What the life is waiting for.</summary>
    public enum Awaiting
    {
        Tap = 1,

        /// <summary>An option, or the end of a mini-game.</summary>
        Answer = 2,
        Battle = 3,

        /// <summary>The button of a death card.</summary>
        End = 9,
    }

    /// <summary>The run screen, or none before the first life of this start.</summary>
    public static WorldEventView? Opened => Views.GetView(Screens.WorldEventView) as WorldEventView;

    public Awaiting nextType { get; private set; } = Awaiting.Tap;
    public Data_Event_table? _nowDataEventTable { get; private set; }

    /// <summary>Whether a tap on the log would move the life on, energy allowing.</summary>
    public bool TakesTap => !lifeIsOver && (_canBattle || (nextType == Awaiting.Tap && clickTime <= 0));

    static UserBase Life => GameData._userBase;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        SoundControll.PlayBgm(Music.Life);
        video.Listen();
        ClearLog();
        CloseBattlePanel();
        (clickTime, agoYear, lifeIsOver) = (OpeningPause, 0, false);
        ResetTestPanel();
        ResetEnergy();
        ShowLife();
        LoadBattleEffects();

        if (Tables.all_event.Row(Tables.overEvent.LastOrDefault()) is { } lastDrawn)
            Present(lastDrawn, again: true);
        else
        {
            EventID = NoEvent;
            YearEvent();
        }
        Views.Run(Views.EndTransitionAni());
    }

    public void GoEventClick()
    {
        if (Life.energy <= 0)
            Views.ShowTips("你的纪元能量已耗尽，可点击或者播放视频回复");
        else if (_canBattle)
            battle = Run(NextBattle());
        else if (TakesTap)
        {
            clickTime = TapPause;
            if (_nowDataEventTable is null || _nowDataEventTable.year_end.IsSet())
                EndEra();
            YearEvent();
            ShowValues();
        }
    }

    /// <summary>Draws and presents the next event. A life that has none left ends.</summary>
    public void YearEvent()
    {
        if (Tables.GetEvent(EventID, NoEvent, Life) is { } drawn)
        {
            Present(drawn, again: false);
            return;
        }
        Life.year--;
        Log.Info("没有可显示的事件库  当前的纪年为" + Life.year);
        GameOver();
    }

    public void GameOver(bool isWin = false)
    {
        if (lifeIsOver)
            return;
        lifeIsOver = true;
        timeCoroutine?.Stop();
        DataProcess.DeleteSavedRun();
        Views.ShowView(Screens.BattleResultPop);
    }

    public void OpenBag() => Views.ShowView(Screens.BattleBagView, null, BattleBagView.FromLife);

    public void OpenEquip() => Views.ShowView(Screens.BattleEquipSelect, null, BattleEquipSelect.Weapons);

    public void OpenGood() => Views.ShowView(Screens.BattleEquipSelect, null, BattleEquipSelect.Treasures);

    protected override void Init()
    {
        Views.HoldAchievementsWhile(() => Node.Visible && Stage.Parent!.Shown);
        log = Node.Get<ClickScroll>("Scroll View");
        log.ClickAction = GoEventClick;
        tapHint = Node["Scroll View/hint"];
        Node.OnTap("ImgAdGirl/AdBg", () => video.Request(EnergyVideo, RefillEnergy));
        Node.OnTap("bottom/changerole", ChangeRole);
        Node.OnTap("bottom/lunBg/energy", ClickAddEnergy);
        Node.OnTap("bottom/lunBg/bag", OpenBag);
        Node.OnTap("bottom/lunBg/equip", OpenEquip);
        Node.OnTap("bottom/lunBg/good", OpenGood);
        RuleSignals.Instance.SkillBookDeclined.Add(ChangeSkill);
        BindTestPanel();
    }

    protected override void HideView()
    {
        video.StopListening();
        StopSequences();
        RemoveFigures();
        foreach (var effect in _effects)
            effect.Destroy();
        _effects.Clear();
        HidePrompt();
        IsCanShowGirl = true;
    }

    protected override void OnFrame()
    {
        if (clickTime > 0)
            clickTime -= App.Delta;
        if (changeRoleTime > 0)
            changeRoleTime -= App.Delta;
        tapHint.Opacity = TakesTap ? Math.Min(1, tapHint.Opacity + App.Delta) : 0;
    }

    /// <param name="again">The life was saved at this event's draw, and is being continued.</param>
    void Present(Data_Event_table drawn, bool again)
    {
        (_nowDataEventTable, EventID) = (drawn, drawn.ID);
        if (drawn.event_group.IsSet())
            Life.event_group = drawn.event_group;
        EventShow(again);
        agoYear = Life.year;
    }
}
