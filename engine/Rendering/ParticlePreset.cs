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

public enum ParticlePreset
{
    /// <summary>Slow flakes drifting down through a wide box, for weather around the camera.</summary>
    Snow,
    /// <summary>A short hot spray thrown up and pulled down by gravity, for hits and pickups.</summary>
    Sparks,
}
