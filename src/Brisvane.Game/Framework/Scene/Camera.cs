namespace Brisvane.Game.Framework.Scene;

/// <summary>A point of view that looks along z from its node. It projects points; it draws nothing.</summary>
public sealed class Camera : Component
{
    const string MainName = "Main Camera";

    /// <summary>The scene's main camera. Unless one has been put there, it sees exactly the canvas.</summary>
    public static Camera Main =>
        App.Root.Find(MainName)?.TryGet<Camera>()
        ?? new Node(MainName).Also(n => n.SetParent(App.Root)).Add(new Camera { Size = App.Root.Height / 2 });

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Degrees from the bottom of the view to its top, in perspective.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>From (0, 0) at the lower left of the view to (1, 1) at its upper right.</summary>
    public Vector2 WorldToViewport(Vector3 point)
    {
        var offset = point - Node.Placement().Position;
        return offset.AsVector2() / ViewSize(offset.Z) + new Vector2(0.5f);
    }

    /// <summary>The point at a depth in the world that is seen at a pixel, counted from the lower left.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel, float worldZ)
    {
        var eye = Node.Placement().Position;
        return eye.AsVector2() + (pixel / App.ScreenSize - new Vector2(0.5f)) * ViewSize(worldZ - eye.Z);
    }

    Vector2 ViewSize(float distance)
    {
        float height = 2 * (Orthographic ? Size : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * App.ScreenSize.X / App.ScreenSize.Y, height);
    }
}
