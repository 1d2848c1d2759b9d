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
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;

namespace Frostline.Engine.UI;

/// <summary>How a <see cref="UiRoot"/> fits its reference resolution into the window.</summary>
public enum UiScaleMode
{
    /// <summary>The reference height fills the window's height; the virtual width follows the aspect.</summary>
    FitHeight,
    /// <summary>The reference width fills the window's width; the virtual height follows the aspect.</summary>
    FitWidth,
    /// <summary>The whole reference rectangle fits; the longer side gets extra room.</summary>
    FitInside,
}
