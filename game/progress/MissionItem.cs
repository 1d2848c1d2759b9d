using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>A progress mission: reaching <see cref="progress"/> gives its reward lines.</summary>
[Serializable]
public class MissionItem
{
    public const string CurProgressSuffix = "_cur_progress";
    public const string CompletedSuffix = "_completed";

    public string id = "";
    public string name = "";
    public string description = "";
    public int number;
    public int order;
    public int score;
    public int progress;
    public List<RewardItem>? rewards;

    /// <summary>The reward line at the index, or null when there is none.</summary>
    public RewardItem? this[int index] => rewards != null && index >= 0 && index < rewards.Count ? rewards[index] : null;

    /// <summary>
    /// Stores the progress; reaching the target (from any other value) gives the rewards once.
    /// Writing the target again while it is already reached gives nothing more.
    /// </summary>
    public int CurProgress
    {
        get => SavedValue.GetInt(id, CurProgressSuffix, 0);
        set => PersistValues.Transaction(() =>
        {
            bool reached = CurProgress == progress;
            SavedValue.SetInt(id, CurProgressSuffix, value);
            if (value == progress && !reached) MissionComplete();
        });
    }

    /// <summary>Adds every reward line to its consumable count; it does not mark the mission completed.</summary>
    public void MissionComplete()
    {
        if (rewards == null) return;
        PersistValues.Transaction(() =>
        {
            foreach (var r in rewards)
                if (r != null) ConsumerItem.AddAmountById(r.id, r.amount);
        });
    }

    public int Completed
    {
        get => SavedValue.GetInt(id, CompletedSuffix, 0);
        set => SavedValue.SetInt(id, CompletedSuffix, value);
    }

    public void AddReward(RewardItem ri) => (rewards ??= new List<RewardItem>()).Add(ri);

    public static void SetCompleteById(string _id)
    {
        if (SavedValue.GetInt(_id, CompletedSuffix, 0) == 1) return;
        SavedValue.SetInt(_id, CompletedSuffix, 1);
    }
}
