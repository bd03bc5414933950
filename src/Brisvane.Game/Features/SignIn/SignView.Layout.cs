/*
 * Builds the monthly sign-in screen: the month's picture, a scrolling calendar and a line beneath
 * the picture for either the countdown or the notice that today's reward is due. The cells are
 * made once, for the longest month, and each carries its own SignRewardItem. SignView pairs them
 * with the table rows by position and hides those left over, so their order in the grid must be
 * that of the days.
 */
namespace Brisvane.Game;

public sealed partial class SignView
{
    /// <summary>
    /// Five columns and four gaps of 4 take 5 * 128 + 16 = 656 of the 680 in the scroll area, which
    /// leaves 24 for the padding on both sides.
    /// </summary>
    static readonly Vector2 DaySize = new(128, 188);

    [Template(ViewManager.TemplateFolder + "signview")]
    static Node Layout() =>
        Ui.Screen(
            "signview",
            Ui.Art("bg", "signin_terrace")
                .With(Ui.ScreenTitle("每日签到"), Month().FromTop(260), Ui.Panel("board", 702, 884).FromTop(866)),
            Ui.Scroll(
                    "Scroll View",
                    680,
                    832,
                    Ui.Grid(
                            "Content",
                            5,
                            DaySize,
                            new Vector2(4),
                            Enumerable.Range(1, SignInCalendar.LongestMonth).Select(Day)
                        )
                        .Tune<GridLayout>(grid => grid.Padding = Space.S)
                )
                .FromTop(874),
            Ui.Countdown("time", "距下次签到").FromTop(424),
            Ui.Chip("due", "今天的一份还没领", 280, 48).FromTop(424),
            Ui.Group("bottomdi", Ui.BackButton())
        );

    /// <summary>
    /// The pictures are numbered from 1 but held from 0, so SignView passes the month less one:
    /// March is index 2 and finds month_3. The title is added before the component, whose caption
    /// is looked up in it.
    /// </summary>
    static Node Month() =>
        Ui.Slot("day", 678, 270)
            .With(Ui.Title("name", "", 184).Pin(Anchor.TopLeft, 20, -20))
            .Has(month => new DayCommon
            {
                sprites = [.. Enumerable.Range(1, 12).Select(number => Ui.Sprite($"month_{number}"))],
                caption = month.Get<Label>("name/Label"),
            });

    /// <summary>
    /// SignRewardItem finds its nodes by these names, among them an "icon" within the "icon": the
    /// outer one is the frame for the quality, the inner one the goods. The text of a claimed day
    /// hangs 95 below the frame's middle, at 58 + 95 = 153, which is the place of "tip"; as a day
    /// is either claimed or ahead, the two do not meet.
    /// </summary>
    static Node Day(int day) =>
        Ui.Paper($"icon ({day})", DaySize.X, DaySize.Y)
            .Has(new SignRewardItem())
            .With(
                Ui.Slot("icon", 92, 92)
                    .FromTop(58)
                    .With(
                        Ui.Slot("icon", 76, 76),
                        Ui.GoodEffect(92),
                        Ui.HighEffect(92),
                        Ui.Ground("get", Theme.Night.WithAlpha(0.45f), 10)
                            .With(
                                Ui.Art("tick", "signin_tick", 60, 60).At(0, 6),
                                Ui.Text("Label", "已领取", Theme.Note with { Color = Theme.Vermilion }, 110).At(0, -95)
                            )
                    ),
                Ui.Text("Label", "", Theme.Count with { Size = 20 }, 66).FromTop(83),
                Ui.Text("name", "", Theme.Body with { Size = 22 }, 120).FromTop(119),
                Ui.Well("tip", 108, 32)
                    .FromTop(153)
                    .With(Ui.Text("Label", "", Theme.Note with { Size = 20 }).Stretch()),
                Ui.Art("outline", "signin_outline").Stretch(-6),
                DayButton(Ui.Button("get", "签到", ButtonKind.Main, 112, 48)),
                DayButton(Ui.Button("again", "再领", ButtonKind.Plain, 112, 48))
                    .Also(again => again["Label"].Stretch(new Insets(40, 4, 10, 8)))
                    .With(Ui.Art("video", "glyph_video", 28, 28).Pin(Anchor.Left, 14, 2))
            );

    /// <summary>
    /// Both buttons get the same place. They never show together, because "get" needs a day without
    /// a claim and "again" needs one with it.
    /// </summary>
    static Node DayButton(Node button) => button.FromTop(157).Also(it => it.Get<Label>("Label").FontSize = 24);
}
