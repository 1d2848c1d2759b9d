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
/// Lays out every <see cref="UiRoot"/> at the end of each frame (so drawing shows the frame's final state)
/// and, at the start of each frame, routes the pointer to the top-most enabled <see cref="TouchArea"/>
/// of the layout the player saw. <see cref="DrawList"/> is the visible widgets in drawing order.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    struct Frame
    {
        public Vector2 Origin;     // bottom-left of the parent's rectangle, root units
        public Vector2 LocalSize;  // the parent's own size, before scaling
        public Vector2 Scale;
        public Color Color;
        public int Layer;
        public bool Clipped;
        public UiRect Clip;
    }

    readonly List<UiRoot> _roots = new();
    readonly List<Widget> _laidOut = new();     // every widget reached, in drawing order
    readonly List<Widget> _drawList = new();    // the visible ones
    readonly List<Widget> _segment = new();
    readonly List<List<Transform>> _childBuffers = new();
    World? _world;
    UiRoot? _currentRoot;
    int _order;
    int _layoutCount;
    static readonly Comparison<Widget> s_byLayerThenOrder = (a, b) =>
        a.DrawLayer != b.DrawLayer ? a.DrawLayer.CompareTo(b.DrawLayer) : a.Order.CompareTo(b.Order);
    static readonly Comparison<UiRoot> s_bySortOrder = (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    // pointer state
    TouchArea? _pressed;
    Widget? _pressedWidget;
    TouchArea? _hovered;
    FocusNavigator? _focus;

    public int Order => 1000;

    /// <summary>The keyboard and pad focus of this interface.</summary>
    public FocusNavigator Focus => _focus ??= new FocusNavigator(this);

    public IReadOnlyList<UiRoot> Roots => _roots;
    /// <summary>Visible widgets of the last layout, bottom first.</summary>
    public IReadOnlyList<Widget> DrawList => _drawList;
    /// <summary>How many layouts ran; a widget whose <see cref="Widget.LayoutFrame"/> differs is not on screen.</summary>
    public int LayoutCount => _layoutCount;

    /// <summary>The touch area holding the pointer since its press, if any.</summary>
    public TouchArea? Pressed => _pressed;
    /// <summary>The touch area under the pointer.</summary>
    public TouchArea? Hovered => _hovered;
    /// <summary>True on every frame from a press on the interface to its release, so game gestures ignore it.</summary>
    public bool PointerConsumed { get; private set; }
    /// <summary>The pointer is over a touch area or a blocking panel.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The world's interface system, created and hooked to the frame's start on first use.</summary>
    public static UiSystem For(World world)
    {
        var system = world.GetSystem<UiSystem>();
        system.Attach(world);
        return system;
    }

    void Attach(World world)
    {
        if (_world != null) return;
        _world = world;
        world.FrameStarting += RoutePointer;
        world.FrameStarting += MoveFocus;
    }

    void MoveFocus() => Focus.Update(_laidOut, _layoutCount, _hovered, Input.TouchCount > 0, Time.UnscaledDeltaTime);

    internal void AddRoot(UiRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(UiRoot root) => _roots.Remove(root);

    void IWorldSystem.EndOfFrame() => LayoutNow();

    /// <summary>Lays out every root now, for the current window size.</summary>
    public void LayoutNow()
    {
        _layoutCount++;
        _laidOut.Clear();
        _drawList.Clear();
        _order = 0;
        if (_roots.Count > 1) _roots.Sort(s_bySortOrder);
        for (int r = 0; r < _roots.Count; r++)
        {
            var root = _roots[r];
            if (!root.IsActiveAndEnabled) continue;
            root.Fit(Application.ScreenWidth, Application.ScreenHeight);
            _currentRoot = root;
            _segment.Clear();
            var frame = new Frame
            {
                Origin = Vector2.Zero, LocalSize = root.VirtualSize, Scale = Vector2.One,
                Color = Color.White, Layer = 0, Clipped = false,
            };
            LayoutChildren(root.Transform, frame, 0);
            _segment.Sort(s_byLayerThenOrder);
            _laidOut.AddRange(_segment);
        }
        _segment.Clear();
        _currentRoot = null;
        foreach (var w in _laidOut) if (w.IsVisible) _drawList.Add(w);
    }

    void LayoutChildren(Transform parent, in Frame frame, int level)
    {
        int count = parent.ChildCount;
        if (count == 0) return;
        if (_childBuffers.Count <= level) _childBuffers.Add(new List<Transform>());
        var buffer = _childBuffers[level];
        buffer.Clear();
        for (int i = 0; i < count; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            // Insertion keeps the sibling order among equal depths.
            int depth = DepthOf(child);
            int at = buffer.Count;
            while (at > 0 && DepthOf(buffer[at - 1]) > depth) at--;
            buffer.Insert(at, child);
        }
        for (int i = 0; i < buffer.Count; i++) LayoutNode(buffer[i], frame, level);
    }

    static int DepthOf(Transform t) => t.GameObject.GetComponent<Widget>()?.Depth ?? 0;

    void LayoutNode(Transform t, in Frame f, int level)
    {
        var go = t.GameObject;
        var w = go.GetComponent<Widget>();
        var lp = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var ls = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        Frame child;
        if (w != null)
        {
            var anchor = w.ApplyStretch(f.LocalSize);
            var size = w.LayoutSize;
            var scale = f.Scale * ls * w.StateScale;
            var pivotPoint = f.Origin + anchor * f.LocalSize * f.Scale + lp * f.Scale;
            var scaled = size * scale;
            var min = pivotPoint - w.Pivot * scaled;
            var rect = UiRect.FromMinMax(Vector2.Min(min, min + scaled), Vector2.Max(min, min + scaled));
            var color = f.Color * w.Color * w.StateTint;
            int layer = f.Layer;
            bool clipped = f.Clipped;
            var clip = f.Clip;
            if (w is Panel panel)
            {
                layer += panel.Layer;
                if (panel.Clip) { clip = clipped ? clip.Intersect(rect) : rect; clipped = true; }
            }
            w.Rect = rect;
            w.WorldScale = scale;
            w.FinalColor = color;
            w.DrawLayer = layer;
            // A clipping panel itself is bounded by its parent's clip only.
            w.IsClipped = f.Clipped;
            w.ClipRect = f.Clip;
            w.Root = _currentRoot;
            w.LayoutFrame = _layoutCount;
            w.Order = _order++;
            w.Touch = go.GetComponent<TouchArea>();
            _segment.Add(w);
            child = new Frame { Origin = min, LocalSize = size, Scale = scale, Color = color, Layer = layer, Clipped = clipped, Clip = clip };
        }
        else
        {
            // A plain object moves and scales its children about the parent's centre.
            var scale = f.Scale * ls;
            var center = f.Origin + f.LocalSize * f.Scale * 0.5f + lp * f.Scale;
            child = f;
            child.Origin = center - f.LocalSize * scale * 0.5f;
            child.Scale = scale;
        }
        LayoutChildren(t, child, level + 1);
    }

    // ---- pointer ----

    /// <summary>The top-most touch target at a window point (pixels, y up); null when none, or a blocking panel, is there.</summary>
    public TouchArea? HitTest(Vector2 screenPixels) => HitTest(screenPixels, out _, out _);

    TouchArea? HitTest(Vector2 screenPixels, out Widget? widget, out bool blocked)
    {
        widget = null;
        blocked = false;
        for (int i = _laidOut.Count - 1; i >= 0; i--)
        {
            var w = _laidOut[i];
            if (w.IsDestroyed || !w.GameObject.ActiveInHierarchy || w.Root == null) continue;
            var p = w.Root.ScreenToVirtual(screenPixels);
            var touch = w.Touch;
            if (touch != null && !touch.IsDestroyed && touch.IsActiveAndEnabled && touch.Hit(w, p))
            {
                widget = w;
                return touch;
            }
            if (w is Panel { BlocksPointer: true } && w.Rect.Contains(p) && (!w.IsClipped || w.ClipRect.Contains(p)))
            {
                blocked = true;
                return null;
            }
        }
        return null;
    }

    void RoutePointer()
    {
        bool down = Input.TouchCount > 0;
        var touch = down ? Input.GetTouch(0) : default;
        var pos = down ? touch.Position : Input.MousePosition;
        var hit = HitTest(pos, out var hitWidget, out bool blocked);
        PointerOverUi = hit != null || blocked;

        SetHovered(_pressed == null ? hit : (hit == _pressed ? hit : null));

        if (!down)
        {
            PointerConsumed = false;
            _pressed = null;
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _pressed = hit;
                _pressedWidget = hitWidget;
                PointerConsumed = hit != null || blocked;
                if (hit != null)
                {
                    hit.PointerPosition = Virtual(hitWidget!, pos);
                    hit.RaisePress(true);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (_pressed != null && _pressedWidget != null)
                {
                    var p = Virtual(_pressedWidget, pos);
                    var delta = p - _pressed.PointerPosition;
                    _pressed.PointerPosition = p;
                    if (delta != Vector2.Zero) _pressed.RaiseDrag(delta);
                }
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                var released = _pressed;
                _pressed = null;
                if (released != null && _pressedWidget != null)
                {
                    released.PointerPosition = Virtual(_pressedWidget, pos);
                    released.RaisePress(false);
                    if (touch.Phase == TouchPhase.Ended && hit == released && released.IsActiveAndEnabled) released.RaiseClick();
                }
                _pressedWidget = null;
                // The release frame still belongs to the interface.
                break;
        }
    }

    static Vector2 Virtual(Widget w, Vector2 screen) => w.Root?.ScreenToVirtual(screen) ?? screen;

    void SetHovered(TouchArea? area)
    {
        if (_hovered == area) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = area;
        if (area != null) area.IsHovered = true;
    }

    /// <summary>Drops a press held by a touch area that went away, so its release brings no click.</summary>
    internal void Cancel(TouchArea area)
    {
        if (_hovered == area) _hovered = null;
        if (_pressed != area) return;
        _pressed = null;
        _pressedWidget = null;
        area.IsPressed = false;
    }
}
