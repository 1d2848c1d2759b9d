using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Frostline.Bench;

/// <summary>
/// CPU time of the calling thread in milliseconds, so a frame's own work can be told from the time the
/// thread spent waiting for a core on a busy machine. Falls back to wall-clock time where unavailable.
/// </summary>
static class ThreadClock
{
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    const int ThreadCpuTime = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>True when the figures are CPU time, false when they are wall-clock time.</summary>
    public static bool IsCpuTime => !s_unavailable;

    public static double NowMs()
    {
        if (!s_unavailable)
        {
            try
            {
                if (ClockGetTime(ThreadCpuTime, out var t) == 0) return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
            s_unavailable = true;
        }
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
