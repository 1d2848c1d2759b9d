/*
 * Pictures are built from distance functions over pixel positions, negative inside a shape, with Y
 * growing downward. A drawing method makes its own SpritePen, lays layers from back to front
 * (shadow or outline, body, highlights), then registers the result under a name. RegisterAll is
 * the entry point and runs these methods through Parallel.Invoke, which returns once all have
 * ended but promises no order. No drawing may therefore rely on another's result or share changing
 * state with it, and no two may register the same name. RectButton, RoundButton, Bar, Glyph and
 * Arrow hold the layering that several pictures share.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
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

namespace Frostline.Content.Look;

/// <summary>
/// The game's interface pictures, drawn by code in one winter style: icy blues, snow white and a warm orange.
/// Panels, buttons, bars and check boxes are nine-sliced and replace the toolkit's plain ones of the same
/// names; icons are drawn on a transparent ground.
/// </summary>
public static class WinterSprites
{
    /// <summary>
    /// These strings are the keys the drawings are registered under, so a new one needs a drawing
    /// reached from RegisterAll. As constants they are copied into the assemblies that use them,
    /// which must be rebuilt when a value changes.
    /// </summary>
    public const string PanelDark = "panel_dark";
    public const string ButtonOrange = "button_orange";
    public const string ButtonGreen = "button_green";
    public const string ButtonGrey = "button_grey";
    public const string ButtonRound = "button_round";
    public const string ButtonRoundOrange = "button_round_orange";
    public const string Crystal = "icon_crystal";
    public const string Magnet = "icon_magnet";
    public const string Shield = "icon_shield";
    public const string Heart = "icon_heart";
    public const string Pause = "icon_pause";
    public const string Play = "icon_play";
    public const string Star = "icon_star";
    public const string Chest = "icon_chest";
    public const string Key = "icon_key";
    public const string Close = "icon_close";
    public const string Home = "icon_home";
    public const string Restart = "icon_restart";
    public const string Settings = "icon_settings";
    public const string Music = "icon_music";
    public const string Sound = "icon_sound";
    public const string Video = "icon_video";
    public const string Lock = "icon_lock";
    public const string Trophy = "icon_trophy";
    public const string Gift = "icon_gift";
    public const string Gamepad = "icon_gamepad";
    /// <summary>The quiet button beside a main one (back, close, leave): dark slate, so white text reads and it does not look switched off.</summary>
    public const string ButtonSlate = "button_slate";
    public const string Snowflake = "snowflake";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";

    // The palette.
    public static readonly Color Snow = Hex(0xFFFFFF);
    public static readonly Color Frost = Hex(0xEAF6FF);
    public static readonly Color PaleIce = Hex(0xC4E6FA);
    public static readonly Color Ice = Hex(0x5BC0F8);
    public static readonly Color DeepIce = Hex(0x2A7BD6);
    public static readonly Color Navy = Hex(0x16305E);
    public static readonly Color Night = Hex(0x0B1B38);
    public static readonly Color Ember = Hex(0xFF9F2E);
    public static readonly Color DeepEmber = Hex(0xE0680F);
    public static readonly Color Gold = Hex(0xFFD45C);
    public static readonly Color Berry = Hex(0xE8434F);
    public static readonly Color Pine = Hex(0x4CC46A);

    /// <summary>Draws every picture (each on its own worker, since they are independent) and registers it, over the toolkit's plain ones of the same names.</summary>
    public static void RegisterAll() => Parallel.Invoke(
        Panels, SoftShadow,
        () => RectButton(DefaultSprites.Button, Hex(0x8FDBFF), Hex(0x2F86E0), Hex(0x1A4F9C)),
        () => RectButton(ButtonOrange, Hex(0xFFC867), Hex(0xF07A16), Hex(0xA9480B)),
        () => RectButton(ButtonGreen, Hex(0x9BEA84), Hex(0x3BA63A), Hex(0x23702A)),
        () => RectButton(ButtonGrey, Hex(0xE3EAF0), Hex(0x9AA9B8), Hex(0x5D6B7A)),
        () => RectButton(ButtonSlate, Hex(0x6F8DB8), Hex(0x324E7E), Hex(0x1B2E52)),
        () => RoundButton(ButtonRound, Hex(0x8FDBFF), Hex(0x2F86E0), Hex(0x1A4F9C)),
        () => RoundButton(ButtonRoundOrange, Hex(0xFFC867), Hex(0xF07A16), Hex(0xA9480B)),
        Controls, CrystalIcon, MagnetIcon, ShieldIcon, HeartIcon, StarIcon, ChestIcon, KeyIcon,
        SimpleGlyphs, MoreGlyphs, GamepadGlyph, SnowflakeIcon, Arrows);

    /// <summary>
    /// Takes 0xRRGGBB, ignores the top byte and makes the colour opaque. For example 0xFF9F2E gives
    /// 255/255 = 1 red, 159/255 = 0.62 green and 46/255 = 0.18 blue.
    /// </summary>
    static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// Equal nine-slice margins on all four sides, in pixels of the drawn picture. Twice the margin
    /// has to stay below the picture's size, or no middle is left to stretch.
    /// </summary>
    static Vector4 Border(float b) => new(b, b, b, b);

    /// <summary>
    /// The box spans 12 to 52 of the 64 pixels, which leaves 12 on every side for the soft edge to
    /// fade out. Margins of 30 leave a middle of just 4 pixels to stretch, so the whole fade stays
    /// in the fixed corners and edges.
    /// </summary>
    static void SoftShadow()
    {
        var shadow = new SpritePen(64, 64);
        shadow.Fill(p => Sdf.RoundedBox(p, shadow.Center, new Vector2(20f), 14f), new Color(0f, 0.03f, 0.1f, 0.45f), 20f);
        shadow.Register(DefaultSprites.Shadow, Border(30));
    }

    /// <summary>
    /// Draws the light and the dark panel to the same measurements, so one can stand in for the
    /// other without a change of layout. The box runs from 2 to 70 and its corners end at 2 + 18 =
    /// 20, inside the margin of 26, so stretching does not distort the curves.
    /// </summary>
    static void Panels()
    {
        var light = new SpritePen(72, 72);
        Func<Vector2, float> box = p => Sdf.RoundedBox(p, light.Center, new Vector2(34f), 18f);
        light.Outline(box, 1.5f, new Color(0.35f, 0.62f, 0.85f, 0.9f));
        light.Fill(box, light.Vertical(Snow, Hex(0xD3EAF9), 2f, 70f));
        light.Fill(p => Sdf.Subtract(box(p) + 2.5f, box(p) + 4f), new Color(1f, 1f, 1f, 0.9f));
        light.Register(DefaultSprites.Panel, Border(26));

        var dark = new SpritePen(72, 72);
        Func<Vector2, float> dbox = p => Sdf.RoundedBox(p, dark.Center, new Vector2(34f), 18f);
        dark.Outline(dbox, 1.5f, new Color(0.55f, 0.8f, 1f, 0.55f));
        // The fill is slightly see-through, unlike the light panel's, so the scene behind shows
        // faintly.
        dark.Fill(dbox, dark.Vertical(new Color(0.09f, 0.2f, 0.4f, 0.9f), new Color(0.04f, 0.1f, 0.23f, 0.92f), 2f, 70f));
        dark.Fill(p => Sdf.Subtract(dbox(p) + 2f, dbox(p) + 3.2f), new Color(0.7f, 0.9f, 1f, 0.18f));
        dark.Register(PanelDark, Border(26));
    }

    /// <summary>
    /// Builds a raised button from two equal boxes: the face, and a copy 5 pixels lower in the lip
    /// colour whose uncovered bottom strip looks like the button's thickness. The lip has to be
    /// filled before the face, or it would hide the face's lower part.
    /// </summary>
    static void RectButton(string name, Color top, Color bottom, Color lip)
    {
        var pen = new SpritePen(64, 64);
        const float lipDepth = 5f;
        // The face covers Y 3 to 56, the same range the gradient below is given, and the lip copy
        // covers 8 to 61. If the centre or half size moves, the gradient and gloss ranges have to
        // move with it.
        Func<Vector2, float> face = p => Sdf.RoundedBox(p, new Vector2(32f, 29.5f), new Vector2(30f, 26.5f), 16f);
        Func<Vector2, float> under = p => Sdf.RoundedBox(p, new Vector2(32f, 29.5f + lipDepth), new Vector2(30f, 26.5f), 16f);
        pen.Shadow(under, 1.5f, 4f, new Color(0f, 0.05f, 0.15f, 0.35f));
        // The outline goes round face and lip together, so no line is drawn between them. Its
        // colour is the lip's at 70 percent brightness with alpha kept at 1.
        pen.Outline(p => Sdf.Union(face(p), under(p)), 1f, lip * new Color(0.7f, 0.7f, 0.7f, 1f));
        pen.Fill(under, lip);
        pen.Fill(face, pen.Vertical(top, bottom, 3f, 56f));
        pen.Gloss(face, 3f, 22f, 0.35f);
        pen.Fill(p => Sdf.Subtract(face(p) + 1.2f, face(p) + 2.4f), new Color(1f, 1f, 1f, 0.35f));
        // The margins are uneven because the lip makes the picture differ between top and bottom.
        // They cover the 16 pixel corner radius plus the space around the shape.
        pen.Register(name, new Vector4(22f, 24f, 22f, 20f));
    }

    /// <summary>
    /// The same layering as RectButton, with circles: the face covers Y 2 to 64 and the lip sits
    /// 4.5 pixels lower, down to 68.5 of 72. It is registered without margins, since a circle has
    /// no straight part that could be stretched.
    /// </summary>
    static void RoundButton(string name, Color top, Color bottom, Color lip)
    {
        var pen = new SpritePen(72, 72);
        Func<Vector2, float> face = p => Sdf.Circle(p, new Vector2(36f, 33f), 31f);
        Func<Vector2, float> under = p => Sdf.Circle(p, new Vector2(36f, 37.5f), 31f);
        pen.Shadow(under, 1.5f, 4f, new Color(0f, 0.05f, 0.15f, 0.35f));
        pen.Outline(p => Sdf.Union(face(p), under(p)), 1f, lip * new Color(0.7f, 0.7f, 0.7f, 1f));
        pen.Fill(under, lip);
        pen.Fill(face, pen.Vertical(top, bottom, 2f, 64f));
        pen.Gloss(face, 2f, 28f, 0.32f);
        pen.Fill(p => Sdf.Subtract(face(p) + 1.2f, face(p) + 2.4f), new Color(1f, 1f, 1f, 0.35f));
        pen.Register(name);
    }

    /// <summary>
    /// Draws the check box, its tick, the slider and progress bars and the slider knob. Box and
    /// tick use the same 44 by 44 canvas, so the tick lands in the right place when both are shown
    /// in one rectangle.
    /// </summary>
    static void Controls()
    {
        var box = new SpritePen(44, 44);
        Func<Vector2, float> b = p => Sdf.RoundedBox(p, box.Center, new Vector2(19f), 8f);
        box.Shadow(b, 2f, 3f, new Color(0f, 0.05f, 0.15f, 0.35f));
        box.Outline(b, 2.5f, DeepIce);
        box.Fill(b, box.Vertical(Snow, PaleIce, 3f, 41f));
        box.Register(DefaultSprites.CheckBox);

        var mark = new SpritePen(44, 44);
        // Two strokes that share the point (19, 32), so their round ends merge into one corner.
        // The white outline keeps the green tick apart from whatever lies behind it.
        Func<Vector2, float> tick = p => Sdf.Union(
            Sdf.Segment(p, new Vector2(10f, 23f), new Vector2(19f, 32f), 7f),
            Sdf.Segment(p, new Vector2(19f, 32f), new Vector2(35f, 11f), 7f));
        mark.Outline(tick, 2f, Snow);
        mark.Fill(tick, mark.Vertical(Hex(0x6EE07A), Hex(0x2E9E48), 8f, 36f));
        mark.Register(DefaultSprites.CheckMark);

        // The two backs are hollow and half transparent while the two fills are solid and glossy.
        // All four come from one pill shape, so a fill lines up with the back it is laid over.
        Bar(DefaultSprites.SliderTrack, new Color(0.05f, 0.13f, 0.3f, 0.75f), new Color(0.1f, 0.22f, 0.42f, 0.75f), true);
        Bar(DefaultSprites.SliderFill, Gold, DeepEmber, false);
        Bar(DefaultSprites.ProgressBack, new Color(0.05f, 0.13f, 0.3f, 0.75f), new Color(0.1f, 0.22f, 0.42f, 0.75f), true);
        Bar(DefaultSprites.ProgressFill, Hex(0xA8EEFF), Hex(0x2F9BE8), false);

        var knob = new SpritePen(44, 44);
        // The knob is centred at Y 21 rather than 22, covering 4 to 38, which leaves more room
        // below it for the lowered shadow.
        Func<Vector2, float> k = p => Sdf.Circle(p, new Vector2(22f, 21f), 17f);
        knob.Shadow(k, 2.5f, 4f, new Color(0f, 0.05f, 0.15f, 0.45f));
        knob.Outline(k, 3f, DeepIce);
        knob.Fill(k, knob.Vertical(Snow, PaleIce, 4f, 38f));
        knob.Fill(p => Sdf.Circle(p, new Vector2(22f, 21f), 6f), Ice);
        knob.Register(DefaultSprites.SliderKnob);
    }

    /// <summary>
    /// Draws a pill with ends of radius 11. A hollow one gets a pale rim over its outermost 1.5
    /// pixels, so it reads as a groove; a solid one gets a gloss on its upper part, so it reads as
    /// raised.
    /// </summary>
    static void Bar(string name, Color top, Color bottom, bool hollow)
    {
        var pen = new SpritePen(48, 24);
        Func<Vector2, float> pill = p => Sdf.RoundedBox(p, pen.Center, new Vector2(23f, 11f), 11f);
        if (hollow)
        {
            pen.Fill(pill, pen.Vertical(top, bottom, 1f, 23f));
            pen.Fill(p => Sdf.Subtract(pill(p), pill(p) + 1.5f), new Color(0.7f, 0.88f, 1f, 0.35f));
        }
        else
        {
            pen.Fill(pill, pen.Vertical(top, bottom, 1f, 23f));
            pen.Gloss(pill, 1f, 10f, 0.45f);
        }
        // An end takes 1 pixel of space plus 11 of radius, which the margin of 12 keeps from being
        // stretched, so the ends stay round however long the bar becomes.
        pen.Register(name, new Vector4(12f, 11f, 12f, 11f));
    }

    /// <summary>
    /// The facets are translucent overlays on one gradient, so recolouring the gem means changing
    /// the gradient and outline alone. Their corners reuse the outline's points and the line at Y
    /// 24, and have to move with them or the facets spill out of the gem.
    /// </summary>
    static void CrystalIcon()
    {
        var pen = new SpritePen(64, 64);
        var outline = new[] { new Vector2(18, 10), new Vector2(46, 10), new Vector2(58, 24), new Vector2(32, 58), new Vector2(6, 24) };
        Func<Vector2, float> gem = p => Sdf.Polygon(p, outline);
        pen.Shadow(gem, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(gem, 2.5f, Hex(0x0D4F8A));
        pen.Fill(gem, pen.Vertical(Hex(0xB8F6FF), Hex(0x1C8FE0), 10f, 58f));
        // Facets: a light crown on top, a darker right side below.
        var crown = new[] { new Vector2(18, 10), new Vector2(46, 10), new Vector2(58, 24), new Vector2(6, 24) };
        pen.Fill(p => Sdf.Polygon(p, crown), new Color(1f, 1f, 1f, 0.35f));
        var leftFacet = new[] { new Vector2(6, 24), new Vector2(24, 24), new Vector2(32, 58) };
        pen.Fill(p => Sdf.Polygon(p, leftFacet), new Color(1f, 1f, 1f, 0.22f));
        var rightFacet = new[] { new Vector2(40, 24), new Vector2(58, 24), new Vector2(32, 58) };
        pen.Fill(p => Sdf.Polygon(p, rightFacet), new Color(0f, 0.15f, 0.4f, 0.25f));
        // This flat top lies over the middle of the crown, so both white layers add up there: 0.35
        // and then 0.25 leave 0.65 * 0.75 = 0.49 of the colour beneath.
        var table = new[] { new Vector2(24, 10), new Vector2(40, 10), new Vector2(40, 24), new Vector2(24, 24) };
        pen.Fill(p => Sdf.Polygon(p, table), new Color(1f, 1f, 1f, 0.25f));
        Sparkle(pen, new Vector2(20f, 17f), 6f);
        pen.Register(Crystal);
    }

    /// <summary>
    /// Adds a four-pointed white glint to a picture that is still being drawn, so it has to be
    /// called after the layers it should shine on and before Register. The inner radius is 22
    /// percent of the outer, 1.32 for a radius of 6, which makes the rays thin.
    /// </summary>
    static void Sparkle(SpritePen pen, Vector2 c, float r)
    {
        var pts = Sdf.StarPoints(c, r, r * 0.22f, 4);
        pen.Fill(p => Sdf.Polygon(p, pts), Snow);
    }

    static void MagnetIcon()
    {
        var pen = new SpritePen(64, 64);
        var c = new Vector2(32f, 30f);
        // A U opening upward: the lower half of a thick ring plus two legs.
        Func<Vector2, float> arc = p => Sdf.Intersect(Sdf.Ring(p, c, 16f, 12f), c.Y - p.Y);
        // The legs continue the half ring without a step. A ring of radius 16 and width 12 reaches
        // from 10 to 22 pixels off the centre, so its ends cover X 10 to 22 and 42 to 54, just as
        // the legs do. The legs go down to Y 31, one pixel past the ring's cut at 30, so no seam
        // shows.
        Func<Vector2, float> legs = p => Sdf.Union(
            Sdf.RoundedBox(p, new Vector2(16f, 20f), new Vector2(6f, 11f), 1f),
            Sdf.RoundedBox(p, new Vector2(48f, 20f), new Vector2(6f, 11f), 1f));
        Func<Vector2, float> body = p => Sdf.Union(arc(p), legs(p));
        pen.Shadow(body, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(body, 2.5f, Hex(0x6A1420));
        pen.Fill(body, pen.Vertical(Hex(0xFF7A80), Hex(0xC8202E), 8f, 52f));
        Func<Vector2, float> tips = p => Sdf.Union(
            Sdf.RoundedBox(p, new Vector2(16f, 12.5f), new Vector2(6f, 3.5f), 1f),
            Sdf.RoundedBox(p, new Vector2(48f, 12.5f), new Vector2(6f, 3.5f), 1f));
        pen.Fill(tips, pen.Vertical(Snow, Hex(0xB9C7D6), 9f, 16f));
        // A thin highlight near the outer side of the bend, cut at the same height as the half
        // ring so that it does not run up beside the legs.
        pen.Fill(p => Sdf.Intersect(Sdf.Ring(p, c, 20f, 2.5f), c.Y - p.Y), new Color(1f, 1f, 1f, 0.35f));
        pen.Register(Magnet);
    }

    static void ShieldIcon()
    {
        var pen = new SpritePen(64, 64);
        var pts = new[] { new Vector2(32, 6), new Vector2(54, 13), new Vector2(52, 34), new Vector2(32, 58), new Vector2(12, 34), new Vector2(10, 13) };
        // Taking 1.5 from the distance pushes the edge outward by that much and rounds the
        // corners, here and in the other shapes that subtract a constant.
        Func<Vector2, float> shield = p => Sdf.Polygon(p, pts) - 1.5f;
        pen.Shadow(shield, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(shield, 2.5f, Hex(0x0D3F7A));
        pen.Fill(shield, pen.Vertical(Hex(0x9FE2FF), Hex(0x2566C9), 6f, 58f));
        pen.Fill(p => Sdf.Subtract(shield(p) + 3.5f, shield(p) + 6f), new Color(1f, 1f, 1f, 0.85f));
        // The condition is negative where X is below 32, so the lighter tint falls on the left
        // half. It starts 6 pixels in, where the white rim ends.
        pen.Fill(p => Sdf.Intersect(shield(p) + 6f, p.X - 32f), new Color(1f, 1f, 1f, 0.18f));
        pen.Register(Shield);
    }

    static void HeartIcon()
    {
        var pen = new SpritePen(64, 64);
        Func<Vector2, float> heart = p =>
        {
            var tri = new[] { new Vector2(8, 26), new Vector2(56, 26), new Vector2(32, 54) };
            float lobes = Sdf.Union(Sdf.Circle(p, new Vector2(21f, 23f), 13f), Sdf.Circle(p, new Vector2(43f, 23f), 13f));
            // The two round lobes and the triangle are blended over about 4 pixels, which hides
            // the corners a plain union would leave where the curves meet the straight sides.
            return Sdf.SmoothUnion(lobes, Sdf.Polygon(p, tri) - 2f, 4f);
        };
        pen.Shadow(heart, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(heart, 2.5f, Hex(0x7A1020));
        pen.Fill(heart, pen.Vertical(Hex(0xFF7F8A), Hex(0xD0192E), 10f, 54f));
        pen.Fill(p => Sdf.Circle(p, new Vector2(20f, 20f), 5f), new Color(1f, 1f, 1f, 0.55f), 2f);
        pen.Register(Heart);
    }

    static void StarIcon()
    {
        var pen = new SpritePen(64, 64);
        var pts = Sdf.StarPoints(new Vector2(32f, 34f), 28f, 12.5f, 5);
        // Adding 1.5 draws the edge inward, the reverse of the shield's growth. With an outline of
        // 3 the star then ends about 1.5 pixels outside its nominal points.
        Func<Vector2, float> star = p => Sdf.Polygon(p, pts) + 1.5f;
        pen.Shadow(star, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(star, 3f, Hex(0xA8600A));
        pen.Fill(star, pen.Vertical(Hex(0xFFF0A0), Hex(0xF5A623), 8f, 58f));
        var inner = Sdf.StarPoints(new Vector2(32f, 34f), 17f, 7.5f, 5);
        // The smaller star is cut at X 32, which leaves a pale tint on the left half as if lit
        // from that side.
        pen.Fill(p => Sdf.Intersect(Sdf.Polygon(p, inner), p.X - 32f), new Color(1f, 1f, 1f, 0.3f));
        pen.Register(Star);
    }

    static void ChestIcon()
    {
        var pen = new SpritePen(64, 64);
        Func<Vector2, float> body = p => Sdf.RoundedBox(p, new Vector2(32f, 41f), new Vector2(25f, 14f), 3f);
        Func<Vector2, float> lid = p => Sdf.RoundedBox(p, new Vector2(32f, 21f), new Vector2(25f, 10f), 9f);
        // Body and lid overlap between Y 27 and 31, so their union has no gap. It serves the
        // shadow and outline here and later clips the straps and the seam to the chest.
        Func<Vector2, float> all = p => Sdf.Union(body(p), lid(p));
        pen.Shadow(all, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(all, 2.5f, Hex(0x4A230A));
        pen.Fill(body, pen.Vertical(Hex(0xC97A35), Hex(0x8A4616), 27f, 55f));
        pen.Fill(lid, pen.Vertical(Hex(0xE0964D), Hex(0xA9591F), 11f, 31f));
        // The gradient depends on a pixel's height in the picture, so straps and lock plate have
        // matching shades at the same height although they are filled separately.
        var gold = pen.Vertical(Hex(0xFFF0A0), Hex(0xE8A21C), 10f, 56f);
        // The absolute distance from a line minus half a width makes a straight strip, here X 11
        // to 17. The order of the next fills matters: the dark seam crosses the straps, the lock
        // plate covers the seam, and the keyhole goes on last.
        pen.Fill(p => Sdf.Intersect(all(p), MathF.Abs(p.X - 14f) - 3f), gold);
        pen.Fill(p => Sdf.Intersect(all(p), MathF.Abs(p.X - 50f) - 3f), gold);
        pen.Fill(p => Sdf.Intersect(all(p), MathF.Abs(p.Y - 31f) - 1.5f), Hex(0x4A230A));
        pen.Fill(p => Sdf.RoundedBox(p, new Vector2(32f, 33f), new Vector2(5.5f, 6.5f), 2f), gold);
        pen.Fill(p => Sdf.Circle(p, new Vector2(32f, 32f), 1.8f), Hex(0x4A230A));
        pen.Fill(p => Sdf.Segment(p, new Vector2(32f, 32f), new Vector2(32f, 36f), 1.6f), Hex(0x4A230A));
        pen.Register(Chest);
    }

    static void KeyIcon()
    {
        var pen = new SpritePen(64, 64);
        Func<Vector2, float> key = p =>
        {
            float ring = Sdf.Ring(p, new Vector2(20f, 22f), 10f, 7f);
            // The shaft starts about 9.9 pixels from the ring's centre, on the middle of its band,
            // and runs down at 45 degrees. Both teeth start on the shaft's own line, Y = X + 2,
            // and stand at right angles to it; moving the shaft means moving them too.
            float shaft = Sdf.Segment(p, new Vector2(27f, 29f), new Vector2(52f, 54f), 7f);
            float tooth1 = Sdf.Segment(p, new Vector2(44f, 46f), new Vector2(50f, 40f), 6f);
            float tooth2 = Sdf.Segment(p, new Vector2(50f, 52f), new Vector2(56f, 46f), 6f);
            return Sdf.Union(Sdf.Union(ring, shaft), Sdf.Union(tooth1, tooth2));
        };
        pen.Shadow(key, 2f, 3f, new Color(0f, 0.05f, 0.2f, 0.35f));
        pen.Outline(key, 2.5f, Hex(0x7A4A06));
        pen.Fill(key, pen.Vertical(Hex(0xFFF2A8), Hex(0xE29A12), 10f, 58f));
        // A narrower ring on the same centre, kept where Y is below 20, puts the shine on the top
        // of the bow alone.
        pen.Fill(p => Sdf.Intersect(Sdf.Ring(p, new Vector2(20f, 22f), 10f, 2f), p.Y - 20f), new Color(1f, 1f, 1f, 0.6f));
        pen.Register(Key);
    }

    /// <summary>White symbols for use on buttons; each has a soft dark edge so it reads on any colour.</summary>
    static void SimpleGlyphs()
    {
        Glyph(Pause, p => Sdf.Union(
            Sdf.RoundedBox(p, new Vector2(22f, 32f), new Vector2(6f, 18f), 3f),
            Sdf.RoundedBox(p, new Vector2(42f, 32f), new Vector2(6f, 18f), 3f)));
        var tri = new[] { new Vector2(22, 13), new Vector2(50, 32), new Vector2(22, 51) };
        Glyph(Play, p => Sdf.Polygon(p, tri) - 3f);
        Glyph(Close, p => Sdf.Union(
            Sdf.Segment(p, new Vector2(18f, 18f), new Vector2(46f, 46f), 9f),
            Sdf.Segment(p, new Vector2(46f, 18f), new Vector2(18f, 46f), 9f)));
        var roof = new[] { new Vector2(32, 9), new Vector2(56, 31), new Vector2(8, 31) };
        // The doorway is cut out last, from roof and walls together. It reaches down to Y 55, past
        // the wall's end at 54, so it opens at the bottom instead of leaving a sill.
        Glyph(Home, p => Sdf.Subtract(
            Sdf.Union(Sdf.Polygon(p, roof) - 1.5f, Sdf.RoundedBox(p, new Vector2(32f, 41f), new Vector2(16f, 13f), 2f)),
            Sdf.RoundedBox(p, new Vector2(32f, 47f), new Vector2(5f, 8f), 1.5f)));
        Glyph(Restart, p =>
        {
            var c = new Vector2(32f, 33f);
            var d = p - c;
            // With Y growing downward an angle of -PI/2 points straight up and 0 points right, so
            // the gap below runs from the top to 22.5 degrees above the right. The mask is a bare
            // 1 or -1 and no true distance, so the ring's two ends are cut hard.
            float angle = MathF.Atan2(d.Y, d.X);
            // An open ring (the gap up and to the right) with an arrow head at the gap.
            float ring = Sdf.Intersect(Sdf.Ring(p, c, 17f, 7f), (angle > -MathF.PI / 2f && angle < -MathF.PI / 8f) ? 1f : -1f);
            // The head's left side stands at the top of the ring, whose middle line is at Y 33 -
            // 17 = 16, and its tip points right into the gap at that same height.
            var head = new[] { new Vector2(30, 4), new Vector2(44, 16), new Vector2(28, 24) };
            return Sdf.Union(ring, Sdf.Polygon(p, head) - 1f);
        });
    }

    static void MoreGlyphs()
    {
        Glyph(Settings, p =>
        {
            var c = new Vector2(32f, 32f);
            var d = p - c;
            float a = MathF.Atan2(d.Y, d.X);
            // A solid wheel with eight flat-topped teeth around it, and a hole.
            float teeth = 21.5f + 4.5f * Math.Clamp(MathF.Cos(a * 8f) * 2.6f, -1f, 1f);
            // The wave swings between radius 17 and 26, and clamping flattens its crests and
            // valleys. The disc of 18.5 then fills the valleys, so the teeth stand 7.5 pixels high
            // on a round wheel.
            float gear = Sdf.Union(d.Length() - teeth, Sdf.Circle(p, c, 18.5f));
            return Sdf.Subtract(gear, Sdf.Circle(p, c, 7.5f));
        });
        // Two joined notes: the heads, then a stem 6 pixels right of each head's centre, then a
        // slanted beam over both stems. The right head sits 4 pixels higher than the left.
        Glyph(Music, p => Sdf.Union(
            Sdf.Union(Sdf.Circle(p, new Vector2(21f, 46f), 8f), Sdf.Circle(p, new Vector2(45f, 42f), 8f)),
            Sdf.Union(
                Sdf.Union(Sdf.Segment(p, new Vector2(27f, 46f), new Vector2(27f, 14f), 4.5f), Sdf.Segment(p, new Vector2(51f, 42f), new Vector2(51f, 10f), 4.5f)),
                Sdf.Segment(p, new Vector2(27f, 15f), new Vector2(51f, 10f), 7f))));
        var cone = new[] { new Vector2(10, 24), new Vector2(20, 24), new Vector2(32, 12), new Vector2(32, 52), new Vector2(20, 40), new Vector2(10, 40) };
        Glyph(Sound, p =>
        {
            float speaker = Sdf.Polygon(p, cone) - 1f;
            var c = new Vector2(32f, 32f);
            // Both arcs are full rings cut down by two conditions: X beyond 36, which keeps them
            // clear of the speaker, and a wedge of 45 degrees above and below the line pointing
            // right. The same wedge for both makes the outer arc longer.
            float wave1 = Sdf.Intersect(Sdf.Ring(p, c, 10f, 4f), Sdf.Intersect(36f - p.X, MathF.Abs(p.Y - 32f) - (p.X - 32f)));
            float wave2 = Sdf.Intersect(Sdf.Ring(p, c, 19f, 4f), Sdf.Intersect(36f - p.X, MathF.Abs(p.Y - 32f) - (p.X - 32f)));
            return Sdf.Union(speaker, Sdf.Union(wave1, wave2));
        });
        var playSmall = new[] { new Vector2(27, 23), new Vector2(41, 32), new Vector2(27, 41) };
        Glyph(Video, p => Sdf.Subtract(Sdf.RoundedBox(p, new Vector2(32f, 32f), new Vector2(23f, 17f), 6f), Sdf.Polygon(p, playSmall) - 1f));
        // The shackle is a ring kept above Y 28, while the body starts at 26, so the two overlap
        // and read as one piece. The keyhole is cut from the body before the shackle is added.
        Glyph(Lock, p => Sdf.Union(
            Sdf.Subtract(Sdf.RoundedBox(p, new Vector2(32f, 40f), new Vector2(17f, 14f), 4f), Sdf.Segment(p, new Vector2(32f, 37f), new Vector2(32f, 44f), 5f)),
            Sdf.Intersect(Sdf.Ring(p, new Vector2(32f, 24f), 11f, 5.5f), p.Y - 28f)));
        Glyph(Trophy, p =>
        {
            // The bowl is the lower half of a circle under a rim.
            float cup = Sdf.Intersect(Sdf.Circle(p, new Vector2(32f, 14f), 19f), 14f - p.Y);
            cup = Sdf.Union(cup, Sdf.RoundedBox(p, new Vector2(32f, 12f), new Vector2(20f, 3.5f), 1.5f));
            // The handles are full rings whose inner sides run into the cup, so they show as loops
            // at its sides.
            float handles = Sdf.Union(Sdf.Ring(p, new Vector2(12f, 21f), 6.5f, 4f), Sdf.Ring(p, new Vector2(52f, 21f), 6.5f, 4f));
            float stem = Sdf.RoundedBox(p, new Vector2(32f, 38f), new Vector2(3.5f, 6f), 1f);
            float foot = Sdf.RoundedBox(p, new Vector2(32f, 49f), new Vector2(13f, 4.5f), 2f);
            return Sdf.Union(Sdf.Union(cup, handles), Sdf.Union(stem, foot));
        });
        Glyph(Gift, p =>
        {
            float box = Sdf.RoundedBox(p, new Vector2(32f, 39f), new Vector2(20f, 15f), 2.5f);
            float lid = Sdf.RoundedBox(p, new Vector2(32f, 22f), new Vector2(23f, 5f), 2f);
            float bow = Sdf.Union(Sdf.Ring(p, new Vector2(24f, 12f), 5f, 3.5f), Sdf.Ring(p, new Vector2(40f, 12f), 5f, 3.5f));
            // One upright strip 5 pixels wide and one level strip from Y 27 to 30, which divides
            // lid from box. They are cut out as empty space that stands for the ribbon, and the
            // bow is added afterwards so the upright strip does not split it.
            float gaps = Sdf.Union(MathF.Abs(p.X - 32f) - 2.5f, MathF.Abs(p.Y - 28.5f) - 1.5f);
            return Sdf.Union(Sdf.Subtract(Sdf.Union(box, lid), gaps), bow);
        });
    }

    /// <summary>A game pad for the other games: a body with two grips, a cross on the left and two buttons on the right, cut out.</summary>
    static void GamepadGlyph() => Glyph(Gamepad, p =>
    {
        float body = Sdf.Union(Sdf.RoundedBox(p, new Vector2(32f, 29f), new Vector2(25f, 11f), 10f),
            Sdf.Union(Sdf.Segment(p, new Vector2(16f, 30f), new Vector2(11f, 46f), 8.5f), Sdf.Segment(p, new Vector2(48f, 30f), new Vector2(53f, 46f), 8.5f)));
        // Two crossed bars, each 15 by 4.8 pixels. Like the buttons they become holes, so what
        // lies behind the icon shows through them.
        float cross = Sdf.Union(Sdf.RoundedBox(p, new Vector2(19f, 29f), new Vector2(7.5f, 2.4f), 1f), Sdf.RoundedBox(p, new Vector2(19f, 29f), new Vector2(2.4f, 7.5f), 1f));
        float buttons = Sdf.Union(Sdf.Circle(p, new Vector2(41f, 32f), 3.4f), Sdf.Circle(p, new Vector2(48f, 25f), 3.4f));
        return Sdf.Subtract(body, Sdf.Union(cross, buttons));
    });

    /// <summary>
    /// Turns a shape given in 64 by 64 pixel coordinates into a white symbol. The soft dark copy
    /// comes first: asking for the shape at a point 1.5 higher draws it 1.5 lower, so it peeks out
    /// below the white. The function runs for both fills and should depend on the point alone.
    /// </summary>
    static void Glyph(string name, Func<Vector2, float> shape)
    {
        var pen = new SpritePen(64, 64);
        pen.Fill(p => shape(p - new Vector2(0f, 1.5f)), new Color(0.02f, 0.1f, 0.25f, 0.4f), 3f);
        pen.Fill(shape, Snow);
        pen.Register(name);
    }

    static void SnowflakeIcon()
    {
        var pen = new SpritePen(64, 64);
        var c = pen.Center;
        Func<Vector2, float> flake = p =>
        {
            // The smallest distance over the parts is their union; starting from the largest float
            // lets the first part replace it.
            float d = float.MaxValue;
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The arm's direction turned by a right angle. Adding it to or taking it from the
                // direction gives side twigs at 45 degrees, 7 * 1.41 = 9.9 pixels long, that leave
                // the arm 16 pixels from the centre.
                var n = new Vector2(-dir.Y, dir.X);
                d = MathF.Min(d, Sdf.Segment(p, c, c + dir * 27f, 4f));
                var b = c + dir * 16f;
                d = MathF.Min(d, Sdf.Segment(p, b, b + (dir + n) * 7f, 3f));
                d = MathF.Min(d, Sdf.Segment(p, b, b + (dir - n) * 7f, 3f));
            }
            // The small hexagon fills the corners where the six arms meet, which gives the flake a
            // solid core.
            return Sdf.Union(d, Sdf.Polygon(p, Sdf.RegularPoints(c, 6f, 6)));
        };
        pen.Outline(flake, 1.5f, new Color(0.3f, 0.6f, 0.9f, 0.6f));
        pen.Fill(flake, Snow);
        pen.Register(Snowflake);
    }

    static void Arrows()
    {
        // A chunky arrow pointing right, turned for the other directions.
        var pts = new[] { new Vector2(10, 25), new Vector2(32, 25), new Vector2(32, 12), new Vector2(54, 32), new Vector2(32, 52), new Vector2(32, 39), new Vector2(10, 39) };
        // The functions turn a pixel of the wanted picture back into the right-pointing drawing,
        // not the other way round. For the up arrow, the pixel (32, 10) near the top becomes (64 -
        // 10, 32) = (54, 32), which is the tip.
        Arrow(ArrowRight, pts, p => p);
        Arrow(ArrowLeft, pts, p => new Vector2(64f - p.X, p.Y));
        Arrow(ArrowUp, pts, p => new Vector2(64f - p.Y, p.X));
        Arrow(ArrowDown, pts, p => new Vector2(p.Y, 64f - p.X));
    }

    static void Arrow(string name, Vector2[] pts, Func<Vector2, Vector2> toRight)
    {
        // The turn is applied inside the shape, after Glyph has moved the point for the dark copy,
        // so the shadow falls downward for all four directions.
        Glyph(name, p => Sdf.Polygon(toRight(p), pts) - 2.5f);
    }
}
