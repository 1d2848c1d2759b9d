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

/// <summary>
/// The day's treasure hunt: three target pieces drawn on the first start of each local day,
/// ticked off one after the other, and a reward once all three are found.
/// </summary>
public class DailyOnLine : Behaviour
{
    public const string DailyDateKey = "daily_date";
    public const string FirstPlayTodayKey = "first_play_today";
    public const string DailyMissionIndex1Key = "daily_mission_index1";
    public const string DailyMissionIndex2Key = "daily_mission_index2";
    public const string DailyMissionIndex3Key = "daily_mission_index3";
    public const string DailyMissionCompleteKey = "daily_mission_complete";

    /// <summary>Treasure numbers a mission may target: piece 1 never is one.</summary>
    public const int FirstTarget = 2, LastTarget = TreasureItem.Count;
    public const int AllDone = 7;

    public static DailyOnLine self = null!;

    int DailyDate { get => SavedValue.GetInt(DailyDateKey, -1); set => SavedValue.SetInt(DailyDateKey, value); }

    public int FirstPlayToday { get => SavedValue.GetInt(FirstPlayTodayKey, 0); set => SavedValue.SetInt(FirstPlayTodayKey, value); }
    public int DailyMissionIndex1 { get => SavedValue.GetInt(DailyMissionIndex1Key, 0); set => SavedValue.SetInt(DailyMissionIndex1Key, value); }
    public int DailyMissionIndex2 { get => SavedValue.GetInt(DailyMissionIndex2Key, 0); set => SavedValue.SetInt(DailyMissionIndex2Key, value); }
    public int DailyMissionIndex3 { get => SavedValue.GetInt(DailyMissionIndex3Key, 0); set => SavedValue.SetInt(DailyMissionIndex3Key, value); }
    public int DailyMissionComplete { get => SavedValue.GetInt(DailyMissionCompleteKey, 0); set => SavedValue.SetInt(DailyMissionCompleteKey, value); }

    protected override void Awake()
    {
        self = this;
        DailyReset();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(self, this)) self = null!;
    }

    /// <summary>On a new local day of the year: new targets, progress cleared, the day's reward pending.</summary>
    void DailyReset() => PersistValues.Transaction(() =>
    {
        int today = Clock.DayOfYear;
        if (today == DailyDate)
        {
            if (!TargetsAreValid())
            {
                // A damaged store must not leave the road asking for a piece that does not exist.
                Log.Warning($"Daily targets {DailyMissionIndex1}, {DailyMissionIndex2}, {DailyMissionIndex3} are not three different pieces from {FirstTarget} to {LastTarget}; drawing new ones and keeping today's progress.");
                DrawTargets();
            }
            return;
        }
        DailyDate = today;
        FirstPlayToday = 1;
        DailyMissionComplete = 0;
        DrawTargets();
    });

    void DrawTargets()
    {
        int first = DrawTarget();
        int second;
        do second = DrawTarget(); while (second == first);
        int third;
        do third = DrawTarget(); while (third == first || third == second);
        DailyMissionIndex1 = first;
        DailyMissionIndex2 = second;
        DailyMissionIndex3 = third;
    }

    static int DrawTarget() => Rng.Range(FirstTarget, LastTarget + 1);

    bool TargetsAreValid()
    {
        int a = DailyMissionIndex1, b = DailyMissionIndex2, c = DailyMissionIndex3;
        static bool InRange(int n) => n >= FirstTarget && n <= LastTarget;
        return InRange(a) && InRange(b) && InRange(c) && a != b && a != c && b != c;
    }

    /// <summary>
    /// The treasure number the road should offer: the first unfinished mission's target, or any
    /// piece from 1 to 30 once all are done. A number is always drawn first, as the road's rule does.
    /// </summary>
    public int CurrentTarget()
    {
        int n = Rng.Range(1, TreasureItem.Count + 1);
        int c = DailyMissionComplete;
        if (c <= 0) return DailyMissionIndex1;
        if (c <= 2) return DailyMissionIndex2;
        if (c <= 6) return DailyMissionIndex3;
        return n;
    }

    /// <summary>
    /// A treasure piece was collected: ticks the next mission off (1, then 3, then 7). Returns true
    /// when the day's counter moved, which is when the daily mission dialog is shown.
    /// </summary>
    public bool TickMission(string treasureId)
    {
        int c = DailyMissionComplete;
        if (c > 6) return false;
        if (int.TryParse(treasureId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var idNumber) && idNumber == TreasureItem.FirstId) return false;
        DailyMissionComplete = c + (c <= 0 ? 1 : c <= 2 ? 2 : 4);
        return true;
    }

    /// <summary>Whether the daily mission dialog shows at all today.</summary>
    public bool ShowsMissionDialog => FirstPlayToday != 0;

    /// <summary>
    /// The fail screen's check: true once per day, after all three missions are done, clearing
    /// <see cref="FirstPlayToday"/>; the caller then opens the daily reward dialog.
    /// </summary>
    public bool TakeDailyReward()
    {
        if (FirstPlayToday != 1 || DailyMissionComplete <= 6) return false;
        FirstPlayToday = 0;
        return true;
    }
}
