using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>
/// Puts the sound device's thread ahead of the busy ones: on a loaded machine a thread of ordinary
/// priority can wait tens of milliseconds for a core, longer than the device's buffer lasts. It asks
/// for real-time round-robin scheduling, else a higher priority, as far as the user's limits allow.
/// </summary>
public static partial class AudioThreadPriority
{
    const int SchedRoundRobin = 2;
    const int RealTimePriority = 12;
    const int ProcessPriority = 0; // PRIO_PROCESS: with a thread id, that thread
    const int Nice = -11;

    [StructLayout(LayoutKind.Sequential)]
    struct SchedParam
    {
        public int Priority;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_setscheduler(int pid, int policy, in SchedParam param);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc")]
    private static partial int gettid();

    /// <summary>Raises the calling thread; says once what it got. Never throws.</summary>
    public static void RaiseCurrentThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // 0: the calling thread.
            if (sched_setscheduler(0, SchedRoundRobin, new SchedParam { Priority = RealTimePriority }) == 0)
            {
                Log.Info("The sound thread runs with real-time priority.");
                return;
            }
            if (setpriority(ProcessPriority, gettid(), Nice) == 0)
            {
                Log.Info("The sound thread runs with raised priority.");
                return;
            }
            Log.Info("The sound thread runs with ordinary priority (the user's limits allow no more): a very busy machine may interrupt the sound.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }
}
