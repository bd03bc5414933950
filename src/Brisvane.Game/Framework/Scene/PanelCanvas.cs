namespace Brisvane.Game.Framework.Scene;

/// <summary>Makes its node a layer of its own, drawn by its sorting order instead of among its siblings.</summary>
public sealed class PanelCanvas : Component
{
    public int SortingOrder
    {
        get => Node.SortingOrder ?? 0;
        set => Node.SortingOrder = value;
    }

    protected override void OnDestroy() => Node.SortingOrder = null;
}

/// <summary>Says that its node is meant to fade as a whole.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }
}

/// <summary>Finds what takes input at a point, from its node down.</summary>
public sealed class Raycaster : Component
{
    public void Raycast(Vector2 point, List<PointerHit> results)
    {
        if (App.Input.HitTest(point) is { } hit && hit.IsWithin(Node))
            results.Add(new PointerHit(hit, point));
    }
}

public readonly record struct PointerHit(Node Node, Vector2 Point);

/// <summary>Shows another picture while its node's button is held down or cannot be used.</summary>
public sealed class ButtonPictures : Component, IPressHandler
{
    Sprite? resting;
    bool isPressed;
    bool isSwapped;

    public Sprite? Pressed { get; set; }
    public Sprite? Disabled { get; set; }

    void IPressHandler.OnDown(PointerEvent pointer) => isPressed = true;

    void IPressHandler.OnUp(PointerEvent pointer) => isPressed = false;

    protected override void OnDisable() => isPressed = false;

    protected override void OnFrame()
    {
        if (Node.TryGet<Picture>() is not { } picture)
            return;
        if (!isSwapped)
            resting = picture.Sprite;
        var other =
            !Node.Get<Button>().Interactable ? Disabled
            : isPressed ? Pressed
            : null;
        (picture.Sprite, isSwapped) = (other ?? resting, other is not null);
    }
}
