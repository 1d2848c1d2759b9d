using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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

namespace Frostline.Content.Objects;

/// <summary>
/// Shows a raised trap as a beam to slide under and a low one as a bar to jump, so which it is reads
/// at a glance. The placer decides before the trap is shown, so the choice is made on activation.
/// </summary>
public sealed class HighLowLook : Behaviour
{
    public GameObject? low, high;
    HighLowTrapTrigger? trigger;

    protected override void Awake() => trigger = GetComponentInChildren<HighLowTrapTrigger>(true);

    protected override void OnEnable()
    {
        bool isHigh = trigger != null && trigger.isHigh;
        low?.SetActive(!isHigh);
        high?.SetActive(isHigh);
    }
}
