/*
 * Paints the chest's body and lid from signed-distance shapes, where a point with a negative
 * distance is inside, and registers each under its public name. Register gives DrawAll to the
 * sprite atlas, and DrawAll runs Body and Lid side by side, each with a pen of its own, so the
 * fixed colours are all the two share. Within a picture the order of calls is the order of layers:
 * shadow and outline first, then the wood, the gold over it and the gloss near the end. Y grows
 * downwards.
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

namespace Frostline.Content.Shop;

/// <summary>The shop's own pictures: the big chest of the chest screen (body and lid apart, so the lid can open).</summary>
public static class ShopSprites
{
    public const string ChestBody = "shop_chest_body";
    public const string ChestLid = "shop_chest_lid";
    static readonly object s_lock = new();

    /// <summary>
    /// Splits 0xRRGGBB into three channels from 0 to 1, with alpha fixed at 1: 0x2E6FB8 gives
    /// 46/255, 111/255 and 184/255, about 0.18, 0.44 and 0.72.
    /// </summary>
    static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// Goes from 0 to 1 once and is not reset. Exchange hands back the old value, so of several
    /// threads calling at once just one sees 0 and goes on.
    /// </summary>
    static int s_added;

    public static void Register()
    {
        // Drawn once per process, then shared by every world (the atlas replays the set where it is missing).
        if (Interlocked.Exchange(ref s_added, 1) == 1) return;
        SpriteAtlas.AddProgramDefaults(DrawAll);
    }

    static void DrawAll()
    {
        // Invoke returns when both pictures are done, so the lock covers the whole set and two
        // runs cannot overlap. Body and Lid may run on other threads and must not take this lock
        // themselves, or they would wait for it forever.
        lock (s_lock) Parallel.Invoke(Body, Lid);
    }

    static readonly Color Wood = Hex(0x2E6FB8), WoodDark = Hex(0x173E78), Rim = Hex(0x0B1F45);
    static readonly Color GoldTop = Hex(0xFFF0A0), GoldBottom = Hex(0xE29A12);

    // An ice-blue chest bound in gold, 240 wide: the body is 240 by 130, the lid 250 by 96.
    static void Body()
    {
        var pen = new SpritePen(240f, 140f);
        // Centre (120, 72) and half size (112, 62) span x 8 to 232 and y 10 to 134, the same y
        // range the wood gradient uses.
        Func<Vector2, float> box = p => Sdf.RoundedBox(p, new Vector2(120f, 72f), new Vector2(112f, 62f), 10f);
        pen.Shadow(box, 4f, 6f, new Color(0f, 0.03f, 0.12f, 0.45f));
        pen.Outline(box, 4f, Rim);
        pen.Fill(box, pen.Vertical(Wood, WoodDark, 10f, 134f));
        // Plank seams at y 41, 72 and 103, each 2.4 thick and clipped to the box. Since y is
        // declared inside the loop, each lambda keeps its own.
        for (int i = 1; i < 4; i++) { float y = 10f + i * 31f; pen.Fill(p => Sdf.Intersect(box(p), MathF.Abs(p.Y - y) - 1.2f), WoodDark * 0.8f); }
        var gold = pen.Vertical(GoldTop, GoldBottom, 8f, 136f);
        foreach (var x in new[] { 36f, 204f }) pen.Fill(p => Sdf.Intersect(box(p), MathF.Abs(p.X - x) - 9f), gold);
        // Keeps the part of the box above y 22, a gold band 12 high along its top edge.
        pen.Fill(p => Sdf.Intersect(box(p), p.Y - 22f), gold);
        // The lock plate.
        Func<Vector2, float> plate = p => Sdf.RoundedBox(p, new Vector2(120f, 40f), new Vector2(20f, 24f), 6f);
        pen.Outline(plate, 2.5f, Hex(0x7A4A06));
        pen.Fill(plate, gold);
        pen.Fill(p => Sdf.Circle(p, new Vector2(120f, 36f), 5f), Hex(0x4A230A));
        pen.Fill(p => Sdf.Segment(p, new Vector2(120f, 38f), new Vector2(120f, 50f), 4f), Hex(0x4A230A));
        pen.Gloss(box, 10f, 70f, 0.18f);
        pen.Register(ChestBody);
    }

    static void Lid()
    {
        var pen = new SpritePen(250f, 100f);
        // The rounded box would reach down to y 132; cutting it at 92 leaves round upper corners
        // and a flat lower edge.
        Func<Vector2, float> lid = p => Sdf.Intersect(Sdf.RoundedBox(p, new Vector2(125f, 70f), new Vector2(118f, 62f), 40f), p.Y - 92f);
        pen.Shadow(lid, 3f, 5f, new Color(0f, 0.03f, 0.12f, 0.35f));
        pen.Outline(lid, 4f, Rim);
        pen.Fill(lid, pen.Vertical(Color.Lerp(Wood, Color.White, 0.25f), Wood, 8f, 92f));
        var gold = pen.Vertical(GoldTop, GoldBottom, 6f, 96f);
        // The straps lie 84 to either side of the centre at 125, as the body's do around 120, so
        // they line up when the lid is centred on the body.
        foreach (var x in new[] { 41f, 209f }) pen.Fill(p => Sdf.Intersect(lid(p), MathF.Abs(p.X - x) - 9f), gold);
        pen.Fill(p => Sdf.Intersect(lid(p), MathF.Abs(p.Y - 86f) - 6f), gold);
        // Snow resting on the lid.
        pen.Fill(p => Sdf.Intersect(Sdf.RoundedBox(p, new Vector2(125f, 14f), new Vector2(100f, 12f), 12f), lid(p) - 2f), new Color(0.97f, 0.99f, 1f));
        pen.Gloss(lid, 8f, 50f, 0.25f);
        pen.Register(ChestLid);
    }
}
