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

namespace Frostline.AdModule;

/// <summary>
/// Records any change of the module's state made off the main thread. The module's maps and lists
/// carry no locks, so such a change is a bug; it is logged and counted so tests can see it.
/// </summary>
public static class MainThreadGuard
{
    static World? s_world;
    static int s_violations;

    public static int Violations => Volatile.Read(ref s_violations);
    public static string? LastViolation { get; private set; }

    /// <summary>Binds the guard to the world whose thread is the main one (done when the dispatcher is created).</summary>
    internal static void Bind(World world) => s_world = world;

    /// <summary>True on the main thread (or before any world is bound); otherwise records a violation.</summary>
    public static bool Check(string what)
    {
        var w = s_world;
        if (w == null || w.IsMainThread) return true;
        Interlocked.Increment(ref s_violations);
        LastViolation = what;
        Log.Error("Ad module state touched off the main thread: " + what);
        return false;
    }

    internal static void Reset()
    {
        s_world = null;
        s_violations = 0;
        LastViolation = null;
    }
}
