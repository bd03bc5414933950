namespace Brisvane.Engine;

/// <summary>A number drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>
/// Emits sprites from anywhere in its node's rectangle, and draws them at the node's place in the drawing order.
/// <see cref="Graphic.Color"/> is the colour that new particles take. Play, pause and stop reach the effects beneath too.
/// </summary>
public sealed class Particles : Graphic
{
    const int Most = 400;
    const float WarmUpStep = 0.05f;

    readonly List<Particle> alive = [];
    SpriteCopy[] copies = [];

    Random? chance;
    float clock;
    float owed;
    bool burstDue;
    bool emitting;

    public Sprite? Sprite { get; set; }
    public Material? Material { get; set; }

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool Glows { get; set; }

    /// <summary>Below 1, the sprite is rasterised coarser than its largest particle: enough for a large, soft one.</summary>
    public float Detail { get; set; } = 1;

    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>Starts a looping effect as if it had been running for a while.</summary>
    public bool StartsFull { get; set; }

    public bool Loops { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>Seconds of emission, or of one loop.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each loop.</summary>
    public int Burst { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>Degrees: 0 is to the right, 90 up.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>How far along its direction a particle starts; with a negative speed, a ring that falls inwards.</summary>
    public Spread Radius { get; set; }

    /// <summary>Width in canvas units at birth.</summary>
    public Spread Size { get; set; } = 16;

    /// <summary>The size at death, relative to that at birth.</summary>
    public float Growth { get; set; } = 1;

    public Spread Angle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Degrees per second around the node's centre.</summary>
    public float Orbit { get; set; }

    /// <summary>Points the sprite's right side along its flight.</summary>
    public bool FacesTravel { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public (float In, float Out) Fade { get; set; } = (0.15f, 0.5f);

    /// <summary>The colour that particles turn towards, if any.</summary>
    public Color? EndColor { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public int Count => alive.Count;

    /// <summary>Raised when emission is over and the last particle has died.</summary>
    public Signal Stopped { get; } = new();

    protected internal override float Reach => 2000;

    /// <summary>Starts from the beginning, or goes on after a pause.</summary>
    public void Play() => ForFamily(static effect => effect.Begin());

    public void Pause() => ForFamily(static effect => effect.IsPaused = true);

    /// <summary>Ends emission; the particles in flight live out their time.</summary>
    public void Stop() => ForFamily(static effect => effect.emitting = effect.IsPaused = false);

    public void Clear() => ForFamily(static effect => effect.alive.Clear());

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Begin();
    }

    protected override void OnDisable()
    {
        alive.Clear();
        IsPlaying = IsPaused = emitting = false;
    }

    protected internal override void OnCopied()
    {
        chance = null;
        OnDisable();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || IsPaused)
            return;
        Advance(App.Delta);
        if (emitting || alive.Count > 0)
            return;
        IsPlaying = false;
        Stopped.Raise();
    }

    protected internal override void Prepare(float pixelsPerUnit)
    {
        if (Sprite is not null)
            Sprite.Prepare(RasterDetail(Sprite) * pixelsPerUnit);
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Sprite is null)
            return;
        float detail = RasterDetail(Sprite);
        var blend = Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        // A material or slices are the painter's own to lay out, one particle at a time.
        bool together = Material is null && Sprite.Slices is null;
        if (together && copies.Length < alive.Count)
            copies = new SpriteCopy[Math.Max(alive.Count, copies.Length * 2)];
        for (int i = 0; i < alive.Count; i++)
        {
            var particle = alive[i];
            float life = particle.Age / particle.Lifetime;
            float fade = Math.Min(1, Math.Min(life / Math.Max(Fade.In, 1e-6f), (1 - life) / Math.Max(Fade.Out, 1e-6f)));
            var color = Color.Lerp(particle.Color, EndColor ?? particle.Color, life);
            var half =
                Sprite.Size / Sprite.Size.X * particle.Size * float.Lerp(1, Growth, Ease.OutQuad.Apply(life)) / 2;
            float angle = FacesTravel
                ? float.RadiansToDegrees(MathF.Atan2(particle.Velocity.Y, particle.Velocity.X))
                : particle.Angle;
            var centre = new Vector2(size.X / 2 + particle.Position.X, size.Y / 2 - particle.Position.Y);
            var tint = color.WithAlpha(color.A * fade);
            if (together)
            {
                copies[i] = new SpriteCopy(centre, half.X * 2, -angle, tint);
                continue;
            }
            painter.Canvas.Save();
            painter.Canvas.Translate(centre.X, centre.Y);
            painter.Canvas.RotateDegrees(-angle);
            painter.Draw(Sprite, new SKRect(-half.X, -half.Y, half.X, half.Y), tint, Material, blend, detail);
            painter.Canvas.Restore();
        }
        if (together)
            painter.DrawCopies(Sprite, detail, copies.AsSpan(0, alive.Count), blend);
    }

    // Fine enough for the largest that a particle grows to.
    float RasterDetail(Sprite sprite) => Detail * Size.Max * Math.Max(1, Growth) / sprite.Size.X;

    void ForFamily(Action<Particles> action)
    {
        foreach (var effect in Node.All<Particles>())
            action(effect);
    }

    void Begin()
    {
        bool resuming = IsPaused && IsPlaying;
        IsPaused = false;
        if (resuming)
            return;
        IsPlaying = emitting = burstDue = true;
        (clock, owed) = (-Delay, 0);
        for (float warmed = 0; StartsFull && warmed < Lifetime.Max; warmed += WarmUpStep)
            Advance(WarmUpStep);
    }

    void Advance(float seconds)
    {
        if (emitting && (clock += seconds) >= 0)
        {
            owed += Rate * seconds + (burstDue ? Burst : 0);
            for (; owed >= 1; owed--)
                Emit();
            burstDue = clock >= Duration;
            if (burstDue)
                (clock, emitting) = (0, Loops);
        }

        var swirl = Matrix3x2.CreateRotation(float.DegreesToRadians(Orbit * seconds));
        foreach (ref var particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity =
                Vector2.Transform(particle.Velocity * MathF.Exp(-Drag * seconds), swirl) + Gravity * seconds;
            particle.Position = Vector2.Transform(particle.Position, swirl) + particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    void Emit()
    {
        if (alive.Count >= Most)
            return;
        // Looks only: sparkle must not use up the numbers that the rules draw.
        var random = chance ??= new Random(++App.Shared<Seeds>().Last);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(random)));
        var heading = new Vector2(cos, sin);
        var origin = Node.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        alive.Add(
            new Particle
            {
                Position = origin + heading * Radius.Draw(random),
                Velocity = heading * Speed.Draw(random),
                Lifetime = Lifetime.Draw(random),
                Size = Size.Draw(random),
                Angle = Angle.Draw(random),
                Spin = Spin.Draw(random),
                Color = Color,
            }
        );
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }

    sealed class Seeds
    {
        public int Last;
    }
}
