/*
 * Links the on-screen controls to the snow emitter and the fog zone. The button and slider reach
 * OnToggleSnow and OnFog by name, through strings given in DemoScene.BuildHud, while Update polls
 * the zone for the status line. Each method returns early when an object it needs is missing, and
 * the captions are optional.
 */
using System.Globalization;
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

namespace Frostline.Content.Demo;

/// <summary>Answers the demo's widgets: the snow button, the fog slider, and the status line.</summary>
public sealed class DemoHud : Behaviour
{
    public ParticleEmitter? snow;
    public DemoFogZone? zone;
    public Label? status;
    public Label? snowCaption;
    public Label? fogValue;

    public void OnToggleSnow()
    {
        if (snow == null) return;
        snow.Emitting = !snow.Emitting;
        if (snowCaption != null) snowCaption.Text = snow.Emitting ? "SNOW: ON" : "SNOW: OFF";
    }

    /// <summary>The slider picks how far one sees outside the fog zone: 40 to 200 units.</summary>
    public void OnFog(float v)
    {
        if (zone == null) return;
        // Only the zone's outside look changes here; its Update then blends the real fog there. A
        // slider at 0.5 gives an end of 40 + 80 = 120 and a start of 24.
        zone.outsideEnd = 40f + v * 160f;
        zone.outsideStart = zone.outsideEnd * 0.2f;
        if (fogValue != null) fogValue.Text = zone.outsideEnd.ToString("0", CultureInfo.InvariantCulture) + " m";
    }

    protected override void Update()
    {
        if (status == null || zone == null) return;
        string text = zone.PlayerInside ? "In the fog zone" : "Walk into the blue ring";
        // Assigns only on a change, so the label is not touched every frame.
        if (status.Text != text) status.Text = text;
    }
}
