/*
 * Builds the guide's node tree once as a template, with the frames hidden and the text empty; the
 * steps fill it in later. LayOut, Follow and Init find the nodes by the names given here, so a
 * renamed node must be renamed there too.
 */
namespace Brisvane.Game;

public sealed partial class XinShouYinDaoView
{
    /// <summary>
    /// Only this frame holds the arrow, so Follow calls PointAt for it alone.
    /// </summary>
    const string ControlFrame = "icon1";
    const string BandFrame = "icon2";
    const string CardsFrame = "battlespecial";
    const float BoxX = 60;
    /// <summary>
    /// Added to the whole size, so half falls on each side: a 100 by 40 control gets a 110 by 50
    /// frame.
    /// </summary>
    const float FrameMargin = 10;
    const float ArrowGap = 46;
    const string Pointer = "pointer";

    /// <summary>
    /// Follow shows or hides just the frames in this list; one left out would stay hidden, as
    /// built.
    /// </summary>
    static readonly string[] Frames = [ControlFrame, BandFrame, CardsFrame];

    // Unlike other screens, its root takes no input.
    [Template(ViewManager.TemplateFolder + "xinshouyindaoview")]
    static Node Layout() =>
        Ui.Box("xinshouyindaoview", Theme.ScreenSize.X, Theme.ScreenSize.Y)
            .OnLayer(Layer.Guide)
            .With(
                Ui.Dimmer("mask").Faded(0.8f),
                Frame(ControlFrame, reach: 12)
                    .With(
                        Ui.Box(Pointer)
                            .Anchored(Anchor.Top, 0, ArrowGap)
                            .With(Ui.Art("arrow", "guide_arrow").Has(new Sway { Reach = new(0, 8), Seconds = 0.9f }))
                    ),
                Frame(BandFrame, reach: 0),
                Frame(CardsFrame, reach: 0),
                // The chip stands inside the paper, under the words, so that it hides nothing of the screen.
                Ui.Paper("rect", 570, 200)
                    .Has(new PopIn())
                    .With(
                        Ui.Text("info", "", Theme.Body.Left).Stretch(new Insets(56, Space.M, Space.XL, 56)),
                        Ui.Figure("fox", "figures/partner_2001")
                            .Anchored(Anchor.Left, -52, 10)
                            .Also(fox => fox.Scale = new Vector2(-0.7f, 0.7f)),
                        Ui.Chip("more", "点击继续", 132, 36).Pin(Anchor.BottomRight, -Space.XL, Space.M)
                    ),
                Ui.Group("clickbtn").TapCatcher(),
                Ui.Button("skipbtn", "跳过", ButtonKind.Quiet, 144, 68).Pin(Anchor.TopRight, -28, -32)
            );

    /// <summary>
    /// The reach also sets the swell: 12 gives 12 / 400 = 0.03, and 0 gives none.
    /// </summary>
    static Node Frame(string name, float reach) =>
        Ui.Art(name, "guide_frame")
            .With(Ui.Art("icon", "guide_corners").Stretch(-reach).Has(new Sway { Swell = reach / 400, Seconds = 0.9f }))
            .Hidden();
}
