/*
 * Builds, for each cell that names a picture, figure, effect, sound or material, the path under
 * which it is looked up, and reports the cell if the library has nothing there. Run goes table by
 * table; Picture, Icon, Effect and Figure each put a path together and leave the verdict to Needs.
 * Texts are tested for characters without a glyph instead. The checker runs this even when the
 * table checks have found faults, so the code must bear references to rows that don't exist.
 * partShapes fills up as the parts go by, so an instance serves for one run.
 */
namespace Brisvane.Content;

/// <summary>The pictures, figures, effects, sounds and glyphs that the tables call for.</summary>
sealed class AssetChecks(Checker check, ResourceLibrary resources)
{
    /// <summary>An event is drawn once a life, so a picture on no more cards than this is seen no more often.</summary>
    public const int MostCardsPerPicture = 2;

    // Each part's drawing with its colours taken out, and the first part drawn so.
    readonly Dictionary<string, string> partShapes = [];

    public void Run()
    {
        CheckPictureNames();
        var cardsShowing = new Dictionary<string, int>();
        foreach (var row in check.Rows<Data_Event_table>())
        {
            Picture(row["event_pic"]);
            if (row.Value.event_pic is { Length: > 0 } shown)
            {
                // Counts this card in and keeps the new total in one step. The first two cards
                // with a picture pass, and the third and later ones are reported, so the order of
                // the rows decides which cards are blamed.
                int cards = cardsShowing[shown] = cardsShowing.GetValueOrDefault(shown) + 1;
                row["event_pic"]
                    .Require(
                        cards <= MostCardsPerPicture,
                        $"is on more than {MostCardsPerPicture} cards, and so would be seen too often in one life: "
                            + "give this card a picture of its own, or none"
                    );
            }
            // The path is built even for an empty cell, which does no harm because Needs doesn't
            // look it up then.
            Effect(row["event_effect"], EventEffects.Folder + row.Value.event_effect);
            Glyphs(row["author"]);
        }
        foreach (var row in check.Rows<BattleEntity>())
            Picture(row["NPC_Res"].Filled());
        foreach (var row in check.Rows<InteractGameEntity>())
        {
            Picture(row["res"].Filled());
            Needs(row["sound_res"], "sound", ResourceManager.EffectPath + row.Value.sound_res, resources.Clip);
        }
        foreach (var row in check.Rows<RoleEntity>())
            CheckCast(row);
        foreach (var row in check.Rows<JobEntity>())
            Icon(row["quality"], Atlases.Cast, RoleSelectView.sprieName);
        foreach (var row in check.Rows<GoodsEntity>())
            Icon(row["icon"].Filled(), CellPictures.GoodsAtlas);
        foreach (var row in check.Rows<AchieveEntity>())
        {
            Icon(row["icon"].Filled(), Atlases.Badges);
            Icon(row["quality"].Filled(), Atlases.Badges, Atlases.BadgeFramePrefix);
        }
        foreach (var row in check.Rows<jikaEntity>())
            Picture(row["res"].Filled());
        foreach (var row in check.Rows<EquipEntity>())
            CheckPart(row);
        foreach (var row in check.Rows<LanguageEntity>())
            Glyphs(row["chinese_simple"].Filled());
    }

    /// <summary>A picture is found by its name alone, so a second file of the same name would never be shown.</summary>
    void CheckPictureNames()
    {
        var pictures = resources.Paths.Where(path =>
            path.StartsWith(ResourceManager.SpritePath, StringComparison.OrdinalIgnoreCase)
        );
        // Folder, extension and case are all left out of the comparison, so a/Cat.png and
        // b/cat.jpg are twins. GroupBy keeps the order of resources.Paths, so First is the
        // earliest path there, and each later one gets a fault. The fault is added directly
        // because it belongs to a path and not to a row.
        foreach (
            var twins in pictures
                .GroupBy(path => Path.GetFileNameWithoutExtension(path), StringComparer.OrdinalIgnoreCase)
                .Where(twins => twins.Count() > 1)
        )
        foreach (string path in twins.Skip(1))
            check.Faults.Add(new(path, $"has the same name as {twins.First()}, which is the one that the game shows"));
    }

    /// <summary>
    /// An empty cell passes without a lookup, so callers chain Filled first where a name is
    /// obligatory. The path comes separately from the cell because it may be made from more than
    /// the cell's text; the cell only says where the fault is placed.
    /// </summary>
    static void Needs(Cell cell, string kind, string path, Func<string, object?> find) =>
        cell.Require(!cell.IsSet || find(path) is not null, $"needs the {kind} {path}, which is missing");

    static void Glyphs(Cell text)
    {
        // Runes are tested instead of chars, because a character outside the basic plane takes two
        // chars and neither half has a glyph of its own. Distinct names each missing character
        // once.
        string missing = string.Concat(
            text.Text.EnumerateRunes().Distinct().Where(rune => !Fonts.HasGlyph(rune.Value))
        );
        text.Require(missing == "", $"has characters that no installed font can show: {missing}");
    }

    void Picture(Cell name, string prefix = "") =>
        Needs(name, "picture", ResourceManager.SpritePath + prefix + name.Text, resources.Sprite);

    void Icon(Cell name, string atlas, string prefix = "") =>
        Needs(name, "picture", $"{ResourceManager.AtlasPath}{atlas}/{prefix}{name.Text}", resources.Sprite);

    void Effect(Cell cell, string path) => Needs(cell, "effect", path, resources.Template);

    void Figure(Cell name) => Needs(name, "figure", FigureTemplates.RigPath(name.Text), resources.Rig);

    void CheckCast(Row<RoleEntity> row)
    {
        var resource = row["resource"].Filled();
        // A kind that matches no case is passed over here; CastChecks reports numbers outside the
        // range of kinds.
        switch (row.Value.tpye)
        {
            case RoleType.Role:
                Figure(resource);
                // These two paths are made from the role's ID, so a missing file is reported on
                // the ID column.
                Effect(row["ID"], $"{FigureTemplates.Folder}vfx_{row.Value.ID}_point");
                Effect(row["ID"], $"{FigureTemplates.Folder}vfx_{row.Value.ID}_hit");
                break;
            case RoleType.Companion:
                Figure(resource);
                // Without Filled, a companion may leave this second figure empty; only a name that
                // leads nowhere is a fault.
                Figure(row["partner_resource"]);
                CheckSkins(row);
                break;
            case RoleType.Scene:
                Picture(resource);
                Picture(row["BGPic_res"].Filled());
                Icon(row["ID"], Atlases.Cast, Atlases.ScenePlatePrefix);
                break;
        }
    }

    void CheckSkins(Row<RoleEntity> companion)
    {
        // A missing figure has already been reported by CheckCast, so there is nothing more to say
        // about its skins.
        if (resources.Rig(FigureTemplates.RigPath(companion["resource"].Text)) is not { } rig)
            return;
        string bare = FigureTemplates.BaseSkinOf(companion.Value.ID);
        companion["resource"].Require(rig.Skins.Contains(bare), $"names a figure without the skin '{bare}'");
        // Outfit ids without a goods row drop out silently here, since CastChecks reports them.
        // The fault for a wrong skin lands on the goods row, not on the companion. An outfit that
        // two companions list is tested against both figures, so its skin must exist in each.
        foreach (
            var outfit in companion
                .Value.partner_fashion.Items()
                .Select(check.Tables.Find<GoodsEntity>)
                .OfType<GoodsEntity>()
        )
            check.Row(outfit)["fashion_hresource"].Filled().OneOf(rig.Skins);
    }

    void CheckPart(Row<EquipEntity> row)
    {
        var id = row["ID"];
        // A magic tail needs a material and nothing else, so it leaves before the drawings are
        // looked for. Every other part needs its own picture and the one with the weapon prefix,
        // and a magic part also the one with the magic prefix.
        if (row.Value is { IsMagic: true, IsTail: true })
        {
            Needs(id, "material", ResourceManager.MaterilPath + id.Text, resources.Material);
            return;
        }
        Picture(id);
        // A part whose markup can't be had isn't compared with the others.
        if (resources.Markup(ResourceManager.SpritePath + id.Text) is { } drawing)
        {
            string shape = Shapes.Of(drawing);
            // The first part with a shape stores its own id and so equals itself. Later ones get
            // that id back: if A, B and C share a shape, B and C are both reported as drawn like
            // A.
            string first = partShapes.GetValueOrDefault(shape) ?? (partShapes[shape] = id.Text);
            id.Require(first == id.Text, $"is drawn as part {first} is, at most in other colours");
        }
        Picture(id, ConfigData.WeaponPrefix);
        if (row.Value.IsMagic)
            Picture(id, ConfigData.MagicPrefix);
    }
}
