/*
 * Fills a label with how many treasure pieces the player has found, each time the component is
 * enabled. It asks the saved values for one unlocked flag per piece and counts those set to 1,
 * then passes a sentence through GameTexts. Nothing is cached between openings, so a piece picked
 * up since the last time is counted at the next one.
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

/// <summary>The "12 of 30 found" line of the treasure screen.</summary>
public sealed class TreasureCount : Behaviour
{
    /// <summary>
    /// Set by TreasureScreen when it adds the component; while it is null, enabling does nothing.
    /// </summary>
    public Label? label;

    protected override void OnEnable()
    {
        if (label == null) return;
        int found = 0;
        // Piece numbers start at 1 and include Count. A flag that was never saved reads as the
        // default 0, so it counts as not found.
        for (int n = 1; n <= TreasureItem.Count; n++)
            if (SavedValue.GetInt(TreasureItem.IdOf(n) + CharacterItem.UnlockedSuffix, 0) == 1) found++;
        // With nothing found the player gets a hint in place of "0 of 30 found". Both wordings
        // have rows in the GameTexts table, the second as "{0} of {1} found", so a change of the
        // English here needs the same change there.
        label.Text = GameTexts.Local(found == 0 ? "Treasure pieces lie on the road: pick them up and they stay here for good."
            : $"{found} of {TreasureItem.Count} found");
    }
}
