/*
 * Builds the lock screen, with the picture that holds the code above the body of the lock. Only
 * one wheel is laid out, hidden, and MiniGame2.SetUp passes it to the pool as the pattern for the
 * wheels, which the stack layout of suodi then spaces. The carousel is turned by 90 degrees and
 * its slots by -90, so the digits stand upright while their row runs up and down.
 */
namespace Brisvane.Game;

public sealed partial class MiniGame2
{
    [Template(ViewManager.TemplateFolder + "minigame2")]
    static Node Layout() =>
        Ui.Screen(
            "minigame2",
            Ui.DeepDimmer(),
            Board("di", "机关锁", "密码藏在图中，拨动三个转轮")
                .With(
                    HeartRow().At(0, 460),
                    Ui.Box("tiprect", 620, 360).At(0, 244).With(Ui.Slot("show", 620, 360)),
                    Ui.Art("suodi", "lock_body")
                        .At(0, -94)
                        .Has(new StackLayout { Gap = Space.M, Padding = new Insets(0, 66, 0, 0) })
                        .With(Wheel().Hidden()),
                    Ui.Button("start", "开锁", ButtonKind.Main, height: 72).At(0, -288),
                    PeekRow()
                )
                .With(WaysOut("放弃"))
        );

    // The carousel lies on its side, so its right is up.
    static Node Wheel() =>
        Ui.Art("numinputicon", "lock_drum")
            .With(
                Ui.Carousel("bg", 190, 112, slot => Ui.Slot(slot, 56, 68).Turned(-90))
                    .Turned(90)
                    .With(Ui.Box("up", 58, 112).At(66, 0).Tappable(), Ui.Box("down", 58, 112).At(-66, 0).Tappable())
            );
}
