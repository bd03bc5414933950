/*
 * Builds the shop's node tree in code: four purses on top, one list that both tabs share, and the
 * tab buttons at the foot. The node names are the paths by which the rest of ShopView finds its
 * nodes, such as "bg/bg/Scroll View" for the box "bg" inside the picture "bg", so a rename has to
 * be made on both sides. The groups "normalshop" and "timeshop" overlap, and SetInfo shows one of
 * them at a time.
 */
namespace Brisvane.Game;

public sealed partial class ShopView
{
    static readonly Vector2 CellSize = new(216, 284);

    [Template(ViewManager.TemplateFolder + "shopview")]
    static Node Layout() =>
        Ui.Screen(
            "shopview",
            Ui.Art("bg", "shop_stall")
                .With(
                    Ui.Sparkles("glints", 680, 200, rate: 3).FromTop(320),
                    Ui.ScreenTitle("商铺"),
                    Purse(1).FromTop(146, -261),
                    Purse(2).FromTop(146, -87),
                    Purse(3).FromTop(146, 87),
                    Purse(4).FromTop(146, 261),
                    Ui.Group("normalshop", Ui.Chip("greeting", "掌柜说：童叟无欺，概不赊账。", 400, 48).FromTop(508)),
                    Ui.Group(
                        "timeshop",
                        Ui.Countdown("time", "距上新", "timetext").FromTop(508, -214),
                        Ui.Box("rect").With(Ui.Text("Label", "", Theme.Caption)),
                        Ui.VideoButton("refreshBtn", "", width: 280, height: 68).FromTop(510, 200)
                    ),
                    Ui.Box("bg", 690, 636)
                        .Pin(Anchor.Top, 0, -552)
                        .With(
                            Ui.Scroll("Scroll View", 690, 636, Shelf()),
                            Ui.Text("empty", "货架空了，掌柜正在进货。", Theme.Light, 600)
                        )
                ),
            Ui.Group(
                "bottomdi",
                Ui.BackButton(),
                Ui.TabButton("normalBtn", "常备货架", 300).Pin(Anchor.Bottom, -160, 44),
                Ui.TabButton("timeBtn", "限时货架", 300).Pin(Anchor.Bottom, 160, 44)
            )
        );

    /// <summary>
    /// Numbers count from 1 and follow the order of Currencies, so a further currency there needs a
    /// further purse here. The four stand 174 apart, evenly about the middle.
    /// </summary>
    static Node Purse(int number) => Ui.Purse($"gold{number}", Theme.Caption, 160, 48);

    /// <summary>
    /// The width is three cells and the two gaps of 14 between them: 3 * 216 + 28 = 676, which fits
    /// the 690 of the scroll area. A change to the columns or the gap has to be carried into the
    /// 28.
    /// </summary>
    static Node Shelf() =>
        Ui.Grid("Content", 3, CellSize, new Vector2(14, 8), Cell())
            .Tune<GridLayout>(grid => (grid.FitWidth, grid.Align) = (false, Anchor.TopLeft))
            .Sized(CellSize.X * 3 + 28, 0);

    /// <summary>
    /// The single cell in the grid is a hidden pattern, which Init keeps as cellTemplate for the
    /// pool. The gold button, the video button and the stamp lie on the same spot at the foot, so
    /// they are alternatives, and two shown together would cover each other.
    /// </summary>
    static Node Cell() =>
        Ui.Paper("shopicon", CellSize.X, CellSize.Y)
            .Has(new ShopIcon())
            .With(
                Ui.GoodsCell("commongooditem", 116).FromTop(76),
                Ui.Text("num", "", Theme.Count, 82).FromTop(108),
                Ui.Text("name", "", Theme.Heading with { Size = 26 }, 192).FromTop(155),
                Ui.Text("tip", "", Theme.Note, 192).FromTop(186),
                Ui.Art("discount", "shop_tag")
                    .Pin(Anchor.TopLeft, 0, -10)
                    .With(Ui.Text("Label", "", Theme.Action with { Size = 22 }, 66).At(-4, 1)),
                Ui.Button("goldbtn", "", width: 180, height: 64)
                    .Also(button => button["Label"].Stretch(new Insets(62, 4, 14, 8)))
                    .With(Ui.Slot("icon", 46, 46).Pin(Anchor.Left, 20, 2))
                    .FromTop(236),
                Ui.VideoButton("videobtn", "加购", ButtonKind.Quiet, 180, 64).FromTop(236),
                Ui.Stamp("overbtn", "售罄").Scaled(0.85f).FromTop(238)
            )
            .Hidden();
}
