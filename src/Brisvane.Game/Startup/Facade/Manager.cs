/*
 * Gives components cached access to the facade and managers, and lets views subscribe to messages.
 * A view passes itself and its names to RegisterMessage; the controller then calls its OnMessage
 * for those names that have no command, until RemoveMessage takes them away.
 */
namespace Brisvane.Game;

/// <summary>A component with the facade and its managers at hand.</summary>
public class Base : Component
{
    protected AppFacade facade => field ??= AppFacade.Instance;
    /// <summary>
    /// A null is not kept by ??=, so the lookup is repeated until the manager is registered; from
    /// then on the same reference is returned.
    /// </summary>
    protected ResourceManager? ResManager => field ??= facade.GetManager<ResourceManager>(ManagerName.Resource);
    protected Manager? ThreadManager => field ??= facade.GetManager<Manager>(ManagerName.Thread);

    protected static void RegisterMessage(IView view, List<string>? messages)
    {
        // A null or empty list leaves the controller untouched.
        if (messages is { Count: > 0 })
            Controller.Instance.RegisterViewCommand(view, [.. messages]);
    }

    protected static void RemoveMessage(IView view, List<string>? messages)
    {
        if (messages is { Count: > 0 })
            Controller.Instance.RemoveViewCommand(view, [.. messages]);
    }
}

public class Manager : Base;

public class View : Base, IView
{
    public virtual void OnMessage(IMessage message) { }
}

/// <summary>
/// Keys of the manager registry: adding and looking up must use the same one.
/// </summary>
public static class ManagerName
{
    public const string Game = "GameManager";
    public const string Resource = "ResourceManager";
    public const string Thread = "ThreadManager";
    public const string Audio = "AudioManager";
    public const string Advert = "AdManager";
    public const string Store = "StoreManager";
    public const string Event = "EventManager";
    public const string View = "ViewManager";
    public const string Pool = "PoolManager";
    public const string ObjectPool = "ObjectPoolManager";
    public const string Network = "NetworkManager";
    public const string Http = "HttpManager";
    public const string Timer = "TimerManager";
    public const string PopUp = "PopUpManager";
    public const string Bundle = "BundleManager";
    public const string Message = "MessageManager";
    public const string LocalData = "LocalDataManager";
}
