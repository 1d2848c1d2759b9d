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

namespace Frostline.Content.Objects;

/// <summary>
/// The track objects' colours. Dangers wear one code so a glance tells them apart from the
/// scenery: red for what kills, orange for what costs armour, both over ice, wood and stone.
/// Pickups glow (unlit), so they read through the fog.
/// </summary>
public static class ObjectLooks
{
    public const string HazardStripes = "hazard stripes", KillStripes = "kill stripes";

    public static readonly Color Kill = new(0.92f, 0.16f, 0.14f);
    public static readonly Color Hurt = new(1f, 0.56f, 0.10f);
    public static readonly Color Ice = new(0.66f, 0.88f, 1f);
    public static readonly Color DeepIce = new(0.35f, 0.62f, 0.9f);
    public static readonly Color Snow = new(0.95f, 0.97f, 1f);
    public static readonly Color Wood = new(0.50f, 0.33f, 0.20f);
    public static readonly Color DarkWood = new(0.30f, 0.19f, 0.12f);
    public static readonly Color Stone = new(0.55f, 0.58f, 0.64f);
    public static readonly Color Iron = new(0.26f, 0.28f, 0.33f);
    public static readonly Color Pine = new(0.12f, 0.32f, 0.25f);

    static int s_registered;

    /// <summary>Our striped warning bands: orange-black for armour, red-white for death.</summary>
    public static void Register()
    {
        // Drawn once per process, then shared by every world (TextureLibrary replays the set where it is missing).
        if (Interlocked.Exchange(ref s_registered, 1) == 1) return;
        TextureLibrary.AddProgramBuiltIns(Draw);
    }

    static void Draw()
    {
        TextureLibrary.Register(HazardStripes, 64, 64, (u, v) => ((int)((u + v) * 4f) & 1) == 0 ? Hurt : new Color(0.1f, 0.1f, 0.12f));
        TextureLibrary.Register(KillStripes, 64, 64, (u, v) => ((int)((u + v) * 4f) & 1) == 0 ? Kill : new Color(0.97f, 0.97f, 0.97f));
    }

    public static Material Mat(Color c, string? texture = null, float repeatU = 1f, float repeatV = 1f) =>
        new(c, texture) { TextureScale = new Vector2(repeatU, repeatV) };

    public static Material Glow(Color c) => new(c) { Unlit = true };

    public static Material Stripes(bool kills, float repeat = 1f) => Mat(Color.White, kills ? KillStripes : HazardStripes, repeat, 1f);

    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Material m, Vector3 euler = default) =>
        ModelBuilder.Part(parent, name, shape, at, scale, euler, m);

    /// <summary>A trigger box in the parent's frame.</summary>
    public static GameObject Volume(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = center;
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        return go;
    }

    /// <summary>A cluster of icicles hanging from a beam's underside at <paramref name="y"/>, across <paramref name="width"/>.</summary>
    public static void Icicles(Transform parent, float y, float width, float z, float length, int count, int seed)
    {
        var mat = Glow(new Color(0.78f, 0.93f, 1f));
        for (int i = 0; i < count; i++)
        {
            float x = -width * 0.5f + width * (i + 0.5f) / count;
            float l = length * (0.55f + 0.45f * ProceduralTextures.Hash(i, seed, 3));
            Part(parent, "icicle", PrimitiveShape.Cone, new Vector3(x, y - l * 0.5f, z), new Vector3(0.28f, l, 0.28f), mat, new Vector3(180f, 0f, 0f));
        }
    }
}
