namespace Brisvane.Engine;

/// <summary>The pointer in canvas units, measured from the centre of the canvas, y up.</summary>
/// <param name="Delta">The move since the last event.</param>
/// <param name="PressPosition">Where the button went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>A component that makes its node's rectangle take pointer input. An event goes to the nearest such ancestor of what was hit.</summary>
public interface IPointerTarget;

public interface IPressHandler : IPointerTarget
{
    void OnDown(PointerEvent pointer);
    void OnUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerTarget
{
    /// <summary>Pressed and released over this node with no drag between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IHoverHandler : IPointerTarget
{
    void OnEnter();
    void OnExit();
}

public interface IDragHandler : IPointerTarget
{
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerTarget
{
    /// <param name="notches">Positive y is away from the player.</param>
    void OnWheel(Vector2 notches);
}

/// <summary>Holds the keyboard from a press on its node until a press elsewhere.</summary>
public interface ISelectHandler : IPointerTarget
{
    void OnSelect();

    /// <summary>Once a frame while selected, when the frame's keys and typed text are known.</summary>
    void OnUpdateSelected();

    void OnDeselect();
}

public enum Key
{
    Space,
    Enter,
    Escape,
    Backspace,
    Paste,
    SelectAll,
    W,
}
