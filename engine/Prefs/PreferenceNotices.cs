namespace Frostline.Engine;

/// <summary>
/// What the player must be told about saved data (a write the disk refused, a store that is
/// read-only). The window shows each notice once; a notice raised before anyone listens waits for
/// the first listener.
/// </summary>
public static class PreferenceNotices
{
    static readonly object s_lock = new();
    static readonly List<string> s_waiting = new();
    static Action<string>? s_show;

    /// <summary>Shows every notice from now on, and those that were waiting.</summary>
    public static void Listen(Action<string> show)
    {
        string[] waiting;
        lock (s_lock)
        {
            s_show = show;
            waiting = s_waiting.ToArray();
            s_waiting.Clear();
        }
        foreach (var n in waiting) show(n);
    }

    public static void StopListening()
    {
        lock (s_lock) s_show = null;
    }

    public static void Raise(string notice)
    {
        Action<string>? show;
        lock (s_lock)
        {
            show = s_show;
            if (show == null)
            {
                if (s_waiting.Count < 8) s_waiting.Add(notice);
                return;
            }
        }
        try { show(notice); }
        catch (Exception e) { Log.Warning("A saved-data notice could not be shown: " + e.Message); }
    }

    /// <summary>Notices raised while nobody listened (tests).</summary>
    public static IReadOnlyList<string> Waiting
    {
        get { lock (s_lock) return s_waiting.ToArray(); }
    }

    /// <summary>Forgets waiting notices and the listener (tests).</summary>
    public static void Reset()
    {
        lock (s_lock)
        {
            s_waiting.Clear();
            s_show = null;
        }
    }
}
