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

/// <summary>What the run asks of the keyboard; each action's key is the player's to choose.</summary>
public enum InputAction
{
    SteerLeft, SteerRight, TurnLeft, TurnRight, Jump, Slide, Pause,
    Count
}
