namespace Brisvane.Game;

/// <summary>The pooled effects of equipment: the glows of rare cells, and the aura of each part of quality 5.</summary>
public static class PartEffects
{
    public const string Good = "WeaponEffectGood";
    public const string High = "WeaponEffectHight";

    /// <summary>Followed by a part's id.</summary>
    public const string Aura = "vfx_weapon";

    /// <summary>Parts meet at the workshop's offsets when their pictures are this many times their native size.</summary>
    public const float ShowcaseScale = 3;

    /// <summary>Whoever takes a glow from the pool scales it by about one and a half.</summary>
    const float GlowSize = 80;

    /// <summary>Gives a held effect back to the pool, and takes the glow of a quality, if it has one.</summary>
    public static Node? SwapGlow(Node? held, int? quality, Node parent, float scale) =>
        Swap(
            held,
            quality switch
            {
                4 => Good,
                5 => High,
                _ => null,
            },
            parent
        )
            ?.Scaled(scale);

    /// <summary>The same for the aura of a part of the highest quality.</summary>
    public static Node? SwapAura(Node? held, EquipEntity part, Node picture) =>
        Swap(held, part.Quality == 5 ? Aura + part.ID : null, picture)?.Unmasked().Turned(1);

    static Node? Swap(Node? held, string? name, Node parent)
    {
        if (held is not null)
            PoolManager.Instance.PushObject(held);
        return name is null ? null : PoolManager.Instance.GetObject(name, parent);
    }

    [Template(PoolManager.PooledFolder + Good)]
    static Node GoodGlow() => Ui.GoodEffect(GlowSize, Good);

    [Template(PoolManager.PooledFolder + High)]
    static Node HighGlow() => Ui.HighEffect(GlowSize, High);

    [Template(PoolManager.PooledFolder + Aura + "*")]
    static Node? AuraOf(string id) =>
        Motes(id) is { } motes
            ? Ui.Box(Aura + id)
                .With(Ui.Box("aura").Scaled(1 / ShowcaseScale).With(Ui.Box("motes", 130, 130).Has(motes), Twinkles()))
            : null;

    static Node Twinkles() =>
        Ui.Sparkles("sparks", 200, 200, rate: 4)
            .Tune<Particles>(sparks =>
                ViewManager.Instance.res.LoadMaterial(
                    starMovelight.MaterialName,
                    material => sparks.Material = material
                )
            )
            .Has(new starMovelight { Time = 0.8f });

    static Particles? Motes(string id) =>
        id switch
        {
            [.., '1', '0', '1', '5'] => Drifting("spark", (16, 34), rise: 10, orbit: 45, Color.Hex(0xD6E4FF)),
            [.., '2', '0', '1', '5'] => Drifting("part_blossom", (14, 24), rise: -40, spin: 90),
            ['1', '0', '1', .., '5'] => Drifting("part_flame", (10, 22), rise: 90),
            ['1', '0', '2', .., '5'] => Drifting("glow", (14, 34), rise: 0, orbit: -110, Color.Hex(0xFFC45A)),
            ['1', '0', '3', .., '5'] => Drifting("part_feather", (22, 40), rise: 36, spin: 120),
            ['2', '0', '1', .., '5'] => Drifting("spark", (22, 44), rise: 0, orbit: 120, Color.Hex(0xFFD890)),
            ['2', '0', '2', .., '5'] => Drifting("part_cloud", (26, 48), rise: 14, orbit: 30),
            ['2', '0', '3', .., '5'] => Drifting("glow", (12, 28), rise: 50, orbit: 20, Color.Hex(0xFF9A6E)),
            _ => null,
        };

    static Particles Drifting(
        string sprite,
        Spread size,
        float rise,
        float orbit = 0,
        Color? tint = null,
        float spin = 0
    ) =>
        new()
        {
            Sprite = Ui.Sprite(sprite),
            Color = tint ?? Color.White,
            Size = size,
            Rate = 5,
            Lifetime = (1.2f, 2),
            Radius = (20, 70),
            Speed = (4, 16),
            Gravity = new Vector2(0, rise),
            Orbit = orbit,
            Spin = (-spin, spin),
            Fade = (0.25f, 0.5f),
            StartsFull = true,
        };
}
