using System.Runtime.InteropServices;
using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>
/// The C heap under the software renderer. glibc raises its threshold for serving big blocks straight from
/// the system each time such a block is freed, so the renderer's per-frame buffers (several MB, freed at
/// the end of each frame) end up inside its arenas, which then keep growing by fragments for minutes. A
/// fixed threshold keeps them out: the process stays at its size after start-up.
/// </summary>
public static class NativeHeap
{
    const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    const int Threshold = 128 * 1024;   // glibc's own starting value
    static bool s_done;

    [DllImport("libc", EntryPoint = "mallopt")] static extern int Mallopt(int option, int value);

    /// <summary>Fixes the threshold once; only glibc on Linux has it, elsewhere this does nothing.</summary>
    public static void FixLargeBlockThreshold()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        try
        {
            if (Mallopt(MmapThresholdOption, Threshold) == 0) Log.Info("The C library kept its own large-block threshold.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl and others do not move the threshold).
        }
    }
}
