/*
 * Builds the gift-pack dialog: three tabs, a picture per pack, three goods cells and a claim area.
 * The three pictures share one spot, as do the claim button and the "get" and "tip" texts, and
 * LibaoView decides which of them show.
 */
namespace Brisvane.Game;

public sealed partial class LibaoView
{
    /// <summary>
    /// The video button's "video" child is renamed because LibaoView looks for it as "icon". The
    /// "get" text lies over the button, which stays visible without its own label once a pack is
    /// claimed.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "libaoview")]
    static Node Layout() =>
        Ui.Screen(
            "libaoview",
            Ui.Dimmer(),
            Ui.Dialog(
                "bg",
                "渡口赠礼",
                670,
                860,
                Ui.Row("hor", Space.S, PackTab(1, "启程包袱"), PackTab(2, "顺风提盒"), PackTab(3, "满载宝箱"))
                    .FromTop(100),
                Ui.Art("pack1", "pack_1").FromTop(292),
                Ui.Art("pack2", "pack_2").FromTop(292),
                Ui.Art("pack3", "pack_3").FromTop(292),
                Ui.Sparkles("glints", 420, 220).FromTop(292),
                Ui.Panel("tray", 580, 232).FromTop(568),
                Ui.Row("goods", 48, Enumerable.Range(1, 3).Select(cell => Ui.GoodsCell($"commongooditem{cell}")))
                    .FromTop(548),
                Ui.VideoButton("videoBtn", "免费领取", ButtonKind.Main, 300, 88)
                    .Also(button => button["video"].Name = "icon")
                    .FromTop(754),
                Ui.Text("get", "已领取", Theme.Action, 200).FromTop(752),
                Ui.Text("tip", "先领了前一份，这一份才好拆。", Theme.Body, 560).FromTop(752),
                Ui.CloseButton("closeBtn")
            )
        );

    /// <summary>
    /// The caption is made twice, in a style for the selected tab and one for the rest, and SetBtn
    /// shows one of the two.
    /// </summary>
    static Node PackTab(int number, string caption) =>
        Ui.TabButton($"btn{number}", "", 188, 64)
            .With(
                Ui.Text("texton", caption, Theme.Heading with { Size = 28 }).Stretch(),
                Ui.Text("textoff", caption, Theme.Gold).Stretch()
            );
}
