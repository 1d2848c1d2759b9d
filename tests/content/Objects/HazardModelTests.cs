/*
 * Checks hazards by simulation: a player runs down a flat road and each hazard is judged by where
 * its parts go and whether the player survives. xUnit builds a new instance for each case, so the
 * constructor lays the ground and the player into a fresh world before the test adds its hazard.
 * The test then advances that world and reads positions and player state. The preference store and
 * the fixed time step are static, so the constructor sets them for each case, and Dispose puts the
 * time step back.
 */
using System.Numerics;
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Objects;

public class HazardModelTests : IDisposable
{
    readonly World world = new();
    readonly Player player;

    public HazardModelTests()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = 1f / 60f;
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height the hazards
        // are placed at. In z it spans -50 to 350, which leaves road under the player for the
        // whole of a run.
        new GameObject("ground").AddComponent<BoxCollider>(c => { c.Size = new Vector3(40, 1, 400); c.Center = new Vector3(0, -0.5f, 150); });
        var body = new GameObject("Player");
        // x = 3.5 is the side the waking hazards leave free; a test that needs another line moves
        // the player before the world runs.
        body.Transform.Position = new Vector3(3.5f, 0.05f, 0);
        body.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        // The arrival times in the tests rest on this speed: at 15 units a second, a hazard at z =
        // 60 is reached after about 4 seconds.
        player = body.AddComponent<Player>(p => p.m_moveSpeed = 15f);
        player.m_playerState = PlayerState.normal;
        player.attribute.Armor = 1;
    }

    public void Dispose()
    {
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Each row holds a label for failure messages, a builder, and a test of whether the hazard has
    /// moved. The thresholds must be false at rest and true after waking, since both states are
    /// asserted.
    /// </summary>
    public static TheoryData<string, Func<Transform, GameObject>, Func<GameObject, bool>> Waking => new()
    {
        { "falling stone", p => HazardModels.FallStone(p, new Vector3(-3, 0, 60)), h => h.Transform.FindDeep("stone")!.LocalPosition.Y < 0.5f },
        { "hammer", p => HazardModels.Stub(p, new Vector3(0, 0, 60)), h => h.GetComponentInChildren<StubControl>()!.actived },
        { "sliding board", p => HazardModels.MoveBoard(p, new Vector3(0, 0, 60)), h => h.Transform.FindDeep("board")!.LocalPosition.X > -8f },
    };

    [Theory]
    [MemberData(nameof(Waking))]
    public void TheRunnerWakesTheHazardAndPassesItOnTheFreeSide(string name, Func<Transform, GameObject> build, Func<GameObject, bool> woke)
    {
        // The piece stays inactive while the hazard is built under it, so the whole tree is in
        // place before anything in it starts.
        var piece = new GameObject("piece", active: false);
        var hazard = build(piece.Transform);
        piece.SetActive(true);
        // One second brings the player only to about z = 15, too far away to wake a hazard at 60.
        world.RunFor(1f);
        Assert.False(woke(hazard), $"{name} moved before the runner came");
        // In total 5.5 seconds have now passed, enough for about 82 units, so z > 65 fails only if
        // the player was held up or killed.
        world.RunFor(4.5f);
        Assert.True(player.Transform.Position.Z > 65f, "the runner did not get past");
        Assert.True(woke(hazard), $"{name} was not woken");
        Assert.Equal(PlayerState.normal, player.m_playerState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSawsKillInTheirLineAndNotBesideIt(bool inLine)
    {
        // The two cases differ only in x. The saws at z = 30 are met after about 2 seconds, inside
        // the 3 that are run.
        player.Transform.Position = new Vector3(inLine ? 2.8f : 0f, 0.05f, 0);
        HazardModels.Saws(new GameObject("piece").Transform, new Vector3(0, 0, 30));
        world.RunFor(3f);
        Assert.Equal(inLine ? PlayerState.dead : PlayerState.normal, player.m_playerState);
    }

    [Fact]
    public void TheStoneDoorNeverCrossesIntoTheRightHalfOfTheRoad()
    {
        var piece = new GameObject("piece");
        // The quarter turn makes the piece's local x run along world z with the sign reversed, so
        // the door is measured in the road's own frame and not by world x.
        piece.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var mount = HazardModels.StoneDoor(piece.Transform, new Vector3(0, 0, 40));
        var door = mount.Transform.FindDeep("door")!.GameObject.GetComponent<Collider>()!;
        float rightmost = float.MinValue, leftmost = float.MaxValue;
        // 240 steps of 1/60 are 4 seconds of door movement, sampled at each step so that the
        // extremes are not missed between checks.
        for (int i = 0; i < 240; i++)
        {
            world.Step(1f / 60f);
            // Across the piece's road: its local x.
            var b = door.Bounds;
            foreach (var x in new[] { b.Min.Z, b.Max.Z })
            {
                // Negating world z gives local x: bounds from z = 2 to z = 32 become -2 and -32,
                // both on the left half.
                float across = -x;
                rightmost = MathF.Max(rightmost, across);
                leftmost = MathF.Min(leftmost, across);
            }
        }
        // The upper limit keeps the door out of the right half. The lower one makes sure it really
        // closes to about the middle, so a door that never moves in cannot pass.
        Assert.InRange(rightmost, -1f, 0.5f);
        Assert.True(leftmost < -30f);
    }
}
