using SkiaSharp;

namespace Brisvane.Playtest;

// What a player sees.
public sealed partial class Session
{
    /// <summary>The screens that are shown, from the back to the front, and then the overlays.</summary>
    public IEnumerable<string> ShownScreens => Tops().Where(top => top.Node.Visible).Select(top => top.Name);

    /// <summary>The texts of the toasts on screen, oldest first.</summary>
    public IEnumerable<string> Toasts =>
        Tops().Where(top => top is ("tip", { Visible: true })).Select(top => top.Node.Get<Label>("text").Text);

    /// <summary>The text of the confirmation dialog, or none while it is closed.</summary>
    public string? Alert => IsShown("alert") ? Text("alert/view/Label") : null;

    /// <exception cref="PlaytestException">There is no such node.</exception>
    public Node this[string path] =>
        Find(path) ?? throw new PlaytestException($"There is no {path}. Shown: {string.Join(", ", ShownScreens)}.");

    /// <summary>
    /// The node at a path. Where siblings share a name, as copies of a cell do, it is the last one shown; "name#2" is the
    /// third of those shown.
    /// </summary>
    public Node? Find(string path)
    {
        App.MakeCurrent();
        string[] steps = path.Split('/');
        var node = Choose(steps[0], Tops());
        foreach (string step in steps.Skip(1))
            node = node is null ? null : Choose(step, node.Children.Select(child => (child.Name, child)));
        return node;
    }

    public bool IsShown(string path) => Find(path) is { Visible: true };

    /// <summary>The rectangle that the words of a text take on screen, rather than its node.</summary>
    public static Box Words(Label label)
    {
        var rect = label.Node.Rect;
        var extent = Vector2.Min(label.TextSize, rect.Size);
        var min = rect.Min + (rect.Size - extent) * label.Align;
        return new Box(min, min + extent).Transformed(label.Node.WorldMatrix);
    }

    /// <summary>Whether the control at a path is greyed, as one that can do nothing now.</summary>
    public bool IsGreyed(string path) => this[path].Get<Control>() is { Idle: true } or { Interactable: false };

    public Session Until(string path) => Until(() => IsShown(path), path);

    /// <summary>The text of a node, or of the first shown text beneath it.</summary>
    public string Text(string path) =>
        (this[path].TryGet<Label>() ?? this[path].All<Label>().FirstOrDefault(label => label.Node.Visible))?.Text
        ?? throw new PlaytestException($"{path} has no text.");

    public T View<T>(string screen)
        where T : UI => this[screen].Get<T>();

    /// <summary>The shown nodes from a path down, or of all screens and overlays; one line each.</summary>
    public IEnumerable<string> Tree(string? path = null) =>
        path is null ? Tops().SelectMany(top => Describe(top.Node, top.Name, 0)) : Describe(this[path], path, 0);

    public Session Shot(string file)
    {
        App.MakeCurrent();
        using var image = Renderer.Snapshot(App);
        ThrowIfFailed();
        SavePng(image, file);
        return this;
    }

    internal static void SavePng(SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    static Node? Choose(string step, IEnumerable<(string Name, Node Node)> among)
    {
        if (step.Split('#') is [var name, var place] && int.TryParse(place, out int index))
            return among.Where(entry => entry.Name == name && entry.Node.Shown).ElementAtOrDefault(index).Node;
        var named = among.Where(entry => entry.Name == step).Select(entry => entry.Node).ToList();
        return named.LastOrDefault(node => node.Shown) ?? named.FirstOrDefault();
    }

    static IEnumerable<string> Describe(Node node, string name, int depth)
    {
        if (!node.Visible)
            return [];
        string text = node.TryGet<Label>() is { } label ? $" \"{label.Text.ReplaceLineEndings("\\n")}\"" : "";
        string kind = node.TryGet<Control>() switch
        {
            null => "",
            { Interactable: false } => " [disabled]",
            Toggle toggle => toggle.IsOn ? " [on]" : " [off]",
            _ => " [button]",
        };
        return node
            .Children.SelectMany(child => Describe(child, child.Name, depth + 1))
            .Prepend($"{new string(' ', depth * 2)}{name}{kind}{text}");
    }

    IEnumerable<(string Name, Node Node)> Tops()
    {
        var canvas = App.Root["MainCanvas"];
        return canvas["view"]
            .Children.Select(node =>
                (Screens.Registry.FirstOrDefault(screen => screen.Template == node.Name).Name ?? node.Name, node)
            )
            .Concat(canvas.Children.Where(node => node.Name != "view").Select(node => (node.Name, node)));
    }
}
