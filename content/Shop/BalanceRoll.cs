using System.Globalization;
using System.Numerics;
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
/// The crystal balance of a shop screen: when it changes the number rolls to the new value, swells and
/// flashes (gold when it grows, red when crystals are spent), and the difference floats away beside it.
/// </summary>
public sealed class BalanceRoll : Behaviour
{
    public Label? label;
    public Label? delta;
    /// <summary>Crystals already saved that the balance leaves out for now (a chest's prize until the chest has shown it).</summary>
    public Func<int> unshown = () => 0;
    public float rollTime = 0.6f;

    float shown, from, target, t;
    bool rolling;
    Vector3 deltaHome;

    protected override void Awake()
    {
        if (delta != null) deltaHome = delta.Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        shown = target = PersistValues.Crystal - unshown();
        rolling = false;
        Show(shown);
        if (label != null) { label.Transform.LocalScale = Vector3.One; label.Color = UiStyle.Snow; }
        delta?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        // The payment shows as it is taken, a prize as it is granted: each its own change.
        int now = PersistValues.Crystal - unshown();
        if (now != (int)target)
        {
            int change = now - (int)target;
            from = shown;
            target = now;
            t = 0f;
            rolling = true;
            if (delta != null)
            {
                delta.Text = (change > 0 ? "+" : "") + change.ToString(CultureInfo.InvariantCulture);
                delta.Color = change > 0 ? UiStyle.Gold : new Color(1f, 0.5f, 0.5f);
                delta.Transform.LocalPosition = deltaHome;
                delta.Alpha = 1f;
                delta.GameObject.SetActive(true);
            }
            var flash = change > 0 ? UiStyle.Gold : new Color(1f, 0.62f, 0.62f);
            // Reduced motion: a hint of the colour rather than a flash of it.
            if (World.Current.Display.ReducedMotion) flash = Color.Lerp(UiStyle.Snow, flash, 0.35f);
            if (label != null) label.Color = flash;
        }
        if (!rolling) return;
        t += dt / rollTime;
        float u = MathUtil.Clamp01(t);
        float eased = 1f - (1f - u) * (1f - u);
        shown = from + (target - from) * eased;
        Show(shown);
        if (label != null)
        {
            float swell = 1f + (World.Current.Display.ReducedMotion ? 0.04f : 0.25f) * MathF.Sin(MathF.PI * u);
            label.Transform.LocalScale = new Vector3(swell, swell, 1f);
            if (u >= 1f) label.Color = UiStyle.Snow;
        }
        if (delta != null)
        {
            delta.Transform.LocalPosition = deltaHome + new Vector3(0f, -40f * eased, 0f);
            delta.Alpha = 1f - u * u;
            if (u >= 1f) delta.GameObject.SetActive(false);
        }
        if (u >= 1f) rolling = false;
    }

    void Show(float value)
    {
        if (label != null) label.SetNumber((int)MathF.Round(value));
    }
}
