namespace Brisvane.Game;

public static partial class Ui
{
    /// <summary>A button with the two faces of a <see cref="Tab"/>, between which its screen chooses.</summary>
    public static Node TabButton(string name, string text, float width, float height = 72, bool on = false) =>
        Tab(name, text, width, height, on).Also(tab => tab.Get<Toggle>().Destroy()).Tappable();

    /// <summary>A dark pill with a caption and a <see cref="Game.Countdown"/>.</summary>
    public static Node Countdown(string name, string caption, string label = "Label") =>
        Art(name, "kit_chip", caption.Length * 24 + 176, 48)
            .With(
                Words("caption", caption, Theme.Quiet with { Size = 24 }).Pin(Anchor.Left, Space.L),
                Text(label, "", Theme.Gold with { Size = 26 }, 128).Pin(Anchor.Right, -Space.M)
            )
            .Has(chip => new Countdown { Label = chip.Get<Label>(label) });

    /// <summary>A red stamp, set a little askew, on what is claimed or sold out.</summary>
    public static Node Stamp(string name, string text) =>
        Art(name, "claimed_seal")
            .Turned(8)
            .With(Text("Label", text, Theme.Heading with { Size = 28, Color = Theme.Vermilion }).Stretch(Space.S));

    /// <summary>The foot of the collection hall's screens, and the way back.</summary>
    public static Node CollectionTabs(string name, bool onAlbum) =>
        Group(
            name,
            BackButton(),
            TabButton("achieveBtn", "成就", 212, on: !onAlbum).Pin(Anchor.Bottom, -228, Space.Margin),
            TabButton("raffleBtn", "图鉴", 212, on: onAlbum).Pin(Anchor.Bottom, 0, Space.Margin),
            TabButton("goodBtn", "物品", 212).Pin(Anchor.Bottom, 228, Space.Margin)
        );

    /// <summary>Puts the middle of a node a distance beneath its parent's top edge.</summary>
    public static Node FromTop(this Node node, float depth, float x = 0) => node.Anchored(Anchor.Top, x, -depth);
}
