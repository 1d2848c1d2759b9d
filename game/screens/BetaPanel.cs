using System.Collections;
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
using Frostline.Game.runner;
using Frostline.Game.track;
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>The main menu: an advertisement one frame after each opening, and the back key opens the quit dialog.</summary>
public class BetaPanel : Behaviour
{
    Routine? wait;

    protected override void OnEnable()
    {
        StopCoroutine(wait);
        wait = StartCoroutine(Wait());
    }

    IEnumerator Wait()
    {
        yield return null;
        ZarvoSDK.ShowAdAndVideo(1, static (_, _, _, _) => { });
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ShowGameExit();
    }

    /// <summary>Starts a run through the camera alone, without the choose screen.</summary>
    public void ClickStart() => smoothfollow.self?.StartRun();
}
