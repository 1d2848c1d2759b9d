/*
 * Connects the display screen's check boxes and labels to the current world's display settings.
 * Changes go straight into those settings, and the widgets hold no state of their own: Refresh
 * copies the settings back into them on enabling and after each step of frame cap or quality. Any
 * widget may be missing and is then skipped.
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

/// <summary>The display screen's switches, each saved and applied the moment it changes.</summary>
public sealed class DisplayPanel : Behaviour
{
    public CheckBox? fullscreen, vsync, reducedMotion;
    public Label? frameCap, quality;

    static DisplaySettings Display => World.Current.Display;

    protected override void OnEnable() => Refresh();

    // F11 and Alt+Enter switch full screen from anywhere: the box follows.
    protected override void Update()
    {
        // Compared first so the box is touched only when it differs. Setting it without notifying
        // keeps OnFullscreen from being called for a change that has already happened.
        if (fullscreen != null && fullscreen.Value != Display.Fullscreen) fullscreen.Set(Display.Fullscreen, notify: false);
    }

    public void OnFullscreen(bool on) => Display.Fullscreen = on;
    public void OnVsync(bool on) => Display.VSync = on;
    public void OnReducedMotion(bool on) => Display.ReducedMotion = on;

    public void NextFrameCap()
    {
        // The display settings decide which cap follows the present one, and the label is then
        // rebuilt from the stored value.
        Display.FrameCap = Display.NextFrameCap();
        Refresh();
    }

    public void NextQuality()
    {
        // Steps through the values 0, 1 and 2 and wraps: 2 + 1 = 3 gives 0 again. A further
        // quality level needs a larger divisor.
        Display.Quality = (GraphicsQuality)(((int)Display.Quality + 1) % 3);
        Refresh();
    }

    /// <summary>
    /// A cap of 0 stands for no limit, so it must not be printed as a number.
    /// </summary>
    public static string FrameCapText(int cap) => cap == 0 ? "Unlimited" : $"{cap} fps";

    /// <summary>
    /// Any value other than Low or Medium reads as High.
    /// </summary>
    public static string QualityText(GraphicsQuality q) => q switch { GraphicsQuality.Low => "Low", GraphicsQuality.Medium => "Medium", _ => "High" };

    void Refresh()
    {
        fullscreen?.Set(Display.Fullscreen, notify: false);
        vsync?.Set(Display.VSync, notify: false);
        reducedMotion?.Set(Display.ReducedMotion, notify: false);
        if (frameCap != null) frameCap.Text = GameTexts.Local(FrameCapText(Display.FrameCap));
        if (quality != null) quality.Text = GameTexts.Local(QualityText(Display.Quality));
    }
}
