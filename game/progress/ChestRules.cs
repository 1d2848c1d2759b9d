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
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>Paying for a chest, drawing its content by weight, and granting it.</summary>
public static class ChestRules
{
    /// <summary>
    /// Takes one key if any is owned, otherwise the crystal price if the balance covers it.
    /// False when neither is possible; then nothing has changed.
    /// </summary>
    public static bool Pay(string costKeyId, int costCrystalAmount)
    {
        if (ConsumerItem.GetAmountById(costKeyId) > 0)
        {
            ConsumerItem.AddAmountById(costKeyId, -1);
            return true;
        }
        int balance = PersistValues.Crystal;
        if (balance < costCrystalAmount) return false;
        PersistValues.Crystal = balance - costCrystalAmount;
        return true;
    }

    /// <summary>
    /// Opens a chest: pays, draws a position and grants what <paramref name="grantAt"/> gives for it,
    /// saved as one transaction, so a kill never leaves a chest paid for without its prize.
    /// Returns the position drawn, or -1 when the chest could not be paid (nothing changed) or is empty.
    /// </summary>
    public static int Open(string costKeyId, int costCrystalAmount, IReadOnlyList<ChestItem> contents, Action<int> grantAt) =>
        PersistValues.Transaction(() =>
        {
            if (contents.Count == 0) return Pick(contents, 0f);
            if (!Pay(costKeyId, costCrystalAmount)) return -1;
            int position = Draw(contents);
            grantAt(position);
            return position;
        });

    /// <summary>Draws a position with chances proportional to the weights; -1 for an empty list.</summary>
    public static int Draw(IReadOnlyList<ChestItem> contents)
    {
        float sum = 0;
        foreach (var c in contents) sum += Weight(c);
        return Pick(contents, Rng.Range(0f, sum));
    }

    /// <summary>
    /// The position that a draw r (0 to the sum of the weights) selects: walking in order, the first
    /// entry whose weight exceeds what is left of r; r equal to the sum selects the first entry.
    /// A weight below 0 counts as 0.
    /// </summary>
    public static int Pick(IReadOnlyList<ChestItem> contents, float r)
    {
        if (contents.Count == 0)
        {
            Log.Warning("A chest has no contents; nothing is drawn.");
            return -1;
        }
        for (int i = 0; i < contents.Count; i++)
        {
            float w = Weight(contents[i]);
            if (r < w) return i;
            r -= w;
        }
        return 0;
    }

    /// <summary>Unlocks the character, or adds the amount to the consumable (id "00000" gives crystals).</summary>
    public static void Grant(bool unlock, string id, int amount)
    {
        if (unlock) CharacterItem.SetUnlockedById(id);
        else ConsumerItem.AddAmountById(id, amount);
    }

    static float Weight(ChestItem? c) => c == null ? 0 : Math.Max(0, c.probability);
}
