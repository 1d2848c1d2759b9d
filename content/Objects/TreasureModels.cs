/*
 * Builds the collectable treasure pieces out of primitive shapes. A piece number picks a form and
 * two colours from one table through Look, and Build uses that row to fill a root object with a
 * trigger collider, pickup components, a turning model, a glow, a beam and sparkles. Shape then
 * assembles the form from parts placed relative to the model group, using RotZ where parts repeat
 * around a circle. The class holds no state beyond the read-only table, so a piece's look depends
 * on its number alone.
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
/// Treasure pieces 5 to 30, each its own object: thirteen forms (crown, goblet, key, bell, star, orb,
/// snowflake, amulet, horn, coin, lantern, scroll, chalice) in two colourings each, floating in a
/// golden glow so a piece never looks like a crystal or a power-up.
/// </summary>
public static class TreasureModels
{
    /// <summary>
    /// Each value needs its own case in Shape, which has no default: a form without one would still
    /// get its glow, beam and sparkles, but with nothing in the middle.
    /// </summary>
    public enum Form { Crown, Goblet, Key, Bell, Star, Orb, Snowflake, Amulet, Horn, Coin, Lantern, Scroll, Chalice }

    /// <summary>
    /// The row's position is the piece number minus 5, so inserting or reordering rows changes the
    /// look of existing pieces. The forms run through in the same order twice, which puts the two
    /// colourings of a form 13 numbers apart: piece 5 is row 0, the gold crown, and piece 18 is row
    /// 13, the silver-blue one.
    /// </summary>
    static readonly (Form form, Color main, Color accent)[] Pieces =
    [
        (Form.Crown, new(1f, 0.8f, 0.2f), new(0.9f, 0.1f, 0.2f)),
        (Form.Goblet, new(0.85f, 0.87f, 0.95f), new(0.3f, 0.6f, 1f)),
        (Form.Key, new(1f, 0.75f, 0.3f), new(0.3f, 0.9f, 0.6f)),
        (Form.Bell, new(1f, 0.85f, 0.35f), new(0.8f, 0.2f, 0.2f)),
        (Form.Star, new(1f, 0.95f, 0.5f), new(1f, 1f, 1f)),
        (Form.Orb, new(0.5f, 0.3f, 0.95f), new(1f, 0.8f, 0.3f)),
        (Form.Snowflake, new(0.75f, 0.95f, 1f), new(1f, 1f, 1f)),
        (Form.Amulet, new(0.2f, 0.85f, 0.7f), new(1f, 0.8f, 0.3f)),
        (Form.Horn, new(0.95f, 0.9f, 0.75f), new(0.7f, 0.45f, 0.2f)),
        (Form.Coin, new(1f, 0.78f, 0.25f), new(0.85f, 0.55f, 0.1f)),
        (Form.Lantern, new(1f, 0.6f, 0.2f), new(0.3f, 0.3f, 0.35f)),
        (Form.Scroll, new(0.95f, 0.9f, 0.75f), new(0.8f, 0.15f, 0.15f)),
        (Form.Chalice, new(0.9f, 0.25f, 0.35f), new(1f, 0.8f, 0.3f)),
        (Form.Crown, new(0.8f, 0.85f, 0.95f), new(0.3f, 0.5f, 1f)),
        (Form.Goblet, new(1f, 0.8f, 0.25f), new(0.9f, 0.15f, 0.3f)),
        (Form.Key, new(0.75f, 0.8f, 0.9f), new(0.9f, 0.3f, 0.9f)),
        (Form.Bell, new(0.7f, 0.9f, 1f), new(1f, 0.9f, 0.4f)),
        (Form.Star, new(1f, 0.5f, 0.3f), new(1f, 0.9f, 0.5f)),
        (Form.Orb, new(0.3f, 0.9f, 1f), new(0.9f, 0.9f, 1f)),
        (Form.Snowflake, new(1f, 0.85f, 0.4f), new(1f, 1f, 0.9f)),
        (Form.Amulet, new(0.9f, 0.2f, 0.3f), new(0.85f, 0.87f, 0.95f)),
        (Form.Horn, new(0.35f, 0.25f, 0.2f), new(1f, 0.8f, 0.3f)),
        (Form.Coin, new(0.85f, 0.87f, 0.95f), new(0.5f, 0.6f, 0.75f)),
        (Form.Lantern, new(0.4f, 0.8f, 1f), new(0.8f, 0.7f, 0.3f)),
        (Form.Scroll, new(0.75f, 0.6f, 0.4f), new(0.2f, 0.5f, 0.9f)),
        (Form.Chalice, new(0.3f, 0.85f, 0.5f), new(0.85f, 0.87f, 0.95f)),
    ];

    /// <summary>The form and colours of treasure piece <paramref name="n"/> (5 to 30), for its picture.</summary>
    public static (Form form, Color main, Color accent) Look(int n) => Pieces[Math.Clamp(n - 5, 0, Pieces.Length - 1)];

    /// <summary>Builds treasure piece <paramref name="n"/> (5 to 30) into its pooled root.</summary>
    public static void Build(GameObject root, int n)
    {
        // Look clamps the number but the calls below use it as given, so a number outside 5 to 30
        // would borrow the first or last row's look while keeping its own id. Nothing here checks
        // for an earlier build, so run this once per root.
        var (form, main, accent) = Look(n);
        // The collider is a trigger on the root, centred at pickup height, so the model's own
        // motion does not shift the pickup area.
        root.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = ObjectsTuning.PowerUpRadius; c.Center = new Vector3(0, ObjectsTuning.PickupHeight, 0); });
        root.AddComponent<TreasureTrigger>(t => t.treasureId = TreasureItem.IdOf(n));
        AddMarker(root, n);
        // The form gets a group of its own so that the motion components below act on it and not
        // on the root, which also carries the collider, glow and beam.
        var model = ModelBuilder.Group(root.Transform, "treasure", new Vector3(0, ObjectsTuning.PickupHeight + 0.1f, 0));
        model.AddComponent<Rotate1>(r => r.rotSpeed = 1.5f);
        model.AddComponent<Bob>();
        Shape(model.Transform, form, Glow(main), Glow(accent));
        // Glow and beam hang from the root, outside the turning group. Their low alphas, 0.2 and
        // 0.16, let the form show through.
        Part(root.Transform, "glow", PrimitiveShape.Sphere, new Vector3(0, ObjectsTuning.PickupHeight + 0.1f, 0), new Vector3(1.4f), Glow(new Color(1f, 0.85f, 0.4f, 0.2f)));
        Part(root.Transform, "beam", PrimitiveShape.Cylinder, new Vector3(0, 2.8f, 0), new Vector3(0.3f, 2.2f, 0.3f), Glow(new Color(1f, 0.9f, 0.5f, 0.16f)));
        // Parented to the model, unlike the glow, so the emitter goes along with the group's
        // motion. The end colour has zero alpha, which makes sparks fade out instead of vanishing
        // abruptly.
        var s = new GameObject("sparkles", model.Transform);
        s.AddComponent<ParticleEmitter>(e =>
        {
            e.Rate = 18f; e.Lifetime = 1.1f; e.Speed = 0.7f; e.Spread = 1f; e.Size = 0.09f; e.BoxSize = new Vector3(1.2f, 1.2f, 1.2f);
            e.StartColor = new Color(1f, 0.92f, 0.6f); e.EndColor = new Color(1f, 0.8f, 0.3f, 0f); e.IgnoreFog = true;
        });
    }

    // Pieces 5 to 14 carry the matching do-nothing pickup behaviour of their number.
    static void AddMarker(GameObject root, int n)
    {
        // With no default case, pieces from 15 up get nothing here and rely on the TreasureTrigger
        // that Build has already added for each number.
        switch (n)
        {
            case 5: root.AddComponent<Item05Trigger>(); break;
            case 6: root.AddComponent<Item06Trigger>(); break;
            case 7: root.AddComponent<Item07Trigger>(); break;
            case 8: root.AddComponent<Item08Trigger>(); break;
            case 9: root.AddComponent<Item09Trigger>(); break;
            case 10: root.AddComponent<Item10Trigger>(); break;
            case 11: root.AddComponent<Item11Trigger>(); break;
            case 12: root.AddComponent<Item12Trigger>(); break;
            case 13: root.AddComponent<Item13Trigger>(); break;
            case 14: root.AddComponent<Item14Trigger>(); break;
        }
    }

    /// <summary>
    /// Positions are local to the model group, with its origin as the centre of the turn. Every
    /// part takes one of the two materials passed in, so a form never shows more than the two
    /// colours of its row.
    /// </summary>
    static void Shape(Transform t, Form form, Material main, Material accent)
    {
        switch (form)
        {
            case Form.Crown:
                Part(t, "band", PrimitiveShape.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(0.8f, 0.18f, 0.8f), main);
                for (int i = 0; i < 5; i++)
                {
                    // Five equal steps of 72 degrees around the vertical axis. For i = 1 the point
                    // stands at about x 0.10, z 0.31. The jewel shares the angle but uses radius
                    // 0.41 instead of 0.33, so it sits further out, on the band's side.
                    float a = MathF.Tau * i / 5f;
                    Part(t, "point", PrimitiveShape.Cone, new Vector3(MathF.Cos(a) * 0.33f, 0.22f, MathF.Sin(a) * 0.33f), new Vector3(0.2f, 0.35f, 0.2f), main);
                    Part(t, "jewel", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.41f, -0.1f, MathF.Sin(a) * 0.41f), new Vector3(0.1f), accent);
                }
                break;
            case Form.Goblet:
            case Form.Chalice:
                // Both forms share these parts; the chalice differs only in a wider cup, 0.7
                // against 0.55, and a gem set higher, at 0.2 instead of 0.05.
                bool chalice = form == Form.Chalice;
                // Turned over by 180 degrees so the cone's wide end is up and its point meets the
                // stem.
                Part(t, "cup", PrimitiveShape.Cone, new Vector3(0, 0.25f, 0), new Vector3(chalice ? 0.7f : 0.55f, 0.45f, chalice ? 0.7f : 0.55f), main, new Vector3(180, 0, 0));
                Part(t, "stem", PrimitiveShape.Cylinder, new Vector3(0, -0.15f, 0), new Vector3(0.1f, 0.2f, 0.1f), main);
                Part(t, "foot", PrimitiveShape.Cylinder, new Vector3(0, -0.36f, 0), new Vector3(0.42f, 0.03f, 0.42f), main);
                Part(t, "gem", PrimitiveShape.Sphere, new Vector3(0, chalice ? 0.2f : 0.05f, 0.2f), new Vector3(0.13f), accent);
                break;
            case Form.Key:
                Part(t, "bow", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.35f, 0.05f, 0.35f), main, new Vector3(90, 0, 0));
                Part(t, "shaft", PrimitiveShape.Box, new Vector3(0, -0.1f, 0), new Vector3(0.09f, 0.6f, 0.09f), main);
                Part(t, "bit", PrimitiveShape.Box, new Vector3(0.1f, -0.33f, 0), new Vector3(0.2f, 0.1f, 0.08f), main);
                // Thicker than the flattened bow around it, so the stone shows from both sides as
                // the key turns.
                Part(t, "stone", PrimitiveShape.Sphere, new Vector3(0, 0.3f, 0), new Vector3(0.14f), accent);
                break;
            case Form.Bell:
                Part(t, "bell", PrimitiveShape.Cone, new Vector3(0, 0f, 0), new Vector3(0.65f, 0.6f, 0.65f), main);
                Part(t, "lip", PrimitiveShape.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(0.68f, 0.03f, 0.68f), main);
                Part(t, "clapper", PrimitiveShape.Sphere, new Vector3(0, -0.36f, 0), new Vector3(0.14f), accent);
                Part(t, "bow", PrimitiveShape.Box, new Vector3(0, 0.35f, 0), new Vector3(0.35f, 0.1f, 0.1f), accent);
                break;
            case Form.Star:
                // The same angle turns both the ray's offset and the ray itself, which keeps each
                // one pointing away from the centre.
                for (int i = 0; i < 5; i++)
                    Part(t, "ray", PrimitiveShape.Cone, RotZ(new Vector3(0, 0.25f, 0), i * 72f), new Vector3(0.25f, 0.42f, 0.12f), main, new Vector3(0, 0, i * 72f));
                Part(t, "heart", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.26f, 0.26f, 0.14f), accent);
                break;
            case Form.Orb:
                Part(t, "orb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f), main);
                // Wider than the orb, 0.85 against 0.6, so it stands out all round; the tilt on
                // two axes keeps it from lying level.
                Part(t, "ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.85f, 0.02f, 0.85f), accent, new Vector3(20, 0, 15));
                Part(t, "cross", PrimitiveShape.Box, new Vector3(0, 0.38f, 0), new Vector3(0.06f, 0.2f, 0.06f), accent);
                break;
            case Form.Snowflake:
                for (int i = 0; i < 6; i++)
                {
                    // Each arm is centred on the origin and reaches out both ways, so six arms at
                    // 30 degree steps make twelve spokes. The tips step by 60 degrees and land on
                    // every second spoke.
                    Part(t, "arm", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.08f, 0.9f, 0.05f), main, new Vector3(0, 0, i * 30f));
                    Part(t, "tip", PrimitiveShape.Box, RotZ(new Vector3(0, 0.32f, 0), i * 60f), new Vector3(0.22f, 0.05f, 0.05f), accent, new Vector3(0, 0, i * 60f));
                }
                break;
            case Form.Amulet:
                // Ten beads form a ring raised by 0.1. Bead 5 is turned by 180 degrees and lands
                // at 0.1 - 0.38 = -0.28, exactly where the pendant hangs.
                for (int i = 0; i < 10; i++)
                    Part(t, "chain", PrimitiveShape.Sphere, RotZ(new Vector3(0, 0.38f, 0), i * 36f) + new Vector3(0, 0.1f, 0), new Vector3(0.08f), accent);
                Part(t, "pendant", PrimitiveShape.Sphere, new Vector3(0, -0.28f, 0), new Vector3(0.32f, 0.4f, 0.15f), main);
                break;
            case Form.Horn:
                Part(t, "horn", PrimitiveShape.Cone, new Vector3(0, 0, 0), new Vector3(0.35f, 0.8f, 0.35f), main, new Vector3(0, 0, -60));
                // All three horn parts share the -60 degree tilt, and the offsets of bell and band
                // follow that slanted axis; change the angle and these positions must change too.
                Part(t, "bell", PrimitiveShape.Cylinder, new Vector3(-0.34f, -0.2f, 0), new Vector3(0.38f, 0.05f, 0.38f), accent, new Vector3(0, 0, -60));
                Part(t, "band", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.03f, 0), new Vector3(0.24f, 0.04f, 0.24f), accent, new Vector3(0, 0, -60));
                break;
            case Form.Coin:
                Part(t, "coin", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.75f, 0.06f, 0.75f), main, new Vector3(90, 0, 0));
                // Narrower than the coin but slightly thicker, 0.07 against 0.06, so it shows as a
                // raised disc on both faces.
                Part(t, "rim", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.07f, 0.6f), accent, new Vector3(90, 0, 0));
                // Only on the negative Z face, so it comes into view once per turn.
                Part(t, "mark", PrimitiveShape.Box, new Vector3(0, 0, -0.08f), new Vector3(0.12f, 0.35f, 0.02f), main);
                break;
            case Form.Lantern:
                Part(t, "light", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.35f, 0.5f, 0.35f), main);
                Part(t, "roof", PrimitiveShape.Cone, new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.22f, 0.5f), accent);
                Part(t, "base", PrimitiveShape.Box, new Vector3(0, -0.28f, 0), new Vector3(0.42f, 0.06f, 0.42f), accent);
                Part(t, "hook", PrimitiveShape.Cylinder, new Vector3(0, 0.52f, 0), new Vector3(0.12f, 0.03f, 0.12f), accent, new Vector3(90, 0, 0));
                break;
            case Form.Scroll:
                Part(t, "sheet", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.6f, 0.45f, 0.03f), main);
                // The rolls lie just beyond the sheet's upper and lower edges, which are at 0.225
                // from the centre, and are turned by 90 degrees to run along them.
                foreach (var y in new[] { -0.24f, 0.24f })
                    Part(t, "roll", PrimitiveShape.Cylinder, new Vector3(0, y, 0), new Vector3(0.1f, 0.36f, 0.1f), main, new Vector3(0, 0, 90));
                Part(t, "seal", PrimitiveShape.Sphere, new Vector3(0, 0, -0.04f), new Vector3(0.14f, 0.14f, 0.05f), accent);
                break;
        }
    }

    /// <summary>
    /// Turns an offset about Z and leaves its z value alone. Pass the part's own Z rotation to
    /// place it on a circle facing outward.
    /// </summary>
    static Vector3 RotZ(Vector3 v, float degrees) => Vector3.Transform(v, MathUtil.Euler(0, 0, degrees));
}
