namespace Frostline.Engine;

/// <summary>What <see cref="Time"/> keeps for one set of engine services.</summary>
internal sealed class TimeState
{
    public float TimeScale = 1f;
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
