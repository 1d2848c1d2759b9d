/*
 * Turns linear progress into eased progress: Evaluate clamps the input to 0..1 and picks a formula
 * by the Easing value. The in-out curves join two half-size curves at 0.5, and the bounce curves
 * all derive from BounceOut by mirroring or scaling it.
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
using Frostline.Engine.Timing;

namespace Frostline.Engine.UI;

/// <summary>Easing curves: each maps 0 to 0 and 1 to 1; the back curves overshoot in between.</summary>
public static class Ease
{
    /// <summary>
    /// Sets how far the back curves overshoot; this value gives about 10 percent.
    /// </summary>
    const float Back = 1.70158f;
    const float BackInOut = Back * 1.525f;

    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (easing)
        {
            case Easing.EaseInQuad: return t * t;
            case Easing.EaseOutQuad: return 1f - (1f - t) * (1f - t);
            case Easing.EaseInOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Easing.EaseInCubic: return t * t * t;
            case Easing.EaseOutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Easing.EaseInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Easing.EaseInBack: return t * t * ((Back + 1f) * t - Back);
            // At t = 0.5, u is -0.5 and the result is about 1.088, already past the end value
            // before it settles at 1.
            case Easing.EaseOutBack: { float u = t - 1f; return 1f + u * u * ((Back + 1f) * u + Back); }
            case Easing.EaseInOutBack:
                if (t < 0.5f) { float a = 2f * t; return 0.5f * a * a * ((BackInOut + 1f) * a - BackInOut); }
                else { float a = 2f * t - 2f; return 0.5f * (a * a * ((BackInOut + 1f) * a + BackInOut) + 2f); }
            case Easing.EaseOutBounce: return BounceOut(t);
            case Easing.EaseInBounce: return 1f - BounceOut(1f - t);
            case Easing.EaseInOutBounce: return t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * (1f + BounceOut(2f * t - 1f));
            default: return t;
        }
    }

    static float BounceOut(float t)
    {
        // Four parabolas share one steepness. As n equals d * d, each reaches exactly 1 at its
        // breaks: the second spans 0.5 / d either side of its low point, giving 0.25 + 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
