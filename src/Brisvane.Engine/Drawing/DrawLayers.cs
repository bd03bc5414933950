namespace Brisvane.Engine;

/// <summary>The root and the visible nodes with a sorting order: the subtrees that are drawn one after another.</summary>
sealed class DrawLayers
{
    readonly List<Node> layers = [];

    public void Enlist(Node node)
    {
        if (!layers.Contains(node))
            layers.Add(node);
    }

    /// <summary>From the back to the front.</summary>
    public List<Node> InOrder(Node root)
    {
        layers.RemoveAll(static node => !node.Visible || node.SortingOrder is null);
        layers.Add(root);
        layers.Sort(
            static (a, b) =>
                (a.SortingOrder ?? 0).CompareTo(b.SortingOrder ?? 0) is var order and not 0 ? order : TreeOrder(a, b)
        );
        return layers;
    }

    static int TreeOrder(Node a, Node b)
    {
        if (a == b)
            return 0;
        if (b.IsWithin(a))
            return -1;
        if (a.IsWithin(b))
            return 1;
        while (!b.IsWithin(a.Parent!))
            a = a.Parent!;
        while (b.Parent != a.Parent)
            b = b.Parent!;
        return a.SiblingIndex - b.SiblingIndex;
    }
}
