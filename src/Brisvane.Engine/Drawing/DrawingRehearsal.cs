using System.Diagnostics;
using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>
/// Draws every kind of drawing that screens use once, out of sight, so that the graphics driver compiles its programs
/// before a screen needs them: on a first start, each new kind would otherwise cost its frame tens of milliseconds.
/// A kind is what the driver compiles anew for: a blend, a tint, a fade, a material, sampling with or without smaller
/// sizes, a turned picture, outlined text, a rounded clip, a fading layer.
/// </summary>
public sealed class DrawingRehearsal
{
    const float Side = 48;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Where the kinds of pictures that the screens draw are listed, one a line, the first seen first.</summary>
    public const string KindsPath = "property/picture-kinds";

    readonly List<(Node Act, PictureKind? Kind)> acts;
    int next;
    bool prepared;

    /// <param name="kinds">The kinds of pictures to draw.</param>
    /// <param name="materials">The shaders that pictures may be drawn with, by name.</param>
    public DrawingRehearsal(IEnumerable<PictureKind> kinds, IEnumerable<Material> materials)
    {
        var byName = materials.DistinctBy(material => material.Name).ToDictionary(material => material.Name);
        acts = [.. Acts(kinds, byName)];
        // The first shading of a picture in a process costs it milliseconds that the drawing thread need not pay.
        if (byName.Values.FirstOrDefault(material => material.HasShader) is { } shaded)
            Shade(shaded.Copy());
    }

    /// <summary>The kinds listed in the resources; none if the list is missing.</summary>
    /// <exception cref="FormatException">A line is no kind.</exception>
    public static IEnumerable<PictureKind> ListedKinds(ResourceLibrary resources) =>
        (resources.Text(KindsPath) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(PictureKind.Parse);

    public int Count => acts.Count;

    public bool IsOver => next >= acts.Count;

    /// <summary>
    /// Starts making the acts' pictures on workers, at the renderer's density, so that an act does not make its own on
    /// the drawing thread. <see cref="Perform"/> starts them if this has not.
    /// </summary>
    public void Prepare(Renderer renderer)
    {
        if (prepared)
            return;
        prepared = true;
        foreach (var (act, _) in acts)
            renderer.PrepareAlone(act);
    }

    /// <summary>
    /// Draws the next acts until the time is spent, at least one, and sends them to the driver. A kind of picture that
    /// the renderer has drawn already is passed over: its program is compiled. Whatever draws the frame next has to
    /// cover the canvas, as a frame's clearing does.
    /// </summary>
    public void Perform(Renderer renderer, SKCanvas canvas, TimeSpan time)
    {
        Prepare(renderer);
        long began = Stopwatch.GetTimestamp();
        do
        {
            var (act, kind) = acts[next++];
            if (kind is { } drawn && renderer.PictureKinds.Contains(drawn))
                continue;
            renderer.DrawAlone(canvas, act);
            // Sent now: a clearing of the whole canvas would otherwise drop them unseen by the driver.
            (canvas.Context as GRContext)?.Flush();
            if (Stopwatch.GetElapsedTime(began) >= time)
                return;
        } while (!IsOver);
    }

    static void Shade(Material material)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Side, (int)Side));
        using var picture = SKShader.CreateColor(SKColors.White);
        using var shaded = material.Shade(picture, new SKSize(Side, Side), 0);
        using var paint = new SKPaint { Shader = shaded };
        surface.Canvas.DrawRect(0, 0, Side, Side, paint);
    }

    static IEnumerable<(Node, PictureKind?)> Acts(
        IEnumerable<PictureKind> kinds,
        Dictionary<string, Material> materials
    )
    {
        var opaque = Sprite.FromSvg("opaque", Document(Square()));
        var soft = Sprite.FromSvg(
            "soft",
            Document(
                new XElement(
                    Svg + "circle",
                    new XAttribute("cx", Side / 2),
                    new XAttribute("cy", Side / 2),
                    new XAttribute("r", Side / 2),
                    Fill("#48c"),
                    new XAttribute("fill-opacity", 0.6)
                )
            )
        );
        var sliced = Sliced("sliced", SoftShape());
        var slicedOpaque = Sliced("sliced opaque", Square());
        // Read once here, on the worker that makes the rehearsal: the first SVG that a process reads costs it tens of
        // milliseconds, and the game's own pictures come recorded.
        // Drawn only as copies, and so only from its pixels in memory, with their smaller sizes.
        var spark = Sprite.FromSvg("spark", Document(SoftShape()));
        foreach (var sprite in new[] { opaque, soft, sliced, slicedOpaque, spark })
            sprite.Drawing.Load().Dispose();

        foreach (var kind in kinds)
            if (Act(kind, (opaque, soft, slicedOpaque, sliced, spark), materials) is { } act)
                yield return (act, kind);

        foreach (var other in Others(opaque, soft))
            yield return (other, null);
    }

    // Text, swatches, clips and masks, which are not pictures of a kind.
    static IEnumerable<Node> Others(Sprite opaque, Sprite soft)
    {
        // Text, plain and outlined, small and large.
        foreach (float size in new[] { 24f, 64 })
        foreach (float outline in new[] { 0f, 2 })
            yield return new Node("text")
                .Sized(Side * 4, size * 1.5f)
                .Has(
                    new Label
                    {
                        Text = "星渡纪年 Brisvane 12",
                        FontSize = size,
                        OutlineWidth = outline,
                        OutlineColor = new Color(0.2f, 0.1f, 0, 1),
                    }
                );

        foreach (float corner in new[] { 0f, 8 })
        foreach (float opacity in new[] { 1, 0.5f })
            yield return new Node("swatch")
                .Sized(Side, Side)
                .Faded(opacity)
                .Has(new Swatch { CornerRadius = corner, Color = new Color(0.1f, 0.1f, 0.2f, 0.8f) });

        // Clips: plain, rounded, fading at the edges; and a picture's shape as a mask.
        foreach (float corner in new[] { 0f, 12 })
        foreach (var softness in new[] { Vector2.Zero, new Vector2(0, 16) })
            yield return new Node("clip")
                .Sized(Side * 2, Side * 2)
                .Has(new RectClip { CornerRadius = corner, Softness = softness })
                .With(
                    Pictured(opaque, _ => { }).Sized(Side * 3, Side * 3),
                    new Node("line").Sized(Side * 3, 30).Has(new Label { Text = "星渡", FontSize = 24 })
                );
        yield return Pictured(soft, _ => { })
            .Has(new PictureMask())
            .With(Pictured(opaque, _ => { }).Sized(Side * 2, Side * 2));
    }

    /// <summary>A picture drawn as one of the kind would be; none for a blend that no picture chooses.</summary>
    static Node? Act(
        PictureKind kind,
        (Sprite Opaque, Sprite Soft, Sprite SlicedOpaque, Sprite Sliced, Sprite Spark) sprites,
        Dictionary<string, Material> materials
    )
    {
        if (kind.Blend is not (SKBlendMode.Src or SKBlendMode.SrcOver or SKBlendMode.Plus))
            return null;
        Material? material = null;
        if (kind.Material is { } name && !materials.TryGetValue(name, out material))
            return null;
        if (kind.Copies)
            return
                kind
                == new PictureKind
                {
                    Blend = kind.Blend,
                    Smaller = true,
                    Copies = true,
                }
                ? new Node("copies").Sized(Side, Side).Has(new Copies(sprites.Spark, kind.Blend))
                : null;
        bool opaque = kind.Blend == SKBlendMode.Src;
        var sprite = kind.Sliced
            ? (opaque ? sprites.SlicedOpaque : sprites.Sliced)
            : (opaque ? sprites.Opaque : sprites.Soft);
        return Pictured(
                sprite,
                picture =>
                {
                    picture.Glows = kind.Blend == SKBlendMode.Plus;
                    picture.Color = kind.Tinted ? new Color(1, 0.8f, 0.5f, 1) : Color.White;
                    picture.Material = material;
                    picture.Detail = kind.Smaller ? 3 : 1;
                    if (kind.Swept)
                        (picture.FillKind, picture.Fill) = (FillKind.Radial, 0.4f);
                }
            )
            .Faded(kind.Faded ? 0.5f : 1)
            .Turned(kind.Turned ? 30 : 0);
    }

    /// <summary>Two copies of a sprite, drawn as a burst's particles are.</summary>
    sealed class Copies(Sprite sprite, SKBlendMode blend) : Graphic
    {
        const float Detail = 3;

        protected internal override void Prepare(float pixelsPerUnit) => sprite.Prepare(Detail * pixelsPerUnit);

        protected internal override void Draw(Painter painter, Vector2 size) =>
            painter.DrawCopies(
                sprite,
                Detail,
                [
                    new SpriteCopy(size / 2, Side / 2, 30, Color.White),
                    new SpriteCopy(size / 3, Side / 3, 0, Color.White),
                ],
                blend
            );
    }

    static Node Pictured(Sprite sprite, Action<Picture> adjust)
    {
        var picture = new Picture { Sprite = sprite };
        adjust(picture);
        return new Node(sprite.Name).Sized(Side, Side).Has(picture);
    }

    static Sprite Sliced(string name, XElement shape) =>
        new(name, new Vector2(Side), new Insets(Side / 4, Side / 4), new Drawing(() => Document(shape)));

    static XElement Square() =>
        new(Svg + "rect", new XAttribute("width", Side), new XAttribute("height", Side), Fill("#c84"));

    static XElement SoftShape() =>
        new(
            Svg + "rect",
            new XAttribute("width", Side),
            new XAttribute("height", Side),
            new XAttribute("rx", Side / 4),
            Fill("#8a6")
        );

    static XElement Document(XElement shape) =>
        new(
            Svg + "svg",
            new XAttribute("width", Side),
            new XAttribute("height", Side),
            new XAttribute("viewBox", $"0 0 {Side} {Side}"),
            shape
        );

    static XAttribute Fill(string color) => new("fill", color);
}
