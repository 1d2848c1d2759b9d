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

namespace Frostline.Content.Track;

/// <summary>
/// The endless course: the village start road, the pool of every course piece and pickup, the
/// planner and the street builder, the runner with the follow camera and each level's look.
/// The window opens on the main menu; with <see cref="SceneOptions.Autoplay"/> the autopilot presses the menus' buttons and plays.
/// </summary>
public static class GameScene
{
    // The start road: long enough for the run to get going and the first street to be laid ahead.
    public const float StartRoadLength = 48f;
    // The part of it that is never taken away: longer than the camera's distance behind the runner and its lag at speed.
    const float StartApronLength = 16f;

    public static void Build(SceneOptions? options = null)
    {
        // Compiled in the background while the menus show and the pool fills, not in the run's frames;
        // likewise the message that wakes the moving hazards.
        CodeWarmup.Start([typeof(World).Assembly, typeof(Frostline.AdModule.LAdsAPI).Assembly, typeof(Frostline.Sdk.ZarvoSDK).Assembly,
            typeof(Player).Assembly, typeof(GameScene).Assembly], ["Active"]);
        BuildRun();
        ShopScreens.Build(MenuScreens.Build());
        IntroScene.Build(Camera.Main);
        new GameObject("Run Recorder").AddComponent<RunRecorder>();
        new GameObject("Ghost").AddComponent<RunGhost>();
        options?.StartAutopilot(menus: true);
    }

    /// <summary>Everything of a run but the menus: the light, the course, the start road, the runner and its camera.</summary>
    internal static Player BuildRun()
    {
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        RunnerTextures.Register();
        TrackCatalog.Register();
        RunnerRig.WinterLight();

        new GameObject("PersistValues").AddComponent<PersistValues>();
        new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        PickupAudio.Attach();

        BuildCourse();
        var startRoad = BuildStartRoad(out var naviDefault);
        var player = RunnerRig.Build(new Vector3(0, 0, -StartRoadLength + 6f), startRoad, naviDefault);
        new GameObject("Gestures").AddComponent<Scoll>();
        player.SetModel(PersistValues.self?.CharacterIndex ?? 0);
        return player;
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
        b.LayRoad(StartRoadLength - StartApronLength);
        b.Dress(0f, StartRoadLength - StartApronLength);
        // The start road goes away when the runner reaches the first street; its last stretch is the
        // apron, which stays, so the camera behind the runner never looks down past the street's edge.
        var apron = new GameObject("Start Road Apron");
        apron.Transform.Position = new Vector3(0, 0, -StartApronLength);
        var a = new PieceBuilder(apron, LevelStyles.Get(4), 902);
        a.LayRoad(StartApronLength);
        a.Dress(0f, StartApronLength);
        b.SideWalls(-1.5f, 0f);
        var back = new GameObject("back wall", b.Ground);
        back.Transform.LocalPosition = new Vector3(0, 1.5f, -0.5f);
        back.AddComponent<BoxCollider>(c => c.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 3f, 1f));
        // The player must always hold a path for a revive to reset onto; this one is never entered.
        var navi = new GameObject("idle path", road.Transform);
        naviDefault = TrackSplines.AddPath(navi.Transform, "path", [new(0, 0, 4), new(0, 0, 8), new(0, 0, 12)]);
        return road;
    }
}
