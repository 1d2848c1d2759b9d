namespace Frostline.Engine;

/// <summary>Frame and physics-step timing. Written only by <see cref="World"/>.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    static float s_timeScale = 1f;

    /// <summary>Scaled length of the current frame; inside a physics step, the step length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public static float FrameDeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled game time since the world started; inside a physics step, the step's time.</summary>
    public static float GameTime => InFixedStep ? FixedTime : FrameTime;
    public static float FrameTime { get; internal set; }
    public static float FixedTime { get; internal set; }
    public static float RealtimeSinceStartup { get; internal set; }
    public static int FrameCount { get; internal set; }
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>A frame longer than this is cut short, so a stall cannot cause a burst of physics steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    internal static void Reset()
    {
        FrameDeltaTime = UnscaledDeltaTime = FrameTime = FixedTime = RealtimeSinceStartup = 0f;
        FrameCount = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = 0.1f;
        InFixedStep = false;
        s_timeScale = 1f;
    }
}
