/*
 * Builds the node trees that the advert layer shows, a strip along the bottom for the banner and a
 * full screen for the video, and holds the texts that fill them. Both trees start hidden and with
 * empty labels. The Banner and Video properties build each on first use, and later code finds
 * children by the names given here, such as "verse/Label", so a renamed child must be renamed
 * there too.
 */
namespace Brisvane.Game;

public sealed partial class AdvertLayer
{
    static readonly string[] Tips =
    [
        "纪元能量见底时，点一点能量盘就能回复。",
        "战斗打平算输，所以别只练一样本事。",
        "一头一尾两个同类部件，才能合成一件兵器。",
        "灵伴的好感越高，陪你的那一世就越顺。",
        "有些选择，要到几十个纪年之后才有回音。",
        "让灵伴带上信物去旅行，也许会捎回一张画片。",
        "用不上的部件可以分解，换成强化材料。",
    ];

    static readonly string[] Verses =
    [
        "船夫说：不急，星河不会涨潮。",
        "等一盏灯漂过去，好处自然就来。",
        "这一程不收船钱，只收你五秒钟。",
    ];

    static Node BannerLayout() =>
        Ui.Box(BannerName, Theme.ScreenSize.X, Space.Banner)
            .Pin(Anchor.Bottom)
            .With(
                Ui.Ground("ground", Theme.Night),
                Ui.Box("edge", Theme.ScreenSize.X, 1).Has(new Swatch { Color = Theme.DarkGold }).Pin(Anchor.Top),
                Ui.Art("left", "spark", 24, 24).Tinted(Theme.GoldLine).Pin(Anchor.Left, Space.Margin),
                Ui.Art("right", "spark", 24, 24).Tinted(Theme.GoldLine).Pin(Anchor.Right, -Space.Margin),
                Ui.Text("Label", "", Theme.Caption, 620)
            )
            .OnLayer(Layer.Banner)
            .Hidden();

    /// <summary>
    /// ShowVideo pauses the game while this screen is up, hence RunsWhilePaused.
    /// </summary>
    static Node VideoLayout() =>
        Ui.Screen(
                VideoName,
                Ui.Figure("scene", "mp4/reward").TapCatcher(),
                Ui.Chip("countdown", "", 240, 56).Pin(Anchor.TopLeft, Space.Margin, -38),
                Ui.RoundButton("close", "close").Pin(Anchor.TopRight, -28, -24),
                Ui.Panel("verse", 600, 96).With(Ui.Text("Label", "", Theme.Gold, 560)).Pin(Anchor.Bottom, 0, 132),
                Ui.Bar("progress", "fill", 600).Pin(Anchor.Bottom, 0, 84)
            )
            .Also(screen => screen.RunsWhilePaused = true)
            .OnLayer(Layer.Video)
            .Hidden();
}
