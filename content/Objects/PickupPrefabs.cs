/*
 * Builds the pickup objects in code: Register pairs each pool name with a builder, and a builder
 * fills the empty root it is given. Touch puts the contact sphere on the root, trigger behaviours
 * are added beside it, and the visible model hangs below as a child so that it can spin or bob
 * without moving the sphere. Crystals go through Gem, the two power-ups through Floating and
 * Sparkles, and later treasure pieces are passed on to TreasureModels. Nothing is built until a
 * registered builder is run with a root.
 */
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using static Frostline.Content.Objects.ObjectLooks;

namespace Frostline.Content.Objects;

/// <summary>
/// The pickups: the crystals "item 01" to "item 04" (also treasure pieces 1 to 4), the power-ups
/// "magnet" and "invincible", and treasure pieces "item 05" to "item 30". All glow, spin and float
/// at chest height.
/// </summary>
public static class PickupPrefabs
{
    /// <summary>
    /// These strings serve as the names the power-ups are registered under, so whatever asks for a
    /// power-up by name has to use the same text.
    /// </summary>
    public const string Magnet = "magnet", Invincible = "invincible";

    /// <summary>Crystal colours and worth: plain ice blue, then energy green, magnet violet and shield gold, rarer each.</summary>
    static readonly (Color color, int amount)[] Crystals =
    [
        (new Color(0.45f, 0.85f, 1f), 1),
        (new Color(0.35f, 1f, 0.45f), 2),
        (new Color(0.85f, 0.4f, 1f), 3),
        (new Color(1f, 0.82f, 0.25f), 5),
    ];

    /// <summary>The colour of crystal <paramref name="n"/> (1 to 4), for its picture.</summary>
    public static Color CrystalColor(int n) => Crystals[Math.Clamp(n - 1, 0, Crystals.Length - 1)].color;

    /// <summary>
    /// Taking the tag from TreasureItem keeps the registered name identical to the one the game
    /// logic computes for the same number.
    /// </summary>
    public static string ItemTag(int n) => TreasureItem.PoolTagOf(n);

    /// <summary>Hands every pickup's name and builder to <paramref name="add"/>: the four crystals, both power-ups, treasure pieces 5 to 30.</summary>
    public static void Register(Action<string, Action<GameObject>> add)
    {
        // The shared looks are registered before any builder is handed out.
        ObjectLooks.Register();
        for (int n = 1; n <= 4; n++)
        {
            // A for loop has one variable shared by all its lambdas, and a builder may run long
            // after the loop ends. Without this copy, all four would then see n as 5, and
            // Crystals[5 - 1] is past the end of the four-entry table.
            int k = n;
            add(ItemTag(k), root => Crystal(root, k));
        }
        add(Magnet, MagnetPowerUp);
        add(Invincible, ShieldPowerUp);
        for (int n = 5; n <= TreasureItem.Count; n++)
        {
            // Copied for the same reason: a builder run later must still see its own number and
            // not the loop's final one.
            int k = n;
            add(ItemTag(k), root => TreasureModels.Build(root, k));
        }
    }

    /// <summary>
    /// The sphere is centred at pickup height instead of at the root's origin, which lies on the
    /// road, and it is a trigger, so it reports contact without blocking the runner.
    /// </summary>
    static void Touch(GameObject root, float radius) =>
        root.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = radius; c.Center = new Vector3(0, ObjectsTuning.PickupHeight, 0); });

    /// <summary>An eight-sided gem: two cones base to base.</summary>
    public static GameObject Gem(Transform parent, Color color, float size)
    {
        // The group's origin is the gem's middle, so a rotation added to the group turns the gem
        // about its own axis.
        var gem = ModelBuilder.Group(parent, "gem", new Vector3(0, ObjectsTuning.PickupHeight, 0));
        var glow = Glow(color);
        // Each cone is 0.56 of the size tall and is shifted by half of that, 0.28, so the two
        // bases meet at height 0. For size 1 the gem reaches from -0.56 to 0.56.
        Part(gem.Transform, "top", PrimitiveShape.Cone, new Vector3(0, size * 0.28f, 0), new Vector3(size * 0.75f, size * 0.56f, size * 0.75f), glow);
        Part(gem.Transform, "bottom", PrimitiveShape.Cone, new Vector3(0, -size * 0.28f, 0), new Vector3(size * 0.75f, size * 0.56f, size * 0.75f), Glow(color * 0.8f), new Vector3(180, 0, 0));
        Part(gem.Transform, "glint", PrimitiveShape.Sphere, new Vector3(size * 0.12f, size * 0.18f, -size * 0.2f), new Vector3(size * 0.14f), Glow(Color.White));
        return gem;
    }

    /// <summary>
    /// Expects n from 1 to 4: unlike CrystalColor, it indexes the table without clamping.
    /// </summary>
    static void Crystal(GameObject root, int n)
    {
        var (color, amount) = Crystals[n - 1];
        Touch(root, ObjectsTuning.CrystalRadius);
        // Contact reaches the behaviours in this order and a hidden object hears no more of it, so the
        // crystal, which hides the object, comes last.
        switch (n)
        {
            case 2: root.AddComponent<Item02Trigger>(); break;
            case 3: root.AddComponent<Item03Trigger>(); break;
            case 4: root.AddComponent<Item04Trigger>(); break;
        }
        // Crystals 1 to 4 double as treasure pieces, so they carry a treasure trigger as well as
        // the one that holds their worth.
        root.AddComponent<TreasureTrigger>(t => t.treasureId = TreasureItem.IdOf(n));
        root.AddComponent<Item01Trigger>(t => t.amount = amount);
        var gem = Gem(root.Transform, color, n == 1 ? 0.8f : 1f);
        gem.AddComponent<Rotate>();
        if (n > 1)
        {
            // The rarer crystals wear a halo so they stand out in a trail.
            Part(gem.Transform, "halo", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.3f, 0.02f, 1.3f), Glow(color.WithAlpha(0.45f)));
        }
        // The wide magnet sphere sits on a child object, apart from the small touch sphere on the
        // root, so CoinMove is tied to the long reach while the collecting behaviours stay with
        // the close one.
        var reach = new GameObject("magnet reach", root.Transform);
        reach.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = ObjectsTuning.MagnetReach; c.Center = new Vector3(0, ObjectsTuning.PickupHeight, 0); });
        reach.AddComponent<CoinMove>();
    }

    static GameObject Floating(GameObject root, string name)
    {
        // The model floats 0.2 above the centre of the touch sphere; the bobbing moves only this
        // child, so the place where contact happens stays fixed.
        var model = ModelBuilder.Group(root.Transform, name, new Vector3(0, ObjectsTuning.PickupHeight + 0.2f, 0));
        model.AddComponent<Rotate1>(r => r.rotSpeed = 2f);
        model.AddComponent<Bob>();
        return model;
    }

    static void Sparkles(Transform parent, Color color)
    {
        var s = new GameObject("sparkles", parent);
        s.AddComponent<ParticleEmitter>(e =>
        {
            // Particles start inside a 1.4 cube around the model, and the end colour is the same
            // tint at alpha 0, so they fade out instead of vanishing at the end of their life.
            e.Rate = 14f; e.Lifetime = 0.9f; e.Speed = 0.9f; e.Spread = 1f; e.Size = 0.1f; e.BoxSize = new Vector3(1.4f, 1.4f, 1.4f);
            e.StartColor = color; e.EndColor = color.WithAlpha(0f); e.IgnoreFog = true;
        });
    }

    /// <summary>A red horseshoe magnet with silver poles inside a slowly turning ring.</summary>
    static void MagnetPowerUp(GameObject root)
    {
        Touch(root, ObjectsTuning.PowerUpRadius);
        root.AddComponent<MagnetTrigger>();
        var model = Floating(root, "magnet");
        var red = Glow(new Color(0.95f, 0.15f, 0.2f));
        var silver = Glow(new Color(0.88f, 0.9f, 0.95f));
        for (int i = 0; i <= 6; i++)
        {
            // Seven boxes at 30 degree steps trace the lower half circle: i = 0 lies at (0.45, 0),
            // i = 3 at (0, -0.45) and i = 6 at (-0.45, 0). Turning each box by the same angle
            // keeps its sides in line with the curve.
            float a = MathF.PI * i / 6f;
            var at = new Vector3(MathF.Cos(a) * 0.45f, -MathF.Sin(a) * 0.45f, 0);
            Part(model.Transform, "arc", PrimitiveShape.Box, at, new Vector3(0.28f, 0.26f, 0.3f), red, new Vector3(0, 0, a * MathUtil.Rad2Deg));
        }
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            // The arms continue upward from the two ends of the arc. The poles are 0.01 thicker
            // than the arms, so silver covers red where the two overlap instead of sharing a
            // surface with it.
            Part(model.Transform, "arm", PrimitiveShape.Box, new Vector3(x, 0.2f, 0), new Vector3(0.28f, 0.45f, 0.3f), red);
            Part(model.Transform, "pole", PrimitiveShape.Box, new Vector3(x, 0.5f, 0), new Vector3(0.29f, 0.2f, 0.31f), silver);
        }
        // Hung from the root and not from the model, the ring turns at its own pace and does not
        // bob along.
        var ring = ModelBuilder.Group(root.Transform, "ring", new Vector3(0, ObjectsTuning.PickupHeight + 0.1f, 0));
        ring.AddComponent<SkillRotate>();
        Part(ring.Transform, "band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.6f, 0.02f, 1.6f), Glow(new Color(1f, 0.5f, 0.55f, 0.4f)), new Vector3(90, 0, 0));
        Sparkles(model.Transform, new Color(1f, 0.6f, 0.6f));
    }

    /// <summary>A blue shield with a gold rim and star inside a glowing bubble.</summary>
    static void ShieldPowerUp(GameObject root)
    {
        Touch(root, ObjectsTuning.PowerUpRadius);
        root.AddComponent<InvincibleTrigger>();
        var model = Floating(root, "shield");
        Part(model.Transform, "rim", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.05f, 0.06f, 1.2f), Glow(new Color(1f, 0.8f, 0.25f)), new Vector3(90, 0, 0));
        // Set slightly toward -Z and a little thicker than the rim, the blue face stands proud of
        // the gold on the side the runner comes from; the star lies further forward still.
        Part(model.Transform, "face", PrimitiveShape.Cylinder, new Vector3(0, 0, -0.03f), new Vector3(0.92f, 0.07f, 1.06f), Glow(new Color(0.2f, 0.5f, 1f)), new Vector3(90, 0, 0));
        // A bar through the centre looks the same after 180 degrees, so five bars 36 degrees apart
        // are enough to spread ten points evenly around the circle.
        for (int i = 0; i < 5; i++)
            Part(model.Transform, "star", PrimitiveShape.Box, new Vector3(0, 0, -0.1f), new Vector3(0.1f, 0.55f, 0.05f), Glow(Color.White), new Vector3(0, 0, i * 36f));
        var bubble = ModelBuilder.Group(root.Transform, "bubble", new Vector3(0, ObjectsTuning.PickupHeight + 0.2f, 0));
        bubble.AddComponent<SkillRotate>();
        Part(bubble.Transform, "shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.7f), Glow(new Color(0.6f, 0.85f, 1f, 0.28f)));
        Sparkles(model.Transform, new Color(0.7f, 0.9f, 1f));
    }
}
