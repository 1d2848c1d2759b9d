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
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>The scene's sound sources for pickups, found by their paths.</summary>
public static class PickupSounds
{
    public const string Crystal = "/Music/eat_crystal";
    public const string Skill = "Music/trigger skill";
    public const string Treasure = "Music/UI_box_open";

    // Every pickup copy looks its source up when it first wakes, and a search by path walks the whole
    // world and builds path texts: the source found last is kept while it is still there to be found.
    static readonly Dictionary<string, AudioSource> s_found = new(StringComparer.Ordinal);

    public static AudioSource? Find(string path)
    {
        if (s_found.TryGetValue(path, out var kept) && Findable(kept)) return kept;
        var source = GameObject.Find(path)?.GetComponent<AudioSource>();
        if (source != null) s_found[path] = source;
        else s_found.Remove(path);
        return source;
    }

    static bool Findable(AudioSource s) =>
        !s.IsDestroyed && ReferenceEquals(s.GameObject.World, World.Current) && s.GameObject.ActiveInHierarchy;
}
