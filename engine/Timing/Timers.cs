/*
 * Forwards timer requests to the source held by the current engine services. The services are
 * looked up on each call, so swapping them or the source affects later starts only.
 */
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
using Frostline.Engine.UI;

namespace Frostline.Engine.Timing;

/// <summary>The process-wide timer source; tests swap in a <see cref="ManualTime"/>.</summary>
public static class Timers
{
    static TimersState S => EngineServices.Current.Timers;

    public static ITimerSource Source
    {
        get => S.Source;
        // Assigning null goes back to real timers, through a new source.
        set => S.Source = value ?? new ThreadTimerSource();
    }

    public static IOneShotTimer Start(long delayMs, Action callback) => S.Source.Start(delayMs, callback);
}
