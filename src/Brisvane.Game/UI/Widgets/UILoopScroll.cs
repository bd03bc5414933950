namespace Brisvane.Game;

/// <summary>
/// A long vertical grid drawn with only the cells that fit in view and two spare rows. Every place has an empty holder,
/// and the cells move from holder to holder.
/// </summary>
public sealed class UILoopScroll : Component
{
    const float EndMargin = 5;

    /// <summary>The scroll area.</summary>
    public Node trans = null!;

    /// <summary>The template of a holder.</summary>
    public Node iconParent = null!;

    /// <summary>The template of a cell.</summary>
    public Node icon = null!;

    /// <summary>The scrolled content, which receives the holders.</summary>
    public Node _iconParentparent = null!;

    /// <summary>The gaps between columns (x) and between rows (y).</summary>
    public Vector2 ceilPadding;

    /// <summary>The left (x) and right (y) margins.</summary>
    public Vector2 ceilLeftRight;

    readonly List<Node> loopParentTable = [];
    readonly List<Node> loopiconTable = [];
    readonly List<LoopScrollIcon> scroll_icon_table = [];
    readonly int setMoreNum = 2;
    Action<Node, int> SetIndexFunc = null!;
    Vector2 ceilVec;
    bool isInitNum;

    /// <summary>The first row that has cells.</summary>
    int nowIndex;

    /// <summary>Rows of cells.</summary>
    public int initLine { get; private set; }

    /// <summary>Columns.</summary>
    public int constraintCount { get; private set; }

    /// <summary>Rows of items.</summary>
    public int allheight { get; private set; }

    public int allCount { get; private set; }

    ScrollArea Scroll => trans.Get<ScrollArea>();
    float RowStep => ceilVec.Y + ceilPadding.Y;
    int CellCount => initLine * constraintCount;
    int HolderRows => Math.Max(allheight, initLine);

    int RowForView =>
        Math.Clamp((int)MathF.Floor(Scroll.Offset.Y / RowStep) - setMoreNum / 2, 0, HolderRows - initLine);

    /// <param name="callback">Draws an item on a cell, and hides a cell whose index is past the last item.</param>
    public void Init(Action<Node, int> callback)
    {
        SetIndexFunc = callback;
        ceilVec = icon.Size;
        Scroll.Changed.Add(Recycle);
    }

    /// <summary>The first layout, which settles the number of columns.</summary>
    public void initScroll(int num)
    {
        float room = trans.Width - ceilLeftRight.X - ceilLeftRight.Y + ceilPadding.X;
        constraintCount = Math.Max(1, (int)(room / (ceilPadding.X + ceilVec.X)));
        Log.Info("-----sizeDeltaY = " + trans.Height);
        Refresh(num, isTop: true);
    }

    /// <summary>Lays the grid out for a new number of items, and draws every cell again.</summary>
    /// <param name="isTop">Jumps to the top; otherwise the view stays where it is.</param>
    public void Refresh(int num, bool isTop)
    {
        isInitNum = false;
        bool atBottom = Scroll.Normalized.Y <= 1e-5f;
        initLine = (int)MathF.Ceiling((trans.Height - 2 * EndMargin) / RowStep) + setMoreNum;
        (allCount, allheight) = (num, (num + constraintCount - 1) / constraintCount);
        PlaceHolders();
        _iconParentparent.Height = RowStep * allheight - ceilPadding.Y + 2 * EndMargin;

        if (isTop)
            Scroll.ScrollToTop();
        else if (atBottom)
            Scroll.ScrollToBottom();
        else
            Scroll.Offset = Vector2.Min(Scroll.Offset, Scroll.Range);

        nowIndex = RowForView;
        foreach (var spare in loopiconTable.Skip(CellCount))
            spare.Hide();
        for (int cell = 0; cell < CellCount; cell++)
            PlaceCell(cell);
        isInitNum = true;
    }

    void PlaceHolders()
    {
        int places = HolderRows * constraintCount;
        foreach (var spare in loopParentTable.Skip(places))
            spare.Hide();
        var corner = iconParent.Pivot * ceilVec + new Vector2(ceilLeftRight.X, EndMargin);
        for (int place = 0; place < places; place++)
        {
            var at = corner + (ceilVec + ceilPadding) * new Vector2(place % constraintCount, place / constraintCount);
            Util.PoolObject(place, loopParentTable, iconParent, _iconParentparent).At(at.X, -at.Y);
        }
    }

    void PlaceCell(int cell)
    {
        int place = nowIndex * constraintCount + cell;
        var node = Util.PoolObject(cell, loopiconTable, icon, loopParentTable[place]);
        if (cell == scroll_icon_table.Count)
        {
            scroll_icon_table.Add(node.Add<LoopScrollIcon>());
            scroll_icon_table[cell].SetIndexFunc(SetIndexFunc);
        }
        scroll_icon_table[cell].SetIndex(place);
    }

    // The cells that fall off one end of the run go to the other end, and only they are drawn again.
    void Recycle(Vector2 position)
    {
        if (!isInitNum || RowForView == nowIndex)
            return;
        bool down = RowForView > nowIndex;
        int moved = Math.Min(Math.Abs(RowForView - nowIndex) * constraintCount, CellCount);
        nowIndex = RowForView;
        Turn(loopiconTable, down ? moved : CellCount - moved);
        Turn(scroll_icon_table, down ? moved : CellCount - moved);
        for (int i = 0; i < moved; i++)
            PlaceCell(down ? CellCount - moved + i : moved - 1 - i);
    }

    void Turn<T>(List<T> cells, int frontToBack)
    {
        cells.Reverse(0, frontToBack);
        cells.Reverse(frontToBack, CellCount - frontToBack);
        cells.Reverse(0, CellCount);
    }
}

/// <summary>Remembers which item a recycled cell shows.</summary>
public sealed class LoopScrollIcon : Component
{
    Action<Node, int>? indexFunc;

    public int _index { get; private set; }

    public void SetIndexFunc(Action<Node, int> callback) => indexFunc = callback;

    public void SetIndex(int index)
    {
        _index = index;
        SetNormalIndex();
    }

    /// <summary>Has the cell drawn again.</summary>
    public void SetNormalIndex() => indexFunc?.Invoke(Node, _index);
}
