namespace Brisvane.Game;

public sealed partial class ViewManager
{
    Node Tip = null!;
    Node? ClickTip;
    Node cutto = null!;
    bool isAchieve;
    bool isClickTips;
    Tween? achieveTweener;

    readonly List<Func<bool>> watched = [];
    readonly Queue<string> heldTips = new();
    readonly Queue<(string Title, string Info)> heldAchievements = new();

    public void SetTips(Node tip) => Tip = tip.Hidden();

    public void SetClickTips(Node clicktip) => ClickTip = clicktip.Hidden();

    public void SetTransitionAni(Node curtain) => cutto = curtain.Hidden();

    /// <summary>
    /// Holds achievement toasts while the player watches something that they would spoil: a reveal, a battle. Each
    /// waits until then, and comes in turn.
    /// </summary>
    public void HoldAchievementsWhile(Func<bool> watching) => watched.Add(watching);

    /// <summary>A dialog that is still coming up: toasts wait until it stands, so as not to land on its rising title.</summary>
    bool DialogRising => Alert is { Shown: true } alert && alert["view"].Scale.X < 1;

    bool AchievementsWait => DialogRising || watched.Exists(watching => watching());

    /// <summary>A toast.</summary>
    public void ShowTips(string text)
    {
        if (DialogRising)
        {
            heldTips.Enqueue(text);
            return;
        }
        var toast = Tip.Copy(Tip.Parent).Scaled(1).At(0, 300).Faded(0);
        toast.Show();
        toast.SetText("text", text);
        new Sequence(toast)
            .Append(toast.FadeTo(1, 0.5f))
            .AppendInterval(1.2f)
            .Append(toast.FadeTo(0, 0.5f))
            .Insert(1.7f, toast.MoveY(350, 0.5f))
            .OnComplete(toast.Destroy);
    }

    /// <summary>A clue, until the next touch or for three seconds.</summary>
    /// <param name="rect">The tip's top left corner, 30 lower; in canvas units from the canvas's lower left corner.</param>
    public void ShowClickTips(string info, Vector2 rect)
    {
        var tip = OpenClickTip("线索", info, achievement: false);
        tip.At(Math.Min(rect.X, FirstScene.Canvas.Width - tip.Width), rect.Y - 30);
        isClickTips = true;
        After(0.1f, SetClick);
        After(3, HideClickTip);
    }

    /// <summary>The toast of a completed achievement, which slides in from the right.</summary>
    public void AchieveClickTips(string title, string info)
    {
        if (AchievementsWait || heldAchievements.Count > 0)
        {
            heldAchievements.Enqueue((title, info));
            return;
        }
        SlideInAchievement(title, info);
    }

    void SlideInAchievement(string title, string info)
    {
        var panel = OpenClickTip(title, info, achievement: true);
        SoundControll.PlayEffect(Sounds.Achievement);
        var screen = App.ScreenSize;
        panel.At(750, screen.X / screen.Y < UI.DesignRatio ? screen.Y / screen.X * 618.4408f : 1100);
        achieveTweener = panel
            .MoveX(750 - panel.Width, 0.5f)
            .OnComplete(() =>
            {
                After(5, HideClickTip);
                achieveTweener = null;
            });
    }

    /// <summary>Closes the curtain, and runs the action behind it.</summary>
    public IEnumerator<Wait> StartTransitionAni(Action? _overAction)
    {
        cutto.Show();
        cutto.Get<Curtain>().isopen = false;
        yield return Wait.Seconds(1);
        _overAction?.Invoke();
    }

    public IEnumerator<Wait> EndTransitionAni()
    {
        cutto.Get<Curtain>().isopen = true;
        yield return Wait.Seconds(3);
        cutto.Hide();
    }

    Node OpenClickTip(string title, string info, bool achievement)
    {
        CancelCalls(HideClickTip);
        achieveTweener?.Kill();
        achieveTweener = null;
        isAchieve = achievement;
        ClickTip!.SetText("title", title);
        ClickTip!.SetText("Label", info);
        ClickTip!["vfx_clicktip"].Shown = achievement;
        ClickTip.Show();
        return ClickTip;
    }

    void ReleaseHeldToasts()
    {
        while (!DialogRising && heldTips.TryDequeue(out string? text))
            ShowTips(text);
        if (!AchievementsWait && !isAchieve && heldAchievements.TryDequeue(out var held))
            SlideInAchievement(held.Title, held.Info);
    }

    void SetClick() => isClickTips = false;

    void HideClickTip()
    {
        ClickTip!.Hide();
        isAchieve = false;
    }

    void CloseClueOnTouch()
    {
        if (
            ClickTip is not { Shown: true }
            || isAchieve
            || isClickTips
            || !(App.Input.IsPointerDown || App.Input.WentDown)
        )
            return;
        CancelCalls(HideClickTip);
        ClickTip.Hide();
    }
}
