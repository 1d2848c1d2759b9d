using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>The game's one uniform random source; seeded from the command line for reproducible runs.</summary>
public static class Rng
{
    static RngState S => EngineServices.Current.Rng;

    public static int? Seed { get => S.Seed; private set => S.Seed = value; }

    public static void SetSeed(int seed)
    {
        Seed = seed;
        S.Random = new Random(seed);
    }

    public static void Unseed()
    {
        Seed = null;
        S.Random = new Random();
    }

    /// <summary>Integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : S.Random.Next(min, max);

    /// <summary>Real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; widening by one ulp-ish step makes max reachable.
        double u = S.Random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)Math.Min(max, min + (max - min) * Math.Min(1.0, u));
    }

    /// <summary>Real number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
