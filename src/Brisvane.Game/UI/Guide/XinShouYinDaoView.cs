namespace Brisvane.Game;

/// <summary>
/// The new player's (XinShou) guide (YinDao), drawn over every screen. A step ends with a tap anywhere, or lets input
/// through and waits for the screen beneath to call <see cref="Advance"/>.
/// </summary>
public sealed partial class XinShouYinDaoView : UI
{
    // The two guides, as the screen's argument.
    public const string RunSetup = "2";
    public const string Equipment = "3";

    /// <summary>From here on the weapon is made, and the rest is only advice.</summary>
    const int EquipmentDoneStep = 8;

    string typeStr = "";

    /// <summary>The index of the step that is shown.</summary>
    public int _step { get; private set; }

    Step[] Steps =>
        typeStr switch
        {
            RunSetup => RunSetupSteps,
            Equipment => EquipmentSteps,
            _ => [],
        };

    /// <summary>
    /// Tells a guide that the player has used a control. Safe at any time: it does nothing unless that guide is pending
    /// and shown.
    /// </summary>
    /// <param name="guide"><see cref="RunSetup"/> or <see cref="Equipment"/>.</param>
    public static void Advance(string guide)
    {
        bool pending = Account.isNewPlayer && (guide == RunSetup ? Account.isNewBattle : Account.isNewEquip);
        if (pending && Views.GetView(Screens.XinShouYinDaoView) is XinShouYinDaoView view && view.typeStr == guide)
            view.NextStep();
    }

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        if (args is [RunSetup or Equipment, ..])
            typeStr = args[0];
        Enter(0);
    }

    public void NextStep()
    {
        if (Node.Shown)
            Enter(_step + 1);
    }

    protected override void Init()
    {
        Node.OnTap("clickbtn", NextStep);
        Node.OnTap(
            "skipbtn",
            () =>
                Views.ShowAlertSpecial(
                    "是否跳过新手引导？",
                    Finish,
                    SkipAll,
                    cancelString: "跳过全部",
                    okString: "跳过当前"
                )
        );
    }

    protected override void HideView() { }

    // A player who leaves in a waiting step meets the guide again at the next visit.
    protected override void OnFrame()
    {
        if (_step >= Steps.Length)
            return;
        if (HostsOf(typeStr) is var hosts && Views.GetView(hosts[0]) is not null && !Array.Exists(hosts, IsShown))
            CloseSelf();
        else
            Follow(Steps[_step]);
    }

    static bool IsShown(string screen) => Views.GetView(screen) is { Node.Shown: true };

    void Enter(int step)
    {
        _step = step;
        if (step < Steps.Length)
            LayOut(Steps[step]);
        if (typeStr == Equipment && step == EquipmentDoneStep)
            MarkDone();
        else if (typeStr == Equipment && step == Steps.Length)
            CloseSelf();
        else if (typeStr == RunSetup && step == Steps.Length)
            Finish();
    }

    void SkipAll()
    {
        Account.isNewBattle = Account.isNewScence = Account.isNewEquip = false;
        Finish();
    }

    void Finish()
    {
        CloseSelf();
        MarkDone();
    }

    void MarkDone()
    {
        if (typeStr == RunSetup)
            Account.isNewBattle = false;
        else if (typeStr == Equipment)
            Account.isNewEquip = false;
        DataProcess.SaveGameData();
    }

    static void CloseSelf() => Views.CloseView(Screens.XinShouYinDaoView);

    void LayOut(Step step)
    {
        var pointer = Node[ControlFrame][Pointer];
        var edge = step.FromBelow ? Anchor.Bottom : Anchor.Top;
        pointer.Anchored(edge, 0, step.FromBelow ? -ArrowGap : ArrowGap).Rotation = step.FromBelow ? 180 : 0;
        Node["mask"].Shown = step.Target is null;
        Node["clickbtn"].Shown = Node["rect/more"].Shown = !step.Waits;
        Node["rect"].Hide();
        if (step.Text is not null)
        {
            Node.SetText("rect/info", TextOf(step.Text));
            Node["rect"].Show();
        }
        Follow(step);
    }

    void Follow(Step step)
    {
        var target = step.Target?.Find();
        foreach (string name in Frames)
            Node[name].Shown = target is not null && name == step.Frame;
        var box = Node["rect"];
        box.Position = new Vector2(BoxX, step.BoxY);
        if (target is null)
            return;

        var (area, frame) = (target.WorldRect, Node[step.Frame]);
        frame.WorldPosition = area.Centre;
        frame.Size = Vector2.Min(area.Size + new Vector2(FrameMargin), Theme.ScreenSize);
        float arrowAbove = step.FromBelow ? 0 : ArrowRoom;
        float arrowBelow = ArrowRoom - arrowAbove;
        if (box.WorldRect.Overlaps(frame.WorldRect.Shrunk(new Insets(0, -arrowAbove, 0, -arrowBelow))))
            box.Y =
                frame.Y > 0
                    ? frame.Y - (frame.Height + box.Height) / 2 - Math.Max(arrowBelow, Space.XL)
                    : frame.Y + (frame.Height + box.Height) / 2 + Math.Max(arrowAbove, Space.XL);
    }
}
