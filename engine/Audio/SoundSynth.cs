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

/// <summary>
/// Builds every sound of the game from code: tones, glides, chords, little melodies, noise bursts and
/// seamless ambient loops (wind, water, fire). Deterministic for a given seed.
/// </summary>
public static class SoundSynth
{
    const int Rate = AudioClip.DefaultSampleRate;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    static int Count(float seconds) => Math.Max(1, (int)(Math.Clamp(float.IsFinite(seconds) ? seconds : 0f, 0f, 600f) * Rate));

    static float Osc(Waveform w, float phase, ref uint rng)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Saw => 2f * p - 1f,
            Waveform.Noise => NextSigned(ref rng),
            _ => MathF.Sin(TwoPi * p),
        };
    }

    static float NextSigned(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    static float Next01(ref uint s) => (NextSigned(ref s) + 1f) * 0.5f;

    static uint Seed(int seed) => (uint)seed * 2654435761u | 1u;

    /// <summary>Scales the loudest sample to <paramref name="peak"/>.</summary>
    static float[] Normalize(float[] buf, float peak)
    {
        float max = 0f;
        for (int i = 0; i < buf.Length; i++) max = MathF.Max(max, MathF.Abs(buf[i]));
        if (max > 1e-6f)
        {
            float k = Math.Clamp(peak, 0f, 1f) / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        }
        return buf;
    }

    /// <summary>A single note.</summary>
    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave = Waveform.Sine, float volume = 0.6f, Envelope? envelope = null) =>
        Sweep(name, frequency, frequency, duration, wave, volume, envelope);

    /// <summary>A glide from one pitch to another (exponential, as the ear hears it).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float duration, Waveform wave = Waveform.Sine, float volume = 0.6f, Envelope? envelope = null)
    {
        int n = Count(duration);
        var env = envelope ?? Envelope.Pad;
        var buf = new float[n];
        uint rng = Seed(7);
        float phase = 0f;
        fromHz = Math.Clamp(fromHz, 1f, Rate / 2f); toHz = Math.Clamp(toHz, 1f, Rate / 2f);
        float ratio = toHz / fromHz;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate, u = i / (float)n;
            float f = fromHz * MathF.Pow(ratio, u);
            phase += f / Rate;
            buf[i] = Osc(wave, phase, ref rng) * env.At(t, duration);
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>Several notes at once.</summary>
    public static AudioClip Chord(string name, float[] frequencies, float duration, Waveform wave = Waveform.Sine, float volume = 0.6f, Envelope? envelope = null)
    {
        int n = Count(duration);
        var env = envelope ?? Envelope.Pad;
        var buf = new float[n];
        uint rng = Seed(11);
        frequencies ??= Array.Empty<float>();
        for (int k = 0; k < frequencies.Length; k++)
        {
            float f = Math.Clamp(frequencies[k], 1f, Rate / 2f);
            for (int i = 0; i < n; i++) buf[i] += Osc(wave, f * i / Rate, ref rng);
        }
        for (int i = 0; i < n; i++) buf[i] *= env.At(i / (float)Rate, duration);
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>Notes one after another: (frequency in Hz, or 0 for a rest; seconds).</summary>
    public static AudioClip Melody(string name, (float hz, float seconds)[] notes, Waveform wave = Waveform.Triangle, float volume = 0.6f, Envelope? envelope = null)
    {
        notes ??= Array.Empty<(float, float)>();
        var env = envelope ?? Envelope.Pluck;
        int total = 0;
        foreach (var (_, s) in notes) total += Count(s);
        var buf = new float[Math.Max(1, total)];
        uint rng = Seed(13);
        int at = 0;
        foreach (var (hz, s) in notes)
        {
            int n = Count(s);
            if (hz > 0f)
            {
                float f = Math.Clamp(hz, 1f, Rate / 2f);
                for (int i = 0; i < n; i++) buf[at + i] = Osc(wave, f * i / Rate, ref rng) * env.At(i / (float)Rate, s);
            }
            at += n;
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>A burst of noise through a low-pass filter: hits, thuds, whooshes.</summary>
    public static AudioClip Noise(string name, float duration, float cutoffHz = 3000f, float volume = 0.6f, Envelope? envelope = null, int seed = 1)
    {
        int n = Count(duration);
        var env = envelope ?? Envelope.Hit;
        var buf = new float[n];
        uint rng = Seed(seed);
        float a = LowPassFactor(cutoffHz), y = 0f;
        for (int i = 0; i < n; i++)
        {
            y += a * (NextSigned(ref rng) - y);
            buf[i] = y * env.At(i / (float)Rate, duration);
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    static float LowPassFactor(float cutoffHz) => 1f - MathF.Exp(-TwoPi * Math.Clamp(cutoffHz, 10f, Rate / 2f) / Rate);

    // The ambient loops are made around a ring: the noise is one loop long and read round and round, the
    // filters run over it twice so their state at the start is the state they reach at the end, and every
    // slow swell turns a whole number of times per loop. The last sample so leads into the first exactly as
    // any sample into the next, and the loudness at the seam is the loudness on either side of it.

    /// <summary>Whole turns per loop nearest to a rate of <paramref name="hz"/>; at least one.</summary>
    static float Turns(float hz, int n) => MathF.Max(1f, MathF.Round(hz * n / Rate));

    static float[] WhiteRing(int n, ref uint rng)
    {
        var w = new float[n];
        for (int i = 0; i < n; i++) w[i] = NextSigned(ref rng);
        return w;
    }

    /// <summary>Gusting wind: low noise whose brightness and loudness swell and fall. Loops without a seam.</summary>
    public static AudioClip Wind(string name, float seconds = 6f, float volume = 0.5f, int seed = 3)
    {
        int n = Count(seconds);
        uint rng = Seed(seed);
        var white = WhiteRing(n, ref rng);
        float c1 = Turns(0.13f, n), c2 = Turns(0.31f, n), c3 = Turns(0.07f, n);
        float ph2 = Next01(ref rng), ph3 = Next01(ref rng);
        var buf = new float[n];
        float y1 = 0f, y2 = 0f, b1 = 0f, b2 = 0f;
        for (int k = 0; k < 2 * n; k++)
        {
            int i = k % n;
            float u = i / (float)n;
            float gust = 0.5f + 0.25f * MathF.Sin(TwoPi * c1 * u) + 0.15f * MathF.Sin(TwoPi * (c2 * u + ph2)) + 0.1f * MathF.Sin(TwoPi * (c3 * u + ph3));
            float a = LowPassFactor(250f + 700f * gust);
            y1 += a * (white[i] - y1);
            y2 += a * (y1 - y2);
            // A faint whistle through the gaps: a narrow band that rises with the gust.
            float bw = LowPassFactor(700f + 500f * gust);
            b1 += bw * (white[i] - b1);
            b2 += bw * (b1 - b2);
            if (k >= n) buf[i] = y2 * (0.4f + 0.6f * gust) + (b1 - b2) * 0.35f * gust * gust;
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>Running water: a soft wash with little bubbles rising in pitch. Loops without a seam.</summary>
    public static AudioClip Water(string name, float seconds = 5f, float volume = 0.5f, int seed = 5)
    {
        int n = Count(seconds);
        uint rng = Seed(seed);
        var white = WhiteRing(n, ref rng);
        var buf = new float[n];
        float c1 = Turns(0.23f, n), c2 = Turns(0.57f, n);
        float y = 0f, y2 = 0f, a = LowPassFactor(900f);
        for (int k = 0; k < 2 * n; k++)
        {
            int i = k % n;
            float u = i / (float)n;
            y += a * (white[i] - y);
            y2 += a * (y - y2);
            float swell = 0.8f + 0.12f * MathF.Sin(TwoPi * c1 * u) + 0.08f * MathF.Sin(TwoPi * c2 * u + 2f);
            if (k >= n) buf[i] = (y * 0.45f + y2 * 0.3f) * swell;
        }
        int bubbles = (int)(n / (float)Rate * 14f);
        for (int b = 0; b < bubbles; b++)
        {
            int start = (int)(Next01(ref rng) * n);
            float f0 = 350f + 900f * Next01(ref rng), len = 0.02f + 0.05f * Next01(ref rng), amp = 0.3f + 0.5f * Next01(ref rng);
            int m = (int)(len * Rate);
            float phase = 0f;
            for (int i = 0; i < m; i++)
            {
                float v = i / (float)m;
                phase += f0 * (1f + 1.5f * v) / Rate;
                buf[(start + i) % n] += MathF.Sin(TwoPi * phase) * amp * (1f - v) * MathF.Min(1f, v * 20f);
            }
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>A fire: low rumble that breathes, with crackles at random moments. Loops without a seam.</summary>
    public static AudioClip Fire(string name, float seconds = 5f, float volume = 0.5f, int seed = 9)
    {
        int n = Count(seconds);
        uint rng = Seed(seed);
        var white = WhiteRing(n, ref rng);
        var buf = new float[n];
        float c1 = Turns(0.4f, n), c2 = Turns(0.9f, n);
        float y = 0f, a = LowPassFactor(160f);
        for (int k = 0; k < 2 * n; k++)
        {
            int i = k % n;
            float u = i / (float)n;
            y += a * (white[i] - y);
            float breath = 0.8f + 0.15f * MathF.Sin(TwoPi * c1 * u) + 0.05f * MathF.Sin(TwoPi * c2 * u + 1f);
            if (k >= n) buf[i] = y * 2.5f * breath;
        }
        // Crackles come at random gaps (some in little clusters), never on a beat.
        float at = 0f;
        float total = n / (float)Rate;
        while (true)
        {
            at += -MathF.Log(MathF.Max(1e-4f, Next01(ref rng))) / 25f;
            if (at >= total) break;
            int start = (int)(at * Rate);
            int m = (int)((0.002f + 0.01f * Next01(ref rng)) * Rate);
            float amp = 0.2f + 0.8f * Next01(ref rng) * Next01(ref rng) * 1.5f;
            float hp = 0f;
            for (int i = 0; i < m; i++)
            {
                float x = NextSigned(ref rng);
                float hi = x - hp; hp += 0.3f * (x - hp);
                buf[(start + i) % n] += hi * amp * (1f - i / (float)m);
            }
        }
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>Sounds laid over each other, each from its start.</summary>
    public static AudioClip Mix(string name, float volume, params AudioClip[] clips)
    {
        int n = 1;
        foreach (var c in clips) if (c != null) n = Math.Max(n, c.Samples.Length);
        var buf = new float[n];
        foreach (var c in clips)
            if (c != null) for (int i = 0; i < c.Samples.Length; i++) buf[i] += c.Samples[i];
        return new AudioClip(name, Normalize(buf, volume));
    }

    /// <summary>Sounds one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int n = 0;
        foreach (var c in clips) if (c != null) n += c.Samples.Length;
        var buf = new float[Math.Max(1, n)];
        int at = 0;
        foreach (var c in clips)
        {
            if (c == null) continue;
            Array.Copy(c.Samples, 0, buf, at, c.Samples.Length);
            at += c.Samples.Length;
        }
        return new AudioClip(name, buf);
    }

    public static AudioClip Silence(string name, float duration) => new(name, new float[Count(duration)]);
}
