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

/// <summary>
/// Draws for looks only (how fast a crystal spins): kept apart from <see cref="Rng"/>, so how many
/// objects the pool happens to wake never moves the run's own random sequence.
/// </summary>
public static class CosmeticRng
{
    [ThreadStatic] static Random? t_random;

    /// <summary>Real number in [min, max].</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        t_random ??= new Random();
        return min + (max - min) * (float)t_random.NextDouble();
    }
}
