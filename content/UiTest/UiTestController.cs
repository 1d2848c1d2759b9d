/*
 * Receives the clicks, drags and toggles of the interface test scene and answers them on screen.
 * UiTestScene fills the public fields while it builds, and its widgets reach the handlers by
 * object name and method name, so renaming a handler here means changing the matching string
 * there. Most answers go through Say to the status line; a field left null just means that answer
 * is not shown.
 */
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

namespace Frostline.Content.UiTest;

/// <summary>Answers the widgets of the interface test scene, so clicks and drags can be seen to work.</summary>
public sealed class UiTestController : Behaviour
{
    public Label? status;
    public Label? musicValue;
    public Label? effectValue;
    public Label? crystals;
    public GameObject? dialog;
    /// <summary>
    /// Has to equal the count UiTestScene writes on the crystal label, since the label is not
    /// refreshed until the first store click, which shows 1500.
    /// </summary>
    int _crystalCount = 1250;

    void Say(string text) { if (status != null) status.Text = text; }

    public void OnPlay() => Say("Play pressed");
    public void OnStore()
    {
        // Counts before the label check, so the total stays right without a label.
        _crystalCount += 250;
        if (crystals != null) crystals.Text = _crystalCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Say("Store: +250 crystals");
    }
    public void OnPause() => Say(Time.TimeScale > 0f ? "Paused" : "Resumed");
    public void OnToggleDialog()
    {
        if (dialog == null) return;
        dialog.SetActive(!dialog.ActiveSelf);
    }
    /// <summary>
    /// The cast cuts off the fraction, so 0.459 reads 45%.
    /// </summary>
    public void OnMusic(float v) { if (musicValue != null) musicValue.Text = $"{(int)(v * 100f)}%"; }
    /// <summary>
    /// The volume is set outside the null check, so the slider works without its label.
    /// </summary>
    public void OnEffects(float v) { if (effectValue != null) effectValue.Text = $"{(int)(v * 100f)}%"; UiSound.Volume = v; }
    public void OnSkipIntro(bool on) => Say(on ? "Intro skipped" : "Intro plays");
    public void OnRevive(bool on) => Say(on ? "Revive taken" : "Revive left");
}
