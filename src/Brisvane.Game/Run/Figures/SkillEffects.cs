/*
 * Builds the skill effects of the roles out of pictures and particle layers. Aura is called
 * directly by FigureTemplates.Role, which hides the glow and hands it to GetGoj so that Strike can
 * show it. The "_point" and "_hit" nodes are templates found by path: LoadBattleEffects copies
 * them by the role's id, then Strike moves the first across the stage and TakeHit flashes the
 * second. Trail, Flash and Scatter are the particle layers that these templates are put together
 * from.
 */
namespace Brisvane.Game;

/// <summary>Each role's skill: the glow that gathers, the thing that flies to the right, and its hit.</summary>
public static class SkillEffects
{
    /// <summary>
    /// LoadBattleEffects builds the same path from the folder, "vfx_" and the role's id, so the two
    /// must change together.
    /// </summary>
    const string Prefix = FigureTemplates.Folder + "vfx_";

    // A hit is on the screen for no longer than this.
    const float HitSeconds = 0.3f;

    /// <summary>
    /// Each light is shared by a role's aura and the tinted layers of its hit, so a change here
    /// recolours both.
    /// </summary>
    static readonly Color SwordLight = Color.Hex(0x8FF0EA);
    static readonly Color InkLight = Color.Hex(0xA9C4FF);
    static readonly Color HerbLight = Color.Hex(0xB6F084);
    static readonly Color CoinLight = Color.Hex(0xFFD873);

    /// <summary>
    /// A resource without a case of its own, "role_1001" among them, gets the sword's light and
    /// sparks.
    /// </summary>
    public static Node Aura(string resource)
    {
        var (light, mote) = resource switch
        {
            "role_1002" => (InkLight, "skill_blot"),
            "role_1003" => (HerbLight, "skill_leaf"),
            "role_1004" => (CoinLight, "skill_coin"),
            _ => (SwordLight, "spark"),
        };
        // Directions are degrees counter-clockwise from the right, so 84 to 96 is nearly straight
        // up. A mote climbs between 240 × 0.7 = 168 and 400 × 1.1 = 440 units.
        return Ui.Box("effect")
            .With(
                Ui.Art("halo", "glow", 560, 620).Tinted(light).At(0, 170),
                Ui.Art("circle", "skill_ring", 380, 100).Tinted(light),
                Ui.Box("motes", 300, 20)
                    .Has(
                        new Particles
                        {
                            Sprite = Ui.Sprite(mote),
                            Rate = 16,
                            Lifetime = (0.7f, 1.1f),
                            Size = (28, 52),
                            Speed = (240, 400),
                            Direction = (84, 96),
                            Spin = (-180, 180),
                        }
                    )
            );
    }

    /// <summary>
    /// The spin that Trail gives is taken away, because a long streak must stay in line with the
    /// flight.
    /// </summary>
    [Template(Prefix + "1001_point")]
    static Node SwordWave() =>
        Effect(
            Trail("skill_streak", (50, 100), height: 110).Tinted(SwordLight).Tune<Particles>(trail => trail.Spin = 0),
            Ui.Art("missile", "skill_crescent")
        );

    /// <summary>
    /// The cuts are turned by 40 and -50 degrees, so they cross at a right angle. The second one's
    /// delay counts against the 0.3 seconds for which TakeHit shows the hit.
    /// </summary>
    [Template(Prefix + "1001_hit")]
    static Node CrossCut() =>
        Effect(
            Flash("glow", 220).Tinted(SwordLight),
            Flash("skill_streak", 300).Turned(40),
            Flash("skill_streak", 300).Turned(-50).Tune<Particles>(cut => cut.Delay = 0.06f),
            Scatter("spark", 12, (18, 36)).Tinted(SwordLight)
        );

    [Template(Prefix + "1002_point")]
    static Node InkStroke() => Effect(Trail("skill_blot", (12, 30), height: 40), Ui.Art("missile", "skill_ink"));

    [Template(Prefix + "1002_hit")]
    static Node InkSplash() =>
        Effect(Flash("glow", 260).Tinted(InkLight), Flash("skill_blot", 190), Scatter("skill_blot", 14, (14, 40)));

    [Template(Prefix + "1003_point")]
    static Node FlyingGourd() => Effect(Trail("skill_leaf", (20, 36), height: 60), Ui.Art("missile", "skill_gourd"));

    [Template(Prefix + "1003_hit")]
    static Node HerbBurst() =>
        Effect(
            Flash("skill_ring", 240).Tinted(HerbLight),
            Scatter("skill_leaf", 12, (30, 50)),
            Scatter("skill_petal", 7, (24, 42))
        );

    [Template(Prefix + "1004_point")]
    static Node ThrownIngot() => Effect(Trail("skill_coin", (14, 24), height: 44), Ui.Art("missile", "skill_ingot"));

    /// <summary>
    /// Gravity bends the coins downward: over 0.3 seconds it alone accounts for about 72 units of
    /// fall.
    /// </summary>
    [Template(Prefix + "1004_hit")]
    static Node CoinShower() =>
        Effect(
            Flash("spark", 260).Tinted(CoinLight),
            Scatter("skill_coin", 18, (20, 34)).Tune<Particles>(coins => coins.Gravity = new Vector2(0, -1600))
        );

    /// <summary>
    /// The battle panel places, moves and hides only this root, so the layers travel together.
    /// </summary>
    static Node Effect(params Node[] layers) => Ui.Box("effect").With(layers);

    /// <summary>
    /// Particles leave at about 180 degrees, which is behind a missile that flies to the right, and
    /// shrink to half their size.
    /// </summary>
    static Node Trail(string picture, Spread size, float height) =>
        Ui.Box(picture, 20, height)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite(picture),
                    Rate = 36,
                    Lifetime = (0.25f, 0.45f),
                    Size = size,
                    Growth = 0.5f,
                    Speed = (220, 380),
                    Direction = (172, 188),
                    Spin = (-360, 360),
                }
            );

    /// <summary>
    /// A single particle starts at half the width and doubles: a width of 220 grows from 110 to
    /// 220.
    /// </summary>
    static Node Flash(string picture, float width) =>
        Ui.Box(picture)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite(picture),
                    Loops = false,
                    Burst = 1,
                    Lifetime = HitSeconds,
                    Size = width / 2,
                    Growth = 2,
                    Fade = (0, 0.4f),
                }
            );

    /// <summary>
    /// The whole count bursts out at once in every direction, and the drag slows it within its
    /// short life.
    /// </summary>
    static Node Scatter(string picture, int count, Spread size) =>
        Ui.Box(picture)
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite(picture),
                    Loops = false,
                    Burst = count,
                    Lifetime = HitSeconds,
                    Size = size,
                    Radius = (10, 30),
                    Speed = (300, 720),
                    Drag = 4,
                    Angle = (0, 360),
                    Spin = (-400, 400),
                    Fade = (0, 0.3f),
                }
            );
}
