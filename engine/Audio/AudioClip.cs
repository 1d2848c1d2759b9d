/*
 * Holds mono samples with their rate, from which the length in seconds follows. The constructor
 * repairs bad input instead of throwing, so when it returns the rate is positive and the samples
 * are finite and within -1..1.
 */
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

/// <summary>A mono sound in memory: samples in -1..1 at <see cref="SampleRate"/> per second.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public int Channels => 1;
    /// <summary>Seconds.</summary>
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        // Set before the rate check because its warning prints the name.
        Name = name ?? "";
        if (sampleRate <= 0)
        {
            Log.Warning($"Audio clip '{Name}' has sample rate {sampleRate}; using {DefaultSampleRate}.");
            sampleRate = DefaultSampleRate;
        }
        SampleRate = sampleRate;
        samples ??= Array.Empty<float>();
        // Cleans the caller's array in place, without a copy: NaN and infinities become 0, while
        // 1.5 becomes 1 and -2 becomes -1.
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) samples[i] = 0f;
            else if (s > 1f) samples[i] = 1f;
            else if (s < -1f) samples[i] = -1f;
        }
        Samples = samples;
    }

    /// <summary>
    /// With 11025 samples at the default rate the length prints as 0.5 s.
    /// </summary>
    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
