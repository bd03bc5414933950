namespace Brisvane.Game.Framework.Pool;

/// <summary>Copies of one node or component, first in, first out. A new copy is as shown or hidden as its source.</summary>
public abstract class ObjectPool<T>
    where T : class
{
    Queue<T>? _pool = [];
    T? _sourceObject;

    public void SetSourceObject(T source) => _sourceObject = source;

    /// <exception cref="InvalidOperationException">There is no source.</exception>
    public T Get()
    {
        if (_sourceObject is null)
            throw new InvalidOperationException("_sourceObject为空");
        if (_pool is null || !_pool.TryDequeue(out var copy))
            return MethodsExtensions.CopyObject(_sourceObject);
        OnGet(copy);
        return copy;
    }

    public void Release(T copy)
    {
        ObjectDisposedException.ThrowIf(_pool is null, this);
        _pool.Enqueue(copy);
        OnRelease(copy);
    }

    /// <summary>Destroys the waiting copies, but not the source.</summary>
    public virtual void Dispose()
    {
        _sourceObject = null;
        _pool?.ForEach(PooledCopy.Destroy);
        _pool = null;
    }

    protected abstract void OnGet(T copy);

    protected abstract void OnRelease(T copy);
}

/// <summary>An <see cref="ObjectPool{T}"/> with one source for each id.</summary>
public abstract class ObjectIDPool<T>
    where T : class
{
    readonly Dictionary<int, T> _sourceObjects = [];
    readonly Dictionary<int, Queue<T>> _pools = [];

    /// <summary>An id that has a source keeps it.</summary>
    public void SetSourceObject(int id, T source) => _sourceObjects.TryAdd(id, source);

    /// <exception cref="KeyNotFoundException">The id has no source.</exception>
    public T Get(int id)
    {
        if (!_pools.TryGetValue(id, out var waiting))
            _pools[id] = waiting = [];
        if (!waiting.TryDequeue(out var copy))
            return MethodsExtensions.CopyObject(_sourceObjects[id]);
        OnGet(copy);
        return copy;
    }

    /// <summary>A copy of an id that was never asked for is left as it is.</summary>
    public void Release(int id, T copy)
    {
        if (!_pools.TryGetValue(id, out var waiting))
            return;
        waiting.Enqueue(copy);
        OnRelease(copy);
    }

    /// <summary>Destroys the sources and the waiting copies.</summary>
    public virtual void Dispose()
    {
        _sourceObjects.Values.Concat(_pools.Values.SelectMany(waiting => waiting)).ForEach(PooledCopy.Destroy);
        _sourceObjects.Clear();
        _pools.Clear();
    }

    protected abstract void OnGet(T copy);

    protected abstract void OnRelease(T copy);
}

public class SceneObjectPool : ObjectPool<Node>
{
    public SceneObjectPool(Node source) => SetSourceObject(source);

    protected override void OnGet(Node copy) => copy.Show();

    protected override void OnRelease(Node copy) => copy.Hide();
}

public class SceneObjectPool<T> : ObjectPool<T>
    where T : Component
{
    public SceneObjectPool(Node source) => SetSourceObject(source.Get<T>());

    protected override void OnGet(T copy) => copy.Node.Show();

    protected override void OnRelease(T copy) => copy.Node.Hide();
}

public class SceneObjectIDPool : ObjectIDPool<Node>
{
    protected override void OnGet(Node copy) => copy.Show();

    protected override void OnRelease(Node copy) => copy.Hide();
}

public class SceneObjectIDPool<T> : ObjectIDPool<T>
    where T : Component
{
    protected override void OnGet(T copy) => copy.Node.Show();

    protected override void OnRelease(T copy) => copy.Node.Hide();
}

static class PooledCopy
{
    // A pooled component came with a node of its own, which would otherwise stay in the scene for good.
    public static void Destroy(object copy) =>
        MethodsExtensions.Destroy(copy is Component component ? component.Node : copy);
}
