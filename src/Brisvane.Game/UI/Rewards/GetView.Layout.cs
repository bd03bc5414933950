/*
 * Builds the node tree of the reward pop-up: a dimmed screen that catches taps, a panel, and a
 * grid of PageSize hidden cells. GetView finds these nodes again by path and by child order, so a
 * renamed or moved node breaks it only at run time. The same cells are hidden and refilled for
 * each page.
 */
namespace Brisvane.Game;

public sealed partial class GetView
{
    /// <summary>
    /// Shared by the grid, the frame and both glows to keep them aligned; five cells take 620 of
    /// the panel's 710, before the gaps.
    /// </summary>
    const float CellSide = 124;

    [Template(ViewManager.TemplateFolder + "getView")]
    static Node Layout() =>
        Ui.Screen(
                "getView",
                Ui.DeepDimmer(),
                Ui.Art("rays", "setup_rays").At(0, 250).Spinning(-8),
                Ui.Panel("Bg", 710, 480)
                    .Has(new PopIn())
                    .With(
                        Ui.Art("crest", "reward_crest").Pivoted(Anchor.Bottom).Anchored(Anchor.Top, 0, -24),
                        Ui.Title("heading", "恭喜获得").Anchored(Anchor.Top, 0, -4),
                        Ui.Sparkles("sparkles", 560, 200).Anchored(Anchor.Top, 0, 70),
                        Ui.Grid(
                                "GridLayout",
                                5,
                                new Vector2(CellSide),
                                new Vector2(Space.S, 60),
                                Enumerable.Range(0, PageSize).Select(_ => Cell())
                            )
                            .At(0, 8),
                        Ui.TapHint("点击任意处继续", 240).Anchored(Anchor.Bottom, 0, -56)
                    )
            )
            .TapCatcher();

    /// <summary>
    /// The picture must stay the first child and the name the second, since they are read as
    /// cell[0] and cell[1]; the other parts are looked up by name.
    /// </summary>
    static Node Cell() =>
        Ui.Art("cell", "1", CellSide, CellSide)
            .Has(new PopIn())
            .With(
                Ui.Slot("icon", 96, 96),
                Ui.Text("TxtName", "", Theme.Caption with { Align = Anchor.Top, LineHeight = 1.2f }, 128, 56)
                    .Pivoted(Anchor.Top)
                    .Anchored(Anchor.Bottom, 0, -4),
                Ui.LoneMagicPart(),
                Ui.GoodEffect(CellSide),
                Ui.HighEffect(CellSide),
                Ui.Text("TxtNumber", "", Theme.Count, 96).Pin(Anchor.BottomRight, -18, 11),
                Ui.Sparkles("burst", 0, 0, rate: 0)
                    .Tune<Particles>(burst =>
                    {
                        // At rate 0 there is no steady stream, so the sparks come from this burst
                        // alone.
                        burst.Burst = 12;
                        burst.Loops = false;
                        burst.StartsFull = false;
                        burst.Direction = (0, 360);
                        burst.Speed = (160, 320);
                        burst.Drag = 3;
                    })
            )
            .Hidden();
}
