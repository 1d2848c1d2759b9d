using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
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

namespace Frostline.Content.Screens;

/// <summary>
/// Where the screens live, for the builders of each screen: the interface root, the navigator's object
/// (the target of every navigation button), the sliding menus' two groups, and the navigator once made.
/// </summary>
public sealed class ScreenLayout
{
    public required Transform Root { get; init; }
    public required GameObject NavigatorObject { get; init; }
    /// <summary>The group slid in from the right: treasure, records, store and options screens.</summary>
    public required Transform RightPanels { get; init; }
    /// <summary>The group holding the main menu.</summary>
    public required Transform LeftPanels { get; init; }
    public PanelManager Navigator { get; internal set; } = null!;
}
