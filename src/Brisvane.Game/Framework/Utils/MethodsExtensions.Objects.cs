using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game;

// Nodes, components and templates.
public static partial class MethodsExtensions
{
    public static Node AddChild(this Node parent, Node child, bool keepWorld = true)
    {
        child.Placement().MoveUnder(parent, keepWorld);
        return child;
    }

    public static bool ContainsChild(this Node parent, Node child) => child != parent && child.IsWithin(parent);

    /// <summary>The node if it has a rectangle; none for one that is a mere point.</summary>
    public static Node? RectTransform(this Node node) =>
        node.SizeDelta != Vector2.Zero || node.AnchorMin != node.AnchorMax ? node : null;

    /// <summary>None at the top of the scene.</summary>
    public static Node? Parent(this Node node) => node.Parent == App.Current.Root ? null : node.Parent;

    public static void RemoveChildren(this Node node, bool deep = false)
    {
        foreach (var child in node.Children.Reverse())
        {
            if (deep)
                child.RemoveChildren(deep);
            Destroy(child);
        }
    }

    public static void RemoveFromParent(this Node node) => App.Current.Root.AddChild(node);

    /// <summary>A copy of a template, or of a node or a component, whose copy stands at the top of the scene.</summary>
    public static T CopyObject<T>(T original)
        where T : class =>
        (T)(
            original switch
            {
                Template template => new Template(template.Name, () => template.Copy()),
                Component part => CopyToSceneObject(part).Components.Where(IsLike(part)).ElementAt(RankOf(part)),
                _ => (object)CopyToSceneObject(original),
            }
        );

    /// <summary>A new node at the top of the scene, from a template, a node or a component's node.</summary>
    public static Node CopyToSceneObject(object original) =>
        original switch
        {
            Template template => template.Copy(App.Current.Root),
            Node node => node.Copy(App.Current.Root),
            Component component => component.Node.Copy(App.Current.Root),
            _ => throw new ArgumentException("Only a template, a node or a component can be copied.", nameof(original)),
        };

    public static Node CopyToSceneObject(object original, Vector3 position, Quaternion rotation)
    {
        var copy = CopyToSceneObject(original).Placement();
        (copy.Position, copy.Angles) = (position, Placement.AnglesOf(rotation));
        return copy.Node;
    }

    /// <summary>Destroys a node or a component when the frame ends.</summary>
    public static void Destroy(object target) => FrameEnd.Instance.Do(Destruction(target));

    /// <param name="alsoAssets">Makes no difference: assets are never changed, so there is nothing of them to destroy.</param>
    public static void DestroyImmediate(object target, bool alsoAssets = false) => Destruction(target)();

    public static void SetAlpha(this Picture sprite, float alpha) => sprite.Alpha = alpha;

    /// <returns>The new size; 0 for a camera in perspective, which is left as it is.</returns>
    public static float Scale(this Camera camera, float value, float defaultSize) =>
        camera.Orthographic ? camera.Size = defaultSize / value : 0;

    /// <summary>Measured from the canvas's centre, and mirrored against <see cref="Util.WorldToScreenPoint"/>.</summary>
    public static Vector2 WorldToCanvas(this Node canvas, Vector3 worldPoint, Camera? camera = null)
    {
        var (size, viewport) = (canvas.Size, (camera ?? Camera.Main).WorldToViewport(worldPoint));
        // Half the size less the viewport's share of it, which rounds otherwise than the size times a difference.
        return size * 0.5f - viewport * size;
    }

    public static bool IsPlayFinished(this StateAnimator animator, string stateName) =>
        animator.IsPlayFinished(StateAnimator.HashOf(stateName));

    public static bool IsPlayFinished(this StateAnimator animator, int stateHash) =>
        animator.StateHash == stateHash && animator is { NormalizedTime: > 1, IsInTransition: false };

    public static bool IsPlaying(this StateAnimator animator, string stateName) =>
        animator.IsPlaying(StateAnimator.HashOf(stateName));

    public static bool IsPlaying(this StateAnimator animator, int stateHash) =>
        animator.StateHash == stateHash && animator.NormalizedTime < 1;

    static Func<Component, bool> IsLike(Component component) => other => other.GetType() == component.GetType();

    static int RankOf(Component component) =>
        component.Node.Components.TakeWhile(other => other != component).Count(IsLike(component));

    static Action Destruction(object target) =>
        target switch
        {
            Node node => node.Destroy,
            Component component => component.Destroy,
            _ => throw new ArgumentException("Only a node or a component can be destroyed.", nameof(target)),
        };
}
