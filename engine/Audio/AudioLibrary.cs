using Frostline.Engine.Animations;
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

namespace Frostline.Engine.Audio;

/// <summary>Clips registered by name, so scene code can find a sound without holding a reference.</summary>
public static class AudioLibrary
{
    static AudioLibraryState S => EngineServices.Current.AudioLibrary;

    // Clips made by code from nothing but their name are the same in every set of services: made once per process.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip>> s_shared = new(StringComparer.Ordinal);

    /// <summary>
    /// The clip of that name in this library; when it has none, the one <paramref name="build"/> makes, made once
    /// per process and shared by every set of services (a clip is never changed once made), and registered here.
    /// </summary>
    public static AudioClip Shared(string name, Func<AudioClip> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (S.Clips)
            if (S.Clips.TryGetValue(name, out var have)) return have;
        var clip = s_shared.GetOrAdd(name, _ => new Lazy<AudioClip>(build)).Value;
        lock (S.Clips) return S.Clips.TryAdd(name, clip) ? clip : S.Clips[name];
    }

    public static void Register(AudioClip clip)
    {
        if (clip == null) return;
        lock (S.Clips) S.Clips[clip.Name] = clip;
    }

    public static void Register(string name, Func<AudioClip> build)
    {
        lock (S.Clips)
            if (S.Clips.ContainsKey(name)) return;
        var clip = build();
        lock (S.Clips) S.Clips[name] = clip;
    }

    /// <summary>The clip with that name, or null with a warning.</summary>
    public static AudioClip? Get(string name)
    {
        lock (S.Clips)
            if (name != null && S.Clips.TryGetValue(name, out var c)) return c;
        Log.Warning($"No audio clip named '{name}'.");
        return null;
    }

    public static bool TryGet(string name, out AudioClip clip)
    {
        lock (S.Clips)
        {
            if (name != null && S.Clips.TryGetValue(name, out var c)) { clip = c; return true; }
        }
        clip = null!;
        return false;
    }

    public static bool Contains(string name)
    {
        lock (S.Clips) return name != null && S.Clips.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (S.Clips) return S.Clips.Keys.ToArray(); }
    }

    public static void Clear()
    {
        lock (S.Clips) S.Clips.Clear();
    }
}
