/*
 * Builds the node trees for the title: the update panel, shown before the login screen, and the
 * login screen itself. Both use the same backdrop and wordmark, so the picture stays the same from
 * one to the other. The rest of the class finds its nodes by the names given here, such as
 * "noticeview/Bg/BtnSure", so a name or a nesting changed here must be changed in those paths too.
 */
namespace Brisvane.Game;

public sealed partial class LoginView
{
    /// <summary>The update panel: the title's scene before it starts to move.</summary>
    public static Node UpdatePanel() =>
        Ui.Screen(
                "hotfix",
                Backdrop("bg"),
                Wordmark(),
                Ui.Panel("plate", 600, 136).At(0, -520),
                Ui.Text("hotfixtext", "", Theme.Gold, 540).At(0, -498),
                Ui.Bar("loadingrect", "loading", 520).At(0, -546)
            )
            .Hidden();

    /// <summary>
    /// PrepareArt also measures this sprite to choose the size at which it rasterises the moving
    /// scene.
    /// </summary>
    const string BackdropPicture = "title_backdrop";

    public static Node Backdrop(string name) => Ui.Art(name, BackdropPicture);

    /// <summary>
    /// The moving scene plays in "bg", while "bg2" is the still picture that stands in until the
    /// figure reports that it has started; PlayScene then hides it. "mask", "pop" and "noticeview"
    /// start hidden, and a tap on the mask hides it together with "pop".
    /// </summary>
    [Template(ViewManager.TemplateFolder + "loginview")]
    static Node Layout() =>
        Ui.Screen(
            "loginview",
            Backdrop("bg").Has(new Figure()),
            Backdrop("bg2"),
            Wordmark(),
            Ui.Sparkles("sparks", 200, 520, rate: 3).At(-104, 210),
            Ui.RoundButton("notice", "book", "公告").Pin(Anchor.TopRight, -28, -24),
            Ui.RoundButton("tougao", "brush", "投稿").Pin(Anchor.TopRight, -28, -136),
            Ui.Button("start", "踏入星河", ButtonKind.Main, 328, 96)
                .At(0, -500)
                .Also(start => start.Get<Label>("Label").FontSize = 38),
            Ui.Row(
                    "policy",
                    Space.M,
                    Ui.Link("BtnYingSi", "隐私政策", Theme.Caption with { Size = 24 }),
                    Ui.Words("dot", "·", Theme.Caption),
                    Ui.Link("BtnYongHu", "用户协议", Theme.Caption with { Size = 24 })
                )
                .At(0, -590),
            Ui.Text("versionText", "", Theme.Quiet.Right, 140).Pin(Anchor.BottomRight, -Space.L, Space.M),
            Ui.Dimmer("mask").TapCatcher().Hidden(),
            Ui.Group("pop").Hidden(),
            Ui.Screen(
                    "noticeview",
                    Ui.Dimmer(),
                    Ui.Dialog(
                        "Bg",
                        "公告",
                        660,
                        780,
                        Ui.Reader("Scroll View", "TxtNotice", "暂时没有公告。", 564, 596).Pin(Anchor.Top, 0, -44),
                        Ui.Button("BtnSure", "知道了", ButtonKind.Main).Anchored(Anchor.Bottom, 0, 92)
                    )
                )
                .Hidden()
        );

    /// <summary>
    /// Writes the title downwards by putting a line break between its characters, so "AB" becomes
    /// "A", break, "B". The same text is laid three times, with the shadow at (5, -6), the edge at
    /// (2, -3) and the gold face unshifted, so the three must keep one style and box size to line
    /// up.
    /// </summary>
    static Node Wordmark()
    {
        var style = new TextStyle(120, Theme.GoldText, Bold: true) { LineHeight = 1.08f };
        string downwards = string.Join('\n', AppConst.Title.ToCharArray());
        return Ui.Box("wordmark")
            .At(-104, 216)
            .With(
                Ui.Text("shadow", downwards, style with { Color = Theme.Night.WithAlpha(0.6f) }, 150, 560).At(5, -6),
                Ui.Text("edge", downwards, style with { Color = Theme.DarkGold }, 150, 560).At(2, -3),
                Ui.Text("name", downwards, style, 150, 560),
                Ui.Art("seal", "title_seal")
                    .At(106, -208)
                    .With(Ui.Text("Label", "此\n生", Theme.Light with { LineHeight = 1.2f }, 48, 90))
            );
    }
}
