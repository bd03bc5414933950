/*
 * Gives the game one place to send messages and to find managers. Commands and messages are passed
 * on to the controller, while managers live by name in a registry shared through App, not in the
 * facade object. A manager must be added before GetManager can find it; until then the lookup
 * gives null.
 */
namespace Brisvane.Game;

/// <summary>The registry of managers by name, and the front of the command controller.</summary>
public class Facade
{
    protected IController m_controller = null!;

    /// <summary>
    /// Calls the overridable InitFramework, so a subclass's override runs before its own
    /// constructor body, and must call the base before registering commands, since that sets
    /// m_controller.
    /// </summary>
    protected Facade() => InitFramework();

    public Node AppGameManager => App.Shared<Registry>().m_GameManager ??= App.Current.Root["GameManager"];

    static Dictionary<string, object> Managers => App.Shared<Registry>().m_Managers;

    public virtual void RegisterCommand(string commandName, Type commandType) =>
        m_controller.RegisterCommand(commandName, commandType);

    public virtual void RemoveCommand(string commandName) => m_controller.RemoveCommand(commandName);

    public virtual bool HasCommand(string commandName) => m_controller.HasCommand(commandName);

    public void RegisterMultiCommand(Type commandType, params string[] commandNames)
    {
        foreach (string name in commandNames)
            RegisterCommand(name, commandType);
    }

    public void RemoveMultiCommand(params string[] commandNames)
    {
        foreach (string name in commandNames)
            RemoveCommand(name);
    }

    public void SendMessageCommand(string message, object? body = null) =>
        m_controller.ExecuteCommand(new CoreMessage(message, body));

    /// <summary>
    /// The first object under a name stays; a later one is ignored without an error.
    /// </summary>
    public void AddManager(string typeName, object obj) => Managers.TryAdd(typeName, obj);

    /// <summary>Adds a component to the manager node and registers it, unless the name is taken.</summary>
    public T? AddManager<T>(string typeName)
        where T : Component, new()
    {
        // Checked before Add, which would otherwise put a second component on the node even though
        // TryAdd refused it.
        if (!Managers.ContainsKey(typeName))
            AddManager(typeName, AppGameManager.Add<T>());
        return GetManager<T>(typeName);
    }

    public T? GetManager<T>(string typeName)
        where T : class => Managers.GetValueOrDefault(typeName) as T;

    public void RemoveManager(string typeName)
    {
        if (Managers.Remove(typeName, out object? manager))
            (manager as Component)?.Destroy();
    }

    protected virtual void InitFramework() => m_controller ??= Controller.Instance;

    sealed class Registry
    {
        public readonly Dictionary<string, object> m_Managers = [];
        public Node? m_GameManager;
    }
}
