/*
 * Checks the two abilities of HumanSight apart from each other: Sees, which decides whether one
 * object can be made out from a camera, and Look, which turns a sighting into a known danger after
 * a reaction time. Eye and Box build small scenes, Course lays out a piece with a block for Look,
 * and TimeToKnow steps the world and measures the delay. A new World must be made before a scene's
 * objects, because it becomes the current one. Static state is put back in Dispose.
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

namespace Frostline.Tests.content.Sight;

/// <summary>
/// The player model's eye: what a camera at the origin looking along +Z makes out on a 1280 by 720
/// screen, and how long after first seeing a danger the model acts on it.
/// </summary>
public class HumanSightTests : IDisposable
{
    /// <summary>
    /// The 60 degree field of view enters the pixel sums in the tests below, and the far clip of
    /// 600 lies well beyond the farthest object at 200.
    /// </summary>
    static Camera Eye()
    {
        var cam = new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 600f; });
        return cam;
    }

    /// <summary>
    /// Drawing and blocking are separate switches, so a wall can have a collider and no renderer.
    /// Position is set after the parent and is a world position.
    /// </summary>
    static GameObject Box(string name, Vector3 at, Vector3 size, Transform? parent = null, bool drawn = true, bool solid = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        if (drawn) go.AddComponent<MeshRenderer>();
        if (solid) go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// The names do more than label the rows: the test searches them for "fog", "wall" and "not
    /// drawn" to build the scene, so renaming a case can change what it tests.
    /// </summary>
    public static TheoryData<string, bool> Cases() => new()
    {
        { "ahead", true },
        { "behind the camera", false },
        { "off to the side", false },
        { "in the fog", false },
        { "just short of the fog", true },
        { "behind a wall", false },
        { "behind a wall that is not drawn", true },
        { "beside a wall", true },
        { "two pixels tall", false },
        { "six pixels tall", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SeesOnlyWhatIsDrawnOnScreenOutOfTheFogAndNotHidden(string place, bool seen)
    {
        new World();
        var cam = Eye();
        RenderSettings.Fog = place.Contains("fog");
        RenderSettings.FogStart = 20f;
        RenderSettings.FogEnd = 100f;
        // A unit is about 31 pixels tall at 20 away on this screen (720 / (2 · 20 · tan 30°)).
        var (at, size) = place switch
        {
            "behind the camera" => (new Vector3(0, 0, -20), Vector3.One),
            "off to the side" => (new Vector3(60, 0, 20), Vector3.One),
            "in the fog" => (new Vector3(0, 0, 95), Vector3.One * 3f),
            "just short of the fog" => (new Vector3(0, 0, 80), Vector3.One * 3f),
            "beside a wall" => (new Vector3(8, 0, 20), Vector3.One),
            "two pixels tall" => (new Vector3(0, 0, 200), new Vector3(3f, 0.6f, 3f)),
            "six pixels tall" => (new Vector3(0, 0, 200), new Vector3(3f, 1.9f, 3f)),
            _ => (new Vector3(0, 0, 20), Vector3.One),
        };
        // At 200 away a unit is about 3.1 pixels, so heights of 0.6 and 1.9 give roughly 2 and 6.
        // The side case sits at 60 / 20 = 3, far outside the screen's edge at about 1.03. In the
        // fog, 95 is 94% of the way from 20 to 100, and 80 is 75%.
        var thing = Box("thing", at, size);
        // The wall reaches 3 to the side at a distance of 10, a slope of about 0.3. The object
        // beside it stands at 8 / 20 = 0.4, so the line of sight passes the edge.
        if (place.Contains("wall")) Box("wall", new Vector3(0, 0, 10), new Vector3(6f, 6f, 0.5f), drawn: !place.Contains("not drawn"), solid: true);
        var r = thing.GetComponent<MeshRenderer>()!;
        Assert.Equal(seen, HumanSight.Sees(cam, 1280, 720, HumanSight.WorldBounds(r), thing, new List<RaycastHit>()));
    }

    /// <summary>A piece laid on the course with one block on it, and the model looking at it from 40 back.</summary>
    static (HumanSight sight, Camera cam, GameObject block) Course(float reaction, float spread, int seed)
    {
        new World();
        RenderSettings.Fog = false;
        var cam = Eye();
        cam.Transform.Position = new Vector3(0, 5f, -40f);
        var map = new GameObject("map").AddComponent<MapManager>();
        var piece = new GameObject("piece");
        var dangers = new GameObject("dangers", piece.Transform);
        var block = Box("block", new Vector3(0, 1.3f, 0), new Vector3(3f, 2.6f, 3f), dangers.Transform, solid: true);
        // The piece is entered by hand in the list of current roads, as no course is generated
        // here.
        map.curRoads.Add(piece);
        // With a spread of 0 the delay is exactly the reaction time; otherwise the seed decides
        // it, so a test can repeat it.
        var sight = new HumanSight { reactionTime = reaction, reactionSpread = spread };
        sight.Seed(seed);
        return (sight, cam, block);
    }

    /// <summary>Steps until the model knows of a danger; the seconds from the first look.</summary>
    static float TimeToKnow(HumanSight sight, Camera cam, Action? atStep = null)
    {
        // Looks 60 times a second for at most 120 looks, about two seconds. If nothing becomes
        // known the result is NaN, which compares below every number and so fails the range
        // checks.
        float start = Time.GameTime;
        for (int f = 0; f < 120; f++)
        {
            // Runs before the look, so a change to the scene already counts in the same step.
            atStep?.Invoke();
            sight.Look(cam, 1280, 720, new Vector3(0, 0, -38f), Vector3.UnitZ, 100f, 0f);
            if (sight.Count > 0) return Time.GameTime - start;
            World.Current.Step(1f / 60f);
        }
        return float.NaN;
    }

    [Fact]
    public void ADangerIsActedOnAReactionTimeAfterItIsFirstSeen()
    {
        var (sight, cam, _) = Course(0.25f, 0f, 1);
        float known = TimeToKnow(sight, cam);
        // Knowledge is checked only once per step, so it can come up to 1/60 s after the reaction
        // time has run out.
        Assert.InRange(known, 0.25f, 0.25f + 1f / 60f + 1e-4f);
        Assert.Equal(CourseZone.Kind.Avoid, sight.Zones[0].kind);

        // The seeded spread: each sighting reacts within ±60 ms of the reaction time, not all alike.
        var times = new List<float>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var (s, c, _) = Course(0.25f, 0.06f, seed);
            times.Add(TimeToKnow(s, c));
        }
        // 0.25 ± 0.06 gives 0.19 to 0.31, plus one step for the same reason.
        Assert.All(times, t => Assert.InRange(t, 0.19f, 0.31f + 1f / 60f));
        Assert.True(times.Distinct().Count() > 2, string.Join(", ", times));
        var (again, c1, _) = Course(0.25f, 0.06f, 3);
        // Index 2 holds the time for seed 3; the same seed must give exactly the same delay.
        Assert.Equal(times[2], TimeToKnow(again, c1));
    }

    [Fact]
    public void TheReactionCountsFromWhenAHiddenDangerComesIntoSight()
    {
        var (sight, cam, _) = Course(0.25f, 0f, 1);
        // Stands 10 in front of the camera and 30 before the block, large enough to cover it.
        var wall = Box("wall", new Vector3(0, 3f, -30f), new Vector3(14f, 8f, 0.5f), solid: true);
        int steps = 0;
        // The wall goes just before look 31, when 30 steps or 0.5 s have passed. The block may be
        // known only 0.25 s after that, at about 0.75 s; a reaction counted from the first look
        // would come at 0.25 s.
        float known = TimeToKnow(sight, cam, () =>
        {
            // Hidden for the first half second.
            if (++steps == 31) wall.SetActive(false);
        });
        Assert.InRange(known, 0.5f + 0.25f - 1e-4f, 0.5f + 0.25f + 2f / 60f);
    }

    /// <summary>
    /// Both are static and would carry this class's map and fog over into later tests.
    /// </summary>
    public void Dispose()
    {
        MapManager.self = null;
        RenderSettings.Reset();
    }
}
