using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>An upgrade of the shop, bought level by level from 0 to <see cref="MaxLevel"/>.</summary>
[Serializable]
public class UpgradeItem
{
    public const string LevelSuffix = "_level";
    public const string CurLevel1Key = "current_level1";
    public const string CurLevel5Key = "current_level5";
    public const int MaxLevel = 5;

    public const string ArmorId = "20001";
    public const string MagnetId = "20002";
    public const string InvincibleId = "20005";

    /// <summary>Seconds the magnet and invincibility last before any upgrade.</summary>
    public const int BaseLastTime = 9;

    /// <summary>Crystals to go from the indexed level to the next; there is none past the highest level.</summary>
    public static readonly int[] levelCost = { 500, 750, 1500, 3000, 5000 };
    public static readonly int[] magnetLastTime = { 0, 1, 3, 6, 10, 15 };
    public static readonly int[] invincibleLastTime = { 0, 1, 2, 3, 4, 6 };
    public static readonly int[] luckyIncrease = { 0, 1, 3, 6, 10, 15 };
    public static readonly int[] vitalIncrease = { 0, 1, 2, 3, 4, 5 };

    public string id = "";
    public string name = "";
    public string description = "";

    public int Level
    {
        get => GetLevelById(id);
        set => PersistValues.Transaction(() =>
        {
            SavedValue.SetInt(id, LevelSuffix, value);
            if (value == 1) CurLevel1 += 1;
            if (value == MaxLevel) CurLevel5 += 1;
        });
    }

    /// <summary>The saved level, held to 0..5 (with a warning) so the bonus tables can be indexed with it.</summary>
    public static int GetLevelById(string _id)
    {
        var level = SavedValue.GetInt(_id, LevelSuffix, 0);
        if (level >= 0 && level <= MaxLevel) return level;
        var held = Math.Clamp(level, 0, MaxLevel);
        SavedValue.WarnOnce(_id + LevelSuffix, level.ToString(System.Globalization.CultureInfo.InvariantCulture), "a level from 0 to 5", held.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return held;
    }

    public static int CurLevel1
    {
        get => SavedValue.GetInt(CurLevel1Key, 0);
        set
        {
            SavedValue.SetInt(CurLevel1Key, value);
            if (value >= 1) AchievementHook.Pass("93");
            if (value >= 4) AchievementHook.Pass("9i");
        }
    }

    public static int CurLevel5
    {
        get => SavedValue.GetInt(CurLevel5Key, 0);
        set
        {
            SavedValue.SetInt(CurLevel5Key, value);
            if (value >= 1) AchievementHook.Pass("9z");
            if (value >= 4) AchievementHook.Pass("9u");
        }
    }

    /// <summary>
    /// Buys the next level: takes its price from the balance and raises the level, saved together.
    /// False (nothing changed) at the highest level or when the balance does not cover the price.
    /// </summary>
    public bool TryBuyNextLevel() => PersistValues.Transaction(() =>
    {
        int level = Level;
        if (CostOfNextLevel(level) is not int price || PersistValues.Crystal < price) return false;
        PersistValues.Crystal -= price;
        Level = level + 1;
        return true;
    });

    /// <summary>Crystals for the next level, or null at the highest level.</summary>
    public static int? CostOfNextLevel(int level) => level >= 0 && level < levelCost.Length ? levelCost[level] : null;

    /// <summary>Armour a run starts with: 1 plus the armour upgrade's bonus.</summary>
    public static int StartArmor() => vitalIncrease[GetLevelById(ArmorId)] + 1;

    /// <summary>Seconds a magnet lasts at the current magnet upgrade.</summary>
    public static float MagnetDuration() => BaseLastTime + magnetLastTime[GetLevelById(MagnetId)];

    /// <summary>Seconds invincibility lasts at the current invincibility upgrade.</summary>
    public static float InvincibleDuration() => BaseLastTime + invincibleLastTime[GetLevelById(InvincibleId)];
}
