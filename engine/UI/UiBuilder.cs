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
/// Short-hands for building widget layouts in code, in the toolkit's look: each makes an object under
/// <c>parent</c> at a local position (virtual units from the parent's centre, y up) with its widgets.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root for a new interface (1280×720 reference, fit to the window's height).</summary>
    public static UiRoot Root(string name = "UI Root") => new GameObject(name).AddComponent<UiRoot>();

    /// <summary>An invisible rectangle that holds other widgets; stretch it to fill its parent with <paramref name="stretch"/>.</summary>
    public static Widget Container(Transform parent, string name, Vector2 position, Vector2 size, Stretch stretch = Stretch.None)
    {
        var go = Object(parent, name, position);
        return go.AddComponent<Widget>(w => { w.Size = size; w.Stretch = stretch; });
    }

    /// <summary>A container that can lift its subtree above others (<paramref name="layer"/>) and clip it.</summary>
    public static Panel Panel(Transform parent, string name, Vector2 position, Vector2 size, int layer = 0, bool clip = false)
    {
        var go = Object(parent, name, position);
        return go.AddComponent<Panel>(p => { p.Size = size; p.Layer = layer; p.Clip = clip; });
    }

    /// <summary>A plain object: groups and offsets its children without a rectangle of its own.</summary>
    public static GameObject Object(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    /// <summary>A sprite by name; without a size it has the sprite's natural size.</summary>
    public static Sprite Sprite(Transform parent, string name, string sprite, Vector2 position, Vector2? size = null, SpriteType type = SpriteType.Simple)
    {
        var go = Object(parent, name, position);
        return go.AddComponent<Sprite>(s =>
        {
            s.SpriteName = sprite;
            s.Type = type;
            if (size is { } sz) s.Size = sz;
        });
    }

    /// <summary>A label whose pivot follows its alignment, so the position is its left end, centre or right end.</summary>
    public static Label Label(Transform parent, string name, string text, Vector2 position, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var go = Object(parent, name, position);
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Alignment = align;
            l.Pivot = align switch { TextAlign.Left => new Vector2(0f, 0.5f), TextAlign.Right => new Vector2(1f, 0.5f), _ => new Vector2(0.5f, 0.5f) };
        });
    }

    /// <summary>A sliced button sprite with a caption (and an icon to its left), calling <paramref name="function"/> on <paramref name="target"/>.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string caption,
        string target, string function, string? icon = null, float fontSize = 28f)
    {
        var bg = Sprite(parent, name, sprite, position, size, SpriteType.Sliced);
        float textX = 0f;
        if (icon != null)
        {
            Sprite(bg.Transform, "Icon", icon, new Vector2(-size.X * 0.5f + size.Y * 0.55f, 2f), new Vector2(size.Y * 0.62f, size.Y * 0.62f));
            textX = size.Y * 0.3f;
        }
        if (caption.Length > 0)
        {
            var label = Label(bg.Transform, "Caption", caption, new Vector2(textX, 3f), fontSize, Color.White);
            label.Effect = TextEffect.Shadow;
            label.EffectDistance = 1.5f;
            label.EffectColor = new Color(0.05f, 0.1f, 0.25f, 0.55f);
        }
        return bg.GameObject.AddComponent<Button>(b => { b.Target = target; b.FunctionName = function; });
    }

    /// <summary>A horizontal slider the pointer can drag: a track, a growing fill and a knob.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, float width, string target, string function)
    {
        var track = Sprite(parent, name, DefaultSprites.SliderTrack, position, new Vector2(width, 24f), SpriteType.Sliced);
        var fill = Sprite(track.Transform, "Fill", DefaultSprites.SliderFill, Vector2.Zero, new Vector2(width, 24f), SpriteType.SlicedFilled);
        var knob = Sprite(track.Transform, "Knob", DefaultSprites.SliderKnob, Vector2.Zero, new Vector2(40f, 40f));
        knob.Anchor = new Vector2(0f, 0.5f);
        track.GameObject.AddComponent<TouchArea>(t => t.Padding = new Vector4(12f, 14f, 12f, 14f));
        return track.GameObject.AddComponent<Slider>(s => { s.Fill = fill; s.Thumb = knob; s.Target = target; s.FunctionName = function; });
    }

    /// <summary>A check box with a caption to its right; the caption is part of its touch area.</summary>
    public static CheckBox CheckBox(Transform parent, string name, Vector2 position, string caption, Color textColor, string target, string function)
    {
        var box = Sprite(parent, name, DefaultSprites.CheckBox, position, new Vector2(40f, 40f));
        var mark = Sprite(box.Transform, "Mark", DefaultSprites.CheckMark, new Vector2(2f, 4f), new Vector2(44f, 44f));
        var label = Label(box.Transform, "Caption", caption, new Vector2(36f, 0f), 24f, textColor, TextAlign.Left);
        box.GameObject.AddComponent<TouchArea>(t => t.Padding = new Vector4(4f, 4f, 260f, 4f));
        return box.GameObject.AddComponent<CheckBox>(c => { c.Checkmark = mark.GameObject; c.Target = target; c.FunctionName = function; });
    }
}
