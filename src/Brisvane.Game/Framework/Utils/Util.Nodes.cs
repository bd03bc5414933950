using Brisvane.Game.Framework.Bundles;
using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game;

// Nodes, their components, and screen space.
public sealed partial class Util
{
    public static Node? Child(Node node, string path) => node.Find(path);

    /// <summary>The node at a path below the parent.</summary>
    public static Node? Peer(Node node, string path) => node.Parent?.Find(path);

    /// <summary>Depth first, starting with the node itself.</summary>
    public static Node? FindInChildren(Node? node, string name) =>
        node?.Subtree().FirstOrDefault(below => below.Name == name);

    public static void ClearChild(Node? node) => node?.RemoveChildren();

    public static void DelCanvas(Node node)
    {
        DestroyAll<Raycaster>(node);
        DestroyAll<PanelCanvas>(node);
        node.Hide();
    }

    public static void SetObjectPos(Node node, Vector3 position) => node.SetLocalPosition(position);

    public static void SetObjectScale(Node node, Vector3 scale) => node.SetLocalScale(scale);

    public static void SetObjectRotate(Node node, Vector3 angles) => node.Placement().LocalAngles = angles;

    public static void SetObjectParent(Node node, Node parent) => parent.AddChild(node);

    public static void GetPositionXYZ(Node node, out float x, out float y, out float z)
    {
        var position = node.Placement().Position;
        (x, y, z) = (position.X, position.Y, position.Z);
    }

    public static Quaternion GetQuaternionByEuler(Vector3 angles) => Placement.RotationOf(angles);

    /// <summary>In pixels from the centre of the screen.</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 worldPoint)
    {
        var screen = App.Current.ScreenSize;
        return new Vector3(camera.WorldToViewport(worldPoint) * screen - Vector2.Truncate(screen / 2), 0);
    }

    /// <summary>The framework's own design size, which is not the game's.</summary>
    public static int GetScreeWidth() => 720;

    /// <inheritdoc cref="GetScreeWidth"/>
    public static int GetScreeHeight() => 1280;

    /// <param name="screenPoint">In pixels from the lower left corner of the screen.</param>
    public static bool RectangleContainsScreenPoint(Node rect, Vector2 screenPoint, Camera? camera = null)
    {
        var world =
            camera?.ScreenToWorld(screenPoint, rect.Placement().Position.Z)
            ?? (screenPoint - App.Current.ScreenSize / 2) / App.Current.PixelsPerUnit;
        return rect.Rect.Contains(rect.ToLocal(world));
    }

    public static void SetCameraProperty(
        Node? panel,
        Vector3 position,
        Camera? camera,
        bool orthographic,
        float far,
        float near
    )
    {
        if (camera is not null)
            (camera.Orthographic, camera.Far, camera.Near) = (orthographic, far, near);
        panel?.Placement().AnchoredPosition = position;
    }

    public static void SetTextAlignment(Label? text, Vector2 alignment) => text?.Align = alignment;

    /// <summary>The node's button shows a picture while it is pressed or disabled, instead of sinking and greying.</summary>
    public static void SetBtnTransition(Node node, Sprite picture)
    {
        var button = node.Get<Button>();
        button.SinksWhenPressed = button.GreysWhenDisabled = false;
        var pictures = node.GetOrAdd<ButtonPictures>();
        pictures.Pressed = pictures.Disabled = picture;
    }

    /// <summary>Whether a press began in this frame, on something that takes input.</summary>
    public static bool IsTouchedUI() =>
        App.Current.Input is { WentDown: true } input && input.HitTest(input.Pointer) is not null;

    public static void SetVideoPlayer(Node node, VideoClip clip)
    {
        var screen = node.Get<VideoScreen>();
        (screen.Clip, screen.SoundTarget) = (clip, node.TryGet<AudioSource>());
        node.Hidden().Show();
        screen.Play();
    }

    /// <returns>None when the start, the child or its component is missing.</returns>
    public static T? Get<T>(Node? node, string path)
        where T : class => node?.Find(path)?.TryGet<T>();

    /// <exception cref="KeyNotFoundException">The child is missing.</exception>
    public static T? Get<T>(Component component, string path)
        where T : class => component.Node[path].TryGet<T>();

    /// <summary>Gives a node a new component in place of all that it has of that class.</summary>
    public static T? Add<T>(Node? node)
        where T : Component, new()
    {
        if (node is null)
            return null;
        DestroyAll<T>(node);
        return node.Add<T>();
    }

    static void DestroyAll<T>(Node node)
        where T : Component => node.Components.OfType<T>().ToList().ForEach(component => component.Destroy());
}
