using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Bench;

/// <summary>The processor time of the calling thread, which a busy machine disturbs far less than the time on the wall.</summary>
internal static class ThreadTime
{
    private const int LinuxThreadClock = 3;

    /// <summary>Outside Linux, the time on the wall stands in.</summary>
    public static double Milliseconds => OperatingSystem.IsLinux() && ReadClock(LinuxThreadClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
