/*
 * Builds the result screen as one tree under bg: the role and the boat, the sheet with three
 * blocks of rows and the evaluation plaque, the reward cells and the two buttons. The node names
 * are the paths that Init, SetInfo and SetRow look up, so names such as info2, verlayout and icon3
 * must change on both sides together. Texts such as overText and evaluate are empty here and
 * filled when the screen opens.
 */
namespace Brisvane.Game;

public sealed partial class BattleResultPop
{
    const string Backdrop = "result_backdrop";

    // The life's own role rides the boat home: it stands between the backdrop and the hull.
    const float RoleScale = 0.5f;
    /// <summary>
    /// Places the empty role box within bg. SetInfo puts the figure at 0, 0 of that box, so a
    /// change here moves whichever role is shown.
    /// </summary>
    static readonly Vector2 RoleFeet = new(-7, 325);

    /// <summary>
    /// Siblings are drawn in the order given. The role box must therefore stay ahead of the boat,
    /// and band ahead of overText, which lies at the same spot.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "battleresultpop")]
    static Node Layout() =>
        Ui.Screen(
                "battleresultpop",
                Ui.Art("bg", Backdrop)
                    .With(
                        Ui.Sparkles("starlight", 150, 260, rate: 8).At(0, 450),
                        Ui.Box("role").At(RoleFeet.X, RoleFeet.Y),
                        Ui.Art("boat", "result_boat").At(0, 355),
                        Ui.Title("band", "", 640).At(0, 606),
                        Ui.Text("overText", "", Theme.Title with { Size = 34 }, 560).At(0, 606),
                        Ui.Art("info", "kit_sheet", 678, 440)
                            .At(0, -12)
                            .Has(new PopIn())
                            .With(
                                Block("info1", "根骨", Theme.Body).At(-204, -22),
                                Block("info2", "本领", Theme.Body).At(0, -22),
                                Block("info3", "其他", Theme.Body with { Color = Theme.FadedInk }).At(204, -22),
                                Ui.Art("info4", "result_plaque")
                                    .Anchored(Anchor.Top, 0, -8)
                                    .With(
                                        Ui.Text("evaluate", "", Theme.Title with { Size = 48 }, 270, 72).At(0, 2),
                                        Ui.Sparkles("sparks", 400, 110)
                                    )
                            ),
                        Ui.Panel("getinfo", 678, 232)
                            .At(0, -364)
                            .With(
                                Ui.Words("caption", "此生所得", Theme.Gold).At(0, 80),
                                Ui.Rule("left", 180).At(-170, 80),
                                Ui.Rule("right", 180).At(170, 80),
                                Ui.Box("horView", 600, 150).At(0, -22).With(Ui.Group("Viewport", RewardCells()))
                            ),
                        Ui.Button("submit", "收下", width: 280, height: 88).At(-160, -564),
                        Ui.VideoButton("multisubmit", "三倍领取", ButtonKind.Main, 280, 88).At(160, -564)
                    )
            )
            .Eclipsing();

    /// <summary>
    /// Init collects the cells it finds under Content, so the range here sets how many there are to
    /// show stacks in. The credit does not depend on it, because SetInfo adds the rolled list
    /// itself.
    /// </summary>
    static Node RewardCells() =>
        Ui.Row("Content", Space.XL, Enumerable.Range(1, 3).Select(n => Ui.GoodsCell($"commongooditem{n}")));

    /// <summary>
    /// Makes one block of the sheet: a heading, a rule and as many empty lines as Rows says. A name
    /// of 104 and a value of 64 together fill the 168 of a line, so widening one means narrowing
    /// the other. Lines are numbered from 1, while SetRow counts from 0 and adds one.
    /// </summary>
    static Node Block(string name, string heading, TextStyle style) =>
        Ui.Well(name, 196, 296)
            .With(
                Ui.Words("heading", heading, Theme.Heading with { Size = 28, Color = Theme.Vermilion }).At(0, 112),
                Ui.Rule("rule", 160).At(0, 84),
                Ui.Column(
                        "verlayout",
                        Space.S,
                        Enumerable
                            .Range(1, Rows)
                            .Select(row =>
                                Ui.Box($"icon{row}", 168, 44)
                                    .With(
                                        Ui.Text("name", "", style.Left, 104).Pin(Anchor.Left),
                                        Ui.Text("value", "", style.Right with { Bold = true }, 64).Pin(Anchor.Right)
                                    )
                            )
                    )
                    .At(0, -32)
            );
}
