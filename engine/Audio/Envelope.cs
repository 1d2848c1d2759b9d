using Frostline.Engine.Animations;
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
using Frostline.Engine.UI;

namespace Frostline.Engine.Audio;

/// <summary>Attack, decay, sustain level and release of a synthesized sound; times in seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick pluck: fast attack, falling to silence.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.15f, 0f, 0.05f);
    /// <summary>Held tone with soft edges.</summary>
    public static readonly Envelope Pad = new(0.05f, 0.1f, 0.8f, 0.15f);
    /// <summary>Hard hit that dies away.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.08f, 0.2f, 0.1f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float At(float t, float duration)
    {
        float a = MathF.Max(Attack, 0f), d = MathF.Max(Decay, 0f), r = MathF.Max(Release, 0f);
        float s = Math.Clamp(Sustain, 0f, 1f);
        float releaseStart = MathF.Max(0f, duration - r);
        float level;
        if (t < a) level = a > 0f ? t / a : 1f;
        else if (t < a + d) level = 1f + (s - 1f) * (d > 0f ? (t - a) / d : 1f);
        else level = s;
        if (t >= releaseStart && r > 0f) level *= MathF.Max(0f, 1f - (t - releaseStart) / r);
        return level;
    }
}
