namespace Brisvane.Engine;

/// <summary>Draws an app's scene on any Skia canvas: the window's or a plain surface in memory.</summary>
public sealed partial class Renderer : IDisposable
{
    readonly App app;
    readonly Painter painter;
    Box sight;
    Node? drawing;
    bool prepared;

    public Renderer(App app)
        : this(app, new Painter()) { }

    Renderer(App app, Painter painter)
    {
        this.app = app;
        this.painter = painter;
        painter.Missed = PrepareRest;
    }

    /// <summary>
    /// A renderer for a card beside the window's, on a thread of its own: what it moves onto its card it keeps, and
    /// frees as it is disposed; nor does it free what the shared cache holds, which is the window thread's to free.
    /// </summary>
    public static Renderer BesideWindow(App app) => new(app, new Painter { KeepsUploads = true });

    /// <summary>Pixels per canvas unit.</summary>
    internal float Density => app.PixelsPerUnit;

    /// <summary>The kinds of pictures that this renderer has drawn.</summary>
    public IReadOnlyCollection<PictureKind> PictureKinds => painter.Kinds;

    /// <summary>A picture of the scene as it stands, at the app's screen size.</summary>
    public static SKImage Snapshot(App app)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)app.ScreenSize.X, (int)app.ScreenSize.Y));
        using var renderer = new Renderer(app);
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, Vector2.Zero);
        return surface.Snapshot();
    }

    /// <param name="corner">The pixel at which the top left corner of the screen area lies.</param>
    public void Draw(SKCanvas canvas, Vector2 corner)
    {
        app.Root.UpdateLayout();
        var screen = new Box(corner, corner + app.ScreenSize);
        Pass(canvas, screen, screen, static (renderer, screen) => renderer.DrawLayers(screen));
    }

    /// <summary>Draws a tree that is not in the scene, near the canvas's top left corner, at the app's density.</summary>
    internal void DrawAlone(SKCanvas canvas, Node tree)
    {
        const float Room = 256;
        tree.UpdateLayout();
        (cover, drawing) = (null, null);
        var toPixels =
            Matrix3x2.CreateScale(app.PixelsPerUnit, -app.PixelsPerUnit)
            * Matrix3x2.CreateTranslation(Room / 2, Room / 2);
        Pass(
            canvas,
            sight = new Box(Vector2.Zero, new Vector2(Room)),
            (tree, toPixels),
            static (renderer, act) => renderer.DrawTree(act.tree, act.toPixels, 1, grey: false)
        );
    }

    public void Dispose() => painter.Dispose();

    /// <summary>Draws within an area of the canvas, with no raster freed meanwhile.</summary>
    void Pass<T>(SKCanvas canvas, Box area, T state, Action<Renderer, T> draw)
    {
        painter.Canvas = canvas;
        painter.Density = app.PixelsPerUnit;
        painter.Time = (float)(app.Time % 3600);
        int depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y));
        RasterCache.BeginFrame();
        try
        {
            draw(this, state);
        }
        finally
        {
            RasterCache.EndFrame(app.ScreenSize, frees: !painter.KeepsUploads);
            canvas.RestoreToCount(depth);
        }
    }

    void DrawLayers(Box screen)
    {
        var toPixels =
            Matrix3x2.CreateScale(app.PixelsPerUnit, -app.PixelsPerUnit) * Matrix3x2.CreateTranslation(screen.Centre);
        var layers = app.Layers.InOrder(app.Root);
        (sight, cover) = (screen, null);
        for (int i = layers.Count - 1; i >= 0 && cover is null; i--)
            if (OpacityAbove(layers[i]) >= 1)
                cover = FindCover(layers[i], MatrixAbove(layers[i]));
        foreach (var layer in layers)
        {
            prepared = false;
            DrawTree(layer, MatrixAbove(layer), OpacityAbove(layer), grey: false);
        }

        Matrix3x2 MatrixAbove(Node layer) => (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity) * toPixels;

        static float OpacityAbove(Node node) => node.Parent is { } parent ? parent.Opacity * OpacityAbove(parent) : 1;
    }

    void DrawTree(Node node, Matrix3x2 parentMatrix, float opacity, bool grey)
    {
        if (cover?.Node.IsWithin(node) == false)
            return;
        opacity *= node.Opacity;
        if (opacity < 0.004f || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var matrix = node.LocalMatrix * parentMatrix;
        Mask? mask = null;
        foreach (var component in node.ComponentSpan)
        {
            if (component is Mask { Enabled: true } found)
                mask = found;
            else if (component is Control { Enabled: true } control)
            {
                grey |= control.LooksDisabled;
                matrix = Matrix3x2.CreateScale(control.PressScale, node.Rect.Centre) * matrix;
            }
        }

        if (mask is not PictureMask { ShowsPicture: false })
            DrawGraphics(node, matrix, opacity, grey);
        if (mask is null)
            DrawChildren(node, matrix, opacity, grey);
        else
            DrawMasked(mask, matrix, opacity, grey);
        DrawChildren(node, matrix, opacity, grey, unmasked: true);
    }

    void DrawGraphics(Node node, Matrix3x2 matrix, float opacity, bool grey)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component == cover)
                cover = null;
            if (
                cover is not null
                || component is not Graphic { Enabled: true } graphic
                || !node.Rect.Shrunk(-graphic.Reach).Transformed(matrix).Overlaps(sight)
            )
                continue;
            drawing = node;
            Enter(node, matrix, opacity, grey);
            Log.Guard((graphic, painter), static job => job.graphic.Draw(job.painter, job.graphic.Node.Size));
        }
    }

    void DrawChildren(Node node, Matrix3x2 matrix, float opacity, bool grey, bool unmasked = false)
    {
        foreach (var child in Uneclipsed(node))
            if (child.Shown && child.SortingOrder is null && child.IgnoresMask == unmasked)
                DrawTree(child, matrix, opacity, grey);
    }

    void DrawMasked(Mask mask, Matrix3x2 matrix, float opacity, bool grey)
    {
        var outer = sight;
        var window = mask.Window.Transformed(matrix);
        if (!window.Overlaps(outer))
            return;
        sight = new Box(Vector2.Max(outer.Min, window.Min), Vector2.Min(outer.Max, window.Max));

        int depth = painter.Canvas.Save();
        Enter(mask.Node, matrix, 1, grey: false);
        mask.Open(painter, mask.Node.Size);
        DrawChildren(mask.Node, matrix, opacity, grey);
        Enter(mask.Node, matrix, 1, grey: false);
        mask.Close(painter, mask.Node.Size);
        painter.Canvas.RestoreToCount(depth);
        sight = outer;
    }

    // Turns the node's y-up space around its pivot into Skia's: y down from the top left corner.
    void Enter(Node node, Matrix3x2 matrix, float opacity, bool grey)
    {
        var rect = node.Rect;
        var m = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * matrix;
        painter.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        painter.Opacity = Math.Min(opacity, 1);
        painter.Grey = grey;
        painter.Zoom = new Vector2(m.M11, m.M12).Length();
    }

    // One missing picture usually means a new screen, so all that is still to be drawn is rasterised side by side.
    void PrepareRest()
    {
        if (prepared || drawing is null)
            return;
        prepared = true;
        Prepare(drawing);
        for (var node = drawing; node.Parent is { } parent; node = parent)
            foreach (var later in parent.ChildSpan[(node.SiblingIndex + 1)..])
                Prepare(later);
    }

    void Prepare(Node node) => Prepare(node, app.PixelsPerUnit);

    /// <summary>Starts rasterising the pictures of a tree that <see cref="DrawAlone"/> will draw.</summary>
    internal void PrepareAlone(Node tree)
    {
        tree.UpdateLayout();
        Prepare(tree);
    }

    /// <summary>
    /// Starts rasterising in the background every picture of a tree that would be seen, each at the size that it
    /// would be drawn at. The tree need not be in the scene.
    /// </summary>
    public static void Prepare(Node node, float pixelsPerUnit)
    {
        if (!node.Shown)
            return;
        foreach (var component in node.ComponentSpan)
            if (component is Graphic { Enabled: true } graphic)
                graphic.Prepare(pixelsPerUnit);
        foreach (var child in Uneclipsed(node))
            Prepare(child, pixelsPerUnit);
    }
}
