/*
 * Holds the shared palette and the stateless drawing helpers of the overlays. Button takes its hit
 * test from Contains and its box from Card, and reports a click in the same call that draws it.
 * Nothing is remembered between frames, so a caller passes the pointer and click state each time.
 * The drawing methods belong between Raylib's BeginDrawing and EndDrawing.
 */
using System.Globalization;
using System.Numerics;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Frostline.Desktop.AdInspector;

/// <summary>The winter look shared by the service overlays: colours, panels and buttons.</summary>
public static class OverlayStyle
{
    public static readonly Color Night = new(8, 16, 30, 235);
    public static readonly Color Panel = new(16, 30, 52, 235);
    public static readonly Color PanelEdge = new(120, 180, 230, 120);
    public static readonly Color Ice = new(214, 238, 255, 255);
    public static readonly Color Frost = new(150, 190, 225, 255);
    public static readonly Color Dim = new(110, 140, 170, 255);
    public static readonly Color Accent = new(90, 200, 255, 255);
    public static readonly Color Good = new(110, 220, 150, 255);
    public static readonly Color Warn = new(255, 196, 90, 255);
    public static readonly Color Bad = new(255, 110, 110, 255);
    public static readonly Color ButtonFill = new(40, 72, 110, 255);
    public static readonly Color ButtonHover = new(62, 108, 160, 255);

    /// <summary>
    /// Each cast keeps the low eight bits of the shifted value, and alpha moves from first to last:
    /// 0xFF112233 becomes (17, 34, 51, 255).
    /// </summary>
    public static Color FromArgb(uint argb) => new((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));

    /// <summary>An ARGB text such as "FF112233" or "#FF112233"; null when it does not read.</summary>
    public static Color? ParseArgb(string? text)
    {
        var s = (text ?? "").Trim().TrimStart('#');
        // Six digits carry no alpha, so the colour is made opaque: "#112233" reads as FF112233.
        if (s.Length == 6) s = "FF" + s;
        return s.Length == 8 && uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v) ? FromArgb(v) : null;
    }

    /// <summary>
    /// Scales the alpha the colour already has instead of replacing it: 235 at 0.5 gives 117. The
    /// clamp keeps the cast within a byte.
    /// </summary>
    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));

    /// <summary>
    /// Blends all four channels, alpha included, and drops fractions; t is expected in 0 to 1, as
    /// nothing clamps it.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static void Card(Rectangle r, Color fill, Color? edge = null, float roundness = 0.12f)
    {
        Raylib.DrawRectangleRounded(r, roundness, 8, fill);
        if (edge is { } e) Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, 1.5f, e);
    }

    /// <summary>
    /// The right and bottom edges are outside, so two adjoining rectangles never both claim a
    /// point.
    /// </summary>
    public static bool Contains(Rectangle r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X < r.X + r.Width && p.Y < r.Y + r.Height;

    /// <summary>Draws a button; true when it was clicked this frame.</summary>
    public static bool Button(OverlayText text, Rectangle r, string label, Vector2 mouse, bool clicked, float size = 16, bool enabled = true, Color? tint = null)
    {
        // A disabled button never counts as hovered, which also keeps the result below false.
        bool hover = enabled && Contains(r, mouse);
        var fill = !enabled ? new Color(30, 44, 62, 255) : hover ? ButtonHover : tint ?? ButtonFill;
        Card(r, fill, hover ? Accent : PanelEdge, 0.35f);
        float w = text.Measure(label, size);
        text.Draw(label, r.X + (r.Width - w) / 2, r.Y + (r.Height - size) / 2 - 1, size, enabled ? Ice : Dim);
        return hover && clicked;
    }

    /// <summary>A six-armed snowflake, the overlays' emblem.</summary>
    public static void Snowflake(Vector2 c, float radius, float angle, Color color, float thick = 3f)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = angle + i * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = c + dir * radius;
            Raylib.DrawLineEx(c, tip, thick, color);
            foreach (float at in new[] { 0.45f, 0.7f })
            {
                var p = c + dir * radius * at;
                // The inner pair of twigs is the longer: at radius 12 they are 3.36 long, the
                // outer ones 2.4.
                float len = radius * (at < 0.5f ? 0.28f : 0.2f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // Twigs lean 0.75 radians, about 43 degrees, to either side of their arm.
                    float b = a + side * 0.75f;
                    Raylib.DrawLineEx(p, p + new Vector2(MathF.Cos(b), MathF.Sin(b)) * len, thick * 0.8f, color);
                }
            }
        }
        Raylib.DrawCircleV(c, thick * 1.2f, color);
    }
}
