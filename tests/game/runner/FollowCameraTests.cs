/*
 * Checks how the chase camera takes on the look of a level, follows the runner and returns to the
 * menu view. The constructor builds a rig with the camera as its child and five looks with
 * different numbers, then steps once so that the camera starts on level 4. Each test begins from
 * that state and changes level through SetCurAttribute, through trigger boxes on the course or
 * through a restart. The tests tell what switches at once, such as level, jump speed and sky, from
 * what blends over simulated time, such as fog and far plane.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.runner;

public class FollowCameraTests : RunFixture
{
    readonly smoothfollow cam;
    readonly GameObject sky = new("sky");

    /// <summary>
    /// Jump speed and fog start differ in all five looks, so a single number shows which one is in
    /// force. Fog and background share one colour, and the fog always spans 100 units.
    /// </summary>
    static CameraAttribute Look(float jump, float fogStart, Color fog, float far = 300f) =>
        new() { jumpSpeed = jump, fogStart = fogStart, fogEnd = fogStart + 100f, fogColor = fog, backgroudColor = fog, cameraFarValue = far, distance = 7f, height = 3f };

    public FollowCameraTests()
    {
        // The rig is what follows the runner (positionTrans), while the camera hangs below it as a
        // child. Distance and height are therefore measured at the rig, and the viewing direction
        // at the camera.
        var rig = new GameObject("rig");
        var camObj = new GameObject("camera", rig.Transform);
        camObj.AddComponent<Camera>();
        cam = camObj.AddComponent<smoothfollow>(c =>
        {
            c.positionTrans = rig.Transform;
            c.attribute1 = Look(11f, 10f, new Color(0.1f, 0.2f, 0.9f), 200f);
            c.attribute2 = Look(12f, 20f, new Color(0.1f, 0.8f, 0.2f));
            c.attribute3 = Look(13f, 30f, new Color(0.9f, 0.3f, 0.1f));
            c.attribute4 = Look(14f, 40f, new Color(0.9f, 0.9f, 1f), 500f);
            c.forestAttribute = Look(15f, 50f, new Color(0.3f, 0.3f, 0.3f));
            c.fogSpeed = 1f;
            c.sky = sky;
        });
        world.Step(Dt); // Start: resets to level 4
    }

    [Fact]
    public void ResetSwitchesToLevelFourAtOnce()
    {
        Assert.Equal((4, 14f, true, false), (player.curLevel, player.jumpSpeed, cam.isWander, cam.iflook));
        // These are the numbers of attribute4. After a single step they are already exact, so a
        // reset copies the look and does not blend towards it.
        Assert.Equal((7f, 3f, 40f, 500f), (cam.curDistance, cam.curHeight, cam.curFogStart, cam.curCameraFar));
        Assert.Equal(40f, RenderSettings.FogStart, 3);
        Assert.True(sky.ActiveSelf);
    }

    /// <summary>
    /// Levels without a look of their own, here 7 and 0, fall back to forestAttribute with its jump
    /// speed of 15. The sky shows for these and for level 4, and is hidden on 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 11f, false)]
    [InlineData(2, 12f, false)]
    [InlineData(3, 13f, false)]
    [InlineData(4, 14f, true)]
    [InlineData(7, 15f, true)]
    [InlineData(0, 15f, true)]
    public void ALevelChangeSetsTheJumpSpeedAtOnceAndBlendsTheLook(int level, float jump, bool skyShown)
    {
        // A leftover sideways swing is planted first, so that the 0 expected below proves the
        // level change clears it.
        cam.targetShift = -80f;
        cam.SetCurAttribute(level);
        Assert.Equal((level, jump, skyShown, 0f), (player.curLevel, player.jumpSpeed, sky.ActiveSelf, cam.targetShift));
        world.Step(Dt);
        // Level 4 is left out because the camera already stands on it and has nothing to blend.
        if (level != 4) Assert.NotEqual(cam.curAttribute.fogStart, RenderSettings.FogStart, 1);
        // Going from level 4 to 1, the fog start has to move from 40 to 10 and the far plane from
        // 500 to 200 within this time.
        world.RunFor(15f, Dt);
        Assert.Equal(cam.curAttribute.fogStart, RenderSettings.FogStart, 1);
        Assert.Equal(cam.curAttribute.cameraFarValue, cam.GetComponent<Camera>()!.FarClip, 1);
        Assert.Equal(cam.curAttribute.fogColor.R, RenderSettings.FogColor.R, 2);
    }

    [Fact]
    public void CourseTriggersChangeTheLevelAndSwingTheCamera()
    {
        // The three boxes lie 10 units apart and each check is made about 5 units past its box, so
        // only one trigger has acted since the check before.
        cam.StartRun();
        float z = player.tr.Position.Z;
        var levelBox = Box("level", new Vector3(0f, 1f, z + 10f), new Vector3(20f, 3f, 1f), trigger: true);
        levelBox.AddComponent<LevelTrigger>(t => t.level = 2);
        var around = Box("around", new Vector3(0f, 1f, z + 20f), new Vector3(20f, 3f, 1f), trigger: true);
        around.AddComponent<AroundController>();
        var camBox = Box("camera level", new Vector3(0f, 1f, z + 30f), new Vector3(20f, 3f, 1f), trigger: true);
        camBox.AddComponent<CameraTrigger>(t => t.toLevel = 1);

        while (player.tr.Position.Z < z + 15f) Steps(1);
        Assert.Equal((2, 2, 12f), (cam.curLevel, player.curLevel, player.jumpSpeed));
        while (player.tr.Position.Z < z + 25f) Steps(1);
        Assert.Equal(-80f, cam.targetShift);
        // The swing is eased: the target jumps to -80 at the trigger, while the current shift only
        // has to be on its way there.
        Assert.True(cam.curShift < -5f);
        while (player.tr.Position.Z < z + 35f) Steps(1);
        Assert.Equal((1, 1, 0f), (cam.curLevel, player.curLevel, cam.targetShift));
    }

    [Fact]
    public void StartRunHandsTheRunToThePlayerAndTheCameraSettlesBehindAndAbove()
    {
        // The upgrade must be stored before StartRun, which turns armour level 2 into 3 armour for
        // the run.
        new UpgradeItem { id = UpgradeItem.ArmorId }.Level = 2;
        cam.StartRun();
        Assert.Equal((PlayerState.normal, 3, true, false), (player.m_playerState, player.attribute.Armor, cam.iflook, cam.isWander));
        world.RunFor(3f, Dt);
        var head = player.m_headTransform.Position;
        var rig = cam.positionTrans.Position;
        Assert.InRange(head.Z - rig.Z, 7f, 9f);        // the damped follow lags a little at speed
        Assert.InRange(rig.Y - head.Y, 2.5f, 3.2f);
        var toHead = Vector3.Normalize(head - cam.tr.Position);
        // A dot product of 0.99 allows the camera to look about 8 degrees past the head.
        Assert.True(Vector3.Dot(cam.tr.Forward, toHead) > 0.99f);
    }

    [Fact]
    public void RestartBringsTheCameraBackToTheMenuLook()
    {
        cam.StartRun();
        cam.SetCurAttribute(2);
        world.RunFor(1f, Dt);
        player.Restart();
        Assert.Equal((4, true, false, PlayerState.pause), (cam.curLevel, cam.isWander, cam.iflook, player.m_playerState));
        // No step runs between Restart and this check. One second of blending towards 20 had moved
        // the fog off 40, so Restart itself must put it back.
        Assert.Equal(40f, cam.curFogStart);
    }
}
