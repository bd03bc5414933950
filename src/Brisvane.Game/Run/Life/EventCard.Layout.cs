/*
 * Builds the node tree of a log card and styles its buttons. The names given here are the paths by
 * which the other half of EventCard finds its parts, so a renamed node must be renamed there too.
 * Parts stack from top to bottom in the order listed. Clear hides everything but the text, the
 * Show and Offer methods bring parts back, and Fit then takes over the height of the stack.
 */
namespace Brisvane.Game;

public sealed partial class EventCard
{
    /// <summary>
    /// Half the card's width, which centres the paper. SlideIn ends here and Clear returns here.
    /// </summary>
    const float RestingX = 332.5f;
    const float Inner = 620;
    /// <summary>
    /// Two of these and the gap between them fill the row exactly.
    /// </summary>
    const float HalfButton = (Inner - Space.M) / 2;

    /// <summary>The log's height under the battle panel. A round takes it all, so that no strip of the last one shows.</summary>
    const float BattleCardRoom = 352;

    /// <summary>The most characters that read well on a button of half the card's width.</summary>
    const int ShortCaption = 9;

    /// <summary>
    /// The paper starts with no height and grows with the parts that are shown. The seal and the
    /// outline stay outside the stacking, so they take no room in it.
    /// </summary>
    public static Node Layout(string name) =>
        Ui.Box(name, 2 * RestingX)
            .Has(new EventCard())
            .With(
                Ui.Paper("bg", Inner + 60, 0)
                    .Pivoted(Anchor.Top)
                    .Anchored(Anchor.TopLeft, RestingX)
                    .Stacking(new Insets(30, 28, 30, 32), gap: 12)
                    .With(
                        Ui.Paragraph("info", "", Theme.Prose, Inner),
                        Ui.Box("picdi", Inner, 264)
                            .With(Ui.Slot("pic", Inner, 260), Ui.Art("frame", "log_frame", Inner + 2, 262)),
                        Ui.Box("loadingline", Inner, 1).Has(new Swatch { Color = Theme.DarkGold.WithAlpha(0.3f) }),
                        Countdown(),
                        Ui.Box("btn_parent", Inner)
                            .Has(new FlowLayout { Gap = new Vector2(Space.M, Space.S), FitHeight = true })
                            .With(CardButton("btn1"), CardButton("btn2")),
                        Ui.Rule("offLine", Inner),
                        DropRow(0),
                        DropRow(1),
                        Ui.Box("info3", Inner, 30).With(Ui.Text("Text", "", Theme.Note.Right).Stretch()),
                        Ui.Box("info4", Inner),
                        Ui.Box("tip", 300, 72)
                            .OutsideLayout()
                            .Pin(Anchor.Top, 0, -26)
                            .With(
                                Seal("tip1", "mark_settled", "结算"),
                                Seal("tip2", "mark_won", "胜"),
                                Seal("tip3", "mark_lost", "负")
                            ),
                        Ui.Art("vfx_worldweapon_outline", "log_outline")
                            .Stretch(new Insets(-9, -9, -9, -4))
                            .OutsideLayout()
                    )
            );

    static Color DropInk(bool isCost) => isCost ? Theme.Loss : Theme.Gain;

    /// <summary>Buttons stand side by side, unless one of the captions needs the whole width.</summary>
    static void StyleButton(Node button, ButtonKind kind, params string[] captions)
    {
        // The sprite's name comes from the enum's member, so a new kind needs a picture named
        // after it.
        button.Get<Picture>().Sprite = Ui.Sprite($"kit_button_{kind}");
        // OfferChoice passes all its captions for each button, so both get the same width. One
        // caption of 10 characters makes both 620 wide, and they go one below the other.
        button.Width = captions.Any(caption => caption.Length > ShortCaption) ? Inner : HalfButton;
    }

    /// <summary>
    /// SetLive does the greying by material. The button must not grey itself, or the chosen option
    /// could not keep its colour.
    /// </summary>
    static Node CardButton(string name) =>
        Ui.Button(name, "", width: HalfButton).Tune<Button>(button => button.GreysWhenDisabled = false);

    /// <summary>
    /// The bar takes 620 - 104 = 516 and the text 100, which leaves 4 between them.
    /// </summary>
    static Node Countdown() =>
        Ui.Box("loading", Inner, 32)
            .With(
                Ui.Bar("bgrect", "loading", Inner - 104, 22, BarKind.Red).Pin(Anchor.Left),
                Ui.Text("loadingText", "", Theme.Body.Right with { Size = 26, Color = Theme.Vermilion }, 100)
                    .Pin(Anchor.Right)
            );

    /// <summary>
    /// Slots are numbered on through the rows: row 0 is "rewards1" with icons 1 to 5, row 1 is
    /// "rewards2" with icons 6 to 10. ShowDrops works out the same names from a drop's place.
    /// </summary>
    static Node DropRow(int row) =>
        Ui.Box($"rewards{row + 1}", Inner)
            .Has(
                new FlowLayout
                {
                    Gap = new Vector2(Space.L, 4),
                    Align = Anchor.TopLeft,
                    FitHeight = true,
                }
            )
            .With(
                Enumerable
                    .Range(row * DropsPerRow + 1, DropsPerRow)
                    .Select(slot =>
                        Ui.Row(
                            $"rewardicon{slot}",
                            4,
                            Ui.Slot("icon", 44, 44),
                            Ui.Words("Label", "", Theme.Body with { Size = 26 })
                        )
                    )
            );

    /// <summary>
    /// The number in the name must equal the value in Mark, by which ShowMark picks the seal.
    /// </summary>
    static Node Seal(string name, string picture, string word) =>
        Ui.Art(name, picture).Has(new PopIn()).With(Ui.Words("Label", word, Theme.Title with { Size = 32 }));
}
