/*
 * Passes the module's reads and writes to the preference store, where AdHelper keeps day counters,
 * pool settings and the cached configuration, and LAdsAPI the day of the first start.
 */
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

namespace Frostline.AdModule;

/// <summary>Thin wrappers over the preference store; every write is saved at once.</summary>
public static class DataHelper
{
    public static int GetInt(string key, int def) => Preferences.GetInt(key, def);
    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);
    public static string GetString(string key, string def) => Preferences.GetString(key, def);
    /// <summary>
    /// Null is stored as an empty string, which callers such as OnConfigAnswer treat as no value.
    /// </summary>
    public static void SetString(string key, string value) => Preferences.SetString(key, value ?? "");
}
