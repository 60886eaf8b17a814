using System.Runtime.InteropServices;

namespace Lumeta.WindowFrames;

/// <summary>The CPU time the calling thread has used, from the kernel (waiting and other threads do not count).</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Microseconds()
    {
        _ = ClockGetTime(ThreadCpuTime, out var t);
        return (t.Seconds * 1e6) + (t.Nanoseconds / 1e3);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
