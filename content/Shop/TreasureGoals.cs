/*
 * Pays out the collection goals when the treasure screen is enabled. It compares the number of
 * pieces found with each goal's threshold, completes the goals newly reached inside a transaction,
 * and works out the crystals won from the change in the balance. The Completed flag of each
 * mission is what keeps a goal from paying again at the next opening. The crystals of all goals
 * reached at once are summed into one dialog.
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
/// The collection goals: when the treasure screen opens, every goal the collection has reached is
/// rewarded once and marked completed, before its row shows its mark; the crystals won are announced.
/// </summary>
public sealed class TreasureGoals : Behaviour
{
    /// <summary>
    /// Filled by TreasureScreen with the same MissionItem objects that its goal rows hold, so
    /// completing one here is seen by its row too.
    /// </summary>
    public List<MissionItem> goals = new();

    protected override void OnEnable()
    {
        // Read once before the loop, so all goals are measured against the same count.
        int found = TreasureItem.CurTreasure;
        int crystals = 0;
        foreach (var g in goals)
        {
            // Reaching the threshold exactly is enough: with 12 pieces found, a goal of 12 is
            // completed and a goal of 13 is left for later. The Completed test comes first and
            // skips goals already paid.
            if (g.Completed == 1 || found < g.progress) continue;
            // The balance is taken afresh for each goal, so the difference below holds that goal's
            // crystals alone.
            int before = PersistValues.Crystal;
            // The progress and the completion belong together, so both are written in one
            // transaction.
            PersistValues.Transaction(() =>
            {
                // Progress is set to the threshold itself, not to the number found: 12 pieces
                // against a goal of 10 are stored as 10.
                g.CurProgress = g.progress;
                MissionItem.SetCompleteById(g.id);
            });
            // The gain is measured, not read from the goal's reward list, so rewards that are not
            // crystals add nothing to the sum. A balance going from 200 to 700 adds 500.
            crystals += PersistValues.Crystal - before;
        }
        // No dialog opens when nothing was won in crystals. If there is no CrystalEarned instance
        // the announcement is skipped, but the goals stay completed.
        if (crystals > 0) CrystalEarned.self?.ShowDialog(crystals);
    }
}
