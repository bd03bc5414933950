namespace Brisvane.Game;

/// <summary>Springs its node open whenever it is shown.</summary>
public sealed class PopIn : Component
{
    Tween? spring;

    protected override void OnEnable()
    {
        spring?.Kill();
        Node.SetScale(0.88f);
        spring = Node.ScaleTo(1, 0.22f).Eased(Ease.OutBack);
    }
}
