/*
 * Polls every frame for the back key and turns it into a click on the assigned button, so key and
 * pointer share one way out of the screen.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Shop;

/// <summary>The back key on a screen that has no behaviour of its own for it: presses the screen's back button.</summary>
public sealed class BackKeyTo : Behaviour
{
    /// <summary>
    /// While this is null the behaviour does nothing.
    /// </summary>
    public Button? back;

    protected override void Update()
    {
        // The order of the tests matters: TakeBackKey is called last, so with a missing, hidden or
        // disabled button this behaviour makes no claim on the key.
        if (back != null && back.IsActiveAndEnabled && PanelManager.TakeBackKey(GameObject)) back.Click();
    }
}
