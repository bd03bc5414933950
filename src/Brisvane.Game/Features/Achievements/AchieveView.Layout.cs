/*
 * Builds the node tree of the achievements screen, while the class's other halves fill it with
 * data. Layout assembles the screen from PointsSeal, StageBar and Row, and StageBar holds a single
 * hidden Chest that serves as the pattern for the real ones. The node names are a contract:
 * SetActiverect, SetIcon and Init look nodes up by path, such as activerect/Scroll
 * View/Viewport/Content or content/horToggles/alltoggle1, so a renamed or moved node needs its
 * paths changed as well.
 */
namespace Brisvane.Game;

public sealed partial class AchieveView
{
    // Narrow enough that a bar of eight stages stands whole beside the seal.
    const float ChestWidth = 60;
    /// <summary>
    /// Also part of the strip's left padding, which makes the distance from the strip's edge to the
    /// first chest's middle equal to the 62 between one chest's middle and the next.
    /// </summary>
    const float ChestGap = 2;
    /// <summary>
    /// The rays are 48 wider than a chest and so reach 24 past it on either side, which is where
    /// BarEnd comes from.
    /// </summary>
    const float RaysWidth = 108;

    // Room for the last chest's rays, which the strip would cut off.
    const float BarEnd = (RaysWidth - ChestWidth) / 2;

    /// <summary>
    /// Tab alltoggle1 starts on because SetInfo lists all types first. The toggles' numbers run one
    /// ahead of the types they list, and there must be as many toggles as Tabs counts.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "achieveview")]
    static Node Layout() =>
        Ui.Screen(
            "achieveview",
            CollectionHall.Backdrop(),
            Ui.ScreenTitle("成就"),
            Ui.Panel("activerect", 702, 176)
                .FromTop(216)
                .With(
                    Ui.Scroll(
                        "Scroll View",
                        662,
                        160,
                        Ui.Row("Content", 0, PointsSeal(), StageBar()),
                        new ScrollArea { Horizontal = true, Vertical = false }
                    )
                ),
            Ui.Group(
                "content",
                Ui.Panel("board", 702, 912).Pin(Anchor.Top, 0, -310),
                Ui.Row(
                        "horToggles",
                        Space.S,
                        Ui.Tab("alltoggle1", "全部", 160, on: true),
                        Ui.Tab("alltoggle2", "人生", 160),
                        Ui.Tab("alltoggle3", "灵伴", 160),
                        Ui.Tab("alltoggle4", "铸器", 160)
                    )
                    .OneOf()
                    .FromTop(360),
                Ui.LoopList("Scroll View", 678, 806, Row(), new Vector2(0, 4)).Pin(Anchor.Top, 0, -400),
                Ui.Chip("empty", "这一类还没有成就", 320, 56)
            ),
            CollectionHall.Tabs("bottom", onAlbum: false),
            Ui.Button("Button", "+10", ButtonKind.Quiet, 120).Pin(Anchor.TopRight).Hidden(),
            Ui.Dimmer("mask")
                .TapCatcher()
                .With(
                    Ui.Panel("popgood", 600, 340)
                        .Has(new PopIn())
                        .With(
                            Ui.Title("heading", "箱中或有").FromTop(4),
                            Ui.Row(
                                    "hor",
                                    48,
                                    Enumerable.Range(1, 3).Select(cell => Ui.GoodsCell($"commongooditem{cell}"))
                                )
                                .FromTop(146),
                            Ui.Text("hint", "轻触任意处关闭", Theme.Quiet, 400).FromTop(296)
                        )
                )
                .Hidden()
        );

    /// <summary>
    /// The path to the number passes a second node called activerect, this picture, inside the
    /// panel of the same name; SetActiverect writes to it from the strip as
    /// activevalue/activerect/num.
    /// </summary>
    static Node PointsSeal() =>
        Ui.Box("activevalue", 112, 160)
            .With(
                Ui.Art("activerect", "points_seal")
                    .At(0, 14)
                    .With(Ui.Text("num", "", Theme.Title with { Size = 30 }, 76)),
                Ui.Text("caption", "成就值", Theme.Caption, 110).At(0, -58)
            );

    // The bar ends under the middle of the last chest, so that each chest stands on its own mark.
    static Node StageBar()
    {
        // With n chests the strip is 32 + 60n + 2(n - 1) + 24 = 62n + 54 wide. The right inset of
        // 30 + 24 = 54 leaves a track of 62n, so a fill of k/n ends at 62k, the middle of chest k.
        var track = new Insets(0, 92, ChestWidth / 2 + BarEnd, 48);
        // Track and fill stand outside the layout, or the row would give them places of their own
        // and push the chests off their marks. The fill's insets are 3 larger at top and bottom,
        // which leaves a rim of track around it.
        return Ui.Row(
                "expdi",
                ChestGap,
                Ui.Art("track", "kit_track").Stretch(track).OutsideLayout(),
                Ui.Art("exp", "kit_fill_gold").Stretch(track with { Top = 95, Bottom = 51 }).OutsideLayout(),
                Chest()
            )
            .Tune<StackLayout>(row => row.Padding = new Insets(ChestGap + ChestWidth / 2, 0, BarEnd, 0));
    }

    /// <summary>
    /// Hidden because it is only the pattern that SetActiverect hands to the pool. The outer box
    /// takes the tap, so the points below the chest answer too; the inner picture, also named icon,
    /// is what turns grey and carries the glow.
    /// </summary>
    static Node Chest() =>
        Ui.Box("icon", ChestWidth, 160)
            .Tappable()
            .With(
                Ui.Art("icon", "stage_chest", ChestWidth, 57)
                    .At(0, 16)
                    .With(
                        Ui.Art("glow", "stage_rays", RaysWidth, RaysWidth)
                            .Tune<Picture>(rays => (rays.Glows, rays.Alpha) = (true, 0.7f))
                            .Spinning(-30)
                            .With(Ui.Sparkles("sparks", 60, 60))
                    ),
                // Plain on the panel: pills as wide as the chests would run together.
                Ui.Box("textrect", ChestWidth, 32).At(0, -54).With(Ui.Text("text", "", Theme.Caption).Stretch())
            )
            .Hidden();

    /// <summary>
    /// The pattern of one list cell. The nodes open, get and mask share one place on the right, and
    /// SetIcon shows exactly one of them; rarityspecial likewise lies over raritynormal and adds
    /// sparks. The description has room for two lines: 24 × 1.15 = 27.6 each, 55.2 of the 58.
    /// </summary>
    static Node Row() =>
        Ui.Paper("achievement", 678, 168)
            .With(
                Ui.Slot("raritynormal", 128, 128).At(-256, 2),
                Ui.Slot("rarityspecial", 128, 128).At(-256, 2).With(Ui.Sparkles("sparks", 120, 120)),
                Ui.Slot("icon", 92, 92).At(-256, 2),
                Ui.Text("name_text", "", Theme.Heading.Left with { Size = 30 }, 340).At(-8, 48),
                Ui.Text("desc", "", Theme.Body.Left with { Size = 24, LineHeight = 1.15f }, 340, 58).At(-8, -1),
                Ui.Bar("expline", "exp", 340, 20, BarKind.Jade).At(-8, -46),
                Ui.Text("valueNum", "", Theme.Note with { Color = Theme.DarkGold }, 150).At(246, 52),
                Ui.Text("open", "未达成", Theme.Note with { Size = 26 }, 140).At(246, -6),
                Ui.Button("get", "领取", ButtonKind.Main, 140, 64).At(246, 0),
                Ui.Stamp("mask", "已领取").Scaled(0.9f).At(246, 2),
                Ui.Text("gettime", "", Theme.Note with { Size = 20 }, 150).At(246, -48)
            );
}
