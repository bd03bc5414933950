/*
 * Builds the node tree of the album: a grid of cards, the glitter for new ones, and a hidden sheet
 * that shows one card large. Framed gives the grid's cards and the sheet's picture the same shape
 * and border. RaffleView finds the nodes by the names given here, so the two must change together.
 */
namespace Brisvane.Game;

public sealed partial class RaffleView
{
    [Template(ViewManager.TemplateFolder + "raffleview")]
    static Node Layout() =>
        Ui.Screen(
            "raffleview",
            CollectionHall.Backdrop(),
            Ui.ScreenTitle("图鉴"),
            Ui.Group(
                "content",
                Ui.Panel("board", 702, 1046).Pin(Anchor.Top, 0, -176),
                Ui.Chip("count", "", 380, 48).FromTop(176),
                Ui.LoopList("Scroll View", 660, 1000, Card(), new Vector2(14), margin: 1).Pin(Anchor.Top, 0, -206)
            ),
            NewCardGlitter(),
            CollectionHall.Tabs("bottomdi", onAlbum: true),
            Ui.Dimmer("popMask").Blocking().Hidden(),
            Ui.Art("pop", "kit_sheet", 620, 1010)
                .Has(new PopIn())
                .With(
                    Ui.Title("title", "", 400).FromTop(4),
                    Framed("bgrect", "bg", 480).FromTop(390),
                    Ui.Well("contentrect", 528, 224)
                        .FromTop(842)
                        .With(
                            Ui.Text("info", "", Theme.Prose, 480, 160).Pin(Anchor.Top, 0, -Space.M),
                            Ui.Text("time", "", Theme.Note.Right, 480).Pin(Anchor.Bottom, 0, 12)
                        ),
                    Ui.CloseButton()
                )
                .Hidden()
        );

    /// <summary>
    /// Keeps pictures at 3 to 4: a width of 210 gives a height of 280, and 480 gives 640. The frame
    /// comes after the picture and covers its edge.
    /// </summary>
    static Node Framed(string name, string picture, float width) =>
        Ui.Box(name, width, width * 4 / 3)
            .With(Ui.Slot(picture, 0, 0).Stretch(4), Ui.Art("frame", "card_frame").Stretch());

    /// <summary>
    /// Three cards fill the grid's width of 660 exactly: 3 × 210, two gaps of 14 and a margin of 1
    /// on each side. The cover lies over the picture until SetJiKaIcon hides it.
    /// </summary>
    static Node Card() =>
        Framed("card", "rect", 210)
            .Tappable()
            .With(
                Ui.Art("mask", "card_cover")
                    .Stretch()
                    .With(Ui.Text("Label", "?", Theme.Title with { Size = 64 }, 80).At(0, 14))
            );

    static Node NewCardGlitter() =>
        Ui.Sparkles("vfx_raffleview_gow", 640, 280, rate: 14)
            .FromTop(330)
            .Tune<Particles>(sparks =>
            {
                // Plays once and runs out by itself: a burst of 30, then 14 a second for 2.5
                // seconds, about 65 sparks in all.
                sparks.Loops = false;
                sparks.Duration = 2.5f;
                sparks.Burst = 30;
                sparks.Size = (20, 56);
            })
            .Hidden();
}
