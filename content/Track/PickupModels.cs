using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>
/// The pooled pickups' looks and trigger volumes: the four crystals, the two power-ups and the
/// treasure pieces. What touching them does comes with their own behaviours.
/// </summary>
public static class PickupModels
{
    public const string Magnet = "magnet", Invincible = "invincible";
    /// <summary>Treasure pieces 1 to 4 share their tags with the four crystals; the rest have their own.</summary>
    public const int FirstOwnTreasure = 5, LastTreasure = 30;

    public static string ItemTag(int n) => $"item {n:D2}";

    static readonly (Color glow, float size)[] Crystals =
    [
        (new Color(0.45f, 0.92f, 1f), 0.55f),   // item 01: the plain ice-blue crystal
        (new Color(0.35f, 1f, 0.45f), 0.65f),   // item 02: green
        (new Color(0.85f, 0.45f, 1f), 0.72f),   // item 03: violet
        (new Color(1f, 0.78f, 0.2f), 0.8f),     // item 04: gold, the rarest
    ];

    public static void Register(Action<string, Action<GameObject>> add)
    {
        for (int i = 0; i < Crystals.Length; i++)
        {
            var (glow, size) = Crystals[i];
            int rank = i;
            add(ItemTag(i + 1), r => Crystal(r, glow, size, rank));
        }
        add(Magnet, MagnetModel);
        add(Invincible, ShieldModel);
        for (int n = FirstOwnTreasure; n <= LastTreasure; n++)
        {
            int k = n;
            add(ItemTag(n), r => Treasure(r, k));
        }
    }

    static void Volume(GameObject root, float radius, float height)
    {
        root.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; c.Center = new Vector3(0, height, 0); });
    }

    /// <summary>A glowing double-pointed crystal; the coloured ones are larger and carry a ring of shards.</summary>
    static void Crystal(GameObject root, Color glow, float size, int rank)
    {
        var body = new Material(glow) { Unlit = true };
        var core = new Material(Color.Lerp(glow, Color.White, 0.6f)) { Unlit = true };
        var t = ModelBuilder.Group(root.Transform, "crystal", new Vector3(0, 0.9f, 0)).Transform;
        ModelBuilder.Part(t, "top", PrimitiveShape.Cone, new(0, size * 0.5f, 0), new(size, size, size), new Vector3(0, 45, 0), body);
        ModelBuilder.Part(t, "bottom", PrimitiveShape.Cone, new(0, -size * 0.5f, 0), new(size, size, size), new Vector3(180, 45, 0), body);
        ModelBuilder.Part(t, "core", PrimitiveShape.Sphere, Vector3.Zero, new(size * 0.55f, size * 0.3f, size * 0.55f), Vector3.Zero, core);
        for (int i = 0; i < rank * 2; i++)
        {
            float a = MathF.Tau * i / (rank * 2);
            ModelBuilder.Part(t, "shard", PrimitiveShape.Cone, new(MathF.Cos(a) * size * 0.8f, 0, MathF.Sin(a) * size * 0.8f), new(size * 0.22f, size * 0.5f, size * 0.22f),
                new Vector3(0, 0, MathF.Cos(a) * 30f), core);
        }
        Volume(root, 0.9f, 0.9f);
    }

    /// <summary>A red horseshoe magnet with white tips, floating.</summary>
    static void MagnetModel(GameObject root)
    {
        var red = new Material(new Color(0.95f, 0.15f, 0.15f)) { Unlit = true };
        var tip = new Material(new Color(0.95f, 0.95f, 1f)) { Unlit = true };
        var t = ModelBuilder.Group(root.Transform, "magnet", new Vector3(0, 1.2f, 0)).Transform;
        foreach (var s in new[] { -1f, 1f })
        {
            ModelBuilder.Part(t, "arm", PrimitiveShape.Box, new(s * 0.45f, 0.1f, 0), new(0.32f, 0.9f, 0.32f), Vector3.Zero, red);
            ModelBuilder.Part(t, "tip", PrimitiveShape.Box, new(s * 0.45f, 0.65f, 0), new(0.34f, 0.25f, 0.34f), Vector3.Zero, tip);
        }
        ModelBuilder.Part(t, "bend", PrimitiveShape.Cylinder, new(0, -0.35f, 0), new(1.22f, 0.16f, 0.32f), new Vector3(90, 0, 0), red);
        Volume(root, 1.1f, 1.2f);
    }

    /// <summary>A blue shield bubble around a golden star: invincibility.</summary>
    static void ShieldModel(GameObject root)
    {
        var shell = new Material(new Color(0.35f, 0.65f, 1f, 0.8f)) { Unlit = true };
        var star = new Material(new Color(1f, 0.85f, 0.3f)) { Unlit = true };
        var t = ModelBuilder.Group(root.Transform, "shield", new Vector3(0, 1.2f, 0)).Transform;
        ModelBuilder.Part(t, "shell", PrimitiveShape.Sphere, Vector3.Zero, new(1.3f, 1.3f, 0.5f), Vector3.Zero, shell);
        for (int i = 0; i < 5; i++)
            ModelBuilder.Part(t, "ray", PrimitiveShape.Cone, Vector3.Zero with { Z = -0.2f }, new(0.3f, 0.7f, 0.12f), new Vector3(0, 0, i * 72f), star);
        Volume(root, 1.1f, 1.2f);
    }

    /// <summary>A piece of treasure: a gold medallion with a gem whose colour tells the piece apart.</summary>
    static void Treasure(GameObject root, int n)
    {
        var gold = new Material(new Color(1f, 0.78f, 0.25f)) { Unlit = true };
        float hue = Scenery.Hash(n * 13);
        var gem = new Material(new Color(0.4f + 0.6f * hue, 0.3f + 0.5f * (1f - hue), 0.9f - 0.5f * hue)) { Unlit = true };
        var t = ModelBuilder.Group(root.Transform, "treasure", new Vector3(0, 1.3f, 0)).Transform;
        ModelBuilder.Part(t, "medallion", PrimitiveShape.Cylinder, Vector3.Zero, new(1.2f, 0.08f, 1.2f), new Vector3(90, 0, 0), gold);
        ModelBuilder.Part(t, "gem", PrimitiveShape.Sphere, new(0, 0, -0.1f), new(0.5f, 0.5f, 0.3f), Vector3.Zero, gem);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            ModelBuilder.Part(t, "bead", PrimitiveShape.Sphere, new(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, -0.08f), new(0.12f, 0.12f, 0.12f), Vector3.Zero, gem);
        }
        Volume(root, 1.1f, 1.3f);
    }
}
