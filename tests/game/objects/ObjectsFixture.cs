/*
 * Gives object tests a world, a player that stands still, and helpers for running frames, making
 * pools and entering triggers. The constructor puts shared static state into a known condition and
 * Dispose resets it, so tests do not depend on what ran before. Derived classes arrange their
 * objects, call Touch or send messages, and advance time with Frames.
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

/// <summary>A fresh world, an empty store, a seeded random source and a running player standing still.</summary>
public abstract class ObjectsFixture : IDisposable
{
    protected readonly World world = new();
    protected readonly Player player;

    protected ObjectsFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        // A fixed seed makes random choices repeat from run to run.
        Rng.SetSeed(7);
        MissionDialog.ShowDialog = null;
        var body = new GameObject("Player");
        body.AddComponent<CharacterController>();
        player = body.AddComponent<Player>();
        player.canRun = false;
        player.m_playerState = PlayerState.normal;
        // Negative timers mean that no magnet, invincibility or slide is running at the start.
        player.magnetLastTime = -1f;
        player.invincibleLastTime = -1f;
        player.downLastTime = -1f;
        // One point, so a single hit is survived; tests of death set it to 0.
        player.attribute.Armor = 1;
    }

    /// <summary>
    /// Runs n frames of 1/60 s: Frames(120) is two seconds at time scale 1.
    /// </summary>
    protected void Frames(int n) => world.Run(n, 1 / 60f);

    /// <summary>A pool template of the tag, built by <paramref name="build"/> under an inactive root.</summary>
    protected static GameObject Template(string tag, Action<GameObject> build)
    {
        // Registered before the object of the same name is created, so the tag is known to the
        // library by then.
        PrefabLibrary.Register(tag, build, startsActive: false);
        return new GameObject(tag, active: false);
    }

    protected static ObjectPool Pool(params GameObject[] templates) =>
        new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = templates);

    /// <summary>Spots across a piece: spot i stands 10 × i ahead, turned by <paramref name="yaw"/>.</summary>
    protected static Transform[] Spots(Transform piece, int count, float yaw = 0f)
    {
        var spots = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var s = new GameObject("trap spot", piece).Transform;
            // The index counts from zero and the first spot is at 10, so a count of 3 gives z =
            // 10, 20 and 30 in the piece's local space.
            s.LocalPosition = new Vector3(0, 0, 10 * (i + 1));
            s.LocalRotation = MathUtil.Euler(0, yaw, 0);
            spots[i] = s;
        }
        return spots;
    }

    /// <summary>Enters the behaviour's volume as the engine would report it.</summary>
    protected void Touch(Behaviour b) => b.OnTriggerEnter(player.GetComponent<CharacterController>()!);

    /// <summary>
    /// Virtual so that a derived class can add its own cleanup; it should still call this one.
    /// </summary>
    public virtual void Dispose()
    {
        // Tests slow or stop the clock, and a scale left at 0 would freeze whatever runs next.
        Time.TimeScale = 1f;
        Rng.Unseed();
        MissionDialog.ShowDialog = null;
        Preferences.Store = new MemoryPreferenceStore();
        GC.SuppressFinalize(this);
    }
}
