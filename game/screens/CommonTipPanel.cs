/*
 * Shows a text for a set time and then deactivates its own object. Callers run init first and
 * activate the object after, since OnEnable is what copies the text to the label and starts the
 * countdown.
 */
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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>A short message that closes itself after the time it was given.</summary>
public class CommonTipPanel : Behaviour
{
    public Label? TipLabel;
    string Tip = "";
    float DelayTime;
    float count_down;

    public void init(string tip, float t)
    {
        Tip = tip ?? "";
        // An infinite time would never run down, so a non-finite one becomes 0, which closes the
        // tip on its first update.
        DelayTime = float.IsFinite(t) ? t : 0f;
    }

    protected override void OnEnable()
    {
        if (TipLabel != null) TipLabel.Text = Tip;
        count_down = DelayTime;
    }

    protected override void Update()
    {
        // Hiding waits for the update after the count runs out: 0.7 with steps of 0.25 goes 0.45,
        // 0.2, -0.05, and the fourth update hides it.
        if (count_down > 0f) count_down -= Time.DeltaTime;
        else GameObject.SetActive(false);
    }
}
