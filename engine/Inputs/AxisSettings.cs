using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Inputs;

/// <summary>How one world's smoothed axes follow the keys and the stick; a new world starts from the defaults.</summary>
public sealed class AxisSettings
{
    public const float DefaultSensitivity = 3f, DefaultGravity = 3f;

    /// <summary>Axis change per second toward a held direction.</summary>
    public float Sensitivity { get; set; } = DefaultSensitivity;
    /// <summary>Axis change per second back to rest.</summary>
    public float Gravity { get; set; } = DefaultGravity;
}
