using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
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

namespace Frostline.Engine.Diagnostics;

/// <summary>
/// Told about every call a world makes into game code (lifecycle and per-frame calls, trigger and
/// controller contacts, routine steps, systems, queued work), so a benchmark can find what allocates
/// or takes long. Calls nest: a trigger contact is made inside the mover's FixedUpdate.
/// While none is set the world pays one null check per call.
/// </summary>
public interface ICallMeter
{
    /// <summary>A call is about to start.</summary>
    void Enter();

    /// <summary>
    /// The call begun by the matching <see cref="Enter"/> has ended. <paramref name="who"/> is the
    /// behaviour, system, routine body or delegate called; <paramref name="what"/> a constant name of the call.
    /// </summary>
    void Leave(object who, string what);
}
