namespace Brisvane.Game;

public static partial class Ui
{
    /// <summary>A <see cref="RotationView"/> that can be dragged anywhere. Add its arrows with <c>With</c>.</summary>
    /// <param name="content">Builds the content of a slot, given its name: "show1" to "show4".</param>
    /// <param name="indicators">A row for the page dots, if it is to have any.</param>
    public static Node Carousel(
        string name,
        float width,
        float height,
        Func<string, Node> content,
        Node? indicators = null
    )
    {
        Node[] frames = [.. Enumerable.Range(1, 4).Select(slot => Box($"frame{slot}"))];
        Node[] contents = [.. Enumerable.Range(1, 4).Select(slot => content($"show{slot}"))];
        var dot = indicators is null ? null : PageDot();
        return Box(name, width, height)
            .With([Group("rect").Blocking(), .. frames, .. contents, indicators?.OneOf(), dot])
            .Has(carousel => new RotationView
            {
                rect = carousel,
                scences = frames,
                showgoj = contents,
                _toggle = dot?.Get<Toggle>(),
                _toggleparent = indicators,
            });
    }

    /// <summary>A scroll area with a <see cref="UILoopScroll"/> on it. Its cells are at "Viewport/Content/holder#N/…".</summary>
    public static Node LoopList(string name, float width, float height, Node cell, Vector2 gap, float margin = 0) =>
        Scroll(name, width, height, Box("Content", width))
            .With(Box("holder", cell.Width, cell.Height).Anchored(Anchor.TopLeft).Hidden(), cell.Hidden())
            .Has(list => new UILoopScroll
            {
                trans = list,
                iconParent = list["holder"],
                icon = cell,
                _iconParentparent = list["Viewport/Content"],
                ceilPadding = gap,
                ceilLeftRight = new Vector2(margin),
            });

    /// <summary>A dark pill with a caption and a <see cref="Game.Countdown"/>.</summary>
    public static Node Countdown(string name, string caption, string label = "Label") =>
        Art(name, "kit_chip", caption.Length * 24 + 176, 48)
            .With(
                Words("caption", caption, Theme.Quiet with { Size = 24 }).Pin(Anchor.Left, Space.L),
                Text(label, "", Theme.Gold with { Size = 26 }, 128).Pin(Anchor.Right, -Space.M)
            )
            .Has(chip => new Countdown { Label = chip.Get<Label>(label) });

    /// <summary>A radar chart for a night panel, without its labels.</summary>
    public static Node Radar(string name, float diameter) =>
        Box(name, diameter, diameter)
            .With(Group("values").Has(new UIRadarImage { Color = Color.Clear }))
            .Has(chart => new UIRadarGraphManager
            {
                Color = Color.Clear,
                _lineColor = Theme.GoldLine.WithAlpha(0.45f),
                _radarLineWidth = 2.5f,
                _radarImage = chart.Get<UIRadarImage>("values"),
            });

    static Node PageDot() =>
        Box("dot", 14, 14)
            .Has(new Swatch { Color = Theme.Mist.WithAlpha(0.5f), CornerRadius = 7 })
            .With(Ground("on", Theme.GoldText, 7))
            .Has(dot => new Toggle { OnMark = dot["on"], ShowsHand = false })
            .PassingInput()
            .Hidden();
}
