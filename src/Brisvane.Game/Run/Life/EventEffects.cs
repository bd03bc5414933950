/*
 * Defines full-screen weather as templates, each found by its path under the folder. A template
 * takes a particle setup from Falling, Rising or Downpour, adjusts it where needed and has Sky put
 * it on a screen-sized node. None of the setups loops, so each stops giving off particles after
 * its duration, and the last ones then live out their time.
 */
namespace Brisvane.Game;

/// <summary>The weather that an event can bring over the whole run screen. Each blows over by itself.</summary>
static class EventEffects
{
    public const string Folder = "Project/Prefabs/worldweapon/";

    /// <summary>
    /// How long particles are given off, not how long they are seen: a snowflake born at the end
    /// can last until 3 + 2.6 = 5.6 seconds.
    /// </summary>
    const float Seconds = 3;

    [Template(Folder + "vfx_snow")]
    static Node Snow() =>
        Sky(Falling("fx_snowflake", Color.Hex(0xB9D3F2), rate: 44, size: (12, 34), speed: (70, 150), spin: 60));

    [Template(Folder + "vfx_petals")]
    static Node Petals() =>
        Sky(Falling("fx_petal", Color.White, rate: 30, size: (18, 34), speed: (110, 220), spin: 200));

    [Template(Folder + "vfx_rain")]
    static Node Rain() => Sky(Downpour(Seconds));

    /// <summary>
    /// The second bolt is over at 0.9 + 0.45 = 1.35 seconds, while the rain is still being given
    /// off.
    /// </summary>
    [Template(Folder + "vfx_lightning")]
    static Node Lightning() => Sky(Downpour(2)).With(Bolt(x: 170, delay: 0.1f), Bolt(x: -190, delay: 0.9f));

    /// <summary>
    /// Fireflies drift in all directions, so the slow speed and the orbit replace the upward pull
    /// of the embers. The size set here overrides the one from Rising.
    /// </summary>
    [Template(Folder + "vfx_fireflies")]
    static Node Fireflies() =>
        Sky(Rising(Color.Hex(0xA6D934), rate: 24, speed: (10, 50), direction: (0, 360)))
            .Tune<Particles>(lights =>
            {
                lights.Size = (22, 44);
                lights.Orbit = 4;
                lights.Fade = (0.4f, 0.5f);
            });

    /// <summary>
    /// Sparks fly roughly upward, turning from orange to red as they shrink to 0.4 of their size.
    /// </summary>
    [Template(Folder + "vfx_embers")]
    static Node Embers() =>
        Sky(Rising(Color.Hex(0xFFA23C), rate: 60, speed: (120, 320), direction: (70, 100)))
            .Tune<Particles>(sparks => (sparks.EndColor, sparks.Growth) = (Color.Hex(0xC8281E), 0.4f));

    [Template(Folder + "vfx_stars")]
    static Node Stars() =>
        Sky(Falling("spark", Color.Hex(0xF2B93C), rate: 30, size: (20, 52), speed: (160, 380), spin: 90));

    /// <summary>
    /// The node is wider than the screen, so that weather which falls at a slant still covers the
    /// sides.
    /// </summary>
    static Node Sky(Particles weather) =>
        Ui.Box("sky", Theme.ScreenSize.X + 150, Theme.ScreenSize.Y).Has(weather).Has(new ParticleSystemStopHide());

    /// <summary>
    /// Straight down is 270 degrees, so 235 to 275 falls mostly with a lean to the left. The spin
    /// is a limit both ways: 60 gives -60 to 60.
    /// </summary>
    static Particles Falling(string picture, Color color, float rate, Spread size, Spread speed, float spin) =>
        new()
        {
            Sprite = Ui.Sprite(picture),
            Color = color,
            Loops = false,
            Duration = Seconds,
            Rate = rate,
            Lifetime = (1.6f, 2.6f),
            Size = size,
            Speed = speed,
            Direction = (235, 275),
            Angle = (0, 360),
            Spin = (-spin, spin),
            Fade = (0.2f, 0.3f),
        };

    static Particles Rising(Color color, float rate, Spread speed, Spread direction) =>
        new()
        {
            Sprite = Ui.Sprite("glow"),
            Color = color,
            Loops = false,
            Duration = Seconds,
            Rate = rate,
            Lifetime = (1.2f, 2.4f),
            Size = (12, 30),
            Speed = speed,
            Direction = direction,
        };

    /// <summary>
    /// All drops share one slant, 14 degrees left of straight down, and are turned along it so that
    /// the streaks run parallel.
    /// </summary>
    static Particles Downpour(float seconds) =>
        new()
        {
            Sprite = Ui.Sprite("fx_raindrop"),
            Color = Color.Hex(0x6F98D0),
            Loops = false,
            Duration = seconds,
            Rate = 300,
            Lifetime = (0.35f, 0.6f),
            Size = (56, 104),
            Speed = (900, 1300),
            Direction = 256,
            FacesTravel = true,
        };

    /// <summary>
    /// One particle without any speed, so the bolt stands where it is placed and only fades.
    /// </summary>
    static Node Bolt(float x, float delay) =>
        Ui.Box("bolt")
            .At(x, 300)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("fx_bolt"),
                    Color = Color.Hex(0xFFE27A),
                    Loops = false,
                    Delay = delay,
                    Burst = 1,
                    Lifetime = 0.45f,
                    Size = (300, 360),
                    Angle = (-12, 12),
                    Fade = (0.05f, 0.7f),
                }
            );
}
