using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>
/// The one source of local date and time, and of monotonic seconds since start-up;
/// tests replace both (see <see cref="ManualTime"/>).
/// </summary>
public static class Clock
{
    static ClockState S => EngineServices.Current.Clock;

    internal static readonly System.Diagnostics.Stopwatch s_watch = System.Diagnostics.Stopwatch.StartNew();

    public static DateTime Now => S.Source();
    public static int DayOfYear => Now.DayOfYear;
    /// <summary>Seconds since the process started, never going back.</summary>
    public static double ElapsedSeconds => S.Elapsed();

    public static void SetSource(Func<DateTime>? source) => S.Source = source ?? (() => DateTime.Now);
    public static void SetElapsedSource(Func<double>? source) => S.Elapsed = source ?? (() => s_watch.Elapsed.TotalSeconds);
    public static void Set(DateTime fixedNow) => S.Source = () => fixedNow;
    public static void UseSystem()
    {
        S.Source = () => DateTime.Now;
        S.Elapsed = () => s_watch.Elapsed.TotalSeconds;
    }
}
