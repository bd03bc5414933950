namespace Brisvane.Engine;

/// <summary>Something that the player operates. It sinks while pressed and greys when it cannot be used.</summary>
public abstract class Control : Component, IPressHandler, IClickHandler
{
    const float SunkScale = 0.95f;

    bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Greys it while there is nothing for it to do, yet lets a press through, so that the press can say why.
    /// </summary>
    public bool Idle { get; set; }

    public bool GreysWhenDisabled { get; set; } = true;
    public bool SinksWhenPressed { get; set; } = true;
    public bool ShowsHand { get; set; } = true;

    internal bool LooksDisabled => GreysWhenDisabled && (!Interactable || Idle);
    internal float PressScale => pressed && SinksWhenPressed ? SunkScale : 1;

    public virtual void OnDown(PointerEvent pointer) => pressed = Interactable;

    public void OnUp(PointerEvent pointer) => pressed = false;

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Activate();
    }

    protected virtual void Activate() { }

    protected override void OnDisable() => pressed = false;

    protected internal override void OnCopied() => pressed = false;
}

public class Button : Control
{
    public Signal Clicked { get; } = new();

    protected override void Activate() => Clicked.Raise();
}
