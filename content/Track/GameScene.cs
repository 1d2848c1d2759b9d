using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// The endless course: the village start road, the pool of every course piece and pickup, the
/// planner and the street builder, the runner with the follow camera and each level's look.
/// A run starts by itself; with <see cref="Autoplay"/> the autopilot plays it.
/// </summary>
public static class GameScene
{
    /// <summary>Set before the scene is built to let the autopilot play (the desktop's --autoplay).</summary>
    public static bool Autoplay { get; set; }

    // The start road: long enough for the run to get going and the first street to be laid ahead.
    public const float StartRoadLength = 48f;

    public static void Build()
    {
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        RunnerTextures.Register();
        TrackCatalog.Register();
        RenderSettings.Fog = true;
        RenderSettings.AmbientColor = new Color(0.50f, 0.55f, 0.66f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.88f); l.Intensity = 0.9f; });
        sun.Transform.Rotation = MathUtil.Euler(50f, -30f, 0f);

        new GameObject("PersistValues").AddComponent<PersistValues>();
        new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        PickupAudio.Attach();

        BuildCourse();
        var startRoad = BuildStartRoad(out var naviDefault);
        var player = BuildPlayer(startRoad, naviDefault);
        BuildCamera(player);
        new GameObject("Gestures").AddComponent<Scoll>();
        var director = new GameObject("Course Director");
        director.AddComponent<CourseDirector>();
        if (Autoplay) director.AddComponent<Autopilot>();
        player.SetModel(PersistValues.self?.CharacterIndex ?? 0);
    }

    /// <summary>The pool, the planner and the street builder; the first street is laid when the camera resets.</summary>
    static void BuildCourse()
    {
        var templates = new Dictionary<string, GameObject>();
        var holder = new GameObject("Templates", active: false);
        GameObject Template(string name) => templates.TryGetValue(name, out var t) ? t : templates[name] = new GameObject(name, holder.Transform);
        var all = TrackCatalog.Pieces.Concat(TrackCatalog.Pickups).Concat(TrackCatalog.Traps).Select(Template).ToArray();
        var crystal = Template(TrackCatalog.Crystal);
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p =>
        {
            p.templates = [.. all, crystal];
            p.coinTemplate = crystal;
            p.coinPrefill = TrackTuning.CoinPrefill;
        });
        var plan = TrackCatalog.Plan;
        new GameObject("RoadManager").AddComponent<RoadManager>(r =>
        {
            r.turn1 = plan.turn1; r.turn2 = plan.turn2; r.turn3 = plan.turn3;
            r.first1 = plan.first1; r.second1 = plan.second1; r.third1 = plan.third1;
            r.first2 = plan.first2; r.second2 = plan.second2; r.third2 = plan.third2;
            r.first3 = plan.first3; r.second3 = plan.second3; r.third3 = plan.third3;
            r.turn4 = plan.turn4.Select(Template).ToArray();
            r.tutorial = plan.tutorial.Select(Template).ToArray();
            r.level1to2 = plan.level1to2; r.level2to3 = plan.level2to3; r.level3to2 = plan.level3to2; r.level4to = plan.level4to;
        });
        var startPoint = new GameObject("Start Point").Transform;
        new GameObject("MapManager").AddComponent<MapManager>(m => m.startPoint = startPoint);
    }

    /// <summary>The fixed village road the runner starts on; the course begins at its end (the origin).</summary>
    static GameObject BuildStartRoad(out Spline naviDefault)
    {
        var road = new GameObject("Start Road");
        road.Transform.Position = new Vector3(0, 0, -StartRoadLength);
        var b = new PieceBuilder(road, LevelStyles.Get(4), 901);
        b.ArmWallHits(2f);
        b.LayRoad(StartRoadLength);
        b.Dress(0f, StartRoadLength);
        b.SideWalls(-1.5f, 0f);
        var back = new GameObject("back wall", b.Ground);
        back.Transform.LocalPosition = new Vector3(0, 1.5f, -0.5f);
        back.AddComponent<BoxCollider>(c => c.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 3f, 1f));
        // The player must always hold a path for a revive to reset onto; this one is never entered.
        var navi = new GameObject("idle path", road.Transform);
        naviDefault = TrackSplines.AddPath(navi.Transform, "path", [new(0, 0, 4), new(0, 0, 8), new(0, 0, 12)]);
        return road;
    }

    internal static Player BuildPlayer(GameObject startRoad, Spline naviDefault)
    {
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(0, 0, -StartRoadLength + 6f);
        go.AddComponent<CharacterController>(c =>
        {
            c.Radius = RunnerTuning.CapsuleRadius;
            c.Height = RunnerTuning.CapsuleHeight;
            c.Center = new Vector3(0f, RunnerTuning.CapsuleHeight * 0.5f, 0f);
        });
        var head = new GameObject("Head Target", go.Transform);
        head.Transform.LocalPosition = new Vector3(0f, RunnerTuning.HeadHeight, 0f);
        var roles = new GameObject("Roles", go.Transform);
        var models = RunnerCharacters.Build(roles.Transform);
        var shield = PowerUpEffects.Shield(go.Transform, RunnerTuning.CapsuleHeight);
        var magnet = PowerUpEffects.Magnet(go.Transform, RunnerTuning.CapsuleHeight);
        var music = new GameObject("Run Music", go.Transform);
        var background = RunnerSounds.Source(music, "background", RunnerSounds.RunMusic(), 0.35f, loop: true);
        var water = RunnerSounds.Source(music, "water", RunnerSounds.WaterLoop(), 0.5f, loop: true);
        var fire = RunnerSounds.Source(music, "fire", RunnerSounds.FireLoop(), 0.5f, loop: true);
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

    static void BuildCamera(Player player)
    {
        var rig = new GameObject("Camera Rig");
        rig.Transform.Position = player.Transform.Position + new Vector3(0f, 4f, -8f);
        var camObj = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        camObj.AddComponent<Camera>(c => { c.FieldOfView = RunnerTuning.FieldOfView; c.NearClip = 0.2f; });

        // Between runs the camera circles the runner at the start of the village road.
        var wander = new GameObject("Wander Path");
        var start = player.Transform.Position;
        var points = new Vector3[8];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / points.Length;
            points[i] = start + new Vector3(MathF.Sin(a) * 6.5f, 2.4f + MathF.Sin(a * 2f) * 0.5f, 1f + MathF.Cos(a) * 6.5f);
        }
        var path = CourseSplines.Make(wander, points, 1f, closed: true);
        var target = ModelBuilder.Group(null, "Wander Target", start + new Vector3(0f, 1.1f, 0f));
        var menuMusic = RunnerSounds.Source(camObj, "menu music", RunnerSounds.MenuMusic(), 0.35f, loop: true);
        var jingle = RunnerSounds.Source(camObj, "start jingle", RunnerSounds.StartJingle(), 0.6f);
        var sky = BuildSky(camObj.Transform);

        var snow = new GameObject("Snowfall");
        snow.AddComponent<ParticleEmitter>(e => { e.ApplyPreset(ParticlePreset.Snow); e.SetSeed(17); });
        snow.AddComponent<DemoSnowFollower>(s => { s.camera = camObj.Transform; s.heightAbove = 10f; });

        camObj.AddComponent<smoothfollow>(f =>
        {
            f.attribute1 = RunnerTuning.Level(1);
            f.attribute2 = RunnerTuning.Level(2);
            f.attribute3 = RunnerTuning.Level(3);
            f.attribute4 = RunnerTuning.Level(4);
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
        var sky = ModelBuilder.Group(null, "Sky");
        sky.AddComponent<SkyFollow>(s => s.camera = camera);
        var cloud = new Material(new Color(0.97f, 0.98f, 1f)) { Unlit = true, IgnoreFog = true };
        var shade = new Material(new Color(0.85f, 0.89f, 0.96f)) { Unlit = true, IgnoreFog = true };
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.Tau * i / 14f + Scenery.Hash(i) * 0.3f;
            float r = 150f + Scenery.Hash(i + 40) * 40f;
            var c = new Vector3(MathF.Sin(a) * r, 60f + Scenery.Hash(i + 80) * 25f, MathF.Cos(a) * r);
            for (int k = 0; k < 4; k++)
                ModelBuilder.Part(sky.Transform, "cloud", PrimitiveShape.Sphere, c + new Vector3(k * 8f - 12f, MathF.Sin(k * 1.7f) * 2.5f, MathF.Cos(k) * 3f),
                    new Vector3(16f - k * 1.5f, 7f + (k % 2) * 2f, 10f), Vector3.Zero, k % 2 == 0 ? cloud : shade);
        }
        ModelBuilder.Part(sky.Transform, "winter sun", PrimitiveShape.Sphere, new Vector3(90f, 48f, 170f), new Vector3(16f, 16f, 16f), Vector3.Zero,
            new Material(new Color(1f, 0.93f, 0.72f)) { Unlit = true, IgnoreFog = true });
        return sky;
    }
}
