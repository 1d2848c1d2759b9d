namespace Frostline.Engine;

/// <summary>One world's physics step length and frame cap; a new world starts from the defaults.</summary>
public sealed class StepTiming
{
    public float FixedDeltaTime { get; set; } = Time.DefaultFixedDeltaTime;
    /// <summary>A frame longer than this is cut short, so a stall cannot cause a burst of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = Time.DefaultMaximumDeltaTime;
}
