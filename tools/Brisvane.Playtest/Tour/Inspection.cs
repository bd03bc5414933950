/*
 * Walks the canvas of a running session and reports layout faults as lines of text. Faults makes
 * three passes over it: labels that overflow their own box, labels that fit their height to the
 * text and so are measured against their surroundings, and controls whose centre a tap may not
 * reach. The helpers decide each case mostly by climbing from a node through its parents. The
 * result is lazy, so the checks see the game as it stands while the caller enumerates.
 */
namespace Brisvane.Playtest;

/// <summary>Finds texts that overflow their boxes, and live buttons that cannot be tapped.</summary>
public static class Inspection
{
    public static IEnumerable<string> Faults(Session game)
    {
        var canvas = game.App.Root["MainCanvas"];
        foreach (var label in canvas.All<Label>().Where(label => label.IsLive && IsSeen(label.Node) && label.Overflows))
            yield return $"\"{label.Text.ReplaceLineEndings(" ")}\" overflows {label.Node.Path}";
        // Texts that size their own boxes cannot overflow those, but can outgrow what they are shown in.
        foreach (var label in canvas.All<Label>().Where(label => label.IsLive && label.FitHeight && IsSeen(label.Node)))
            if (Outgrown(game, label.Node) is { } room)
                yield return $"\"{label.Text.ReplaceLineEndings(" ")}\" outgrows {room} at {label.Node.Path}";
        foreach (
            var control in canvas
                .All<Control>()
                .Where(control => control is { IsLive: true, Interactable: true, ShowsHand: true })
        )
            if (IsSeen(control.Node) && !IsScrolledAway(control.Node) && Hindrance(game, control.Node) is { } hindrance)
                yield return $"{control.Node.Path} {hindrance}";
    }

    static string? Outgrown(Session game, Node text)
    {
        // The card's bg height is compared with the node two levels above the card. A text on a
        // card ends here and is not held against the screen.
        if (Ancestors(text).FirstOrDefault(above => above.TryGet<EventCard>() is not null) is { } card)
            return card["bg"].Height > card.Parent!.Parent!.Height ? "the log" : null;
        // Scrolling can bring the rest of such a text into view, so its height is no fault.
        if (Ancestors(text).Any(above => above.TryGet<ScrollArea>() is not null))
            return null;
        // Only the vertical edges are compared; a text that is too wide is not reported here.
        var (box, screen) = (text.WorldRect, game.App.Root.Rect);
        return box.Min.Y < screen.Min.Y || box.Max.Y > screen.Max.Y ? "the screen" : null;
    }

    /// <summary>
    /// One transparent or flattened ancestor hides everything below it, so the check climbs to the
    /// root, whose null parent ends the recursion as seen.
    /// </summary>
    static bool IsSeen(Node? node) =>
        node is null || (node.Opacity > 0 && node.Scale.X * node.Scale.Y != 0 && IsSeen(node.Parent));

    /// <summary>
    /// The mask's window is in the mask's own coordinates, hence ToLocal. A single enabled mask
    /// that leaves out the centre is enough.
    /// </summary>
    static bool IsScrolledAway(Node node) =>
        Ancestors(node)
            .Any(above =>
                above.TryGet<Mask>() is { Enabled: true } mask && !mask.Window.Contains(above.ToLocal(node.WorldCentre))
            );

    static string? Hindrance(Session game, Node node)
    {
        if (!game.App.Root.Rect.Contains(node.WorldCentre))
            return "is off the screen";
        var hit = game.App.Input.HitTest(node.WorldCentre);
        // Here no foreign node takes the tap, which leaves the banner. Nodes under a mask are
        // exempt from that test.
        if (hit is null || hit.IsWithin(node))
            return
                game.Find(AdvertLayer.BannerName) is { Visible: true } banner
                && banner.WorldRect.Overlaps(node.WorldRect)
                && !Ancestors(node).Any(above => above.TryGet<Mask>() is not null)
                ? "lies under the banner"
                : null;
        // Another screen, a pop-up or a panel is meant to cover what lies beneath; a neighbouring button is not.
        var rival = InputRouter.Nearest<IClickHandler>(hit);
        // Two nodes are neighbours when their nearest surface is the same one; if neither has a
        // surface, null equals null and they count as neighbours too.
        bool isNeighbour =
            rival?.TryGet<Control>() is { ShowsHand: true }
            && Ancestors(rival).FirstOrDefault(IsSurface) == Ancestors(node).FirstOrDefault(IsSurface);
        return isNeighbour ? $"is covered by {rival!.Path}" : null;
    }

    static bool IsSurface(Node node) => node.BlocksInput || node.TryGet<Control>() is { ShowsHand: false };

    /// <summary>
    /// Starts at the parent, not the node itself, and goes outwards, so FirstOrDefault on it gives
    /// the nearest match.
    /// </summary>
    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            yield return above;
    }
}
