/*
 * Keeps two colliders and a step number in a class, so a new SeenStep reaches every holder of the
 * reference.
 */
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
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

namespace Frostline.Engine.Collision;

/// <summary>Two colliders currently overlapping where at least one is a trigger.</summary>
internal sealed class TriggerPair
{
    /// <summary>
    /// Starts as null despite its type, so the creator must assign both colliders before use.
    /// </summary>
    public Collider A = null!;
    public Collider B = null!;
    public int SeenStep;
}
