using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>
/// The built-in resources, by path without extension and regardless of case. "A/name" also finds a file in any folder
/// beneath "A", so folders are free to group files. It holds nothing that a game can change, so boots share it.
/// </summary>
public sealed partial class ResourceLibrary
{
    const string MotifFolder = "motifs";

    readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> folders = new(StringComparer.OrdinalIgnoreCase);
    readonly ConcurrentDictionary<(string File, Type Kind), object> loaded = new();
    readonly Lazy<Dictionary<string, MethodInfo>> layouts;
    readonly Motifs motifs;

    /// <param name="code">The assemblies whose <see cref="TemplateAttribute"/> functions are templates.</param>
    public ResourceLibrary(string folder, params Assembly[] code)
    {
        Folder = folder;
        string[] found = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        Paths =
        [
            .. found
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                .Where(path => !path.EndsWith(RecordingExtension))
                .Order(StringComparer.Ordinal),
        ];
        foreach (string path in Paths.OrderBy(path => path.Count('/')))
            Index(path);
        motifs = new Motifs(Paths.Where(IsMotif).Select(path => Path.Combine(folder, path)));
        layouts = new(() => FindLayouts(code));
    }

    public string Folder { get; }

    /// <summary>Every file, with its extension, relative to <see cref="Folder"/>.</summary>
    public IReadOnlyList<string> Paths { get; }

    public Sprite? Sprite(string path) => Load(path, ".svg", ReadSprite);

    public Rig? Rig(string path) => Load(path, ".svg", ReadRig);

    /// <summary>A picture's SVG together with the motifs that it draws, read afresh.</summary>
    public XElement? Markup(string path) =>
        files.TryGetValue(path + ".svg", out string? file) ? motifs.Complete(AtRest(XElement.Load(file))) : null;

    public AudioClip? Clip(string path) => Load(path, ".wav", AudioClip.FromFile);

    public string? Text(string path) => Load(path, ".txt", file => File.ReadAllText(file).TrimEnd());

    public Atlas? Atlas(string path) =>
        folders.Contains(path) ? new Atlas(path, name => Sprite($"{path}/{name}")) : null;

    /// <summary>A new material with its properties at 0.</summary>
    public Material? Material(string path) =>
        Load(path, ".sksl", Compile) is { } effect ? new Material(NameOf(files[path + ".sksl"]), effect) : null;

    /// <summary>Every material, each new.</summary>
    public IEnumerable<Material> Materials() =>
        Paths.Where(path => path.EndsWith(".sksl")).Select(path => Material(path[..^".sksl".Length])!);

    public Template? Template(string path) => Template(path, matchCase: false);

    /// <summary>
    /// Finds every template in the code now, rather than when the first is asked for; a worker can so spare the frame
    /// that opens the first screen.
    /// </summary>
    public void FindTemplates() => _ = layouts.Value;

    /// <param name="matchCase">Set to find only a template registered under this very spelling.</param>
    public Template? Template(string path, bool matchCase)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        if (layouts.Value.TryGetValue(path, out var layout) && (!matchCase || IsRegisteredAs(layout, path)))
            return new Template(name, layout.CreateDelegate<Func<Node>>());
        var casing = matchCase ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        foreach (var (pattern, family) in layouts.Value)
        {
            if (!pattern.EndsWith('*') || !path.StartsWith(pattern[..^1], casing))
                continue;
            var build = family.CreateDelegate<Func<string, Node?>>();
            string member = path[(pattern.Length - 1)..];
            if (build(member) is not null)
                return new Template(name, () => build(member)!);
        }
        return null;
    }

    static bool IsRegisteredAs(MethodInfo layout, string path) =>
        layout.GetCustomAttributes<TemplateAttribute>().Any(template => template.Path == path);

    static bool IsMotif(string path) => path.StartsWith(MotifFolder + "/");

    static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    static SKRuntimeEffect Compile(string file) =>
        SKRuntimeEffect.CreateShader(File.ReadAllText(file), out string errors)
        ?? throw new InvalidDataException($"{NameOf(file)}: {errors}");

    static Dictionary<string, MethodInfo> FindLayouts(Assembly[] code) =>
        (
            from type in code.SelectMany(assembly => assembly.GetTypes())
            from method in type.GetMethods(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            where method.ReturnType == typeof(Node)
            from template in method.GetCustomAttributes<TemplateAttribute>()
            select (template.Path, method)
        ).ToDictionary(StringComparer.OrdinalIgnoreCase);

    void Index(string path)
    {
        string file = Path.Combine(Folder, path);
        files[path] = file;
        for (int slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
        {
            folders.Add(path[..slash]);
            files.TryAdd($"{path[..slash]}/{Path.GetFileName(path)}", file);
        }
    }

    T? Load<T>(string path, string extension, Func<string, T> read)
        where T : class =>
        files.TryGetValue(path + extension, out string? file)
            ? (T)loaded.GetOrAdd((file, typeof(T)), key => read(key.File))
            : null;

    Rig ReadRig(string file) => new(NameOf(file), XElement.Load(file), motifs, part => RecordingOf(file, Folder, part));

    Sprite ReadSprite(string file)
    {
        var head = SvgFile.ReadHead(file);
        Insets? slices = SvgFile.Numbers(head, "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : null;
        return new Sprite(
            NameOf(file),
            SvgFile.SizeOf(head),
            slices,
            new Drawing(() => motifs.Complete(AtRest(XElement.Load(file))), RecordingOf(file, Folder))
        );
    }

    // A figure that is read as a picture lacks the parts that only its motions bring in.
    static XElement AtRest(XElement svg)
    {
        svg.Elements().Where(part => (float?)part.Attribute("data-opacity") == 0).Remove();
        return svg;
    }
}
