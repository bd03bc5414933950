namespace Brisvane.Playtest;

// What a player does. A path starts at a screen's name or an overlay's.
public sealed partial class Session
{
    const int DragFrames = 8;

    /// <summary>When set, it makes the taps, in place of the events that the session would queue itself.</summary>
    public Action<Vector2>? Mouse { get; set; }

    /// <summary>Taps the centre of a node through real hit testing.</summary>
    /// <exception cref="PlaytestException">The node is hidden, or something else would get the tap.</exception>
    public Session Tap(string path) => Tap(this[path]);

    public Session Tap(Node node) =>
        Obstacle(node) is { } obstacle
            ? throw new PlaytestException($"Cannot tap {node.Path}: {obstacle}.")
            : TapAt(node.WorldCentre);

    /// <summary>Taps a point, measured from the centre of the canvas, whatever is there.</summary>
    public Session TapAt(Vector2 point)
    {
        if (Mouse is not null)
        {
            Frames();
            Mouse(point);
            return Until(() => App.Input.WentDown, "the click").Until(() => !App.Input.IsPointerDown, "its release");
        }
        App.Input.MovePointer(point);
        App.Input.PressPointer();
        App.Input.ReleasePointer();
        return Frames();
    }

    /// <summary>Drags from the centre of a node, y up, and lets go at rest.</summary>
    public Session Drag(string path, float dx, float dy)
    {
        var node = this[path];
        if (!node.Visible)
            throw new PlaytestException($"Cannot drag {node.Path}: {Obstacle(node)}.");
        var start = node.WorldCentre;
        App.Input.MovePointer(start);
        App.Input.PressPointer();
        for (int step = 1; step <= DragFrames; step++)
        {
            App.Input.MovePointer(start + new Vector2(dx, dy) * step / DragFrames);
            Frames();
        }
        Wait(0.3);
        App.Input.ReleasePointer();
        return Frames();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public Session Wheel(string path, float notches)
    {
        App.Input.MovePointer(this[path].WorldCentre);
        App.Input.TurnWheel(new Vector2(0, notches));
        return Wait(0.6);
    }

    public Session Press(Key key) => Do(() => App.Input.PressKey(key));

    public Session Type(string text) => Do(() => App.Input.Type(text));

    /// <summary>Lets the confirmation dialog open, and agrees.</summary>
    public Session Confirm() => Wait(0.3).Tap("alert/view/submit");

    /// <summary>Sits through the rewarded video that is showing, and lets its reward arrive.</summary>
    public Session WatchVideo() =>
        Until(AdvertLayer.VideoName).Until(() => !IsShown(AdvertLayer.VideoName), "the video's end").Frames(3);

    /// <summary>Why a tap on a node's centre would not reach it; none when it would.</summary>
    public string? Obstacle(Node node)
    {
        if (!node.Visible)
        {
            var hidden = node;
            while (hidden is { Shown: true, Parent: { } above })
                hidden = above;
            return $"{hidden.Path} is hidden";
        }
        App.Root.UpdateLayout();
        if (!App.Root.Rect.Contains(node.WorldCentre))
            return "it is off the screen";
        var hit = App.Input.HitTest(node.WorldCentre);
        var (meant, reached) = (InputRouter.Nearest<IPointerTarget>(node), InputRouter.Nearest<IPointerTarget>(hit));
        // A label is tapped through the button around it, and a container through whatever lies in its middle.
        bool reaches =
            hit is not null
            && (
                hit.IsWithin(node)
                    ? node.TryGet<Control>() is null || reached == node
                    : meant is not null && reached == meant && meant != node
            );
        return reaches ? null
            : hit is null ? "nothing there takes input"
            : $"{(reached ?? hit).Path} is in the way";
    }
}
