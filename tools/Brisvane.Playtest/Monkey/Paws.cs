namespace Brisvane.Playtest;

/// <summary>
/// Makes random input. It knows no screen: it aims at whatever takes input, and learns which controls close their
/// screen, so that it can stay long enough to get deep into one. What it has seldom used appeals more.
/// </summary>
/// <param name="frame">Lets one frame of so many seconds pass.</param>
sealed class Paws(Session game, Random chance, Action<float> frame)
{
    const int RememberedInputs = 8;
    const int ComparedControls = 8;
    const double ExitAppeal = 0.04;
    const double DeadAppeal = 0.02;
    const double RestlessExitAppeal = 2;

    static readonly string[] Texts = ["a", "7", "-1", "星渡", "<color=", "\"';--", "😀", new string('9', 40)];

    readonly HashSet<string> exits = [];
    readonly Dictionary<string, int> uses = [];
    readonly Queue<string> trail = [];
    readonly List<Node> targets = [];
    string lastUsed = "";

    /// <summary>While set, it prefers the ways out.</summary>
    public bool Restless { get; set; }

    /// <summary>The latest inputs, oldest first.</summary>
    public IEnumerable<string> Trail => trail;

    InputRouter Input => game.App.Input;

    public void Act()
    {
        var (target, point) = Aim();
        var screen = Around<UI>(target);
        string path = target?.Path ?? "anywhere";
        var (name, act) = Choose(target, point);
        trail.Enqueue($"{name} {path}");
        if (trail.Count > RememberedInputs)
            trail.Dequeue();
        (uses[path], lastUsed) = (uses.GetValueOrDefault(path) + 1, path);
        act();
        frame(App.FixedStepSeconds);
        if (screen is { Visible: false } && name == "tap")
            exits.Add(path);
    }

    /// <summary>The last input led to something new, so its control appeals as if it had never been used.</summary>
    public void Encourage() => uses.Remove(lastUsed);

    static Node? Around<T>(Node? node)
        where T : class => node is null || node.TryGet<T>() is not null ? node : Around<T>(node.Parent);

    static bool IsUsable(Node node) => node.TryGet<Control>() is not { Interactable: false };

    (string Name, Action Act) Choose(Node? target, Vector2 point) =>
        chance.Next(100) switch
        {
            < 8 => ("double tap", () => DoubleTap(point)),
            < 12 => ("two taps from", () => TapAndAnother(point)),
            < 14 => ("hold", () => Hold(point)),
            < 16 => ("wheel", () => Wheel(point)),
            < 22 => ("keys over", UseKeyboard),
            < 27 => ("drag", () => Drag(target, point)),
            < 50 when target?.TryGet<IDragHandler>() is not null => ("drag", () => Drag(target, point)),
            _ => ("tap", () => Tap(point)),
        };

    // Of a few controls that a tap would reach, the one that appeals most; now and then just anywhere.
    (Node? Target, Vector2 Point) Aim()
    {
        targets.Clear();
        if (chance.Next(12) > 0)
            Collect(game.App.Root);
        (Node?, Vector2) aim = (null, Within(game.App.Root.Rect));
        double best = 0;
        for (int compared = 0; compared < ComparedControls && targets.Count > 0; )
        {
            int index = chance.Next(targets.Count);
            var (target, point) = (targets[index], Within(targets[index].WorldRect));
            targets.RemoveAt(index);
            if (InputRouter.Nearest<IPointerTarget>(Input.HitTest(point)) != target)
                continue;
            compared++;
            // The winner of such a race is each runner in proportion to its weight.
            double speed = Appeal(target) / -Math.Log(1 - chance.NextDouble());
            if (speed > best)
                (best, aim) = (speed, (target, point));
        }
        return aim;
    }

    double Appeal(Node target) =>
        !IsUsable(target) ? DeadAppeal
        : !exits.Contains(target.Path) ? 1 / Math.Sqrt(1 + uses.GetValueOrDefault(target.Path))
        : Restless ? RestlessExitAppeal
        : ExitAppeal;

    void Collect(Node node)
    {
        if (node.TryGet<IPointerTarget>() is not null)
            targets.Add(node);
        for (int i = 0; i < node.Children.Count; i++)
            if (node[i] is { Shown: true, PassesInput: false } child)
                Collect(child);
    }

    bool Maybe(double share) => chance.NextDouble() < share;

    Vector2 Within(Box area) => area.Min + area.Size * new Vector2(chance.NextSingle(), chance.NextSingle());

    void Tap(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Input.ReleasePointer();
    }

    void DoubleTap(Vector2 point)
    {
        Tap(point);
        for (int frames = chance.Next(3); frames > 0; frames--)
            frame(App.FixedStepSeconds);
        Tap(point);
    }

    // Both within one frame, as after a stutter.
    void TapAndAnother(Vector2 point)
    {
        Tap(point);
        Tap(Aim().Point);
    }

    void Hold(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        for (int frames = chance.Next(1, 8); frames > 0; frames--)
            frame(0.25f);
        Input.ReleasePointer();
    }

    void Wheel(Vector2 point)
    {
        Input.MovePointer(point);
        Input.TurnWheel(new Vector2(0, chance.Next(-8, 9)));
    }

    // In a list it often pulls a control into view.
    void Drag(Node? target, Vector2 from)
    {
        var to = Within(game.App.Root.Rect);
        targets.Clear();
        if (Around<ScrollArea>(target) is { } list && Maybe(0.6))
            Collect(list);
        if (targets.FindAll(IsUsable) is [_, _, ..] usable)
            to = from + usable[0].WorldCentre - usable[chance.Next(1, usable.Count)].WorldCentre;
        Input.MovePointer(from);
        Input.PressPointer();
        for (int steps = chance.Next(1, 4), step = 1; step <= steps; step++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)step / steps));
            frame(0.1f);
        }
        Input.ReleasePointer();
    }

    void UseKeyboard()
    {
        game.Host.Clipboard = chance.GetItems(Texts, 1)[0];
        if (Maybe(0.2))
            Input.Type(game.Host.Clipboard);
        else
            Input.PressKey(chance.GetItems(Enum.GetValues<Key>(), 1)[0]);
    }
}
