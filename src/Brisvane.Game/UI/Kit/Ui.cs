namespace Brisvane.Game;

/// <summary>The widget kit. Every function gives a node, centred in its parent until it is placed.</summary>
public static partial class Ui
{
    /// <summary>The name of the red dot on a button or a tab.</summary>
    public const string DotName = "vfx_ckilcktip_sart";

    const float SmallestText = 20;

    /// <summary>How far into a <see cref="Reader"/> its edges fade: a line and a little more.</summary>
    const float ReaderFade = 48;

    /// <summary>A picture that a layout relies on, by its name anywhere under the pictures folder.</summary>
    public static Sprite Sprite(string name) =>
        App.Current.Resources.Sprite(ResourceManager.SpritePath + name)
        ?? throw new FileNotFoundException($"There is no picture \"{name}\".");

    public static Node Box(string name, float width = 0, float height = 0) => new Node(name).Sized(width, height);

    /// <summary>An invisible node as large as its parent.</summary>
    public static Node Group(string name, params IEnumerable<Node?> children) =>
        new Node(name).Stretch().With(children);

    /// <summary>The root of a screen or an overlay. Nothing beneath it can be tapped.</summary>
    public static Node Screen(string name, params IEnumerable<Node?> children) =>
        Box(name, Theme.ScreenSize.X, Theme.ScreenSize.Y).Blocking().With(children);

    /// <summary>A picture at its native size.</summary>
    public static Node Art(string name, string picture) =>
        Art(name, picture, Sprite(picture).Size.X, Sprite(picture).Size.Y);

    public static Node Art(string name, string picture, float width, float height) =>
        Box(name, width, height).Has(new Picture { Sprite = Sprite(picture) });

    /// <summary>The place of a picture that arrives later and is fitted into it.</summary>
    public static Node Slot(string name, float width, float height) =>
        Box(name, width, height).Has(new Picture { KeepsAspect = true });

    /// <summary>A cut-out figure or an animated scene at its native size, playing "idle".</summary>
    public static Node Figure(string name, string rigPath)
    {
        var rig =
            App.Current.Resources.Rig(rigPath) ?? throw new FileNotFoundException($"There is no figure \"{rigPath}\".");
        return Box(name, rig.Size.X, rig.Size.Y).Has(new Figure { Rig = rig });
    }

    /// <summary>Puts the middle of a node a distance beneath its parent's top edge.</summary>
    public static Node FromTop(this Node node, float depth, float x = 0) => node.Anchored(Anchor.Top, x, -depth);

    public static Node Tinted(this Node node, Color color) => node.Tune<Graphic>(graphic => graphic.Color = color);

    /// <summary>Scales a node up, and keeps the pictures that it holds so far sharp.</summary>
    public static Node Enlarged(this Node node, float scale)
    {
        foreach (var picture in node.All<Picture>())
            picture.Detail = scale;
        return node.Scaled(scale);
    }

    /// <summary>Stacks a node's children from its top, and makes it as high as they need.</summary>
    public static Node Stacking(this Node node, Insets padding, float gap = 0) =>
        node.Has(
            new StackLayout
            {
                Axis = Axis.Vertical,
                Gap = gap,
                Padding = padding,
                FitHeight = true,
            }
        );

    /// <summary>Turns a node for ever, anticlockwise.</summary>
    public static Node Spinning(this Node node, float degreesPerSecond) =>
        node.Has(new Sway { Spin = degreesPerSecond });

    public static Node Ground(string name, Color color, float cornerRadius = 0) =>
        Group(name).Has(new Swatch { Color = color, CornerRadius = cornerRadius });

    public static Node Dimmer(string name = "dimmer") => Ground(name, Theme.Dimmer);

    /// <summary>For what takes the whole of the attention: the screen beneath can hardly be made out.</summary>
    public static Node DeepDimmer() => Ground("dimmer", Theme.DeepDimmer);

    /// <summary>A paper card, for ink.</summary>
    public static Node Paper(string name, float width, float height) => Art(name, "kit_paper", width, height);

    /// <summary>A night panel, for light text.</summary>
    public static Node Panel(string name, float width, float height) => Art(name, "kit_panel", width, height);

    /// <summary>A shallow hollow in a paper card.</summary>
    public static Node Well(string name, float width, float height) => Art(name, "kit_well", width, height);

    public static Node Rule(string name, float width) => Art(name, "kit_rule", width, 12);

    /// <summary>A dark pill around a short text.</summary>
    public static Node Chip(string name, string text, float width, float height = 44, string label = "Label") =>
        Art(name, "kit_chip", width, height).With(Text(label, text, Theme.Caption).Stretch(new Insets(Space.S, 0)));

    /// <summary>A <see cref="Chip"/> that breathes, to say that a tap goes on.</summary>
    public static Node TapHint(string text, float width, float height = 44) =>
        Chip("hint", text, width, height).Has(new Sway { Swell = 0.03f, Seconds = 1.6f });

    /// <summary>A dark pill for the count of a currency, whose picture goes on the child "icon".</summary>
    public static Node Purse(string name, TextStyle style, float width, float height) =>
        Art(name, "kit_chip", width, height)
            .With(
                Slot("icon", height + 4, height + 4).Anchored(Anchor.Left, height / 2 - 2),
                Text("Label", "", style).Stretch(new Insets(height, 0, Space.M, 0))
            );

    /// <summary>A text in a box of its own; one too long for the box shrinks.</summary>
    public static Node Text(string name, string text, TextStyle style, float width = 0, float height = 0) =>
        Box(name, width, height > 0 ? height : MathF.Ceiling(style.Size * 1.3f))
            .Has(
                new Label
                {
                    Text = text,
                    FontSize = style.Size,
                    SmallestSize = Math.Min(style.Size, SmallestText),
                    Color = style.Color,
                    Bold = style.Bold,
                    Align = style.Align,
                    LineHeight = style.LineHeight,
                    OutlineColor = Theme.Night,
                    OutlineWidth = style.Outline,
                }
            );

    /// <summary>A text whose box is as wide as the text.</summary>
    public static Node Words(string name, string text, TextStyle style) =>
        Text(name, text, style).Tune<Label>(label => label.FitWidth = true);

    /// <summary>A text whose box is as high as its lines need.</summary>
    public static Node Paragraph(string name, string text, TextStyle style, float width) =>
        Text(name, text, style, width).Tune<Label>(label => label.FitHeight = true);

    /// <summary>A row that is as large as its children.</summary>
    public static Node Row(string name, float gap, params IEnumerable<Node?> children) =>
        Stack(name, Axis.Horizontal, gap).With(children);

    /// <summary>A column that is as large as its children.</summary>
    public static Node Column(string name, float gap, params IEnumerable<Node?> children) =>
        Stack(name, Axis.Vertical, gap).With(children);

    /// <summary>A grid that is as large as its cells.</summary>
    public static Node Grid(string name, int columns, Vector2 cell, Vector2 gap, params IEnumerable<Node?> children) =>
        Box(name)
            .Has(
                new GridLayout
                {
                    Columns = columns,
                    Cell = cell,
                    Gap = gap,
                    FitWidth = true,
                    FitHeight = true,
                }
            )
            .With(children);

    /// <summary>A vertical scroll area: the content hangs from the top of the child "Viewport".</summary>
    public static Node Scroll(string name, float width, float height, Node content, ScrollArea? area = null)
    {
        area ??= new ScrollArea();
        area.Content = content.Pin(area.Vertical ? Anchor.Top : Anchor.Left);
        return Box(name, width, height).Has(area).With(Group("Viewport", content).Has(new RectClip()));
    }

    /// <summary>
    /// A long text on paper that scrolls, at "Viewport/Content/" and the text's name. An edge with more text beyond it
    /// fades into the paper; the text keeps clear of both edges, so that at its ends nothing is faded.
    /// </summary>
    public static Node Reader(string name, string textName, string text, float width, float height) =>
        Scroll(
                name,
                width,
                height,
                Column("Content", 0, Paragraph(textName, text, Theme.Prose, width))
                    .Tune<StackLayout>(column => column.Padding = new Insets(0, ReaderFade))
            )
            .Also(reader => reader.Get<RectClip>("Viewport").Softness = new Vector2(0, ReaderFade));

    /// <summary>A progress bar; set <see cref="Picture.Fill"/> on the child named by <paramref name="fill"/>.</summary>
    public static Node Bar(string name, string fill, float width, float height = 24, BarKind kind = BarKind.Gold) =>
        Art(name, "kit_track", width, height).With(Art(fill, $"kit_fill_{kind}").Stretch(4));

    /// <summary>A framed heading.</summary>
    public static Node Title(string name, string text, float width = 320, string label = "Label") =>
        Art(name, "kit_title", width, 72).With(Text(label, text, Theme.Title).Stretch(new Insets(32, 0)));

    /// <summary>The heading of a whole screen, in its usual place.</summary>
    public static Node ScreenTitle(string text, string name = "title") => Title(name, text).Pin(Anchor.Top, 0, -30);

    /// <summary>The paper of a pop-up with its heading on the top edge. It springs open each time it is shown.</summary>
    public static Node Dialog(
        string name,
        string title,
        float width,
        float height,
        params IEnumerable<Node?> children
    ) => Sheet(name, title, width, height).Has(new PopIn()).With(children);

    /// <summary>A <see cref="Dialog"/> that stands still.</summary>
    public static Node Sheet(string name, string title, float width, float height) =>
        Art(name, "kit_sheet", width, height).Blocking().With(Title("heading", title).Anchored(Anchor.Top, 0, -4));

    /// <summary>A red stamp, set a little askew, on what is claimed or sold out.</summary>
    public static Node Stamp(string name, string text) =>
        Art(name, "claimed_seal")
            .Turned(8)
            .With(Text("Label", text, Theme.Heading with { Size = 28, Color = Theme.Vermilion }).Stretch(Space.S));

    /// <summary>Marks something to do, on its parent's upper right corner.</summary>
    public static Node RedDot(string name) => Art(name, "kit_dot").Anchored(Anchor.TopRight, -12, -12);

    /// <summary>Golden sparks that come and go all over a rectangle.</summary>
    public static Node Sparkles(string name, float width, float height, float rate = 6) =>
        Box(name, width, height)
            .Has(
                new Particles
                {
                    Sprite = Sprite("spark"),
                    Color = Theme.GoldText,
                    Rate = rate,
                    Lifetime = (0.7f, 1.4f),
                    Size = (12, 30),
                    Speed = (4, 18),
                    Direction = (60, 120),
                    Fade = (0.35f, 0.55f),
                    StartsFull = true,
                }
            );

    static Node Stack(string name, Axis axis, float gap) =>
        Box(name)
            .Has(
                new StackLayout
                {
                    Axis = axis,
                    Gap = gap,
                    FitWidth = true,
                    FitHeight = true,
                }
            );
}

public enum BarKind
{
    Gold,
    Jade,
    Red,
}
