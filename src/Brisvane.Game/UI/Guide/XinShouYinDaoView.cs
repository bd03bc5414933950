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
    (int Step, Box Frame)? arrowFor;
    Box arrowRoom;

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
        (_step, arrowFor) = (step, null);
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
        var guarded = frame.WorldRect;
        if (step.Frame == ControlFrame)
        {
            // The side is chosen again only when the frame moves: the screens' words are many to look through.
            if (arrowFor != (_step, guarded))
                (arrowFor, arrowRoom) = ((_step, guarded), PointAt(guarded, target, step.FromBelow));
            guarded = Union(guarded, arrowRoom);
        }
        if (box.WorldRect.Overlaps(guarded))
            box.Y =
                frame.Y > 0
                    ? Node.ToLocal(guarded.Min).Y - box.Height / 2 - Space.XL
                    : Node.ToLocal(guarded.Max).Y + box.Height / 2 + Space.XL;
    }

    /// <summary>
    /// Sets the arrow on a side of the frame where it hides no words and no other control of the screen beneath,
    /// preferring above (or below), and gives the room that it takes.
    /// </summary>
    Box PointAt(Box frame, Node target, bool fromBelow)
    {
        var pointer = Node[ControlFrame][Pointer];
        var screen = Node.WorldRect;
        float scale = screen.Size.X / Node.Size.X;
        var size = pointer["arrow"].Size * scale;
        Side[] sides =
        [
            new(Anchor.Top, new Vector2(0, ArrowGap), 0),
            new(Anchor.Bottom, new Vector2(0, -ArrowGap), 180),
            new(Anchor.Left, new Vector2(-ArrowGap, 0), 90),
            new(Anchor.Right, new Vector2(ArrowGap, 0), -90),
        ];
        if (fromBelow)
            (sides[0], sides[1]) = (sides[1], sides[0]);
        var screens = HostsOf(typeStr).Select(Views.GetView).Where(view => view is { Node.Visible: true }).ToList();
        var words = screens
            .SelectMany(view => view!.Node.All<Label>())
            .Where(label =>
                label.Node.Visible && label.Text.Length > 0 && !label.Node.IsWithin(target) && InSight(label.Node)
            )
            .Select(WordsOf)
            .ToList();
        // Panels that catch stray taps lie under everything, and count for nothing.
        float panelArea = screen.Size.X * screen.Size.Y / 4;
        var controls = screens
            .SelectMany(view => view!.Node.All<Control>())
            .Where(control => control.Node.Visible && !control.Node.IsWithin(target) && !target.IsWithin(control.Node))
            .Where(control => InSight(control.Node))
            .Select(control => control.Node.WorldRect)
            .Where(area => area.Size.X * area.Size.Y < panelArea)
            .ToList();
        var clear = sides.FirstOrDefault(side =>
            side.Room(frame, size, scale) is var room
            && screen.Contains(room)
            && !words.Exists(room.Overlaps)
            && !controls.Exists(room.Overlaps)
        );
        // Where every side would hide something, the frame alone points.
        pointer.Shown = clear != default;
        if (!pointer.Shown)
            return frame;
        pointer.Anchored(clear.Edge, clear.Offset.X, clear.Offset.Y).Rotation = clear.Turn;
        return clear.Room(frame, size, scale);
    }

    /// <summary>Whether nothing that takes input, such as a pop-up's panel, lies over the middle of a node.</summary>
    bool InSight(Node node) =>
        App.Input.HitTest(node.WorldCentre) is not { } over || node.IsWithin(over) || over.IsWithin(node);

    static Box WordsOf(Label label)
    {
        var rect = label.Node.Rect;
        var extent = Vector2.Min(label.TextSize, rect.Size);
        var min = rect.Min + (rect.Size - extent) * label.Align;
        return new Box(min, min + extent).Transformed(label.Node.WorldMatrix);
    }

    static Box Union(Box one, Box other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <param name="Edge">The edge of the frame that the arrow stands off.</param>
    /// <param name="Turn">Degrees that turn the arrow, which points down, towards the frame.</param>
    readonly record struct Side(Vector2 Edge, Vector2 Offset, float Turn)
    {
        /// <param name="scale">World units to the guide's own.</param>
        public Box Room(Box frame, Vector2 arrow, float scale)
        {
            var size = Turn is 90 or -90 ? new Vector2(arrow.Y, arrow.X) : arrow;
            var centre = frame.Centre + (Edge - new Vector2(0.5f)) * frame.Size + Offset * scale;
            return new Box(centre - size / 2, centre + size / 2);
        }
    }
}
