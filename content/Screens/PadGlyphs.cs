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
/// Pad buttons drawn for hints: round face buttons in their usual colours with the letter on them,
/// the shoulders as wide tabs, Start as a small pill and the cross as a plus. Our own drawing, so they
/// fit the menus and need no picture of any maker's pad.
/// </summary>
public static class PadGlyphs
{
    public const string Face = "pad_face", Shoulder = "pad_shoulder", Pill = "pad_pill", Cross = "pad_cross";

    static readonly object s_lock = new();

    public static void Register()
    {
        lock (s_lock)
        {
            if (SpriteAtlas.Contains(Face)) return;
            var face = new SpritePen(40, 40);
            Func<Vector2, float> disc = p => Sdf.Circle(p, face.Center, 17f);
            face.Shadow(disc, 1.5f, 2f, new Color(0f, 0.05f, 0.15f, 0.45f));
            face.Fill(disc, face.Vertical(new Color(0.2f, 0.25f, 0.34f), new Color(0.08f, 0.1f, 0.16f), 3f, 37f));
            face.Stroke(p => Sdf.Circle(p, face.Center, 15.5f), 2.4f, Color.White);
            face.Register(Face);

            var tab = new SpritePen(56, 32);
            Func<Vector2, float> body = p => Sdf.RoundedBox(p, tab.Center, new Vector2(25f, 12f), 10f);
            tab.Shadow(body, 1.5f, 2f, new Color(0f, 0.05f, 0.15f, 0.45f));
            tab.Fill(body, tab.Vertical(new Color(0.3f, 0.35f, 0.45f), new Color(0.1f, 0.12f, 0.18f), 3f, 29f));
            tab.Stroke(p => Sdf.RoundedBox(p, tab.Center, new Vector2(23.5f, 10.5f), 9f), 1.6f, new Color(1f, 1f, 1f, 0.7f));
            tab.Register(Shoulder, new Vector4(12f, 12f, 12f, 12f));

            var pill = new SpritePen(64, 28);
            Func<Vector2, float> pb = p => Sdf.RoundedBox(p, pill.Center, new Vector2(29f, 11f), 11f);
            pill.Shadow(pb, 1.5f, 2f, new Color(0f, 0.05f, 0.15f, 0.45f));
            pill.Fill(pb, pill.Vertical(new Color(0.25f, 0.3f, 0.4f), new Color(0.08f, 0.1f, 0.16f), 3f, 25f));
            pill.Register(Pill, new Vector4(13f, 13f, 13f, 13f));

            var cross = new SpritePen(40, 40);
            Func<Vector2, float> plus = p => Sdf.Union(Sdf.RoundedBox(p, cross.Center, new Vector2(6.5f, 17f), 3f), Sdf.RoundedBox(p, cross.Center, new Vector2(17f, 6.5f), 3f));
            cross.Shadow(plus, 1.5f, 2f, new Color(0f, 0.05f, 0.15f, 0.45f));
            cross.Fill(plus, cross.Vertical(new Color(0.3f, 0.35f, 0.45f), new Color(0.1f, 0.12f, 0.18f), 3f, 37f));
            cross.Fill(p => Sdf.Circle(p, cross.Center, 3f), new Color(1f, 1f, 1f, 0.35f));
            cross.Register(Cross);
        }
    }

    // The letters' usual colours on a pad's face buttons.
    static Color LetterColor(PadGlyph g) => g switch
    {
        PadGlyph.A => new Color(0.45f, 0.92f, 0.5f),
        PadGlyph.B => new Color(1f, 0.45f, 0.45f),
        _ => Color.White,
    };

    /// <summary>One glyph, <paramref name="height"/> pixels tall, centred on <paramref name="position"/>; returns its object.</summary>
    public static GameObject Make(Transform parent, PadGlyph glyph, Vector2 position, float height)
    {
        Register();
        var (sprite, width, text) = glyph switch
        {
            PadGlyph.A => (Face, height, "A"),
            PadGlyph.B => (Face, height, "B"),
            PadGlyph.LB => (Shoulder, height * 1.6f, "LB"),
            PadGlyph.RB => (Shoulder, height * 1.6f, "RB"),
            PadGlyph.Start => (Pill, height * 2.1f, "Start"),
            _ => (Cross, height, ""),
        };
        var bg = UiBuilder.Sprite(parent, "Pad " + glyph, sprite, position, new Vector2(width, glyph == PadGlyph.Start ? height * 0.8f : height),
            sprite == Face || sprite == Cross ? SpriteType.Simple : SpriteType.Sliced);
        if (text.Length > 0)
        {
            float size = glyph == PadGlyph.Start ? height * 0.4f : glyph is PadGlyph.LB or PadGlyph.RB ? height * 0.42f : height * 0.52f;
            UiBuilder.Label(bg.Transform, "Letter", text, new Vector2(0f, 1f), size, LetterColor(glyph));
        }
        return bg.GameObject;
    }

    /// <summary>How wide <see cref="Make"/> draws <paramref name="glyph"/> at <paramref name="height"/>.</summary>
    public static float Width(PadGlyph glyph, float height) => glyph switch
    {
        PadGlyph.LB or PadGlyph.RB => height * 1.6f,
        PadGlyph.Start => height * 2.1f,
        _ => height,
    };

    /// <summary>
    /// Glyphs side by side in one new object, the first one's left edge at <paramref name="left"/>; returns
    /// the object and the x just right of the last glyph, where a caption can follow.
    /// </summary>
    public static (GameObject Row, float End) MakeRow(Transform parent, string name, PadGlyph[] glyphs, Vector2 left, float height)
    {
        var row = new GameObject(name, parent);
        float x = left.X;
        foreach (var g in glyphs)
        {
            float w = Width(g, height);
            Make(row.Transform, g, new Vector2(x + w * 0.5f, left.Y), height);
            x += w + height * 0.2f;
        }
        return (row, x);
    }
}
