using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's heap, in which pictures and video frames lie.</summary>
internal static unsafe class NativeHeap
{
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
