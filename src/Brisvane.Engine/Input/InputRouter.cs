/*
 * Turns raw pointer, wheel and key input into calls on the handler components of nodes. The public
 * input methods only queue closures; Dispatch runs them in order once a frame, then works out
 * shakes, hover and the selected node's update. Each pointer step hit-tests the node tree, climbs
 * with Nearest to a node that handles the event, and calls it through Send. A press fixes the
 * press, click and drag targets that later moves and the release use, while the selection outlasts
 * the release.
 */
namespace Brisvane.Engine;

/// <summary>Queues the host's input and delivers it at the start of the next frame.</summary>
public sealed class InputRouter
{
    const float DragThresholdPixels = 10;
    const float FlickUnitsPerSecond = 2200;
    const float JoltStrength = 4;

    readonly App app;
    readonly Queue<Action> queued = new();
    readonly HashSet<Key> keys = [];
    /// <summary>
    /// Runs from the hit node up to the root, so index 0 is the innermost. UpdateHover swaps the
    /// two lists to reuse them.
    /// </summary>
    List<Node> hovered = [];
    List<Node> wasHovered = [];
    Vector2 pressPosition;
    Vector2 lastFlick;
    Node? pressed;
    /// <summary>
    /// Cleared when a drag begins, which is what stops the release from also being a click.
    /// </summary>
    Node? clickable;
    Node? draggable;
    Node? selected;
    bool dragging;

    internal InputRouter(App app) => this.app = app;

    /// <summary>Measured from the centre of the canvas; off the canvas until the pointer first moves.</summary>
    public Vector2 Pointer { get; private set; } = new(1e6f);

    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the button went down in this frame, however briefly.</summary>
    public bool WentDown { get; private set; }

    /// <summary>What was typed in this frame.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>Whether this frame had a shake of the device: Space, or a flick of the mouse.</summary>
    public bool Shaken { get; private set; }

    /// <summary>The device's acceleration in g: nothing at rest, and a jolt in a frame that is <see cref="Shaken"/>.</summary>
    public Vector3 Acceleration => Shaken ? new Vector3(JoltStrength) : Vector3.Zero;

    /// <summary>Whether the pointer is over something that can be used, for the hand cursor.</summary>
    public bool IsOverControl =>
        hovered.Count > 0
        && Nearest<IClickHandler>(hovered[0]) is { } node
        && node.TryGet<Control>() is { Interactable: true, ShowsHand: true };

    PointerEvent Event => new(Pointer, default, pressPosition);

    public bool WasPressed(Key key) => keys.Contains(key);

    public void MovePointer(Vector2 position) => queued.Enqueue(() => Moved(position));

    public void PressPointer() => queued.Enqueue(Pressed);

    public void ReleasePointer() => queued.Enqueue(Released);

    /// <summary>
    /// Pointer is read when the closure runs, so a wheel turn queued after a move lands at the new
    /// position.
    /// </summary>
    public void TurnWheel(Vector2 notches) =>
        queued.Enqueue(() =>
            Send<IWheelHandler, Vector2>(
                Nearest<IWheelHandler>(HitTest(Pointer)),
                notches,
                static (to, by) => to.OnWheel(by)
            )
        );

    public void PressKey(Key key) => queued.Enqueue(() => keys.Add(key));

    public void Type(string text) => queued.Enqueue(() => Typed += text);

    /// <summary>The frontmost node that takes input at a point.</summary>
    public Node? HitTest(Vector2 point)
    {
        if (!app.Root.Rect.Contains(point))
            return null;
        // Searched from last to first so that the frontmost layer wins. The point is put into the
        // parent's space because the recursive HitTest undoes the node's own matrix itself.
        var layers = app.Layers.InOrder(app.Root);
        for (int i = layers.Count - 1; i >= 0; i--)
            if (HitTest(layers[i], layers[i].Parent?.ToLocal(point) ?? point) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The node at or above a hit that would get events of one kind.</summary>
    public static Node? Nearest<T>(Node? hit)
        where T : class, IPointerTarget
    {
        while (hit is not null && !Handles<T>(hit))
            hit = hit.Parent;
        return hit;
    }

    internal void Dispatch()
    {
        keys.Clear();
        (Typed, WentDown) = ("", false);
        // Kept so that the flick test sees the whole frame's move, not just the last queued one.
        var before = Pointer;
        while (queued.TryDequeue(out var input))
        {
            // An earlier input's handler may have moved or resized nodes, so layout is brought up
            // to date before the next hit test.
            app.Root.UpdateLayout();
            input();
        }
        // IsFlick must run each frame, even with Space down, because it also updates lastFlick.
        Shaken = IsFlick(Pointer - before) | keys.Contains(Key.Space);
        // Runs even without input, since nodes can move under a resting pointer.
        UpdateHover();
        Send<ISelectHandler, int>(selected, 0, static (to, _) => to.OnUpdateSelected());
    }

    static bool Handles<T>(Node node)
    {
        foreach (var component in node.ComponentSpan)
            if (component is T && component.IsLive)
                return true;
        return false;
    }

    /// <summary>
    /// Tests children before the node itself, last child first, and does not require the point to
    /// be inside the parent's rectangle.
    /// </summary>
    static Node? HitTest(Node node, Vector2 inParent)
    {
        // Either case drops the whole subtree; a node scaled to zero has no inverse.
        if (node.PassesInput || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var point = Vector2.Transform(inParent, inverse);
        // Outside a mask's window the children are skipped, but the node can still be hit.
        if (node.TryGet<Mask>() is not { Enabled: true } mask || mask.Window.Contains(point))
        {
            var children = node.ChildSpan;
            for (int i = children.Length - 1; i >= 0; i--)
                if (children[i] is { Shown: true, SortingOrder: null } child && HitTest(child, point) is { } hit)
                    return hit;
        }
        return (node.BlocksInput || Handles<IPointerTarget>(node)) && node.Rect.Contains(point) ? node : null;
    }

    /// <summary>
    /// A null node ends the loop at once, so callers need not check. IsLive is read just before
    /// each call, so a component switched off by an earlier handler is left out, and one that
    /// throws does not keep the event from the rest.
    /// </summary>
    static void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
    {
        for (int i = 0; i < node?.Components.Count; i++)
            if (node.Components[i] is T handler && node.Components[i].IsLive)
                Log.Guard((call, handler, argument), static job => job.call(job.handler, job.argument));
    }

    // One long sweep is one shake; the next needs a turn or a rest.
    bool IsFlick(Vector2 move)
    {
        // At a Delta of 0.02 s the bar is 44 units. The upper bound rejects the jump from the
        // starting Pointer of 1e6, and a zero Delta is refused because any move would pass a bar
        // of 0.
        bool fast = move.Length() >= FlickUnitsPerSecond * app.Delta && move.Length() < 1e5f && app.Delta > 0;
        // A fast move of (50, 0) after (40, 0) gives a dot product of 2000 and belongs to the same
        // sweep. After a slow frame lastFlick is zero, so the product is 0 and the move counts as
        // new.
        bool isNew = fast && Vector2.Dot(move, lastFlick) <= 0;
        lastFlick = fast ? move : default;
        return isNew;
    }

    void Moved(Vector2 position)
    {
        // Built before Pointer changes, as Delta needs the old position.
        var move = new PointerEvent(position, position - Pointer, pressPosition);
        Pointer = position;
        if (draggable is null)
            return;
        // The distance is turned into screen pixels, so at 2 pixels per unit a drag starts after 5
        // units.
        if (!dragging && (position - pressPosition).Length() * app.PixelsPerUnit >= DragThresholdPixels)
        {
            (dragging, clickable) = (true, null);
            // A button in a list lets go when the list starts to move.
            if (pressed != draggable)
                LetGo();
            // Hands over the distance covered below the threshold too. At 1 pixel per unit, moves
            // of 4 and then 8 the same way yield nothing, then a begin at the press position and a
            // drag of 12.
            move = move with { Delta = position - pressPosition };
            Send<IDragHandler, PointerEvent>(
                draggable,
                move with
                {
                    Position = pressPosition,
                },
                static (to, e) => to.OnBeginDrag(e)
            );
        }
        if (dragging)
            Send<IDragHandler, PointerEvent>(draggable, move, static (to, e) => to.OnDrag(e));
    }

    void Pressed()
    {
        // Lets OnEnter and OnExit come before OnDown.
        UpdateHover();
        var hit = HitTest(Pointer);
        (IsPointerDown, WentDown, dragging, pressPosition) = (true, true, false, Pointer);
        (pressed, clickable, draggable) = (
            Nearest<IPressHandler>(hit),
            Nearest<IClickHandler>(hit),
            Nearest<IDragHandler>(hit)
        );
        // A press where nothing is selectable passes null, which deselects the current node.
        Select(Nearest<ISelectHandler>(hit));
        Send<IPressHandler, PointerEvent>(pressed, Event, static (to, e) => to.OnDown(e));
    }

    void Released()
    {
        UpdateHover();
        // Worked out before the state is cleared and before handlers run. A click needs the
        // release to lead to the same click node as the press did.
        var (clicked, dragged) = (
            clickable == Nearest<IClickHandler>(HitTest(Pointer)) ? clickable : null,
            dragging ? draggable : null
        );
        (IsPointerDown, dragging, clickable, draggable) = (false, false, null, null);
        LetGo();
        Send<IClickHandler, PointerEvent>(clicked, Event, static (to, e) => to.OnClick(e));
        Send<IDragHandler, PointerEvent>(dragged, Event, static (to, e) => to.OnEndDrag(e));
    }

    /// <summary>
    /// Forgetting the node keeps OnUp to one call for each press: if the start of a drag has
    /// already let go, the release sends nothing.
    /// </summary>
    void LetGo()
    {
        Send<IPressHandler, PointerEvent>(pressed, Event, static (to, e) => to.OnUp(e));
        pressed = null;
    }

    void Select(Node? node)
    {
        if (node == selected)
            return;
        // The old node is still the selected one during OnDeselect; the field changes before
        // OnSelect.
        Send<ISelectHandler, int>(selected, 0, static (to, _) => to.OnDeselect());
        Send<ISelectHandler, int>(selected = node, 0, static (to, _) => to.OnSelect());
    }

    void UpdateHover()
    {
        (hovered, wasHovered) = (wasHovered, hovered);
        hovered.Clear();
        // Ancestors count as hovered, so going from one child to its sibling exits the first and
        // enters the second while their parent hears nothing.
        for (var node = HitTest(Pointer); node is not null; node = node.Parent)
            hovered.Add(node);
        foreach (var node in wasHovered)
            if (!hovered.Contains(node))
                Send<IHoverHandler, int>(node, 0, static (to, _) => to.OnExit());
        foreach (var node in hovered)
            if (!wasHovered.Contains(node))
                Send<IHoverHandler, int>(node, 0, static (to, _) => to.OnEnter());
    }
}
