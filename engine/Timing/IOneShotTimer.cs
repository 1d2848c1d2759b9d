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
using Frostline.Engine.UI;

namespace Frostline.Engine.Timing;

/// <summary>A started one-shot timer.</summary>
public interface IOneShotTimer
{
    /// <summary>Stops the timer; true if it had not fired yet.</summary>
    bool Stop();
    bool HasFired { get; }
}
