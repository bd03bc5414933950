using System.Reflection;
using Brisvane.Game.Framework.Pool;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <summary>Anything that can be packed. Each concrete class declares a constant <c>CLASS_ID</c> of its own.</summary>
public abstract class ProtocolObject
{
    public virtual PkgError Construct() => PkgError.NoError;

    public virtual PkgError Pack(WriteBuf destBuf) => PkgError.NoError;

    public virtual PkgError Unpack(ReadBuf srcBuf) => PkgError.NoError;

    public virtual void OnUse() { }

    public virtual void OnRelease() { }

    public abstract int GetClassID();

    public virtual long GetTransBytesLen() => 0;

    /// <param name="usedSize">Set only on success.</param>
    public PkgError Pack(byte[]? buffer, int size, ref int usedSize)
    {
        if (!Holds(buffer, size))
            return PkgError.ERR_InvalidBufferParameter;
        var writer = ClassObjPool<WriteBuf>.Get();
        writer.Set(buffer, size);
        var error = Pack(writer);
        if (error == PkgError.NoError)
            usedSize = writer.UsedSize;
        writer.Release();
        return error;
    }

    /// <param name="usedSize">How far the reading got, whatever its result.</param>
    public PkgError Unpack(byte[]? buffer, int size, ref int usedSize)
    {
        if (!Holds(buffer, size))
            return PkgError.ERR_InvalidBufferParameter;
        var reader = ClassObjPool<ReadBuf>.Get();
        reader.Set(buffer, size);
        var error = Unpack(reader);
        usedSize = reader.UsedSize;
        reader.Release();
        return error;
    }

    /// <summary>Gives this back to its pool. The caller must not use or release it again.</summary>
    public void Release()
    {
        OnRelease();
        ProtocolObjectPool.Release(this);
    }

    static bool Holds(byte[]? buffer, int size) => buffer is { Length: > 0 } && size >= 0 && size <= buffer.Length;
}

/// <summary>The free list of one packet class, and the registry of all of them by class id.</summary>
public sealed class ProtocolObjectPool(int classID, Type classType)
{
    static readonly Lazy<(int Id, Type Class)[]> PacketClasses = new(() =>
        [
            .. from type in ReflectionUtil.FindTypesWithBase<ProtocolObject>()
            let id = type.GetField("CLASS_ID", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            where !type.IsAbstract && id is not null
            select ((int)id.GetValue(null)!, type),
        ]
    );

    public readonly int classID = classID;
    public readonly Type classType = classType;

    readonly List<ProtocolObject> _unusedObjs = new(128);

    /// <summary>The registry's length, empty slots included.</summary>
    public static int PoolCount => _poolList.Count;

    static List<ProtocolObjectPool?> _poolList
    {
        get
        {
            Init();
            return ClassWide<Registry>.Value.Pools;
        }
    }

    public static void Init()
    {
        var registry = ClassWide<Registry>.Value;
        if (registry.Pools.Count == 0)
            foreach (var (id, type) in PacketClasses.Value)
                registry.Add(new ProtocolObjectPool(id, type));
    }

    public static void AddPool(ProtocolObjectPool pool)
    {
        Init();
        ClassWide<Registry>.Value.Add(pool);
    }

    public static ProtocolObjectPool? GetPool(int index) => _poolList[index];

    /// <summary>The object released last, or a new one, which skips <see cref="ProtocolObject.OnUse"/>.</summary>
    public static ProtocolObject Get(int classID)
    {
        var pool = PoolOf(classID);
        if (pool._unusedObjs.TakeLastOrDefault() is not { } reused)
            return (ProtocolObject)ReflectionUtil.CreateInstance(pool.classType);
        reused.OnUse();
        return reused;
    }

    public static void Release(ProtocolObject obj) => PoolOf(obj.GetClassID())._unusedObjs.Add(obj);

    /// <param name="reserve">How many objects each free list keeps.</param>
    public static void Clear(int reserve = 0)
    {
        foreach (var pool in _poolList)
            if (pool?._unusedObjs is { } free && free.Count > reserve)
                free.RemoveRange(reserve, free.Count - reserve);
    }

    static ProtocolObjectPool PoolOf(int classID) =>
        GetPool(classID) ?? throw new ArgumentOutOfRangeException(nameof(classID), "No packet class has this id.");

    sealed class Registry
    {
        public readonly List<ProtocolObjectPool?> Pools = new(1024);

        public void Add(ProtocolObjectPool pool)
        {
            while (Pools.Count <= pool.classID)
                Pools.Add(null);
            Pools[pool.classID] = pool;
        }
    }
}
