/*
 * Builds the workshop's effects as trees of nodes that each carry one particle emitter. A public
 * method picks a root emitter, gives it the caller's name, and hangs further emitters under it
 * with their own delays, so that the parts follow one another. The single-shot emitters go through
 * Emitter, which sets common defaults and then lets a callback change them; the continuous ones go
 * through Endless. Nothing is played here: the caller finds the root by its name and plays it, or
 * asks for WhenShown.
 */
namespace Brisvane.Game;

/// <summary>The workshop's particle effects. Each plays once when asked, unless it says otherwise.</summary>
static class ForgeEffects
{
    /// <summary>
    /// The colours are shared between effects: Frost, for one, serves splitting, charging, the
    /// sinking marks of a downgrade and the stars of a decomposing, so changing it alters all of
    /// these.
    /// </summary>
    static readonly Color Gold = Color.Hex(0xFFD98A);
    static readonly Color Ember = Color.Hex(0xFF7A33);
    static readonly Color Frost = Color.Hex(0xA8DCFF);
    static readonly Color Ash = Color.Hex(0x7C86A3);
    static readonly Color Blood = Color.Hex(0xF0402F);

    /// <summary>The furnace's flames and embers, which never stop.</summary>
    public static Node Fire(string name) =>
        Ui.Box(name, 170, 4)
            .Has(Endless("part_flame", Color.White, rate: 9, size: (26, 46), speed: (30, 60), life: 0.9f))
            .With(
                Ui.Box("embers", 260, 4)
                    .Has(Endless("glow", Color.Hex(0xFFB066), rate: 5, size: (8, 16), speed: (50, 110), life: 3))
            );

    /// <summary>Three blows of the hammer, and a flash as the parts meet.</summary>
    public static Node Combine(string name) =>
        Gathering(name, Gold, seconds: 1.3f, rate: 36)
            .With(
                Sparks(Gold, 16, 0.1f),
                Sparks(Gold, 16, 0.55f),
                Sparks(Gold, 22, 1),
                Flash(Gold, 620, 1.65f),
                Ring(Gold, 1.7f),
                Stars(Gold, 20, 1.7f)
            );

    /// <summary>
    /// The burst and the flash come at once, the ring after 0.1 s, and the smoke last, at 0.25 s.
    /// </summary>
    public static Node Split(string name) =>
        Sparks(Frost, 28, name: name).With(Flash(Frost, 420), Ring(Frost, 0.1f), Smoke(Frost.WithAlpha(0.6f), 0.25f));

    /// <summary>
    /// Motes stream in for 1.6 s, about 96 at 60 a second. The gaps between the closing rings
    /// shrink from 0.6 to 0.5 to 0.3 s, so the pace quickens towards the end.
    /// </summary>
    public static Node Charge(string name) =>
        Gathering(name, Frost, seconds: 1.6f, rate: 60).With(Closing(0), Closing(0.6f), Closing(1.1f), Closing(1.4f));

    /// <summary>Everything rises, and is golden.</summary>
    public static Node Success(string name) =>
        Stars(Gold, 26, name: name)
            .With(Flash(Gold.WithAlpha(0.55f), 760), Ring(Gold), Ring(Color.White, 0.12f), Rising(Gold, 14));

    /// <summary>Everything sinks, and is grey.</summary>
    public static Node Downgrade(string name) => Smoke(Ash, name: name).With(Sinking(Frost, 9));

    /// <summary>Everything flies apart, and is red.</summary>
    public static Node Break(string name) => Shards(name, 30).With(Flash(Blood, 760), Ring(Blood), Sparks(Ember, 30));

    /// <summary>
    /// Smaller than Success, with a flash of 340 against 760 and 7 rising marks against 14, as it
    /// plays at each spending of stones.
    /// </summary>
    public static Node Strengthen(string name) =>
        Sparks(Gold, 22, name: name).With(Flash(Gold.WithAlpha(0.6f), 340), Rising(Gold, 7));

    public static Node Decompose(string name) =>
        Smoke(Color.Hex(0xD9C9A8), name: name).With(Flash(Ember, 360), Stars(Frost, 22));

    /// <summary>For a line of text that has changed.</summary>
    public static Node Glint(string name) =>
        Emitter(name, "spark", Gold, 12, 0, stars => (stars.Size, stars.Speed) = ((14, 30), (10, 40))).Sized(150, 30);

    /// <summary>
    /// Pieces leave at any angle and spin either way. Y grows upwards, so the negative gravity
    /// pulls them down again after the burst.
    /// </summary>
    public static Node Shards(string name, int count) =>
        Emitter(
            name,
            "forge_shard",
            Color.White,
            count,
            0,
            shards =>
            {
                (shards.Size, shards.Speed, shards.Lifetime) = ((16, 46), (220, 640), (0.9f, 1.4f));
                (shards.Angle, shards.Spin, shards.Gravity) = ((0, 360), (-500, 500), new Vector2(0, -900));
                // Emitter turns the glow on for its particles, so solid pieces have to turn it
                // off.
                shards.Glows = false;
            }
        );

    /// <summary>
    /// The drag of 3 slows the stars after a fast start, so they hang near the place that they
    /// reach.
    /// </summary>
    public static Node Stars(Color color, int count, float delay = 0, string name = "stars") =>
        Emitter(
            name,
            "spark",
            color,
            count,
            delay,
            stars =>
                (stars.Size, stars.Speed, stars.Drag, stars.Lifetime, stars.Spin) = (
                    (18, 48),
                    (260, 760),
                    3,
                    (0.7f, 1.2f),
                    (-120, 120)
                )
        );

    /// <summary>Makes an effect play by itself whenever it is shown.</summary>
    public static Node WhenShown(this Node effect) =>
        effect.Tune<Particles>(particles => particles.PlaysWhenShown = true);

    /// <summary>Something that falls, or rises, all over a rectangle without end.</summary>
    public static Node Weather(string sprite, Color color, Spread size, Spread speed, float direction, float rate) =>
        Ui.Box("weather", 560, 200)
            .Has(Endless(sprite, color, rate, size, speed, life: 1.6f))
            .Tune<Particles>(weather => (weather.Direction, weather.FacesTravel) = (direction, true));

    /// <summary>
    /// Each streak turns to face its travel, so with the gravity it tips over as it falls.
    /// </summary>
    static Node Sparks(Color color, int count, float delay = 0, string name = "sparks") =>
        Emitter(
            name,
            "gacha_streak",
            color,
            count,
            delay,
            sparks =>
            {
                (sparks.Size, sparks.Speed, sparks.Drag, sparks.Lifetime) = ((36, 80), (380, 820), 2.5f, (0.3f, 0.6f));
                (sparks.FacesTravel, sparks.Gravity) = (true, new Vector2(0, -700));
            }
        );

    /// <summary>
    /// A stream, not a burst: the burst is 0, and Duration and Rate decide the number, so 1.3 s at
    /// 36 gives about 47 motes. The negative speed draws them inwards from the rim. At 520 for 0.45
    /// s a mote covers 234, less than the smallest radius of 260, so it fades before it crosses the
    /// centre.
    /// </summary>
    static Node Gathering(string name, Color color, float seconds, float rate) =>
        Emitter(
            name,
            "gacha_streak",
            color,
            0,
            0,
            motes =>
            {
                (motes.Duration, motes.Rate, motes.Lifetime, motes.Size) = (seconds, rate, 0.45f, (40, 90));
                (motes.Radius, motes.Speed, motes.FacesTravel, motes.Fade) = ((260, 330), -520, true, (0.4f, 0.3f));
            }
        );

    static Node Flash(Color color, float size, float delay = 0) =>
        Emitter(
            "flash",
            "glow",
            color,
            1,
            delay,
            flash => (flash.Size, flash.Lifetime, flash.Fade) = (size, 0.5f, (0.1f, 0.85f))
        );

    /// <summary>
    /// One particle that starts small and spreads, by a growth of 6 from a size of 110.
    /// </summary>
    static Node Ring(Color color, float delay = 0) =>
        Emitter(
            "ring",
            "gacha_ring",
            color,
            1,
            delay,
            ring => (ring.Size, ring.Growth, ring.Lifetime) = (110, 6, 0.55f)
        );

    /// <summary>
    /// The reverse of Ring: it starts at 560 and has a growth below 1, so it shrinks towards the
    /// centre.
    /// </summary>
    static Node Closing(float delay) =>
        Emitter(
            "ring",
            "gacha_ring",
            Frost,
            1,
            delay,
            ring => (ring.Size, ring.Growth, ring.Lifetime, ring.Fade) = (560, 0.15f, 0.6f, (0.3f, 0.3f))
        );

    /// <summary>
    /// The count is fixed at 12. The puffs start scattered between 10 and 90 from the centre, and
    /// do not glow.
    /// </summary>
    static Node Smoke(Color color, float delay = 0, string name = "smoke") =>
        Emitter(
            name,
            "forge_smoke",
            color,
            12,
            delay,
            smoke =>
            {
                (smoke.Size, smoke.Growth, smoke.Speed, smoke.Radius, smoke.Drag) = (
                    (70, 120),
                    1.5f,
                    (60, 200),
                    (10, 90),
                    2
                );
                (smoke.Glows, smoke.Lifetime) = (false, (0.7f, 1.1f));
            }
        );

    static Node Rising(Color color, int count) => Chevrons(color, count, direction: 90);

    static Node Sinking(Color color, int count) => Chevrons(color, count, direction: -90);

    /// <summary>
    /// Directions are in degrees, with 90 up and -90 down, and the marks turn to face the way they
    /// go. The box is widened so that they start across an area and not from one point.
    /// </summary>
    static Node Chevrons(Color color, int count, float direction) =>
        Emitter(
                "chevrons",
                "forge_chevron",
                color,
                count,
                0,
                marks =>
                    (marks.Size, marks.Speed, marks.Direction, marks.FacesTravel) = (
                        (24, 46),
                        (140, 340),
                        direction,
                        true
                    )
            )
            .Sized(280, 160);

    /// <summary>
    /// The callback runs after the initializer, so whatever it sets wins over these defaults;
    /// Gathering, for one, replaces the short Duration. Size has no default here, so each callback
    /// has to give one.
    /// </summary>
    static Node Emitter(string name, string sprite, Color color, int burst, float delay, Action<Particles> shape) =>
        Ui.Box(name)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite(sprite),
                    Color = color,
                    Burst = burst,
                    Delay = delay,
                    Duration = 0.1f,
                    Lifetime = 0.8f,
                    Fade = (0.05f, 0.5f),
                    Glows = true,
                    Loops = false,
                    PlaysWhenShown = false,
                }
            )
            .Tune(shape);

    /// <summary>
    /// Particles drift upwards, within 15 degrees of straight up, and live between 70% and 100% of
    /// the given life: a life of 3 gives 2.1 to 3 s. StartsFull spares the viewer an empty start.
    /// Weather replaces the direction afterwards.
    /// </summary>
    static Particles Endless(string sprite, Color color, float rate, Spread size, Spread speed, float life) =>
        new()
        {
            Sprite = Ui.Sprite(sprite),
            Color = color,
            Rate = rate,
            Size = size,
            Speed = speed,
            Lifetime = (life * 0.7f, life),
            Direction = (75, 105),
            Growth = 0.6f,
            StartsFull = true,
        };
}
