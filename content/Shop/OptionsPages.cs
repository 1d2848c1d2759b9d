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

namespace Frostline.Content.Shop;

/// <summary>
/// The options screen's two further pages, display and controls. A page lies inside the options screen
/// and takes the place of its card and back button, so the navigator and the back key still see the
/// options screen; the screen always comes up on its own card.
/// </summary>
public sealed class OptionsPages : Behaviour
{
    public GameObject? display, keys;
    /// <summary>What a page hides while it is open: the options' card and back button.</summary>
    public GameObject[] own = [];

    protected override void OnEnable() => Close();

    public void ShowDisplay() => Open(display);
    public void ShowKeys() => Open(keys);

    void Open(GameObject? page)
    {
        if (page == null) return;
        foreach (var o in own) o.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>Back from a page to the options' card.</summary>
    public void Close()
    {
        display?.SetActive(false);
        keys?.SetActive(false);
        foreach (var o in own) o.SetActive(true);
    }
}
