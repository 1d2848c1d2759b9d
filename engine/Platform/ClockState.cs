/*
 * Holds the two delegates that Clock calls on each read, so replacing one changes the time from
 * the next read on.
 */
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

/// <summary>What <see cref="Clock"/> keeps for one set of engine services.</summary>
internal sealed class ClockState
{
    public Func<DateTime> Source = () => DateTime.Now;
    /// <summary>
    /// The stopwatch is static, so a new set of services continues the same count instead of
    /// restarting at zero.
    /// </summary>
    public Func<double> Elapsed = () => Clock.s_watch.Elapsed.TotalSeconds;
}
