/*
 * Builds the store layer's login window and feed window as node trees, without behaviour. The code
 * that opens them finds nodes by path, such as pop/nickname and pop/submit, and attaches the
 * handlers, so a name changed here must change in those lookups too.
 */
namespace Brisvane.Game;

public sealed partial class StoreLayer
{
    /// <summary>
    /// The field takes at most 8 characters. An offered name has 5, two for the epithet, one for 的
    /// and two for the calling, so longer word lists must keep within the limit.
    /// </summary>
    static Node LoginLayout() =>
        Ui.Screen(
                LoginWindow,
                LoginView.Backdrop("backdrop"),
                Ui.Dialog(
                    "pop",
                    "渡口登记",
                    620,
                    480,
                    Ui.Text("ask", "船夫翻开名册，问你怎么称呼。", Theme.Body, 520).At(0, 136),
                    Ui.Input("nickname", "写下你的名号", 496, mostCharacters: 8).At(0, 48),
                    Ui.Text("note", "名号只记在这台电脑上，会显示在排行榜里。", Theme.Note, 520).At(0, -24),
                    Ui.Button("cancel", "退出游戏", ButtonKind.Quiet).At(-132, -140),
                    Ui.Button("submit", "就叫这个", ButtonKind.Main).At(132, -140)
                )
            )
            .OnLayer(Layer.Login);

    /// <summary>
    /// Posts appear in the order given, which FeedPosts decides.
    /// </summary>
    static Node FeedLayout(IEnumerable<(string Heading, string Text)> posts) =>
        Ui.Screen(
                FeedWindow,
                Ui.Dimmer(),
                Ui.Dialog(
                    "pop",
                    "渡口闲话",
                    660,
                    920,
                    Ui.Scroll(
                            "Scroll View",
                            572,
                            800,
                            Ui.Column("Content", Space.M, posts.Select(post => Post(post.Heading, post.Text)))
                        )
                        .At(0, -8),
                    Ui.CloseButton()
                )
            )
            .OnLayer(Layer.StoreWindow);

    /// <summary>
    /// The contents are 524 wide in a well of 572, which leaves 48 for the two sides.
    /// </summary>
    static Node Post(string heading, string text) =>
        Ui.Well("post", 572, 0)
            .Stacking(Space.L, gap: Space.S)
            .With(
                Ui.Text("heading", heading, Theme.Heading.Left, 524),
                Ui.Rule("rule", 524),
                Ui.Paragraph("text", text, Theme.Prose, 524)
            );
}
