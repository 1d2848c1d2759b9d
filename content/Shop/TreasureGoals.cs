using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// The collection goals: when the treasure screen opens, every goal the collection has reached is
/// rewarded once and marked completed, before its row shows its mark; the crystals won are announced.
/// </summary>
public sealed class TreasureGoals : Behaviour
{
    public List<MissionItem> goals = new();

    protected override void OnEnable()
    {
        int found = TreasureItem.CurTreasure;
        int crystals = 0;
        foreach (var g in goals)
        {
            if (g.Completed == 1 || found < g.progress) continue;
            int before = PersistValues.Crystal;
            PersistValues.Transaction(() =>
            {
                g.CurProgress = g.progress;
                MissionItem.SetCompleteById(g.id);
            });
            crystals += PersistValues.Crystal - before;
        }
        if (crystals > 0) CrystalEarned.self?.ShowDialog(crystals);
    }
}
