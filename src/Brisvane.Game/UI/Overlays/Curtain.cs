namespace Brisvane.Game;

/// <summary>The two leaves that close over the way into a life, and part again.</summary>
public sealed class Curtain : Component
{
    const float Seconds = 0.7f;

    float gap;

    public bool isopen { get; set; }

    protected override void OnEnable() => Place(1);

    protected override void OnFrame() => Place(Math.Clamp(gap + (isopen ? 1 : -1) * App.Delta / Seconds, 0, 1));

    void Place(float opening)
    {
        gap = opening;
        Node.BlocksInput = !isopen;
        float x = Node[0].Width * (0.5f + Ease.InOutSine.Apply(gap));
        (Node[0].X, Node[1].X) = (-x, x);
    }
}
