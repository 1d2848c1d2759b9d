namespace Frostline.Engine;

/// <summary>
/// A world's clock at one moment: its times, frame count and the part of a physics step not yet run.
/// A replayed run starts from the clock its recording started from, so every step falls as it did.
/// </summary>
public readonly record struct WorldClock(float FrameTime, float FixedTime, float Realtime, int FrameCount, float Accumulator, float TimeScale);
