using System.Globalization;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Prefs;

/// <summary>
/// The preference store of the running services (see <see cref="EngineServices"/>) with typed reads. A missing key, or a text that does not
/// parse as the requested type, reads as the caller's default.
/// </summary>
public static class Preferences
{
    static PreferencesState S => EngineServices.Current.Preferences;

    public static IPreferenceStore Store
    {
        get => S.Store;
        set => S.Store = value ?? new MemoryPreferenceStore();
    }

    /// <summary>
    /// Runs <paramref name="body"/> as one group of writes: after a kill at any moment either all of
    /// them are saved or none. When the body throws, every value it changed reads as before.
    /// Groups nest; only the outermost one writes.
    /// </summary>
    public static void Transaction(Action body)
    {
        var store = S.Store;
        store.BeginBatch();
        bool done = false;
        try
        {
            body();
            done = true;
        }
        finally
        {
            store.EndBatch(done);
        }
    }

    public static T Transaction<T>(Func<T> body)
    {
        T result = default!;
        Transaction(() => { result = body(); });
        return result;
    }

    /// <summary>Tries again to write values the disk refused earlier; true when none are left.</summary>
    public static bool Flush() => S.Store.Flush();

    public static bool HasKey(string key) => S.Store.Has(key);
    public static void DeleteKey(string key) => S.Store.Delete(key);
    public static void DeleteAll() => S.Store.DeleteAll();

    public static string GetString(string key, string defaultValue = "") => S.Store.Get(key) ?? defaultValue;
    public static void SetString(string key, string value) => S.Store.Set(key, value ?? "");

    public static int GetInt(string key, int defaultValue = 0)
    {
        var s = S.Store.Get(key);
        return s != null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }
    public static void SetInt(string key, int value) => S.Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key, long defaultValue = 0)
    {
        var s = S.Store.Get(key);
        return s != null && long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }
    public static void SetLong(string key, long value) => S.Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        var s = S.Store.Get(key);
        return s != null && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : defaultValue;
    }
    public static void SetFloat(string key, float value) => S.Store.Set(key, value.ToString("R", CultureInfo.InvariantCulture));
}
