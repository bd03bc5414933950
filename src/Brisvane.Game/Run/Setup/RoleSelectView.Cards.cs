/*
 * Draws the cards of roles, companions and scenes and reacts when one is selected or leaves the
 * front. Roles and companions share one carousel: a fill method gives it a list and callbacks, and
 * each callback's index points into that same list. Selecting one also records its id and updates
 * the panel below. Scene pictures come from Scencelist, which LoadScenePictures fills.
 */
namespace Brisvane.Game;

// The cards of the two carousels.
public sealed partial class RoleSelectView
{
    const int SceneVideo = 95631;

    /// <summary>A card's own children; the figures that it has shown follow them.</summary>
    const int CardParts = 3;

    readonly Dictionary<string, Sprite> Scencelist = [];

    static RoleEntity Row(string id) => Tables.roleTables[id];

    static string NameOf(RoleEntity row) => TextOf(row.name_text);

    static bool IsUnannounced(RoleEntity row) => row.unlock == UnlockKind.Never;

    /// <summary>
    /// An id that is missing from the list gives -1, which Max turns into the first card.
    /// </summary>
    void FillWithRoles() =>
        roleCarousel.Init(
            SelectRole,
            UnselectCard,
            DrawRole,
            Spacing,
            SideScale,
            hasRole,
            Math.Max(0, hasRole.IndexOf(roleSelectStr))
        );

    void FillWithCompanions() =>
        roleCarousel.Init(
            SelectCompanion,
            UnselectCard,
            DrawCompanion,
            Spacing,
            SideScale,
            hasPartner,
            Math.Max(0, hasPartner.IndexOf(partnerStr))
        );

    void DrawRole(Node card, int index) => DrawCard(card, Row(hasRole[index]));

    void DrawCompanion(Node card, int index)
    {
        var row = Row(hasPartner[index]);
        if (DrawCard(card, row) is not { } figure)
            return;
        // The figure may be one kept from an earlier draw, so its skin is reset before it is
        // dressed.
        figure.Skin = FigureTemplates.BaseSkinOf(row.ID);
        FigureTemplates.Dress(figure.Node.Parent!, row);
    }

    /// <returns>The figure now on the card, if any.</returns>
    static Figure? DrawCard(Node card, RoleEntity row)
    {
        bool unannounced = IsUnannounced(row);
        card.Get<Picture>().Enabled = !unannounced;
        card["vfx_photosphere"].Shown = unannounced;
        // Reuses the figure that an earlier draw left under the row's resource name and adds one
        // when there is none. For an unannounced row it is null, so the loop hides each figure
        // kept on the card.
        var shown = unannounced
            ? null
            : FigureOn(card, row) ?? FigureTemplates.Put(row.resource, card)?.At(0, FeetOnCard);
        for (int child = CardParts; child < card.Children.Count; child++)
            card[child].Shown = card[child] == shown;

        var figure = shown?.Get<Figure>(shown.Name);
        // GetRoleLock is true for an unlocked row, despite its name.
        figure?.Color = FigureTint(unlocked: DataProcess.GetRoleLock(row.ID));
        return figure;
    }

    static Node? FigureOn(Node card, RoleEntity row) => row.resource.IsSet() ? card.Find(row.resource) : null;

    void SelectRole(Node card, int index)
    {
        var row = Row(roleSelectStr = hasRole[index]);
        bool open = DataProcess.GetRoleLock(row.ID);
        Describe(card, row, open);
        card.SetText("unnamebg/Label", IsUnannounced(row) ? Links.ComingSoon : "未解锁");
    }

    void SelectCompanion(Node card, int index) => Describe(card, Row(partnerStr = hasPartner[index]), open: true);

    /// <summary>
    /// A locked row still gets its name and description in the panel, but its chart shows four
    /// zeros.
    /// </summary>
    void Describe(Node card, RoleEntity row, bool open)
    {
        (card["namebg"].Shown, card["unnamebg"].Shown) = (open, !open);
        card.SetText("namebg/Label", NameOf(row));
        Introduce(Node["bottomdi"], row);
        AttributeChart.Show(
            Node["bottomdi"][AttributeChart.Name],
            open ? AttributeChart.ValuesOf(row) : [0, 0, 0, 0],
            row.tpye
        );
    }

    static void UnselectCard(Node card, int index) => card["namebg"].Shown = card["unnamebg"].Shown = false;

    /// <summary>Writes a row's name and description into a panel.</summary>
    internal static void Introduce(Node panel, RoleEntity row)
    {
        panel.SetText("name", NameOf(row));
        panel.SetText("content", TextOf(row.des_text));
    }

    void LoadScenePictures()
    {
        // The filter runs as the loop goes; TryAdd keeps the first picture if a name was requested
        // twice before either arrived.
        foreach (
            string name in hasScence.Select(id => Row(id).BGPic_res ?? "").Where(name => !Scencelist.ContainsKey(name))
        )
            Views.res.LoadSpritePrefab(name, picture => Scencelist.TryAdd(name, picture));
    }

    void DrawScene(Node card, int index)
    {
        var row = Row(hasScence[index]);
        card.Get<Picture>().Sprite = Scencelist.GetValueOrDefault(row.BGPic_res ?? "");
        var title = card.Get<Picture>("infoMask/infoName");
        title.LoadFromAtlas(Atlases.Cast, Atlases.ScenePlatePrefix + row.ID);
        title.SetNativeSize();
        title.Node.SetText("Label", NameOf(row));
        card["lock"].Shown = !DataProcess.GetRoleLock(row.ID);
        Write("ShowSceneInfo/TxtLianZai", row.scene_state);
        Write("ShowSceneInfo/TxtUpdateTime", row.update_time);
        Write("ShowSceneInfo/TxtFontNumber", row.word_count);
        Write("ShowSceneInfo/TxtType", row.Tag);
        Write("infoMask/Label", row.des_text);

        void Write(string path, string? textId) => card.SetText(path, TextOf(textId));
    }

    void SelectScene(Node card, int index)
    {
        var row = Row(hasScence[index]);
        bool locked = !DataProcess.GetRoleLock(row.ID);
        card["select"].Shown = card["infoMask"].Shown = true;
        card["mask"].Shown = card["lock"].Shown = locked;
        // Video must be the first unlock item: a locked scene with [Video, x] shows the button,
        // one with [x, Video] or an empty list does not.
        card["Button"].Shown = locked && row.unlock.Items() is [UnlockKind.Video, ..];
    }

    /// <summary>
    /// Leaves the lock as DrawScene set it, so a locked scene at the side still shows it.
    /// </summary>
    static void UnselectScene(Node card, int index)
    {
        card["mask"].Show();
        card["select"].Shown = card["infoMask"].Shown = card["Button"].Shown = false;
    }

    void OpenStory()
    {
        video.Request(SceneVideo, RefreshStory);
        SoundControll.PlayEffect(Sounds.Click);
    }

    void RefreshStory()
    {
        // Recorded before the refresh, so that the refreshed card can show the new state.
        DataProcess.WatchVideoOver(sceneCarousel.GetNowSelect());
        sceneCarousel.RefreshOnSelect();
    }
}
