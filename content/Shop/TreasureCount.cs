using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>The "12 of 30 found" line of the treasure screen.</summary>
public sealed class TreasureCount : Behaviour
{
    public Label? label;

    protected override void OnEnable()
    {
        if (label == null) return;
        int found = 0;
        for (int n = 1; n <= TreasureItem.Count; n++)
            if (SavedValue.GetInt(TreasureItem.IdOf(n) + CharacterItem.UnlockedSuffix, 0) == 1) found++;
        label.Text = GameTexts.Local(found == 0 ? "Treasure pieces lie on the road: pick them up and they stay here for good."
            : $"{found} of {TreasureItem.Count} found");
    }
}
