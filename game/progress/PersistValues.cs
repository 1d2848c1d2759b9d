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
/// The facade over the global saved values. Every property reads or writes the store on each
/// access; nothing is held here except the in-run revive allowance.
/// </summary>
public class PersistValues : Behaviour
{
    public delegate void VolumnHandler(float vol);
    public delegate void CrystalHandler(int _val);

    public const string CrystalId = "00000";
    public const string CrystalKey = CrystalId + "_amount";
    public const string MaxScoreKey = "max_score";
    public const string MaxCoinKey = "max_crystal";
    public const string MaxDistanceKey = "max_distance";
    public const string PlayTimeKey = "total_play_time";
    public const string TotalCoinKey = "total_coin";
    public const string TotalDistanceKey = "total_distance";
    public const string MusicVolumnKey = "music_volumn";
    public const string EffectVolumnKey = "effect_volumn";
    public const string CharacterIndexKey = "current_character_index";
    public const string SkipAnimationKey = "skip_animation";
    public const string HomePageURLKey = "home_page_url";
    public const string TreasureProbabilityKey = "treasure_probability";
    public const string CurLanguageKey = "current_language";

    /// <summary>Characters owned from the very first start, whatever the store holds.</summary>
    public static readonly string[] AlwaysOwnedCharacters = { "10001", "10010" };

    public static PersistValues self = null!;

    public static event VolumnHandler? musicEvent;
    public static event VolumnHandler? effectEvent;
    public static event CrystalHandler? crystalEvent;

    /// <summary>The page the options screen opens while none is saved (set by the scene).</summary>
    public string homePageDefault = "";

    /// <summary>Revives by video still allowed in this run; not saved.</summary>
    public int ReviveTimes;

    protected override void Awake()
    {
        self = this;
        MarkAlwaysOwned();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(self, this)) self = null!;
    }

    public int CryStal
    {
        get => Crystal;
        set => Crystal = value;
    }

    /// <summary>The crystal balance for callers that have no scene (rules, tests); setting raises <see cref="crystalEvent"/>.</summary>
    public static int Crystal
    {
        get => SavedValue.GetInt(CrystalKey, 0);
        set
        {
            SavedValue.SetInt(CrystalKey, value);
            crystalEvent?.Invoke(value);
        }
    }

    public int MaxScore { get => SavedValue.GetInt(MaxScoreKey, 0); set => SavedValue.SetInt(MaxScoreKey, value); }
    public int MaxCoin { get => SavedValue.GetInt(MaxCoinKey, 0); set => SavedValue.SetInt(MaxCoinKey, value); }
    public int MaxDistance { get => SavedValue.GetInt(MaxDistanceKey, 0); set => SavedValue.SetInt(MaxDistanceKey, value); }
    public int PlayTime { get => SavedValue.GetInt(PlayTimeKey, 0); set => SavedValue.SetInt(PlayTimeKey, value); }
    public int TotalCoin { get => SavedValue.GetInt(TotalCoinKey, 0); set => SavedValue.SetInt(TotalCoinKey, value); }
    public int TotalDistance { get => SavedValue.GetInt(TotalDistanceKey, 0); set => SavedValue.SetInt(TotalDistanceKey, value); }

    public float MusicVolumn
    {
        get => SavedValue.GetFloat(MusicVolumnKey, 1f);
        set
        {
            SavedValue.SetFloat(MusicVolumnKey, value);
            musicEvent?.Invoke(value);
        }
    }

    public float EffectVolumn
    {
        get => SavedValue.GetFloat(EffectVolumnKey, 1f);
        set
        {
            SavedValue.SetFloat(EffectVolumnKey, value);
            UiSound.Volume = value;
            effectEvent?.Invoke(value);
        }
    }

    public int CharacterIndex { get => SavedValue.GetInt(CharacterIndexKey, 0); set => SavedValue.SetInt(CharacterIndexKey, value); }
    public int SkipAnimation { get => SavedValue.GetInt(SkipAnimationKey, 0); set => SavedValue.SetInt(SkipAnimationKey, value); }
    public string HomePageURL { get => SavedValue.GetString(HomePageURLKey, homePageDefault); set => SavedValue.SetString(HomePageURLKey, value); }
    public int TreasureProbability { get => SavedValue.GetInt(TreasureProbabilityKey, 30); set => SavedValue.SetInt(TreasureProbabilityKey, value); }
    public int CurLanguage { get => SavedValue.GetInt(CurLanguageKey, 0); set => SavedValue.SetInt(CurLanguageKey, value); }

    /// <summary>
    /// Adds a finished run to the saved records and totals (the player's <c>checkMission</c>):
    /// balance, best crystals, best distance, best score, runs, total crystals, total distance.
    /// </summary>
    /// <remarks>Saved as one transaction: a kill at any moment leaves the whole run recorded or none of it.</remarks>
    public void RecordRun(int curCoin, float curDistance, float curScore) => Transaction(() =>
    {
        CryStal = SaturatingAdd(CryStal, curCoin);
        if (MaxCoin < curCoin) MaxCoin = curCoin;
        if (curDistance > MaxDistance) MaxDistance = Truncate(curDistance);
        if (curScore > MaxScore) MaxScore = Truncate(curScore);
        PlayTime = SaturatingAdd(PlayTime, 1);
        TotalCoin = SaturatingAdd(TotalCoin, curCoin);
        TotalDistance = SaturatingAdd(TotalDistance, Truncate(curDistance));
    });

    /// <summary>
    /// Records a run that went on after a video revive and has ended again: the records compare the
    /// whole run, but the balance and the totals only get what came since the part already recorded
    /// (<paramref name="recordedCoin"/>, <paramref name="recordedDistance"/>), and it stays one run.
    /// </summary>
    public void RecordRun(int curCoin, float curDistance, float curScore, int recordedCoin, float recordedDistance) => Transaction(() =>
    {
        int coin = Math.Max(0, curCoin - recordedCoin);
        int distance = Math.Max(0, Truncate(curDistance) - Truncate(recordedDistance));
        CryStal = SaturatingAdd(CryStal, coin);
        if (MaxCoin < curCoin) MaxCoin = curCoin;
        if (curDistance > MaxDistance) MaxDistance = Truncate(curDistance);
        if (curScore > MaxScore) MaxScore = Truncate(curScore);
        TotalCoin = SaturatingAdd(TotalCoin, coin);
        TotalDistance = SaturatingAdd(TotalDistance, distance);
    });

    /// <summary>
    /// Saves every value <paramref name="body"/> changes together: after a kill at any moment either
    /// all of them are saved or none. Use it wherever several saved values belong together (a
    /// purchase: balance and level or amount; a chest: payment and prize). If the body throws, the
    /// values it changed read as before. Transactions nest; only the outermost one writes.
    /// </summary>
    public static void Transaction(Action body) => Preferences.Transaction(body);

    public static T Transaction<T>(Func<T> body) => Preferences.Transaction(body);

    /// <summary>Deletes every saved value; the characters that are always owned stay owned.</summary>
    public static void EraseAll() => Transaction(() =>
    {
        Preferences.DeleteAll();
        MarkAlwaysOwned();
    });

    static void MarkAlwaysOwned() => Transaction(() =>
    {
        foreach (var id in AlwaysOwnedCharacters) SavedValue.SetInt(id, CharacterItem.UnlockedSuffix, 1);
    });

    /// <summary>The integer part, held inside the 32-bit range (a non-number counts as 0).</summary>
    internal static int Truncate(float v)
    {
        if (float.IsNaN(v)) return 0;
        if (v >= int.MaxValue) return int.MaxValue;
        if (v <= int.MinValue) return int.MinValue;
        return (int)v;
    }

    static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
