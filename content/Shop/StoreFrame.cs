/*
 * Checks the listed screens on each late update, switches the shared frame to match and turns a
 * back key into a click on the frame's button. ShopScreens.Build fills the three fields and puts
 * this component on the layout's root, not on the frame that it switches on and off.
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

/// <summary>
/// The store's shared frame (its back button and the balance) is shown while the store or one of its
/// pages is; the back key presses that back button.
/// </summary>
public sealed class StoreFrame : Behaviour
{
    public GameObject? frame;
    public Button? back;
    public List<GameObject> screens = new();

    protected override void LateUpdate()
    {
        bool any = false;
        foreach (var s in screens) any |= s != null && s.ActiveInHierarchy;
        // Compares first, so SetActive is called only when the state changes.
        if (frame != null && frame.ActiveSelf != any) frame.SetActive(any);
        // With no listed screen open, the back key is not asked for and stays free for others.
        if (!any || back == null) return;
        // Stops at the first screen that yields the key, so one update clicks the button at most
        // once.
        foreach (var s in screens)
            if (s != null && s.ActiveInHierarchy && PanelManager.TakeBackKey(s)) { back.Click(); break; }
    }
}
