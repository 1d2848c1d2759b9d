/*
 * Draws the built-in interface sprites from distance functions and registers each under a constant
 * name. RegisterAll runs the plain shapes, then the controls, and each sprite takes the same path:
 * a SpritePen of fixed pixel size, one or more Outline or Fill calls, then Register with the name
 * and, for sprites meant to stretch, nine-slice borders. Later calls on a pen paint over earlier
 * ones, so their order matters.
 */
using System.Numerics;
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

namespace Frostline.Engine.UI;

/// <summary>
/// The toolkit's own pictures, drawn by code in plain greys: the shapes every interface needs and the
/// controls the builder makes. A game draws its own look over them under the same names
/// (<see cref="SpriteAtlas.AddDefaults"/>); sizes and nine-slice borders stay those given here.
/// </summary>
public static class DefaultSprites
{
    public const string White = "white";
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string Panel = "panel";
    public const string Shadow = "shadow";
    public const string Glow = "glow";
    /// <summary>
    /// Inside this class the plain names Button and CheckBox mean these strings, not the component
    /// types.
    /// </summary>
    public const string Button = "button";
    public const string CheckBox = "check_box";
    public const string CheckMark = "check_mark";
    public const string SliderTrack = "slider_track";
    public const string SliderFill = "slider_fill";
    public const string SliderKnob = "slider_knob";
    public const string ProgressBack = "progress_back";
    public const string ProgressFill = "progress_fill";

    static readonly Color Light = new(0.94f, 0.94f, 0.94f);
    static readonly Color Mid = new(0.62f, 0.62f, 0.64f);
    static readonly Color Dark = new(0.28f, 0.28f, 0.3f);

    public static void RegisterAll()
    {
        Shapes();
        Controls();
    }

    static Vector4 Border(float b) => new(b, b, b, b);

    static void Shapes()
    {
        var white = new SpritePen(4, 4);
        // A constant negative distance counts every pixel as inside, so the whole square is
        // filled.
        white.Fill(_ => -10f, Color.White);
        white.Register(White, Border(1));

        var rounded = new SpritePen(48, 48);
        rounded.Fill(p => Sdf.RoundedBox(p, rounded.Center, new Vector2(23.5f), 14f), Color.White);
        // The corners end 14.5 pixels in (0.5 of margin and a radius of 14), so a border of 18
        // keeps them out of the stretched middle.
        rounded.Register(Rounded, Border(18));

        var circle = new SpritePen(64, 64);
        circle.Fill(p => Sdf.Circle(p, circle.Center, 31.5f), Color.White);
        circle.Register(Circle);

        var glow = new SpritePen(128, 128);
        glow.Fill(p => Sdf.Circle(p, glow.Center, 64f), p =>
        {
            // Opacity falls from 1 at the centre to 0 at the rim, about 0.22 halfway. The clamp
            // matters in the square's corners, where 1 - t would be negative and Pow would give
            // NaN.
            float t = Math.Clamp(Vector2.Distance(p, glow.Center) / 64f, 0f, 1f);
            return new Color(1f, 1f, 1f, MathF.Pow(1f - t, 2.2f));
        });
        glow.Register(Glow);

        var shadow = new SpritePen(64, 64);
        // The box reaches 20 of the 32 pixels from centre to side, which leaves 12 around it for
        // the shadow's edge.
        shadow.Fill(p => Sdf.RoundedBox(p, shadow.Center, new Vector2(20f), 14f), new Color(0f, 0f, 0f, 0.45f), 20f);
        shadow.Register(Shadow, Border(30));
    }

    static void Controls()
    {
        var panel = new SpritePen(72, 72);
        Func<Vector2, float> box = p => Sdf.RoundedBox(p, panel.Center, new Vector2(34f), 18f);
        panel.Outline(box, 1.5f, Mid);
        panel.Fill(box, Light);
        panel.Register(Panel, Border(26));

        var button = new SpritePen(64, 64);
        // The face and the part under it are the same box set 5 pixels apart in y (3 to 56 and 8
        // to 61), so the dark one, painted first, shows only as a lip along one edge.
        Func<Vector2, float> face = p => Sdf.RoundedBox(p, new Vector2(32f, 29.5f), new Vector2(30f, 26.5f), 16f);
        Func<Vector2, float> under = p => Sdf.RoundedBox(p, new Vector2(32f, 34.5f), new Vector2(30f, 26.5f), 16f);
        button.Fill(under, Dark);
        button.Fill(face, Mid);
        button.Register(Button, new Vector4(22f, 24f, 22f, 20f));

        var check = new SpritePen(44, 44);
        Func<Vector2, float> b = p => Sdf.RoundedBox(p, check.Center, new Vector2(19f), 8f);
        check.Outline(b, 2.5f, Dark);
        check.Fill(b, Light);
        check.Register(CheckBox);

        var mark = new SpritePen(44, 44);
        // Both strokes share the point (19, 32), and the union makes them one shape with a closed
        // joint.
        mark.Fill(p => Sdf.Union(
            Sdf.Segment(p, new Vector2(10f, 23f), new Vector2(19f, 32f), 7f),
            Sdf.Segment(p, new Vector2(19f, 32f), new Vector2(35f, 11f), 7f)), Dark);
        mark.Register(CheckMark);

        Bar(SliderTrack, Dark);
        Bar(SliderFill, Mid);
        Bar(ProgressBack, Dark);
        Bar(ProgressFill, Light);

        var knob = new SpritePen(44, 44);
        Func<Vector2, float> k = p => Sdf.Circle(p, new Vector2(22f, 21f), 17f);
        knob.Outline(k, 3f, Dark);
        knob.Fill(k, Light);
        knob.Register(SliderKnob);
    }

    static void Bar(string name, Color color)
    {
        var pen = new SpritePen(48, 24);
        // The radius equals half the height, so the ends are half circles. They finish 12 pixels
        // in, which the 12 pixel borders cover, so a bar can stretch without distorting them.
        pen.Fill(p => Sdf.RoundedBox(p, pen.Center, new Vector2(23f, 11f), 11f), color);
        pen.Register(name, new Vector4(12f, 11f, 12f, 11f));
    }
}
