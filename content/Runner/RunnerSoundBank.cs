using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Runner;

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

    /// <summary>How many different footsteps there are; each stride picks among them.</summary>
    public const int StepCount = 6;

    /// <summary>
    /// One boot in dry snow, variant <paramref name="variant"/>: a soft thump under a cluster of tiny
    /// crunching grains, as the crust breaks and the snow packs. The clip lasts half a stride, a frame short
    /// of it: the next step starts on the frame after this one ends, so at 60 fps the steps keep time with the feet.
    /// </summary>
    public static float[] Step(int variant)
    {
        var n = new Noise((uint)(101 + 37 * variant));
        float stride = RunnerClips.RunLength / 1.2f;
        float len = stride * 0.5f - 1f / 60f;
        float cut = 0.18f + 0.05f * (variant % 3);
        // The grains: short clicks of noise, thick at the start and thinning out.
        int grainCount = 14 + (variant * 5) % 9;
        var grainAt = new float[grainCount];
        var grainAmp = new float[grainCount];
        for (int g = 0; g < grainCount; g++)
        {
            float r = (n.Next() + 1f) * 0.5f;
            grainAt[g] = 0.004f + 0.085f * r * r;
            grainAmp[g] = 0.25f + 0.5f * (n.Next() + 1f) * 0.5f;
        }
        float lp = 0f, lp2 = 0f, prev = 0f;
        int samples = Math.Max(1, (int)(len * Rate));
        var a = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)Rate;
            float x = n.Next();
            lp += (x - lp) * cut;
            lp2 += (lp - lp2) * 0.08f;
            float body = lp * MathF.Exp(-t * 32f) * MathF.Min(1f, t * 350f) * 0.5f;
            float thump = lp2 * MathF.Exp(-t * 22f) * MathF.Min(1f, t * 500f) * 1.6f;
            float hi = x - prev; prev = x;
            float grains = 0f;
            for (int g = 0; g < grainCount; g++)
            {
                float u = t - grainAt[g];
                if (u >= 0f && u < 0.004f) grains += hi * grainAmp[g] * (1f - u / 0.004f);
            }
            a[i] = Math.Clamp(body + thump + grains * 0.35f, -1f, 1f);
        }
        return a;
    }

    /// <summary>A push off the snow: a short puff of snow kicked up, rising like the body, over a soft lifting tone.</summary>
    public static float[] Jump()
    {
        var n = new Noise(23);
        float phase = 0f, lp = 0f, lp2 = 0f;
        return Make(0.28f, t =>
        {
            float f = 300f + 700f * t;
            phase += MathF.Tau * f / Rate;
            float env = MathF.Exp(-t * 9f) * MathF.Min(1f, t * 120f);
            // The puff brightens as it rises: a low-pass opening from about 700 Hz to 3 kHz.
            float cut = 0.18f + 0.6f * MathF.Min(1f, t / 0.2f);
            float x = n.Next();
            lp += (x - lp) * cut;
            lp2 += (lp - lp2) * cut;
            return (MathF.Sin(phase) * 0.35f + (lp - lp2 * 0.5f) * 0.7f) * env;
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

    static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// The run-start jingle, in the key of the village tune that follows it: bells rising through the chord
    /// in quick steps, landing on a held chord with a shake of sleigh bells.
    /// </summary>
    public static float[] Start()
    {
        int[] notes = { 62, 66, 69, 74, 78 };
        int[] chord = { 74, 78, 81, 86 };
        const float step = 0.11f, land = 0.55f;
        var n = new Noise(89);
        float prev = 0f;
        return Make(1.9f, t =>
        {
            float v = 0f;
            for (int k = 0; k < notes.Length; k++)
            {
                float u = t - k * step;
                if (u < 0f) continue;
                float f = Midi(notes[k]);
                v += Bell(f, u, 1.2f + 0.25f * k) * 0.2f;
            }
            float w = t - land;
            if (w >= 0f)
                foreach (int c in chord) v += Bell(Midi(c), w, 1.4f) * 0.13f;
            // Sleigh bells shaken through the landing.
            float x = n.Next();
            float hi = x - prev; prev = x;
            float shake = w >= 0f ? MathF.Exp(-w * 3.5f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 9f * w)) : 0f;
            v += hi * shake * 0.12f;
            return v * MathF.Min(1f, (1.9f - t) * 8f);
        });
    }

    /// <summary>A struck bell: a pure tone with a bright, quickly fading overtone.</summary>
    static float Bell(float f, float u, float decay) =>
        (MathF.Sin(MathF.Tau * f * u + 0.9f * MathF.Exp(-u * 9f) * MathF.Sin(MathF.Tau * f * 3.5f * u))
         + 0.3f * MathF.Sin(MathF.Tau * f * 2f * u) * MathF.Exp(-u * 6f)) * MathF.Exp(-u * 2.2f * decay) * MathF.Min(1f, u * 700f);
}
