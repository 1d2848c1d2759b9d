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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// Our own texture generators: tileable value noise (it wraps at the texture's edge, so a texture built on
/// it repeats without seams) and two neutral textures, grey noise and a checker.
/// </summary>
public static class ProceduralTextures
{
    public const string Noise = "noise", Checker = "checker";

    /// <summary>Registers the neutral textures under the names above.</summary>
    public static void RegisterBuiltIns()
    {
        TextureLibrary.Register(Noise, 128, 128, (u, v) => Grey(Fbm(u, v, 8, 4, 11)));
        TextureLibrary.Register(Checker, 64, 64, (u, v) => (((int)(u * 8f) + (int)(v * 8f)) & 1) == 0 ? Color.White : new Color(0.75f, 0.8f, 0.88f));
    }

    static Color Grey(float v) => new(v, v, v);

    /// <summary>Hash of an integer lattice point to [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1] that wraps every <paramref name="period"/> cells.</summary>
    public static float ValueNoise(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int Wrap(int a) => ((a % period) + period) % period;
        float a00 = Hash(Wrap(x0), Wrap(y0), seed), a10 = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        float a01 = Hash(Wrap(x0), Wrap(y0 + 1), seed), a11 = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return (a00 + (a10 - a00) * fx) + ((a01 + (a11 - a01) * fx) - (a00 + (a10 - a00) * fx)) * fy;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> noise layers, each twice as fine; in [0, 1].</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += ValueNoise(u, v, period << o, seed + o * 31) * amp;
            norm += amp;
            amp *= 0.5f;
        }
        return sum / norm;
    }
}
