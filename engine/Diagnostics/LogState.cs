/*
 * Holds the sinks, threshold and observers that the static Log reads through the current engine
 * services.
 */
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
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

namespace Frostline.Engine.Diagnostics;

/// <summary>What <see cref="Log"/> keeps for one set of engine services.</summary>
internal sealed class LogState
{
    public readonly object Lock = new();
    /// <summary>
    /// Log swaps in a new array under Lock, so Write can loop without locking over the one it read.
    /// </summary>
    public Action<LogLevel, string>[] Sinks = [Log.DefaultSink];
    /// <summary>
    /// Filters the sinks only: at Info, a Debug line still reaches LineWritten.
    /// </summary>
    public LogLevel MinimumLevel = LogLevel.Info;
    public Action<LogLevel, string>? LineWritten;
}
