namespace Brisvane.Game;

/// <summary>A grid cell that shows one part, or an empty frame.</summary>
public abstract class PartCell : Component
{
    Node? ItemEffect;

    public WeaponModeInfo? mInfo { get; protected set; }

    protected static ActionCallBack Signals => ActionCallBack.GetInstance;

    protected void Draw(Node frame, float glowScale)
    {
        ItemEffect = PartEffects.SwapGlow(ItemEffect, mInfo?.Quality, Node, glowScale);
        if (EquipmentDisplay.ShowFramedPart(frame, mInfo) is { } shining)
            EventManager.Instance.SetWeaponQuailtyEffect(shining, mInfo!.Quality);
    }
}

/// <summary>A cell of a part bag: a tap opens the part's details.</summary>
public sealed class WeaponModeBagItem : PartCell
{
    public static Node Layout(string name) =>
        EquipmentUi.PartFrame(name).Scaled(RecycledGrid.CellSide / Ui.CellSize).Tappable().Has(new WeaponModeBagItem());

    public void Init(WeaponModeInfo? part)
    {
        mInfo = part;
        Draw(Node, glowScale: part?.Quality == 4 ? 1.6f : 1.5f);
    }

    protected override void OnWake() => Node.Get<Button>().Clicked.Add(OnClick);

    void OnClick()
    {
        SoundControll.PlayEffect(Sounds.Click);
        if (mInfo is not null)
            Signals.ShowWeaponModeDetail.Raise(mInfo);
    }
}

/// <summary>A cell that is a toggle. An empty one can be on, but does not show it.</summary>
public abstract class PartToggle : PartCell
{
    const float Side = 112;

    public Toggle Toggle => Node.Get<Toggle>();

    public abstract void OnSelfValueChange(bool on);

    protected static Node Layout(string name, Node mark) =>
        Ui.Box(name, Side, Side)
            .With(EquipmentUi.PartFrame("Background", Side), Ui.Group("on", Ui.Group("mark", mark)))
            .Scaled(RecycledGrid.CellSide / Side)
            .Has(cell => new Toggle { OnMark = cell["on"] });

    // A cell listens from its first fill, shown or not. A handler list keeps a handler once, so the fills after it add
    // nothing.
    protected void Show(WeaponModeInfo? part)
    {
        Toggle.Changed.Add(OnSelfValueChange);
        mInfo = part;
        Node["on/mark"].Shown = part is not null;
        Draw(Node["Background"], glowScale: 1.4f);
    }
}

/// <summary>A cell of the strengthening panel: one of them is chosen.</summary>
public sealed class TogStrengthItem : PartToggle
{
    public static Node Layout(string name) =>
        Layout(name, Ui.Art("ring", "forge_chosen").Stretch(-8)).Has(new TogStrengthItem());

    public void Init(WeaponModeInfo? part) => Show(part);

    /// <summary>Reports the value also when the toggle had it already.</summary>
    public void SetTogTrue(bool on)
    {
        Toggle.SetSilently(on);
        OnSelfValueChange(on);
    }

    public override void OnSelfValueChange(bool on)
    {
        if (on)
            Signals.ShowSelectWeaponMode.Raise(mInfo);
    }
}

/// <summary>A cell of the decomposing panel: any number of them are ticked.</summary>
public sealed class TogDecomposeItem : PartToggle
{
    public static Node Layout(string name) =>
        Layout(
                name,
                Ui.Ground("veil", Theme.Dimmer.WithAlpha(0.35f), 12)
                    .With(Ui.Art("tick", "forge_tick").Pin(Anchor.BottomRight))
            )
            .Tune<Toggle>(toggle => toggle.StandsAlone = true)
            .Has(new TogDecomposeItem());

    public void Init(WeaponModeInfo? part, bool ticked)
    {
        Show(part);
        SetTogTrue(ticked);
    }

    public void SetTogTrue(bool on) => Toggle.IsOn = on;

    public override void OnSelfValueChange(bool on)
    {
        if (on && mInfo?.IsInWeapon == 1)
        {
            SetTogTrue(false);
            ViewManager.Instance.ShowTips("已合成的部件无法分解");
        }
        else
            Signals.DecomposeSelectCallBack.Raise(mInfo, on);
    }
}
