namespace Brisvane.Game;

public static partial class MethodsExtensions
{
    /// <summary>Turns a node to an angle on the canvas, however its ancestors are turned.</summary>
    public static void SetAngleZ(this Node t, float angle)
    {
        for (var above = t.Parent; above is not null; above = above.Parent)
            angle -= above.Rotation;
        t.Rotation = angle;
    }
}
