namespace Brisvane.Engine;

/// <summary>Sizes its node to the screen, in units that make the screen as wide or as high as the design size.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(750, 1334);

    /// <summary>0 matches the reference width, 1 the reference height.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Fit();
        }
    }

    protected override void OnEnable() => Fit();

    protected internal override void OnFrame() => Fit();

    void Fit()
    {
        var ratio = App.ScreenSize / ReferenceSize;
        App.PixelsPerUnit = MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        App.Root.Size = Node.Size = App.ScreenSize / App.PixelsPerUnit;
    }
}
