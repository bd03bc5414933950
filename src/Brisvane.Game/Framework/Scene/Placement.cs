namespace Brisvane.Game.Framework.Scene;

/// <summary>A node's placement in three dimensions. It keeps what a flat node has no room for, none of which is drawn.</summary>
public sealed class Placement : Component
{
    float z;
    float scaleZ = 1;
    Vector2 tilt;

    public Vector3 LocalPosition
    {
        get => new(Node.LocalPosition, z);
        set => (Node.LocalPosition, z) = (value.AsVector2(), value.Z);
    }

    public Vector3 AnchoredPosition
    {
        get => new(Node.Position, z);
        set => (Node.Position, z) = (value.AsVector2(), value.Z);
    }

    public Vector3 Position
    {
        get => new(Node.WorldPosition, Above is { } above ? above.Position.Z + z * above.Scale.Z : z);
        set
        {
            Node.WorldPosition = value.AsVector2();
            z = Above is { } above ? Ratio(value.Z - above.Position.Z, above.Scale.Z) : value.Z;
        }
    }

    public Vector3 LocalScale
    {
        get => new(Node.Scale, scaleZ);
        set => (Node.Scale, scaleZ) = (value.AsVector2(), value.Z);
    }

    /// <summary>The product of the scales from the top of the scene down to here.</summary>
    public Vector3 Scale => LocalScale * (Above?.Scale ?? Vector3.One);

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 LocalAngles
    {
        get => new(tilt, Node.Rotation);
        set => (tilt, Node.Rotation) = (value.AsVector2(), value.Z);
    }

    /// <summary>The sum of the angles from the top of the scene down to here.</summary>
    public Vector3 Angles
    {
        get => LocalAngles + (Above?.Angles ?? Vector3.Zero);
        set => LocalAngles = value - (Above?.Angles ?? Vector3.Zero);
    }

    Placement? Above => Node.Parent?.Placement();

    /// <summary>The rotation that turns about z, then x, then y.</summary>
    public static Quaternion RotationOf(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 AnglesOf(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        return Vector3.RadiansToDegrees(
            new Vector3(MathF.Asin(Math.Clamp(-m.M32, -1, 1)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
        );
    }

    /// <summary>Moves the node under a parent; it keeps either its place in the world or its local one.</summary>
    public void MoveUnder(Node parent, bool keepWorld)
    {
        var (position, angles, scale) = (keepWorld ? Position : LocalPosition, Angles, Scale);
        Node.SetParent(parent);
        if (!keepWorld)
        {
            LocalPosition = position;
            return;
        }
        var outer = parent.Placement().Scale;
        LocalScale = new Vector3(Ratio(scale.X, outer.X), Ratio(scale.Y, outer.Y), Ratio(scale.Z, outer.Z));
        (Angles, Position) = (angles, position);
    }

    public Tween ScaleTo(Vector3 end, float seconds)
    {
        Vector3? start = null;
        return Tween.Number(0, 1, seconds, t => LocalScale = Vector3.Lerp(start ??= LocalScale, end, t), Node);
    }

    static float Ratio(float value, float divisor) => divisor == 0 ? value : value / divisor;
}

public static class PlacementExtensions
{
    public static Placement Placement(this Node node) => node.GetOrAdd<Placement>();
}
