/*
 * Checks the rendering side of the engine through its public types: colours, textures, per-world
 * fog and light, cameras, primitive meshes and particle emitters. Most tests build a World first,
 * because a new one becomes the current world, which later GameObjects join and the static
 * RenderSettings reads and writes. Settings are then changed and the result is read back, either
 * at once or after stepping the world by hand with fixed time steps. TextureLibrary is static and
 * does not belong to a world, so the tests register under names of their own.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class RenderingModelTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, every InlineData row included, so this runs
    /// before each one. Tests can therefore change fog settings without putting them back.
    /// </summary>
    public RenderingModelTests() => RenderSettings.Reset();

    /// <summary>
    /// The leading # is optional, six digits give alpha 1, and eight digits carry alpha last: 80 is
    /// 128, so 128 / 255. Null, a wrong digit count and non-hex letters must not throw.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("ff800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    [InlineData("#12345", 1f, 1f, 1f, 1f)]   // malformed: white
    [InlineData("zzzzzz", 1f, 1f, 1f, 1f)]
    [InlineData(null, 1f, 1f, 1f, 1f)]
    public void FromHexParsesOrFallsBackToWhite(string? hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    [Fact]
    public void ColorLerpClampsItsFraction()
    {
        // Without the clamp a fraction of 3 would give channels of 3, and -1 would give channels
        // of -1.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 3f));
        Assert.Equal(Color.Black, Color.Lerp(Color.Black, Color.White, -1f));
        Assert.Equal(0.25f, Color.Lerp(Color.Black, Color.White, 0.25f).G, 5);
    }

    [Fact]
    public void MaterialTextureSwitchesAtRunTimeAndUnknownNamesResolveToNothing()
    {
        // The instance is not kept, but the part built below needs a current world to join.
        new World();
        TextureLibrary.Register("test-red", 2, 2, (_, _) => Color.Red);
        var r = ModelBuilder.Part(null, "crate", PrimitiveShape.Box, Vector3.Zero, Vector3.One, Color.White, "test-red")
            .GetComponent<MeshRenderer>()!;
        // The material holds only a texture name, and the library turns it into pixels at lookup.
        // That is why assigning another string is enough to switch textures.
        Assert.Equal(Color.Red, TextureLibrary.Get(r.Material.MainTexture)!.GetPixel(1, 1));

        r.Material.MainTexture = ProceduralTextures.Checker;
        Assert.Equal(ProceduralTextures.Checker, TextureLibrary.Get(r.Material.MainTexture)!.Name);

        // The setter accepts an unregistered name without complaint; the miss shows up only as
        // null from Get, which callers have to handle.
        r.Material.MainTexture = "no-such-texture";
        Assert.Null(TextureLibrary.Get(r.Material.MainTexture));
    }

    [Fact]
    public void EachWorldHasItsOwnFogAndLightAndANewOneStartsFromTheDefaults()
    {
        var first = new World();
        // These writes go through the static class into the lighting of the world that is current
        // now, which is the first.
        RenderSettings.Fog = false;
        RenderSettings.FogColor = Color.Red;
        RenderSettings.FogStart = 5f;
        RenderSettings.AmbientColor = Color.Blue;
        // From here RenderSettings speaks for the second world, so the values read next are its
        // defaults, while the first world keeps what was written to it.
        _ = new World();
        Assert.True(RenderSettings.Fog);
        Assert.Equal(SceneLighting.DefaultFogColor, RenderSettings.FogColor);
        Assert.Equal(30f, RenderSettings.FogStart);
        Assert.Equal(SceneLighting.DefaultAmbientColor, RenderSettings.AmbientColor);
        Assert.False(first.Lighting.Fog);
        Assert.Equal(Color.Red, first.Lighting.FogColor);
    }

    [Fact]
    public void AnAddedTextureSetIsDrawnOnTheNextUseNotWhenAdded()
    {
        // This lookup has the built-in textures in place before the new set is added, so the test
        // covers a set that arrives late.
        Assert.True(TextureLibrary.Contains(ProceduralTextures.Checker));
        int drawn = 0;
        TextureLibrary.AddBuiltIns(() => { drawn++; TextureLibrary.Register("test-added-set", 1, 1, [9, 9, 9, 255]); });
        Assert.Equal(0, drawn);
        // The first lookup runs the pending callback and the second must not run it again, hence a
        // count of exactly 1.
        Assert.True(TextureLibrary.Contains("test-added-set"));
        Assert.True(TextureLibrary.Contains("test-added-set"));
        Assert.Equal(1, drawn);
    }

    [Fact]
    public void TextureRegisteredEarlyIsNotReplacedByBuiltInsAndBadImagesAreRefused()
    {
        // The suffix makes this an entry of its own beside the built-in noise. One pixel takes
        // four bytes, in the order red, green, blue, alpha.
        TextureLibrary.Register(ProceduralTextures.Noise + "-custom", 1, 1, [1, 2, 3, 4]);
        // A 2 by 2 image needs 16 bytes and gets 3. Refusal is reported by the return value, not
        // by an exception, and leaves no entry behind.
        Assert.False(TextureLibrary.Register("short", 2, 2, new byte[3]));
        Assert.False(TextureLibrary.Register("huge", 100_000, 1, (_, _) => Color.White));
        Assert.Null(TextureLibrary.Get("short"));
        Assert.Equal(Color.FromBytes(1, 2, 3, 4), TextureLibrary.Get(ProceduralTextures.Noise + "-custom")!.GetPixel(0, 0));
    }

    [Fact]
    public void CamerasDrawByDepthSkippingInactiveOnesAndMainPrefersTheTag()
    {
        var world = new World();
        // Depth is set in the AddComponent callback, and the object's name is what the order
        // checks below read through the camera.
        Camera Make(string name, float depth, string tag = "Untagged")
        {
            var go = new GameObject(name) { Tag = tag };
            return go.AddComponent<Camera>(c => c.Depth = depth);
        }
        // The cameras are created out of depth order on purpose, so creation order cannot pass for
        // sorting. The inactive one, at depth 2, would otherwise stand between main and hud.
        var hud = Make("hud", 5);
        var main = Make("main", 0, Camera.MainCameraTag);
        var sky = Make("sky", -1);
        var off = Make("off", 2);
        off.GameObject.SetActive(false);

        var order = new List<Camera>();
        world.GetSystem<RenderScene>().CamerasByDepth(order);
        Assert.Equal(new[] { "sky", "main", "hud" }, order.Select(c => c.Name));
        Assert.Same(main, Camera.Main);

        // With the tagged camera disabled, Main falls back to sky at depth -1 instead of hud at 5,
        // although hud was created first.
        main.Enabled = false;
        Assert.Same(sky, Camera.Main);
        hud.GameObject.Destroy();
        world.Step(0.016f);
        // The same list is passed again and must end up holding only sky, so the call replaces the
        // old contents instead of appending.
        world.GetSystem<RenderScene>().CamerasByDepth(order);
        Assert.Equal(new[] { "sky" }, order.Select(c => c.Name));
    }

    /// <summary>
    /// Layers 32 and -1 need an explicit range check: C# uses only the low five bits of a shift
    /// count, so 1 &lt;&lt; 32 equals 1 and 1 &lt;&lt; -1 equals 1 &lt;&lt; 31, and both would
    /// match a full mask.
    /// </summary>
    [Theory]
    [InlineData(~0, 0, true)]
    [InlineData(~0, 31, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 0, false)]
    [InlineData(~0, 32, false)]
    [InlineData(~0, -1, false)]
    public void CullingMaskPicksLayers(int mask, int layer, bool seen)
    {
        new World();
        var cam = new GameObject("c").AddComponent<Camera>(c => c.CullingMask = mask);
        Assert.Equal(seen, cam.Sees(layer));
    }

    [Fact]
    public void FarClipNeverFallsBehindNearClipAndBadValuesGetDefaults()
    {
        new World();
        var cam = new GameObject("c").AddComponent<Camera>();
        cam.NearClip = 5f;
        // Near is already 5, so a far value of 2 would turn the view volume inside out; the camera
        // keeps far beyond near instead.
        cam.FarClip = 2f;
        Assert.True(cam.FarClip > cam.NearClip);
        // NaN fails every ordinary comparison and passes through a plain clamp, so it has to be
        // caught separately.
        cam.FieldOfView = float.NaN;
        Assert.Equal(60f, cam.FieldOfView);
    }

    [Fact]
    public void WorldToScreenPutsPositiveXOnTheRightAndUpAtTheTop()
    {
        new World();
        var cam = new GameObject("c").AddComponent<Camera>();
        // An unrotated camera at the origin looks along +Z, and the centre of the screen is (640,
        // 360). Screen Y grows upward, so a point above the axis lands above 360.
        var right = cam.WorldToScreenPoint(new Vector3(3, 0, 10), 1280, 720);
        var up = cam.WorldToScreenPoint(new Vector3(0, 3, 10), 1280, 720);
        Assert.True(right.X > 640f && MathF.Abs(right.Y - 360f) < 0.01f);
        Assert.True(up.Y > 360f);
        cam.Transform.Rotation = MathUtil.Euler(0, 90, 0); // now looking along +X
        Assert.Equal(640f, cam.WorldToScreenPoint(new Vector3(10, 0, 0), 1280, 720).X, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, 10), 1280, 720).Z <= 0f); // behind
    }

    /// <summary>
    /// The middle row is (165 - 30) / (300 - 30) = 135 / 270 = 0.5; distances outside the range
    /// clamp to 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(165f, 0.5f)]
    [InlineData(300f, 1f)]
    [InlineData(1000f, 1f)]
    public void LinearFogGrowsFromStartToEnd(float distance, float expected)
    {
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 300f;
        Assert.Equal(expected, RenderSettings.FogFactor(distance), 4);
        RenderSettings.Fog = false;
        Assert.Equal(0f, RenderSettings.FogFactor(distance));
    }

    [Fact]
    public void FogEndAtOrBeforeStartDoesNotDivideByZero()
    {
        // With no distance between start and end the fog becomes a hard edge: full at 60, none at
        // 40.
        RenderSettings.FogStart = 50f;
        RenderSettings.FogEnd = 50f;
        Assert.Equal(1f, RenderSettings.FogFactor(60f));
        Assert.Equal(0f, RenderSettings.FogFactor(40f));
        RenderSettings.FogEnd = float.NaN;
        Assert.Equal(300f, RenderSettings.FogEnd);
    }

    /// <summary>
    /// Values are half extents around the origin: cylinder and capsule are 1 wide and 2 tall, the
    /// cone 1 tall, the plane flat.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Box, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveShape.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 0.5f, 0f)]
    public void PrimitivesHaveTheirDocumentedSizesAndWindOneWay(PrimitiveShape shape, float halfWidth, float halfHeight)
    {
        // Every detail level must keep the same extents, so that changing level does not change an
        // object's size.
        for (int level = 0; level < PrimitiveMesh.LevelCount; level++) CheckMesh(PrimitiveMesh.Get(shape, level), shape, halfWidth, halfHeight);
    }

    static void CheckMesh(PrimitiveMesh m, PrimitiveShape shape, float halfWidth, float halfHeight)
    {
        float maxX = m.Positions.Max(p => MathF.Abs(p.X)), maxY = m.Positions.Max(p => p.Y), minY = m.Positions.Min(p => p.Y);
        Assert.Equal(halfWidth, maxX, 3);
        Assert.Equal(halfHeight, maxY, 3);
        Assert.Equal(-halfHeight, minY, 3);
        Assert.Equal(m.Positions.Length, m.Normals.Length);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Positions[m.Indices[i]], b = m.Positions[m.Indices[i + 1]], c = m.Positions[m.Indices[i + 2]];
            // Since the solids are centred on the origin, the centroid serves as an outward
            // direction: on the face at x = 0.5 the cross product must not point toward +X. The
            // small tolerance lets triangles with no area pass. A plane's centroid lies in the
            // plane itself, so the product would say nothing there.
            var centroid = (a + b + c) / 3f;
            // Convex shapes: the face's winding normal points back toward the centre.
            if (shape != PrimitiveShape.Plane)
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid) <= 1e-6f, $"{shape} triangle {i / 3} winds the other way");
        }
    }

    [Fact]
    public void EmitterBirthsAtItsRateAndParticlesExpireAfterTheirLifetime()
    {
        var world = new World();
        var e = new GameObject("snow").AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 50f; p.Lifetime = 1f; p.BoxSize = new Vector3(4, 0, 4); p.Speed = 2f; p.Direction = -Vector3.UnitY;
        });
        e.Transform.Position = new Vector3(0, 10, 0);
        // 0.6 s at 50 per second makes the 30 births expected below.
        world.Run(30, 0.02f); // 0.6 s: nobody has died yet (lifetimes are 0.8..1.2 s)
        Assert.Equal(30, e.ParticleCount);
        foreach (var p in e.Particles)
        {
            Assert.InRange(p.Position.X, -2f, 2f);
            Assert.True(p.Position.Y <= 10f);
        }

        // 65 steps are 1.3 s, longer than the longest lifetime of 1.2 s, so even the last particle
        // born has expired.
        e.Emitting = false;
        world.Run(65, 0.02f);
        Assert.Equal(0, e.ParticleCount);

        // Burst works although Emitting is still off; that flag governs only the steady rate.
        e.Burst(5);
        Assert.Equal(5, e.ParticleCount);
        e.GameObject.SetActive(false);
        world.Run(100, 0.02f); // an inactive emitter is frozen, not cleared
        Assert.Equal(5, e.ParticleCount);
    }

    [Fact]
    public void EmitterRespectsItsCapAndSparksFallUnderGravity()
    {
        var world = new World();
        var e = new GameObject("sparks").AddComponent<ParticleEmitter>(p => p.ApplyPreset(ParticlePreset.Sparks));
        // Set after the preset so that these values are in force. 0.1 s at 1000 per second would
        // give 100 births, well over the cap.
        e.MaxParticles = 10;
        e.Rate = 1000f;
        world.Run(5, 0.02f);
        Assert.Equal(10, e.ParticleCount);

        // Emptying the emitter and stopping its rate leaves the burst particle as the only one, so
        // index 0 is the same particle before and after the step.
        e.Clear();
        e.Emitting = false;
        e.Burst(1);
        var v0 = e.Particles[0].Velocity;
        world.Step(0.02f);
        // Gravity for sparks is 14 units per second squared, so one step takes 0.28 off the
        // vertical speed.
        Assert.Equal(v0.Y - 14f * 0.02f, e.Particles[0].Velocity.Y, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesParticles()
    {
        var world = new World();
        var e = new GameObject("snow").AddComponent<ParticleEmitter>(p => p.ApplyPreset(ParticlePreset.Snow));
        world.Run(10);
        int n = e.ParticleCount;
        // Frames still run at scale zero, but no scaled time passes, so nothing is born and
        // nothing ages.
        Time.TimeScale = 0f;
        world.Run(10);
        Assert.Equal(n, e.ParticleCount);
    }
}
