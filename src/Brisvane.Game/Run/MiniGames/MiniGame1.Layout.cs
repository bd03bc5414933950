/*
 * Builds the tree of the timing wheel, whose node names are the paths that MiniGame1 looks up, so
 * a renamed node breaks a lookup there. The pearl and the goal lie in the groups qiu1 and qiu2:
 * the code sets the radius by moving the picture inside a group and travels round by rotating the
 * group. The screen-sized clickview comes last under the board and is shown only while a round
 * runs, when it takes the presses.
 */
namespace Brisvane.Game;

public sealed partial class MiniGame1
{
    /// <summary>
    /// The goal's own spin turns only the picture inside qiu2. Distance reads the rotation of the
    /// group, so the spin does not shift the target.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "minigame1")]
    static Node Layout() =>
        Ui.Screen(
            "minigame1",
            Ui.DeepDimmer(),
            Board("di", "眼疾手快", "明珠转到莲心时，点击任意位置")
                .With(
                    HeartRow(),
                    Ui.Box("bg", 560, 560)
                        .At(0, 48)
                        .Scaled(1.14f)
                        .With(
                            Ui.Slot("di", 560, 560),
                            Ui.Group(
                                "lun",
                                Ui.Art("track", "wheel_track"),
                                Ui.Group("qiu2", Ui.Art("Image (2)", "wheel_goal").Spinning(30)),
                                Ui.Group("qiu1", Ui.Art("Image (1)", "wheel_pearl"))
                            ),
                            Ui.Chip("round", "", 104),
                            Ui.Button("startBtn", "开始", ButtonKind.Main, 168, 72)
                        ),
                    PeekRow()
                )
                .With(WaysOut("放弃"))
                .With(
                    Ui.Box("clickview", Theme.ScreenSize.X, Theme.ScreenSize.Y)
                        .With(
                            Ui.Art("ripples", "wheel_ripples")
                                .At(0, -430)
                                .Has(new Sway { Swell = 0.04f, Seconds = 1.8f }),
                            Ui.Title("urge", "看准了，点！").At(0, -424).Has(new Sway { Swell = 0.05f, Seconds = 0.9f })
                        )
                )
        );
}
