namespace Brisvane.Game.Framework.Events;

public delegate void EventDelegate(Event e);

public class Event(string type, object? data = null)
{
    /// <summary>The dispatcher that last dispatched this.</summary>
    public IEventDispatcher? Target { get; private set; }

    public IEventDispatcher SetTarget
    {
        set => Target = value;
    }

    public string Type { get; } = type;
    public object? Data { get; set; } = data;
}

public sealed class EventBean(EventDelegate listener, int priority)
{
    public readonly EventDelegate listener = listener;
    public readonly int priority = priority;
}

public interface IEventDispatcher
{
    void RemoveEventListeners();
    void AddEventListener(string types, EventDelegate listener, int priority = 0);
    void RemoveEventListener(string types, EventDelegate listener);
    bool HasEventListener(string types);
    bool DispatchEvent(Event e);
}

/// <summary>
/// Offers events by type. Listeners are called highest priority first once any of them has a positive priority, and
/// until then in the order in which they were added.
/// </summary>
public class EventDispatcher : IEventDispatcher
{
    // Each list runs from the last to be called to the first. None while there is no listener at all.
    Dictionary<string, List<EventBean>>? _listeners;

    public virtual void RemoveEventListeners() => _listeners = null;

    /// <summary>A listener is registered once for a type.</summary>
    public virtual void AddEventListener(string types, EventDelegate listener, int priority = 0)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var beans = BeansOf(types);
        if (beans.Exists(bean => bean.listener == listener))
            return;
        beans.Insert(0, new EventBean(listener, priority));
        (_listeners ??= [])[types] = beans.Exists(bean => bean.priority > 0)
            ? [.. beans.OrderBy(bean => bean.priority)]
            : beans;
    }

    public virtual void RemoveEventListener(string types, EventDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var beans = BeansOf(types);
        beans.RemoveAll(bean => bean.listener == listener);
        if (beans.Count == 0)
            _listeners?.Remove(types);
        if (_listeners is { Count: 0 })
            _listeners = null;
    }

    public virtual bool HasEventListener(string types) => _listeners?.ContainsKey(types) ?? false;

    /// <summary>Calls each listener that is registered now, unless an earlier one removes it.</summary>
    /// <returns>Whether there was any.</returns>
    public virtual bool DispatchEvent(Event e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_listeners is null)
            return false;
        e.SetTarget = this;
        EventBean[] beans = [.. BeansOf(e.Type)];
        for (int i = beans.Length - 1; i >= 0; i--)
            if (BeansOf(e.Type).Contains(beans[i]))
                beans[i].listener(e);
        return beans.Length > 0;
    }

    public virtual void Dispose() => RemoveEventListeners();

    List<EventBean> BeansOf(string types) => _listeners?.GetValueOrDefault(types) ?? [];
}
