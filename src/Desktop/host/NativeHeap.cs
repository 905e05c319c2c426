using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's heap, in which pictures and video frames lie.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>glibc's setting for the most pools that its threads may share.</summary>
    private const int MostPoolsSetting = -8;

    /// <summary>Enough for the main thread and the decoders to allocate side by side.</summary>
    private const int MostPools = 2;

    /// <summary>
    /// Keeps the threads to a few shared pools. By default glibc gives every thread that allocates a pool of its own, up to eight for each
    /// processor, and the freed memory scattered over them cannot all be handed back, so that the process grows session by session.
    /// Pools that already exist stay: call it before the threads start.
    /// </summary>
    public static void SharePools()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setting))
            ((delegate* unmanaged<int, int, int>)setting)(MostPoolsSetting, MostPools);
    }

    /// <summary>
    /// Hands freed memory back to the system, where the library can. Left alone, glibc keeps a pool for each thread that has decoded a
    /// video, and the process grows with every session.
    /// </summary>
    public static void Trim()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
