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

namespace Frostline.Content.Runner;

/// <summary>
/// The audio sources of the runner (a figure's own sounds, the level loops and the music) and the names
/// of every sound the screens play. Sources under the root "Music" object are found by path
/// (GameObject.Find(...).GetComponent&lt;AudioSource&gt;()); the interface sounds by clip name through
/// <see cref="UiSound.Play"/>, which also finds the "Music" clips by their bare names ("UI_buy").
/// </summary>
public static class RunnerSounds
{
    /// <summary>A crystal picked up.</summary>
    public const string Crystal = "/Music/eat_crystal";
    /// <summary>A power-up started (magnet, shield).</summary>
    public const string Skill = "Music/trigger skill";
    /// <summary>A chest opened, a treasure found.</summary>
    public const string BoxOpen = "Music/UI_box_open";
    /// <summary>Something bought in the shop.</summary>
    public const string Buy = "Music/UI_buy";
    /// <summary>A button pressed, a check box toggled, the focus moved (UiSound clip names).</summary>
    public const string Click = UiSound.Click, Toggle = UiSound.Toggle, Move = UiSound.Move;

    public sealed record FigureSounds(AudioSource HitWall, AudioSource Slide, AudioSource Fall, AudioSource Run, AudioSource Jump);

    static AudioClip Clip(string name, Func<float[]> samples) =>
        AudioLibrary.Shared(name, () => new AudioClip(name, samples(), RunnerSoundBank.Rate));

    public static AudioSource Source(GameObject owner, string name, AudioClip clip, float volume, bool loop = false)
    {
        var go = new GameObject(name, owner.Transform);
        return go.AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = volume; s.Loop = loop; });
    }

    /// <summary>
    /// Gives a figure its five sounds, on child objects named after them. The hit and fall sounds go on
    /// <paramref name="voice"/>, which stays shown when a death hides the figure, so the death is heard out.
    /// </summary>
    public static FigureSounds Attach(GameObject figure, GameObject voice) => new(
        Source(voice, "sound hit wall", Clip("runner hit wall", RunnerSoundBank.HitWall), 0.9f),
        Source(figure, "sound slide", Clip("runner slide", RunnerSoundBank.Slide), 0.6f),
        Source(voice, "sound fall", Clip("runner fall", RunnerSoundBank.Fall), 0.8f),
        // One footstep, started again whenever it ends while the figure runs: no loop, so the steps die
        // away by themselves once the figure stands (a restart, an intro figure after its part). Each step
        // is one of several, a little higher or lower and louder or softer than the last.
        Steps(Source(figure, "sound run", Footsteps()[0], StepVolume)),
        Source(figure, "sound jump", Clip("runner jump", RunnerSoundBank.Jump), 0.8f));

    public const float StepVolume = 0.6f;

    /// <summary>The footstep variants, made once.</summary>
    public static AudioClip[] Footsteps()
    {
        var steps = new AudioClip[RunnerSoundBank.StepCount];
        for (int i = 0; i < steps.Length; i++)
        {
            int v = i;
            steps[i] = Clip("runner step " + (i + 1), () => RunnerSoundBank.Step(v));
        }
        return steps;
    }

    static AudioSource Steps(AudioSource run)
    {
        run.Variants = Footsteps();
        run.PitchVariation = 0.05f;
        run.VolumeVariation = 0.25f;
        return run;
    }

    public sealed record RunMusicSources(AudioSource Background, AudioSource Water, AudioSource Fire);

    /// <summary>The run's music (a tune per level, switched by <see cref="LevelMusic"/>) and the two level loops, on children of <paramref name="owner"/>.</summary>
    public static RunMusicSources AttachRunMusic(GameObject owner)
    {
        PrepareMusic();
        var background = Source(owner, "background", RunMusic(4), MusicVolume, loop: true);
        var water = Source(owner, "water", WaterLoop(), LoopVolume, loop: true);
        var fire = Source(owner, "fire", FireLoop(), LoopVolume, loop: true);
        owner.AddComponent<LevelMusic>(m =>
        {
            m.music = background;
            m.tunes = [TuneName(StyleOf(0)), TuneName(StyleOf(1)), TuneName(StyleOf(2)), TuneName(StyleOf(3)), TuneName(StyleOf(4))];
            // The crystals ring on A: its major pentatonic sits in D and A major (village, river), its minor
            // pentatonic in G major and D minor (forest, cave).
            m.minorChime = [true, false, true, true, false];
        });
        return new RunMusicSources(background, water, fire);
    }

    // The mix: the tunes are rendered at -18 dBFS RMS; with the footsteps and a level loop the bed sits near -20.
    public const float MusicVolume = 0.62f;
    public const float LoopVolume = 0.65f;

    static string TuneName(RunnerMusic.Style style) => style == RunnerMusic.Menu ? "menu music" : "run music " + style.Name;

    static RunnerMusic.Style StyleOf(int level) => level switch { 1 => RunnerMusic.River, 3 => RunnerMusic.Cave, 4 => RunnerMusic.Village, _ => RunnerMusic.Forest };

    static readonly object s_musicLock = new();
    static Task? s_laterTunes;

    /// <summary>
    /// The tunes heard first (the menu's and the village's) are rendered now, side by side; the other
    /// levels' on a worker while the menu plays (each is a minute and more of music). Done once.
    /// </summary>
    public static void PrepareMusic()
    {
        Render(RunnerMusic.Menu, RunnerMusic.Village);
        lock (s_musicLock)
        {
            if (s_laterTunes != null) return;
            // One low-priority thread, one tune after another: the sound device's thread and the frame keep the cores.
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            s_laterTunes = done.Task;
            new Thread(() =>
            {
                try
                {
                    foreach (var style in new[] { RunnerMusic.River, RunnerMusic.Forest, RunnerMusic.Cave }) Render(style);
                    done.SetResult();
                }
                catch (Exception e)
                {
                    Log.Error($"Making the level tunes failed; the village's plays on every level: {e.Message}");
                    done.SetResult();
                }
            })
            { Name = "Level tunes", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>Finished when every tune is in the audio library (of the world that asks).</summary>
    public static Task MusicReady
    {
        get
        {
            PrepareMusic();
            // The tunes are made once per process; a world that did not start the worker takes them from there.
            return s_laterTunes!.ContinueWith(_ => Render(RunnerMusic.River, RunnerMusic.Forest, RunnerMusic.Cave), TaskScheduler.Default);
        }
    }

    static void Render(params RunnerMusic.Style[] styles)
    {
        var missing = styles.Where(s => !AudioLibrary.Contains(TuneName(s))).ToArray();
        Parallel.ForEach(missing, style => AudioLibrary.Shared(TuneName(style), () => new AudioClip(TuneName(style), RunnerMusic.Render(style), RunnerMusic.Rate)));
    }

    /// <summary>The run tune of a level (1 river, 2 forest, 3 cave, 4 village; anything else the forest's).</summary>
    public static AudioClip RunMusic(int level)
    {
        var style = StyleOf(level);
        return Clip(TuneName(style), () => RunnerMusic.Render(style));
    }

    public static AudioClip RunMusic() => RunMusic(4);
    public static AudioClip MenuMusic() => Clip(TuneName(RunnerMusic.Menu), () => RunnerMusic.Render(RunnerMusic.Menu));
    public static AudioClip StartJingle() => Clip("run start", RunnerSoundBank.Start);
    public static AudioClip WaterLoop() => AudioLibrary.Shared("river water", () => SoundSynth.Water("river water", 9f, 0.35f));
    public static AudioClip FireLoop() => AudioLibrary.Shared("cave fire", () => SoundSynth.Fire("cave fire", 11f, 0.4f));
}
