namespace Frostline.Engine;

/// <summary>
/// The current world's frame and physics-step timing. Written only by <see cref="World"/>, except the
/// world's step settings (<see cref="World.Timing"/>), shown here, and the time scale.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.1f;

    static float s_timeScale = 1f;
    static readonly HashSet<object> s_holds = new();
    static StepTiming s_timing = new();

    /// <summary>Scaled length of the current frame; inside a physics step, the step length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public static float FrameDeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>The frame time the host handed to the world, before the cap (what a recording keeps).</summary>
    public static float RealDeltaTime { get; internal set; }
    /// <summary>Scaled game time since the world started; inside a physics step, the step's time.</summary>
    public static float GameTime => InFixedStep ? FixedTime : FrameTime;
    public static float FrameTime { get; internal set; }
    public static float FixedTime { get; internal set; }
    public static float RealtimeSinceStartup { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>The current world's physics step length.</summary>
    public static float FixedDeltaTime { get => s_timing.FixedDeltaTime; set => s_timing.FixedDeltaTime = value; }
    /// <summary>A frame longer than this is cut short, so a stall cannot cause a burst of physics steps.</summary>
    public static float MaximumDeltaTime { get => s_timing.MaximumDeltaTime; set => s_timing.MaximumDeltaTime = value; }
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>
    /// Something outside the game covers the window (a full-window ad): the world's clock stands still
    /// whatever the time scale, which stays the game's own, so a pause set meanwhile is still there after.
    /// </summary>
    public static bool IsHeld => s_holds.Count > 0;

    public static void Hold(object owner) => s_holds.Add(owner);

    public static void Release(object owner) => s_holds.Remove(owner);

    /// <summary>The factor frame time is scaled by now: the time scale, or 0 while held.</summary>
    public static float EffectiveScale => s_holds.Count > 0 ? 0f : s_timeScale;

    /// <summary>A world starts: its clock from zero, its own step settings.</summary>
    internal static void Reset(StepTiming timing)
    {
        FrameDeltaTime = UnscaledDeltaTime = RealDeltaTime = FrameTime = FixedTime = RealtimeSinceStartup = 0f;
        FrameCount = 0;
        s_timing = timing;
        InFixedStep = false;
        s_timeScale = 1f;
        s_holds.Clear();
    }
}
