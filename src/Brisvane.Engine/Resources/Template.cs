namespace Brisvane.Engine;

/// <summary>
/// Registers a static layout function as the template at a resource path. A path that ends in "*" stands for a family:
/// the function is given the rest of the name, and answers with nothing when it has no such template.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>A recipe for a subtree.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new subtree, named after the template, and puts it under a parent.</summary>
    public Node Copy(Node? parent = null)
    {
        var node = build();
        node.Name = Name;
        node.SetParent(parent);
        return node;
    }
}

/// <summary>A set of pictures, looked up by name.</summary>
public sealed class Atlas(string path, Func<string?, Sprite?> find)
{
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    public Sprite? GetSprite(string? name) => find(name);
}
