/*
 * Hands out nodes by pool name, reusing the longest-waiting recycled one and otherwise copying the
 * template registered with SetPrefab. RecycleObj hides a node and queues it again.
 */
namespace Brisvane.Game;

/// <summary>Recycled nodes by name, first in, first out. They come back still hidden.</summary>
public sealed class ObjectPool : SingletonComponent<ObjectPool>
{
    public Dictionary<string, List<Node>> ObjPool { get; } = [];
    public Dictionary<string, Node> PrefabDict { get; } = [];

    /// <summary>
    /// The first template registered under a name stays; later ones are ignored.
    /// </summary>
    public void SetPrefab(string objName, Node obj) => PrefabDict.TryAdd(objName, obj);

    public Node? GetObject(string poolName, Node? parent = null)
    {
        if (ObjPool.GetValueOrDefault(poolName) is [var oldest, ..] recycled)
        {
            recycled.RemoveAt(0);
            oldest.SetParent(parent ?? Node);
            return oldest;
        }
        if (PrefabDict.TryGetValue(poolName, out var prefab))
            return prefab.Copy(parent ?? Node).Also(copy => copy.Name = poolName);
        Log.Error($"对象池缺少模板：{poolName}");
        return null;
    }

    public void RecycleObj(string poolName, Node obj)
    {
        ObjPool.TryAdd(poolName, []);
        ObjPool[poolName].Add(obj.Hidden());
    }

    /// <summary>
    /// Uses the node's name as its pool, which fits because GetObject names each copy after its
    /// pool.
    /// </summary>
    public void RecycleObj(Node obj, Node? parent = null)
    {
        RecycleObj(obj.Name, obj);
        obj.SetParent(parent ?? Node);
    }

    /// <summary>
    /// Destroys only the waiting nodes. The template stays, so GetObject can still make copies.
    /// </summary>
    public void DestoryPool(string poolName)
    {
        if (ObjPool.Remove(poolName, out var recycled))
            recycled.ForEach(node => node.Destroy());
    }

    protected override void Init() { }

    public override void Dispose() { }
}
