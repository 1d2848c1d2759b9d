/*
 * Draws the menu pictures from distance functions and registers each in the sprite atlas under a
 * constant name, which the screen builders then use. Register hands DrawAll to the atlas once, and
 * DrawAll runs the seven drawing methods in parallel. A shape is a function from a pixel position
 * to its distance from the outline, negative inside, with y growing downwards. Each method paints
 * its shapes in order, later ones over earlier ones, usually shadow, outline, fill and then
 * highlights. The methods share only constants and Hex, so none depends on another having run.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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

namespace Frostline.Content.Screens;

/// <summary>
/// The menus' own pictures, drawn by code: frosted cards with a snow cap, a ribbon for titles, the
/// armour badge, icicles under the title, the selection ring and a stand-in portrait per character.
/// </summary>
public static class ScreenSprites
{
    public const string Card = "ui_card";
    public const string CardDark = "ui_card_dark";
    public const string Ribbon = "ui_ribbon";
    public const string Armour = "ui_armour";
    public const string Icicles = "ui_icicles";
    public const string Ring = "ui_ring";
    public const string Dim = "ui_dim";
    public const string Row = "ui_row";
    public const string SnowLumps = "ui_snow_lumps";

    /// <summary>
    /// 0 until the first Register call, then 1 for the rest of the process.
    /// </summary>
    static int s_added;

    /// <summary>
    /// Exchange returns the old value and sets 1 in one step, so if two threads call together only
    /// the one that reads 0 adds the set.
    /// </summary>
    public static void Register()
    {
        // Drawn once per process, then shared by every world (the atlas replays the set where it is missing).
        if (Interlocked.Exchange(ref s_added, 1) == 1) return;
        SpriteAtlas.AddProgramDefaults(DrawAll);
    }

    /// <summary>
    /// Returns when all seven are done, in no fixed order. A new drawing method must not rely on
    /// another's sprite, and must bear being run again, since the atlas can replay the set.
    /// </summary>
    static void DrawAll() => Parallel.Invoke(Cards, RibbonSprite, ArmourBadge, IcicleRow, SelectionRing, Plain, Lumps);

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1; 0x2A6FB8 gives about 0.165, 0.435 and 0.722.
    /// Opacity is the separate argument, and bits above the lowest 24 are ignored.
    /// </summary>
    static Color Hex(uint rgb, float a = 1f) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    static void Plain()
    {
        var dim = new SpritePen(8, 8, 1f);
        // A constant -10 counts as deep inside everywhere, so the whole square is filled without a
        // soft edge. It is opaque here; the user sets the strength through the sprite's colour.
        dim.Fill(_ => -10f, new Color(0.02f, 0.06f, 0.16f, 1f));
        dim.Register(Dim, new Vector4(2f, 2f, 2f, 2f));

        var row = new SpritePen(48, 40);
        Func<Vector2, float> r = p => Sdf.RoundedBox(p, row.Center, new Vector2(23f, 19f), 12f);
        row.Fill(r, row.Vertical(new Color(1f, 1f, 1f, 0.55f), new Color(0.86f, 0.94f, 1f, 0.45f), 1f, 39f));
        // Cutting the shape shrunk by 1.2 out of the shape itself leaves a rim 1.2 wide along the
        // inner edge: distance -1 is kept, -2 is cut away. The same trick draws the thin lines on
        // the cards, the snow and the icicles.
        row.Fill(p => Sdf.Subtract(r(p), r(p) + 1.2f), new Color(0.45f, 0.68f, 0.9f, 0.45f));
        // The shape starts 1 from the picture's edge and has corners of radius 12, so borders of
        // 14 hold the whole corner and only straight parts are stretched.
        row.Register(Row, new Vector4(14f, 14f, 14f, 14f));
    }

    static void Cards()
    {
        // A frosted card whose top edge carries a lumpy line of snow.
        var pen = new SpritePen(96, 104);
        // Covers y 16 to 100, which leaves the top 16 pixels free for the snow to rise above the
        // card.
        Func<Vector2, float> body = p => Sdf.RoundedBox(p, new Vector2(48f, 58f), new Vector2(45f, 42f), 20f);
        pen.Shadow(body, 4f, 7f, new Color(0f, 0.04f, 0.14f, 0.4f));
        pen.Outline(body, 2.5f, Hex(0x2A6FB8, 0.95f));
        pen.Fill(body, pen.Vertical(Hex(0xF7FBFF), Hex(0xCFE6F8), 16f, 100f));
        pen.Fill(p => Sdf.Subtract(body(p) + 3f, body(p) + 4.5f), new Color(1f, 1f, 1f, 0.85f));
        Func<Vector2, float> snow = p =>
        {
            float cap = Sdf.RoundedBox(p, new Vector2(48f, 18f), new Vector2(44f, 6f), 6f);
            for (int i = 0; i < 7; i++)
            {
                float x = 10f + i * 12.7f;
                // Height alternates with i % 2 and the radius cycles through 7.5, 6.5 and 5.5, so
                // the seven lumps look uneven yet come out the same on each drawing.
                float lump = Sdf.Circle(p, new Vector2(x, 14.5f + (i % 2) * 1.5f), 7.5f - (i % 3));
                cap = Sdf.SmoothUnion(cap, lump, 3f);
            }
            return cap;
        };
        pen.Shadow(snow, 2f, 2.5f, new Color(0.2f, 0.35f, 0.6f, 0.35f));
        pen.Outline(snow, 1.2f, Hex(0xA9CDEB));
        pen.Fill(snow, pen.Vertical(Hex(0xFFFFFF), Hex(0xE6F2FC), 6f, 24f));
        pen.Register(Card, new Vector4(34f, 34f, 34f, 46f));

        var dark = new SpritePen(80, 80);
        Func<Vector2, float> d = p => Sdf.RoundedBox(p, dark.Center, new Vector2(37f), 18f);
        dark.Shadow(d, 3f, 6f, new Color(0f, 0.02f, 0.08f, 0.45f));
        dark.Outline(d, 2f, Hex(0x8FD3FF, 0.55f));
        dark.Fill(d, dark.Vertical(Hex(0x17366A, 0.92f), Hex(0x0A1A3A, 0.94f), 3f, 77f));
        dark.Fill(p => Sdf.Subtract(d(p) + 2.5f, d(p) + 3.6f), new Color(0.75f, 0.92f, 1f, 0.2f));
        dark.Register(CardDark, new Vector4(28f, 28f, 28f, 28f));
    }

    static void Lumps()
    {
        // Soft heaps of snow lying along a card's top edge; tiles side by side.
        var pen = new SpritePen(200, 30);
        Func<Vector2, float> snow = p =>
        {
            float d = Sdf.RoundedBox(p, new Vector2(100f, 22f), new Vector2(100f, 5f), 5f);
            float[] xs = [14f, 42f, 71f, 104f, 133f, 162f, 188f];
            float[] rs = [10f, 13f, 9f, 14f, 10f, 12f, 9f];
            // Each heap's top lies at 24 - 1.55 * radius: 2.3 for the largest (14), about 10 for
            // the smallest (9). The loop counts xs, so rs needs an entry for every x.
            for (int i = 0; i < xs.Length; i++) d = Sdf.SmoothUnion(d, Sdf.Circle(p, new Vector2(xs[i], 24f - rs[i] * 0.55f), rs[i]), 5f);
            // Keeps only what lies above y = 27. The largest circle would otherwise reach 30.3,
            // below the flat base and past the picture's edge.
            return Sdf.Intersect(d, p.Y - 27f);
        };
        pen.Shadow(snow, 1.5f, 2f, Hex(0x5F8FC0, 0.35f));
        pen.Fill(snow, pen.Vertical(Hex(0xFFFFFF), Hex(0xE4F0FB), 4f, 27f));
        pen.Fill(p => Sdf.Subtract(snow(p), snow(p) + 1f), Hex(0xB7D3EC, 0.8f));
        pen.Register(SnowLumps);
    }

    static void RibbonSprite()
    {
        // A banner with folded ends, in ember orange.
        var pen = new SpritePen(120, 56);
        Func<Vector2, float> band = p => Sdf.RoundedBox(p, new Vector2(60f, 25f), new Vector2(50f, 20f), 8f);
        Func<Vector2, float> tails = p => Sdf.Union(
            Sdf.Polygon(p, [new(2f, 16f), new(18f, 16f), new(18f, 48f), new(2f, 48f), new(9f, 32f)]),
            Sdf.Polygon(p, [new(118f, 16f), new(102f, 16f), new(102f, 48f), new(118f, 48f), new(111f, 32f)]));
        // One shadow for the union, so the places where band and tails overlap are not darkened
        // twice.
        pen.Shadow(p => Sdf.Union(band(p), tails(p)), 2.5f, 3f, new Color(0.1f, 0.04f, 0f, 0.35f));
        // Painted before the band, which then covers the tails' inner parts from x = 10 to 18 and
        // makes them look folded behind it.
        pen.Fill(tails, Hex(0xB9520C));
        pen.Outline(band, 1.5f, Hex(0x9A420A));
        pen.Fill(band, pen.Vertical(Hex(0xFFC45E), Hex(0xEC7417), 5f, 45f));
        pen.Gloss(band, 5f, 22f, 0.3f);
        pen.Register(Ribbon, new Vector4(30f, 14f, 30f, 14f));
    }

    static void ArmourBadge()
    {
        // A steel-blue shield with a white snowflake: one point of armour.
        var pen = new SpritePen(48, 52);
        Func<Vector2, float> shield = p =>
        {
            float top = Sdf.RoundedBox(p, new Vector2(24f, 18f), new Vector2(19f, 14f), 5f);
            float tip = Sdf.Polygon(p, [new(5f, 22f), new(43f, 22f), new(24f, 49f)]);
            return Sdf.SmoothUnion(top, tip, 4f);
        };
        pen.Shadow(shield, 2f, 2.5f, new Color(0f, 0.05f, 0.15f, 0.45f));
        pen.Outline(shield, 2.5f, Hex(0x0E2A52));
        pen.Fill(shield, pen.Vertical(Hex(0xBFE7FF), Hex(0x2C7FD0), 4f, 48f));
        pen.Gloss(shield, 4f, 20f, 0.35f);
        var c = new Vector2(24f, 22f);
        for (int i = 0; i < 3; i++)
        {
            // Strokes at 0, 60 and 120 degrees, each running 10 both ways from the centre, make
            // the six arms.
            float a = i * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10f;
            pen.Fill(p => Sdf.Segment(p, c - dir, c + dir, 3.2f), Hex(0xFFFFFF));
        }
        pen.Fill(p => Sdf.Circle(p, c, 3f), Hex(0xFFFFFF));
        pen.Register(Armour);
    }

    static void IcicleRow()
    {
        var pen = new SpritePen(320, 40);
        Func<Vector2, float> ice = p =>
        {
            float d = Sdf.RoundedBox(p, new Vector2(160f, 4f), new Vector2(156f, 4f), 4f);
            for (int i = 0; i < 15; i++)
            {
                float x = 12f + i * 21f;
                // The factor runs 0, 2, 4, 1, 3 and repeats, giving lengths 14, 24, 34, 19 and 29.
                // The longest ends at y = 38, just inside the height of 40.
                float len = 14f + ((i * 7) % 5) * 5f;
                d = MathF.Min(d, Sdf.Polygon(p, [new(x - 6f, 4f), new(x + 6f, 4f), new(x + 0.5f, 4f + len)]));
            }
            return d;
        };
        pen.Fill(ice, pen.Vertical(Hex(0xFFFFFF, 0.95f), Hex(0x9FD8FF, 0.85f), 0f, 36f));
        pen.Fill(p => Sdf.Subtract(ice(p), ice(p) + 1.2f), Hex(0x5FA9E6, 0.6f));
        pen.Register(Icicles);
    }

    static void SelectionRing()
    {
        var pen = new SpritePen(96, 96);
        var c = pen.Center;
        pen.Fill(p => Sdf.Circle(p, c, 47f), p =>
        {
            float t = Vector2.Distance(p, c);
            // Full at radius 40 and fading to nothing 8 away on either side; at radius 44 it is
            // 0.5, which gives an opacity of 0.35. The solid ring is then painted over the
            // brightest part.
            float glow = Math.Clamp(1f - MathF.Abs(t - 40f) / 8f, 0f, 1f);
            return new Color(1f, 0.85f, 0.35f, glow * 0.7f);
        });
        pen.Fill(p => Sdf.Ring(p, c, 40f, 4f), Hex(0xFFD45C));
        pen.Register(Ring);
    }
}
