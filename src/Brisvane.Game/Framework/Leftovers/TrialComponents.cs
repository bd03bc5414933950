using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game.Framework.Leftovers;

/// <summary>Tells the materials of the particle effects beneath it the area of the nearest mask, for a shader to clip by.</summary>
public sealed class @testone : Component
{
    /// <summary>A material holds single numbers, so the area's four go under these names.</summary>
    public static readonly string[] AreaInputs = ["_Area.x", "_Area.y", "_Area.z", "_Area.w"];

    readonly List<Material> materialList = [];
    Node? rectTrans;
    float halfWidth;
    float halfHeight;

    /// <summary>Left, bottom, right and top of the mask's rectangle if it stood at a point.</summary>
    public Vector4 CalculateArea(Vector3 p) =>
        new(p.X - halfWidth, p.Y - halfHeight, p.X + halfWidth, p.Y + halfHeight);

    protected override void OnWake() => rectTrans = Nearest(node => node.TryGet<Mask>() is not null);

    protected override void OnStart()
    {
        if (rectTrans is null)
            return;
        var canvas = Nearest(node => node.Components.Any(component => component is PanelCanvas or CanvasScaler));
        float canvasScale = canvas?.Scale.X ?? 1;
        (halfWidth, halfHeight) = (rectTrans.Width / 2 * canvasScale, rectTrans.Height / 2 * canvasScale);
        materialList.AddRange(Node.All<Particles>().Select(effect => effect.Material).OfType<Material>());

        var area = CalculateArea(rectTrans.Placement().Position);
        foreach (var material in materialList)
        {
            material["_IsClip"] = 1;
            AreaInputs.ForEach((input, index) => material[input] = area[index]);
        }
    }

    Node? Nearest(Func<Node, bool> match)
    {
        var node = Node;
        while (node is not null && !match(node))
            node = node.Parent;
        return node;
    }
}

/// <summary>Slides its node to (3, 2), over and over.</summary>
public sealed class Test : Component
{
    public float shakeTime = 0.2f;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1;
    public Vector3 originalPos;
    public Node? square;
    public Node? explonsion;
    public bool damage;
    public bool isDead;

    protected override void OnStart()
    {
        var start = Node.Placement().Position;
        Log.Info(start.ToString());
        Tween
            .Number(0, 1, 0.6f, t => Node.SetPosition(Vector3.Lerp(start, new Vector3(3, 2, start.Z), t)), Node)
            .Eased(Ease.Linear)
            .Loop();
    }
}

public sealed class TestCompression : Component;

/// <summary>A scroll area whose content stays within 365 units to either side.</summary>
public sealed class TestScroll : ScrollArea
{
    const float Reach = 365;

    public Vector2 m_PointerStartLocalCursor;

    public override void SetContentPosition(Vector2 position) =>
        base.SetContentPosition(position with { X = Math.Clamp(position.X, -Reach, Reach) });
}
