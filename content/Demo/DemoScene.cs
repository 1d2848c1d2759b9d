using System.Numerics;
using Frostline.Engine;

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
    public const float FogStart = 18f, FogEnd = 95f;

    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.AmbientColor = new Color(0.45f, 0.50f, 0.60f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.86f); l.Intensity = 0.85f; });
        sun.Transform.Rotation = MathUtil.Euler(48f, 35f, 0f);

        var ground = ModelBuilder.Part(null, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(240, 1, 240), Vector3.Zero,
            new Material(new Color(0.86f, 0.9f, 0.97f), ProceduralTextures.Snow) { TextureScale = new Vector2(48, 48) });
        ground.AddComponent<BoxCollider>(b => b.Center = new Vector3(0, -0.5f, 0));

        var player = ModelBuilder.Part(null, "Player", PrimitiveShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(1, 1, 1), Vector3.Zero,
            new Material(new Color(0.85f, 0.22f, 0.20f)));
        player.Tag = "Player";
        player.AddComponent<CharacterController>();
        ModelBuilder.Part(player.Transform, "Scarf", PrimitiveShape.Cylinder, new(0, 0.55f, 0), new(1.08f, 0.09f, 1.08f), new Color(0.95f, 0.85f, 0.3f));
        ModelBuilder.Part(player.Transform, "Visor", PrimitiveShape.Box, new(0, 0.72f, 0.42f), new(0.6f, 0.18f, 0.2f), new Color(0.15f, 0.2f, 0.3f));
        player.AddComponent<DemoPlayer>();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = SkyTop; c.FarClip = 160f; c.FieldOfView = 55f; });
        cam.AddComponent<DemoFollowCamera>(f => f.target = player.Transform);
        cam.Transform.Position = new Vector3(0, 5.5f, -9f);

        var snow = new GameObject("Snowfall");
        var flakes = snow.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.SetSeed(7); });
        snow.AddComponent<DemoSnowFollower>(s => s.camera = cam.Transform);

        // Obstacles to walk around and over.
        WinterProps.Crate(null, "Crate A", new Vector3(-4f, 0, 7f), 1.6f, 12f);
        WinterProps.Crate(null, "Crate B", new Vector3(-5.5f, 0, 8.2f), 1.2f, -20f);
        WinterProps.Crate(null, "Crate C", new Vector3(-4.6f, 1.6f, 7.3f), 1.1f, 35f);
        WinterProps.IceBlock(null, "Ice Wall", new Vector3(6f, 0, 12f), new Vector3(5f, 2.2f, 1.4f));
        WinterProps.IceBlock(null, "Ice Step", new Vector3(3f, 0, 16f), new Vector3(3f, 0.8f, 3f));
        // A ramp up onto a stone platform: 7 long at 15 degrees rises about 1.8.
        ModelBuilder.Part(null, "Ramp", PrimitiveShape.Box, new Vector3(-1f, 0.72f, 19.6f), new Vector3(3.5f, 0.4f, 7f), new Vector3(-15f, 0, 0),
            new Material(Color.White, ProceduralTextures.Wood) { TextureScale = new Vector2(1, 3) }).AddComponent<BoxCollider>();
        ModelBuilder.Part(null, "Ramp Top", PrimitiveShape.Box, new Vector3(-1f, 0.9f, 26.1f), new Vector3(3.5f, 1.8f, 6f), Vector3.Zero,
            new Material(new Color(0.85f, 0.9f, 1f), ProceduralTextures.Stone)).AddComponent<BoxCollider>();

        // The fog zone: a ring of blue posts; inside it the fog closes in.
        var zone = ModelBuilder.Group(null, "Fog Zone", new Vector3(12f, 0, 26f));
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            ModelBuilder.Part(zone.Transform, $"Post{i}", PrimitiveShape.Cylinder, new(MathF.Cos(a) * 5f, 0.8f, MathF.Sin(a) * 5f), new(0.3f, 0.8f, 0.3f), Vector3.Zero,
                new Material(new Color(0.4f, 0.75f, 1f)) { Unlit = true });
        }
        ModelBuilder.Part(zone.Transform, "Floor", PrimitiveShape.Cylinder, new(0, 0.02f, 0), new(10f, 0.02f, 10f), Vector3.Zero,
            new Material(new Color(0.6f, 0.82f, 1f), ProceduralTextures.Ice) { TextureScale = new Vector2(3, 3) });
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(9f, 4f, 9f); b.Center = new Vector3(0, 2f, 0); });
        zone.AddComponent<DemoFogZone>();

        // A brazier by the path: sparks from a routine every 1.5 s.
        var brazier = ModelBuilder.Group(null, "Brazier", new Vector3(3.5f, 0, 5f));
        ModelBuilder.Part(brazier.Transform, "Stand", PrimitiveShape.Cylinder, new(0, 0.5f, 0), new(0.25f, 0.5f, 0.25f), new Color(0.22f, 0.22f, 0.25f));
        ModelBuilder.Part(brazier.Transform, "Bowl", PrimitiveShape.Cylinder, new(0, 1.05f, 0), new(1.1f, 0.12f, 1.1f), new Color(0.3f, 0.3f, 0.34f));
        ModelBuilder.Part(brazier.Transform, "Embers", PrimitiveShape.Sphere, new(0, 1.15f, 0), new(0.8f, 0.3f, 0.8f), Vector3.Zero,
            new Material(new Color(1f, 0.55f, 0.15f)) { Unlit = true, IgnoreFog = true });
        var sparkObj = new GameObject("Sparks", brazier.Transform);
        sparkObj.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var sparks = sparkObj.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Sparks); e.Rate = 8f; e.SetSeed(3); });
        brazier.AddComponent<DemoBrazier>(b => b.sparks = sparks);

        WinterProps.Lantern(null, "Lantern L", new Vector3(-3f, 0, 2f));
        WinterProps.Lantern(null, "Lantern R", new Vector3(3f, 0, 14f));

        // Pines: a ring around the clearing plus a few scattered inside, placed by a fixed seed.
        uint s = 12345;
        float Next() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return (s & 0xFFFF) / 65535f; }
        for (int i = 0; i < 70; i++)
        {
            float a = MathF.Tau * i / 70f + Next() * 0.08f;
            float r = 30f + Next() * 40f;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            WinterProps.Pine(null, $"Pine {i}", p, 5f + Next() * 5f);
        }
        foreach (var p in new[] { new Vector3(-10, 0, 14), new Vector3(-14, 0, 4), new Vector3(9, 0, -4), new Vector3(16, 0, 10), new Vector3(-8, 0, 30), new Vector3(20, 0, 36) })
            WinterProps.Pine(null, "Pine near", p, 6.5f);
    }
}
