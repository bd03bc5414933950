namespace Brisvane.Engine;

/// <summary>Setters that return the node, so that a layout reads as one expression.</summary>
public static class NodeBuilding
{
    public static Node With(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    /// <summary>Adds children behind those that the node already has.</summary>
    public static Node Over(this Node node, params IEnumerable<Node> children)
    {
        foreach (var (index, child) in children.Index())
        {
            child.SetParent(node);
            child.SiblingIndex = index;
        }
        return node;
    }

    public static Node Has(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Adds a component that refers to the node's own children.</summary>
    public static Node Has(this Node node, Func<Node, Component> make) => node.Has(make(node));

    /// <summary>Adjusts a component that the node already has.</summary>
    public static Node Tune<T>(this Node node, Action<T> adjust)
        where T : class
    {
        adjust(node.Get<T>());
        return node;
    }

    /// <summary>Adjusts the node itself.</summary>
    public static Node Also(this Node node, Action<Node> adjust)
    {
        adjust(node);
        return node;
    }

    public static Node At(this Node node, float x, float y) => node.Also(n => n.Position = new Vector2(x, y));

    public static Node Sized(this Node node, float width, float height) =>
        node.Also(n => n.Size = new Vector2(width, height));

    public static Node Scaled(this Node node, float scale) => node.Also(n => n.SetScale(scale));

    public static Node Turned(this Node node, float degrees) => node.Also(n => n.Rotation = degrees);

    public static Node Faded(this Node node, float opacity) => node.Also(n => n.Opacity = opacity);

    public static Node Pivoted(this Node node, Vector2 pivot) => node.Also(n => n.Pivot = pivot);

    public static Node Hidden(this Node node) => node.Also(n => n.Hide());

    public static Node Blocking(this Node node) => node.Also(n => n.BlocksInput = true);

    public static Node PassingInput(this Node node) => node.Also(n => n.PassesInput = true);

    public static Node OutsideLayout(this Node node) => node.Also(n => n.IgnoresLayout = true);

    public static Node Unmasked(this Node node) => node.Also(n => n.IgnoresMask = true);

    public static Node Eclipsing(this Node node) => node.Also(n => n.Eclipses = true);

    public static Node OnLayer(this Node node, int order) => node.Also(n => n.SortingOrder = order);

    /// <summary>Measures the node's position from a point of its parent; the pivot stays.</summary>
    public static Node Anchored(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Also(n => n.AnchorMin = n.AnchorMax = anchor).At(x, y);

    /// <summary>Puts a corner or edge of the node on the same of its parent, then moves it by (x, y), y up.</summary>
    public static Node Pin(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Pivoted(anchor).Anchored(anchor, x, y);

    /// <summary>Covers the parent, less a margin.</summary>
    public static Node Stretch(this Node node, Insets margin = default)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return node;
    }

    /// <summary>As wide as the parent, less a margin on each side. Call it after <see cref="Pin"/> and <see cref="Sized"/>.</summary>
    public static Node StretchWidth(this Node node, float margin = 0)
    {
        node.AnchorMin = node.AnchorMin with { X = 0 };
        node.AnchorMax = node.AnchorMax with { X = 1 };
        node.SetOffsets(node.OffsetMin with { X = margin }, node.OffsetMax with { X = -margin });
        return node;
    }
}
