/*
 * Draws the unlocked treasures into a list of sprites whenever the grid is enabled. UpdateData
 * rebuilds the records and looks up the sprites but draws nothing, so its result shows at the next
 * enable.
 */
using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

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
            // The slot advances only for an unlocked treasure, which leaves no gaps: with just the
            // second and fifth unlocked, they take slots 0 and 1.
            if (t.Unlocked != 1 || slot >= treasureImages.Count) continue;
            Fill(treasureImages[slot++], t.imageName);
        }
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
        treasures.Clear();
        for (int i = 0; i < TreasureItem.Count; i++)
            treasures.Add(new TreasureItem
            {
                id = (TreasureItem.FirstId + i).ToString(CultureInfo.InvariantCulture),
                imageName = "treasures" + (i + 1).ToString("D2", CultureInfo.InvariantCulture),
            });
        // The list's existing length sets how many slots there are: entries are replaced, not
        // added, and one whose child is missing keeps its old value.
        for (int k = 0; k < treasureImages.Count; k++)
        {
            var slot = Transform.Find("item" + (k + 1).ToString("D2", CultureInfo.InvariantCulture) + "/treasure");
            var sprite = slot?.GameObject.GetComponent<Sprite>();
            if (sprite != null) treasureImages[k] = sprite;
        }
    }
}
