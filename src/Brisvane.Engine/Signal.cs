namespace Brisvane.Engine;

/// <summary>A list of handlers. One that throws is logged and the rest still run. Copies of a node start with none.</summary>
public abstract class HandlerList<THandler> : IHandlerList
    where THandler : Delegate
{
    // Replaced, never changed in place, so that a handler may add or remove handlers.
    protected THandler[] Handlers { get; private set; } = [];

    public bool HasHandlers => Handlers.Length > 0;

    /// <summary>A handler that is in the list already keeps its one place.</summary>
    public void Add(THandler handler) => Handlers = Handlers.Contains(handler) ? Handlers : [.. Handlers, handler];

    public void Remove(THandler handler) => Handlers = [.. Handlers.Where(other => !other.Equals(handler))];

    public void Clear() => Handlers = [];

    /// <summary>Makes this the only handler.</summary>
    public void Set(THandler handler) => Handlers = [handler];
}

interface IHandlerList;

public sealed class Signal : HandlerList<Action>
{
    public void Raise()
    {
        foreach (var handler in Handlers)
            Log.Guard(handler);
    }
}

public sealed class Signal<T> : HandlerList<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var handler in Handlers)
            Log.Guard(value, handler);
    }
}

public sealed class Signal<T1, T2> : HandlerList<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var handler in Handlers)
            Log.Guard(() => handler(first, second));
    }
}

public sealed class Signal<T1, T2, T3, T4> : HandlerList<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 first, T2 second, T3 third, T4 fourth)
    {
        foreach (var handler in Handlers)
            Log.Guard(() => handler(first, second, third, fourth));
    }
}
