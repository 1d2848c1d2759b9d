/*
 * Lays out a static display of the track objects in one pass, from global settings to camera and
 * snowfall. Textures and the track catalog are registered before any prefab is looked up. Traps,
 * hazards and pickups are placed under one Showroom object, while the runner, lights and camera
 * stand outside it. Traps and pickups come from PrefabLibrary and are positioned before being
 * activated; the hazards are built directly by HazardModels.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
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
using static Frostline.Content.Objects.ObjectLooks;

namespace Frostline.Content.Objects;

/// <summary>
/// A showroom of the track objects on a snowy road: the fifteen trap kinds (both looks of kinds 1
/// and 8), the moving hazards, the pickups, and the runner wearing the shield and the magnet.
/// </summary>
public static class ObjectsScene
{
    public static void Build()
    {
        // The time step and the render settings below are global, so they outlast this method and
        // apply to whatever else runs in the same world.
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        RunnerTextures.Register();
        TrackCatalog.Register();
        RenderSettings.Fog = true;
        RenderSettings.AmbientColor = new Color(0.52f, 0.57f, 0.68f);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.88f); l.Intensity = 0.9f; });
        sun.Transform.Rotation = MathUtil.Euler(50f, -30f, 0f);
        new GameObject("PersistValues").AddComponent<PersistValues>();
        PickupAudio.Attach();

        // The slab is 1 thick and centred at Y -0.5, which puts its top at 0, the height the
        // objects are placed at. Along Z it runs from -30 to 230, past the last trap at 158.
        Part(new GameObject("Showroom").Transform, "road", PrimitiveShape.Box, new Vector3(0, -0.5f, 100), new Vector3(60, 1, 260), Mat(Snow, WinterTextures.Snow, 10f, 40f));
        // Fetched by name, so the string must match the one given just above. The road is a
        // sibling of what is placed here, so its large scale does not stretch the objects.
        var room = GameObject.Find("Showroom")!.Transform;

        // Traps in three rows across, each kind at its own place, the near ones first.
        (int kind, bool high, float x, float z)[] traps =
        [
            (5, false, -9f, 20f), (10, false, 0f, 24f), (4, false, 10f, 20f),
            (1, true, 0f, 34f), (7, false, -10f, 30f), (14, false, 10f, 30f),
            (11, false, -5f, 46f), (11, false, 5f, 52f), (2, false, 0f, 62f),
            (12, false, -4f, 74f), (3, false, 6f, 74f), (8, false, 0f, 88f),
            (6, false, -8f, 100f), (13, false, 0f, 104f), (9, false, 0f, 118f),
            (15, false, 0f, 132f), (8, true, 0f, 146f), (1, false, 0f, 158f),
        ];
        // The high flag suits just the kinds with a HighLowTrapTrigger, here 1 and 8. Setting it
        // on a kind without one would fail on the null lookup below.
        foreach (var (kind, high, x, z) in traps)
        {
            var trap = PrefabLibrary.Get(TrapModels.Tag(kind))!.Instantiate(room);
            trap.Transform.LocalPosition = new Vector3(x, high ? HighLowTrapUtil.Raise : 0f, z);
            // Must come before activation: HighLowLook reads the trigger's isHigh in OnEnable to
            // choose between its low and high models. The search includes inactive children
            // because the trap may not be active yet.
            if (high) trap.GetComponentInChildren<HighLowTrapTrigger>(true)!.SetHigh(true);
            trap.SetActive(true);
        }
        // Placed 20 or more to the side, well clear of the trap rows, which keep within 10 of the
        // middle.
        HazardModels.Saws(room, new Vector3(-20f, 0, 40f));
        HazardModels.RoundStone(room, new Vector3(20f, 0, 50f));
        HazardModels.StoneDoor(room, new Vector3(-22f, 0, 80f));
        HazardModels.SpineTrap(room, new Vector3(20f, 0, 24f));
        HazardModels.Stub(room, new Vector3(22f, 0, 90f));
        HazardModels.FallStone(room, new Vector3(-20f, 0, 110f));
        HazardModels.MoveBoard(room, new Vector3(20f, 0, 120f));

        // Pickups along the near edge: the four crystals, the power-ups, a handful of treasure pieces.
        string[] pickups = ["item 01", "item 02", "item 03", "item 04", "magnet", "invincible", "item 05", "item 09", "item 13", "item 17", "item 21", "item 26"];
        for (int i = 0; i < pickups.Length; i++)
        {
            var p = PrefabLibrary.Get(pickups[i])!.Instantiate(room);
            // Twelve pickups at a spacing of 1.6 run from X -8.8 to 8.8, centred on the road. Odd
            // ones sit 1.5 further back, so neighbours do not crowd each other; adding entries
            // means moving the start to stay centred.
            p.Transform.LocalPosition = new Vector3(-8.8f + i * 1.6f, 0, 16f + (i % 2) * 1.5f);
            p.SetActive(true);
        }

        // The runner, shielded and magnetised, standing at the start.
        var runner = new GameObject("Runner");
        runner.Transform.Position = new Vector3(1.5f, 0, 11f);
        var role = RunnerCharacters.BuildRole(runner.Transform, CharacterModels.Kid);
        role.SetActive(true);
        // A figure without an Animation is simply left unposed. The clip plays on the spot, as
        // nothing here moves the runner.
        role.GetComponent<Animation>()?.Play(RunnerClips.Run);
        PowerUpEffects.Shield(runner.Transform, RunnerTuning.CapsuleHeight).SetActive(true);
        PowerUpEffects.Magnet(runner.Transform, RunnerTuning.CapsuleHeight).SetActive(true);

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.NearClip = 0.2f; c.FarClip = 400f; });
        // Behind and above the runner, as in a run, with the road's first rows of traps ahead.
        cam.Transform.Position = new Vector3(1.5f, 4.2f, 4f);
        // Aimed after the position is set, since the direction depends on it. The view drops 3
        // over a distance of 30, about 6 degrees downward.
        cam.Transform.LookAt(new Vector3(0.5f, 1.2f, 34f));
        var snow = new GameObject("Snowfall");
        // The fixed seed makes the snowfall's random sequence repeatable from one run to the next.
        snow.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.SetSeed(21); });
        snow.Transform.Position = new Vector3(0, 12f, 30f);
    }
}
