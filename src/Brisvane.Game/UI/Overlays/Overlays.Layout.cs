/*
 * Builds the hidden node trees for the dialogs, toasts and curtain that ViewManager shows, each on
 * its own layer setting. Texts left empty here are filled in when an overlay opens. ViewManager
 * and AlertLayout reach children by name and path, such as "view/submit/Label", so renaming or
 * regrouping a node breaks those lookups.
 */
namespace Brisvane.Game;

/// <summary>The view manager's overlays, as they stand in the first scene.</summary>
static class Overlays
{
    /// <summary>
    /// SetAlert remembers where "submit" stands, to restore it at each opening. ShowAlertByUpdate
    /// centres it at a height of -80 written there too, so move both together.
    /// </summary>
    public static Node Alert() =>
        Ui.Screen(
                "alert",
                Ui.Dimmer(),
                // The paper grows upwards with the text; the buttons keep their places around the pivot. It stands
                // low enough that its title stays clear of the toasts above it.
                Ui.Group("view")
                    .At(0, -Space.XL * 2)
                    .With(
                        Ui.Sheet("paper", "提示", 620, 0),
                        Ui.Paragraph("Label", "", Theme.Body with { Size = 30 }, 520),
                        Ui.Row("ImgBg", Space.M, Tally("DecomposNumber", "分解部件"), Tally("ModeNumber", "获得材料"))
                            .At(0, 22)
                            .Hidden(),
                        Ui.Button("cancel", "", ButtonKind.Quiet).At(-132, -80),
                        Ui.Button("submit", "", ButtonKind.Main).At(132, -80)
                    )
                    .Has(new AlertLayout())
            )
            .OnLayer(Layer.Dialog)
            .Hidden();

    public static Node BannerPrompt() =>
        Ui.Screen(
                "FirstShowBanner",
                Ui.Dimmer(),
                Ui.Dialog(
                    "view",
                    "渡口告示",
                    620,
                    400,
                    Ui.Text(
                            "Label",
                            $"打开弹窗时，屏幕底部会挂一条写着{Label.Unbroken("小窍门")}的横幅。要留着它吗？\n以后也可以在设置里更改。",
                            Theme.Body,
                            510,
                            180
                        )
                        .At(0, 44),
                    Ui.Button("CloseAd", "不用了", ButtonKind.Quiet).At(-132, -112),
                    Ui.Button("ShowAd", "留着吧", ButtonKind.Main).At(132, -112)
                )
            )
            .OnLayer(Layer.Dialog)
            .Hidden();

    /// <summary>
    /// A template: ShowTips animates a copy for each message and then destroys it, so toasts can
    /// overlap.
    /// </summary>
    public static Node Toast() =>
        Ui.Panel("tip", 640, 0)
            .Stacking(Space.L)
            .With(Ui.Paragraph("text", "", Theme.Gold, 592))
            .OnLayer(Layer.Toast)
            .Hidden();

    /// <summary>
    /// One node serves both clues and achievements. With its pivot at the top left, it is placed by
    /// that corner and grows downwards. The sparkles stay outside the layout, so they add no
    /// height.
    /// </summary>
    public static Node ClickTip() =>
        Ui.Panel("clicktip", 340, 0)
            .Stacking(new Insets(Space.L, 12))
            .With(
                Ui.Text("title", "", Theme.Title.Left with { Size = 24 }, 292),
                Ui.Paragraph("Label", "", Theme.Light.Left with { Size = 22, LineHeight = 1.3f }, 292),
                Ui.Sparkles("vfx_clicktip", 0, 0, rate: 10).Pin(Anchor.Top, 0, Space.S).StretchWidth().OutsideLayout()
            )
            .Anchored(Anchor.BottomLeft)
            .Pivoted(Anchor.TopLeft)
            .OnLayer(Layer.Toast)
            .Hidden();

    /// <summary>
    /// The Curtain component moves the first two children by index, so the left leaf must come
    /// first.
    /// </summary>
    public static Node Curtain() =>
        Ui.Screen(
                "cutto",
                Ui.Art("left", "curtain_half"),
                Ui.Art("right", "curtain_half").Also(leaf => leaf.Scale = new Vector2(-1, 1))
            )
            .Has(new Curtain())
            .OnLayer(Layer.Curtain)
            .Hidden();

    /// <summary>
    /// The number sits inside a well named after it, giving paths such as
    /// "DecomposNumberBg/DecomposNumber".
    /// </summary>
    static Node Tally(string name, string caption) =>
        Ui.Well(name + "Bg", 248, 64)
            .With(
                Ui.Words("caption", caption, Theme.Note with { Size = 24 }).Pin(Anchor.Left, Space.M),
                Ui.Text(name, "", Theme.Heading.Right, 116).Pin(Anchor.Right, -Space.M)
            );

    sealed class AlertLayout : Component, ILayout
    {
        /// <summary>
        /// The paper's fixed lower edge, 48 beneath the buttons, which reach down to -120.
        /// </summary>
        const float Foot = -168;

        public void Arrange()
        {
            var (text, paper) = (Node["Label"], Node["paper"]);
            // With the tallies shown, the text starts 24 above their top edge at 54.
            float textFoot = Node["ImgBg"].Shown ? 78 : -8;
            float room = Math.Max(text.Height, 110);
            text.Y = textFoot + room / 2;
            // The 64 is headroom above the text. Without tallies, a text 200 high gives a paper of
            // 424, centred at 44, so its top is at 256.
            paper.Height = textFoot + room + 64 - Foot;
            paper.Y = Foot + paper.Height / 2;
        }
    }
}
