using System.Reflection;

namespace Brisvane.Game;

/// <summary>Says whether a singleton that the scene lacks is made on first use. Without the attribute it is.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoSingletonAttribute(bool autoCreate) : Attribute
{
    public readonly bool autoCreate = autoCreate;
}

/// <summary>A component of which there is one: found in the scene, or made on first use.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>, new()
{
    const string RootName = "Singletons";

    /// <summary>The one instance. It is null after <see cref="DestroyInstance"/>, and for a class that is not made on demand.</summary>
    public static T Instance => (Held._instance ?? FindOrCreate())!;

    static Slot Held => App.Shared<Slot>();

    public static void CreateInstance() => _ = Instance;

    public static bool HasInstance() => Held._instance is not null;

    public static void DestroyInstance()
    {
        Held._instance?.Node.Destroy();
        (Held._destroyed, Held._instance) = (true, null);
    }

    public abstract void Dispose();

    protected abstract void Init();

    protected override void OnWake()
    {
        if (Held._instance is { } first && first.Node != Node)
        {
            Node.Destroy();
            return;
        }
        Held._instance ??= (T)this;
        Init();
    }

    protected override void OnDestroy()
    {
        Dispose();
        if (Held._instance?.Node == Node)
            Held._instance = null;
    }

    static T? FindOrCreate()
    {
        if (Held._destroyed)
            return null;
        if (App.Root.All<T>().FirstOrDefault() is { } found)
            return Held._instance = found;
        if (typeof(T).GetCustomAttribute<AutoSingletonAttribute>() is { autoCreate: false })
            return null;

        var node = new Node(typeof(T).Name);
        node.SetParent(App.Root.Find(RootName) ?? new Node(RootName).Also(root => root.SetParent(App.Root)));
        return node.Add<T>();
    }

    sealed class Slot
    {
        public T? _instance;
        public bool _destroyed;
    }
}
