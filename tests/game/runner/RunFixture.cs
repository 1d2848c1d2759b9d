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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.game.runner;

/// <summary>Screens that only note what the run asked of them; the revive countdown is ended by the test.</summary>
public sealed class RecordingScreens : IRunScreens
{
    public readonly List<string> calls = new();
    public void ShowFail() => calls.Add("fail");
    public void Revive() => calls.Add("revive");
    public void Reward() => calls.Add("reward");
    public void ShowDistance(int distance) => calls.Add("board " + distance);
}

/// <summary>
/// A fresh world with a long flat road and a player on it, stepped at 50 physics steps a second
/// with one physics step per frame, so a frame and a step are the same thing in these tests.
/// </summary>
public class RunFixture : IDisposable
{
    public const float Dt = 0.02f;

    protected readonly World world = new();
    protected readonly RecordingScreens screens = new();
    protected readonly Player player;
    protected readonly GameObject ground;
    protected readonly PersistValues saved;

    protected RunFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = Dt;
        RunScreens.Current = screens;
        saved = new GameObject("PersistValues").AddComponent<PersistValues>();
        ground = Box("ground", new Vector3(0f, -0.5f, 400f), new Vector3(40f, 1f, 1000f));
        var go = new GameObject("player");
        go.AddComponent<CharacterController>(c => { c.Center = new Vector3(0f, 0.9f, 0f); c.Height = 1.8f; c.Radius = 0.4f; });
        var head = new GameObject("head", go.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        player = go.AddComponent<Player>(p =>
        {
            p.m_moveSpeed = 15f;
            p.m_shiftSpeed = 40f;
            p.jumpGravity = -50f;
            p.m_headTransform = head.Transform;
        });
        player.jumpSpeed = 18f;
        player.Init();
        world.Step(Dt); // settles onto the ground and runs Start
    }

    /// <summary>Starts running: what the camera's StartRun does for the player.</summary>
    protected void Run() => player.m_playerState = PlayerState.normal;

    protected void Steps(int n) => world.Run(n, Dt);

    protected static GameObject Box(string name, Vector3 center, Vector3 size, bool trigger = false, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        return go;
    }

    public virtual void Dispose()
    {
        RunScreens.Current = null;
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
    }
}
