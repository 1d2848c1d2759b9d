using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Autoplay;

/// <summary>
/// Goes through the menus for the autopilot, run after run, by pressing the buttons a player would:
/// start and play, a video revive on the fail screen while the run still allows one, else restart.
/// Each screen stays up a moment first, so a watcher sees it.
/// </summary>
public sealed class MenuAutopilot : Behaviour, IRunDriver
{
    /// <summary>Real seconds a screen is shown before its button is pressed.</summary>
    public float dwell = 0.8f;
    /// <summary>Real seconds to wait for a revive video's answer before giving up on it.</summary>
    public float videoWait = 12f;

    public int Plays, Revives, Restarts;

    GameObject? shown;
    float waited;
    bool reviveAsked;

    protected override void Update()
    {
        var nav = PanelManager.self;
        if (nav == null) return;
        // A full-window advertisement has the input: wait for it, the screen beneath keeps its time.
        if (!Input.Enabled)
        {
            waited = 0f;
            return;
        }
        var top = nav.TopScreen();
        if (top != shown)
        {
            shown = top;
            waited = 0f;
            reviveAsked = false;
        }
        waited += Time.UnscaledDeltaTime;
        if (top == null || waited < dwell) return;

        if (top == nav.mainPanel) Press(top, nav.GameObject, nameof(PanelManager.ClickStart));
        else if (top == nav.choosePanel)
        {
            Press(top, nav.GameObject, nameof(PanelManager.ClickPlay));
            Plays++;
        }
        else if (top == nav.failPanel) OnFail(nav, top);
        else if (top == nav.pausePanel) Press(top, nav.GameObject, nameof(PanelManager.ResumeGame));
        else if (top == nav.helpPanel) Press(top, nav.GameObject, nameof(PanelManager.HideHelp));
        else if (top == nav.gameExitPanel) Press(top, top, nameof(GameExit.Cancel));
        else if (top == nav.confirmExitPanel) Press(top, top, nameof(DialogExit.Cancel));
        else if (top == nav.moneyWarnPanel || top == nav.moneyWarnWithoutBuyPanel) Press(top, top, nameof(MoneyWarnPanel.Close));
        else if (top != nav.playPanel) PressMain(top);
    }

    // Another screen (a daily dialog, a store screen): its main button, the one the keyboard focus starts on.
    void PressMain(GameObject screen)
    {
        waited = 0f;
        var first = screen.GetComponent<FocusScope>()?.DefaultFocus;
        var button = first?.GetComponent<Button>();
        if (button != null && button.IsActiveAndEnabled) button.Click();
        else screen.SetActive(false);
    }

    void OnFail(PanelManager nav, GameObject fail)
    {
        var revive = fail.GetComponent<FailPanel>()?.ReviveButton?.GetComponent<Button>();
        if (!reviveAsked && revive != null && revive.IsActiveAndEnabled)
        {
            reviveAsked = true;
            Revives++;
            waited = 0f;
            revive.Click();
            return;
        }
        // Refused or failed at once: the tip says so and the fail screen stays; give the answer time otherwise.
        if (reviveAsked && waited < videoWait && nav.CommonTip is { ActiveSelf: false }) return;
        Restarts++;
        Press(fail, fail, nameof(FailPanel.ClickRestart));
    }

    /// <summary>Clicks the button on <paramref name="screen"/> bound to <paramref name="function"/>, or calls the operation as that click would.</summary>
    void Press(GameObject screen, GameObject target, string function)
    {
        // A press that changes nothing (an advertisement is up) is tried again after another dwell.
        waited = 0f;
        foreach (var b in screen.GetComponentsInChildren<Button>())
        {
            if (b.FunctionName != function || !b.IsActiveAndEnabled) continue;
            b.Click();
            return;
        }
        target.SendMessage(function);
    }
}
