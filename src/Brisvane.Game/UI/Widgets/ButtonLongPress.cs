namespace Brisvane.Game;

/// <summary>A button that repeats while it is held. A short press is a click; a long one is not.</summary>
public sealed class ButtonLongPress : Component, IPressHandler, IHoverHandler
{
    public readonly Signal onClick = new();
    public readonly Signal onLongPress = new();
    public float holdTime = 0.6f;
    public float repeatTime = 0.2f;

    bool pressed;
    bool held;

    public void OnDown(PointerEvent pointer)
    {
        StopLongClick();
        (pressed, held) = (true, false);
        Every(repeatTime, Repeat, firstAfter: holdTime);
    }

    public void OnUp(PointerEvent pointer)
    {
        bool isClick = pressed && !held;
        StopLongClick();
        if (isClick)
            onClick.Raise();
    }

    public void OnEnter() { }

    public void OnExit() => StopLongClick();

    /// <summary>Ends the press without a click.</summary>
    public void StopLongClick()
    {
        pressed = false;
        CancelCalls(Repeat);
    }

    protected override void OnDisable() => StopLongClick();

    void Repeat()
    {
        held = true;
        onLongPress.Raise();
    }
}
