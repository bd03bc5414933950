namespace Brisvane.Game;

/// <summary>
/// Shows a list of any length on a few rows of cells: a row that scrolls out at one end comes back in at the other. The
/// order of the cells under the content is always that of their entries.
/// </summary>
public sealed class RecycledGrid : Component
{
    /// <summary>What a cell should measure, to leave a gap to its neighbours.</summary>
    public const float CellSide = 104;

    // The pitch of columns and rows, and the place of the first row.
    const float SizeX = 110;
    const float SizeY = 110;
    const float StartYLerp = -61;
    const float ContentWidth = 588;

    Func<int> count = () => 0;
    Action<Node, int> show = (_, _) => { };

    /// <summary>Cells in a row.</summary>
    public int HorNumber { get; init; }

    /// <summary>The first row that the cells cover.</summary>
    public int UpIndex { get; private set; }

    /// <summary>The last.</summary>
    public int DownIndex => UpIndex + VerNumber - 1;

    public IReadOnlyList<Node> Cells => Area.Content.Children;

    /// <summary>Rows of cells.</summary>
    int VerNumber => Cells.Count / HorNumber;

    /// <summary>The place of the first column.</summary>
    float StartXLerp => -SizeX * (HorNumber - 1) / 2;

    ScrollArea Area => Node.Get<ScrollArea>();

    /// <summary>A scroll area over "Mask" and its content, with one row of cells more than it has room for.</summary>
    /// <param name="whenEmpty">Says why there is nothing to see.</param>
    public static Node Layout(
        string name,
        string content,
        int columns,
        int rowsInView,
        Func<string, Node> cell,
        string whenEmpty
    )
    {
        var cells = Enumerable
            .Range(0, columns * (rowsInView + 1))
            .Select(index => cell($"cell{index}").Anchored(Anchor.Top));
        var sheet = Ui.Box(content).Pin(Anchor.Top).With(cells);
        return Ui.Box(name, columns * SizeX + Space.M, rowsInView * SizeY)
            .Has(new ScrollArea { Content = sheet })
            .Has(new RecycledGrid { HorNumber = columns })
            .With(
                Ui.Box("Mask").Pivoted(Anchor.Top).Stretch().Has(new RectClip()).With(sheet),
                Ui.Chip("empty", whenEmpty, whenEmpty.Length * 22 + 64, 56).Hidden()
            );
    }

    /// <summary>Shows a list from its top. Cells beyond its end are given no entry.</summary>
    public void Fill<T>(IReadOnlyList<T> entries, Action<Node, T?> fillCell)
        where T : class
    {
        count = () => entries.Count;
        show = (cell, index) => fillCell(cell, index < entries.Count ? entries[index] : null);
        Area.Changed.Add(OnScrollRectValueChange);
        Area.Content.Size = new Vector2(ContentWidth, entries.Count / HorNumber * SizeY + SizeY);
        Node["empty"].Shown = entries.Count == 0;
        Rewind();
    }

    public void Rewind()
    {
        Area.Halt();
        Area.Content.Position = Vector2.Zero;
        UpIndex = 0;
        for (int index = 0; index < Cells.Count; index++)
            Place(Cells[index], index);
    }

    void OnScrollRectValueChange(Vector2 _)
    {
        float y = Area.Content.Y;
        while (y > SizeY * (UpIndex + 1) && DownIndex < count())
            MoveRowDown();
        while (UpIndex > 0 && y < SizeY * UpIndex)
            MoveRowUp();
    }

    void MoveRowDown()
    {
        UpIndex++;
        for (int column = 0; column < EntriesInLastRow(); column++)
        {
            var cell = Cells[0];
            cell.BringToFront();
            Place(cell, HorNumber * DownIndex + column);
        }
    }

    // A short last row took only some cells of the top row, and gives back as many.
    void MoveRowUp()
    {
        int leaving = EntriesInLastRow();
        UpIndex--;
        for (int column = leaving - 1; column >= 0; column--)
        {
            var cell = Cells[^1];
            cell.SiblingIndex = 0;
            Place(cell, HorNumber * UpIndex + column);
        }
    }

    int EntriesInLastRow() => Math.Clamp(count() - HorNumber * DownIndex, 0, HorNumber);

    void Place(Node cell, int index)
    {
        var (row, column) = Math.DivRem(index, HorNumber);
        cell.Position = new Vector2(StartXLerp + SizeX * column, StartYLerp - SizeY * row);
        show(cell, index);
    }
}
