using System.Runtime.InteropServices;

namespace Brisvane.Engine;

/// <summary>A named rectangle in the scene tree. Children are drawn over their parent, in sibling order.</summary>
public sealed partial class Node(string name)
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool shown = true;
    int? sortingOrder;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch; see <see cref="Visible"/> for the outcome.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            if (shown == value)
                return;
            shown = value;
            InvalidateLayout();
            RefreshVisibility();
        }
    }

    /// <summary>In the scene, and shown together with all its ancestors.</summary>
    public bool Visible { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the opacity of everything from here down.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Promises that the node hides its earlier siblings entirely, so that they need not be drawn.</summary>
    public bool Eclipses { get; set; }

    /// <summary>Takes pointer input on its rectangle even without a component that wants it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Nothing from here down takes pointer input.</summary>
    public bool PassesInput { get; set; }

    /// <summary>Drawn over its siblings and outside its parent's mask, though still inside any further up.</summary>
    public bool IgnoresMask { get; set; }

    /// <summary>Time goes on from here down while <see cref="App.Paused"/> is set.</summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>When set, this subtree leaves sibling order and its ancestors' clips: higher is in front, the rest is 0.</summary>
    public int? SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (Visible && value is not null)
                App.Current.Layers.Enlist(this);
        }
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null or { isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    internal bool ObeysPause => !RunsWhilePaused && (Parent?.ObeysPause ?? true);
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    bool isRoot;

    /// <summary>The descendant at a "/" path, hidden or not.</summary>
    /// <exception cref="KeyNotFoundException">There is none.</exception>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"{Path} has no node \"{path}\".");

    public Node this[int childIndex] => children[childIndex];

    /// <summary>The descendant at a "/" path, hidden or not; the first of a name wins.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var segment in path.AsSpan().Split('/'))
            node = node?.Child(path.AsSpan()[segment]);
        return node;
    }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the parent's last child. Its anchored position, scale and rotation stay as they are.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Path} cannot be put inside itself.", nameof(parent));
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?.children.Add(this);
        Resized();
        RefreshVisibility();
    }

    /// <summary>Whether this is the given node or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and everything beneath it, in drawing order.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        InvalidateLayout();
        component.Refresh();
        return component;
    }

    /// <exception cref="KeyNotFoundException">The node has no such component.</exception>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The component of the descendant at a path.</summary>
    public T Get<T>(string path)
        where T : class => this[path].Get<T>();

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T wanted)
                return wanted;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>() ?? Add<T>();

    /// <summary>Every such component from here down, on hidden nodes too.</summary>
    public IEnumerable<T> All<T>() => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>
    /// A deep copy. References between the copied nodes and components point into the copy; signals, events and
    /// running tweens are left behind.
    /// </summary>
    public Node Copy(Node? parent = null)
    {
        var copy = NodeCopier.Copy(this);
        copy.SetParent(parent);
        return copy;
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshVisibility();
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
            child.Destroy();
        SetParent(null);
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(App app) =>
        new("")
        {
            isRoot = true,
            Visible = true,
            Size = app.ScreenSize,
        };

    internal void Forget(Component component) => components.Remove(component);

    /// <summary>The same rectangle and switches, without components, children or a parent.</summary>
    internal Node BlankCopy() =>
        new(Name)
        {
            shown = shown,
            sortingOrder = sortingOrder,
            Opacity = Opacity,
            Eclipses = Eclipses,
            BlocksInput = BlocksInput,
            PassesInput = PassesInput,
            IgnoresMask = IgnoresMask,
            RunsWhilePaused = RunsWhilePaused,
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            sizeDelta = sizeDelta,
            Pivot = Pivot,
            Position = Position,
            Scale = Scale,
            Rotation = Rotation,
            IgnoresLayout = IgnoresLayout,
        };

    Node? Child(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
            if (childName.SequenceEqual(child.Name))
                return child;
        return null;
    }

    // The whole subtree changes before any hook runs, so a hook finds its children already visible.
    void RefreshVisibility()
    {
        if (Visible == ShouldBeVisible)
            return;
        List<Component> affected = [];
        SpreadVisibility(affected);
        if (!Visible)
            App.Current.Steps.Stop(0, static (routine, _) => routine.TimedCall is null && !routine.Owner.Node.Visible);
        foreach (var component in affected)
            component.Refresh();
    }

    bool ShouldBeVisible => shown && !IsDestroyed && (isRoot || Parent is { Visible: true });

    void SpreadVisibility(List<Component> affected)
    {
        if (Visible == ShouldBeVisible)
            return;
        Visible = !Visible;
        if (Visible && sortingOrder is not null)
            App.Current.Layers.Enlist(this);
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadVisibility(affected);
    }
}
