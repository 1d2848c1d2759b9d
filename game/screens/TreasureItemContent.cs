/*
 * Writes a given treasure's picture name and description into whichever of its widgets the layout
 * has.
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

/// <summary>Shows one treasure: its picture and its description.</summary>
public class TreasureItemContent : Behaviour
{
    public Sprite? iconSprite;
    public Label? amountLabel;
    public Label? contentLabel;

    /// <summary>
    /// The values are copied once, so a later change to the item shows only after another call. The
    /// item must not be null.
    /// </summary>
    public void SetContent(TreasureItem item)
    {
        // Only the sprite name changes here; unlike the grid's Fill, no MakePixelPerfect call
        // follows.
        if (iconSprite != null) iconSprite.SpriteName = item.imageName;
        if (contentLabel != null) contentLabel.Text = item.description;
        if (amountLabel != null) amountLabel.Text = "0";
    }
}
