/*
 * Runs the album screen. Show calls SetInfo, which orders the cards into jikaList and refreshes
 * the grid; the grid then has SetJiKaIcon fill each cell by its index in that list. A tapped cell
 * goes through ClickAction, which opens the large sheet for an owned card and gives a clue for any
 * other. A card counts as owned when Account.hasGoods has its ID.
 */
namespace Brisvane.Game;

/// <summary>The album of the cards (jika) that companions bring home: those owned first, the others face down.</summary>
public sealed partial class RaffleView : FeatureView
{
    List<jikaEntity> jikaList = [];
    UILoopScroll grid = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        SetInfo();
    }

    /// <summary>Selects the album's tab again when the bag has closed.</summary>
    public void Reset() => MarkGoodsTab(false);

    /// <summary>
    /// The album stays beneath the bag, so Reset has to move the mark back once the bag closes.
    /// </summary>
    public void ShowGood()
    {
        MarkGoodsTab(true);
        Views.ShowView(Screens.BattleBagView, null, BattleBagView.FromAlbum);
    }

    protected override void Init()
    {
        grid = BindList("content/Scroll View", SetJiKaIcon);
        Node.OnClick("bottomdi/back", () => Replace(Screens.RaffleView, Screens.MainView));
        Node.OnClick("bottomdi/achieveBtn", () => Replace(Screens.RaffleView, Screens.AchieveView));
        Node.OnClick("bottomdi/goodBtn", ShowGood);
        // The sheet and the shade behind it are shown together by ShowPop and must be hidden
        // together, or the shade would go on blocking the screen.
        Node.OnClick("pop/close", () => Node["pop"].Shown = Node["popMask"].Shown = false);
    }

    /// <summary>
    /// SetInfo only ever shows the glitter, so it is hidden here; left on, it would still be
    /// showing at an opening that has no new card.
    /// </summary>
    protected override void HideView() => Node["vfx_raffleview_gow"].Hide();

    static bool IsOwned(jikaEntity card) => Account.hasGoods.ContainsKey(card.ID);

    void MarkGoodsTab(bool selected)
    {
        MarkTab(Node["bottomdi/goodBtn"], selected);
        MarkTab(Node["bottomdi/raffleBtn"], !selected);
    }

    void SetInfo()
    {
        var cards = Tables.JiKa_table.Entities;
        // Owned cards come latest in the table first, the others in table order: of cards 1 to 4
        // with 1 and 3 owned, the list is 3, 1, 2, 4.
        jikaList = [.. cards.Where(IsOwned).Reverse(), .. cards.Where(card => !IsOwned(card))];
        grid.Refresh(jikaList.Count, false);
        Node.SetText("content/count/Label", $"灵伴旅途捎回的画片  {cards.Count(IsOwned)}/{cards.Count}");
        if (Account.isNewjika.Count == 0)
            return;
        SoundControll.PlayEffect(Sounds.NewCard);
        Node["vfx_raffleview_gow"].Show();
        // Comes after the check above has read the new cards; cleared earlier, the sound and
        // glitter would not play.
        DataProcess.ClearNewJiKa();
    }

    void SetJiKaIcon(Node cell, int index)
    {
        // A cell can be handed an index past the end of the list; it is hidden, and the return
        // keeps the lookups below in range.
        cell.Shown = index < jikaList.Count;
        if (!cell.Shown)
            return;
        var picture = cell.Get<Picture>("rect");
        ShowPicture(picture, jikaList[index]);
        // The cover is opaque, so the picture beneath it is not worth drawing.
        picture.Enabled = IsOwned(jikaList[index]);
        cell["mask"].Shown = !picture.Enabled;
        // Set rather than added to, because a cell is reused for other cards and must answer for
        // its present index alone.
        cell.Get<Button>().Clicked.Set(() => ClickAction(cell, index));
    }

    // Cleared first, so that a card whose picture is missing does not wear the last one's.
    static void ShowPicture(Picture picture, jikaEntity card)
    {
        picture.Sprite = null;
        picture.Load(card.res);
    }

    void ClickAction(Node cell, int index)
    {
        SoundControll.PlayEffect(Sounds.Click);
        var card = jikaList[index];
        if (IsOwned(card))
            ShowPop(card);
        else
            Views.ShowClickTips(TextOf(card.clue), cell.WorldPosition + FirstScene.Canvas.Size / 2 - cell.Size / 3);
    }

    void ShowPop(jikaEntity card)
    {
        Node["pop"].Shown = Node["popMask"].Shown = true;
        Node.SetText("pop/title/Label", TextOf(card.name));
        Node.SetText("pop/contentrect/info", TextOf(card.des));
        Node.SetText("pop/contentrect/time", Account.jikaTime.GetValueOrDefault(card.ID));
        ShowPicture(Node.Get<Picture>("pop/bgrect/bg"), card);
    }
}
