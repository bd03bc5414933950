namespace Brisvane.Game;

/// <summary>What the workshop's tabs have in common.</summary>
static class ForgeUi
{
    /// <summary>The line of the buttons, over the tab bar.</summary>
    public const float ButtonsY = -520;

    public const string Backdrop = "forge_backdrop";

    // The stones' icons.
    public const string Whetstone = "whetstone";
    public const string SplittingStone = "splitting_stone";
    public const string CraftStone = "craft_stone";
    public const string Obsidian = "obsidian_jade";

    public static Node Icon(string icon, float size) =>
        Ui.Slot("icon", size, size)
            .Tune<Picture>(picture =>
                picture.Sprite = App.Current.Resources.Sprite(
                    $"{ResourceManager.AtlasPath}{CellPictures.GoodsAtlas}/{icon}"
                )
            );

    /// <summary>The count of a stone held, in the upper right corner; a second row stands under the first.</summary>
    public static Node Purse(string name, string label, string icon, float y = -44) =>
        Counter(name, label, icon, "0", 156, 44).Pin(Anchor.TopRight, -28, y);

    /// <summary>What a button costs.</summary>
    public static Node Price(string name, string label, string icon, string text = "") =>
        Counter(name, label, icon, text, 108, 36);

    /// <summary>A plaque with a name on it, and a faint word while that is blank.</summary>
    public static Node NamePlaque(Node name, string whileBlank) =>
        Ui.Art("ArticleNameBg", "forge_plaque")
            .With(
                name,
                Ui.Text("placeholder", whileBlank, Theme.Quiet with { Size = 28 }, 240)
                    .Has(new Placeholder { For = name.Get<Label>() })
            );

    public static Node Lines(string name, TextStyle style, float width) =>
        Ui.Grid(
            name,
            2,
            new Vector2(width / 2, 34),
            Vector2.Zero,
            Enumerable.Range(1, 4).Select(line => Ui.Text($"Txt{line}", "", style).Hidden())
        );

    /// <summary>A caption and the level that it names.</summary>
    public static Node Level(string name, string label, string caption) =>
        Ui.Row(
            name,
            Space.M,
            Ui.Words("caption", caption, Theme.Quiet with { Size = 24 }),
            Ui.Words(label, "", Theme.Title)
        );

    static Node Counter(string name, string label, string icon, string text, float width, float height) =>
        Ui.Chip(name, text, width, height, label)
            .Also(chip => chip[label].Stretch(new Insets(height, 0, Space.S, 0)))
            .With(Icon(icon, height + Space.S).Pin(Anchor.Left, -2));

    sealed class Placeholder : Component
    {
        public required Label For { get; init; }

        protected override void OnFrame() => Node.Opacity = For.Text.Length == 0 ? 1 : 0;
    }
}
