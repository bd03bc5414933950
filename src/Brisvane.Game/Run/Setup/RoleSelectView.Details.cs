/*
 * Opens a close-up of the figure on a tapped card and puts the layout back afterwards. ClickRole
 * zooms a copy of the figure together with the backdrop and remembers where the copy began;
 * BackClick reverses this and ends in LeaveDetails, which can also be called alone to stop the
 * tween in zoom and set the final state at once.
 */
namespace Brisvane.Game;

// The close-up of one role or companion.
public sealed partial class RoleSelectView
{
    const float ZoomSeconds = 1.2f;
    const float PanelSeconds = 0.3f;

    /// <summary>
    /// LeaveDetails shows these without a check, so an entry must be normally visible.
    /// </summary>
    static readonly string[] HiddenInDetails = ["bottom/backgame", "bottom/submit", "roleselct", "selectHor"];

    Node? showRole;
    Vector2 showRoleAgoVec2;
    float agoScale;
    Tween? zoom;

    void ClickRole(int slot)
    {
        int index = roleCarousel.GetNowSelectGoj(roleCarousel.scences[slot]);
        var row = Row((roleToggle.IsOn ? hasRole : hasPartner)[index]);
        var card = roleCarousel.showgoj[slot];
        if (FigureOn(card, row) is not { } figure)
            return;

        foreach (string path in HiddenInDetails)
            Node[path].Hide();
        var (bg, info1, info2) = (Node["bg"], Node["info1"], Node["info2"]);
        Introduce(info1, row);
        AttributeChart.Show(info2[AttributeChart.Name], AttributeChart.ValuesOf(row), row.tpye, labels: info2);

        showRole?.Destroy();
        // The copy leaves the card's scaled space, so that scale is multiplied in: a figure at 1
        // on a card at 0.8 starts at 0.8.
        showRole = figure.Copy(Node["showRoleparent"]).Scaled(figure.Scale.X * card.Scale.X);
        showRole.WorldPosition = figure.WorldPosition;
        (showRoleAgoVec2, agoScale) = (showRole.Position, showRole.Scale.X);
        showRole.Show();

        const float zoomBegins = 0.15f;
        info1.X = info2.X = PanelsAway;
        // The zoom lasts from 0.15 to 1.35 s and the panels slide in from 1.2 to 1.5 s, when the
        // back button appears.
        zoom = new Sequence(Node)
            .Insert(0, Node["bottomdi"].FadeTo(0, PanelSeconds))
            .Insert(zoomBegins, showRole.MoveTo(CloseUpFeet, ZoomSeconds))
            .Insert(zoomBegins, showRole.ScaleTo(CloseUpScale, ZoomSeconds))
            .Insert(zoomBegins, bg.MoveTo(CloseUpBackdrop, ZoomSeconds))
            .Insert(zoomBegins, bg.ScaleTo(CloseUpScale, ZoomSeconds))
            .Insert(ZoomSeconds, info1.MoveX(PanelsShown, PanelSeconds))
            .Insert(ZoomSeconds, info2.MoveX(PanelsShown, PanelSeconds))
            .OnComplete(Node["bottom/back"].Show);
    }

    void BackClick()
    {
        Node["bottom/back"].Hide();
        zoom = new Sequence(Node)
            .Append(Node["bg"].ScaleTo(1, ZoomSeconds))
            .Join(Node["bg"].MoveTo(new Vector2(0, CardsPose.Backdrop), ZoomSeconds))
            .Join(Node["info1"].MoveX(PanelsAway, PanelSeconds))
            .Join(Node["info2"].MoveX(PanelsAway, PanelSeconds))
            .Join(showRole!.MoveTo(showRoleAgoVec2, ZoomSeconds))
            .Join(showRole!.ScaleTo(agoScale, ZoomSeconds))
            .OnComplete(LeaveDetails);
    }

    /// <summary>Puts the usual layout back at once, from any moment of the close-up.</summary>
    void LeaveDetails()
    {
        // A missing or hidden copy means that no close-up is open.
        if (showRole is not { Shown: true })
            return;
        // A running zoom would go on moving the nodes reset below.
        zoom?.Kill();
        showRole.Hide();
        Node["bottom/back"].Hide();
        foreach (string path in HiddenInDetails)
            Node[path].Show();
        Node["bg"].Scaled(1).At(0, CardsPose.Backdrop);
        Node["info1"].X = Node["info2"].X = PanelsAway;
        Node["bottomdi"].Opacity = 1;
    }
}
