/*
 * Builds the dialog of the seven-day event: six equal panels in two rows and a wide one for the
 * last day. All seven come from Day and so have the same child names, which lets DaySignView draw
 * and wire them by one path, "bg/day1" to "bg/day7". The countdown and the line "due" share one
 * place, and SetInfo shows one or the other.
 */
namespace Brisvane.Game;

public sealed partial class DaySignView
{
    // The Dipper's seven stars, one for each day.
    static readonly string[] Stars = ["天枢", "天璇", "天玑", "天权", "玉衡", "开阳", "摇光"];

    /// <summary>
    /// Days 0 to 5 fill rows of three: day 4 has 4 / 3 = 1 and 4 % 3 = 1, so it stands 400 + 230 =
    /// 630 deep and in the middle column.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "daysignview")]
    static Node Layout() =>
        Ui.Screen(
            "daysignview",
            Ui.Dimmer(),
            Ui.Dialog(
                "bg",
                "七日星礼",
                686,
                1084,
                [
                    Ui.Art("dipper", "week_dipper").FromTop(152),
                    Ui.Sparkles("twinkle", 500, 110, rate: 4).FromTop(130),
                    Ui.Chip("daytime", "", 440).FromTop(252),
                    .. Enumerable.Range(0, 6).Select(day => Day(day).FromTop(400 + day / 3 * 230, (day % 3 - 1) * 204)),
                    LastDay().FromTop(836),
                    Ui.Countdown("time", "距明日").FromTop(984),
                    Ui.Text("due", "轻点发光的礼物，即可领取。", Theme.Body, 560).FromTop(984),
                    Ui.CloseButton("closeBtn"),
                ]
            )
        );

    /// <summary>
    /// Takes the day from 0 and names the panel from 1. Stars is read by the same index, so it
    /// needs an entry for each day.
    /// </summary>
    static Node Day(int day, float width = 192, float height = 218) =>
        Ui.Panel($"day{day + 1}", width, height)
            .With(
                Ui.Art("light", "glow", 170, 170).Tinted(Theme.GoldLine.WithAlpha(0.5f)),
                Ui.Text("caption", $"第{day + 1}天·{Stars[day]}", Theme.Caption, 172).At(0, 80),
                Ui.Slot("icon", 96, 96)
                    .Tappable()
                    .Tune<Picture>(icon =>
                        icon.Material = App.Resources.Material(ResourceManager.MaterilPath + "movelight02")
                    ),
                Ui.Text("num", "", Theme.Outlined.Right, 150).At(0, -40),
                Ui.Text("name", "", Theme.Light with { Size = 24 }, 172).At(0, -78),
                Ui.Art("goodsoutline", "signin_outline").Stretch(-6),
                Ui.Ground("mask", Theme.Night.WithAlpha(0.55f), 16).Stretch(4).With(Ui.Art("tick", "signin_tick"))
            );

    static Node LastDay() =>
        Day(Days - 1, 600, 172)
            .Also(day =>
            {
                // This panel is wide but only 172 high, so the usual caption, 80 above the middle,
                // would nearly touch the edge at 86. The caption goes to the left of the icon
                // instead, name and number to the right.
                day["caption"].Sized(220, 40).At(-190, 0).Get<Label>().FontSize = 30;
                day["name"].Sized(200, 40).At(186, 20).Get<Label>().FontSize = 30;
                day["num"].At(186, -22).Get<Label>().Align = Anchor.Centre;
            })
            .Over(Ui.Art("rays", "stage_rays", 168, 168).Spinning(-12));
}
