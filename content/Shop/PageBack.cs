/*
 * Passes a button press on to OptionsPages.Close, which hides the open page and brings the
 * options' card back, without involving the navigator.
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

namespace Frostline.Content.Shop;

/// <summary>The back button of a page opened inside another screen: back to that screen's own card.</summary>
public sealed class PageBack : Behaviour
{
    /// <summary>
    /// Filled in by SettingsPages when it builds a page's back button; while it is null, a press
    /// does nothing.
    /// </summary>
    public OptionsPages? pages;

    /// <summary>
    /// Takes no arguments because the button finds it by name on the page's screen object.
    /// </summary>
    public void Back() => pages?.Close();
}
