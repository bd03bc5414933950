/*
 * Runs the shop on the state in Account: opening a tab sets opentype, and SetInfo then draws
 * purses, cells and groups from scratch for that type. Each event that changes the stock or the
 * purses, be it a purchase, a video or the countdown's end, changes the account first and calls
 * SetInfo after. Init wires the nodes and fetches the cell pattern that SetInfo needs, while Show
 * and HideView start and stop the video listener and the countdown.
 */
namespace Brisvane.Game;

/// <summary>The shop: a tab of fixed offers, and one whose offers are drawn anew at set hours or for a video.</summary>
public sealed partial class ShopView : FeatureView
{
    const int RefreshRequest = 690;
    const int ExtraPurchasesRequest = 960;

    /// <summary>
    /// Must rise and end with 24, since StartTime takes the first hour later than the present one.
    /// At 22:10 only 24 is left, which AddHours turns into the next midnight; without it First
    /// would throw.
    /// </summary>
    static readonly int[] RedrawHours = [9, 12, 21, 24];
    /// <summary>
    /// The order is that of the purses: the first entry fills gold1, the last gold4.
    /// </summary>
    static readonly string[] Currencies =
    [
        Goods.StrengthStone,
        Goods.DrawToken,
        Goods.ProtectionStone,
        Goods.AdvanceStone,
    ];

    readonly VideoOffer video = new();
    readonly List<Node> _shopicons = [];

    int opentype = ShopType.Fixed;
    Node cellTemplate = null!;

    static List<string> shopids => Account.shopids;

    /// <summary>
    /// The stock is checked before the first drawing, so that the drawing shows its result. The
    /// view opens on the fixed offers, whichever tab was left open.
    /// </summary>
    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        DataProcess.CheckShopWindow();
        NormalClick();
        StartTime();
    }

    public void NormalClick() => OpenTab(ShopType.Fixed);

    public void TimeClick() => OpenTab(ShopType.Random);

    public void SetInfo()
    {
        Node.SetText("bg/timeshop/refreshBtn/Label", $"立即刷新{Account.btnshoprefreshTime}/3");
        foreach (var (index, currency) in Currencies.Index())
            Node.SetText($"bg/gold{index + 1}/Label", $"{DataProcess.GetGoodsNum(currency)}");

        // All cells are hidden first, because the list may have become shorter: after nine offers,
        // a tab with four would otherwise still show five old ones. An id without a row has no
        // type to match and is passed over.
        _shopicons.ForEach(cell => cell.Hide());
        var offered = shopids.FindAll(id => Tables.shopEntities.Row(id)?.type == opentype);
        foreach (var (index, id) in offered.Index())
            Util.PoolObject(index, _shopicons, cellTemplate, cellTemplate.Parent!).Get<ShopIcon>().SetInfo(id);
        Node["bg/bg/empty"].Shown = offered is [];
        Node["bg/normalshop"].Shown = opentype == ShopType.Fixed;
        Node["bg/timeshop"].Shown = opentype == ShopType.Random;
    }

    public void RefreshShop()
    {
        if (Account.btnshoprefreshTime <= 0)
        {
            Views.ShowTips("今日刷新次数已用完");
            return;
        }
        // The count falls inside the callback and not at the tap. The redraw comes last, so that
        // the button's label and the list show the new values.
        video.Request(
            RefreshRequest,
            () =>
            {
                Account.btnshoprefreshTime--;
                DataProcess.refreshShop(ShopType.Random);
                SetInfo();
            }
        );
    }

    public void VideoGood(string videoshopID) =>
        video.Request(
            ExtraPurchasesRequest,
            () =>
            {
                DataProcess.setVideoGood(videoshopID);
                SetInfo();
            }
        );

    protected override void Init()
    {
        cellTemplate = Node["bg/bg/Scroll View/Viewport/Content/shopicon"];
        foreach (var (index, currency) in Currencies.Index())
            Node.Get<Picture>($"bg/gold{index + 1}/icon").LoadGoodsIcon(currency);
        RuleSignals.Instance.ShopPurchased.Add(SetInfo);
        Node.OnClick("bottomdi/back", () => Replace(Screens.ShopView, Screens.MainView));
        Node.OnClick("bottomdi/normalBtn", NormalClick);
        Node.OnClick("bottomdi/timeBtn", TimeClick);
        Node.OnClick("bg/timeshop/refreshBtn", RefreshShop);
    }

    protected override void HideView()
    {
        video.StopListening();
        Node.Get<Countdown>("bg/timeshop/time").Stop();
    }

    /// <summary>
    /// The type is set before SetInfo, which filters by it, and the list goes back to its top once
    /// the new cells are in.
    /// </summary>
    void OpenTab(int type)
    {
        opentype = type;
        MarkTab(Node["bottomdi/normalBtn"], type == ShopType.Fixed);
        MarkTab(Node["bottomdi/timeBtn"], type == ShopType.Random);
        SetInfo();
        Node.Get<ScrollArea>("bg/bg/Scroll View").ScrollToTop();
    }

    /// <summary>
    /// At 13:40 the target is 21:00 today; at 21:00 sharp it is 24, as the hour must be greater.
    /// When the time is up, the stock is drawn anew, shown, and the countdown set for the next hour
    /// in the row.
    /// </summary>
    void StartTime()
    {
        var now = GameClock.Now;
        Node.Get<Countdown>("bg/timeshop/time")
            .StartTime(
                now.Date.AddHours(RedrawHours.First(hour => hour > now.Hour)),
                () =>
                {
                    DataProcess.TimeRefreshShop();
                    SetInfo();
                    StartTime();
                }
            );
    }
}
