/*
 * Keeps two maps, from a message name to a command type and from a view to the names it listens
 * for, and delivers messages through them. A command takes precedence: ExecuteCommand gathers
 * views only when no command is registered under the name. Both maps are read and changed under
 * one lock, while delivery happens after its release, on the sender's thread.
 */
namespace Brisvane.Game;

public interface IController
{
    void RegisterCommand(string messageName, Type commandType);
    void RegisterViewCommand(IView view, string[] commandNames);
    void ExecuteCommand(IMessage message);
    void RemoveCommand(string messageName);
    void RemoveViewCommand(IView view, string[] commandNames);
    bool HasCommand(string messageName);
}

/// <summary>Routes a message to its command or, when it has none, to the views that listen for it.</summary>
public class Controller : IController
{
    readonly Lock m_syncRoot = new();
    Dictionary<string, Type> m_commandMap = null!;
    /// <summary>
    /// Keeps the order of first registration, which is the order in which views receive a message.
    /// </summary>
    OrderedDictionary<IView, List<string>> m_viewCmdMap = null!;

    public Controller() => InitializeController();

    public static Controller Instance => App.Shared<Controller>();

    // Commands and views run outside the lock, so that they may register and send messages themselves.
    public virtual void ExecuteCommand(IMessage note)
    {
        Type? commandType;
        // Filled only when no command is found. Being a copy, it lets a view register or remove
        // names during delivery without disturbing the loop.
        IView[] listeners = [];
        lock (m_syncRoot)
            if (!m_commandMap.TryGetValue(note.Name, out commandType))
                listeners =
                [
                    .. m_viewCmdMap.Where(entry => entry.Value.Contains(note.Name)).Select(entry => entry.Key),
                ];

        // A new command is made for each message, so its type needs a public parameterless
        // constructor and cannot carry state in instance fields.
        if (commandType is not null && Activator.CreateInstance(commandType) is ICommand command)
            command.Execute(note);
        foreach (var view in listeners)
            view.OnMessage(note);
    }

    public virtual void RegisterCommand(string commandName, Type commandType)
    {
        lock (m_syncRoot)
            m_commandMap[commandName] = commandType;
    }

    public virtual void RegisterViewCommand(IView view, string[] commandNames)
    {
        // Adds to the names a known view already has: [A, B] with [B, C] gives [A, B, C].
        lock (m_syncRoot)
            m_viewCmdMap[view] = m_viewCmdMap.TryGetValue(view, out var names)
                ? [.. names, .. commandNames.Except(names)]
                : [.. commandNames];
    }

    public virtual bool HasCommand(string commandName)
    {
        lock (m_syncRoot)
            return m_commandMap.ContainsKey(commandName);
    }

    public virtual void RemoveCommand(string commandName)
    {
        lock (m_syncRoot)
            m_commandMap.Remove(commandName);
    }

    public virtual void RemoveViewCommand(IView view, string[] commandNames)
    {
        lock (m_syncRoot)
            if (m_viewCmdMap.TryGetValue(view, out var names))
                foreach (string name in commandNames)
                    names.Remove(name);
    }

    protected virtual void InitializeController() => (m_commandMap, m_viewCmdMap) = ([], []);
}
