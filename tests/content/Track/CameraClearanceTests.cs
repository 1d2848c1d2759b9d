/*
 * Runs the autopilot over each catalogued track piece at two speed factors and fails if the follow
 * camera's path enters a visible part of it. The single theory builds a small world by hand, with
 * a flat run-up, a runner, the camera and then the piece, and steps it at 60 frames a second.
 * After each step it samples the stretch the camera has just covered and asks Inside about each
 * visible mesh. The world, player, camera and map are reached through statics, so the setup order
 * matters and Dispose clears what would leak into the next test.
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

namespace Frostline.Tests.content.Track;

/// <summary>
/// Every piece run through by the autopilot at the slowest and the top speed of its level, with the
/// follow camera of the game: the camera is never inside a shown part of the piece (a frame filled
/// with the flat colour of a rock).
/// </summary>
public class CameraClearanceTests : IDisposable
{
    public static TheoryData<string, float> Runs() => TrackPieces.AtBothSpeeds();

    /// <summary>
    /// Treats the part as a unit cube scaled by its lossy scale, whatever its mesh, and shrinks
    /// each half extent by near. A part 0.1 thick with near 0.05 is left with 0.1 / 2 - 0.05 = 0,
    /// so it can't contain the eye.
    /// </summary>
    static bool Inside(Transform part, Vector3 eye, float near)
    {
        // Undoing the rotation only turns the offset and keeps its length, so the half extents
        // below stay in world units.
        var local = Vector3.Transform(eye - part.Position, Quaternion.Inverse(part.Rotation));
        var half = Vector3.Abs(part.LossyScale) * 0.5f;
        return MathF.Abs(local.X) < half.X - near && MathF.Abs(local.Y) < half.Y - near && MathF.Abs(local.Z) < half.Z - near;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheFollowCameraNeverEndsUpInsideThePiece(string name, float playTime)
    {
        // The constructor makes the new world the current one, which the later calls reach through
        // World.Current.
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        TrackCatalog.Register();
        var runUp = new GameObject("run-up");
        // The slab is 1 high and centred at -0.5, so its top lies at height 0; 40 long around z
        // -20, it runs from -40 up to the piece at the origin.
        runUp.Transform.Position = new Vector3(0, -0.5f, -20f);
        runUp.AddComponent<BoxCollider>(b => b.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 1f, 40f));
        var idle = new GameObject("idle path");
        var navi = TrackSplines.AddPath(idle.Transform, "p", [new(0, 0, -30), new(0, 0, -28), new(0, 0, -26)]);
        var player = RunnerRig.Build(new Vector3(0, 0, -24f), new GameObject("start road"), navi);
        World.Current.Step(1 / 60f);
        // The course is laid after the camera's first reset, which would clear it.
        var map = new GameObject("map").AddComponent<MapManager>();
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        map.curRoads.Add(piece);
        new GameObject("pilot").AddComponent<Autopilot>();
        player.SetModel(0);
        int level = TrackPieces.LevelOf(name);
        var cam = smoothfollow.self!;
        cam.SetCurAttribute(level);
        cam.StartRun();
        // Hidden parts are gathered too, because a part may be shown or hidden during the run; the
        // loop below asks each frame which are active.
        var parts = piece.GetComponentsInChildren<MeshRenderer>(true);
        var end = piece.GetComponent<RoadUtil>()!.m_end!;
        var eye = Camera.Main!.Transform;
        var last = eye.Position;
        // At most 25 simulated seconds. A dead runner ends the loop without a failure, since only
        // the camera is judged here.
        for (int f = 0; f < 60 * 25; f++)
        {
            // Written before each step so that the speed factor stays at the tested value while
            // the run goes on.
            player.playTime = playTime;
            World.Current.Step(1 / 60f);
            if (player.m_playerState == PlayerState.dead) break;
            // Along the camera's path over the frame: at speed it moves most of a unit a frame.
            for (int k = 1; k <= 4; k++)
            {
                var at = Vector3.Lerp(last, eye.Position, k / 4f);
                foreach (var r in parts)
                    if (r.GameObject.ActiveInHierarchy && Inside(r.Transform, at, 0.05f))
                        Assert.Fail($"{name} at speed factor {playTime}: the camera at {at} is inside '{r.GameObject.Name}' (runner at {player.tr.Position})");
            }
            // The next frame's samples start a quarter of the way on from here, as this point was
            // already tested at k = 4.
            last = eye.Position;
            if (Vector3.Dot(player.tr.Position - end.Position, end.Forward) > 1f) break;
        }
    }

    /// <summary>
    /// xUnit builds a new instance for each case and disposes it afterwards, so the statics a run
    /// changes are reset between cases.
    /// </summary>
    public void Dispose()
    {
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
        MapManager.self = null;
    }
}
