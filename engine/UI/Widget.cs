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
/// A rectangle of the 2D interface on a scene object. It is placed at its <see cref="Anchor"/> point
/// inside the parent widget's rectangle (or the root's virtual screen), moved by the transform's
/// local position and scaled by its local scale, in virtual units with y up. Colour multiplies down
/// the hierarchy; <see cref="Depth"/> orders siblings (higher draws later, so on top).
/// A plain <see cref="Widget"/> draws nothing: it is a container or a touch rectangle.
/// </summary>
public class Widget : Behaviour
{
    Vector2 _size = new(100f, 100f);
    bool _sizeSet;

    /// <summary>Point of the parent's rectangle this widget hangs from: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    /// <summary>Point of this widget's own rectangle that sits on the anchor: (0.5, 0.5) is its centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Stretch Stretch { get; set; }
    /// <summary>Insets from the parent's sides used by <see cref="Stretch"/>: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Margins { get; set; }
    public Color Color { get; set; } = Color.White;
    public int Depth { get; set; }
    /// <summary>Extra tint and scale of an interaction state (a pressed button); they multiply down like the colour.</summary>
    public Color StateTint { get; set; } = Color.White;
    public float StateScale { get; set; } = 1f;

    public Vector2 Size
    {
        get => _sizeSet ? _size : DefaultSize;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Warning($"Widget '{SafeName}': size {value} is not a number; kept {_size}.");
                return;
            }
            _size = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
            _sizeSet = true;
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True once a size was given; until then a widget uses <see cref="DefaultSize"/>.</summary>
    public bool HasExplicitSize => _sizeSet;

    /// <summary>The size used until one is set: sprites use their natural size, labels their text.</summary>
    protected virtual Vector2 DefaultSize => new(100f, 100f);

    /// <summary>The size the layout uses, in this widget's own units.</summary>
    public virtual Vector2 LayoutSize => Size;

    // ---- results of the last layout ----

    /// <summary>Where the widget was last laid out, in its root's virtual screen (y up).</summary>
    public UiRect Rect { get; internal set; }
    /// <summary>The accumulated scale from the root down to this widget.</summary>
    public Vector2 WorldScale { get; internal set; } = Vector2.One;
    public Color FinalColor { get; internal set; } = Color.White;
    /// <summary>The layer it was drawn in: the sum of the <see cref="Panel.Layer"/> values above it.</summary>
    public int DrawLayer { get; internal set; }
    public bool IsClipped { get; internal set; }
    public UiRect ClipRect { get; internal set; }
    public UiRoot? Root { get; internal set; }
    /// <summary>Frame counter of the last layout that reached this widget; stale widgets are not on screen.</summary>
    public int LayoutFrame { get; internal set; } = -1;
    internal int Order;
    internal TouchArea? Touch;

    /// <summary>Drawn this frame: its object is active and the widget enabled.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>The root-space point as a fraction of this widget's rectangle: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 NormalizedPoint(Vector2 rootPoint) => new(
        Rect.Width > 0f ? (rootPoint.X - Rect.X) / Rect.Width : 0.5f,
        Rect.Height > 0f ? (rootPoint.Y - Rect.Y) / Rect.Height : 0.5f);

    /// <summary>Lays out the whole interface again at once (after activation, so anchors and stretched sizes are current).</summary>
    public void UpdateAnchors() => UiSystem.For(GameObject.World).LayoutNow();

    /// <summary>Sets the size to the parent's size minus the margins on the stretched axes; returns the anchor to use.</summary>
    internal Vector2 ApplyStretch(Vector2 parentSize)
    {
        var anchor = Anchor;
        if (Stretch == Stretch.None) return anchor;
        var m = Margins;
        var size = Size;
        if ((Stretch & Stretch.Horizontal) != 0)
        {
            size.X = MathF.Max(0f, parentSize.X - m.X - m.Z);
            anchor.X = parentSize.X > 0f ? (m.X + size.X * Pivot.X) / parentSize.X : Pivot.X;
        }
        if ((Stretch & Stretch.Vertical) != 0)
        {
            size.Y = MathF.Max(0f, parentSize.Y - m.Y - m.W);
            anchor.Y = parentSize.Y > 0f ? (m.Y + size.Y * Pivot.Y) / parentSize.Y : Pivot.Y;
        }
        _size = size;
        _sizeSet = true;
        return anchor;
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        foreach (var c in GameObject.Components)
        {
            if (c != this && c is Widget && !c.IsDestroyed)
            {
                Log.Warning($"'{GameObject.Name}' has more than one widget; only the first ({c.GetType().Name}) is laid out and drawn.");
                break;
            }
        }
    }

    internal string SafeName => IsDestroyed ? "?" : GameObject.Name;
}
