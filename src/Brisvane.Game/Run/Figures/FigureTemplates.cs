namespace Brisvane.Game;

/// <summary>The templates of the roles and the companions. docs/art.md gives their sizes.</summary>
public static class FigureTemplates
{
    public const string Folder = "Project/Prefabs/role/";

    // Room beneath the feet in a figure's file: for a person's shadow, and for a companion's cloud.
    const float ShadowDepth = 20;
    const float CloudDepth = 60;

    // A life shows a human form at scale 0.4, placed 320 above the role's feet. So it is large and hangs from its
    // crown, which stands it on the role's spot.
    const float HumanFormScale = 2.3f;
    const float HumanFormDrop = 320 / 0.4f;

    /// <summary>Puts a copy of a figure's template under a node; none when there is no such figure.</summary>
    public static Node? Put(string? resource, Node parent) =>
        ViewManager.Instance.res.CopyPrefab(Folder + resource, parent);

    /// <summary>The skin of a companion that wears no outfit.</summary>
    public static string BaseSkinOf(string companion) => companion == FixedIds.FirstCompanion ? "1" : "default";

    /// <summary>Puts a copy of a companion's template into the outfit that the account has chosen for it, if any.</summary>
    public static void Dress(Node copy, RoleEntity companion)
    {
        string? outfit = DataProcess.BaseAccountInfo.parnterfashion.GetValueOrDefault(companion.ID);
        if (EventManager.Instance.goodsTables.Row(outfit) is { } goods)
            copy.Get<Figure>(companion.resource!).Skin = goods.fashion_hresource;
    }

    [Template(Folder + "*")]
    static Node? Layout(string resource) =>
        FirstScene.Resources.Rig(RigPath(resource)) is null ? null
        : resource.StartsWith("role_") ? Role(resource)
        : resource.EndsWith("_2") ? HumanForm(resource)
        : Ui.Box(resource).With(Standing(resource, CloudDepth));

    static Node Role(string resource)
    {
        var glow = SkillEffects.Aura(resource).Hidden();
        return Ui.Box(resource).With(glow, Standing(resource, ShadowDepth)).Has(new GetGoj { effect = glow });
    }

    static Node HumanForm(string resource) =>
        Ui.Box(resource).With(Standing(resource, ShadowDepth).Scaled(HumanFormScale).At(0, -HumanFormDrop));

    static Node Standing(string resource, float depth) =>
        Ui.Figure(resource, RigPath(resource))
            .Also(figure => figure.Pivot = new Vector2(0.5f, depth / figure.Size.Y))
            .At(0, 0);

    public static string RigPath(string resource) => "figures/" + resource;
}
