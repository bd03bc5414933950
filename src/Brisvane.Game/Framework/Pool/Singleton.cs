namespace Brisvane.Game.Framework.Pool;

/// <summary>A plain class of which there is one, made at first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            CreateInstance();
            return _instance!;
        }
    }

    static ref T? _instance => ref ClassWide<Slot>.Value.Instance;

    public static void CreateInstance()
    {
        if (_instance is not null)
            return;
        // Stored first, so that Init may itself use Instance.
        (_instance = new T()).Init();
    }

    public static void DestroyInstance()
    {
        _instance?.Dispose();
        _instance = null;
    }

    public abstract void Dispose();

    public abstract void Init();

    sealed class Slot
    {
        public T? Instance;
    }
}
