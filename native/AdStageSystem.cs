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
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.Native;

/// <summary>Steps the ad stage once per frame, after the game's own updates.</summary>
internal sealed class AdStageSystem(AdStage stage) : IWorldSystem
{
    public AdStage Stage => stage;
    public int Order => 10_000;
    public void EndOfFrame()
    {
        // The stand-in's own failure must not end the game's frame (or the game).
        try { stage.Tick(); }
        catch (Exception e) { Log.Error($"The ad stage failed: {e}"); }
    }
}
