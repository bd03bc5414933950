/*
 * Takes one box from tap to prize. ShowVideo checks that a box and a prize are left and asks for
 * the video; VideoOver plays the opening, and ShowGetView then grants a random part and saves.
 * When the reward pop-up closes, Over shuts the box and frees the buttons. SetOpening holds the
 * buttons during all of this, so each path must end by calling it with false.
 */
namespace Brisvane.Game;

/// <summary>The festival's boxes: three for each account, each opened for a video, each with one rare part.</summary>
public sealed partial class MidAutumn : FeatureView
{
    const int BoxRequest = 96531;
    const float OpeningSeconds = 2;
    const float ClosingSeconds = 1.2f;

    /// <summary>
    /// Joins six kinds with four parts into 24 ids, such as "10101014". Prizes keeps those that the
    /// tables contain.
    /// </summary>
    public static readonly IReadOnlyList<string> _equips =
    [
        .. from kind in new[] { "101", "102", "103", "203", "202", "201" }
        from part in new[] { "01014", "01015", "02014", "02015" }
        select kind + part,
    ];

    readonly VideoOffer video = new();

    Button submit = null!;
    Button close = null!;
    Figure _box = null!;

    /// <summary>The festival parts that the tables know.</summary>
    static List<string> Prizes => [.. _equips.Where(Tables.equipTables.ContainsKey)];

    public override void Show(string uiName, string[] args)
    {
        video.Listen();
        base.Show(uiName, args);
        ShowBoxesLeft();
    }

    /// <summary>The reward pop-up has closed.</summary>
    public void Over()
    {
        // A hidden screen has no closing to play; ShowGetView has already reset the box in that
        // case.
        if (Node.Visible)
            Run(IEnOver());
    }

    protected override void Init()
    {
        _box = Node.Get<Figure>("pop/Box");
        submit = Node.OnTap("pop/submit", ShowVideo);
        close = Node.OnClick("pop/close", Close_View);
    }

    protected override void HideView() => video.StopListening();

    static void Close_View()
    {
        Views.ShowView(Screens.MainView);
        Views.CloseView(Screens.MidAutumn);
    }

    void ShowBoxesLeft() => Node.SetText("pop/submit/tip", LeftOfThree(Account.zhongqiuhuodongrewardNum));

    void ShowVideo()
    {
        // Both checks come before the request, so that no video is watched for nothing.
        // ShowGetView relies on them: it picks from the prizes and lowers the count without
        // checking again.
        if (Account.zhongqiuhuodongrewardNum < 1)
        {
            Views.ShowTips("次数已耗尽");
            return;
        }
        if (Prizes is [])
        {
            Views.ShowTips(Links.ComingSoon);
            return;
        }
        video.Request(BoxRequest, VideoOver);
        SoundControll.PlayEffect(Sounds.Click);
    }

    void VideoOver()
    {
        SetOpening(true);
        _box.Play("Box_open");
        After(OpeningSeconds, ShowGetView);
    }

    void ShowGetView()
    {
        var prizes = Prizes;
        DataProcess.Reward([new GoodIcon(prizes[App.Random.Next(prizes.Count)], 1)], GetView.OneByOne);
        Account.zhongqiuhuodongrewardNum--;
        // The save follows both the reward and the lowered count, so the two are stored together.
        DataProcess.SaveGameData();
        ShowBoxesLeft();
        // Left while the box was opening, the screen hears of no reward closing over it: the next box is ready now.
        if (!Node.Visible)
            SetOpening(false);
    }

    /// <summary>
    /// The closing animation gets its 1.2 seconds before the still picture returns and the buttons
    /// work again.
    /// </summary>
    IEnumerator<Wait> IEnOver()
    {
        _box.Play("Box_Close");
        yield return Wait.Seconds(ClosingSeconds);
        SetOpening(false);
    }

    /// <summary>
    /// The moving figure and the still box take turns. With both buttons off, a second box cannot
    /// be started, nor the dialog closed by its button, while one is opening.
    /// </summary>
    void SetOpening(bool opening)
    {
        _box.Node.Shown = opening;
        submit.Interactable = close.Interactable = Node["pop/shutBox"].Shown = !opening;
    }
}
