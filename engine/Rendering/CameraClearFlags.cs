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

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical sky gradient from the fog colour at the horizon to the background colour above.</summary>
    Skybox,
    /// <summary>The background colour.</summary>
    Color,
    /// <summary>Only depth, so this camera draws over the ones below it.</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}
