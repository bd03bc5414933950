/*
 * Keeps the components that have timed hooks and calls those hooks. A component enlists itself on
 * going live, and Start must have run its OnStart before the other hooks reach it. Frame also
 * clears out components that are no longer live. The Started and Listed flags live in the
 * component and are kept in step with the queue and the list here.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brisvane.Engine;

/// <summary>Calls the timed hooks of live components. Those that override none cost nothing per frame.</summary>
sealed class ComponentLoop
{
    static readonly string[] TimedHooks =
    [
        nameof(Component.OnStart),
        nameof(Component.OnFrame),
        nameof(Component.OnFixedStep),
        nameof(Component.OnFocus),
    ];
    static readonly ConcurrentDictionary<Type, bool> HasTimedHook = new();

    readonly List<Component> listed = [];
    readonly Queue<Component> unstarted = new();

    public void Enlist(Component component)
    {
        if (!HasTimedHook.GetOrAdd(component.GetType(), OverridesTimedHook))
            return;
        if (!component.Lifecycle.Started)
            unstarted.Enqueue(component);
        // A component hidden and shown again between two frames is still in the list, and a second
        // entry would call its hooks twice.
        if (!component.Lifecycle.Listed)
            listed.Add(component);
        component.Lifecycle.Listed = true;
    }

    public void Start()
    {
        // Components that an OnStart brings to life join the queue and start in this same pass.
        while (unstarted.TryDequeue(out var component))
        {
            // One that is not live is dropped unstarted, and Enlist queues it again when it goes
            // live. The same component may also be queued twice.
            if (!component.IsLive || component.Lifecycle.Started)
                continue;
            // Set before the hook, so that re-enabling the component inside OnStart does not queue
            // it again.
            component.Lifecycle.Started = true;
            Log.Guard(component, static starting => starting.OnStart());
        }
    }

    public void Frame(bool paused)
    {
        // The predicate also updates Listed, so a dropped component can be enlisted anew.
        listed.RemoveAll(static component => !(component.Lifecycle.Listed = component.IsLive));
        Call(paused, static component => component.OnFrame());
    }

    public void FixedStep(bool paused) => Call(paused, static component => component.OnFixedStep());

    public void Focus(bool focused) => Call(paused: false, component => component.OnFocus(focused));

    static bool OverridesTimedHook(Type type) =>
        TimedHooks.Any(hook =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component)
        );

    void Call(bool paused, Action<Component> hook)
    {
        // The count is taken first, so components that a hook adds wait for the next call.
        for (int i = 0, count = listed.Count; i < count; i++)
        {
            var component = listed[i];
            // Checked at each turn, as an earlier hook may have hidden or destroyed this
            // component.
            if (component.IsLive && component.Lifecycle.Started && !(paused && component.Node.ObeysPause))
                Log.Guard(component, hook);
        }
    }
}
