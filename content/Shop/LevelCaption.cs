/*
 * Keeps a label in step with the level of one upgrade by reading the level again on every update,
 * so a purchase shows without any event.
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

/// <summary>The "level 2 of 5" line under an upgrade's bar.</summary>
public sealed class LevelCaption : Behaviour
{
    /// <summary>
    /// Picks the upgrade to look up, and is passed as it stands to UpgradeItem.GetLevelById.
    /// </summary>
    public string id = "";
    public Label? label;

    protected override void Update()
    {
        if (label == null) return;
        int level = UpgradeItem.GetLevelById(id);
        // At or above the maximum the count gives way to "top level"; below it, a level of 2 reads
        // "level 2 of" and the maximum. The numbers are put in before the lookup, so
        // GameTexts.Local receives the finished English sentence.
        label.Text = GameTexts.Local(level >= UpgradeItem.MaxLevel ? "top level" : $"level {level} of {UpgradeItem.MaxLevel}");
    }
}
