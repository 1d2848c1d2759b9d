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

/// <summary>
/// The current world's frame and physics-step timing. Written only by <see cref="World"/>, except the
/// world's step settings (<see cref="World.Timing"/>), shown here, and the time scale.
/// </summary>
public static class Time
{
    static TimeState S => EngineServices.Current.Time;

    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.1f;

    /// <summary>Scaled length of the current frame; inside a physics step, the step length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public static float FrameDeltaTime { get => S.FrameDeltaTime; internal set => S.FrameDeltaTime = value; }
    public static float UnscaledDeltaTime { get => S.UnscaledDeltaTime; internal set => S.UnscaledDeltaTime = value; }
    /// <summary>The frame time the host handed to the world, before the cap (what a recording keeps).</summary>
    public static float RealDeltaTime { get => S.RealDeltaTime; internal set => S.RealDeltaTime = value; }
    /// <summary>Scaled game time since the world started; inside a physics step, the step's time.</summary>
    public static float GameTime => InFixedStep ? FixedTime : FrameTime;
    public static float FrameTime { get => S.FrameTime; internal set => S.FrameTime = value; }
    public static float FixedTime { get => S.FixedTime; internal set => S.FixedTime = value; }
    public static float RealtimeSinceStartup { get => S.RealtimeSinceStartup; internal set => S.RealtimeSinceStartup = value; }
    public static int FrameCount { get => S.FrameCount; internal set => S.FrameCount = value; }
    /// <summary>The current world's physics step length.</summary>
    public static float FixedDeltaTime { get => S.Timing.FixedDeltaTime; set => S.Timing.FixedDeltaTime = value; }
    /// <summary>A frame longer than this is cut short, so a stall cannot cause a burst of physics steps.</summary>
    public static float MaximumDeltaTime { get => S.Timing.MaximumDeltaTime; set => S.Timing.MaximumDeltaTime = value; }
    public static bool InFixedStep { get => S.InFixedStep; internal set => S.InFixedStep = value; }

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>
    /// Something outside the game covers the window (a full-window ad): the world's clock stands still
    /// whatever the time scale, which stays the game's own, so a pause set meanwhile is still there after.
    /// </summary>
    public static bool IsHeld => S.Holds.Count > 0;

    public static void Hold(object owner) => S.Holds.Add(owner);

    public static void Release(object owner) => S.Holds.Remove(owner);

    /// <summary>The factor frame time is scaled by now: the time scale, or 0 while held.</summary>
    public static float EffectiveScale => S.Holds.Count > 0 ? 0f : S.TimeScale;

    /// <summary>A world starts: its clock from zero, its own step settings.</summary>
    internal static void Reset(StepTiming timing)
    {
        FrameDeltaTime = UnscaledDeltaTime = RealDeltaTime = FrameTime = FixedTime = RealtimeSinceStartup = 0f;
        FrameCount = 0;
        S.Timing = timing;
        InFixedStep = false;
        S.TimeScale = 1f;
        S.Holds.Clear();
    }
}
