/*
 * Builds a small scene for trigger tests: a flat ground, a player with a capsule and two sounds,
 * and a world advanced in steps of 0.02 s. A derived test puts the player into a state, drops
 * volumes on it with Around, runs a step and reads the result with Observe. xUnit makes a new
 * instance for each test case, so the constructor and Dispose bracket it and set or reset the
 * static state that instances share.
 */
using System.Numerics;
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
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.game.objects;

/// <summary>
/// A player standing still on the ground (paused, so it neither moves nor lands), with a hit and a
/// fall sound to tell the two deaths apart. Triggers are dropped around it and one step is run.
/// </summary>
public class CourseTriggerFixture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists before the first
    /// GameObject is made.
    /// </summary>
    protected readonly World world = new();
    protected readonly Player player;
    protected readonly AudioSource hitSound, fallSound;

    protected CourseTriggerFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = 0.02f;
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, level with the foot of
        // the player's capsule (centre 0.9, height 1.8).
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 200));
        var go = new GameObject("player");
        go.AddComponent<CharacterController>(c => { c.Center = new Vector3(0f, 0.9f, 0f); c.Height = 1.8f; c.Radius = 0.4f; });
        var head = new GameObject("head", go.Transform);
        var model = new GameObject("model", go.Transform);
        // Holds DefaultSampleRate samples, far more than a 0.02 s step plays, so a sound started
        // in the step is still playing when Observe looks.
        var clip = new AudioClip("beep", new float[AudioClip.DefaultSampleRate]);
        hitSound = model.AddComponent<AudioSource>(a => a.Clip = clip);
        fallSound = model.AddComponent<AudioSource>(a => a.Clip = clip);
        var mc = model.AddComponent<ModelControl>(m => { m.hitWallSound = hitSound; m.fallSound = fallSound; });
        player = go.AddComponent<Player>(p => { p.m_headTransform = head.Transform; });
        player.modelControl = mc;
        player.Init();
        world.Step(0.02f);
    }

    public enum Outcome { Pass, Hurt, KillHit, KillFall }

    /// <summary>A trigger volume around the player with the behaviour <typeparamref name="T"/>.</summary>
    protected T Around<T>(Action<T>? init = null, string name = "trigger") where T : Behaviour, new()
    {
        var go = new GameObject(name);
        // Centred 1 above the player's position, the 3-unit cube spans -0.5 to 2.5 in height and
        // encloses the 1.8-high capsule.
        go.Transform.Position = player.Transform.Position + new Vector3(0, 1, 0);
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 3, 3); });
        return go.AddComponent(init ?? (_ => { }));
    }

    /// <summary>
    /// Expects the armour as it was before the step: 2 before and 1 after, with the hit sound
    /// playing, is Hurt.
    /// </summary>
    protected Outcome Observe(int armorBefore)
    {
        bool dead = player.m_playerState == PlayerState.dead;
        // Death is checked first because a fatal hit plays the hit sound too; a dead player
        // without that sound counts as a fall.
        if (dead) return hitSound.IsPlaying ? Outcome.KillHit : Outcome.KillFall;
        if (player.attribute.Armor == armorBefore - 1 && hitSound.IsPlaying) return Outcome.Hurt;
        return Outcome.Pass;
    }

    public void Dispose()
    {
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        // The player is process-wide; a dead one left behind would hide other tests' track objects.
        Player.self = null!;
        // One derived test installs its own camera follower here, which must not outlive that
        // test.
        smoothfollow.self = null;
    }
}
