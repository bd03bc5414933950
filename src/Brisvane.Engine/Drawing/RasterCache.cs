using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <summary>Rasterised sprites. Beyond a budget, those not drawn for longest are dropped and made again when needed.</summary>
static class RasterCache
{
    const long BudgetBytes = 64 << 20;
    const int KeepMilliseconds = 2000;
    const float LargestSide = 4096;

    static readonly ConcurrentDictionary<(Sprite Sprite, float Scale), Entry> entries = new();
    static readonly Lock trimming = new();

    public static Raster Get(Sprite sprite, float scale, Action? missed)
    {
        var entry = EntryFor(sprite, scale);
        if (!entry.Raster.IsValueCreated)
            missed?.Invoke();
        return entry.Raster.Value;
    }

    public static void Prepare(Sprite sprite, float scale)
    {
        var entry = EntryFor(sprite, scale);
        if (!entry.Raster.IsValueCreated && !Interlocked.Exchange(ref entry.Queued, true))
            Task.Run(() => entry.Raster.Value);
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

    static void Trim()
    {
        lock (trimming)
        {
            long excess = entries.Values.Sum(entry => entry.Bytes) - BudgetBytes;
            if (excess <= 0)
                return;
            foreach (var (key, entry) in entries.ToArray().OrderBy(pair => pair.Value.LastUsed))
            {
                if (excess <= 0 || Environment.TickCount64 - entry.LastUsed < KeepMilliseconds)
                    break;
                // Another thread may still be drawing it, so the collector frees the pixels, not this code.
                entries.TryRemove(key, out _);
                excess -= entry.Bytes;
                if (entry.Bytes > 0)
                    GC.RemoveMemoryPressure(entry.Bytes);
            }
        }
    }

    sealed class Entry
    {
        public bool Queued;
        public long LastUsed;
        public long Bytes;

        public Entry(Sprite sprite, float scale) =>
            Raster = new Lazy<Raster>(() =>
            {
                var made = sprite.Render(scale);
                if (made.Image is { } image)
                    GC.AddMemoryPressure(Bytes = image.Info.BytesSize);
                Trim();
                return made;
            });

        public Lazy<Raster> Raster { get; }
    }
}
