namespace Brisvane.Game.Framework.Network;

/// <summary>A queue that socket threads fill and the main thread empties.</summary>
sealed class Inbox<T>
{
    readonly System.Collections.Concurrent.ConcurrentQueue<T> waiting = [];

    public void Add(T item) => waiting.Enqueue(item);

    public void Clear() => waiting.Clear();

    /// <summary>
    /// Hands on what is waiting now, oldest first, so a flood cannot hold up a frame. No lock is held meanwhile, and
    /// whatever follows an item whose handler throws stays for the next time.
    /// </summary>
    public void Drain(Action<T> handle)
    {
        for (int due = waiting.Count; due > 0 && waiting.TryDequeue(out var item); due--)
            handle(item);
    }
}
