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
/// The game's own icon for the window and the desktop: the title's snowflake on a frosty tile with an ember
/// spark, drawn by the same pen as the interface pictures, so it needs no image file.
/// </summary>
public static class GameIcon
{
    /// <summary>The largest size drawn; the canvas allows more, a desktop icon needs no more.</summary>
    public const int MaxSize = 1024;

    /// <summary>The icon at <paramref name="size"/> by <paramref name="size"/> pixels.</summary>
    public static PixelCanvas Draw(int size = 256)
    {
        if (size < 16 || size > MaxSize) throw new ArgumentOutOfRangeException(nameof(size), $"An icon of {size} pixels is not drawn (16 to {MaxSize}).");
        // Drawn in a 64 by 64 frame of units, scaled to the pixel size asked for.
        var pen = new SpritePen(64f, 64f, size / 64f);
        var c = pen.Center;
        Func<Vector2, float> tile = p => Sdf.RoundedBox(p, c, new Vector2(28.5f, 28.5f), 13f);
        pen.Shadow(tile, 1.5f, 2.5f, new Color(0.02f, 0.07f, 0.2f, 0.45f));
        pen.Outline(tile, 1.6f, WinterSprites.Night);
        pen.Fill(tile, p => TileColour(p, c));
        pen.Gloss(tile, 4f, 30f, 0.28f);
        // A drift of snow across the foot of the tile.
        Func<Vector2, float> drift = p => Sdf.Intersect(tile(p), Sdf.Circle(p, new Vector2(20f, 96f), 46f));
        pen.Fill(drift, new Color(0.92f, 0.97f, 1f, 0.55f));

        var flakeCentre = c + new Vector2(0f, -1.5f);
        Func<Vector2, float> flake = p => Snowflake(p, flakeCentre, 21f);
        pen.Shadow(flake, 1.2f, 1.6f, new Color(0.02f, 0.1f, 0.3f, 0.5f));
        pen.Outline(flake, 1.2f, WinterSprites.DeepIce);
        pen.Fill(flake, pen.Vertical(WinterSprites.Snow, WinterSprites.PaleIce, 10f, 54f));

        // The warm spark of the title screen: a four-point star between the upper arms.
        var spark = Sdf.StarPoints(new Vector2(44.5f, 11.5f), 5.5f, 1.4f, 4);
        pen.Outline(p => Sdf.Polygon(p, spark), 0.8f, WinterSprites.DeepEmber);
        pen.Fill(p => Sdf.Polygon(p, spark), WinterSprites.Gold);
        return pen.Canvas;
    }

    /// <summary>The icon's RGBA bytes, rows from the top.</summary>
    public static byte[] Rgba(int size = 256) => Draw(size).ToRgba();

    static Color TileColour(Vector2 p, Vector2 c)
    {
        // Light ice in the upper left, deep night blue towards the lower right.
        float t = Math.Clamp((p.X - c.X) * 0.008f + (p.Y - 4f) / 56f, 0f, 1f);
        return t < 0.55f
            ? Color.Lerp(WinterSprites.Ice, WinterSprites.DeepIce, t / 0.55f)
            : Color.Lerp(WinterSprites.DeepIce, WinterSprites.Navy, (t - 0.55f) / 0.45f);
    }

    static float Snowflake(Vector2 p, Vector2 c, float radius)
    {
        float d = float.MaxValue;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-dir.Y, dir.X);
            d = MathF.Min(d, Sdf.Segment(p, c, c + dir * radius, 3.6f));
            var b = c + dir * (radius * 0.58f);
            d = MathF.Min(d, Sdf.Segment(p, b, b + (dir + n) * (radius * 0.27f), 2.6f));
            d = MathF.Min(d, Sdf.Segment(p, b, b + (dir - n) * (radius * 0.27f), 2.6f));
            var tip = c + dir * (radius * 0.84f);
            d = MathF.Min(d, Sdf.Segment(p, tip, tip + (dir + n) * (radius * 0.14f), 2.2f));
            d = MathF.Min(d, Sdf.Segment(p, tip, tip + (dir - n) * (radius * 0.14f), 2.2f));
        }
        return Sdf.Union(d, Sdf.Polygon(p, Sdf.RegularPoints(c, radius * 0.3f, 6)));
    }
}
