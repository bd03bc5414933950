using System.Globalization;
using Brisvane.Game.Framework.Pool;
using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game.Framework.Utils;

/// <summary>Everyday operations in a form that a scripting layer can call: static, and with no generics.</summary>
public static class ScriptUtil
{
    public static void Log(string text) => DebugHelper.Assert(text);

    public static void LogWarning(string text) => Engine.Log.Warning(text);

    public static void LogError(string text) => Engine.Log.Error(text);

    public static void Destroy(object? target)
    {
        try
        {
            MethodsExtensions.Destroy(target!);
        }
        catch (Exception)
        {
            // A script may hand over anything, or nothing.
        }
    }

    public static List<PointerHit> GetRaycastResultList() =>
        (List<PointerHit>)ReflectionUtil.CreateInstance(typeof(List<PointerHit>));

    /// <summary>The child keeps its local rotation, as it does in the two mixed forms.</summary>
    public static void AddChild(Node container, Node child, Vector3 position, Vector3 scale) =>
        Place(container, child.Placement(), keepWorld: false, position, scale);

    public static void AddChild(Placement container, Node child, Vector3 position, Vector3 scale) =>
        AddChild(container.Node, child, position, scale);

    public static void AddChild(Node container, Placement child, Vector3 position, Vector3 scale) =>
        AddChild(container, child.Node, position, scale);

    /// <summary>The child keeps its rotation in the world.</summary>
    public static void AddChild(Placement container, Placement child, Vector3 position, Vector3 scale) =>
        Place(container.Node, child, keepWorld: true, position, scale);

    public static void AddChild(Node container, Node child, bool keepWorld) => container.AddChild(child, keepWorld);

    public static int Int(object? value) => Util.Int(value);

    public static long Long(object? value) => Util.Long(value);

    public static float Float(object? value) => Util.Float(value);

    public static int Random(int min, int max) => Util.RandomInt(min, max);

    public static float RandomF(float min, float max) => Util.Random(min, max);

    public static long GetTime() => Util.GetTime();

    public static string StringFormat(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public static string MD5(string text) => Util.md5(text);

    public static void DeviceCopy(string text) => App.Current.Host.Clipboard = text;

    public static string GetDeviceCopy() => App.Current.Host.Clipboard ?? "";

    static void Place(Node container, Placement child, bool keepWorld, Vector3 position, Vector3 scale)
    {
        child.MoveUnder(container, keepWorld);
        (child.LocalPosition, child.LocalScale) = (position, scale);
    }
}
