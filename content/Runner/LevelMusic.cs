using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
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

namespace Frostline.Content.Runner;

/// <summary>
/// Gives each level its own tune: when the runner's level changes while the run music plays, the tune
/// playing fades out and the new level's begins from its intro. Tunes are found by name in the audio
/// library; one still being made keeps the tune that plays until it is there.
/// </summary>
public sealed class LevelMusic : Behaviour
{
    /// <summary>Index 1..4: the clip name of that level's tune; index 0: any other level.</summary>
    public string?[] tunes = new string?[5];
    public AudioSource? music;
    public float fadeSeconds = 1.5f;
    /// <summary>Per level like <see cref="tunes"/>: the crystals' chime walks the minor pentatonic, to fit that tune's key.</summary>
    public bool[] minorChime = new bool[5];

    public AudioClip? ClipFor(int level)
    {
        string? name = level >= 1 && level < tunes.Length ? tunes[level] ?? tunes[0] : tunes.Length > 0 ? tunes[0] : null;
        return name != null && AudioLibrary.TryGet(name, out var clip) ? clip : null;
    }

    protected override void Update()
    {
        var player = Player.self;
        if (player == null || music == null) return;
        int level = player.curLevel;
        bool minor = level >= 1 && level < minorChime.Length ? minorChime[level] : minorChime.Length > 0 && minorChime[0];
        PickupChime.Steps = minor ? PickupChime.Minor : PickupChime.Major;
        var want = ClipFor(level);
        if (want == null || ReferenceEquals(music.Clip, want)) return;
        bool playing = music.IsPlaying;
        if (playing) music.FadeOut(fadeSeconds);
        music.Clip = want;
        if (playing) music.Play();
    }
}
