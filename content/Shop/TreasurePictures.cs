/*
 * Draws the pictures of the treasure collection from signed distance functions, which are negative
 * inside a shape, and registers them under the names TreasureItem gives. Register hands DrawAll to
 * the sprite atlas once per process; DrawAll then paints the pieces in parallel, each with its own
 * pen, and the empty slot last. A piece is built in layers, the medallion first and then either a
 * crystal or one of the golden forms, so the order of the calls decides what covers what.
 * Coordinates are pixels on a 96 by 96 canvas with y growing downwards.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Shop;

/// <summary>
/// The pictures of the thirty treasure pieces ("treasures01" to "treasures30"), drawn by our own code
/// after the pieces on the road: the four crystals, then the thirteen golden forms in their two colourings,
/// each on a dark medallion in the golden glow the pieces float in; and the empty slot "treasures_no".
/// </summary>
public static class TreasurePictures
{
    /// <summary>
    /// Side of the square canvas in pixels. The coordinates in the drawing methods are written for
    /// 96 and do not scale with this value.
    /// </summary>
    public const float Size = 96f;
    /// <summary>
    /// Held for the whole of DrawAll, so two callers never draw the set at the same time.
    /// </summary>
    static readonly object s_lock = new();
    /// <summary>
    /// Centre of the canvas, half of Size each way; the medallion and the round shapes are placed
    /// around it.
    /// </summary>
    static readonly Vector2 C = new(48f, 48f);

    /// <summary>
    /// 0 until the first Register call, then 1 for the rest of the process.
    /// </summary>
    static int s_added;

    /// <summary>
    /// May be called again each time a screen is built: the exchange sets the flag and returns its
    /// old value in one step, so even of two threads calling together only one passes.
    /// </summary>
    public static void Register()
    {
        // Drawn once per process, then shared by every world (the atlas replays the set where it is missing).
        if (Interlocked.Exchange(ref s_added, 1) == 1) return;
        SpriteAtlas.AddProgramDefaults(DrawAll);
    }

    /// <summary>
    /// Paints and registers the whole set. The parallel loop returns only when its last piece is
    /// done, so the empty slot is drawn after them on the calling thread.
    /// </summary>
    static void DrawAll()
    {
        lock (s_lock)
        {
            // The upper bound of Parallel.For is exclusive, hence Count + 1 to reach the last
            // piece. The workers must not take s_lock themselves, as the calling thread holds it
            // while it waits for them.
            Parallel.For(1, TreasureItem.Count + 1, n =>
            {
                // A pen for each piece keeps the workers apart; the fields they share are only
                // read.
                var pen = new SpritePen(Size, Size);
                Medallion(pen);
                // Numbers 1 to 4 are crystals, and of these number 1 goes without the halo ring.
                // From 5 on, TreasureModels.Look gives the form and its two colours, the same
                // source for shape and colouring: 13 forms in two colourings make up the other 26
                // of 30.
                if (n <= 4) Crystal(pen, PickupPrefabs.CrystalColor(n), n > 1);
                else
                {
                    var (form, main, accent) = TreasureModels.Look(n);
                    Form(pen, form, main, accent);
                }
                // Runs on several threads at once, each with a different image name.
                pen.Register(TreasureItem.ImageOf(n));
            });
            Empty();
        }
    }

    /// <summary>
    /// Ground for every found piece. It has to be drawn before the piece, as each fill goes over
    /// what is already there.
    /// </summary>
    static void Medallion(SpritePen pen)
    {
        // Radius 44 on a canvas with half side 48 leaves a margin of 4 pixels for the shadow and
        // soft edges.
        Func<Vector2, float> disc = p => Sdf.Circle(p, C, 44f);
        pen.Shadow(disc, 2f, 3f, new Color(0f, 0.04f, 0.16f, 0.4f));
        pen.Fill(disc, new Color(0.98f, 0.80f, 0.30f));
        // Adding 3 to a distance shrinks the shape by 3, so the dark inside has radius 41 and a
        // golden rim 3 pixels wide stays visible around it.
        pen.Fill(p => disc(p) + 3f, PixelCanvas.Radial(C, 42f, new Color(0.30f, 0.26f, 0.42f), new Color(0.08f, 0.10f, 0.22f)));
        // A faint golden glow over the dark inside, at 22 percent opacity, which the piece is
        // later drawn upon.
        pen.Fill(p => Sdf.Circle(p, C, 34f), new Color(1f, 0.85f, 0.4f, 0.22f), 14f);
    }

    /// <summary>The slot of a treasure not found yet: a frosted empty medallion with a question mark.</summary>
    static void Empty()
    {
        var pen = new SpritePen(Size, Size);
        // The same circle and rim width as in Medallion, so found and empty slots line up in the
        // grid; only the colours turn to ice blue.
        Func<Vector2, float> disc = p => Sdf.Circle(p, C, 44f);
        pen.Fill(disc, new Color(0.70f, 0.82f, 0.94f));
        pen.Fill(p => disc(p) + 3f, PixelCanvas.Radial(C, 42f, new Color(0.36f, 0.48f, 0.66f), new Color(0.20f, 0.30f, 0.48f)));
        var mark = new Color(0.78f, 0.88f, 1f, 0.8f);
        // The hook of the question mark: a ring around (48, 38) with a box cut out. The box
        // reaches from 30 to 46 across and from 38 to 54 down, which removes the lower left
        // quarter and leaves the hook open there.
        pen.Fill(p => Sdf.Subtract(Sdf.Ring(p, new Vector2(48f, 38f), 12f, 6f), Sdf.RoundedBox(p, new Vector2(38f, 46f), new Vector2(8f, 8f), 0f)), mark);
        // The stem starts at the lower right of the hook and leans back to the middle line, ending
        // at y 56.
        pen.Fill(p => Sdf.Segment(p, new Vector2(52f, 47f), new Vector2(48f, 56f), 6f), mark);
        // The dot spans about y 63 to 71, clear of the stem above it.
        pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 67f), 3.8f), mark);
        // TreasureScreen puts this image in every slot before the grid is updated, so the name
        // must be registered by then.
        pen.Register(TreasureItem.MissingImage);
    }

    /// <summary>Fills a shape as shiny metal or enamel: dark rim, light from above, a gloss.</summary>
    static void Shiny(SpritePen pen, Func<Vector2, float> shape, Color c, float top = 14f, float bottom = 84f)
    {
        // The rim goes down first, then the body over it, and the gloss last so that it lies on
        // top of the shading.
        pen.Outline(shape, 1.6f, c * 0.42f);
        // The colour runs from 45 percent towards white at top to 72 percent strength at bottom.
        // Callers pass the extent of small parts, such as 60 to 68 for a jewel, because over the
        // default 14 to 84 a small part would show only a thin slice of the gradient and look
        // flat.
        pen.Fill(shape, pen.Vertical(Color.Lerp(c, Color.White, 0.45f), c * 0.72f, top, bottom));
        // The gloss covers the upper half of the range: for the defaults it ends at y 49.
        pen.Gloss(shape, top, (top + bottom) * 0.5f, 0.35f);
    }

    /// <summary>
    /// Short name for the polygon distance, used by the shapes that are given as corner points.
    /// </summary>
    static float Poly(Vector2 p, Vector2[] v) => Sdf.Polygon(p, v);

    /// <summary>
    /// Turns a vector around the origin. As y grows downwards, positive degrees turn clockwise on
    /// the picture: (0, -32), pointing up, turned by 60 becomes about (27.7, -16), up and to the
    /// right.
    /// </summary>
    static Vector2 Rot(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    /// <summary>
    /// Draws a cut stone in the given colour, from back to front: halo, body, bright middle facet,
    /// girdle line.
    /// </summary>
    static void Crystal(SpritePen pen, Color c, bool halo)
    {
        // Drawn before the stone, so the stone covers the ring where they meet at the top and
        // bottom.
        if (halo) pen.Stroke(p => Sdf.Circle(p, C, 30f), 3f, c.WithAlpha(0.6f));
        // A kite whose widest points lie at y 40, nearer to the top than to the bottom, which
        // gives a short crown and a long point.
        Vector2[] gem = [new(48f, 18f), new(68f, 40f), new(48f, 80f), new(28f, 40f)];
        Shiny(pen, p => Poly(p, gem), c);
        // The facet shares the top and bottom points of the stone but is only 16 wide at y 40
        // instead of 40, so it stays inside the outline.
        pen.Fill(p => Poly(p, [new(48f, 18f), new(56f, 40f), new(48f, 80f), new(40f, 40f)]), Color.Lerp(c, Color.White, 0.3f).WithAlpha(0.55f));
        // The girdle joins the two widest corners and must follow them if the kite is changed.
        pen.Fill(p => Sdf.Segment(p, new Vector2(28f, 40f), new Vector2(68f, 40f), 1.2f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// Draws one golden form on the medallion, main for the body and accent for jewels and
    /// trimmings. There is no default case, so a form without a case of its own leaves the bare
    /// medallion.
    /// </summary>
    static void Form(SpritePen pen, TreasureModels.Form form, Color main, Color accent)
    {
        switch (form)
        {
            case TreasureModels.Form.Crown:
            {
                // Four tips over a flat base: the outer ones reach y 36, the inner ones y 28, with
                // valleys between them.
                Vector2[] body = [new(24f, 68f), new(24f, 36f), new(33f, 50f), new(40f, 28f), new(48f, 46f), new(56f, 28f), new(63f, 50f), new(72f, 36f), new(72f, 68f)];
                Shiny(pen, p => Poly(p, body), main, 26f, 70f);
                // The band spans 24 to 72 across, the full width of the body, and is darker so
                // that the jewels on it stand out.
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 64f), new Vector2(24f, 5f), 2f), main * 0.85f);
                foreach (var x in new[] { 30f, 48f, 66f }) Shiny(pen, p => Sdf.Circle(p, new Vector2(x, 64f), 3.6f), accent, 60f, 68f);
                // A ball sits on each tip, one pixel above its point: y 35 on the outer tips and y
                // 27 on the inner. Moving a tip in the body means moving its ball here.
                foreach (var x in new[] { 24f, 40f, 56f, 72f }) pen.Fill(p => Sdf.Circle(p, new Vector2(x, x is 24f or 72f ? 35f : 27f), 3f), main);
                break;
            }
            case TreasureModels.Form.Goblet:
            case TreasureModels.Form.Chalice:
            {
                // Both cups share their parts and differ only in the width of the bowl and the
                // height of the jewel.
                bool chalice = form == TreasureModels.Form.Chalice;
                // Half the width of the rim: the chalice spans 24 to 72, the goblet 30 to 66.
                float w = chalice ? 24f : 18f;
                Func<Vector2, float> bowl = p => Poly(p, [new(48f - w, 22f), new(48f + w, 22f), new(52f, 52f), new(44f, 52f)]);
                // The straight tapering bowl is blended with a circle of 0.6 times the half width,
                // 14.4 or 10.8, so the sides swell out instead of running as plain lines.
                Shiny(pen, p => Sdf.SmoothUnion(bowl(p), Sdf.Circle(p, new Vector2(48f, 38f), w * 0.6f), 6f), main, 20f, 56f);
                // The stem starts at y 52, where the bowl ends, and runs to 72, one pixel into the
                // foot.
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 62f), new Vector2(3f, 10f), 1f), main, 52f, 72f);
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 74f), new Vector2(15f, 3f), 3f), main, 70f, 78f);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 22f), new Vector2(w, 2f), 2f), main * 0.6f);
                // The gradient from 28 to 45 fits both places of the jewel: 29 to 39 on the
                // chalice, 35 to 45 on the goblet.
                Shiny(pen, p => Sdf.Circle(p, new Vector2(48f, chalice ? 34f : 40f), 5f), accent, 28f, 45f);
                break;
            }
            case TreasureModels.Form.Key:
            {
                Shiny(pen, p => Sdf.Ring(p, new Vector2(48f, 28f), 11f, 6f), main);
                // The shaft starts at the lower edge of the bow, so the two parts join without a
                // gap.
                Shiny(pen, p => Sdf.Segment(p, new Vector2(48f, 38f), new Vector2(48f, 78f), 6f), main);
                // The two teeth begin at x 50, close to the middle line of the shaft, so they grow
                // out of it; the lower one reaches 62 and the upper one 60.
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(56f, 72f), new Vector2(6f, 3f), 1f), main);
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(55f, 63f), new Vector2(5f, 2.5f), 1f), main);
                Shiny(pen, p => Sdf.Circle(p, new Vector2(48f, 28f), 5f), accent, 22f, 34f);
                break;
            }
            case TreasureModels.Form.Bell:
            {
                // A round dome blended into a flaring skirt, kept as one function so that the rim
                // and shading treat it as a single body.
                Func<Vector2, float> bell = p => Sdf.SmoothUnion(Sdf.Circle(p, new Vector2(48f, 36f), 14f),
                    Poly(p, [new(34f, 36f), new(62f, 36f), new(70f, 66f), new(26f, 66f)]), 4f);
                // The clapper comes before the bell because the bell and its lip must cover its
                // upper part; only the lower part hangs out.
                Shiny(pen, p => Sdf.Circle(p, new Vector2(48f, 72f), 6f), accent, 66f, 78f);
                Shiny(pen, bell, main, 22f, 68f);
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 66f), new Vector2(24f, 3f), 3f), main, 63f, 69f);
                // Two circles form the bow on top. They reach down to y 26 while the dome starts
                // at 22, so they overlap it.
                Shiny(pen, p => Sdf.Union(Sdf.Circle(p, new Vector2(40f, 20f), 6f), Sdf.Circle(p, new Vector2(56f, 20f), 6f)), accent, 14f, 26f);
                break;
            }
            case TreasureModels.Form.Star:
            {
                // The corners are worked out once, outside the distance function, which is called
                // for many points.
                var pts = Sdf.StarPoints(new Vector2(48f, 50f), 32f, 14f, 5);
                Shiny(pen, p => Sdf.Polygon(p, pts), main, 18f, 82f);
                Shiny(pen, p => Sdf.Circle(p, new Vector2(48f, 50f), 8f), accent, 42f, 58f);
                break;
            }
            case TreasureModels.Form.Orb:
            {
                // The hanger ends at y 30, just where the ball of radius 22 around y 52 begins.
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 22f), new Vector2(2.5f, 8f), 1f), accent);
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 19f), new Vector2(7f, 2.5f), 1f), accent);
                Shiny(pen, p => Sdf.Circle(p, new Vector2(48f, 52f), 22f), main, 30f, 74f);
                // A tilted ring around the ball, as the edge of an ellipse with half axes 28 and
                // 8. Turning the point by -15 degrees tilts the ellipse by +15. Multiplying by 8
                // gives true distances only along the short axis: 2 pixels outside it, (10 / 8 -
                // 1) * 8 = 2, while towards the long ends the value grows more slowly and the line
                // comes out thicker.
                pen.Stroke(p => { var q = Rot(p - new Vector2(48f, 52f), -15f); return (new Vector2(q.X / 28f, q.Y / 8f).Length() - 1f) * 8f; }, 3f, accent);
                break;
            }
            case TreasureModels.Form.Snowflake:
            {
                // Six equal arms, 60 degrees apart. The vectors are made anew in each turn, so
                // each arm's functions keep their own values.
                for (int i = 0; i < 6; i++)
                {
                    // The first arm points straight up, from the centre to its tip 32 away; m
                    // below is the point 20 along the same arm where the twigs branch off.
                    var d = Rot(new Vector2(0f, -32f), i * 60f);
                    var m = Rot(new Vector2(0f, -20f), i * 60f);
                    // The default shading range of 14 to 84 is kept on purpose of the whole shape:
                    // the arms reach from y 16 to 80 and so share one light from above.
                    Shiny(pen, p => Sdf.Segment(p, C, C + d, 5f), main);
                    // For the upright arm the twigs go 7 sideways and 7 outwards; turning them by
                    // the arm's own angle keeps them pointing outwards on every arm.
                    var side = Rot(new Vector2(7f, -7f), i * 60f);
                    var side2 = Rot(new Vector2(-7f, -7f), i * 60f);
                    pen.Fill(p => Sdf.Union(Sdf.Segment(p, C + m, C + m + side, 3.5f), Sdf.Segment(p, C + m, C + m + side2, 3.5f)), accent);
                }
                // Drawn last to cover the place where the six arms cross.
                Shiny(pen, p => Sdf.Circle(p, C, 6f), accent);
                break;
            }
            case TreasureModels.Form.Amulet:
            {
                for (int i = 0; i < 11; i++)
                {
                    // The beads run from 1.05 to 1.95 times pi in steps of 0.09. The sine is
                    // negative in this range and y grows downwards, so they form an arch: bead 5,
                    // at 1.5 pi, is its top at (48, 20).
                    float a = MathF.PI * (1.05f + i * 0.09f);
                    var q = new Vector2(48f + MathF.Cos(a) * 24f, 44f + MathF.Sin(a) * 24f);
                    Shiny(pen, p => Sdf.Circle(p, q, 3.2f), accent);
                }
                // The pendant is an ellipse 13 by 17 around (48, 60). Dividing by the half axes
                // turns it into a unit circle, and multiplying by 13 brings the result back to
                // about pixels.
                Shiny(pen, p => { var q = (p - new Vector2(48f, 60f)) / new Vector2(13f, 17f); return (q.Length() - 1f) * 13f; }, main, 42f, 78f);
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 58f), 5f), Color.Lerp(main, Color.White, 0.6f).WithAlpha(0.6f));
                break;
            }
            case TreasureModels.Form.Horn:
            {
                // A curved horn: circles along an arc, growing from the mouthpiece to the bell.
                Func<Vector2, float> horn = p =>
                {
                    float d = float.MaxValue;
                    // The smallest distance to 17 circles is the distance to their union, which
                    // reads as one smooth tube because the circles lie close together.
                    for (int k = 0; k <= 16; k++)
                    {
                        // The angle goes from 1.15 to 1.9 times pi along an arc that rises and
                        // falls again, from the mouthpiece at the lower left to the bell at the
                        // right.
                        float u = k / 16f, a = MathF.PI * (1.15f + 0.75f * u);
                        var c = new Vector2(50f + MathF.Cos(a) * 30f, 74f + MathF.Sin(a) * 42f);
                        // The radius grows with the square of the way along: 3 at the start, 5.75
                        // halfway and 14 at the end, so the widening is left mostly for the bell.
                        d = MathF.Min(d, Sdf.Circle(p, c, 3f + 11f * u * u));
                    }
                    return d;
                };
                Shiny(pen, horn, main, 18f, 70f);
                // The end angle of the arc above, 1.15 + 0.75. This and the centre formula below
                // repeat the ones in the horn and must change with them.
                float end = MathF.PI * 1.9f;
                var mouth = new Vector2(50f + MathF.Cos(end) * 30f, 74f + MathF.Sin(end) * 42f);
                // The opening, seen at a slant: an ellipse with half axes 6 and 15, turned by 60
                // degrees because the point is turned by -60.
                Shiny(pen, p => { var q = Rot(p - mouth, -60f); return (new Vector2(q.X / 6f, q.Y / 15f).Length() - 1f) * 6f; }, accent);
                // The angle 1.45 pi lies at u = 0.4 on the arc, where the horn has radius 4.76;
                // the band's 5.5 makes it stand out a little on both sides.
                var band = new Vector2(50f + MathF.Cos(MathF.PI * 1.45f) * 30f, 74f + MathF.Sin(MathF.PI * 1.45f) * 42f);
                pen.Fill(p => Sdf.Circle(p, band, 5.5f), accent);
                break;
            }
            case TreasureModels.Form.Coin:
            {
                Shiny(pen, p => Sdf.Circle(p, C, 28f), main);
                // The accent ring lies 6 pixels inside the edge and frames the small star in the
                // middle.
                pen.Stroke(p => Sdf.Circle(p, C, 22f), 3f, accent);
                pen.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(C, 12f, 5f, 5)), accent * 0.9f);
                break;
            }
            case TreasureModels.Form.Lantern:
            {
                // The light around the lantern is drawn first, so it shines out from behind the
                // frame.
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 52f), 26f), main.WithAlpha(0.35f), 12f);
                Shiny(pen, p => Sdf.Ring(p, new Vector2(48f, 18f), 5f, 2.5f), accent);
                Shiny(pen, p => Poly(p, [new(48f, 22f), new(66f, 34f), new(30f, 34f)]), accent, 20f, 36f);
                // The glass is brightest at the top and falls to the plain main colour at the
                // bottom, without the dark rim that Shiny would add.
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 52f), new Vector2(13f, 17f), 2f), pen.Vertical(Color.Lerp(main, Color.White, 0.6f), main, 36f, 70f));
                // Two crossed bars divide the glass into four panes; each is 2.4 thick and as long
                // as the glass is high or wide.
                pen.Fill(p => Sdf.Union(Sdf.RoundedBox(p, new Vector2(48f, 52f), new Vector2(1.2f, 17f), 0f), Sdf.RoundedBox(p, new Vector2(48f, 52f), new Vector2(13f, 1.2f), 0f)), accent);
                // The same box as the glass, stroked after the bars so the frame covers their
                // ends.
                pen.Stroke(p => Sdf.RoundedBox(p, new Vector2(48f, 52f), new Vector2(13f, 17f), 2f), 2.5f, accent);
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 72f), new Vector2(17f, 3f), 1f), accent, 68f, 76f);
                break;
            }
            case TreasureModels.Form.Scroll:
            {
                Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, 48f), new Vector2(20f, 22f), 1f), main);
                // Four lines of writing at y 38, 44, 50 and 56. The odd ones have a half width of
                // 9 instead of 12, so they are set in by 3 at both ends.
                for (int i = 0; i < 4; i++) { float y = 38f + i * 6f; pen.Fill(p => Sdf.RoundedBox(p, new Vector2(46f, y), new Vector2(12f - (i & 1) * 3f, 1f), 1f), main * 0.5f); }
                // The two rollers come after the sheet and cover its upper and lower edges. Their
                // corner radius equals their half height, which makes the ends fully round, and
                // each is shaded over its own height.
                foreach (var y in new[] { 25f, 71f }) Shiny(pen, p => Sdf.RoundedBox(p, new Vector2(48f, y), new Vector2(25f, 4.5f), 4.5f), main * 0.9f, y - 5f, y + 5f);
                // The seal lies over the lower right of the sheet, past the end of the last line
                // of writing.
                Shiny(pen, p => Sdf.Circle(p, new Vector2(58f, 60f), 6f), accent);
                break;
            }
        }
    }
}
