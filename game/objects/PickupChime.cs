using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Crystals taken one right after another climb and fall along a scale, so a trail sounds like a run of
/// notes rather than one ping over and over; a pause starts the run again from the bottom.
/// </summary>
public static class PickupChime
{
    /// <summary>Crystals closer together than this, in seconds, belong to one run of notes.</summary>
    public const float ChainGap = 0.4f;

    // Semitones above the crystal's own note: up a major pentatonic and back down.
    static readonly int[] Steps = { 0, 2, 4, 7, 9, 12, 9, 7, 4, 2 };
    static float s_last = float.NegativeInfinity;
    static int s_step;
    static World? s_world;

    /// <summary>The pitch for a crystal taken now.</summary>
    public static float NextPitch()
    {
        float now = Time.GameTime;
        var world = World.Current;
        bool chained = ReferenceEquals(world, s_world) && now >= s_last && now - s_last <= ChainGap;
        s_step = chained ? (s_step + 1) % Steps.Length : 0;
        s_last = now;
        s_world = world;
        return MathF.Pow(2f, Steps[s_step] / 12f);
    }
}
