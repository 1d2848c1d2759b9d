/*
 * Builds the whole demo scene in code when Build is called. Build sets the fog and light first,
 * then creates the player, the camera that follows it, the snow that follows the camera, and the
 * props. Objects that others refer to are made before them: the snow emitter and fog zone go to
 * BuildHud, which connects them to the button and slider. BuildSledRun stands apart and needs
 * nothing from the rest.
 */
using System.Numerics;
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
using static Frostline.Engine.UI.UiBuilder;

namespace Frostline.Content.Demo;

/// <summary>
/// The engine demo: a snowy clearing ringed by pines, with crates, ice blocks and a ramp to walk
/// over, a fog zone, a brazier throwing sparks from a routine, and snow falling around the camera.
/// </summary>
public static class DemoScene
{
    // Icy blue daylight: the fog is the sky's horizon colour, so distant pines fade into it.
    public static readonly Color SkyTop = new(0.36f, 0.53f, 0.74f);
    public static readonly Color Fog = new(0.74f, 0.83f, 0.92f);
    /// <summary>
    /// FogEnd also sets the slider's first position and the first distance shown in the HUD, so
    /// those follow when it changes.
    /// </summary>
    public const float FogStart = 18f, FogEnd = 95f;

    public static void Build()
    {
        // These must be in place before DemoFogZone.Start runs, as it copies the fog values as its
        // outside look.
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.AmbientColor = new Color(0.45f, 0.50f, 0.60f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.86f); l.Intensity = 0.85f; });
        sun.Transform.Rotation = MathUtil.Euler(48f, 35f, 0f);

        var ground = ModelBuilder.Part(null, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(240, 1, 240), Vector3.Zero,
            new Material(new Color(0.93f, 0.96f, 1f), WinterTextures.Snow) { TextureScale = new Vector2(48, 48) });
        // Lowers the box by half a unit so that its top, not its middle, lies level with the plane
        // at y = 0.
        ground.AddComponent<BoxCollider>(b => b.Center = new Vector3(0, -0.5f, 0));

        var player = ModelBuilder.Part(null, "Player", PrimitiveShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(1, 1, 1), Vector3.Zero,
            new Material(new Color(0.85f, 0.22f, 0.20f)));
        // DemoFogZone recognises the player by this tag or by the object's name.
        player.Tag = "Player";
        // Added ahead of DemoPlayer, whose Awake looks for it on this object.
        player.AddComponent<CharacterController>();
        ModelBuilder.Part(player.Transform, "Scarf", PrimitiveShape.Cylinder, new(0, 0.55f, 0), new(1.08f, 0.09f, 1.08f), new Color(0.95f, 0.85f, 0.3f));
        // Sits on the +Z side, so one can see which way the capsule faces when DemoPlayer turns
        // it.
        ModelBuilder.Part(player.Transform, "Visor", PrimitiveShape.Box, new(0, 0.72f, 0.42f), new(0.6f, 0.18f, 0.2f), new Color(0.15f, 0.2f, 0.3f));
        player.AddComponent<DemoPlayer>();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = SkyTop; c.FarClip = 160f; c.FieldOfView = 55f; });
        cam.AddComponent<DemoFollowCamera>(f => f.target = player.Transform);
        // Close to the spot DemoFollowCamera wants for a player at y = 1.05, which is (0, 5.55,
        // -9).
        cam.Transform.Position = new Vector3(0, 5.5f, -9f);

        var snow = new GameObject("Snowfall");
        // The fixed seed makes the emitter's random sequence repeatable from run to run.
        var flakes = snow.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.SetSeed(7); });
        snow.AddComponent<DemoSnowFollower>(s => s.camera = cam.Transform);

        // Obstacles to walk around and over.
        WinterProps.Crate(null, "Crate A", new Vector3(-4f, 0, 7f), 1.6f, 12f);
        WinterProps.Crate(null, "Crate B", new Vector3(-5.5f, 0, 8.2f), 1.2f, -20f);
        // Its base is at 1.6, the height of Crate A, so it rests on top of it. Resizing Crate A
        // means changing this too.
        WinterProps.Crate(null, "Crate C", new Vector3(-4.6f, 1.6f, 7.3f), 1.1f, 35f);
        // At 2.2 the wall is taller than the player's jump of about 1.45, while the 0.8 step after
        // it is low enough to jump onto.
        WinterProps.IceBlock(null, "Ice Wall", new Vector3(6f, 0, 12f), new Vector3(5f, 2.2f, 1.4f));
        WinterProps.IceBlock(null, "Ice Step", new Vector3(3f, 0, 16f), new Vector3(3f, 0.8f, 3f));
        // A ramp up onto a stone platform: 7 long at 15 degrees rises about 1.8.
        ModelBuilder.Part(null, "Ramp", PrimitiveShape.Box, new Vector3(-1f, 0.72f, 19.6f), new Vector3(3.5f, 0.4f, 7f), new Vector3(-15f, 0, 0),
            new Material(Color.White, WinterTextures.Wood) { TextureScale = new Vector2(1, 3) }).AddComponent<BoxCollider>();
        // Centred at 0.9 and 1.8 high, so its top is at 1.8, level with the ramp's upper end. Its
        // near edge is at z = 26.1 - 3 = 23.1, and the ramp ends near 19.6 + 3.5 · cos 15° =
        // 22.98. Move or tilt one and the other must follow.
        ModelBuilder.Part(null, "Ramp Top", PrimitiveShape.Box, new Vector3(-1f, 0.9f, 26.1f), new Vector3(3.5f, 1.8f, 6f), Vector3.Zero,
            new Material(new Color(0.85f, 0.9f, 1f), WinterTextures.Stone)).AddComponent<BoxCollider>();

        // The fog zone: a ring of blue posts; inside it the fog closes in.
        var zone = ModelBuilder.Group(null, "Fog Zone", new Vector3(12f, 0, 26f));
        for (int i = 0; i < 8; i++)
        {
            // Posts stand 45 degrees apart on a circle of radius 5; post 2, at 90 degrees, is at
            // (0, 5) in x and z.
            float a = MathF.Tau * i / 8f;
            ModelBuilder.Part(zone.Transform, $"Post{i}", PrimitiveShape.Cylinder, new(MathF.Cos(a) * 5f, 0.8f, MathF.Sin(a) * 5f), new(0.3f, 0.8f, 0.3f), Vector3.Zero,
                new Material(new Color(0.4f, 0.75f, 1f)) { Unlit = true });
        }
        ModelBuilder.Part(zone.Transform, "Floor", PrimitiveShape.Cylinder, new(0, 0.02f, 0), new(10f, 0.02f, 10f), Vector3.Zero,
            new Material(new Color(0.6f, 0.82f, 1f), WinterTextures.Ice) { TextureScale = new Vector2(3, 3) });
        // As a trigger it reports the player without blocking the way. Its sides are 4.5 from the
        // centre, just inside the posts, and it reaches from the ground up to 4.
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(9f, 4f, 9f); b.Center = new Vector3(0, 2f, 0); });
        // Made before the zone component so that it can be handed over in that component's setup.
        var chime = zone.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundSynth.Chord("demo_chime", [SoundSynth.Note(76), SoundSynth.Note(83), SoundSynth.Note(88)], 1.4f, Waveform.Sine, 0.5f);
            a.Volume = 0.7f;
        });
        var fogZone = zone.AddComponent<DemoFogZone>(z => z.chime = chime);

        // A brazier by the path: sparks from a routine every 1.5 s.
        var brazier = ModelBuilder.Group(null, "Brazier", new Vector3(3.5f, 0, 5f));
        ModelBuilder.Part(brazier.Transform, "Stand", PrimitiveShape.Cylinder, new(0, 0.5f, 0), new(0.25f, 0.5f, 0.25f), new Color(0.22f, 0.22f, 0.25f));
        ModelBuilder.Part(brazier.Transform, "Bowl", PrimitiveShape.Cylinder, new(0, 1.05f, 0), new(1.1f, 0.12f, 1.1f), new Color(0.3f, 0.3f, 0.34f));
        ModelBuilder.Part(brazier.Transform, "Embers", PrimitiveShape.Sphere, new(0, 1.15f, 0), new(0.8f, 0.3f, 0.8f), Vector3.Zero,
            new Material(new Color(1f, 0.55f, 0.15f)) { Unlit = true, IgnoreFog = true });
        var sparkObj = new GameObject("Sparks", brazier.Transform);
        sparkObj.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        // The rate is set after the preset so the preset cannot replace it. These 8 sparks a
        // second fill the time between DemoBrazier's bursts.
        var sparks = sparkObj.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Sparks); e.Rate = 8f; e.SetSeed(3); });
        // Several crackles, each played a little higher or lower, louder or softer.
        var crackles = new[]
        {
            SoundSynth.Noise("demo_crackle", 0.25f, 2500f, 0.35f, seed: 4),
            SoundSynth.Noise("demo_crackle 2", 0.12f, 3500f, 0.3f, seed: 8),
            SoundSynth.Noise("demo_crackle 3", 0.18f, 1800f, 0.35f, seed: 15),
            SoundSynth.Noise("demo_crackle 4", 0.08f, 5000f, 0.25f, seed: 23),
        };
        // Both of DemoBrazier's routines play this one source, so sounds can overlap; up to three
        // ring together.
        var crackle = brazier.AddComponent<AudioSource>(a =>
        {
            a.Clip = crackles[0];
            a.Variants = crackles;
            a.PitchVariation = 0.15f;
            a.VolumeVariation = 0.5f;
            a.Polyphony = 3;
            a.Volume = 0.5f;
        });
        brazier.AddComponent<DemoBrazier>(b => { b.sparks = sparks; b.crackle = crackle; });

        // A gentle wind under everything.
        new GameObject("Wind").AddComponent<AudioSource>(a => { a.Clip = SoundSynth.Wind("demo_wind", 14f, 0.35f); a.Loop = true; a.Volume = 0.4f; a.PlayOnAwake = true; });

        BuildSledRun();
        BuildHud(flakes, fogZone);

        WinterProps.Lantern(null, "Lantern L", new Vector3(-3f, 0, 2f));
        WinterProps.Lantern(null, "Lantern R", new Vector3(3f, 0, 14f));

        // Pines: a ring around the clearing plus a few scattered inside, placed by a fixed seed.
        uint s = 12345;
        // An xorshift generator: it must start from a nonzero seed, since zero would stay zero.
        // The low 16 bits are scaled to 0 to 1, both ends included; the first call gives 29818 /
        // 65535, about 0.455. Each call advances the seed, so adding or removing one shifts every
        // later pine.
        float Next() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return (s & 0xFFFF) / 65535f; }
        for (int i = 0; i < 70; i++)
        {
            // Pines are about 0.090 radians apart and the shift stays at or below 0.08, so
            // neighbours never swap places around the ring.
            float a = MathF.Tau * i / 70f + Next() * 0.08f;
            // Distance from the origin runs from 30 to 70, and the height below from 5 to 10.
            float r = 30f + Next() * 40f;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            WinterProps.Pine(null, $"Pine {i}", p, 5f + Next() * 5f);
        }
        // Placed by hand without random draws, so editing this list leaves the ring as it is.
        foreach (var p in new[] { new Vector3(-10, 0, 14), new Vector3(-14, 0, 4), new Vector3(9, 0, -4), new Vector3(16, 0, 10), new Vector3(-8, 0, 30), new Vector3(20, 0, 36) })
            WinterProps.Pine(null, "Pine near", p, 6.5f);
    }

    /// <summary>A little sled that rides a loop around the clearing along a spline through eight posts.</summary>
    static void BuildSledRun()
    {
        var path = new GameObject("Sled Path");
        var spline = path.AddComponent<Spline>(p => p.Closed = true);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            // Alternating radii of 20 and 16 make the loop wavy instead of a plain circle.
            float r = i % 2 == 0 ? 20f : 16f;
            var point = new GameObject($"Point{i}", path.Transform);
            // The loop is centred on z = 14. Point 1, at 45 degrees with radius 16, lands at about
            // (11.3, 0.45, 25.3); heights cycle through 0.35, 0.45 and 0.55.
            point.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, 0.35f + (i % 3) * 0.1f, 14f + MathF.Sin(a) * r);
        }
        // The start position does not matter, as DemoSplineRider places the sled on the path every
        // frame.
        var sled = ModelBuilder.Group(null, "Sled", Vector3.Zero);
        ModelBuilder.Part(sled.Transform, "Body", PrimitiveShape.Box, new(0, 0.35f, 0), new(1.1f, 0.35f, 2f), Vector3.Zero, new Material(new Color(0.75f, 0.2f, 0.18f), WinterTextures.Wood));
        ModelBuilder.Part(sled.Transform, "Runner L", PrimitiveShape.Box, new(-0.5f, 0.06f, 0), new(0.08f, 0.08f, 2.3f), new Color(0.75f, 0.78f, 0.82f));
        ModelBuilder.Part(sled.Transform, "Runner R", PrimitiveShape.Box, new(0.5f, 0.06f, 0), new(0.08f, 0.08f, 2.3f), new Color(0.75f, 0.78f, 0.82f));
        ModelBuilder.Part(sled.Transform, "Bundle", PrimitiveShape.Sphere, new(0, 0.75f, -0.3f), new(0.8f, 0.6f, 0.8f), new Color(0.25f, 0.45f, 0.7f));
        ModelBuilder.Part(sled.Transform, "Lamp", PrimitiveShape.Sphere, new(0, 0.8f, 0.85f), new(0.25f, 0.25f, 0.25f), Vector3.Zero,
            new Material(new Color(1f, 0.85f, 0.5f)) { Unlit = true, IgnoreFog = true });
        // Comes after the points exist, because the rider's Start prepares the spline from them.
        sled.AddComponent<DemoSplineRider>(r => r.path = spline);
    }

    /// <summary>
    /// Dark text for the labels on the Controls panel; the info panel uses light colours.
    /// </summary>
    static readonly Color Ink = new(0.07f, 0.17f, 0.33f);

    static void BuildHud(ParticleEmitter snow, DemoFogZone zone)
    {
        // The button and slider below find this object by the name "Demo HUD" and its methods by
        // their names. Renaming any of them breaks the link without a compile error.
        var hud = new GameObject("Demo HUD").AddComponent<DemoHud>(h => { h.snow = snow; h.zone = zone; });
        var root = new GameObject("UI Root").AddComponent<UiRoot>().Transform;

        var info = Sprite(root, "Info", WinterSprites.PanelDark, new Vector2(24, -24), new Vector2(470, 118), SpriteType.Sliced);
        // Anchor and pivot at the top left make the (24, -24) offset a margin from that corner.
        info.Anchor = new Vector2(0, 1); info.Pivot = new Vector2(0, 1);
        var title = Label(info.Transform, "Title", "FROSTLINE  engine demo", new Vector2(-214, 30), 30, Color.White, TextAlign.Left);
        title.Effect = TextEffect.Shadow;
        Label(info.Transform, "Keys", "Arrows or WASD walk, Space jumps", new Vector2(-214, -6), 21, new Color(0.82f, 0.9f, 1f), TextAlign.Left);
        // The same text DemoHud.Update writes while the player is outside, so the line does not
        // flicker at the start.
        hud.status = Label(info.Transform, "Status", "Walk into the blue ring", new Vector2(-214, -36), 21, new Color(1f, 0.86f, 0.5f), TextAlign.Left);

        var panel = Sprite(root, "Controls", DefaultSprites.Panel, new Vector2(-24, 24), new Vector2(360, 170), SpriteType.Sliced);
        // Pins the panel to the bottom right, which is why its offset is negative in x and
        // positive in y.
        panel.Anchor = new Vector2(1, 0); panel.Pivot = new Vector2(1, 0);
        var button = Button(panel.Transform, "Snow Button", WinterSprites.ButtonGreen, new Vector2(0, 38), new Vector2(250, 62), "SNOW: ON", "Demo HUD", "OnToggleSnow", WinterSprites.Snowflake, 26);
        // If the button has no "Caption" child this stays null, and OnToggleSnow still switches
        // the snow.
        hud.snowCaption = button.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Label>();
        Label(panel.Transform, "Fog Caption", "View", new Vector2(-150, -30), 22, Ink, TextAlign.Left);
        hud.fogValue = Label(panel.Transform, "Fog Value", $"{FogEnd:0} m", new Vector2(150, -30), 22, Ink, TextAlign.Right);
        var slider = Slider(panel.Transform, "Fog Slider", new Vector2(0, -58), 290, "Demo HUD", "OnFog");
        // The inverse of DemoHud.OnFog: (95 - 40) / 160 is about 0.344. Without the notification
        // OnFog does not run, so the fog start stays at 18 until the user moves the slider.
        slider.Set((FogEnd - 40f) / 160f, notify: false);
    }
}
