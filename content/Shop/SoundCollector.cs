using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Shop;

/// <summary>
/// Gives the sound manager every source of the scene once all of it is built (before the first frame):
/// music sources (named, or playing a clip named, as music) to the music list, all others to the effects.
/// </summary>
public sealed class SoundCollector : Behaviour
{
    protected override void Start()
    {
        var manager = GameObject.GetComponent<AudioManager>();
        if (manager == null) return;
        foreach (var go in World.Current.Objects)
            foreach (var s in go.GetComponents<AudioSource>())
                manager.Add(s, IsMusic(s));
    }

    public static bool IsMusic(AudioSource s) =>
        s.GameObject.Name != PickupAudio.MusicRoot && s.GameObject.Name.Contains("music", StringComparison.OrdinalIgnoreCase)
        || (s.Clip?.Name.Contains("music", StringComparison.OrdinalIgnoreCase) ?? false);
}
