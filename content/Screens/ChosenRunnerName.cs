/*
 * Compares the character index in PersistValues with the last one shown on every update and
 * rewrites the label only when it differs. ChooseScreen.Build supplies the label, caption and
 * names. Enabling the component forgets the shown index, so the next update writes the name and
 * measures the caption afresh.
 */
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

/// <summary>Shows the name of the runner chosen on the choose screen, as the choice changes.</summary>
public sealed class ChosenRunnerName : Behaviour
{
    public Label label = null!;
    public string[] names = [];
    /// <summary>The caption the name stands behind, whatever its length in the language shown.</summary>
    public Label? caption;
    /// <summary>
    /// int.MinValue means nothing is shown yet; it differs from any real index, so the first update
    /// passes the check.
    /// </summary>
    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    protected override void Update()
    {
        int i = PersistValues.self?.CharacterIndex ?? 0;
        if (i == shown || label == null) return;
        shown = i;
        // An index outside the names gives an empty text instead of an exception.
        label.Text = i >= 0 && i < names.Length ? names[i] : "";
        if (caption != null)
        {
            var at = caption.Transform.LocalPosition;
            float width = UiText.Measurer.MeasureWidth(caption.Text, caption.FontSize);
            // A caption at -390 that measures 90 puts the name at -390 + 90 + 14 = -286.
            label.Transform.LocalPosition = new System.Numerics.Vector3(at.X + width + 14f, label.Transform.LocalPosition.Y, 0f);
        }
    }
}
