namespace Brisvane.Engine;

/// <summary>On or off. Its handlers run at once and only on a change, also when code sets it.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Raised by a tap that changes nothing, because the group keeps the toggle on.</summary>
    public Signal Reselected { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnMark
    {
        get;
        set => (field = value)?.Shown = isOn;
    }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set => (field = value)?.Shown = !isOn;
    }

    /// <summary>The group on the nearest ancestor that has one, unless another is set.</summary>
    public ToggleGroup? Group
    {
        get
        {
            for (var above = Node?.Parent; field is null && !StandsAlone && above is not null; above = above.Parent)
                if (above.TryGet<ToggleGroup>() is { } group)
                    return group;
            return field;
        }
        set;
    }

    /// <summary>Joins no ancestor's group.</summary>
    public bool StandsAlone { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state, and turns the rest of the group off, without running any handler.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    protected override void Activate()
    {
        if (!isOn || Group is null or { AllowsNone: true })
            IsOn = !isOn;
        else
            Reselected.Raise();
    }

    void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        OnMark?.Shown = on;
        OffMark?.Shown = !on;
        if (on && Group is { } group)
            foreach (var other in group.Members.Where(member => member != this).ToArray())
                other.Set(false, notify);
        if (notify)
            Changed.Raise(on);
    }
}

/// <summary>Keeps at most one of the toggles beneath its node on. The one turned off hears of it first.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap on the toggle that is on turns it off. Code always may.</summary>
    public bool AllowsNone { get; set; }

    public IEnumerable<Toggle> Members => Node.All<Toggle>().Where(toggle => toggle.Group == this);
}
