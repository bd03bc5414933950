namespace Brisvane.Game;

/// <param name="PrefabsNumber">A tenth of this many copies are made ahead of need.</param>
public sealed record PoolPrefabs(int PrefabsNumber, Template Prefabs);

/// <summary>Hidden copies of listed templates, handed out by name, oldest first.</summary>
public sealed partial class PoolManager : SceneService<PoolManager>
{
    /// <summary>Every template in this folder is listed too, with no copies made ahead. Its names compare exactly too.</summary>
    public const string PooledFolder = "Project/Prefabs/pool/";

    public PoolPrefabs[] TotalPrefabs = [];

    readonly Dictionary<string, Queue<Node>> ObjPool = [];

    /// <returns>A shown copy under the parent, or none when no listed template has the name.</returns>
    public Node? GetObject(string name, Node parent)
    {
        Log.Info(name);
        if (ObjPool.GetValueOrDefault(name) is not { Count: > 0 })
        {
            if (Listed(name) is not { } template)
                return null;
            Stock(template);
        }
        var copy = ObjPool[name].Dequeue();
        copy.SetParent(parent);
        copy.LocalPosition = Vector2.Zero;
        copy.Scaled(1).Show();
        return copy;
    }

    public void PushObject(Node copy)
    {
        if (ObjPool.TryGetValue(copy.Name, out var queue) && !queue.Contains(copy))
            queue.Enqueue(copy);
        copy.Hidden().SetParent(Node);
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var (number, template) in TotalPrefabs)
            for (int i = 0; i < number / 10; i++)
                Stock(template);
    }

    Template? Listed(string name) =>
        TotalPrefabs.FirstOrDefault(entry => entry.Prefabs.Name == name)?.Prefabs
        ?? App.Resources.Template(PooledFolder + name, matchCase: true);

    void Stock(Template template)
    {
        ObjPool.TryAdd(template.Name, []);
        PushObject(template.Copy());
    }
}
