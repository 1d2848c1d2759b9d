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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>Keeps its prop visible: whenever the object is switched off it switches itself back on.</summary>
public class BookControl : Behaviour
{
    protected override void OnDisable()
    {
        // Not from inside the deactivation itself (nor during a destroy): at the start of the next frame.
        var go = GameObject;
        go.World.Post(() =>
        {
            if (!go.IsDestroyed && !go.ActiveSelf) go.SetActive(true);
        });
    }
}
