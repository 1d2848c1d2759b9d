/*
 * Holds the mutable clock values that Time's static properties read and write, so each set of
 * engine services keeps its own; World.Step advances them and Time.Reset restores them when a
 * world starts.
 */
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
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

namespace Frostline.Engine.Core;

/// <summary>What <see cref="Time"/> keeps for one set of engine services.</summary>
internal sealed class TimeState
{
    public float TimeScale = 1f;
    /// <summary>
    /// As a set, it counts an owner that holds twice once, so one release by that owner ends its
    /// hold.
    /// </summary>
    public readonly HashSet<object> Holds = new();
    public StepTiming Timing = new();
    public float FrameDeltaTime;
    public float UnscaledDeltaTime;
    public float RealDeltaTime;
    public float FrameTime;
    public float FixedTime;
    public float RealtimeSinceStartup;
    public int FrameCount;
    public bool InFixedStep;
}
