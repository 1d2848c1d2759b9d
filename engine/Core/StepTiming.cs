using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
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

namespace Frostline.Engine.Core;

/// <summary>One world's physics step length and frame cap; a new world starts from the defaults.</summary>
public sealed class StepTiming
{
    public float FixedDeltaTime { get; set; } = Time.DefaultFixedDeltaTime;
    /// <summary>A frame longer than this is cut short, so a stall cannot cause a burst of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = Time.DefaultMaximumDeltaTime;
}
