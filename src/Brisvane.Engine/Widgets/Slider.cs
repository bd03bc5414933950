namespace Brisvane.Engine;

/// <summary>A value between two bounds, set by pressing or dragging along the node. Not interactable, it is a gauge.</summary>
public sealed class Slider : Control, IDragHandler
{
    public Slider() => SinksWhenPressed = GreysWhenDisabled = false;

    public Signal<float> Changed { get; } = new();
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Filled up to the value.</summary>
    public Picture? Bar { get; set; }

    /// <summary>A child that stands at the value.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
            ShowValue();
            if (field != before)
                Changed.Raise(field);
        }
    }

    public override void OnDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            Value = float.Lerp(Min, Max, (Node.ToLocal(pointer.Position).X - Node.Rect.Min.X) / Node.Width);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnEnable() => ShowValue();

    void ShowValue()
    {
        float share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Bar?.Fill = share;
        Handle?.Anchored(new Vector2(share, 0.5f));
    }
}
