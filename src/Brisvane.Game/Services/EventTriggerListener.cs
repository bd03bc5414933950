/*
 * Forwards the input events of one node to public delegate fields that callers fill in. Get
 * returns the node's listener, adding one if needed, so callers asking for the same node share one
 * set of fields. Assigning a field replaces the handlers already there, while += keeps them. An
 * event whose field is null is ignored.
 */
namespace Brisvane.Game;

public delegate void VoidDelegate();

public delegate void PointerEventDelegate(PointerEvent eventData);

/// <summary>Turns a node's pointer, drag and selection events into delegate calls.</summary>
public sealed class EventTriggerListener
    : Component,
        IClickHandler,
        IHoverHandler,
        IPressHandler,
        IDragHandler,
        ISelectHandler
{
    public VoidDelegate? onClick;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onSelect;
    public PointerEventDelegate? onDown;
    public PointerEventDelegate? onDrag;
    public PointerEventDelegate? onBeginDrag;
    public PointerEventDelegate? onEndDrag;
    public PointerEventDelegate? onUp;
    public VoidDelegate? onUpdateSelect;

    public static EventTriggerListener Get(Node node) => node.GetOrAdd<EventTriggerListener>();

    /// <summary>
    /// Takes the handlers of every caller with it, and does nothing when the node has no listener.
    /// </summary>
    public static void Remove(Node node) => node.TryGet<EventTriggerListener>()?.Destroy();

    void IClickHandler.OnClick(PointerEvent pointer) => onClick?.Invoke();

    void IHoverHandler.OnEnter() => onEnter?.Invoke();

    void IHoverHandler.OnExit() => onExit?.Invoke();

    void IPressHandler.OnDown(PointerEvent pointer) => onDown?.Invoke(pointer);

    void IPressHandler.OnUp(PointerEvent pointer) => onUp?.Invoke(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);

    void ISelectHandler.OnSelect() => onSelect?.Invoke();

    void ISelectHandler.OnUpdateSelected() => onUpdateSelect?.Invoke();

    /// <summary>
    /// ISelectHandler demands this method, but no delegate field reports a deselection.
    /// </summary>
    void ISelectHandler.OnDeselect() { }
}

public sealed class EventTriggerButton : Button;
