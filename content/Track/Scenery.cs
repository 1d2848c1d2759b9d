/*
 * Builds static scenery from primitive parts hung under a transform the caller supplies. The
 * builders hand their parts to P, which forwards to ModelBuilder; the pine, house, lamp and
 * snowman first make a group, so their parts use coordinates local to it, while the others place
 * parts directly under the parent. Variation comes from Hash of the caller's seed, so the same
 * arguments give the same shape. Materials are shared static fields, and Scaled supplies cached
 * copies of them with a different texture repeat.
 */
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

namespace Frostline.Content.Track;

/// <summary>Scenery models built from primitives: pines, rocks, ice, cave columns, village houses and lamps.</summary>
public static class Scenery
{
    /// <summary>
    /// Has to stay above SnowMat, which reads it: static initializers run in textual order.
    /// </summary>
    public static readonly Color SnowWhite = new(0.93f, 0.96f, 1f);
    static readonly Material SnowMat = new(SnowWhite, WinterTextures.Snow);
    static readonly Material BarkMat = new(Color.White, WinterTextures.Bark);
    static readonly Material NeedleDark = new(new Color(0.75f, 0.85f, 0.8f), TrackTextures.Needles);
    static readonly Material NeedleLight = new(new Color(0.95f, 1f, 0.95f), TrackTextures.Needles);
    static readonly Material RockMat = new(new Color(0.85f, 0.88f, 0.95f), WinterTextures.Stone);
    static readonly Material IceMat = new(new Color(0.75f, 0.9f, 1f), WinterTextures.Ice);
    static readonly Material CaveMat = new(Color.White, TrackTextures.CaveRock);
    static readonly Material BasaltMat = new(Color.White, TrackTextures.Basalt);
    static readonly Material LavaMat = new(Color.White, TrackTextures.Lava) { Unlit = true };
    static readonly Material EmberGlow = new(new Color(1f, 0.55f, 0.18f)) { Unlit = true, IgnoreFog = true };
    static readonly Material GemGlow = new(new Color(0.45f, 0.95f, 1f)) { Unlit = true };
    /// <summary>
    /// Has to stay above HouseTints, whose first entry is this field; declared below it, that entry
    /// would be null.
    /// </summary>
    static readonly Material PlasterMat = new(Color.White, TrackTextures.Plaster);
    // Cream, rose, sky blue, sage and butter: painted plaster tells the houses apart.
    static readonly Material[] HouseTints =
    [
        PlasterMat,
        new(new Color(1f, 0.82f, 0.80f), TrackTextures.Plaster),
        new(new Color(0.80f, 0.90f, 1f), TrackTextures.Plaster),
        new(new Color(0.85f, 0.95f, 0.82f), TrackTextures.Plaster),
        new(new Color(1f, 0.95f, 0.72f), TrackTextures.Plaster),
    ];
    static readonly Material RoofMat = new(Color.White, TrackTextures.Roof);
    static readonly Material WindowMat = new(Color.White, TrackTextures.Window) { Unlit = true };
    static readonly Material WoodMat = new(Color.White, WinterTextures.Wood);
    static readonly Material IronMat = new(new Color(0.18f, 0.18f, 0.22f));
    static readonly Material LampGlow = new(new Color(1f, 0.84f, 0.50f)) { Unlit = true, IgnoreFog = true };
    static readonly Material CarrotMat = new(new Color(1f, 0.5f, 0.1f));
    static readonly Material CoalMat = new(new Color(0.08f, 0.08f, 0.1f));

    /// <summary>
    /// Takes the rotation last, unlike ModelBuilder.Part, so that unrotated parts can leave it out.
    /// </summary>
    static GameObject P(Transform parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Material mat, Vector3 euler = default) =>
        ModelBuilder.Part(parent, name, shape, pos, scale, euler, mat);

    /// <summary>A pine of stacked needle tiers with snow on each, about <paramref name="h"/> tall.</summary>
    public static void Pine(Transform parent, Vector3 at, float h, float yaw = 0f)
    {
        var root = ModelBuilder.Group(parent, "pine", at, new Vector3(0, yaw, 0));
        // Y position and Y scale are the same number, as in Column and the lamp post; change them
        // together or the foot leaves the ground.
        P(root.Transform, "trunk", PrimitiveShape.Cylinder, new(0, h * 0.12f, 0), new(h * 0.08f, h * 0.12f, h * 0.08f), BarkMat);
        for (int i = 0; i < 3; i++)
        {
            // Higher tiers shrink as they climb: k is 1, 0.75, 0.5 and y is 0.34h, 0.55h, 0.76h
            // for i = 0, 1, 2.
            float k = 1f - i * 0.25f, y = h * (0.34f + i * 0.21f);
            P(root.Transform, "tier", PrimitiveShape.Cone, new(0, y, 0), new(h * 0.5f * k, h * 0.38f * k, h * 0.5f * k), i % 2 == 0 ? NeedleDark : NeedleLight);
            // The lift shrinks with k like the tier itself, so each snow cone sits equally high on
            // its own tier, at 60% of its width.
            P(root.Transform, "snow", PrimitiveShape.Cone, new(0, y + h * 0.09f * k, 0), new(h * 0.3f * k, h * 0.22f * k, h * 0.3f * k), SnowMat);
        }
    }

    public static void Rock(Transform parent, Vector3 at, float size, int seed, bool snowy = true)
    {
        float r = Hash(seed);
        // One hash drives both stretch and turn: r = 0.5 with size 2 gives a width of 2.4 and a
        // yaw of 90 degrees. The centre is raised by less than half the height, which beds the
        // rock in the ground.
        P(parent, "rock", PrimitiveShape.Sphere, at + new Vector3(0, size * 0.25f, 0), new(size * (1f + r * 0.4f), size * 0.7f, size), RockMat, new(0, r * 180f, 0));
        if (snowy) P(parent, "rock snow", PrimitiveShape.Sphere, at + new Vector3(0, size * 0.5f, 0), new(size * 0.8f, size * 0.35f, size * 0.75f), SnowMat);
    }

    public static void IceShard(Transform parent, Vector3 at, float h, int seed)
    {
        float r = Hash(seed);
        // The single r links the angles: r = 0 leans (-7, 0, 8), r = 0.5 stands upright at yaw 45,
        // and r near 1 leans almost (7, 90, -8).
        P(parent, "ice shard", PrimitiveShape.Cone, at + new Vector3(0, h * 0.5f, 0), new(h * 0.35f, h, h * 0.35f), IceMat, new(r * 14f - 7f, r * 90f, 8f - r * 16f));
    }

    public static void Floe(Transform parent, Vector3 at, float size, int seed)
    {
        float r = Hash(seed);
        // Here the given point is the centre, not the foot. The X scale runs from 1.2 to just
        // under 2.2 times the size, while the thickness does not grow with it.
        P(parent, "floe", PrimitiveShape.Cylinder, at, new(size * (1.2f + r), 0.25f, size), new Material(Color.White, TrackTextures.Floe), new(0, r * 360f, 0));
    }

    public static void SnowBank(Transform parent, float x, float z0, float z1, float height, float width)
    {
        // The box is sunk 0.3, so its top lies at height - 0.3. The extra 0.1 of length makes
        // banks laid end to end overlap instead of showing a gap. The texture repeats about once
        // per 6 units: 6 wide and 30 long gives 1 by 5.
        P(parent, "bank", PrimitiveShape.Box, new(x, height * 0.5f - 0.3f, (z0 + z1) * 0.5f), new(width, height, z1 - z0 + 0.1f), Scaled(SnowMat, width / 6f, (z1 - z0) / 6f));
    }

    public static void Stalagmite(Transform parent, Vector3 at, float h, bool hanging, int seed)
    {
        float r = Hash(seed);
        // A hanging cone is flipped about X and shifted down by half its height, so the given
        // point is its root on the ceiling; standing, it is the root on the floor.
        var euler = hanging ? new Vector3(180, r * 90, 0) : new Vector3(0, r * 90, 0);
        P(parent, hanging ? "stalactite" : "stalagmite", PrimitiveShape.Cone, at + new Vector3(0, hanging ? -h * 0.5f : h * 0.5f, 0), new(h * 0.28f, h, h * 0.28f), CaveMat, euler);
    }

    public static void CaveWall(Transform parent, float x, float z0, float z1, float height)
    {
        // Sunk 0.5 into the ground. Here u follows the length and v the height, the reverse of
        // SnowBank's length on v: 48 long and 16 high gives 6 by 2.
        P(parent, "cave wall", PrimitiveShape.Box, new(x, height * 0.5f - 0.5f, (z0 + z1) * 0.5f), new(3f, height, z1 - z0 + 0.1f), Scaled(CaveMat, (z1 - z0) / 8f, height / 8f));
    }

    /// <summary>
    /// The point is the box's centre; the repeat follows the X and Z extents, since the top is the
    /// face seen.
    /// </summary>
    public static void LavaPool(Transform parent, Vector3 at, Vector3 size) =>
        P(parent, "lava pool", PrimitiveShape.Box, at, size, Scaled(LavaMat, size.X / 6f, size.Z / 6f));

    public static void Ember(Transform parent, Vector3 at, float size) =>
        P(parent, "ember", PrimitiveShape.Sphere, at, new(size, size * 0.6f, size), EmberGlow);

    /// <summary>
    /// Neighbouring seeds tilt X and Z independently, each from -20 to just under 20 degrees.
    /// </summary>
    public static void Gem(Transform parent, Vector3 at, float size, int seed) =>
        P(parent, "gem", PrimitiveShape.Cone, at, new(size * 0.4f, size, size * 0.4f), GemGlow, new(Hash(seed) * 40f - 20f, 0, Hash(seed + 1) * 40f - 20f));

    /// <summary>
    /// The point is the foot and r a radius, hence the doubling for the X and Z scale.
    /// </summary>
    public static void Column(Transform parent, Vector3 at, float h, float r) =>
        P(parent, "column", PrimitiveShape.Cylinder, at + new Vector3(0, h * 0.5f, 0), new(r * 2f, h * 0.5f, r * 2f), BasaltMat);

    /// <summary>A timber-framed house gable-end to the road, with a snowy roof and lit windows facing the street.</summary>
    public static void House(Transform parent, Vector3 at, float width, float depth, float height, bool facingRight, int seed)
    {
        // The street face lies on +X when facing right and on -X otherwise; the gable, windows and
        // door follow this sign and the chimney opposes it.
        float side = facingRight ? 1f : -1f;
        var root = ModelBuilder.Group(parent, "house", at);
        var t = root.Transform;
        // Depth runs along X and width along Z. The hash picks a tint, 0.5 giving index 2 of five;
        // the modulo keeps the index in range even if the product reached the array's length.
        P(t, "walls", PrimitiveShape.Box, new(0, height * 0.5f, 0), new(depth, height, width), Scaled(HouseTints[(int)(Hash(seed + 3) * HouseTints.Length) % HouseTints.Length], depth / 4f, height / 4f));
        float roofH = width * 0.45f;
        // Rise and half width both scale with width, so the pitch is about 42 degrees for every
        // house. At width 8 the rise is 3.6 and the slant about 5.38.
        float slope = MathF.Atan2(roofH, width * 0.5f) * MathUtil.Rad2Deg;
        float slant = MathF.Sqrt(roofH * roofH + width * width * 0.25f);
        // Two slabs, each centred a quarter width from the ridge and tilted the opposite way; the
        // added 0.8 and 0.5 make the eaves overhang the walls.
        foreach (var s in new[] { -1f, 1f })
            P(t, "roof", PrimitiveShape.Box, new(0, height + roofH * 0.5f, s * width * 0.25f), new(depth + 0.8f, 0.35f, slant + 0.5f), Scaled(RoofMat, depth / 4f, 1f), new(s * slope, 0, 0));
        // Covers the seam where the two slabs meet.
        P(t, "roof ridge", PrimitiveShape.Box, new(0, height + roofH, 0), new(depth + 0.9f, 0.3f, 0.5f), SnowMat);
        // Gable fill under the roof on the street side.
        P(t, "gable", PrimitiveShape.Box, new(side * (depth * 0.5f - 0.2f), height + roofH * 0.35f, 0), new(0.3f, roofH * 0.7f, width * 0.55f), PlasterMat);
        // Just outside the wall plane: a window 0.1 thick then clears the wall by 0.01 instead of
        // sharing its surface.
        float wx = side * (depth * 0.5f + 0.06f);
        // Wide houses get a window either side of a central door; at 7 or less the lone window
        // takes the centre and the door moves to 0.3 of the width.
        int windows = width > 7f ? 2 : 1;
        for (int i = 0; i < windows; i++)
        {
            float z = windows == 1 ? 0 : (i == 0 ? -width * 0.22f : width * 0.22f);
            P(t, "window", PrimitiveShape.Box, new(wx, height * 0.62f, z), new(0.1f, 1.2f, 1.1f), WindowMat);
        }
        P(t, "door", PrimitiveShape.Box, new(wx, 1.05f, windows == 1 ? width * 0.3f : 0), new(0.12f, 2.1f, 1.1f), WoodMat);
        // Set behind the middle, away from the street; the seed decides which side of the ridge it
        // stands on.
        P(t, "chimney", PrimitiveShape.Box, new(-side * depth * 0.2f, height + roofH * 0.9f, width * 0.2f * (Hash(seed) > 0.5f ? 1 : -1)), new(0.8f, 1.6f, 0.8f), Scaled(new Material(Color.White, WinterTextures.Brick), 1, 1));
    }

    public static void Lamp(Transform parent, Vector3 at)
    {
        var root = ModelBuilder.Group(parent, "lamp", at);
        P(root.Transform, "post", PrimitiveShape.Cylinder, new(0, 1.5f, 0), new(0.16f, 1.5f, 0.16f), IronMat);
        // Unlit and exempt from fog through LampGlow, so the globe keeps its colour at a distance.
        P(root.Transform, "globe", PrimitiveShape.Sphere, new(0, 3.2f, 0), new(0.55f, 0.55f, 0.55f), LampGlow);
        P(root.Transform, "cap", PrimitiveShape.Cone, new(0, 3.6f, 0), new(0.7f, 0.35f, 0.7f), IronMat);
    }

    public static void Fence(Transform parent, float x, float z0, float z1)
    {
        P(parent, "fence rail", PrimitiveShape.Box, new(x, 0.8f, (z0 + z1) * 0.5f), new(0.12f, 0.14f, z1 - z0), WoodMat);
        P(parent, "fence rail", PrimitiveShape.Box, new(x, 0.4f, (z0 + z1) * 0.5f), new(0.12f, 0.14f, z1 - z0), WoodMat);
        // Posts stand every 4 units from z0, with one at z1 only when the length is a multiple of
        // 4: a length of 10 gets posts at 0, 4 and 8.
        for (float z = z0; z <= z1; z += 4f)
            P(parent, "fence post", PrimitiveShape.Box, new(x, 0.5f, z), new(0.2f, 1f, 0.2f), WoodMat);
    }

    public static void Snowman(Transform parent, Vector3 at, float yaw)
    {
        var root = ModelBuilder.Group(parent, "snowman", at, new Vector3(0, yaw, 0));
        var t = root.Transform;
        // The three balls overlap in height (this one ends at 1.2, the body starts at 1.0), so no
        // gaps show between them.
        P(t, "base", PrimitiveShape.Sphere, new(0, 0.6f, 0), new(1.3f, 1.2f, 1.3f), SnowMat);
        P(t, "body", PrimitiveShape.Sphere, new(0, 1.45f, 0), new(0.95f, 0.9f, 0.95f), SnowMat);
        P(t, "head", PrimitiveShape.Sphere, new(0, 2.1f, 0), new(0.65f, 0.65f, 0.65f), SnowMat);
        // Turned 90 degrees about X to lie along Z. Nose and eyes are on +Z, so that is the side
        // yaw steers.
        P(t, "nose", PrimitiveShape.Cone, new(0, 2.1f, 0.4f), new(0.12f, 0.35f, 0.12f), CarrotMat, new(90, 0, 0));
        P(t, "hat", PrimitiveShape.Cylinder, new(0, 2.55f, 0), new(0.45f, 0.2f, 0.45f), CoalMat);
        P(t, "eye", PrimitiveShape.Sphere, new(-0.12f, 2.22f, 0.28f), new(0.08f, 0.08f, 0.08f), CoalMat);
        P(t, "eye", PrimitiveShape.Sphere, new(0.12f, 2.22f, 0.28f), new(0.08f, 0.08f, 0.08f), CoalMat);
    }

    public static void Ground(Transform parent, float x0, float x1, float z0, float z1, float y, Material mat)
    {
        // The box is 1 thick and centred 0.5 below y, which makes y the walking surface. The extra
        // 0.1 of length hides seams between adjoining pieces.
        P(parent, "ground", PrimitiveShape.Box, new((x0 + x1) * 0.5f, y - 0.5f, (z0 + z1) * 0.5f), new(x1 - x0, 1f, z1 - z0 + 0.1f), Scaled(mat, (x1 - x0) / 10f, (z1 - z0) / 10f));
    }

    /// <summary>
    /// Keyed by base material and rounded repeats. Entries stay for the life of the process, so
    /// rounding also limits how many copies build up.
    /// </summary>
    static readonly Dictionary<(Material, float, float), Material> s_scaled = new();

    /// <summary>
    /// Returns a material shared by all callers with the same key; altering the result alters every
    /// part that uses it.
    /// </summary>
    public static Material Scaled(Material m, float u, float v)
    {
        // Whole repeats of at least one: 0.3 becomes 1, and 4.5 becomes 4 because halves round to
        // even.
        u = MathF.Max(1f, MathF.Round(u)); v = MathF.Max(1f, MathF.Round(v));
        // Lookup and insert share one lock, so two threads cannot each make a copy for the same
        // key.
        lock (s_scaled)
        {
            if (s_scaled.TryGetValue((m, u, v), out var s)) return s;
            // Cloned so that the base material keeps its own texture scale.
            s = m.Clone();
            s.TextureScale = new Vector2(u, v);
            s_scaled[(m, u, v)] = s;
            return s;
        }
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a seed: scenery differs per piece but never per run.</summary>
    public static float Hash(int seed) => ProceduralTextures.Hash(seed, seed * 31 + 7, 977);
}
