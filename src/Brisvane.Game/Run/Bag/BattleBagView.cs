/*
 * Shows the account's goods and, when opened from a life, that life's goods on a second page. The
 * first argument of Show decides which tabs appear, which goods are listed and what the button
 * does. Both pages share one selection, useGood, from which Select fills the details and the
 * button's label. Changes to the goods go through SetInfo, which refills the lists and then
 * selects again. HideView undoes the listeners that Show adds.
 */
namespace Brisvane.Game;

/// <summary>The bag: the account's goods, and during a life that life's goods too.</summary>
public sealed partial class BattleBagView : UI
{
    // Who opened the bag: its first argument.
    public const string FromLife = "1";
    public const string FromTravel = "2";
    public const string FromAchievements = "3";
    public const string FromAlbum = "4";

    const string AccountCells = "mask/bg/bag/bagdi/Scroll View/Viewport/Content";

    /// <summary>
    /// Pooled cells, reused between fills. There can be more of them than listed goods, so a search
    /// has to skip the hidden ones.
    /// </summary>
    readonly List<Node> bagIconList = [];
    Node paper = null!;
    Toggle bagToggle = null!;
    Toggle gamebagToggle = null!;
    string openType = FromLife;

    /// <summary>The id of the selected goods, or "".</summary>
    string useGood = "";

    bool InLife => openType == FromLife;
    bool InCollections => openType is FromAchievements or FromAlbum;
    GoodsEntity? Selected => Tables.goodsTables.Row(useGood);

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        AdManager.Instance.ShowBanner();
        video.Listen();
        RuleSignals.Instance.SkillBookDeclined.Add(RefillAfterDecline);
        // Opened without an argument, the bag behaves as it does during a life.
        openType = args.FirstOrDefault() ?? FromLife;
        bagToggle.Node.Shown = gamebagToggle.Node.Shown = InLife;
        paper["caption"].Shown = !InLife;
        (InLife ? gamebagToggle : bagToggle).SetSilently(true);
        ShowLocks();
        Select(null);
        // Runs after the opener and the toggles are set, because the fill depends on the first and
        // the selection on the second.
        SetInfo(changeToggle: true);
        ShowPage();
        Node.Get<ScrollArea>("mask/bg/bag/bagdi/Scroll View").ScrollToTop();
    }

    /// <summary>Refills both lists.</summary>
    /// <param name="changeToggle">Selects the first cell. Otherwise the selection stays, if its goods are still listed.</param>
    public void SetInfo(bool changeToggle)
    {
        string kept = useGood;
        FillAccountCells();
        // Outside a life the run cells are left alone, as their page is not shown.
        if (InLife)
            FillRunCells();
        SelectOnPage(changeToggle ? null : kept);
    }

    /// <summary>
    /// The opener is checked before the page: a travel pick hands the goods over, and the
    /// collections only destroy. During a life the button acts on the run page only, so on the
    /// account page it does nothing.
    /// </summary>
    public void UseGood()
    {
        if (Selected is not { } goods)
            Views.ShowTips("请先选择道具");
        else if (openType == FromTravel)
            HandOver(goods);
        else if (InCollections && goods.CanBeDestroyed)
            AskToDestroy(() => DataProcess.AddGoos(goods.ID, -DataProcess.GetGoodsNum(goods.ID)));
        else if (InLife && gamebagToggle.IsOn)
            UseRunGoods(goods);
    }

    protected override void Init()
    {
        paper = Node["mask/bg"];
        bagToggle = paper.OnTurnedOn("bagToggle", ShowPage);
        gamebagToggle = paper.OnTurnedOn("gamebagToggle", ShowPage);
        paper.OnTap("close", () => Views.CloseView(Screens.BattleBagView));
        paper.OnTap("useBtn", UseGood);
        BindRunCells();
    }

    /// <summary>
    /// The row mark is cleared here because the run cells outlive the closing. The achievement or
    /// album screen that opened the bag is reset, as its goods may have been destroyed meanwhile.
    /// </summary>
    protected override void HideView()
    {
        AdManager.Instance.removeBannerAd();
        video.StopListening();
        RuleSignals.Instance.SkillBookDeclined.Remove(RefillAfterDecline);
        MarkRunCell(NoCell);
        if (openType == FromAchievements)
            (Views.GetView(Screens.AchieveView) as AchieveView)?.Reset(isTop: false);
        else if (openType == FromAlbum)
            (Views.GetView(Screens.RaffleView) as RaffleView)?.Reset();
        HideAccountCells();
    }

    /// <summary>
    /// Leaves out empty stacks, ids with no row in the goods table and goods not meant for the bag.
    /// Both pages use it, so they follow the same rule.
    /// </summary>
    static List<GoodIcon> Listed(IEnumerable<KeyValuePair<string, int>> held) =>
        Tables.DropToAddGoodIcons(
            held.Where(stack => stack.Value > 0 && Tables.goodsTables.Row(stack.Key) is { IsListedInBag: true })
        );

    static string? GoodsIn(Node cell) => cell.Get<CommonGoodItem>().GetGoodInfo()?.goodID;

    void ShowPage()
    {
        paper["bag"].Shown = bagToggle.IsOn;
        paper["gamebag"].Shown = gamebagToggle.IsOn;
        SelectOnPage(null);
    }

    /// <summary>Selects the goods of an id on the page in view, or else whatever comes first there.</summary>
    void SelectOnPage(string? id)
    {
        // Cleared silently, so that OnAccountCell does not run for each cell; the selection is
        // then reset once.
        foreach (var cell in bagIconList)
            cell.Get<Toggle>().SetSilently(false);
        Select(null);
        // On the run page a null id means the first cell, and an id no longer there gives -1,
        // which selects nothing. On the account page, turning the toggle on calls OnAccountCell,
        // and that makes the selection; with no match it stays cleared.
        if (gamebagToggle.IsOn)
            SelectRunCell(id is null ? 0 : gameBagList.FindIndex(cell => GoodsIn(cell) == id));
        else
            bagIconList.Find(cell => cell.Shown && (id is null || GoodsIn(cell) == id))?.Get<Toggle>().IsOn = true;
    }

    /// <summary>
    /// Only sets the selection and its texts. Marking the cell is left to the callers.
    /// </summary>
    void Select(string? id)
    {
        useGood = id ?? "";
        var goods = Selected;
        paper.SetText("iconInfo/iconname", goods is null ? "" : TextOf(goods.name));
        paper.SetText("iconInfo/icondesc", goods is null ? "" : TextOf(goods.des));
        paper["iconInfo/nothing"].Shown = goods is null;
        // The run cells are filled from the first place on, so an empty first cell means that the
        // whole page is empty.
        bool lifeHoldsNothing = gamebagToggle.IsOn && GoodsIn(gameBagList[0]) is null;
        paper.SetText("iconInfo/nothing", lifeHoldsNothing ? "此生还没得到什么物件" : "还没有选中道具");
        // The first matching case wins, in the order UseRunGoods follows: run goods that can be
        // both destroyed and used read "销毁", and are destroyed.
        paper.SetText(
            "useBtn/Label",
            (gamebagToggle.IsOn, goods) switch
            {
                (true, { CanBeDestroyed: true }) => "销毁",
                (true, { use.Length: > 0 } or { use_buff.Length: > 0 }) => "使用",
                (true, _) => "确定",
                (false, { CanBeDestroyed: true }) when InCollections => "销毁",
                _ => "确认",
            }
        );
    }

    void HideAccountCells()
    {
        foreach (var cell in bagIconList)
            cell.Hidden().Get<Toggle>().SetSilently(false);
    }

    void FillAccountCells()
    {
        // Hides the old cells first: if eight goods become five, the last three cells stay hidden.
        HideAccountCells();
        var listed = Listed(Account.hasGoods);
        if (openType == FromTravel)
            listed.RemoveAll(stack => !Tables.goodsTables[stack.goodID].IsTravelItem);
        var content = Node[AccountCells];
        foreach (var (place, stack) in listed.Index())
            Util.PoolObject(place, bagIconList, content["commongooditem"], content, OnAccountCell)
                .Get<CommonGoodItem>()
                .SetGoodInfo(stack, showName: false, showNum: true);
        paper["bag/empty"].Shown = listed.Count == 0;
        paper.SetText("bag/empty", openType == FromTravel ? "还没有能带去旅行的道具。" : "行囊空空，去走一世吧。");
    }

    void OnAccountCell(bool on, int place)
    {
        string? id = GoodsIn(bagIconList[place]);
        // Ignores the turning off of a cell that is no longer selected. Going from A to B, B may
        // report on before A reports off; A's id then differs from useGood, and B stays selected.
        if (on || id == useGood)
            Select(on ? id : null);
    }

    /// <summary>
    /// Refills the bag after the deed and selects the first cell, as the destroyed goods are gone
    /// from the list.
    /// </summary>
    void AskToDestroy(Action destroy) =>
        Views.ShowAlert(
            "是否销毁？销毁后物品将不存在",
            () =>
            {
                destroy();
                SetInfo(changeToggle: true);
            }
        );

    /// <summary>
    /// The travel screen gets the goods before it is shown again with ItemPicked.
    /// </summary>
    static void HandOver(GoodsEntity goods)
    {
        (Views.GetView(Screens.TravelUI) as TravelUI)?.SetGoTravelGood(goods.ID);
        Views.CloseView(Screens.BattleBagView);
        Views.ShowView(Screens.TravelUI, null, TravelUI.ItemPicked);
    }
}
