/*
 * Lays out the bag: a dialog with two pages in the same place, a details panel below them and one
 * button for the selected goods. The account page scrolls over a grid of pooled cells, while the
 * page of the current life has a fixed set of rows. The other parts of the class reach the nodes
 * by path, so the names and nesting here have to match those paths.
 */
namespace Brisvane.Game;

public sealed partial class BattleBagView
{
    /// <summary>
    /// Five cells take 560 of the page's 624, which leaves 64 for the gaps and the padding.
    /// </summary>
    const float Cell = 112;
    const float PageWidth = 624;
    /// <summary>
    /// Three rows of 140 with two gaps of 10 make exactly 440, so another row would need a taller
    /// page.
    /// </summary>
    const float PageHeight = 440;

    /// <summary>
    /// The tabs and the caption share the height 392 because Show displays one or the other: tabs
    /// during a life, the caption for other openers. The two pages overlap likewise, and ShowPage
    /// picks the one in view.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "battlebagview")]
    static Node Layout() =>
        Ui.Screen(
            "battlebagview",
            Ui.Dimmer("mask")
                .With(
                    Ui.Dialog(
                            "bg",
                            "背包",
                            700,
                            1000,
                            Ui.Tab("gamebagToggle", "此生行囊", 240).At(-128, 392),
                            Ui.Tab("bagToggle", "随身家当", 240, on: true).At(128, 392),
                            Ui.Row(
                                    "caption",
                                    Space.M,
                                    Ui.Rule("left", 180),
                                    Ui.Words("Label", "随身家当", Theme.Heading),
                                    Ui.Rule("right", 180)
                                )
                                .At(0, 392),
                            AccountPage().At(0, 120),
                            RunPage().At(0, 120),
                            Details().At(0, -232),
                            Ui.Button("useBtn", "确定", ButtonKind.Main, 264).At(0, -412),
                            Ui.CloseButton()
                        )
                        .OneOf()
                )
        );

    static Node AccountPage() =>
        Ui.Box("bag", PageWidth, PageHeight)
            .With(
                Ui.Well("bagdi", PageWidth, PageHeight)
                    .With(Ui.Scroll("Scroll View", PageWidth, PageHeight - Space.S, AccountGrid())),
                Ui.Text("empty", "", Theme.Body with { Color = Theme.FadedInk }, PageWidth)
            );

    /// <summary>
    /// The one cell here is the hidden pattern that FillAccountCells hands to the pool. Its toggle
    /// drives the "onselect" mark, so account cells need no marking code of their own.
    /// </summary>
    static Node AccountGrid() =>
        Ui.Grid(
                "Content",
                CellsPerRow,
                new Vector2(Cell),
                new Vector2(Space.S, 12),
                MarkedCell("commongooditem").Has(cell => new Toggle { OnMark = cell["onselect"] }).Hidden()
            )
            .Also(grid => grid.Width = PageWidth)
            .Tune<GridLayout>(grid =>
            {
                grid.FitWidth = false;
                grid.Align = Anchor.TopLeft;
                grid.Padding = new Insets(16, 12);
            })
            .OneOf();

    static Node RunPage() => Ui.Column("gamebag", 10, Enumerable.Range(1, Rows).Select(RunRow));

    /// <summary>
    /// Rows and places are numbered from one, as BindRunCells expects in its paths. The first row
    /// gets no lock, since it is open from the start.
    /// </summary>
    static Node RunRow(int row) =>
        Ui.Well($"bag{row}", PageWidth, 140)
            .With(
                Ui.Row(
                    "hor",
                    Space.S,
                    Enumerable.Range(1, CellsPerRow).Select(place => MarkedCell($"commongooditem{place}").Tappable())
                )
            )
            .With(row == 1 ? [] : RowLock(row));

    /// <summary>
    /// ShowLock shows and hides these three by name, in exchange for the row's cells.
    /// </summary>
    static Node[] RowLock(int row) =>
        [
            Ui.Panel("image2", PageWidth, 140).Faded(0.92f).Blocking().With(Ui.Art("lock", "glyph_lock").At(-252, 0)),
            Ui.Text("Label", $"背包{row}\n解锁后世世可用", Theme.Gold.Left with { Size = 26 }, 260, 80).At(-80, 0),
            Ui.VideoButton("Button", "解锁", width: 192, height: 72).At(186, 0),
        ];

    /// <summary>
    /// The mark starts hidden. A toggle shows it in the account's cells, MarkRunCell in those of
    /// the life.
    /// </summary>
    static Node MarkedCell(string name) =>
        Ui.GoodsCell(name, Cell).With(Ui.Art("onselect", "bag_chosen").Stretch(-8).Hidden());

    /// <summary>
    /// "nothing" lies over the space of the description; Select shows it only when no goods are
    /// selected.
    /// </summary>
    static Node Details() =>
        Ui.Panel("iconInfo", PageWidth, 232)
            .With(
                Ui.Text("iconname", "", Theme.Title.Left with { Size = 32 }, 560).At(0, 74),
                Ui.Rule("rule", 568).At(0, 42),
                Ui.Text("icondesc", "", Theme.Light with { Align = Anchor.TopLeft }, 560, 124).At(0, -34),
                Ui.Words("nothing", "", Theme.Quiet with { Size = 28 }).At(0, -30)
            );
}
