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
/// During a run, the pause key (P unless rebound), the pad's Start and the back key pause it, and so does the window losing the
/// focus or being minimised, even when that happened before the run began (a player who looks away must
/// not die meanwhile).
/// </summary>
public sealed class RunKeys : Behaviour
{
    protected override void OnEnable() => Application.FocusChanged += OnWindowFocus;

    protected override void OnDisable() => Application.FocusChanged -= OnWindowFocus;

    void OnWindowFocus(bool focused)
    {
        if (!focused) PanelManager.self?.ShowPause();
    }

    protected override void Update()
    {
        var nav = PanelManager.self;
        if (nav == null) return;
        // Also a run that began (after the intro or a revive countdown) while the window was away.
        if (!Application.IsFocused) nav.ShowPause();
        else if (Input.GetActionDown(InputAction.Pause) || PanelManager.TakeBackKey(GameObject)) nav.ShowPause();
    }
}
