/*
 * Simulates one track piece per test case in a world assembled by hand: a floor slab, the piece, a
 * player and an autopilot that plays it. Runs supplies the piece name and speed factor; the test
 * then steps the world until the player has passed an exit, has died or has used up its frames,
 * and Dispose puts shared static state back. Setup order matters: the world exists before the
 * objects made in it, and the player's run settings follow a first step.
 */
using System.Numerics;
using Frostline.Autoplay;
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
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

/// <summary>
/// Every piece, laid after a short run-up, is run through by the autopilot at the slowest and the
/// top speed of its level: a player who reacts in time gets through every one.
/// </summary>
public class CoursePassabilityTests : IDisposable
{
    public static TheoryData<string, float> Runs() => TrackPieces.AtBothSpeeds();

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheAutopilotGetsThroughEveryPieceAtEverySpeed(string name, float playTime)
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        TrackCatalog.Register();
        var runUp = new GameObject("run-up");
        // The slab is 1 high and centred at y = -0.5, so its top lies at y = 0. Its length of 40
        // around z = -20 covers z = -40 to 0, which gives the player, placed at z = -24, 24 units
        // of floor before z = 0.
        runUp.Transform.Position = new Vector3(0, -0.5f, -20f);
        runUp.AddComponent<BoxCollider>(b => b.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 1f, 40f));
        var map = new GameObject("map").AddComponent<MapManager>();
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        map.curRoads.Add(piece);
        var idle = new GameObject("idle path");
        var naviDefault = TrackSplines.AddPath(idle.Transform, "p", [new(0, 0, -30), new(0, 0, -28), new(0, 0, -26)]);
        var player = RunnerRig.BuildPlayer(new GameObject("start road"), naviDefault);
        player.Transform.Position = new Vector3(0, 0, -24f);
        var pilot = new GameObject("pilot").AddComponent<Autopilot>();
        // This step runs before the model, level, speeds and state are set, so nothing it does to
        // the player can overwrite those values.
        World.Current.Step(1 / 60f);
        player.SetModel(0);
        int level = TrackPieces.LevelOf(name);
        player.curLevel = level;
        player.jumpSpeed = RunnerTuning.Level(level).jumpSpeed;
        player.playTime = playTime;
        player.m_playerState = PlayerState.normal;

        var ends = new List<Transform> { piece.GetComponent<RoadUtil>()!.m_end! };
        var su = piece.GetComponent<StreetUtil>();
        // Where a street has a second side exit, leaving by either one counts. Pieces without a
        // StreetUtil, or with no side2, are judged by m_end alone.
        if (su?.side2 != null) ends.Add(su.side2);
        bool through = false;
        // The limit is 1500 frames, or 25 simulated seconds. A run that neither leaves the piece
        // nor dies by then fails as "stuck".
        for (int f = 0; f < 60 * 25 && !through; f++)
        {
            World.Current.Step(1 / 60f);
            player.playTime = playTime; // held, so the run is at the speed under test
            if (player.m_playerState == PlayerState.dead) break;
            var pos = player.tr.Position;
            // The dot product measures how far the player is beyond the exit along its forward
            // direction: with an exit at z = 30 facing +z, a player at z = 31.5 scores 1.5 and
            // passes. The distance limit of 12 keeps a position far off to the side from counting
            // just because it lies ahead of the exit's plane.
            through = ends.Any(e => Vector3.Dot(pos - e.Position, e.Forward) > 1f && Vector3.Distance(pos, e.Position) < 12f);
        }
        Assert.True(through, $"{name} at speed factor {playTime}: {(player.m_playerState == PlayerState.dead ? "died" : "stuck")} at {player.tr.Position} (jumps {pilot.Jumps}, slides {pilot.Slides}, turns {pilot.Turns})");
    }

    public void Dispose()
    {
        // xUnit disposes the test object after each case, even when the assertion failed, so these
        // statics do not carry over into the next case.
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
        MapManager.self = null;
    }
}
