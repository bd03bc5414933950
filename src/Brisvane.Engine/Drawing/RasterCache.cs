using System.Collections.Concurrent;

namespace Brisvane.Engine;

/// <summary>
/// Rasterised sprites. Beyond a budget, those not drawn for longest are dropped and made again when needed. Drawn on
/// the graphics card, a raster keeps only the card's copy of its pixels.
/// </summary>
public static class RasterCache
{
    const int BudgetScreens = 10;
    const long LeastBudgetBytes = 32 << 20;
    const int KeepMilliseconds = 500;
    const float LargestSide = 4096;

    /// <summary>
    /// The largest picture that goes onto the graphics card with its smaller sizes. Smaller ones are drawn at many
    /// sizes, as a particle grows or a card pops up; larger ones are backgrounds, drawn at their size.
    /// </summary>
    internal const int LargestWithSmallerSizes = 1024;

    static readonly ConcurrentDictionary<(Sprite Sprite, float Scale), Entry> entries = new();

    // Read by every thread that is drawing, written to free pixels.
    static readonly ReaderWriterLockSlim inUse = new();
    static long bytes;

    /// <summary>The bytes of pictures worth keeping for a screen of this many pixels.</summary>
    public static long BudgetFor(Vector2 screen) =>
        Math.Max(LeastBudgetBytes, (long)(screen.X * screen.Y) * sizeof(uint) * BudgetScreens);

    /// <summary>Until <see cref="EndFrame"/>, no raster is freed.</summary>
    internal static void BeginFrame() => inUse.EnterReadLock();

    /// <param name="frees">Whether to free what is over the budget, as only the window's thread may.</param>
    internal static void EndFrame(Vector2 screen, bool frees = true)
    {
        inUse.ExitReadLock();
        if (!frees || Interlocked.Read(ref bytes) <= BudgetFor(screen) || !inUse.TryEnterWriteLock(0))
            return;
        while (Interlocked.Read(ref bytes) > BudgetFor(screen) && DropOldest()) { }
        inUse.ExitWriteLock();
    }

    /// <param name="card">The graphics card's context, when the raster is for a canvas on the card: one moved there is taken.</param>
    internal static Raster Get(Sprite sprite, float scale, Action? missed, GRContext? card = null)
    {
        var entry = EntryFor(sprite, scale);
        if (card is not null && entry.OnCard is { } uploaded && entry.Card?.Handle == card.Handle)
            return uploaded;
        if (!entry.Raster.IsValueCreated)
            missed?.Invoke();
        return entry.Raster.Value;
    }

    /// <summary>Moves a raster's pixels onto the graphics card, for a picture that is drawn there and not shrunk.</summary>
    internal static Raster Upload(Sprite sprite, float scale, GRContext card)
    {
        var entry = EntryFor(sprite, scale);
        return entry.OnCard is { } uploaded && entry.Card?.Handle == card.Handle
            ? uploaded
            : entry.Upload(entry.Raster.Value, card);
    }

    internal static void Prepare(Sprite sprite, float scale)
    {
        var entry = EntryFor(sprite, scale);
        if (!entry.Raster.IsValueCreated && entry.OnCard is null && !Interlocked.Exchange(ref entry.Queued, true))
            Start(entry);

        static void Start(Entry entry) =>
            Task.Run(() =>
            {
                if (entry.OnCard is null)
                    _ = entry.Raster.Value;
            });
    }

    /// <summary>Whether an image goes onto the card with its smaller sizes.</summary>
    internal static bool TakesSmallerSizes(SKImage image) =>
        Math.Max(image.Width, image.Height) <= LargestWithSmallerSizes;

    /// <summary>The scale that a raster asked for at a scale is made at: in eighths, so that a picture whose size changes a little is not rasterised again.</summary>
    internal static float ScaleFor(float scale) => Math.Max(1, MathF.Ceiling(scale * 8 - 0.05f)) / 8;

    static Entry EntryFor(Sprite sprite, float scale)
    {
        scale = Math.Min(ScaleFor(scale), LargestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        var entry = entries.GetOrAdd((sprite, scale), static key => new Entry(key.Sprite, key.Scale));
        entry.LastUsed = Environment.TickCount64;
        return entry;
    }

    static bool DropOldest()
    {
        KeyValuePair<(Sprite, float), Entry> oldest = default;
        long before = Environment.TickCount64 - KeepMilliseconds;
        foreach (var pair in entries)
            if (pair.Value.LastUsed < before && (pair.Value.Raster.IsValueCreated || pair.Value.OnCard is not null))
                (oldest, before) = (pair, pair.Value.LastUsed);
        if (oldest.Value is null || !entries.TryRemove(oldest))
            return false;
        oldest.Value.Free();
        return true;
    }

    sealed class Entry(Sprite sprite, float scale)
    {
        public bool Queued;
        public long LastUsed;

        /// <summary>The raster in memory, made anew should a canvas in memory want it once the card has it.</summary>
        public Lazy<Raster> Raster { get; private set; } = Made(sprite, scale);

        /// <summary>The raster on the graphics card. Made on the thread that draws, as is everything on the card.</summary>
        public Raster? OnCard { get; private set; }

        public GRContext? Card { get; private set; }

        public Raster Upload(Raster raster, GRContext card)
        {
            var image = raster.Image!;
            bool smaller = TakesSmallerSizes(image);
            if (image.ToTextureImage(card, smaller) is not { } texture)
                return raster;
            if (OnCard is { } elsewhere)
                Free(elsewhere);
            // Its bytes now stand for the card's copy.
            (OnCard, Card) = (raster with { Image = texture, HasSmallerSizes = smaller }, card);
            Interlocked.Add(ref bytes, OnCard.Bytes - raster.Bytes);
            (Queued, Raster) = (true, Made(sprite, scale));
            image.Dispose();
            return OnCard;
        }

        public void Free()
        {
            foreach (var raster in (Raster?[])[OnCard, Raster.IsValueCreated ? Raster.Value : null])
                if (raster is not null)
                    Free(raster);
        }

        static void Free(Raster raster)
        {
            Interlocked.Add(ref bytes, -raster.Bytes);
            raster.Image?.Dispose();
        }

        static Lazy<Raster> Made(Sprite sprite, float scale) =>
            new(() =>
            {
                var made = sprite.Render(scale);
                Interlocked.Add(ref bytes, made.Bytes);
                return made;
            });
    }
}
