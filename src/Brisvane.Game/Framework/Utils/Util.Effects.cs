using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game;

// Timed steps, shader inputs and tweens.
public sealed partial class Util
{
    public static IEnumerator<Wait> WaitForSeconds_Wait(Action? action, float seconds) =>
        CallAfter(Wait.Seconds(seconds), action);

    public static IEnumerator<Wait> EndOfFrame_Wait(Action? action) => CallAfter(Wait.FrameEnd, action);

    public static IEnumerator<Wait> NextFrame_Wait(Action? action) => CallAfter(Wait.Frame, action);

    public static void SetRenderMaterial(Node node, bool dim)
    {
        if (node.TryGet<MeshDrawer>() is not { } mesh)
            return;
        node.GetOrAdd<SceneLayer>().Name = "UI";
        mesh.ShaderName = "Unlit/ShowRole_Story";
        mesh.Inputs["_isDim"] = dim ? 1 : 0;
        mesh.Inputs["_HideLine"] = App.Current.ScreenSize.Y;
    }

    public static void SetOrder(Node node, int order) => node.TryGet<MeshDrawer>()?.SortingOrder = order;

    public static void SetOrderType(Node node, string layerName) =>
        node.All<MeshDrawer>().ForEach(mesh => mesh.SortingLayerName = layerName);

    public static void TintObj(Node node, Color color) =>
        Get<MeshDrawer>(node, "animation")?.PropertyBlock = new() { ["_Color"] = color };

    public static void showHitWhiteEff(Node node, float phase) =>
        node.TryGet<MeshDrawer>()?.PropertyBlock = new() { ["_FillPhase"] = phase };

    /// <summary>Turns a node, also while the app is paused.</summary>
    /// <param name="mode">0 goes the shortest way, 1 the whole way; 2 and 3 add the angles, in world or local axes.</param>
    public static void DoRotate(Node node, Vector3 endAngles, float duration, int mode)
    {
        if (mode is < 0 or > 3)
            return;
        var placement = node.Placement();
        var start = placement.Angles;
        var turn = mode switch
        {
            0 => endAngles - start - 360 * Vector3.Round((endAngles - start) / 360),
            1 => endAngles - start,
            _ => endAngles,
        };
        Tween.Number(0, 1, duration, t => placement.Angles = start + turn * t, FrameEnd.Instance.Node);
    }

    public static void DoKillSpriteRenderer(Node node) => node.TryGet<Picture>()?.KillTweens();

    /// <param name="loops">Other than 0, the laps of going there and back.</param>
    public static void SpriteDoColor(Node node, Color color, float time, int loops = 0)
    {
        var tint = node.TryGet<Picture>()?.TintTo(color, time);
        if (loops != 0)
            tint?.Yoyo(Math.Max(loops, Tween.Forever));
    }

    /// <summary>Shakes a node less and less, and leaves it where it stood.</summary>
    /// <param name="vibrato">Jolts in a second.</param>
    public static bool ShakeObj(Node node, float time, float strength, int vibrato, float delay = 0)
    {
        const float Randomness = 90;
        int jolts = Math.Max(2, (int)(vibrato * time));
        var offsets = new Vector2[jolts + 1];
        float direction = Random(0, 360);
        for (int i = 1; i < jolts; i++, direction += 180 + Random(-Randomness, Randomness))
            offsets[i] = Vector3.Zero.GetCircleRoundPoint(direction, strength * (jolts - i + 1) / jolts).AsVector2();

        Vector2? rest = null;
        Tween.Number(0, jolts, time, Jolt, node).Eased(Ease.Linear).Delayed(delay);
        return true;

        void Jolt(float at)
        {
            int from = Math.Min((int)at, jolts - 1);
            node.Position = (rest ??= node.Position) + Vector2.Lerp(offsets[from], offsets[from + 1], at - from);
        }
    }

    static IEnumerator<Wait> CallAfter(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
