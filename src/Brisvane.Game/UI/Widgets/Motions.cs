namespace Brisvane.Game;

/// <summary>Jitters its node around the parent's pivot while <see cref="isShake"/> is set.</summary>
public sealed class Shake : Component
{
    public Vector3 maximumTranslationShake = new(0.5f);
    public Vector3 maximumAngularShake = new(2);
    public float MinLerp = -5;
    public float MaxLerp = 5;
    public bool isShake;

    // Looks only: a jitter must not use up the numbers that the rules draw.
    Random Chance => field ??= App.Host.NewRandom();

    public void ShakeTransform() =>
        Node.LocalPosition = new Vector2(Jolt() * maximumTranslationShake.X, Jolt() * maximumTranslationShake.Y);

    protected override void OnFrame()
    {
        if (isShake)
            ShakeTransform();
    }

    float Jolt() => float.Lerp(MinLerp, MaxLerp, Chance.NextSingle());
}

/// <summary>Spins its node about the upright axis, like a coin on a thread.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    public Vector3 angle;

    float fullWidth;

    protected override void OnStart() => (angle, fullWidth) = (new Vector3(0, 0, Node.Rotation), Node.Scale.X);

    protected override void OnFrame()
    {
        angle.Y += DegreesPerSecond * App.Delta;
        Node.Scale = Node.Scale with { X = fullWidth * MathF.Cos(float.DegreesToRadians(angle.Y)) };
    }
}

/// <summary>Hides its node when a particle effect has ended.</summary>
public sealed class ParticleSystemStopHide : Component
{
    /// <summary>By default the effect on the same node.</summary>
    public Particles? _ParticleSystem;

    protected override void OnStart() => (_ParticleSystem ??= Node.Get<Particles>()).Stopped.Add(Node.Hide);
}
