namespace Brisvane.Content;

/// <summary>The pictures, figures, effects, sounds and glyphs that the tables call for.</summary>
sealed class AssetChecks(Checker check, ResourceLibrary resources)
{
    // Each part's drawing with its colours taken out, and the first part drawn so.
    readonly Dictionary<string, string> partShapes = [];

    public void Run()
    {
        foreach (var row in check.Rows<Data_Event_table>())
        {
            Picture(row["event_pic"]);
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

    static void Needs(Cell cell, string kind, string path, Func<string, object?> find) =>
        cell.Require(!cell.IsSet || find(path) is not null, $"needs the {kind} {path}, which is missing");

    static void Glyphs(Cell text)
    {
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
        switch (row.Value.tpye)
        {
            case RoleType.Role:
                Figure(resource);
                Effect(row["ID"], $"{FigureTemplates.Folder}vfx_{row.Value.ID}_point");
                Effect(row["ID"], $"{FigureTemplates.Folder}vfx_{row.Value.ID}_hit");
                break;
            case RoleType.Companion:
                Figure(resource);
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
        if (resources.Rig(FigureTemplates.RigPath(companion["resource"].Text)) is not { } rig)
            return;
        string bare = FigureTemplates.BaseSkinOf(companion.Value.ID);
        companion["resource"].Require(rig.Skins.Contains(bare), $"names a figure without the skin '{bare}'");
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
        if (row.Value is { IsMagic: true, IsTail: true })
        {
            Needs(id, "material", ResourceManager.MaterilPath + id.Text, resources.Material);
            return;
        }
        Picture(id);
        if (resources.Markup(ResourceManager.SpritePath + id.Text) is { } drawing)
        {
            string shape = Shapes.Of(drawing);
            string first = partShapes.GetValueOrDefault(shape) ?? (partShapes[shape] = id.Text);
            id.Require(first == id.Text, $"is drawn as part {first} is, at most in other colours");
        }
        Picture(id, ConfigData.WeaponPrefix);
        if (row.Value.IsMagic)
            Picture(id, ConfigData.MagicPrefix);
    }
}
