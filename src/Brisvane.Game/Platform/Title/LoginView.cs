namespace Brisvane.Game;

/// <summary>The title screen: the notice, the policies, the store login and the way into the hub.</summary>
public sealed partial class LoginView : UI
{
    Node noticeview = null!;
    Label TxtNotice = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        ActionCallBack.GetInstance.NoticeCallBack.Add(ShowNotice);
    }

    /// <summary>Opens the notice if its text is new. A player who was never asked about the banner is asked first.</summary>
    public void ShowNotice(string text)
    {
        if (!Stored.Has(SaveKeys.BannerOff))
        {
            Views.ShowFirstBanner();
            return;
        }
        TxtNotice.Text = text;
        var shownLast = LocalDataMgr.GetInstance.GetNoticeInfo;
        if (text == shownLast.Content)
            return;
        OpenNotice();
        shownLast.Content = text;
        DataProcess.SaveJson(SaveKeys.Notice, shownLast);
    }

    protected override void Init()
    {
        noticeview = Node["noticeview"];
        TxtNotice = noticeview.Get<Label>("Bg/Scroll View/Viewport/Content/TxtNotice");
        Node.SetText("versionText", "V" + AppConst.Version);
        Node.OnTap("tougao", OpenSubmissions);
        Node.OnClick("noticeview/Bg/BtnSure", CloseNotice);
        if (LocalDataMgr.GetInstance.CurrentNotice is { Length: > 0 } notice)
            ShowNotice(notice);
        Node.OnClick("policy/BtnYingSi", () => Views.ShowView(Screens.YingSiView));
        Node.OnClick("policy/BtnYongHu", () => Views.ShowView(Screens.YongHuView));
        Node.OnClick("notice", OpenNotice);
        PlayScene();
        MainView.PrepareArt();
        Node.OnClick("mask", () => Node["mask"].Shown = Node["pop"].Shown = false);
        Node.OnClick("start", () => Views.ShowView(Screens.MainView, () => Views.CloseView(Screens.LoginView)));
        if (Tables.IsStoreChannel)
            StoreManager.Instance.GetLoginInfo(isLogin: true);
        SoundControll.PlayBgm(Music.Title);
    }

    protected override void HideView() => ActionCallBack.GetInstance.NoticeCallBack.Remove(ShowNotice);

    static void OpenSubmissions()
    {
        if (Config.SubmissionLink is { } link)
            Links.Open(link);
    }

    /// <summary>Starts rasterising the title's scene in the background, so that the title does not stall on it.</summary>
    public static void PrepareArt()
    {
        if (SceneRig is { } rig)
            Figure.Prepare(rig, Ui.Sprite(BackdropPicture).Size, App.PixelsPerUnit);
    }

    /// <summary>The moving scene of the title.</summary>
    public const string ScenePath = "mp4/login";

    static Rig? SceneRig => App.Resources.Rig(ScenePath);

    void PlayScene()
    {
        var scene = Node.Get<Figure>("bg");
        scene.Rig = SceneRig;
        scene.Started.Add(Node["bg2"].Hide);
        scene.Play("play", loop: true);
    }

    void OpenNotice()
    {
        AdManager.Instance.ShowBanner();
        noticeview.Show();
    }

    void CloseNotice()
    {
        noticeview.Hide();
        AdManager.Instance.removeBannerAd();
    }
}
