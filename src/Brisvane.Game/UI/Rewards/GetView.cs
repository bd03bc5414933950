/*
 * Shows up to ten rewards at a time in a fixed set of cells. The list overload of Show credits as
 * its first argument says, then fills or reveals the first page; the other overload only previews
 * parts. Both call Begin first, which resets the cells, the waiting entries and the close gate.
 * Tapped does nothing until IsCanClose is true, and then reveals the next page from _noUseList or
 * closes the screen.
 */
namespace Brisvane.Game;

/// <summary>
/// The reward pop-up. Opening it is how a reward is paid: everything is credited at once, in the frame of its price, and
/// the reveal only shows it.
/// </summary>
public sealed partial class GetView : UI
{
    /// <summary>Credits goods, and shows them together.</summary>
    public const string AtOnce = "1";

    /// <summary>Credits goods and parts, and reveals them one by one.</summary>
    public const string OneByOne = "3";

    /// <summary>
    /// Also the number of cells laid out, so an index within a page always has a cell.
    /// </summary>
    const int PageSize = 10;
    const float RevealSeconds = 0.5f;
    const float GoodsScale = 0.8f;
    const float PreviewScale = 0.45f;
    const string FormatX = "X";

    Node GridLayout = null!;

    /// <summary>The entries of the pages still to come.</summary>
    List<GoodIcon> _noUseList = [];

    /// <summary>
    /// Setting it also shows or hides the tap hint. The initial value goes straight to the backing
    /// field, so Node is not touched during construction.
    /// </summary>
    public bool IsCanClose
    {
        get;
        private set => Node["Bg/hint"].Shown = field = value;
    } = true;

    /// <summary>Shows parts by their ids, without giving them.</summary>
    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        Begin();
        Run(SetView(args));
    }

    public override void Show<T>(string uiName, List<T> lists, string[] args)
    {
        // Must come first: on the first opening it runs Init, which finds the grid that Begin
        // clears.
        base.Show(uiName, lists, args);
        List<GoodIcon> entries = [.. lists.Cast<GoodIcon>().Where(IsKnown)];
        Begin();
        if (args is [OneByOne, ..])
        {
            // Paid before the reveal starts, so an interrupted reveal loses nothing.
            Credit(entries);
            Run(SetSpecial(entries));
            return;
        }
        foreach (var (index, entry) in TakePage(entries).Index())
            Fill(GridLayout[index], entry);
        if (args is [AtOnce, ..])
        {
            // Credits the whole list, not just the page on show; later pages go through
            // SetSpecial, which credits nothing.
            DataProcess.AddGoos(entries);
            ActionCallBack.GetInstance.UpdateCoin.Raise();
        }
        IsCanClose = true;
    }

    protected override void Init()
    {
        GridLayout = Node["Bg/GridLayout"];
        Node.Get<Button>().Clicked.Add(Tapped);
    }

    protected override void HideView()
    {
        AdManager.Instance.removeBannerAd();
        HideCells();
        (Views.GetView(Screens.MidAutumn) as MidAutumn)?.Over();
    }

    static bool IsGoods(GoodIcon entry) => Tables.goodsTables.ContainsKey(entry.goodID);

    // An id that no table has is logged and left out; a reveal that failed on it could never be closed.
    static bool IsKnown(GoodIcon entry) => IsGoods(entry) || Tables.equipTables.Expect(entry.goodID) is not null;

    /// <summary>
    /// Adds a part once per unit, so a goodNum of 3 makes three and 0 makes none, then saves the
    /// parts once after the loop. Goods go over together, with their counts.
    /// </summary>
    static void Credit(List<GoodIcon> entries)
    {
        var store = LocalDataMgr.GetInstance;
        foreach (var entry in entries.Where(entry => !IsGoods(entry)))
            for (int made = 0; made < entry.goodNum; made++)
                store.AddWeaponModeInfo(entry.goodID);
        store.SaveParts();
        DataProcess.AddGoos(entries.Where(IsGoods));
    }

    void Begin()
    {
        // Stopped before the cells are hidden, or an earlier reveal could go on filling them.
        StopSequences();
        HideCells();
        _noUseList = [];
        IsCanClose = false;
        AdManager.Instance.ShowBanner();
    }

    void Tapped()
    {
        if (!IsCanClose)
            return;
        // With 23 entries the pages hold 10, 10 and 3; the tap after the third finds nothing left
        // and closes.
        if (_noUseList is [])
        {
            Views.CloseView(Screens.GetView);
            return;
        }
        // Kept aside because Begin replaces _noUseList with a new list.
        var rest = _noUseList;
        Begin();
        Run(SetSpecial(rest));
    }

    List<GoodIcon> TakePage(List<GoodIcon> entries)
    {
        _noUseList = [.. entries.Skip(PageSize)];
        return [.. entries.Take(PageSize)];
    }

    /// <summary>
    /// Waits after every entry, the last included, so a full page can be tapped away after about 5
    /// seconds. The coin display is refreshed only then, once all the page's cells are out.
    /// </summary>
    IEnumerator<Wait> SetSpecial(List<GoodIcon> entries)
    {
        foreach (var (index, entry) in TakePage(entries).Index())
        {
            Fill(GridLayout[index], entry);
            yield return Wait.Seconds(RevealSeconds);
        }
        ActionCallBack.GetInstance.UpdateCoin.Raise();
        IsCanClose = true;
    }

    /// <summary>
    /// Zip stops at the shorter side, so ids beyond the last cell are not shown, and an empty list
    /// can be closed at once.
    /// </summary>
    IEnumerator<Wait> SetView(string[] partIds)
    {
        foreach (var (cell, id) in GridLayout.Children.Zip(partIds))
        {
            var (part, picture) = (Tables.equipTables[id], cell[0].Get<Picture>());
            CellPictures.ShowPlain(picture, cell["WeaponMode"]);
            picture.Load(id);
            picture.Node.SetScale(PreviewScale);
            Present(cell, part.Full_Name, part.Quality);
            yield return Wait.Seconds(RevealSeconds);
        }
        IsCanClose = true;
    }

    static void Fill(Node cell, GoodIcon entry)
    {
        var picture = cell[0].Get<Picture>();
        int quality;
        string? name;
        if (Tables.goodsTables.TryGetValue(entry.goodID, out var goods))
        {
            CellPictures.ShowPlain(picture, cell["WeaponMode"]);
            picture.LoadGoodsIcon(goods);
            picture.SetNativeSize();
            picture.Node.SetScale(GoodsScale);
            (name, quality) = (goods.name, goods.quality);
        }
        else
        {
            var part = Tables.equipTables[entry.goodID];
            CellPictures.ShowPart(part, picture, cell["WeaponMode"]);
            (name, quality) = (part.Full_Name, part.Quality);
        }
        // The frame pictures are named by quality, so quality 4 loads "4".
        cell.Get<Picture>().Load($"{quality}");
        cell.SetText("TxtNumber", FormatX + entry.goodNum);
        Present(cell, name, quality);
    }

    /// <summary>
    /// The last step for previews and rewards alike; the cell is shown only after its content is
    /// set.
    /// </summary>
    static void Present(Node cell, string? nameId, int quality)
    {
        cell[1].Get<Label>().Text = TextOf(nameId);
        CellPictures.ShowQualityEffect(cell, quality);
        cell.Show();
    }

    void HideCells()
    {
        foreach (var cell in GridLayout.Children)
            cell.Hide();
    }
}
