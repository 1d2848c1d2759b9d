namespace Frostline.Engine;

/// <summary>The ear of the game: a master volume and a global pause for every audio source.</summary>
public static class AudioListener
{
    static float s_volume = 1f;
    static bool s_pause;
    static readonly HashSet<object> s_holds = new();

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => s_volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : s_volume;
            if (v == s_volume) return;
            s_volume = v;
            World.Current.FindSystem<AudioSystem>()?.RefreshVolumes();
        }
    }

    /// <summary>While set, no source advances and the backend holds all output; sources still count as playing.</summary>
    public static bool Pause
    {
        get => s_pause;
        set => s_pause = value;
    }

    /// <summary>
    /// Something outside the game covers the window (a full-window ad): the output is held like
    /// <see cref="Pause"/>, which stays the game's own setting.
    /// </summary>
    public static void Hold(object owner) => s_holds.Add(owner);

    public static void Release(object owner) => s_holds.Remove(owner);

    /// <summary>Whether the output is held now: paused by the game or by something covering the window.</summary>
    public static bool IsPaused => s_pause || s_holds.Count > 0;
}
