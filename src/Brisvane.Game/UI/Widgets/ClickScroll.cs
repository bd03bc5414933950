namespace Brisvane.Game;

/// <summary>A scroll area that also reports a tap, or a drag that never moved up or down.</summary>
public sealed class ClickScroll : ScrollArea, IClickHandler
{
    const float TapSlack = 0.1f;

    public Action? ClickAction;

    float startY;
    bool isDrag;

    public void SetClickAction(Action? action) => ClickAction = action;

    public override void OnDown(PointerEvent pointer)
    {
        base.OnDown(pointer);
        isDrag = false;
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (isDrag, startY) = (false, pointer.Position.Y);
        Log.Info($"{startY}");
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (isDrag || Math.Abs(pointer.Position.Y - startY) <= TapSlack)
            return;
        Log.Info($"{startY}");
        isDrag = true;
    }

    // A gesture ends as a drag or as a click, never as both.
    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        OnClick(pointer);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!isDrag)
            ClickAction?.Invoke();
    }
}
