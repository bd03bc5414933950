using System.Runtime.InteropServices;

namespace Brisvane.Desktop;

static class NativeHeap
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;

    /// <summary>
    /// Linux's allocator learns to keep freed blocks as large as a backdrop, in a heap for each thread that ever
    /// rasterised one. Fixed thresholds make it give them back to the system.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (Allocator("mallopt") is not { } export)
            return;
        var set = (delegate* unmanaged<int, int, int>)export;
        set(MapThreshold, 256 << 10);
        set(TrimThreshold, 4 << 20);
    }

    /// <summary>Gives back to the system what the allocator's heaps hold free, as those of threads that have ended.</summary>
    public static unsafe void ReturnUnused()
    {
        if (Allocator("malloc_trim") is { } export)
            ((delegate* unmanaged<nint, int>)export)(0);
    }

    // A call of Linux's allocator; none elsewhere.
    static nint? Allocator(string call) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, call, out nint export)
            ? export
            : null;
}
