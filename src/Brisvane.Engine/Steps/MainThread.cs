/*
 * Enter installs this context and its Scope puts the previous one back; posted callbacks queue up
 * until Drain runs them on its caller's thread.
 */
using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <summary>Brings whatever game code awaits back into the frame loop.</summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public void Drain()
    {
        // The count is taken once, so work posted by these callbacks waits for the next Drain.
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var work); due--)
            Log.Guard(work, static item => item.Callback(item.State));
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
