using System.Runtime.InteropServices;

namespace Curbside.Bench;

/// <summary>
/// Processor time of the calling thread alone. On software OpenGL the main thread also shades vertices, sets up and
/// bins triangles while the rasteriser's threads shade pixels, so its own time tells draw calls and triangles from pixels.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Milliseconds of processor time the calling thread has used; NaN where the system does not tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return double.NaN;
        return ClockGetTime(ThreadCpuClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);
}
