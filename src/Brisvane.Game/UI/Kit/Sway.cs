namespace Brisvane.Game;

/// <summary>Idle motion for scenery: a slow swing of place and size around where the layout put it, and a steady turn.</summary>
public sealed class Sway : Component
{
    Vector2 offset;
    float size = 1;
    float clock;

    /// <summary>The farthest that the node moves either way.</summary>
    public Vector2 Reach { get; init; }

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; init; }

    /// <summary>Of one swing, there and back.</summary>
    public float Seconds { get; init; } = 4;

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float Spin { get; init; }

    protected override void OnFrame()
    {
        clock = (clock + App.Delta) % Seconds;
        float wave = MathF.Sin(MathF.Tau * clock / Seconds);
        Node.Position += Reach * wave - offset;
        Node.Scale *= (1 + Swell * wave) / size;
        Node.Rotation = (Node.Rotation + Spin * App.Delta) % 360;
        (offset, size) = (Reach * wave, 1 + Swell * wave);
    }
}
