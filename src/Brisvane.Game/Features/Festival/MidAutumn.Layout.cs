/*
 * Builds the festival dialog. The closed box and the opening figure stand in the same place, and
 * the figure starts hidden; SetOpening swaps them. The festival code finds its nodes by paths
 * under "pop", so those names must stay in step with it.
 */
namespace Brisvane.Game;

public sealed partial class MidAutumn
{
    /// <summary>
    /// The plate and the "tip" text hang from the button at the same offset and must be moved
    /// together. ShowBoxesLeft writes the remaining count into that text.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "MidAutumn")]
    static Node Layout() =>
        Ui.Screen(
            "MidAutumn",
            Ui.Dimmer(),
            Ui.Dialog(
                "pop",
                "月宫宝匣",
                670,
                880,
                Ui.Art("altar", "festival_altar").FromTop(300),
                Ui.Art("shutBox", "festival_box").FromTop(346),
                Ui.Figure("Box", "figures/festival_box_opening").FromTop(346).Hidden(),
                Ui.Sparkles("glints", 340, 260).FromTop(360),
                Ui.Text(
                        "about",
                        "玉兔从广寒宫顺来的匣子，一共三只。\n每只装着一件中秋限定的部件。",
                        Theme.Body,
                        580,
                        96
                    )
                    .FromTop(606),
                Ui.VideoButton("submit", "开匣", ButtonKind.Main, 280, 88)
                    .FromTop(716)
                    .With(
                        Ui.Art("plate", "kit_chip", 240, 44).At(0, -76),
                        Ui.Text("tip", "", Theme.Light with { Size = 24 }, 224).At(0, -76)
                    ),
                Ui.CloseButton()
            )
        );
}
