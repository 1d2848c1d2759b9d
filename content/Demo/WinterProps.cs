/*
 * Assembles props from primitive shapes with a box collider each, and returns the root object. In
 * each method the given position is the point on the ground under the prop's middle, and parts are
 * raised from there. Pines scale wholly with their height, crates and ice blocks take a size, and
 * lanterns have fixed measures.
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

namespace Frostline.Content.Demo;

/// <summary>Scenery built from primitives in the winter style: pines, crates, ice blocks, lanterns.</summary>
public static class WinterProps
{
    public static readonly Color PineDark = new(0.10f, 0.27f, 0.22f);
    public static readonly Color PineLight = new(0.16f, 0.38f, 0.30f);
    /// <summary>
    /// Shared by the pines' snow and the crates' tops, so both change together.
    /// </summary>
    public static readonly Color SnowCap = new(0.93f, 0.96f, 1f);

    /// <summary>A pine of three stacked cones on a trunk, with snow on its tiers; about <paramref name="height"/> tall.</summary>
    public static GameObject Pine(Transform? parent, string name, Vector3 position, float height = 6f)
    {
        var root = ModelBuilder.Group(parent, name, position);
        float h = height;
        // Each measure is a share of the height, so a pine keeps its proportions at any size.
        ModelBuilder.Part(root.Transform, "Trunk", PrimitiveShape.Cylinder, new(0, h * 0.1f, 0), new(h * 0.07f, h * 0.1f, h * 0.07f), Color.White, WinterTextures.Bark);
        // The walls of branches are what one bumps into; a box around the lowest tier is enough.
        root.AddComponent<BoxCollider>(b => { b.Size = new Vector3(h * 0.3f, h, h * 0.3f); b.Center = new Vector3(0, h * 0.5f, 0); });
        for (int i = 0; i < 3; i++)
        {
            // Tiers shrink as they rise, by factors of 1, 0.76 and 0.52.
            float k = 1f - i * 0.24f;
            // For a height of 6 the tiers sit at 2.28, 3.48 and 4.68.
            float y = h * (0.38f + i * 0.2f);
            ModelBuilder.Part(root.Transform, $"Tier{i + 1}", PrimitiveShape.Cone, new(0, y, 0), new(h * 0.46f * k, h * 0.36f * k, h * 0.46f * k), i % 2 == 0 ? PineDark : PineLight);
            // A thin white cone just above each tier reads as snow resting on the branches.
            ModelBuilder.Part(root.Transform, $"Snow{i + 1}", PrimitiveShape.Cone, new(0, y + h * 0.08f * k, 0), new(h * 0.3f * k, h * 0.22f * k, h * 0.3f * k), SnowCap);
        }
        return root;
    }

    public static GameObject Crate(Transform? parent, string name, Vector3 position, float size = 1.5f, float yaw = 0f)
    {
        // Raised by half its size because the box is centred on its position; a crate of 1.6 has
        // its centre at 0.8.
        var go = ModelBuilder.Part(parent, name, PrimitiveShape.Box, position + new Vector3(0, size * 0.5f, 0), new Vector3(size), new Vector3(0, yaw, 0), new Material(Color.White, WinterTextures.Wood));
        go.AddComponent<BoxCollider>();
        // Measured in the crate's own scale, where the top face is at 0.5. The slab runs from 0.49
        // to 0.55 and is 2 percent wider than the crate, so its faces do not coincide with the
        // wood and flicker.
        ModelBuilder.Part(go.Transform, "SnowTop", PrimitiveShape.Box, new(0, 0.52f, 0), new(1.02f, 0.06f, 1.02f), Vector3.Zero, new Material(SnowCap, WinterTextures.Snow));
        return go;
    }

    public static GameObject IceBlock(Transform? parent, string name, Vector3 position, Vector3 size)
    {
        // One texture repeat for every 2 units, but at least one: a block 5 wide and 2.2 high gets
        // 2.5 by 1.1, and one 0.8 high still gets a full repeat upward. Depth is not counted.
        var mat = new Material(new Color(0.75f, 0.9f, 1f), WinterTextures.Ice) { TextureScale = new Vector2(MathF.Max(1f, size.X / 2f), MathF.Max(1f, size.Y / 2f)) };
        var go = ModelBuilder.Part(parent, name, PrimitiveShape.Box, position + new Vector3(0, size.Y * 0.5f, 0), size, Vector3.Zero, mat);
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A post with a warm glowing lamp; the glow is unlit so it reads through fog.</summary>
    public static GameObject Lantern(Transform? parent, string name, Vector3 position)
    {
        var root = ModelBuilder.Group(parent, name, position);
        // One box from the ground up to 3 covers post and lamp, and is wider than the thin post.
        root.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.4f, 3f, 0.4f); b.Center = new Vector3(0, 1.5f, 0); });
        ModelBuilder.Part(root.Transform, "Post", PrimitiveShape.Cylinder, new(0, 1.2f, 0), new(0.15f, 1.2f, 0.15f), new Color(0.2f, 0.2f, 0.24f));
        ModelBuilder.Part(root.Transform, "Lamp", PrimitiveShape.Sphere, new(0, 2.6f, 0), new(0.5f, 0.5f, 0.5f), Vector3.Zero,
            new Material(new Color(1f, 0.82f, 0.45f)) { Unlit = true, IgnoreFog = true });
        // Sits just over the lamp, whose centre is at 2.6, so moving the lamp means moving this
        // too.
        ModelBuilder.Part(root.Transform, "Cap", PrimitiveShape.Cone, new(0, 2.98f, 0), new(0.7f, 0.3f, 0.7f), new Color(0.2f, 0.2f, 0.24f));
        return root;
    }
}
