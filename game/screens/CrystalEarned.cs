/*
 * Pops up an earned amount, then lets a timed routine shrink and hide it. The live instance is
 * published through a static field, and a repeated call restarts the timing instead of stacking a
 * second routine on the first.
 */
using System.Globalization;
using System.Numerics;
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

/// <summary>A notice of crystals earned; it grants nothing itself.</summary>
public class CrystalEarned : Behaviour
{
    public static CrystalEarned? self;

    public GameObject? dialog;
    public Label? amountLabel;
    public Color fromColor = new(1f, 1f, 1f, 0f), toColor = Color.White;
    public Vector3 fromScale = new(0.3f, 0.3f, 1f), toScale = Vector3.One;
    Routine? hiding;

    protected override void Awake() => self = this;

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, so destroying an old instance does not
        // drop a newer one.
        if (self == this) self = null;
    }

    public void ShowDialog(int amount)
    {
        if (amountLabel != null) amountLabel.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (dialog == null) return;
        dialog.SetActive(true);
        DialogTweens.Play(dialog, fromColor, toColor, fromScale, toScale, 0.5f);
        // The previous hide routine must stop first, or its timer would close the new notice
        // early.
        StopCoroutine(hiding);
        // The 2 second hold includes the 0.5 second grow-in. Shrinking then starts, and the dialog
        // is switched off 3 seconds after the call.
        hiding = StartCoroutine(DialogTweens.HideAfter(dialog, 2f, 0.5f, fromColor, toColor, fromScale, toScale));
    }

}
