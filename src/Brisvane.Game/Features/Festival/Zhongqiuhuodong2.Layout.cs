/*
 * Builds the festival popup: a backdrop with drifting lamps, a tap-catching mask, a carousel of
 * banners, a toggle and a back button. Node names such as "huodongselect", "captions" and
 * "battlegoto" are the paths by which the other half of the class finds its nodes, so a rename has
 * to be made on both sides.
 */
namespace Brisvane.Game;

public sealed partial class Zhongqiuhuodong2
{
    [Template(ViewManager.TemplateFolder + "Zhongqiuhuodong2")]
    static Node Layout() =>
        Ui.Screen(
                "Zhongqiuhuodong2",
                Ui.Art("backdrop", "festival_night"),
                RisingLamps(),
                // It reaches beyond the screen's foot, so that its middle is the hint and not the banners.
                Ui.Box("mask", 750, 2500).At(0, -583).TapCatcher().With(Ui.Chip("hint", "轻触空白处返回", 220)),
                Ui.Title("title", "中秋·月满星河", 400).FromTop(268),
                Ui.Carousel("huodongselect", 750, 660, Banner, Ui.Row("dots", Space.M).At(0, -360)).FromTop(690),
                Ui.Art("Toggle", "kit_chip", 280, 60)
                    .FromTop(1130)
                    .With(
                        Ui.Art("box", "kit_check_off").Pin(Anchor.Left, 10).With(Ui.Art("Checkmark", "kit_check_on")),
                        Ui.Text("Label", "今日不再弹出", Theme.Gold, 200).At(22, 0)
                    )
                    .Has(toggle => new Toggle { OnMark = toggle["box/Checkmark"] }),
                Ui.BackButton()
            )
            .Eclipsing();

    /// <summary>
    /// Every slot carries the captions and buttons of all three banners, and SetTrans shows those
    /// that belong to its index. That is why "huodonggoto" and "battlegoto" can share one spot. The
    /// captions must stay in banner order, since their position is compared with the index. The
    /// paired buttons, 184 wide at -100 and 100, leave a gap of 16.
    /// </summary>
    static Node Banner(string name) =>
        Ui.Slot(name, 460, 660)
            .Blocking()
            .With(
                Ui.Group(
                    "captions",
                    Caption("月下寻珍", "趁着月色好，去挑件趁手的。"),
                    Caption("月宫宝匣", "三只匣子，各藏一件限定部件。"),
                    Caption("广寒旧事", "借一道月光，去那边活上一世。")
                ),
                Ui.Button("zhaohuangoto", "去召唤", ButtonKind.Main, 184).At(-100, -262),
                Ui.Button("shopgoto", "逛商铺", ButtonKind.Plain, 184).At(100, -262),
                Ui.Button("huodonggoto", "开宝匣", ButtonKind.Main).At(0, -262),
                Ui.Button("battlegoto", "启程", ButtonKind.Main).At(0, -262)
            );

    /// <summary>
    /// Both texts sit above the button row at -262, so a longer line that wraps has little room
    /// below it.
    /// </summary>
    static Node Caption(string title, string line) =>
        Ui.Group(
            "caption",
            Ui.Text("title", title, Theme.Title with { Size = 42 }, 400).At(0, -142),
            Ui.Text("line", line, Theme.Light with { Size = 26 }, 420).At(0, -192)
        );

    static Node RisingLamps() =>
        Ui.Sparkles("lamps", 750, 900, rate: 4)
            .At(0, -100)
            .Tune<Particles>(lamps =>
            {
                lamps.Sprite = Ui.Sprite("glow");
                lamps.Lifetime = (4, 7);
                lamps.Speed = (16, 40);
            });
}
