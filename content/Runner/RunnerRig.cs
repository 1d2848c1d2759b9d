/*
 * Assembles the object graph for a running scene in code and wires its components together. Build
 * makes the player first and then the camera, because the camera's rig, menu path and look target
 * are all placed from the player's position at that moment. Sounds and music come from
 * RunnerSounds and most measurements from RunnerTuning, so tuning changes reach the rig without
 * edits here. WinterLight is separate from Build: it sets global render settings and adds the sun,
 * and the scene has to call it itself.
 */
using System.Numerics;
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
/// The runner and everything that travels with it: the character with its figures, power-up effects
/// and run music, the follow camera with its menu wander path, the sky and the snowfall. Every scene
/// with a runner builds it here, so the course and the endless game cannot drift apart.
/// </summary>
public static class RunnerRig
{
    /// <summary>The winter light every runner scene shares: a low sun, blue ambient light, fog.</summary>
    public static void WinterLight()
    {
        RenderSettings.Fog = true;
        RenderSettings.AmbientColor = new Color(0.50f, 0.55f, 0.66f);
        // A new sun is created on each call, so a scene calls this once; a second call would add a
        // second light.
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.88f); l.Intensity = 0.9f; });
        sun.Transform.Rotation = MathUtil.Euler(50f, -30f, 0f);
    }

    /// <summary>The runner standing at <paramref name="start"/> and the camera behind it.</summary>
    public static Player Build(Vector3 start, GameObject startRoad, Spline naviDefault)
    {
        var player = BuildPlayer(startRoad, naviDefault, start);
        BuildCamera(player);
        return player;
    }

    /// <summary>The runner at <paramref name="start"/> (the origin by default), where a restart puts it back.</summary>
    public static Player BuildPlayer(GameObject startRoad, Spline naviDefault, Vector3 start = default)
    {
        var go = new GameObject("Player");
        // Placed before the player wakes: it keeps this as its start and revive fallback.
        go.Transform.Position = start;
        go.AddComponent<CharacterController>(c =>
        {
            c.Radius = RunnerTuning.CapsuleRadius;
            c.Height = RunnerTuning.CapsuleHeight;
            // The centre is lifted by half the height so that the capsule stands on the object's
            // origin. The player's position is therefore at its feet, and a start point can lie
            // directly on the road.
            c.Center = new Vector3(0f, RunnerTuning.CapsuleHeight * 0.5f, 0f);
        });
        var head = new GameObject("Head Target", go.Transform);
        head.Transform.LocalPosition = new Vector3(0f, RunnerTuning.HeadHeight, 0f);
        var roles = new GameObject("Roles", go.Transform);
        var models = RunnerCharacters.Build(roles.Transform);
        var shield = PowerUpEffects.Shield(go.Transform, RunnerTuning.CapsuleHeight);
        var magnet = PowerUpEffects.Magnet(go.Transform, RunnerTuning.CapsuleHeight);
        GroundShadow.Under(go.Transform, go.Transform, 1.2f);
        // Unpacked by position from three values of the same type, so a swapped order would still
        // compile and play the wrong loop. The call also renders the menu and village tunes before
        // it returns if the audio library lacks them, which makes the first build slow.
        var (background, water, fire) = RunnerSounds.AttachRunMusic(new GameObject("Run Music", go.Transform));
        // Added last, since its fields refer to the figures, effects and audio sources created
        // above.
        return go.AddComponent<Player>(p =>
        {
            p.m_moveSpeed = RunnerTuning.MoveSpeed;
            p.m_shiftSpeed = RunnerTuning.ShiftSpeed;
            p.m_rotationSpeed = RunnerTuning.RotationSpeed;
            p.jumpGravity = RunnerTuning.JumpGravity;
            p.canRun = true;
            p.m_headTransform = head.Transform;
            p.rolesTrans = models;
            p.invincibleObj = shield;
            p.magnetObj = magnet;
            p.startRoad = startRoad;
            p.backgroundSound = background;
            p.waterSound = water;
            p.fireSound = fire;
            p.naviSpline = naviDefault;
        });
    }

    /// <summary>The follow camera behind the runner; between runs it circles the runner's start place.</summary>
    public static smoothfollow BuildCamera(Player player)
    {
        var start = player.Transform.Position;
        var rig = new GameObject("Camera Rig");
        // Four units up and eight back along Z: a start at the origin puts the rig at (0, 4, -8).
        rig.Transform.Position = start + new Vector3(0f, 4f, -8f);
        var camObj = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        camObj.AddComponent<Camera>(c => { c.FieldOfView = RunnerTuning.FieldOfView; c.NearClip = 0.2f; });

        var wander = new GameObject("Wander Path");
        var points = new Vector3[8];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / points.Length;
            // A circle of radius 6.5 whose centre lies one unit past the start along Z. The
            // doubled angle makes the height rise and dip twice a lap: point 0 is at offset (0,
            // 2.4, 7.5), point 1 peaks at height 2.9 and point 3 drops to 1.9.
            points[i] = start + new Vector3(MathF.Sin(a) * 6.5f, 2.4f + MathF.Sin(a * 2f) * 0.5f, 1f + MathF.Cos(a) * 6.5f);
        }
        // Closed, so the last point joins the first, which is why the loop above doesn't repeat
        // point 0 at the end.
        var path = CourseSplines.Make(wander, points, 1f, closed: true);
        var target = ModelBuilder.Group(null, "Wander Target", start + new Vector3(0f, 1.1f, 0f));
        // Usually just fetched from the audio library, because building the player has already
        // prepared this tune; if it is absent, it is rendered here and the call waits for it.
        var menuMusic = RunnerSounds.Source(camObj, "menu music", RunnerSounds.MenuMusic(), RunnerSounds.MusicVolume, loop: true);
        var jingle = RunnerSounds.Source(camObj, "start jingle", RunnerSounds.StartJingle(), 0.6f);
        var sky = BuildSky(camObj.Transform);

        var snow = new GameObject("Snowfall");
        snow.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.SetSeed(17); });
        snow.AddComponent<DemoSnowFollower>(s => { s.camera = camObj.Transform; s.heightAbove = 10f; });

        return camObj.AddComponent<smoothfollow>(f =>
        {
            f.attribute1 = RunnerTuning.Level(1);
            f.attribute2 = RunnerTuning.Level(2);
            f.attribute3 = RunnerTuning.Level(3);
            f.attribute4 = RunnerTuning.Level(4);
            // Level 0 fills the forest slot, which matches RunnerSounds, where level 0 also falls
            // back to the forest tune.
            f.forestAttribute = RunnerTuning.Level(0);
            f.fogSpeed = RunnerTuning.FogSpeed;
            f.wanderSpeed = RunnerTuning.WanderSpeed;
            f.pathController = path;
            f.wanderTarget = target.Transform;
            f.wanderSound = menuMusic;
            f.startSound = jingle;
            f.positionTrans = rig.Transform;
            f.sky = sky;
        });
    }

    /// <summary>The village's winter sky: clouds and a low sun that keep their place around the camera.</summary>
    static GameObject BuildSky(Transform camera)
    {
        // A root group rather than a child of the camera, so it doesn't inherit the camera's
        // rotation; SkyFollow is handed the camera instead.
        var sky = ModelBuilder.Group(null, "Sky");
        sky.AddComponent<SkyFollow>(s => s.camera = camera);
        // Fog is ignored because the clouds stand 150 units or so away, where the scene's fog
        // could swallow them.
        var cloud = new Material(new Color(0.97f, 0.98f, 1f)) { Unlit = true, IgnoreFog = true };
        var shade = new Material(new Color(0.85f, 0.89f, 0.96f)) { Unlit = true, IgnoreFog = true };
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.Tau * i / 14f + Scenery.Hash(i) * 0.3f;
            // The offsets 40 and 80 give angle, distance and height separate hash inputs (0 to 13,
            // 40 to 53, 80 to 93). Beyond 40 clouds these ranges would overlap and the values
            // would start to correlate.
            float r = 150f + Scenery.Hash(i + 40) * 40f;
            var c = new Vector3(MathF.Sin(a) * r, 60f + Scenery.Hash(i + 80) * 25f, MathF.Cos(a) * r);
            // Four puffs per cloud at X offsets -12, -4, 4 and 12, narrowing from 16 to 11.5 wide,
            // with heights of 7 and 9 and the two shades alternating.
            for (int k = 0; k < 4; k++)
                ModelBuilder.Part(sky.Transform, "cloud", PrimitiveShape.Sphere, c + new Vector3(k * 8f - 12f, MathF.Sin(k * 1.7f) * 2.5f, MathF.Cos(k) * 3f),
                    new Vector3(16f - k * 1.5f, 7f + (k % 2) * 2f, 10f), Vector3.Zero, k % 2 == 0 ? cloud : shade);
        }
        // Only a visible ball. The light's direction is set separately in WinterLight, so moving
        // one leaves the other where it was.
        ModelBuilder.Part(sky.Transform, "winter sun", PrimitiveShape.Sphere, new Vector3(90f, 48f, 170f), new Vector3(16f, 16f, 16f), Vector3.Zero,
            new Material(new Color(1f, 0.93f, 0.72f)) { Unlit = true, IgnoreFog = true });
        return sky;
    }
}
