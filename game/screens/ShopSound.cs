/*
 * Looks up a sound source by scene path and plays it, with null standing for a missing sound
 * throughout. A caller such as UpgradeItemData keeps the result of Find from its Awake and passes
 * it to Play unchecked.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>Finds a sound source of the scene by its path, as the shop's rows and the chest do at creation.</summary>
public static class ShopSound
{
    public const string Buy = "Music/UI_buy";
    public const string BoxOpen = "Music/UI_box_open";

    /// <summary>
    /// Null when no object is found at the path or it carries no AudioSource.
    /// </summary>
    public static AudioSource? Find(string path) => GameObject.Find(path)?.GetComponent<AudioSource>();

    public static void Play(AudioSource? source)
    {
        if (source == null) return;
        // A source with a clip plays it as a one-shot; one without a clip is started by its own
        // Play.
        if (source.Clip != null) source.PlayOneShot(source.Clip);
        else source.Play();
    }
}
