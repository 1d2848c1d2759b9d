/*
 * Maps names to clips in one static dictionary, taking the same lock for each access. Registering
 * a clip replaces an earlier one of that name, while registering a builder keeps the earlier one
 * and skips the build.
 */
namespace Frostline.Engine;

/// <summary>Clips registered by name, so scene code can find a sound without holding a reference.</summary>
public static class AudioLibrary
{
    static readonly Dictionary<string, AudioClip> s_clips = new();

    public static void Register(AudioClip clip)
    {
        if (clip == null) return;
        lock (s_clips) s_clips[clip.Name] = clip;
    }

    public static void Register(string name, Func<AudioClip> build)
    {
        lock (s_clips)
            if (s_clips.ContainsKey(name)) return;
        // Built outside the lock so lookups on other threads need not wait; the result is filed
        // under name, whatever the clip's own Name.
        var clip = build();
        lock (s_clips) s_clips[name] = clip;
    }

    /// <summary>The clip with that name, or null with a warning.</summary>
    public static AudioClip? Get(string name)
    {
        lock (s_clips)
            if (name != null && s_clips.TryGetValue(name, out var c)) return c;
        Log.Warning($"No audio clip named '{name}'.");
        return null;
    }

    public static bool TryGet(string name, out AudioClip clip)
    {
        lock (s_clips)
        {
            if (name != null && s_clips.TryGetValue(name, out var c)) { clip = c; return true; }
        }
        clip = null!;
        return false;
    }

    public static bool Contains(string name)
    {
        lock (s_clips) return name != null && s_clips.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        // Copied under the lock, so callers can enumerate the names while clips are being
        // registered.
        get { lock (s_clips) return s_clips.Keys.ToArray(); }
    }

    public static void Clear()
    {
        lock (s_clips) s_clips.Clear();
    }
}
