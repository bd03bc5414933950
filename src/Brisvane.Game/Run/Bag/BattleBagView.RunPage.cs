/*
 * Handles the bag page of the current life: binding and filling its cells, selecting, using or
 * destroying goods, and unlocking rows. Cells are kept in one flat list, counted from zero across
 * the rows, and OnSelectIndex holds the marked place. Taps go through SelectRunCell, which sets
 * the mark and the shared selection together so that they agree.
 */
namespace Brisvane.Game;

// The goods of the current life: three rows of five, the lower two opened once and for all by a video each.
public sealed partial class BattleBagView
{
    const int Rows = 3;
    const int CellsPerRow = 5;
    /// <summary>
    /// Equals the result of FindIndex when nothing matches, so SelectOnPage can pass that result
    /// straight to SelectRunCell.
    /// </summary>
    const int NoCell = -1;
    const int SecondRowVideo = 600;
    const int ThirdRowVideo = 700;

    readonly VideoOffer video = new();
    readonly List<Node> gameBagList = [];
    int OnSelectIndex = NoCell;

    /// <param name="isAdd">Asks for the video; otherwise only shows the row open.</param>
    public void OpenGameBag2(bool isAdd)
    {
        if (isAdd)
            video.Request(SecondRowVideo, () => Unlock(ref Account.gameBag2));
        else
            ShowLock(2, locked: false);
    }

    /// <inheritdoc cref="OpenGameBag2"/>
    public void OpenGameBag3(bool isAdd)
    {
        // The third row can be asked for only when the second is open; otherwise a tip says so and
        // no video is requested.
        if (!isAdd)
            ShowLock(3, locked: false);
        else if (Account.gameBag2)
            video.Request(ThirdRowVideo, () => Unlock(ref Account.gameBag3));
        else
            Views.ShowTips("必须先解锁背包2");
    }

    /// <summary>
    /// Goods without an entry count as zero.
    /// </summary>
    static int Held(GoodsEntity goods) => GameData._bagInfo.GetValueOrDefault(goods.ID);

    void BindRunCells()
    {
        for (int place = 0; place < Rows * CellsPerRow; place++)
        {
            // A for loop has one variable for all its rounds, so the tap handlers need this copy;
            // without it each would pass 15.
            int cell = place;
            // Place 7 gives row 7 / 5 + 1 = 2 and cell 7 % 5 + 1 = 3, so
            // "bag2/hor/commongooditem3".
            string path = $"gamebag/bag{cell / CellsPerRow + 1}/hor/commongooditem{cell % CellsPerRow + 1}";
            gameBagList.Add(paper.OnTap(path, () => TapRunCell(cell)).Node);
        }
        paper.OnTap("gamebag/bag2/Button", () => OpenGameBag2(isAdd: true));
        paper.OnTap("gamebag/bag3/Button", () => OpenGameBag3(isAdd: true));
    }

    void FillRunCells()
    {
        var listed = Listed(GameData._bagInfo);
        // Places past the end of the list get null, which empties cells left from an earlier fill.
        // Goods beyond the fifteenth are not shown.
        foreach (var (place, cell) in gameBagList.Index())
            cell.Get<CommonGoodItem>().SetGoodInfo(listed.ElementAtOrDefault(place), showName: false, showNum: true);
    }

    void TapRunCell(int place)
    {
        // A tap on an empty cell does nothing, and a second tap on the selected one clears the
        // selection.
        if (GoodsIn(gameBagList[place]) is not null)
            SelectRunCell(place == OnSelectIndex ? NoCell : place);
    }

    void SelectRunCell(int place)
    {
        string? id = place == NoCell ? null : GoodsIn(gameBagList[place]);
        // An empty cell is never marked: without an id both the mark and the selection are
        // cleared.
        MarkRunCell(id is null ? NoCell : place);
        Select(id);
    }

    void MarkRunCell(int place)
    {
        OnSelectIndex = place;
        foreach (var (index, cell) in gameBagList.Index())
            cell["onselect"].Shown = index == place;
    }

    void UseRunGoods(GoodsEntity goods)
    {
        if (goods.CanBeDestroyed)
        {
            // The count is read when the player confirms, so the whole stack goes.
            AskToDestroy(() => Take(goods, Held(goods)));
            return;
        }
        if (Held(goods) <= 0 || !(goods.use.IsSet() || goods.use_buff.IsSet()))
            return;
        // Goods with both fields set only grant their roll; the buffs are the fallback.
        if (goods.use.IsSet())
            RunGoods.Grant(DataProcess.Roll(goods.use.Items()));
        else
            foreach (string skill in goods.use_buff.Items())
                GameData.SetSkillEntity(skill, isAdd: true);
        Take(goods, 1);
        // With two held, one is left and stays selected. When the last is used, the first cell is
        // selected instead.
        SetInfo(changeToggle: Held(goods) <= 0);
    }

    static void Take(GoodsEntity goods, int count)
    {
        GameData.AddGoods(goods.ID, -count);
        WorldEventView.Opened?.ShowValues();
    }

    // A skill book that came out of used goods may be turned down while the bag is open.
    void RefillAfterDecline() => SetInfo(changeToggle: false);

    /// <summary>
    /// Takes the account's flag by reference, so one method serves both rows. The flag is saved
    /// before the locks are redrawn from it.
    /// </summary>
    void Unlock(ref bool row)
    {
        row = true;
        DataProcess.SaveGameData();
        ShowLocks();
    }

    void ShowLocks()
    {
        ShowLock(2, !Account.gameBag2);
        ShowLock(3, !Account.gameBag3);
    }

    void ShowLock(int row, bool locked)
    {
        foreach (string part in (string[])["image2", "Label", "Button"])
            paper[$"gamebag/bag{row}/{part}"].Shown = locked;
        paper[$"gamebag/bag{row}/hor"].Shown = !locked;
    }
}
