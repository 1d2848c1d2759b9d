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
/// Draws on a <see cref="PixelCanvas"/> in virtual units: a picture of natural size W by H is drawn on a canvas of
/// W·density by H·density pixels, so it stays sharp when the interface is scaled up.
/// </summary>
public sealed class SpritePen
{
    public SpritePen(float width, float height, float density = 2f)
    {
        Density = density;
        Canvas = new PixelCanvas(Math.Max(1, (int)MathF.Round(width * density)), Math.Max(1, (int)MathF.Round(height * density)));
        Width = width;
        Height = height;
    }

    public PixelCanvas Canvas { get; }
    public float Density { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    /// <summary>Fills a shape given in units; <paramref name="softness"/> is in units too (0 for a crisp edge).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint, float softness = 0f)
    {
        float d = Density;
        Canvas.Fill(p => shape(p / d) * d, p => paint(p / d), MathF.Max(1f, softness * d));
    }

    public void Fill(Func<Vector2, float> shape, Color color, float softness = 0f) => Fill(shape, _ => color, softness);

    /// <summary>Fills the shape grown by <paramref name="width"/> units: an outline behind what is drawn next.</summary>
    public void Outline(Func<Vector2, float> shape, float width, Color color) => Fill(p => shape(p) - width, color);

    public void Stroke(Func<Vector2, float> shape, float width, Color color) => Fill(p => MathF.Abs(shape(p)) - width * 0.5f, color);

    /// <summary>A soft drop shadow of the shape, moved down by <paramref name="drop"/> units.</summary>
    public void Shadow(Func<Vector2, float> shape, float drop, float blur, Color color) =>
        Fill(p => shape(p - new Vector2(0f, drop)), color, blur);

    /// <summary>Brightens the upper part of a shape, a glossy light from above.</summary>
    public void Gloss(Func<Vector2, float> shape, float top, float bottom, float strength) =>
        Fill(p => Sdf.Intersect(shape(p) + 1.5f, p.Y - bottom), p => new Color(1f, 1f, 1f, strength * Math.Clamp(1f - (p.Y - top) / MathF.Max(bottom - top, 1e-3f), 0f, 1f)));

    public Func<Vector2, Color> Vertical(Color top, Color bottom, float y0, float y1) =>
        p => Color.Lerp(top, bottom, (p.Y - y0) / MathF.Max(y1 - y0, 1e-3f));

    public SpriteImage? Register(string name, Vector4 border = default) => SpriteAtlas.Register(name, Canvas, Density, border);
}
