using System.Diagnostics;
using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>
/// Draws every kind of drawing that screens use once, out of sight, so that the graphics driver compiles its programs
/// before a screen needs them: on a first start, each new kind would otherwise cost its frame tens of milliseconds.
/// A kind is what the driver compiles anew for: a blend, a tint, a fade, a material, sampling with or without smaller
/// sizes, a turned picture, outlined text, a rounded clip, a fading layer; and for a picture, the shape of its pixels
/// and whether it lands on whole ones.
/// </summary>
public sealed class DrawingRehearsal
{
    const float Side = 48;

    // The pixels of a picture whose side is to be a power of two, and of one too large to have smaller sizes.
    const int PowerSide = 64;
    const int LevelledSide = RasterCache.LargestWithSmallerSizes + 6;

    // How much finer than drawn a picture drawn shrunk is rasterised.
    const float Shrink = 3;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Where the kinds of pictures that the screens draw are listed, one a line, the first seen first.</summary>
    public const string KindsPath = "property/picture-kinds";

    readonly List<PictureKind> kinds;
    readonly Dictionary<string, Material> materials;
    Task<List<(Node Act, PictureKind? Kind)>>? acts;
    int next;

    /// <param name="kinds">The kinds of pictures to draw.</param>
    /// <param name="materials">The shaders that pictures may be drawn with, by name.</param>
    public DrawingRehearsal(IEnumerable<PictureKind> kinds, IEnumerable<Material> materials)
    {
        this.kinds = [.. kinds];
        this.materials = materials.DistinctBy(material => material.Name).ToDictionary(material => material.Name);
        // The first SVG that a process reads costs it tens of milliseconds, and the game's own pictures come recorded.
        Sprite.FromSvg("first", Document(new Vector2(Side), Square(new Vector2(Side)))).Drawing.Load().Dispose();
        // The first shading of a picture in a process costs it milliseconds that the drawing thread need not pay.
        if (this.materials.Values.FirstOrDefault(material => material.HasShader) is { } shaded)
            Shade(shaded.Copy());
    }

    /// <summary>The kinds listed in the resources; none if the list is missing.</summary>
    /// <exception cref="FormatException">A line is no kind.</exception>
    public static IEnumerable<PictureKind> ListedKinds(ResourceLibrary resources) =>
        (resources.Text(KindsPath) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(PictureKind.Parse);

    /// <summary>How many acts there are, once <see cref="Prepare"/> has made them.</summary>
    public int Count => acts is { IsCompletedSuccessfully: true } made ? made.Result.Count : 0;

    public bool IsOver => acts is { IsCompletedSuccessfully: true } made && next >= made.Result.Count;

    /// <summary>
    /// Starts making the acts and their pictures on workers, at the renderer's density, for the driver's programs hang
    /// on the pixels that a picture has and lands on. <see cref="Perform"/> makes them at once if this has not.
    /// </summary>
    public void Prepare(Renderer renderer)
    {
        if (acts is not null)
            return;
        float density = renderer.Density;
        acts = Task.Run(() =>
        {
            List<(Node Act, PictureKind? Kind)> made = [.. Acts(density)];
            foreach (var (act, _) in made)
                renderer.PrepareAlone(act);
            return made;
        });
    }

    /// <summary>
    /// Draws the next acts until the time is spent, at least one, and sends them to the driver. A kind of picture that
    /// the renderer has drawn already is passed over: its program is compiled. Whatever draws the frame next has to
    /// cover the canvas, as a frame's clearing does. While the acts are still being made, it draws nothing.
    /// </summary>
    public void Perform(Renderer renderer, SKCanvas canvas, TimeSpan time)
    {
        if (acts is null)
        {
            Prepare(renderer);
            acts!.Wait();
        }
        if (!acts.IsCompletedSuccessfully || IsOver)
            return;
        var made = acts.Result;
        long began = Stopwatch.GetTimestamp();
        do
        {
            var (act, kind) = made[next++];
            if (kind is { } drawn && renderer.PictureKinds.Contains(drawn))
                continue;
            renderer.DrawAlone(canvas, act);
            // Sent now: a clearing of the whole canvas would otherwise drop them unseen by the driver.
            (canvas.Context as GRContext)?.Flush();
            if (Stopwatch.GetElapsedTime(began) >= time)
                return;
        } while (!IsOver);
    }

    /// <summary>
    /// Draws every act of one share of them, each sent to the driver and waited for, as on a card beside the window's
    /// that only rehearses: the programs that the driver compiles there, it keeps for the window's card to find. Each
    /// share wants a renderer and a thread of its own; the shares together are every act.
    /// </summary>
    /// <param name="share">Which share, from 0.</param>
    /// <param name="stop">Ends the share after the act under way.</param>
    /// <returns>How long each act took, in order; fewer when stopped.</returns>
    public TimeSpan[] PerformShare(
        Renderer renderer,
        SKCanvas canvas,
        int share,
        int shares,
        CancellationToken stop = default
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegative(share);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(share, shares);
        lock (kinds)
            Prepare(renderer);
        var made = acts!.Result;
        List<TimeSpan> times = [];
        for (int i = share; i < made.Count && !stop.IsCancellationRequested; i += shares)
        {
            long began = Stopwatch.GetTimestamp();
            renderer.DrawAlone(canvas, made[i].Act);
            (canvas.Context as GRContext)?.Flush(submit: true, synchronous: true);
            times.Add(Stopwatch.GetElapsedTime(began));
        }
        return [.. times];
    }

    static void Shade(Material material)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Side, (int)Side));
        using var picture = SKShader.CreateColor(SKColors.White);
        using var shaded = material.Shade(picture, new SKSize(Side, Side), 0);
        using var paint = new SKPaint { Shader = shaded };
        surface.Canvas.DrawRect(0, 0, Side, Side, paint);
    }

    IEnumerable<(Node, PictureKind?)> Acts(float density)
    {
        var shapes = new Shapes(density);
        foreach (var kind in kinds)
            if (Act(kind, shapes, materials) is { } act)
                yield return (act, kind);

        foreach (var other in Others(shapes.Of(opaque: true), shapes.Of(opaque: false)))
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

    /// <summary>
    /// A picture drawn as one of the kind would be; none for a blend that no picture chooses, or a kind that cannot
    /// be, as a turned picture on whole pixels.
    /// </summary>
    static Node? Act(PictureKind kind, Shapes shapes, Dictionary<string, Material> materials)
    {
        if (kind.Blend is not (SKBlendMode.Src or SKBlendMode.SrcOver or SKBlendMode.Plus))
            return null;
        Material? material = null;
        if (kind.Material is { } name && !materials.TryGetValue(name, out material))
            return null;
        bool plain = !kind.Tinted && material is null && !kind.Swept;
        if (kind.Aligned && (!plain || kind.Turned || kind.Smaller || kind.Sliced || kind.Copies))
            return null;
        // A sliced picture is drawn from its pixels in memory, which the card takes without smaller sizes.
        if (kind.OneLevel ? kind.Smaller || kind.Copies : kind.Sliced)
            return null;
        float fineness = kind.Smaller ? Shrink : 1;
        // Rasterised finer than drawn, a picture drawn shrunk keeps a side that is a power of two.
        float Pixels(bool power) =>
            kind.Smaller ? (power ? 2 * PowerSide : Side * Shrink)
            : power ? PowerSide
            : Side;
        var pixels = new Vector2(
            kind.OneLevel && !kind.Sliced
                ? (kind.PowerWide ? 2 * RasterCache.LargestWithSmallerSizes : LevelledSide)
                : Pixels(kind.PowerWide),
            Pixels(kind.PowerTall)
        );
        if (kind.Copies)
            return
                kind
                == new PictureKind
                {
                    Blend = kind.Blend,
                    Smaller = true,
                    Copies = true,
                }.From(new SKSizeI((int)pixels.X, (int)pixels.Y), levels: true)
                ? new Node("copies")
                    .Sized(Side, Side)
                    .Has(new Copies(shapes.Of(opaque: false, pixels, Shrink), kind.Blend))
                : null;
        bool opaque = kind.Blend == SKBlendMode.Src;
        var sprite = shapes.Of(opaque, pixels, fineness, kind.Sliced);
        // Drawn at its own pixels, or shrunk; off whole pixels unless the kind is on them. A shader is compiled with a
        // step that places the picture, unless the picture fills its area at its own size, as few on screens do.
        float stretch = material is not null || kind.Swept ? 0.9f : 1;
        var drawn = pixels / fineness / shapes.Density * stretch;
        float nudge = kind.Aligned ? 0 : 0.375f / shapes.Density;
        return Pictured(
                sprite,
                picture =>
                {
                    picture.Glows = kind.Blend == SKBlendMode.Plus;
                    picture.Color = kind.Tinted ? new Color(1, 0.8f, 0.5f, 1) : Color.White;
                    picture.Material = material;
                    picture.Detail = fineness / stretch;
                    if (kind.Swept)
                        (picture.FillKind, picture.Fill) = (FillKind.Radial, 0.4f);
                }
            )
            .Sized(drawn.X, drawn.Y)
            .At(nudge, nudge)
            .Faded(kind.Faded ? 0.5f : 1)
            .Turned(kind.Turned ? 30 : 0);
    }

    /// <summary>Two copies of a sprite, drawn as a burst's particles are.</summary>
    sealed class Copies(Sprite sprite, SKBlendMode blend) : Graphic
    {
        protected internal override void Prepare(float pixelsPerUnit) => sprite.Prepare(Shrink * pixelsPerUnit);

        protected internal override void Draw(Painter painter, Vector2 size) =>
            painter.DrawCopies(
                sprite,
                Shrink,
                [
                    new SpriteCopy(size / 2, Side / 2, 30, Color.White),
                    new SpriteCopy(size / 3, Side / 3, 0, Color.White),
                ],
                blend
            );
    }

    /// <summary>
    /// The rehearsal's sprites, made to be rasterised at given pixels at the renderer's density: the shape of its
    /// pixels is part of a kind. Each shape is one sprite, so that its pixels are made once.
    /// </summary>
    sealed class Shapes(float density)
    {
        readonly Dictionary<(bool Opaque, Vector2 Pixels, float Fineness, bool Sliced), Sprite> made = [];

        public float Density => density;

        /// <param name="pixels">Its pixels, when rasterised at the density and the fineness.</param>
        public Sprite Of(bool opaque, Vector2? pixels = null, float fineness = 1, bool sliced = false)
        {
            var key = (opaque, Pixels: pixels ?? new Vector2(Side), fineness, sliced);
            if (made.TryGetValue(key, out var sprite))
                return sprite;
            // The scale that the raster cache rasterises at, so that the pixels come out as asked.
            var size = key.Pixels / RasterCache.ScaleFor(density * fineness);
            var shape = opaque ? Square(size) : SoftShape(size);
            string name = $"{(opaque ? "opaque" : "soft")} {key.Pixels.X}x{key.Pixels.Y}{(sliced ? " sliced" : "")}";
            sprite = sliced
                ? new Sprite(name, size, new Insets(size.X / 4, size.Y / 4), new Drawing(() => Document(size, shape)))
                : Sprite.FromSvg(name, Document(size, shape));
            made[key] = sprite;
            return sprite;
        }
    }

    static Node Pictured(Sprite sprite, Action<Picture> adjust)
    {
        var picture = new Picture { Sprite = sprite };
        adjust(picture);
        return new Node(sprite.Name).Sized(Side, Side).Has(picture);
    }

    static XElement Square(Vector2 size) =>
        new(Svg + "rect", new XAttribute("width", size.X), new XAttribute("height", size.Y), Fill("#c84"));

    // Rounded, yet reaching every edge, so that its pixels are not trimmed.
    static XElement SoftShape(Vector2 size) =>
        new(
            Svg + "rect",
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            new XAttribute("rx", Math.Min(size.X, size.Y) / 4),
            Fill("#8a6")
        );

    static XElement Document(Vector2 size, XElement shape) =>
        new(
            Svg + "svg",
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            new XAttribute("viewBox", $"0 0 {size.X} {size.Y}"),
            shape
        );

    static XAttribute Fill(string color) => new("fill", color);
}
