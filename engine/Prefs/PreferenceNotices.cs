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
/// What the player must be told about saved data (a write the disk refused, a store that is
/// read-only). The window shows each notice once; a notice raised before anyone listens waits for
/// the first listener.
/// </summary>
public static class PreferenceNotices
{
    static PreferenceNoticesState S => EngineServices.Current.PreferenceNotices;

    /// <summary>Shows every notice from now on, and those that were waiting.</summary>
    public static void Listen(Action<string> show)
    {
        string[] waiting;
        lock (S.Lock)
        {
            S.Show = show;
            waiting = S.Waiting.ToArray();
            S.Waiting.Clear();
        }
        foreach (var n in waiting) show(n);
    }

    public static void StopListening()
    {
        lock (S.Lock) S.Show = null;
    }

    public static void Raise(string notice)
    {
        Action<string>? show;
        lock (S.Lock)
        {
            show = S.Show;
            if (show == null)
            {
                if (S.Waiting.Count < 8) S.Waiting.Add(notice);
                return;
            }
        }
        try { show(notice); }
        catch (Exception e) { Log.Warning("A saved-data notice could not be shown: " + e.Message); }
    }

    /// <summary>Notices raised while nobody listened (tests).</summary>
    public static IReadOnlyList<string> Waiting
    {
        get { lock (S.Lock) return S.Waiting.ToArray(); }
    }
}
