namespace Brisvane.Engine;

// Screens open over one another, and filling pixels is most of a frame's cost, so what cannot be seen is not drawn.
public sealed partial class Renderer
{
    /// <summary>In pixels: the rounding that a picture of exactly the screen's size may fall short by.</summary>
    const float Slack = 0.01f;

    /// <summary>The frontmost graphic that hides the whole screen, until the drawing has come to it.</summary>
    Graphic? cover;

    static ReadOnlySpan<Node> Uneclipsed(Node parent)
    {
        var children = parent.ChildSpan;
        int first = Math.Max(0, children.Length - 1);
        while (first > 0 && children[first] is not { Eclipses: true, Shown: true })
            first--;
        return children[first..];
    }

    Graphic? FindCover(Node node, Matrix3x2 parentMatrix)
    {
        var matrix = node.LocalMatrix * parentMatrix;
        if (node.Opacity < 1 || matrix.M12 != 0 || matrix.M21 != 0)
            return null;
        foreach (var component in node.ComponentSpan)
            if (component is Mask { Enabled: true } or Control { Enabled: true, PressScale: not 1 })
                return null;

        var children = Uneclipsed(node);
        for (int i = children.Length - 1; i >= 0; i--)
            if (children[i] is { Shown: true, SortingOrder: null } child && FindCover(child, matrix) is { } found)
                return found;

        if (node.Rect.Transformed(matrix).Contains(sight.Shrunk(Slack)))
            foreach (var component in node.ComponentSpan)
                if (component is Graphic { Enabled: true } graphic && graphic.IsOpaque(painter))
                    return graphic;
        return null;
    }
}
