namespace Brisvane.Game;

public enum ButtonKind
{
    /// <summary>Jade.</summary>
    Plain,

    /// <summary>Vermilion: the one main action of a screen.</summary>
    Main,

    /// <summary>Night blue, for declining and for minor actions.</summary>
    Quiet,
}

public static partial class Ui
{
    /// <summary>Makes any node a button.</summary>
    public static Node Tappable(this Node node) => node.Has(new Button());

    /// <summary>Makes a node a button that does not look like one: a dimmer that closes its pop-up, say.</summary>
    public static Node TapCatcher(this Node node) =>
        node.Has(
            new Button
            {
                SinksWhenPressed = false,
                ShowsHand = false,
                GreysWhenDisabled = false,
            }
        );

    public static Node Button(
        string name,
        string text,
        ButtonKind kind = ButtonKind.Plain,
        float width = 232,
        float height = 80,
        string label = "Label"
    ) =>
        Art(name, $"kit_button_{kind}", width, height)
            .Tappable()
            .With(Text(label, text, Theme.Action).Stretch(new Insets(14, 4, 14, 8)));

    /// <summary>A button that asks for a rewarded video, and shows it.</summary>
    public static Node VideoButton(
        string name,
        string text,
        ButtonKind kind = ButtonKind.Plain,
        float width = 264,
        float height = 80,
        string label = "Label"
    ) =>
        Button(name, text, kind, width, height, label)
            .Also(button => button[label].Stretch(new Insets(62, 4, 14, 8)))
            .With(Art("video", "glyph_video", 40, 40).Pin(Anchor.Left, 22, 2));

    /// <summary>A gold line drawing on a dark disc, with a caption beneath when one is given.</summary>
    public static Node RoundButton(string name, string glyph, string? caption = null, string label = "Label") =>
        Art(name, "kit_round")
            .Tappable()
            .With(
                Art("icon", $"glyph_{glyph}").At(0, caption is null ? 0 : 4),
                caption is null ? null : Chip("caption", caption, caption.Length * 22 + 26, 32, label).At(0, -40)
            );

    /// <summary>The way back, in the corner that every screen keeps it in.</summary>
    public static Node BackButton(string name = "back") => RoundButton(name, "back").Pin(Anchor.TopLeft, 28, -24);

    /// <summary>On the upper right corner of a <see cref="Dialog"/>.</summary>
    public static Node CloseButton(string name = "close") =>
        RoundButton(name, "close").Scaled(0.8f).Anchored(Anchor.TopRight, -16, -16);

    /// <summary>A line of text that can be tapped.</summary>
    public static Node Link(string name, string text, TextStyle style) =>
        Words(name, text, style).Also(link => link.Height = 56).Tappable();

    /// <summary>Makes the toggles beneath a node exclude each other.</summary>
    public static Node OneOf(this Node node) => node.Has(new ToggleGroup());

    /// <summary>A toggle that is gold while on. Put several under a <see cref="OneOf"/>.</summary>
    public static Node Tab(string name, string text, float width = 160, float height = 64, bool on = false)
    {
        return Box(name, width, height)
            .With(Face("off", Theme.Gold), Face("on", Theme.Heading with { Size = 28 }))
            .Has(tab => new Toggle
            {
                OnMark = tab["on"],
                OffMark = tab["off"],
                IsOn = on,
            });

        Node Face(string state, TextStyle style) =>
            Art(state, $"kit_tab_{state}").Stretch().With(Text("Label", text, style).Stretch(new Insets(Space.S, 0)));
    }

    /// <summary>A button with the two faces of a <see cref="Tab"/>, between which its screen chooses.</summary>
    public static Node TabButton(string name, string text, float width, float height = 72, bool on = false) =>
        Tab(name, text, width, height, on).Also(tab => tab.Get<Toggle>().Destroy()).Tappable();

    /// <summary>A round tick box.</summary>
    public static Node Check(string name) =>
        Art(name, "kit_check_off")
            .With(Art("Checkmark", "kit_check_on"))
            .Has(check => new Toggle { OnMark = check["Checkmark"] });

    /// <summary>A line to type in, for paper.</summary>
    public static Node Input(string name, string placeholder, float width, int mostCharacters = 32) =>
        Well(name, width, 72)
            .Has(new RectClip())
            .With(
                Text("Placeholder", placeholder, Theme.Body.Left with { Color = Theme.FadedInk })
                    .Stretch(new Insets(Space.L, 0)),
                Text("Text", "", Theme.Body.Left)
                    .Stretch(new Insets(Space.L, 0))
                    .Tune<Label>(label => label.Wraps = label.ReadsTags = false)
                    .With(
                        Box("Selection", 0, 40).Has(new Swatch { Color = Theme.Jade.WithAlpha(0.3f) }).Hidden(),
                        Box("Caret", 2, 34).Has(new Swatch { Color = Theme.Vermilion }).Hidden()
                    )
            )
            .Has(field => new InputField
            {
                Label = field.Get<Label>("Text"),
                Caret = field["Text/Caret"],
                Selection = field["Text/Selection"],
                Placeholder = field["Placeholder"],
                MostCharacters = mostCharacters,
            });
}
