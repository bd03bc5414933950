namespace Brisvane.Game.Framework.Pool;

public interface IObjectPool
{
    void Release(PooledClassObject obj);
}

public class PooledClassObject
{
    /// <summary>The pool's request number when this was handed out; 0 while pooled.</summary>
    public uint usingSeq;

    /// <summary>None while pooled, and for an object that was made directly.</summary>
    public IObjectPool? holder;

    public virtual void OnUse() { }

    public virtual void OnRelease() { }

    public void Release()
    {
        if (holder is not { } pool)
            return;
        OnRelease();
        pool.Release(this);
    }
}

public abstract class ClassObjPoolBase : IObjectPool
{
    protected readonly List<object> _pool = new(128);
    protected uint reqSeq;

    public int Capacity
    {
        get => _pool.Capacity;
        set => _pool.Capacity = value;
    }

    public abstract void Release(PooledClassObject obj);
}

/// <summary>The one pool of a class. Last in, first out, so that the object still warm in the cache is reused.</summary>
public sealed class ClassObjPool<T> : ClassObjPoolBase
    where T : PooledClassObject, new()
{
    static ClassObjPool<T> _instance => ClassWide<ClassObjPool<T>>.Value;

    public static uint NewSeq() => ++_instance.reqSeq;

    public static T Get()
    {
        var pool = _instance;
        var item = (T?)pool._pool.TakeLastOrDefault() ?? new T();
        item.usingSeq = ++pool.reqSeq;
        item.holder = pool;
        item.OnUse();
        return item;
    }

    public override void Release(PooledClassObject obj)
    {
        if (obj is not T)
            return;
        obj.holder = null;
        obj.usingSeq = 0;
        _pool.Add(obj);
    }
}

static class FreeList
{
    public static T? TakeLastOrDefault<T>(this List<T> items)
        where T : class
    {
        if (items is not [.., var last])
            return null;
        items.RemoveAt(items.Count - 1);
        return last;
    }
}
