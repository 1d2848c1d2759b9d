/*
 * Paints a portrait for each character index out of signed distance shapes, with no image files.
 * Register hands DrawAll to the sprite atlas once, and DrawAll then gives every index its own pen,
 * lets Draw paint on it and registers the result with its grey copy. Draw builds a portrait back
 * to front from shared helpers (card, shoulders, face, eyes) and shapes of its own, so the order
 * of its calls is the layering. Shape functions are negative inside and zero on the edge, in
 * canvas units with y growing downwards.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>
/// Portrait icons of the ten characters for the choose screen and the store, drawn by our own code, each
/// with a greyed copy (its name followed by "grey") for a character not owned yet.
/// </summary>
public static class CharacterIcons
{
    /// <summary>
    /// Canvas side in drawing units. The coordinates below are literals laid out for 96, with the
    /// centre at 48, so changing this value alone would crop or pad the portraits instead of
    /// scaling them.
    /// </summary>
    public const float Size = 96f;
    /// <summary>
    /// Held for a whole DrawAll, so two callers cannot draw and register the set at the same time.
    /// </summary>
    static readonly object s_lock = new();
    /// <summary>
    /// 0 until the first Register call, then 1. It is an int so that Interlocked.Exchange can test
    /// and set it in one step, which lets only one of several racing callers through.
    /// </summary>
    static int s_added;

    /// <summary>
    /// Pads the index to at least two digits, so 3 gives "character_03". DrawAll registers under
    /// this name, so a lookup has to build its name the same way.
    /// </summary>
    public static string SpriteName(int index) => $"character_{index:00}";

    /// <summary>Adds every portrait and its grey copy to the atlas, drawn on its next use.</summary>
    public static void Register()
    {
        // Drawn once per process, then shared by every world (the atlas replays the set where it is missing).
        if (Interlocked.Exchange(ref s_added, 1) == 1) return;
        // Only the delegate is passed on here; the painting happens when the atlas calls it.
        SpriteAtlas.AddProgramDefaults(DrawAll);
    }

    /// <summary>
    /// Draws the indices in parallel. That works because Draw writes only to the pen it is given
    /// and otherwise reads static readonly values; a new case that changed shared state would break
    /// it.
    /// </summary>
    static void DrawAll()
    {
        lock (s_lock)
        {
            // Parallel.For returns only when all portraits are finished, so the lock is held until
            // the set is complete. The workers themselves must not take the lock, since the
            // waiting caller already owns it.
            Parallel.For(0, CharacterModels.Count, i =>
            {
                var pen = new SpritePen(Size, Size);
                Draw(pen, i);
                pen.Register(SpriteName(i));
                // The grey copy is asked for by name alone, so the portrait has to be registered
                // under that name first.
                SpriteAtlas.RegisterGrey(SpriteName(i));
            });
        }
    }

    static readonly Vector2 C = new(48f, 48f);
    static readonly Color Ink = new(0.06f, 0.10f, 0.20f);
    static readonly Color Skin = new(0.98f, 0.80f, 0.68f);
    static readonly Color White = new(0.97f, 0.98f, 1f);
    static readonly Color Red = new(0.86f, 0.16f, 0.18f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.22f);
    /// <summary>
    /// The alpha of 0.8 lets a little of the skin colour through, so the blush follows the face it
    /// is painted on.
    /// </summary>
    static readonly Color Cheek = new(0.95f, 0.50f, 0.52f, 0.8f);

    /// <summary>
    /// Approximate distance to an ellipse with radii r: the point is scaled to a unit circle and
    /// the result scaled back by the smaller radius. The edge is exact, but distances along the
    /// longer axis come out short. With radii 30 and 14, a point 60 right of the centre gives (2 -
    /// 1) * 14 = 14, though the edge is 30 away. Both radii must be above zero.
    /// </summary>
    static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        var q = (p - c) / r;
        return (q.Length() - 1f) * MathF.Min(r.X, r.Y);
    }

    /// <summary>
    /// Corners arrive in either winding (the elf's two ears are mirror images), so this relies on
    /// Sdf.Polygon being negative inside for both.
    /// </summary>
    static float Tri(Vector2 p, Vector2 a, Vector2 b, Vector2 c) => Sdf.Polygon(p, new[] { a, b, c });

    /// <summary>The card behind a portrait: a rounded frosty tile in the character's colour.</summary>
    static void Card(SpritePen pen, Color top, Color bottom)
    {
        // Reaches 44 units each way from the centre, so it spans 4 to 92 and leaves a margin of 4
        // for the shadow.
        Func<Vector2, float> tile = p => Sdf.RoundedBox(p, C, new Vector2(44f, 44f), 14f);
        pen.Shadow(tile, 2f, 3f, new Color(0f, 0.04f, 0.16f, 0.35f));
        pen.Fill(tile, White);
        // Adding 3 to a distance shrinks the shape by 3 units, so the gradient covers 7 to 89 and
        // the white below stays visible as a rim.
        pen.Fill(p => tile(p) + 3f, pen.Vertical(top, bottom, 6f, 90f));
        // A faint gloss in the upper left, cut to the same shrunken tile so that it stays off the
        // white rim.
        pen.Fill(p => Sdf.Intersect(tile(p) + 3f, Ellipse(p, new Vector2(30f, 18f), new Vector2(30f, 14f))), new Color(1f, 1f, 1f, 0.18f));
    }

    /// <summary>Shoulders in the coat colour, clipped to the card.</summary>
    static void Shoulders(SpritePen pen, Color coat, float width = 30f)
    {
        // The clip box, half size 41 and corner radius 11, is the card's tile (44 and 14) shrunk
        // by 3. It has to follow the card's numbers, or the coat would spill over the rim.
        pen.Fill(p => Sdf.Intersect(Sdf.RoundedBox(p, new Vector2(48f, 90f), new Vector2(width, 22f), 14f), Sdf.RoundedBox(p, C, new Vector2(41f, 41f), 11f)), coat);
    }

    /// <summary>
    /// Draws a round head whose eye spacing and cheeks scale with r. For r = 18 the eyes sit 6.48
    /// either side of the centre and the cheeks 9.9 out and 6.3 down. Hats and beaks are left to
    /// the caller, which paints them afterwards.
    /// </summary>
    static void Face(SpritePen pen, Vector2 c, float r, Color skin, bool cheeks = true)
    {
        // The outline goes first, so the fill covers whatever part of it falls inside the edge.
        pen.Outline(p => Sdf.Circle(p, c, r), 1.5f, Ink);
        pen.Fill(p => Sdf.Circle(p, c, r), skin);
        Eyes(pen, c + new Vector2(0f, 1f), r * 0.36f);
        if (cheeks)
        {
            pen.Fill(p => Sdf.Circle(p, c + new Vector2(-r * 0.55f, r * 0.35f), r * 0.16f), Cheek, 1.5f);
            pen.Fill(p => Sdf.Circle(p, c + new Vector2(r * 0.55f, r * 0.35f), r * 0.16f), Cheek, 1.5f);
        }
    }

    /// <summary>
    /// Pupil and glint sizes are fixed, so only the spacing adapts to the head.
    /// </summary>
    static void Eyes(SpritePen pen, Vector2 c, float spread)
    {
        pen.Fill(p => Sdf.Circle(p, c + new Vector2(-spread, 0f), 2.4f), Ink);
        pen.Fill(p => Sdf.Circle(p, c + new Vector2(spread, 0f), 2.4f), Ink);
        // Both glints are shifted right and up by the same amount, not mirrored, so the two eyes
        // appear lit from one side.
        pen.Fill(p => Sdf.Circle(p, c + new Vector2(-spread + 0.8f, -0.9f), 0.8f), White);
        pen.Fill(p => Sdf.Circle(p, c + new Vector2(spread + 0.8f, -0.9f), 0.8f), White);
    }

    /// <summary>
    /// Paints one character onto an empty pen. Later fills cover earlier ones, so moving a line
    /// within a case changes what is hidden.
    /// </summary>
    static void Draw(SpritePen pen, int index)
    {
        var head = new Vector2(48f, 52f);
        switch (index)
        {
            case CharacterModels.Kid:
                Card(pen, new Color(0.62f, 0.84f, 1f), new Color(0.20f, 0.48f, 0.86f));
                Shoulders(pen, new Color(0.20f, 0.52f, 0.86f));
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 74f), new Vector2(16f, 4f), 3f), Red);
                Face(pen, head, 18f, Skin);
                // The cap is a circle slightly larger than the head, cut by p.Y - 44, which is
                // negative above y = 44. The brim painted next spans 39 to 47 and hides the
                // straight cut.
                pen.Fill(p => Sdf.Intersect(Sdf.Circle(p, head + new Vector2(0f, -4f), 20f), p.Y - 44f), new Color(0.92f, 0.94f, 0.98f));
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 43f), new Vector2(20f, 4f), 2f), new Color(0.16f, 0.40f, 0.78f));
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 20f), 6f), White);
                break;
            case CharacterModels.Elf:
                Card(pen, new Color(0.70f, 0.95f, 0.70f), new Color(0.14f, 0.52f, 0.24f));
                Shoulders(pen, new Color(0.16f, 0.60f, 0.24f), 26f);
                pen.Fill(p => Tri(p, new Vector2(28f, 54f), new Vector2(14f, 40f), new Vector2(32f, 46f)), Skin);
                pen.Fill(p => Tri(p, new Vector2(68f, 54f), new Vector2(82f, 40f), new Vector2(64f, 46f)), Skin);
                Face(pen, head, 17f, Skin);
                Func<Vector2, float> hat = p => Tri(p, new Vector2(29f, 42f), new Vector2(67f, 42f), new Vector2(76f, 10f));
                // Diagonal stripes 7 units wide, measured along x + y. At (48, 22) the sum 70
                // gives band 10, even, so red; at (48, 30) the sum 78 gives band 11, odd, so
                // white.
                pen.Fill(hat, p => (((int)MathF.Floor((p.X + p.Y) / 7f)) & 1) == 0 ? Red : White);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 42f), new Vector2(20f, 4f), 2f), White);
                pen.Fill(p => Sdf.Circle(p, new Vector2(77f, 11f), 5f), Gold);
                break;
            case CharacterModels.Snowman:
                Card(pen, new Color(0.80f, 0.92f, 1f), new Color(0.42f, 0.62f, 0.86f));
                pen.Fill(p => Sdf.Intersect(Sdf.Circle(p, new Vector2(48f, 104f), 36f), Sdf.RoundedBox(p, C, new Vector2(41f, 41f), 11f)), White);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 72f), new Vector2(18f, 4f), 3f), Red);
                Face(pen, head + new Vector2(0f, 2f), 19f, White, cheeks: false);
                pen.Fill(p => Tri(p, new Vector2(47f, 54f), new Vector2(47f, 59f), new Vector2(64f, 58f)), new Color(1f, 0.5f, 0.1f));
                // Five coals form a smile: y is 61.6, 62.8, 64, 62.8, 61.6, and the larger value
                // is lower. The lambda captures x and y, which are new in each pass, while i is a
                // single variable shared by the whole loop.
                for (int i = 0; i < 5; i++) { float x = 40f + i * 4f, y = 64f + MathF.Abs(i - 2f) * -1.2f; pen.Fill(p => Sdf.Circle(p, new Vector2(x, y), 1.3f), Ink); }
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 37f), new Vector2(21f, 2.5f), 1f), Ink);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 23f), new Vector2(13f, 13f), 1.5f), Ink);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 32f), new Vector2(13f, 2.5f), 0.5f), Red);
                break;
            case CharacterModels.Reindeer:
                Card(pen, new Color(1f, 0.86f, 0.66f), new Color(0.62f, 0.38f, 0.20f));
                var brown = new Color(0.55f, 0.36f, 0.20f);
                var antler = new Color(0.86f, 0.74f, 0.54f);
                // s mirrors the antlers and ears about x = 48. They are painted before the face,
                // which then hides the antler feet and the inner ends of the ears.
                foreach (int s in new[] { -1, 1 })
                {
                    pen.Fill(p => Sdf.Segment(p, new Vector2(48f + s * 8f, 38f), new Vector2(48f + s * 22f, 14f), 3.2f), antler);
                    pen.Fill(p => Sdf.Segment(p, new Vector2(48f + s * 16f, 25f), new Vector2(48f + s * 9f, 13f), 2.6f), antler);
                    pen.Fill(p => Sdf.Segment(p, new Vector2(48f + s * 20f, 19f), new Vector2(48f + s * 29f, 14f), 2.4f), antler);
                    pen.Fill(p => Ellipse(p, new Vector2(48f + s * 20f, 42f), new Vector2(7f, 3.5f)), brown);
                }
                Shoulders(pen, brown);
                Face(pen, head, 17f, brown, cheeks: false);
                pen.Fill(p => Ellipse(p, new Vector2(48f, 62f), new Vector2(10f, 7f)), new Color(0.88f, 0.74f, 0.54f));
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 58f), 5f), new Color(1f, 0.2f, 0.18f));
                pen.Fill(p => Sdf.Circle(p, new Vector2(46.5f, 56.5f), 1.5f), new Color(1f, 0.8f, 0.8f));
                break;
            case CharacterModels.Princess:
                Card(pen, new Color(0.90f, 0.88f, 1f), new Color(0.52f, 0.56f, 0.92f));
                var hair = new Color(0.96f, 0.92f, 0.78f);
                Shoulders(pen, new Color(0.62f, 0.84f, 0.98f), 24f);
                // Hair goes on in two layers: this larger circle behind the face shows as a ring
                // around it, and the cut circle painted after the face lies over the forehead.
                pen.Fill(p => Sdf.Circle(p, head + new Vector2(0f, -2f), 21f), hair);
                pen.Fill(p => Sdf.Segment(p, new Vector2(64f, 60f), new Vector2(70f, 88f), 6f), hair);
                Face(pen, head + new Vector2(0f, 2f), 16f, new Color(0.99f, 0.88f, 0.82f));
                pen.Fill(p => Sdf.Intersect(Sdf.Circle(p, head + new Vector2(0f, -4f), 19f), p.Y - 42f), hair);
                // Crown points at x = 36 to 60 with heights 6, 9, 12, 9, 6, tallest in the middle.
                // The gold band painted next covers their bases at y = 36.
                for (int i = -2; i <= 2; i++) { float x = 48f + i * 6f, h = 12f - MathF.Abs(i) * 3f; pen.Fill(p => Tri(p, new Vector2(x - 3f, 36f), new Vector2(x + 3f, 36f), new Vector2(x, 36f - h)), new Color(0.55f, 0.92f, 1f)); }
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 37f), new Vector2(15f, 2f), 1f), Gold);
                break;
            case CharacterModels.Nutcracker:
                Card(pen, new Color(0.70f, 0.76f, 1f), new Color(0.12f, 0.18f, 0.48f));
                Shoulders(pen, new Color(0.13f, 0.18f, 0.48f));
                pen.Fill(p => Ellipse(p, new Vector2(24f, 76f), new Vector2(8f, 4f)), Gold);
                pen.Fill(p => Ellipse(p, new Vector2(72f, 76f), new Vector2(8f, 4f)), Gold);
                var wood = new Color(0.96f, 0.84f, 0.70f);
                Face(pen, head + new Vector2(0f, 4f), 15f, wood, cheeks: true);
                // The jaw block overlaps the lower edge of the round face, so it has to follow
                // Face; the mouth line and moustache then go on top of it.
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 68f), new Vector2(11f, 5f), 2f), wood);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 66f), new Vector2(8f, 0.8f), 0.5f), Ink);
                pen.Fill(p => Ellipse(p, new Vector2(48f, 62f), new Vector2(9f, 2.5f)), White);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 26f), new Vector2(15f, 17f), 2f), Ink);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 28f), new Vector2(5f, 6f), 1f), Gold);
                pen.Fill(p => Ellipse(p, new Vector2(48f, 8f), new Vector2(4f, 6f)), Red);
                break;
            case CharacterModels.Penguin:
                Card(pen, new Color(0.76f, 0.90f, 1f), new Color(0.22f, 0.40f, 0.66f));
                var black = new Color(0.10f, 0.11f, 0.15f);
                Shoulders(pen, black, 28f);
                // Face is not used here, because the eyes need white patches between them and the
                // black head. Eyes is called directly, with a spacing of 6.5 that keeps the pupils
                // close to the patch centres, 7 either side.
                pen.Fill(p => Sdf.Circle(p, head, 21f), black);
                pen.Fill(p => Ellipse(p, head + new Vector2(-7f, 2f), new Vector2(7f, 8f)), White);
                pen.Fill(p => Ellipse(p, head + new Vector2(7f, 2f), new Vector2(7f, 8f)), White);
                Eyes(pen, head + new Vector2(0f, 2f), 6.5f);
                pen.Fill(p => Tri(p, new Vector2(42f, 60f), new Vector2(54f, 60f), new Vector2(48f, 69f)), new Color(1f, 0.62f, 0.12f));
                Func<Vector2, float> beanie = p => Sdf.Intersect(Sdf.Circle(p, head + new Vector2(0f, -3f), 22f), p.Y - 40f);
                // Level stripes 5 units high: y from 30 up to 35 gives band 6, even, so red, and
                // 35 up to 40 gives band 7, so yellow.
                pen.Fill(beanie, p => (((int)MathF.Floor(p.Y / 5f)) & 1) == 0 ? new Color(0.92f, 0.22f, 0.2f) : new Color(1f, 0.84f, 0.22f));
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 26f), 6f), new Color(1f, 0.85f, 0.2f));
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 76f), new Vector2(17f, 3.5f), 2f), Red);
                break;
            case CharacterModels.Explorer:
                Card(pen, new Color(1f, 0.86f, 0.62f), new Color(0.90f, 0.42f, 0.10f));
                var orange = new Color(1f, 0.52f, 0.12f);
                Shoulders(pen, orange, 32f);
                pen.Fill(p => Sdf.Circle(p, head, 26f), orange);
                pen.Fill(p => Sdf.Circle(p, head, 22f), new Color(0.90f, 0.84f, 0.74f));
                // Mottles the fur by laying a darker tone over it, with an alpha of half a hash of
                // the whole-number coordinates. The casts give all points within one unit square
                // the same alpha.
                pen.Fill(p => Sdf.Circle(p, head, 22f), p => new Color(0.80f, 0.72f, 0.60f, ProceduralTextures.Hash((int)p.X, (int)p.Y, 5) * 0.5f));
                Face(pen, head + new Vector2(0f, 2f), 15f, new Color(0.90f, 0.70f, 0.56f));
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 42f), new Vector2(17f, 3f), 1f), Ink);
                pen.Fill(p => Ellipse(p, new Vector2(41f, 42f), new Vector2(6f, 4.5f)), new Color(1f, 0.78f, 0.2f));
                pen.Fill(p => Ellipse(p, new Vector2(55f, 42f), new Vector2(6f, 4.5f)), new Color(1f, 0.78f, 0.2f));
                break;
            case CharacterModels.Hockey:
                Card(pen, new Color(0.86f, 0.74f, 1f), new Color(0.36f, 0.16f, 0.60f));
                var purple = new Color(0.42f, 0.20f, 0.66f);
                Shoulders(pen, purple, 34f);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 80f), new Vector2(34f, 2.5f), 1f), new Color(1f, 0.84f, 0.2f));
                Face(pen, head + new Vector2(0f, 3f), 16f, new Color(0.86f, 0.64f, 0.50f));
                pen.Fill(p => Sdf.Intersect(Sdf.Circle(p, head + new Vector2(0f, 0f), 21f), p.Y - 49f), purple);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 33f), new Vector2(2.5f, 7f), 1f), new Color(1f, 0.84f, 0.2f));
                var cage = new Color(0.75f, 0.77f, 0.82f);
                // The cage is painted after the face and helmet so that its bars, at x = 42, 48
                // and 54, lie in front of both.
                for (int i = -1; i <= 1; i++) { float x = 48f + i * 6f; pen.Fill(p => Sdf.Segment(p, new Vector2(x, 50f), new Vector2(x, 70f), 1.6f), cage); }
                pen.Fill(p => Sdf.Segment(p, new Vector2(36f, 60f), new Vector2(60f, 60f), 1.6f), cage);
                break;
            // Takes any index without a case of its own, so a character added to CharacterModels
            // without one here would get this red-coated portrait.
            default:
                Card(pen, new Color(1f, 0.76f, 0.72f), new Color(0.72f, 0.10f, 0.12f));
                Shoulders(pen, new Color(0.78f, 0.08f, 0.09f));
                // Centred on y = 90 but clipped at the card's inner edge, 89, so only a thin strip
                // from 87 down remains as the dark trim.
                pen.Fill(p => Sdf.Intersect(Sdf.RoundedBox(p, new Vector2(48f, 90f), new Vector2(34f, 3f), 1f), Sdf.RoundedBox(p, C, new Vector2(41f, 41f), 11f)), Ink);
                Face(pen, head, 17f, Skin);
                pen.Fill(p => Sdf.Intersect(Ellipse(p, new Vector2(48f, 66f), new Vector2(18f, 16f)), p.Y - 58f), White);
                pen.Fill(p => Ellipse(p, new Vector2(48f, 60f), new Vector2(9f, 3f)), White);
                pen.Fill(p => Sdf.Circle(p, new Vector2(48f, 56f), 3f), new Color(0.93f, 0.45f, 0.45f));
                pen.Fill(p => Tri(p, new Vector2(30f, 42f), new Vector2(66f, 42f), new Vector2(62f, 14f)), Red);
                pen.Fill(p => Sdf.RoundedBox(p, new Vector2(48f, 42f), new Vector2(20f, 4f), 3f), White);
                pen.Fill(p => Sdf.Circle(p, new Vector2(63f, 14f), 5f), White);
                break;
        }
    }
}
