using System.Collections.Concurrent;
using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>
/// The scrambled form of each saved key, made once: the game reads the same few hundred keys over
/// and over (a crystal pickup reads three), and scrambling is a pure function of the key.
/// An item key is found by its id and suffix without joining them first.
/// </summary>
static class ScrambledKeys
{
    // Keys are a fixed set in the game; the bound only stops a caller with ever-new keys from growing it.
    internal const int MaxKept = 4096;

    static readonly ConcurrentDictionary<string, string> s_plain = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<(string, string), string> s_items = new();

    public static string Of(string key)
    {
        if (s_plain.TryGetValue(key, out var scrambled)) return scrambled;
        scrambled = MD5Code.Encode(key);
        if (s_plain.Count < MaxKept) s_plain.TryAdd(key, scrambled);
        return scrambled;
    }

    /// <summary>The scrambled form of <paramref name="id"/> + <paramref name="suffix"/>.</summary>
    public static string Of(string id, string suffix)
    {
        if (s_items.TryGetValue((id, suffix), out var scrambled)) return scrambled;
        scrambled = Of(id + suffix);
        if (s_items.Count < MaxKept) s_items.TryAdd((id, suffix), scrambled);
        return scrambled;
    }
}
