using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's heap, in which pictures and video frames lie.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>glibc's setting for the size from which a block is mapped from the system by itself.</summary>
    private const int MapFromSetting = -3;

    /// <summary>Above what the screens allocate and free within a frame, below a video's picture or a screen's cached image.</summary>
    private const int MapFrom = 1024 * 1024;

    /// <summary>
    /// Maps every large block from the system by itself, so that freeing it hands it straight back. By default glibc raises this size
    /// to that of the largest block freed so far, and from then on takes pictures from the heap of whichever thread asks: a thread has
    /// one of its own, up to eight for each processor, and the freed pictures scattered over them are not handed back, so that the
    /// process grows session by session. Unlike the number of those heaps, which the library reads once as the process starts, this
    /// size holds for every allocation after the call, on every thread.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setting))
            ((delegate* unmanaged<int, int, int>)setting)(MapFromSetting, MapFrom);
    }

    /// <summary>
    /// Hands the free pages inside the heaps back to the system. The small blocks that a scene frees lie scattered over the heaps of the
    /// threads that allocated them, and would otherwise stay resident.
    /// </summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
