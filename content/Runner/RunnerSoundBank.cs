namespace Frostline.Content;

/// <summary>
/// The runner's sounds, synthesized by our own code as mono samples in [-1, 1]: footsteps in snow,
/// a jump, a slide, a wall hit, a fall, the level loops and the music.
/// </summary>
public static class RunnerSoundBank
{
    public const int Rate = 22050;

    /// <summary>A cheap deterministic noise source, so every build sounds the same.</summary>
    sealed class Noise(uint seed)
    {
        uint s = seed | 1u;
        public float Next()
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s & 0xFFFFFF) / 8388608f - 1f;
        }
    }

    static float[] Make(float seconds, Func<float, float> f)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        var a = new float[n];
        for (int i = 0; i < n; i++) a[i] = Math.Clamp(f(i / (float)Rate), -1f, 1f);
        return a;
    }

    /// <summary>One crunch of a boot in dry snow: a short burst of low-passed noise.</summary>
    static float Crunch(Noise n, ref float lp, float t, float start, float gain)
    {
        float u = t - start;
        if (u < 0f || u > 0.11f) return 0f;
        lp += (n.Next() - lp) * 0.35f;
        float env = MathF.Exp(-u * 38f) * MathF.Min(1f, u * 400f);
        return lp * env * gain;
    }

    /// <summary>Two footsteps, looped while running (one stride of the run clip at its speed).</summary>
    public static float[] Run()
    {
        var n = new Noise(11);
        float lp = 0f;
        float stride = RunnerClips.RunLength / 1.2f;
        // A frame short of the stride: it is started again on the frame after it ends, so at 60 fps the steps keep time with the feet.
        return Make(stride - 1f / 60f, t => Crunch(n, ref lp, t, 0.005f, 0.55f) + Crunch(n, ref lp, t, stride * 0.5f, 0.5f));
    }

    public static float[] Jump()
    {
        var n = new Noise(23);
        float phase = 0f;
        return Make(0.22f, t =>
        {
            float f = 260f + 900f * t;
            phase += MathF.Tau * f / Rate;
            float env = MathF.Exp(-t * 14f) * MathF.Min(1f, t * 200f);
            return (MathF.Sin(phase) * 0.35f + n.Next() * 0.12f * MathF.Exp(-t * 40f)) * env;
        });
    }

    /// <summary>A swoosh of snow under the body.</summary>
    public static float[] Slide()
    {
        var n = new Noise(37);
        float lp = 0f, hp = 0f;
        return Make(0.75f, t =>
        {
            float x = n.Next();
            lp += (x - lp) * 0.25f;
            hp = x - lp;
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.75f)) * 0.5f;
            return (hp * 0.6f + lp * 0.4f) * env;
        });
    }

    /// <summary>A dull thump with a crack of ice on top.</summary>
    public static float[] HitWall()
    {
        var n = new Noise(41);
        return Make(0.45f, t =>
        {
            float body = MathF.Sin(MathF.Tau * (70f + 40f * MathF.Exp(-t * 20f)) * t) * MathF.Exp(-t * 9f);
            float crack = n.Next() * MathF.Exp(-t * 30f);
            return body * 0.8f + crack * 0.45f;
        });
    }

    /// <summary>A falling whistle that ends in a soft landing in deep snow.</summary>
    public static float[] Fall()
    {
        var n = new Noise(53);
        float phase = 0f, lp = 0f;
        return Make(0.9f, t =>
        {
            float f = 880f * MathF.Exp(-t * 2.2f) + 120f;
            phase += MathF.Tau * f / Rate;
            float whistle = MathF.Sin(phase) * 0.3f * MathF.Min(1f, t * 30f) * (t < 0.7f ? 1f : MathF.Max(0f, 1f - (t - 0.7f) * 8f));
            lp += (n.Next() - lp) * 0.12f;
            float thump = t > 0.68f ? lp * MathF.Exp(-(t - 0.68f) * 12f) * 1.2f : 0f;
            return whistle + thump;
        });
    }

    /// <summary>Water gurgling under the ice of the river level: slow bubbles over a hiss.</summary>
    public static float[] Water()
    {
        var n = new Noise(61);
        float lp = 0f;
        const float len = 3f;
        return Make(len, t =>
        {
            lp += (n.Next() - lp) * 0.05f;
            float bubbles = 0f;
            for (int k = 0; k < 5; k++)
            {
                float at = (k * 0.61f + 0.13f) % len, u = t - at;
                if (u > 0f && u < 0.09f) bubbles += MathF.Sin(MathF.Tau * (500f + 900f * u + 90f * k) * u) * MathF.Exp(-u * 50f);
            }
            return lp * 0.5f + bubbles * 0.18f;
        });
    }

    /// <summary>The lava cave's fire: a low roar with sparse crackles.</summary>
    public static float[] Fire()
    {
        var n = new Noise(71);
        float lp = 0f;
        const float len = 2.5f;
        return Make(len, t =>
        {
            lp += (n.Next() - lp) * 0.03f;
            float x = n.Next();
            float crackle = MathF.Abs(x) > 0.985f ? x * 0.7f : 0f;
            return lp * 0.9f + crackle;
        });
    }

    // A winter tune in D major pentatonic; 0 is a rest. Eighth notes.
    static readonly int[] Melody = { 74, 76, 78, 81, 78, 76, 74, 0, 71, 74, 76, 78, 76, 74, 71, 0, 69, 71, 74, 76, 78, 81, 83, 81, 78, 76, 74, 76, 74, 0, 0, 0 };
    static readonly int[] Bass = { 50, 50, 47, 47, 43, 43, 45, 45 };

    static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A small bell-and-pluck tune; the menu plays it slower and softer than the run.</summary>
    public static float[] Music(float tempo, float brightness)
    {
        float eighth = 60f / tempo / 2f;
        float len = eighth * Melody.Length;
        return Make(len, t =>
        {
            int i = (int)(t / eighth) % Melody.Length;
            float u = t - i * eighth;
            float v = 0f;
            if (Melody[i] != 0)
            {
                float f = Midi(Melody[i]);
                float env = MathF.Exp(-u * 5f) * MathF.Min(1f, u * 300f);
                v += (MathF.Sin(MathF.Tau * f * t) + brightness * 0.35f * MathF.Sin(MathF.Tau * f * 2.01f * t)) * env * 0.22f;
            }
            int b = (int)(t / (eighth * 4f)) % Bass.Length;
            float ub = t - b * eighth * 4f;
            v += MathF.Sin(MathF.Tau * Midi(Bass[b]) * t) * MathF.Exp(-ub * 2.5f) * 0.2f;
            return v;
        });
    }

    /// <summary>The run-start jingle: a rising arpeggio of bells.</summary>
    public static float[] Start()
    {
        int[] notes = { 74, 78, 81, 86 };
        return Make(1.3f, t =>
        {
            float v = 0f;
            for (int k = 0; k < notes.Length; k++)
            {
                float u = t - k * 0.14f;
                if (u < 0f) continue;
                float f = Midi(notes[k]);
                v += (MathF.Sin(MathF.Tau * f * u) + 0.4f * MathF.Sin(MathF.Tau * f * 2.76f * u)) * MathF.Exp(-u * 4f) * 0.22f;
            }
            return v;
        });
    }
}
