namespace Brisvane.Game;

/// <summary>Carries the app from its first scene to the title screen, and keeps the game clock ticking.</summary>
public sealed partial class GameManager : Manager
{
    internal static void HandOverOverlays()
    {
        ViewManager.Instance.SetClickTips(FirstScene.Canvas["clicktip"]);
        ViewManager.Instance.SetTransitionAni(FirstScene.Canvas["cutto"]);
        ViewManager.Instance.SetTips(FirstScene.Canvas["tip"]);
    }

    protected override void OnWake() => HandOverOverlays();
}
