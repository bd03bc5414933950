/*
 * Builds the particle nodes for the draw animations and for the reveal of results. The public
 * methods return a new tree on each call and share only the private helpers: Comets for what falls
 * towards the centre, Flare for what swells in place, and Scatter for what flies outwards. Comets
 * do not play when shown, and wait for DrawAnimation.Launch to start them; explosions and reveals
 * start hidden and begin when their node is shown. DrawAnimation.Strike looks up the child "waves"
 * by name to colour it, so that name must stay.
 */
namespace Brisvane.Game;

/// <summary>The particle effects of a draw. Each is laid out around the point where the meteor strikes.</summary>
static class DrawEffects
{
    /// <summary>Where meteors come from: the upper right corner.</summary>
    const float Bearing = 50;

    /// <summary>
    /// Indexed by quality − 1, so the order matters: qualities 1 to 3 are white, 4 is violet and 5
    /// is gold. Each DrawAnimation copies the list, and SetColorIndex clamps to its length: a
    /// quality of 7 is taken as 5 and gives index 4.
    /// </summary>
    public static readonly IReadOnlyList<Color> MeteorColors =
    [
        Color.White,
        Color.White,
        Color.White,
        Color.Bytes(241, 61, 255),
        Color.Bytes(255, 220, 61),
    ];

    /// <summary>One comet that gathers speed and arrives as the body bursts, while light is drawn in after it.</summary>
    public static Node Meteor(string name, float size) =>
        Ui.Box(name)
            .Has(Comets(1, size, Bearing))
            .With(
                Ui.Box("core").Has(Comets(1, size * 0.55f, Bearing)),
                Ui.Box("gathering")
                    .Has(
                        new Particles
                        {
                            Sprite = Ui.Sprite("gacha_streak"),
                            Color = Theme.GoldText,
                            PlaysWhenShown = false,
                            Loops = false,
                            Duration = 1.1f,
                            Rate = 36,
                            Lifetime = 0.45f,
                            Radius = (280, 340),
                            Speed = (-460, -400),
                            Size = (50, 110),
                            FacesTravel = true,
                            Fade = (0.4f, 0.3f),
                        }
                    )
            );

    /// <summary>Nine small comets around a large one, which is the child of the given name.</summary>
    public static Node Shower(string name, string leader) =>
        Ui.Box(name).Has(Comets(9, (200, 320), (Bearing - 44, Bearing + 110))).With(Meteor(leader, 900));

    /// <summary>Rays, shock waves (the child "waves"), sparks and debris; hidden at first.</summary>
    public static Node Explosion(string name, string debris, Color sparks) =>
        Ui.Box(name)
            .Has(Flare("gacha_rays", size: 420, growth: 3, seconds: 1.3f).Also(rays => rays.Spin = (-30, 30)))
            .With(
                Ui.Box("waves")
                    .Has(
                        Flare("gacha_ring", size: 180, growth: 5, seconds: 0.7f)
                            .Also(waves => (waves.Rate, waves.Duration) = (5, 0.45f))
                    ),
                Ui.Box("debris").Has(Scatter(debris, Color.White, count: 26, speed: (300, 1000), size: (26, 52))),
                Ui.Box("sparks").Has(Scatter("spark", sparks, count: 60, speed: (200, 1300), size: (20, 56))),
                Ui.Box("flash").Has(Flare("glow", size: 240, growth: 2, seconds: 1.2f))
            )
            .Hidden();

    /// <summary>The flash in which one result appears; hidden at first.</summary>
    public static Node Reveal(string name) =>
        Ui.Box(name)
            .Has(Flare("gacha_rays", size: 170, growth: 2, seconds: 0.6f))
            .With(
                Ui.Box("wave").Has(Flare("gacha_ring", size: 90, growth: 2.6f, seconds: 0.45f)),
                Ui.Box("sparks").Has(Scatter("spark", Theme.GoldText, count: 10, speed: (160, 340), size: (14, 30)))
            )
            .Hidden();

    /// <summary>Streaks across the whole sky; hidden at first.</summary>
    public static Node FallingStars(string name, Spread size, Color color) =>
        Ui.Box(name, 900, 700)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("gacha_streak"),
                    Color = color,
                    Rate = 44,
                    Lifetime = 0.9f,
                    Direction = Bearing + 180,
                    Speed = (400, 700),
                    Size = size,
                    FacesTravel = true,
                }
            )
            .Hidden();

    /// <summary>Arcs that wheel about the node.</summary>
    public static Node StarTrails(string name, Spread diameter, Color color) =>
        Ui.Box(name)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("gacha_trail"),
                    Color = color,
                    Rate = 4,
                    Lifetime = (1.6f, 2.6f),
                    Size = diameter,
                    Angle = (0, 360),
                    Spin = (-26, -14),
                    Fade = (0.3f, 0.4f),
                    StartsFull = true,
                }
            );

    /// <summary>
    /// The comets start at Distance from the centre, on the bearing given by "from", and the
    /// negative speed carries them inwards. Meteor passes the single bearing 50, while Shower
    /// passes a range from 6 to 160. They live exactly as long as Strike waits between launch and
    /// burst, so they vanish as the body bursts.
    /// </summary>
    static Particles Comets(int count, Spread size, Spread from)
    {
        const float Distance = 520;
        const float Quickening = 1.2f;
        // The starting speed that covers Distance in just FallSeconds. With negative drag the
        // speed grows as v * e^(kt), so the way travelled is v * (e^(kT) − 1) / k, solved here for
        // v. With 520, k = 1.2 and T = 1.5 this is 624 / 5.05, or about 124, and the comet arrives
        // at about 748. Setting a fixed speed instead would make it stop short of the body or
        // overshoot when the fall time is changed.
        float speed = Distance * Quickening / (MathF.Exp(Quickening * DrawAnimation.FallSeconds) - 1);
        return new Particles
        {
            Sprite = Ui.Sprite("gacha_comet"),
            PlaysWhenShown = false,
            Loops = false,
            Burst = count,
            Lifetime = DrawAnimation.FallSeconds,
            Direction = from,
            Radius = Distance,
            Speed = -speed,
            Drag = -Quickening,
            Size = size,
            FacesTravel = true,
            Fade = (0.12f, 0.02f),
        };
    }

    /// <summary>
    /// A single burst that stays where it is and grows while it fades. No colour is set, because
    /// the rays and waves are painted later: by Strike in the meteor's colour, and by the result
    /// screen in that of the quality. Waves turn the burst into a short series by adding a rate and
    /// a duration afterwards.
    /// </summary>
    static Particles Flare(string sprite, float size, float growth, float seconds, int count = 1) =>
        new()
        {
            Sprite = Ui.Sprite(sprite),
            Glows = true,
            Detail = 0.4f,
            Loops = false,
            Burst = count,
            Lifetime = seconds,
            Size = size,
            Growth = growth,
            Angle = (0, 360),
            Fade = (0.05f, 0.5f),
        };

    /// <summary>
    /// One burst of pieces thrown out from the centre. Here the drag is positive and brakes them,
    /// the reverse of Comets: a speed of 1000 drops to about 74 within a second, after which the
    /// downward gravity decides the path. The ranges for lifetime, angle and spin keep the pieces
    /// from moving alike.
    /// </summary>
    static Particles Scatter(string sprite, Color color, int count, Spread speed, Spread size) =>
        new()
        {
            Sprite = Ui.Sprite(sprite),
            Color = color,
            Loops = false,
            Burst = count,
            Lifetime = (0.7f, 1.3f),
            Speed = speed,
            Drag = 2.6f,
            Gravity = new Vector2(0, -160),
            Size = size,
            Angle = (0, 360),
            Spin = (-200, 200),
            Fade = (0.03f, 0.4f),
        };

    /// <summary>
    /// Changes the given particles themselves and returns the same object, not a copy, so that a
    /// preset can be adjusted in the middle of a call chain.
    /// </summary>
    static Particles Also(this Particles particles, Action<Particles> adjust)
    {
        adjust(particles);
        return particles;
    }
}
