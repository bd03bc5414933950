using System.Globalization;

namespace Brisvane.Game;

/// <summary>Carries the app from its first scene to the title screen, and keeps the game clock ticking.</summary>
public sealed partial class GameManager : Manager
{
    /// <summary>9 ÷ 14: beyond this the canvas is fitted by its height.</summary>
    const float WidestPortrait = 0.64285713f;

    const string ClockFailed = "读取时间失败";

    Node MainCanvas = null!;
    Node hotfixObj = null!;
    Label hotfixtext = null!;
    Node loadingrect = null!;
    Picture loading = null!;

    /// <summary>Preloads done and due. Only bundle mode has any.</summary>
    public int loadedNum;
    public int loadMaxRes;

    internal static void HandOverOverlays()
    {
        ViewManager.Instance.SetClickTips(FirstScene.Canvas["clicktip"]);
        ViewManager.Instance.SetTransitionAni(FirstScene.Canvas["cutto"]);
        ViewManager.Instance.SetTips(FirstScene.Canvas["tip"]);
    }

    /// <summary>Goes on once both policies are accepted.</summary>
    public void AgreeCallBack()
    {
        hotfixObj = MainCanvas["hotfix"];
        hotfixObj.Show();
        hotfixtext = hotfixObj.Get<Label>("hotfixtext");
        loadingrect = hotfixObj["loadingrect"];
        loading = loadingrect.Get<Picture>("loading");
        ViewManager.Instance.SetAlert(MainCanvas["alert"]);
        OnGameStart();
    }

    public void OnResourceInited()
    {
        Log.Info("------------------");
        OnInitialize();
    }

    public void PreLoadRes()
    {
        loadMaxRes = AppConst.BundleMode ? PreloadCount : 0;
        LoadUpdate();
        if (AppConst.BundleMode)
            StartPreloads();
    }

    /// <summary>Shows the progress of the preloads; once there are none left, loads the saves and opens the title.</summary>
    public void LoadUpdate()
    {
        hotfixObj.Show();
        if (loadedNum < loadMaxRes)
        {
            loading.Fill = (float)loadedNum / loadMaxRes;
            hotfixtext.Text = $"资源加载中...{(loading.Fill * 100).ToString("0.00", CultureInfo.InvariantCulture)}%";
            return;
        }
        LocalDataMgr.GetInstance.Init();
        DataProcess.SetInfo(SaveKeys.Account);
        // So that a damaged run is told of at the start, and not only when the player would continue it.
        DataProcess.GetSaveGameData();
        ViewManager.Instance.ShowView(Screens.LoginView);
        // Only now have the saves on disk carried a start through, so only now may they replace the last good copy.
        _ = App.Saves.KeepAsGoodCopy();
        hotfixObj.Hide();
    }

    protected override void OnWake()
    {
        ActionCallBack.GetInstance.AgreeYingSiYongHuCallBack.Add(AgreeCallBack);
        MainCanvas = FirstScene.Canvas;
        HandOverOverlays();
        App.LogEnabled = true;
        Consent.Ask(MainCanvas, AgreeCallBack);
    }

    protected override void OnDestroy() => Util.Log("~GameManager was destroyed");

    static void OfferRetry(string what, string cause, Action retry) =>
        ViewManager.Instance.ShowAlertByUpdate($"{what}\n{cause}\n确定重试，取消退出。", retry, App.Quit);

    /// <summary>
    /// Runs a step of start-up. A fault in it is logged with its stack and offered to be tried again, so that no
    /// exception leaves the player before a bar that has stopped.
    /// </summary>
    void RunStep(string what, Func<IEnumerator<Wait>> step) =>
        Run(step(), failure => Failed(what, failure, () => RunStep(what, step)));

    /// <summary>As <see cref="RunStep"/>, for a step that is a call.</summary>
    static void Attempt(string what, Action step, Action retry)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Failed(what, failure, retry);
        }
    }

    static void Failed(string what, Exception failure, Action retry)
    {
        Log.Error(failure.ToString());
        OfferRetry(what, "出了意外的错误，详情已记入日志。", retry);
    }

    static void updateTime() => DataProcess.webTime += AppConst.TimerInterval;

    void OnGameStart()
    {
        var screen = App.ScreenSize;
        float ratio = screen.X / screen.Y;
        MainCanvas.Get<CanvasScaler>().Match = ratio > WidestPortrait ? 1 : 0;
        hotfixObj.Size = ratio is > UI.DesignRatio and <= WidestPortrait
            ? new Vector2(750, screen.Y / screen.X * 750)
            : Theme.ScreenSize;
        Init();
    }

    void Init()
    {
        AppConst.DebugMode = true;
        AppConst.BundleMode = AppConst.UpdateMode = false;
        foreach (string key in (string[])[SaveKeys.Music, SaveKeys.Effects])
            if (!App.Saves.Settings.Has(key))
                App.Saves.Settings.SetInt(key, 1);
        hotfixtext.Text = "版本检测中";
        loadingrect.Hide();
        RunStep(ClockFailed, GetWebTime);
    }

    IEnumerator<Wait> GetWebTime() =>
        GameClock.ReadFromWeb(failure =>
        {
            if (failure is not null)
            {
                OfferRetry(ClockFailed, failure, () => RunStep(ClockFailed, GetWebTime));
                return;
            }
            Every(AppConst.TimerInterval, updateTime, firstAfter: 0);
            Log.Info("网络时间转时间戳：" + DataProcess.webTime);
            GetNotice(EventManager.Instance.QuDaoID);
        });

    void OnInitialize()
    {
        AppConst.BundleMode = false;
        PreLoadRes();
    }
}
