using System.Globalization;

namespace Brisvane.Game;

public sealed partial class ViewManager
{
    const string ConfirmText = "确定";
    const string CancelText = "取消";

    readonly Queue<string> notices = new();
    Node? Alert;
    Action? alertAction;
    Action? alertCancelAction;
    Vector2 submitPosition;
    Node? FirstShowBanner;

    public void SetAlert(Node alert)
    {
        alert.Hide();
        if (Alert == alert)
            return;
        Alert = alert;
        submitPosition = alert["view/submit"].Position;
        alert.OnTap("view/submit", () => CloseAlert(alertAction));
        alert.OnTap("view/cancel", () => CloseAlert(alertCancelAction));
    }

    /// <summary>The confirmation dialog. There is only one: a second replaces the first.</summary>
    /// <param name="DecomposNumber">Parts to be decomposed; unless 0, it is shown together with their yield.</param>
    public void ShowAlert(
        string info,
        Action? callback = null,
        Action? cancelCallback = null,
        int DecomposNumber = 0,
        int GetGoodsNumber = 0
    )
    {
        AdManager.Instance.ShowBanner();
        OpenAlert(info, callback, cancelCallback, DecomposNumber, GetGoodsNumber);
    }

    public void ShowAlertSpecial(
        string info,
        Action? callback,
        Action? cancelCallback,
        string cancelString,
        string okString
    )
    {
        ShowAlert(info, callback, cancelCallback);
        Alert!.SetText("view/submit/Label", okString);
        Alert!.SetText("view/cancel/Label", cancelString);
    }

    /// <summary>The dialog without the banner, and with one button when there is no cancel action.</summary>
    public void ShowAlertByUpdate(
        string info,
        Action? callback,
        Action? cancelCallback = null,
        int DecomposNumber = 0,
        int GetGoodsNumber = 0
    )
    {
        OpenAlert(info, callback, cancelCallback, DecomposNumber, GetGoodsNumber);
        if (cancelCallback is not null)
            return;
        Alert!["view/cancel"].Hide();
        Alert["view/submit"].LocalPosition = new Vector2(0, -80);
    }

    /// <summary>Shows a message as soon as the dialog is free, for news of the player's data that nothing may replace unread.</summary>
    public void ShowNoticeInTurn(string info) => notices.Enqueue(info);

    /// <summary>Asks once whether the banner may be shown. A player who leaves without answering keeps it on.</summary>
    public void ShowFirstBanner()
    {
        if (FirstShowBanner is null)
        {
            FirstShowBanner = FirstScene.Canvas["FirstShowBanner"];
            App.Saves.Settings.SetInt(SaveKeys.BannerOff, 0);
            AdManager.Instance.ShowBanner();
            FirstShowBanner.OnTap("view/ShowAd", () => AnswerBannerPrompt(off: false));
            FirstShowBanner.OnTap("view/CloseAd", () => AnswerBannerPrompt(off: true));
        }
        FirstShowBanner.Show();
    }

    void AnswerBannerPrompt(bool off)
    {
        FirstShowBanner!.Hide();
        App.Saves.Settings.SetInt(SaveKeys.BannerOff, off ? 1 : 0);
        AdManager.Instance.removeBannerAd();
        ActionCallBack.GetInstance.NoticeCallBack.Raise(LocalDataMgr.GetInstance.CurrentNotice);
    }

    void OpenAlert(string info, Action? confirm, Action? cancel, int parts, int yield)
    {
        (alertAction, alertCancelAction) = (confirm, cancel);
        Alert!.Show();
        var view = Alert["view"];
        view.KillTweens();
        view.Scaled(0.3f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        view.SetText("Label", info);
        view["ImgBg"].Shown = parts != 0;
        view.SetText("ImgBg/DecomposNumberBg/DecomposNumber", parts.ToString(CultureInfo.InvariantCulture));
        view.SetText("ImgBg/ModeNumberBg/ModeNumber", yield.ToString(CultureInfo.InvariantCulture));
        view.SetText("submit/Label", ConfirmText);
        view.SetText("cancel/Label", CancelText);
        view["submit"].Position = submitPosition;
        view["cancel"].Show();
    }

    // Both actions go first, because the chosen one may well raise the next dialog.
    void CloseAlert(Action? chosen)
    {
        alertAction = alertCancelAction = null;
        AdManager.Instance.removeBannerAd();
        Alert!.Hide();
        chosen?.Invoke();
    }

    void TellOfSaveTrouble()
    {
        while (App.Saves.Troubles.TryDequeue(out var trouble))
            ShowNoticeInTurn(
                trouble switch
                {
                    SaveTrouble.CannotWrite => "存档暂时写不进去，请检查磁盘空间。进度还在，游戏会继续尝试保存。",
                    SaveTrouble.Restored => "存档文件已损坏，已另行保留。现在使用的是上次正常启动时的备份。",
                    SaveTrouble.RestoredLost => "存档文件不见了或已被清空。现在使用的是上次正常启动时的备份。",
                    _ => "存档文件已损坏，已另行保留。没有可用的备份，只能从头开始。",
                }
            );
        if (Alert is { Shown: false } && notices.TryDequeue(out string? notice))
            ShowAlertByUpdate(notice, null);
    }
}
