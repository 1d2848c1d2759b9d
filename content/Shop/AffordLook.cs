/*
 * Compares the saved crystal balance with a price and repaints a button and its price label to
 * match. The price is a delegate, asked again at every Refresh, so a changing price or balance
 * shows without any event. OnEnable refreshes at once, then Update polls about ten times a second;
 * the result stays in Affordable for others to read.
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
/// Shows before a press whether a buy button can be afforded: a green button and a dark price when it
/// can, a grey button and a red price when it cannot (pressing it then opens the warning).
/// </summary>
public sealed class AffordLook : Behaviour
{
    /// <summary>
    /// A null result means there is no price to meet and counts as affordable, which is also the
    /// state until a delegate is set.
    /// </summary>
    public Func<int?> price = () => null;
    public Sprite? button;
    public Label? priceLabel;
    public string affordSprite = UiStyle.ButtonGreen;
    public string shortSprite = UiStyle.ButtonGrey;
    public Color priceColor = UiStyle.Ink;
    float next;

    public bool Affordable { get; private set; }

    protected override void OnEnable()
    {
        next = 0f;
        Refresh();
    }

    protected override void Update()
    {
        // Unscaled time keeps the polling going while the game's time scale is zero.
        next -= Time.UnscaledDeltaTime;
        if (next > 0f) return;
        next = 0.1f;
        Refresh();
    }

    public void Refresh()
    {
        var p = price();
        // An exact balance is enough: at a price of 500, 500 crystals pass and 499 do not.
        Affordable = p == null || PersistValues.Crystal >= p.Value;
        if (button != null) button.SpriteName = Affordable ? affordSprite : shortSprite;
        // Replaces the label's colour at each refresh, so a lasting change must go through
        // priceColor.
        if (priceLabel != null) priceLabel.Color = Affordable ? priceColor : UiStyle.Berry;
    }
}
