using System.Globalization;
using System.Text;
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

/// <summary>
/// The last runs for the records screen's chart, oldest first, in the preference store under a key
/// of its own. The key is stored as written: the game's scrambled keys use only the characters
/// '0' to 'o', so a key with '~' and '/' can never be one of them.
/// </summary>
public static class RunHistory
{
    public const string Key = "~frostline/last_runs";
    public const int Capacity = 30;

    static bool s_warned;

    public static List<RunRecord> Load()
    {
        var runs = new List<RunRecord>();
        string text;
        try { text = Preferences.GetString(Key, ""); }
        catch (Exception e) { Warn("could not be read: " + e.Message); return runs; }
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = part.Split(',');
            if (pair.Length == 2 && TryCount(pair[0], out int d) && TryCount(pair[1], out int c)) runs.Add(new RunRecord(d, c));
            else Warn($"holds '{part}', which is not a run; it is left out.");
        }
        if (runs.Count > Capacity) runs.RemoveRange(0, runs.Count - Capacity);
        return runs;
    }

    /// <summary>Adds a run (or, for a run that went on after a revive, replaces the last one), keeping the newest 30.</summary>
    public static void Record(float distance, int crystals, bool replaceLast)
    {
        var runs = Load();
        if (replaceLast && runs.Count > 0) runs.RemoveAt(runs.Count - 1);
        runs.Add(new RunRecord(Math.Max(0, PersistValues.Truncate(distance)), Math.Max(0, crystals)));
        if (runs.Count > Capacity) runs.RemoveRange(0, runs.Count - Capacity);
        var sb = new StringBuilder();
        foreach (var r in runs)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(r.Distance.ToString(CultureInfo.InvariantCulture)).Append(',').Append(r.Crystals.ToString(CultureInfo.InvariantCulture));
        }
        try { Preferences.SetString(Key, sb.ToString()); }
        catch (Exception e) { Warn("could not be saved: " + e.Message); }
    }

    static bool TryCount(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    static void Warn(string what)
    {
        if (s_warned) return;
        s_warned = true;
        Log.Warning("Run history " + what);
    }
}
