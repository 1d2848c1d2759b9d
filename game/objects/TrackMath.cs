using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Small helpers the moving track objects share.</summary>
public static class TrackMath
{
    /// <summary>
    /// <paramref name="x"/> folded into 0..<paramref name="length"/>: rises from 0 to the length,
    /// falls back to 0, and repeats. A length of 0 or less gives 0.
    /// </summary>
    public static float PingPong(float x, float length)
    {
        if (!(length > 0f) || !float.IsFinite(x)) return 0f;
        float period = 2f * length;
        float m = x % period;
        if (m < 0f) m += period;
        return m <= length ? m : period - m;
    }
}
