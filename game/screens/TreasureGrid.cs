/*
 * Keeps a list of treasure records and a list of slot sprites, and repaints the slots from the
 * records whenever the grid is enabled. UpdateData rebuilds the records and rebinds the sprites
 * but paints nothing, so its result shows at the next enable.
 */
using System.Globalization;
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

/// <summary>The treasure collection: found treasures fill the slots from the first, in collection order.</summary>
public class TreasureGrid : Behaviour
{
    public List<TreasureItem> treasures = new();
    public List<Sprite> treasureImages = new();

    protected override void OnEnable()
    {
        int slot = 0;
        foreach (var t in treasures)
        {
            // Locked treasures use up no slot: with only the second and fifth unlocked, slots 0
            // and 1 show those two. Unlocked ones beyond the last slot are dropped.
            if (t.Unlocked != 1 || slot >= treasureImages.Count) continue;
            Fill(treasureImages[slot++], t.imageName);
        }
        // Continues from the first slot left free, so pictures from an earlier enable are
        // overwritten.
        for (; slot < treasureImages.Count; slot++) Fill(treasureImages[slot], TreasureItem.MissingImage);
    }

    static void Fill(Sprite? s, string sprite)
    {
        if (s == null) return;
        s.SpriteName = sprite;
        s.MakePixelPerfect();
    }

    /// <summary>Builds the thirty treasure records and takes the slots from the children "itemNN/treasure".</summary>
    public void UpdateData()
    {
        // Cleared first so that a repeated call does not double the records.
        treasures.Clear();
        for (int i = 0; i < TreasureItem.Count; i++)
            treasures.Add(new TreasureItem
            {
                id = (TreasureItem.FirstId + i).ToString(CultureInfo.InvariantCulture),
                imageName = "treasures" + (i + 1).ToString("D2", CultureInfo.InvariantCulture),
            });
        // The list's present length sets how many slots are looked up; an empty list stays empty.
        // Index 0 looks for "item01/treasure", index 9 for "item10/treasure", and a slot not found
        // keeps its entry.
        for (int k = 0; k < treasureImages.Count; k++)
        {
            var slot = Transform.Find("item" + (k + 1).ToString("D2", CultureInfo.InvariantCulture) + "/treasure");
            var sprite = slot?.GameObject.GetComponent<Sprite>();
            if (sprite != null) treasureImages[k] = sprite;
        }
    }
}
