/*
 * Checks the sounds of the built game scene, both as data and as they play. The constructor builds
 * the scene and steps it once, so every test starts in the menus of its own world. Some tests read
 * samples directly, to find silent clips or a jump where a tune loops; others start a run, step
 * the world and look at which source is playing which clip. Music is produced on another thread,
 * so tests about tunes wait for RunnerSounds.MusicReady first.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content;

/// <summary>The course's sounds as the scene builds them: every named sound there, a tune per level, the deaths heard out.</summary>
public class RunnerSoundTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time
    /// GameScene.Build needs it.
    /// </summary>
    readonly World world = new();

    public RunnerSoundTests()
    {
        Preferences.Store = new MemoryPreferenceStore();
        // Seeded before the build, so that anything the scene draws at random is the same each
        // time.
        Rng.SetSeed(3);
        GameScene.Build();
        // One frame, so the tests see the scene after its first update and not just as built.
        world.Step(Dt);
    }

    public void Dispose() => Rng.Unseed();

    /// <summary>
    /// Judges a clip by its loudest sample, whichever its sign: -0.3 counts as 0.3. The null check
    /// comes first so that a missing clip is reported by its name, and an empty clip fails too, as
    /// Max throws on no samples.
    /// </summary>
    static void Audible(AudioClip? clip, string what)
    {
        Assert.True(clip != null, $"{what} has no clip");
        Assert.True(clip!.Samples.Max(MathF.Abs) > 0.05f, $"{what} is silent");
    }

    [Fact]
    public void EveryNamedSoundIsThereAndAudible()
    {
        // These are scene paths. The last check in the loop keeps what follows the final slash, so
        // "A/B/Coin" would be looked up as "Coin"; a path without a slash is used whole, since -1
        // + 1 is 0.
        foreach (var path in new[] { RunnerSounds.Crystal, RunnerSounds.Skill, RunnerSounds.BoxOpen, RunnerSounds.Buy })
        {
            var source = GameObject.Find(path)?.GetComponent<AudioSource>();
            Assert.True(source != null, $"no source at {path}");
            Audible(source!.Clip, path);
            // The screens may also play them by the bare clip name.
            Assert.True(AudioLibrary.Contains(path[(path.LastIndexOf('/') + 1)..]), $"no clip named after {path}");
        }
        // These names are looked up in the library, with no source in the scene; an unknown one
        // becomes null and fails inside Audible.
        foreach (var name in new[] { RunnerSounds.Click, RunnerSounds.Toggle, RunnerSounds.Move })
            Audible(AudioLibrary.TryGet(name, out var c) ? c : null, name);

        var p = Player.self;
        var m = p.rolesTrans[0]!.GameObject.GetComponent<ModelControl>()!;
        // A source that is missing gives a null clip, so it fails under its label like a source
        // without one.
        foreach (var (what, s) in new[] { ("hit wall", m.hitWallSound), ("slide", m.slideSound), ("fall", m.fallSound), ("run", m.runSound), ("jump", m.jumpSound),
                     ("run music", p.backgroundSound), ("water", p.waterSound), ("fire", p.fireSound),
                     ("menu music", smoothfollow.self!.wanderSound), ("start jingle", smoothfollow.self.startSound) })
            Audible(s?.Clip, what);
        // Distinct, because one step sound listed four times would still be heard as the same
        // step.
        Assert.True(m.runSound!.Variants!.Distinct().Count() >= 4);
        // The lower bound rejects no variation at all, the upper one a pitch that wanders too far.
        Assert.InRange(m.runSound.PitchVariation, 0.02f, 0.1f);
    }

    [Fact]
    public void EachLevelHasItsOwnLongTuneThatLoopsWithoutAStep()
    {
#pragma warning disable xUnit1031 // the test keeps the thread that owns the world; only the music is made elsewhere
        // Wait returns false after 60 seconds, which fails here rather than later on a tune that
        // is not ready.
        Assert.True(RunnerSounds.MusicReady.Wait(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken));
#pragma warning restore xUnit1031
        // LevelMusic sits on the parent of the run music's source, so moving either in the scene
        // breaks this lookup.
        var levels = Player.self.backgroundSound!.GameObject.Transform.Parent!.GameObject.GetComponent<LevelMusic>()!;
        var tunes = Enumerable.Range(1, 4).Select(levels.ClipFor).ToList();
        // The menu tune joins the four level tunes, so it too must differ from them, be long
        // enough and loop cleanly.
        tunes.Add(smoothfollow.self!.wanderSound!.Clip);
        Assert.Equal(5, tunes.Distinct().Count());
        foreach (var tune in tunes)
        {
            Assert.True(tune!.Length >= 45f, $"{tune.Name} repeats after {tune.Length:0} s");
            var s = tune.Samples;
            float inner = 0f;
            // Finds the largest jump between neighbouring samples inside the tune, the measure for
            // the seam.
            for (int i = 1; i < s.Length; i++) inner = MathF.Max(inner, MathF.Abs(s[i] - s[i - 1]));
            // Looping puts the first sample right after the last. With an inner maximum of 0.08,
            // ends at 0.01 and -0.03 differ by 0.04 and pass; a jump of 0.2 would fail.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= inner, $"{tune.Name} steps at its seam");
        }
    }

    [Fact]
    public void ALevelChangeBringsThatLevelsTune()
    {
#pragma warning disable xUnit1031 // the test keeps the thread that owns the world; only the music is made elsewhere
        Assert.True(RunnerSounds.MusicReady.Wait(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken));
#pragma warning restore xUnit1031
        var p = Player.self;
        var levels = p.backgroundSound!.GameObject.Transform.Parent!.GameObject.GetComponent<LevelMusic>()!;
        smoothfollow.self!.StartRun();
        world.RunFor(3f, Dt); // the start jingle, then the run music
        Assert.True(p.backgroundSound.IsPlaying);
        // A new run plays the tune of level 4, so going to 3 below is a real change.
        Assert.Same(levels.ClipFor(4), p.backgroundSound.Clip);
        smoothfollow.self.SetCurAttribute(3);
        // Twelve frames for the new level to reach the music.
        world.RunFor(0.2f, Dt);
        Assert.True(p.backgroundSound.IsPlaying);
        Assert.Same(levels.ClipFor(3), p.backgroundSound.Clip);
        Assert.True(p.fireSound!.IsPlaying);
    }

    /// <summary>
    /// False is a fall and true a crash into a wall; each has its own sound on the model.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeathIsHeardOutWhileTheFigureGivesWayToTheRagdoll(bool hitWall)
    {
        var p = Player.self;
        smoothfollow.self!.StartRun();
        world.RunFor(0.5f, Dt);
        // Taken before the death, so that the figure and its sound can still be examined once it
        // is switched off.
        var m = p.modelControl!;
        var sound = hitWall ? m.hitWallSound! : m.fallSound!;
        p.Dead(hitWall);
        Assert.True(sound.IsPlaying);
        // Stops a tenth of a second before the clip would end: a clip of 1.2 s is checked at 1.1
        // s, when it is still playing only if nothing cut it off.
        world.RunFor(sound.Clip!.Length - 0.1f, Dt);
        Assert.False(m.GameObject.ActiveSelf); // the ragdoll took the figure's place...
        Assert.True(sound.IsPlaying);          // ...and the sound still plays
    }
}
