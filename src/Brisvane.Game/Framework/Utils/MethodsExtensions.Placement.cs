using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game;

// The placement of nodes, and geometry. Angles are in degrees.
public static partial class MethodsExtensions
{
    const double DegreesPerRadian = 57.29578;

    public static void SetX(this Node t, float x) => t.SetPosition(t.Placement().Position with { X = x });

    public static void SetY(this Node t, float y) => t.SetPosition(t.Placement().Position with { Y = y });

    public static void SetZ(this Node t, float z) => t.SetPosition(t.Placement().Position with { Z = z });

    public static void SetLocalX(this Node t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalY(this Node t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalZ(this Node t, float z) => t.SetLocalPosition(new Vector3(t.LocalPosition, z));

    public static void SetLocalPosition(this Node t, Vector3 position) => t.Placement().LocalPosition = position;

    public static void SetPosition(this Node t, Vector3 position) => t.Placement().Position = position;

    /// <summary>z becomes 0.</summary>
    public static void SetLocalPosition(this Node t, Vector2 position) => t.SetLocalPosition(new Vector3(position, 0));

    /// <summary>z becomes 0.</summary>
    public static void SetPosition(this Node t, Vector2 position) => t.SetPosition(new Vector3(position, 0));

    /// <summary>Unlike <see cref="SetLocalX"/> it sets z to 0, as do the three that follow.</summary>
    public static void SetLocalPositionX(this Node t, float x) => t.SetLocalPosition(t.LocalPosition with { X = x });

    public static void SetLocalPositionY(this Node t, float y) => t.SetLocalPosition(t.LocalPosition with { Y = y });

    public static void SetPositionX(this Node t, float x) => t.SetPosition(t.WorldPosition with { X = x });

    public static void SetPositionY(this Node t, float y) => t.SetPosition(t.WorldPosition with { Y = y });

    public static void SetLocalScale(this Node t, float scale) => t.SetScale(scale);

    public static void SetLocalScale(this Node t, Vector3 scale) => t.Placement().LocalScale = scale;

    public static void SetAngleX(this Node t, float angle) =>
        t.Placement().Angles = t.Placement().Angles with { X = angle };

    public static void SetAngleY(this Node t, float angle) =>
        t.Placement().Angles = t.Placement().Angles with { Y = angle };

    public static void SetLocalAngleZ(this Node t, float angle) => t.Rotation = angle;

    public static Vector3 GetCircleRoundPoint(this Vector3 centre, float angle, float radius)
    {
        var (sin, cos) = Math.SinCos(angle * Math.PI / 180);
        return new Vector3((float)(centre.X + cos * radius), (float)(centre.Y + sin * radius), centre.Z);
    }

    /// <summary>The direction from the start to the end, from 0 up to 360.</summary>
    public static float GetTwoPointAnle(this Vector3 end, Vector3 start)
    {
        float angle = (float)(Math.Atan2(end.Y - start.Y, end.X - start.X) * DegreesPerRadian);
        return angle < 0 ? angle + 360 : angle;
    }

    /// <summary>The point at a distance from the end, towards the start.</summary>
    public static Vector3 GetCirclePoint(this Vector3 start, Vector3 end, float radius) =>
        end.GetCircleRoundPoint(end.GetTwoPointAnle(start), -radius);

    public static Vector3 GetCirclePoint(this Node start, Node end, float radius) =>
        start.Placement().Position.GetCirclePoint(end.Placement().Position, radius);
}
