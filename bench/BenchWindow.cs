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
using Raylib_cs;

namespace Frostline.Bench;

/// <summary>The window the drawing benchmarks share, set up the way the desktop host runs the game.</summary>
public static class BenchWindow
{
    /// <summary>False (with a hint printed) when there is no display to open a window on.</summary>
    public static bool HasDisplay(string command)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        Console.WriteLine($"{command}: skipped, no display (try: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- {command})");
        return false;
    }

    /// <summary>Quiet logs, in-memory preferences, the seed, and an uncapped window; false when it did not open.</summary>
    public static bool Open(string command, string title, int width, int height, int seed)
    {
        Log.MinimumLevel = LogLevel.Warning;
        // As the desktop host runs the game.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{command}: could not open a window");
            return false;
        }
        Raylib.SetTargetFPS(0);
        return true;
    }
}
