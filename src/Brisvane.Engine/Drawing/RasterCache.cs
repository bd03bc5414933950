using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <summary>Rasterised sprites. Beyond a budget, those not drawn for longest are dropped and made again when needed.</summary>
public static class RasterCache
{
    const int BudgetScreens = 10;
    const long LeastBudgetBytes = 32 << 20;
    const int KeepMilliseconds = 500;
    const float LargestSide = 4096;

    static readonly ConcurrentDictionary<(Sprite Sprite, float Scale), Entry> entries = new();

    // Read by every thread that is drawing, written to free pixels.
    static readonly ReaderWriterLockSlim inUse = new();
    static long bytes;

    /// <summary>The bytes of pictures worth keeping for a screen of this many pixels.</summary>
    public static long BudgetFor(Vector2 screen) =>
        Math.Max(LeastBudgetBytes, (long)(screen.X * screen.Y) * sizeof(uint) * BudgetScreens);

    /// <summary>Until <see cref="EndFrame"/>, no raster is freed.</summary>
    internal static void BeginFrame() => inUse.EnterReadLock();

    internal static void EndFrame(Vector2 screen)
    {
        inUse.ExitReadLock();
        if (Interlocked.Read(ref bytes) <= BudgetFor(screen) || !inUse.TryEnterWriteLock(0))
            return;
        while (Interlocked.Read(ref bytes) > BudgetFor(screen) && DropOldest()) { }
        inUse.ExitWriteLock();
    }

    internal static Raster Get(Sprite sprite, float scale, Action? missed)
    {
        var entry = EntryFor(sprite, scale);
        if (!entry.Raster.IsValueCreated)
            missed?.Invoke();
        return entry.Raster.Value;
    }

    internal static void Prepare(Sprite sprite, float scale)
    {
        var entry = EntryFor(sprite, scale);
        if (!entry.Raster.IsValueCreated && !Interlocked.Exchange(ref entry.Queued, true))
            Start(entry);

        static void Start(Entry entry) => Task.Run(() => entry.Raster.Value);
    }

    static Entry EntryFor(Sprite sprite, float scale)
    {
        // In eighths, so that a picture whose size changes a little is not rasterised again.
        scale = Math.Max(1, MathF.Ceiling(scale * 8 - 0.05f)) / 8;
        scale = Math.Min(scale, LargestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        var entry = entries.GetOrAdd((sprite, scale), static key => new Entry(key.Sprite, key.Scale));
        entry.LastUsed = Environment.TickCount64;
        return entry;
    }

    static bool DropOldest()
    {
        KeyValuePair<(Sprite, float), Entry> oldest = default;
        long before = Environment.TickCount64 - KeepMilliseconds;
        foreach (var pair in entries)
            if (pair.Value.LastUsed < before && pair.Value.Raster.IsValueCreated)
                (oldest, before) = (pair, pair.Value.LastUsed);
        if (oldest.Value is null || !entries.TryRemove(oldest))
            return false;
        var raster = oldest.Value.Raster.Value;
        Interlocked.Add(ref bytes, -raster.Bytes);
        raster.Image?.Dispose();
        return true;
    }

    sealed class Entry(Sprite sprite, float scale)
    {
        public bool Queued;
        public long LastUsed;

        public Lazy<Raster> Raster { get; } =
            new(() =>
            {
                var made = sprite.Render(scale);
                Interlocked.Add(ref bytes, made.Bytes);
                return made;
            });
    }
}
