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
/// Keyboard and pad focus over the interface the player saw last frame. The focus moves between the
/// focusable touch areas (<see cref="TouchArea.Focusable"/>) of the topmost screen: only what lies above
/// the topmost pointer-blocking panel (a modal dialog), and, where screens carry a <see cref="FocusScope"/>,
/// the newest shown scope with the scopes around it and the widgets outside every scope. Arrows and the
/// pad move it to the nearest widget that way, Tab and Shift+Tab in reading order; Enter, Space or the
/// pad's A press the focused widget; left and right change a focused slider. Escape is left to the
/// screens as the back key. Moving the mouse hides the ring and hands the focus to the widget under the
/// pointer; once the pointer has left that widget, the first key only shows the ring again.
/// When the focused widget goes away the focus goes to a requested widget, else (in a scope that
/// remembers) the one focused last that is still there, else the scope's default, else the first in
/// reading order.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Seconds a held direction waits before it repeats, then between repeats (real time).</summary>
    public const float RepeatDelay = 0.42f;
    public const float RepeatInterval = 0.11f;
    /// <summary>How far the stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.55f;
    const int HistoryLength = 16;
    const int RequestFrames = 120;

    struct Entry
    {
        public TouchArea Area;
        public UiRect Rect;
        public FocusScope? Scope;
        public int Row;
    }

    static readonly Comparison<Entry> s_byHeight = (a, b) => b.Rect.Center.Y.CompareTo(a.Rect.Center.Y);
    static readonly Comparison<Entry> s_byRowThenX = (a, b) =>
        a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Rect.Center.X.CompareTo(b.Rect.Center.X);

    readonly List<Entry> _all = new();
    readonly List<Entry> _candidates = new();
    readonly List<Entry> _reading = new();
    readonly List<TouchArea> _history = new();
    TouchArea? _focused;
    TouchArea? _keyPressed;
    object? _scopeKey;
    FocusScope? _scope;
    Panel? _modal;
    GameObject? _requested;
    int _requestLeft;
    Vector2 _lastPointer;
    bool _pointerSeen;
    bool _mouseMode;
    // The last hand on the interface was a key or the pad: the ring follows the focus from screen to screen.
    bool _keys;
    Vector2 _held;
    float _heldFor, _nextRepeat;
    readonly UiSystem _system;

    /// <summary>The touch area holding the focus, if any.</summary>
    public TouchArea? Focused => _focused is { IsDestroyed: false } ? _focused : null;
    /// <summary>The focus ring is on show: the player steers the interface by keys or pad, and something holds the focus.</summary>
    public bool Visible => _keys && Focused != null;
    /// <summary>How many widgets the focus can reach now.</summary>
    public int CandidateCount => _candidates.Count;

    /// <summary>Focuses the widget on <paramref name="target"/> as soon as it is on screen and reachable (within about two seconds).</summary>
    public void Request(GameObject? target)
    {
        _requested = target;
        _requestLeft = RequestFrames;
    }

    /// <summary>Where the focus ring goes: the focused widget with its direct children (a check box's caption, a slider's knob).</summary>
    public bool TryGetFocusRect(out UiRect rect)
    {
        rect = default;
        var area = Focused;
        var w = area?.Widget;
        if (w == null || w.LayoutFrame != _system.LayoutCount || !area!.GameObject.ActiveInHierarchy) return false;
        rect = Outline(w);
        return true;
    }

    internal FocusNavigator(UiSystem system) => _system = system;

    /// <summary>A widget's rectangle grown to hold its direct children: where its focus ring goes.</summary>
    public static UiRect Outline(Widget w)
    {
        var r = w.Rect;
        var t = w.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var cw = child.GetComponent<Widget>();
            if (cw == null || cw.LayoutFrame != w.LayoutFrame || cw.Rect.Width <= 0f || cw.Rect.Height <= 0f) continue;
            r = UiRect.FromMinMax(Vector2.Min(r.Min, cw.Rect.Min), Vector2.Max(r.Max, cw.Rect.Max));
        }
        return r;
    }

    internal void Update(List<Widget> laidOut, int layoutCount, TouchArea? hovered, bool pointerDown, float dt)
    {
        if (_focused is { IsDestroyed: true }) _focused = null;
        Collect(laidOut, layoutCount);

        var pointer = Input.MousePosition;
        bool moved = _pointerSeen && Vector2.DistanceSquared(pointer, _lastPointer) > 9f;
        _pointerSeen = true;
        _lastPointer = pointer;
        if (moved || pointerDown)
        {
            _mouseMode = true;
            SetVisible(false);
            if (hovered != null && IndexOf(hovered) >= 0) { SetFocus(hovered, false); _focusFromPointer = true; }
        }

        if (_requested != null)
        {
            int at = IndexOf(_requested);
            if (at >= 0) { SetFocus(_candidates[at].Area, false); _requested = null; }
            else if (_requested.IsDestroyed || --_requestLeft <= 0) _requested = null;
        }

        bool scopeChanged = !ReferenceEquals(_scopeKey, CurrentScopeKey());
        _scopeKey = CurrentScopeKey();
        int held = Focused == null ? -1 : IndexOf(Focused);
        // A sub-screen coming up inside the focused screen takes the focus into itself.
        bool intoSubScreen = scopeChanged && held >= 0 && _scope != null && !ReferenceEquals(_candidates[held].Scope, _scope) && HasOwn(_scope);
        if (held < 0 || intoSubScreen) SetFocus(Fallback(scopeChanged), false);

        if (!Input.Enabled) { ReleaseKeyPress(); return; }
        if (Input.GetKeyDown(Key.Tab))
        {
            bool back = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
            if (Reveal()) MoveInReadingOrder(back ? -1 : 1);
        }

        var dir = HeldDirection();
        if (dir != _held)
        {
            _held = dir;
            _heldFor = 0f;
            _nextRepeat = RepeatDelay;
            if (dir != Vector2.Zero) Navigate(dir);
        }
        else if (dir != Vector2.Zero)
        {
            _heldFor += dt;
            if (_heldFor >= _nextRepeat)
            {
                _nextRepeat += RepeatInterval;
                if (Visible) Navigate(dir);
            }
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Confirm(hovered);
        else if (_keyPressed != null && !Input.GetKey(Key.Enter) && !Input.GetKey(Key.Space)) ReleaseKeyPress();
    }

    object? CurrentScopeKey() => _scope ?? (object?)_modal;

    void Collect(List<Widget> laidOut, int layoutCount)
    {
        _all.Clear();
        _candidates.Clear();
        _reading.Clear();
        _modal = null;
        _scope = null;
        int firstAboveModal = 0;
        for (int i = 0; i < laidOut.Count; i++)
        {
            var w = laidOut[i];
            if (w.IsDestroyed || w.LayoutFrame != layoutCount || !w.GameObject.ActiveInHierarchy) continue;
            if (w is Panel { BlocksPointer: true } panel && panel.IsActiveAndEnabled)
            {
                _modal = panel;
                firstAboveModal = _all.Count;
                continue;
            }
            var area = w.Touch;
            if (area == null || !area.CanTakeFocus || !OnScreen(w)) continue;
            _all.Add(new Entry { Area = area, Rect = Outline(w), Scope = ScopeOf(area) });
        }
        long newest = 0;
        for (int i = firstAboveModal; i < _all.Count; i++)
        {
            var scope = _all[i].Scope;
            if (scope != null && scope.ShownAt > newest) { newest = scope.ShownAt; _scope = scope; }
        }
        // A sub-screen shown inside a screen keeps that screen's own widgets in reach, and widgets outside
        // every scope (a back button shared by several screens) are always in reach.
        for (int i = firstAboveModal; i < _all.Count; i++)
            if (_scope == null || _all[i].Scope == null || Encloses(_all[i].Scope, _scope)) _candidates.Add(_all[i]);
    }

    static bool OnScreen(Widget w)
    {
        var r = w.Rect;
        // A screen still sliding in counts as shown, so the focus can settle on its button before it arrives.
        if (r.Width <= 0f || r.Height <= 0f || w.FinalColor.A <= 0.01f || w.Root == null) return false;
        if (w.IsClipped)
        {
            var c = r.Intersect(w.ClipRect);
            if (c.Width <= 0f || c.Height <= 0f) return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="outer"/> is <paramref name="scope"/> or a scope above it.</summary>
    static bool Encloses(FocusScope? outer, FocusScope scope)
    {
        if (outer == null) return false;
        for (var t = scope.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, outer.GameObject)) return true;
        return false;
    }

    static FocusScope? ScopeOf(TouchArea area)
    {
        for (var t = area.Transform; t != null; t = t.Parent)
        {
            var scope = t.GameObject.GetComponent<FocusScope>();
            if (scope != null && scope.IsActiveAndEnabled) return scope;
        }
        return null;
    }

    int IndexOf(TouchArea area)
    {
        for (int i = 0; i < _candidates.Count; i++) if (ReferenceEquals(_candidates[i].Area, area)) return i;
        return -1;
    }

    int IndexOf(GameObject go)
    {
        for (int i = 0; i < _candidates.Count; i++) if (ReferenceEquals(_candidates[i].Area.GameObject, go)) return i;
        return -1;
    }

    bool HasOwn(FocusScope scope)
    {
        for (int i = 0; i < _candidates.Count; i++) if (ReferenceEquals(_candidates[i].Scope, scope)) return true;
        return false;
    }

    TouchArea? Fallback(bool scopeChanged)
    {
        if (_candidates.Count == 0) return null;
        var scopeDefault = _scope?.DefaultFocus;
        int d = scopeDefault != null ? IndexOf(scopeDefault) : -1;
        if (scopeChanged && d >= 0 && _scope is { RememberFocus: false }) return _candidates[d].Area;
        // The newest scope's own widgets first, then those of the screens around it.
        bool own = _scope != null && HasOwn(_scope);
        for (int pass = own ? 0 : 1; pass < 2; pass++)
        {
            for (int h = _history.Count - 1; h >= 0; h--)
            {
                int at = IndexOf(_history[h]);
                if (at >= 0 && (pass == 1 || ReferenceEquals(_candidates[at].Scope, _scope))) return _candidates[at].Area;
            }
            if (pass == 0 && d >= 0) return _candidates[d].Area;
            BuildReadingOrder();
            for (int i = 0; i < _reading.Count; i++)
                if (pass == 1 || ReferenceEquals(_reading[i].Scope, _scope)) return _reading[i].Area;
        }
        return null;
    }

    void BuildReadingOrder()
    {
        if (_reading.Count == _candidates.Count && _reading.Count > 0) return;
        _reading.Clear();
        _reading.AddRange(_candidates);
        _reading.Sort(s_byHeight);
        // Widgets whose middles lie within half a row's height of the row's first one share its row.
        int row = 0;
        float rowY = 0f, rowHalf = 0f;
        for (int i = 0; i < _reading.Count; i++)
        {
            var e = _reading[i];
            if (i == 0 || e.Rect.Center.Y < rowY - rowHalf)
            {
                if (i > 0) row++;
                rowY = e.Rect.Center.Y;
                rowHalf = MathF.Max(1f, e.Rect.Height * 0.5f);
            }
            e.Row = row;
            _reading[i] = e;
        }
        _reading.Sort(s_byRowThenX);
    }

    /// <summary>Shows the ring; true when the focus was already on show, so the key may also move it.</summary>
    bool Reveal()
    {
        _mouseMode = false;
        if (Focused == null)
        {
            // Nothing on screen takes the focus (a run): keys steer the game and leave the mode as it is.
            SetFocus(Fallback(false), false);
            if (Focused != null) SetVisible(true);
            return false;
        }
        if (_keys) return true;
        SetVisible(true);
        return false;
    }

    void MoveInReadingOrder(int step)
    {
        if (_candidates.Count == 0) return;
        BuildReadingOrder();
        int at = -1;
        for (int i = 0; i < _reading.Count; i++) if (ReferenceEquals(_reading[i].Area, Focused)) { at = i; break; }
        int next = at < 0 ? 0 : ((at + step) % _reading.Count + _reading.Count) % _reading.Count;
        SetFocus(_reading[next].Area, true);
    }

    static Vector2 HeldDirection()
    {
        int x = (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        int y = (Input.GetKey(Key.Up) ? 1 : 0) - (Input.GetKey(Key.Down) ? 1 : 0);
        if (x == 0 && y == 0)
        {
            var s = Input.Stick;
            if (MathF.Abs(s.X) >= StickThreshold && MathF.Abs(s.X) >= MathF.Abs(s.Y)) x = MathF.Sign(s.X);
            else if (MathF.Abs(s.Y) >= StickThreshold) y = MathF.Sign(s.Y);
        }
        // One axis at a time: a vertical press wins, so a diagonal never skips a widget.
        return y != 0 ? new Vector2(0, y) : new Vector2(x, 0);
    }

    void Navigate(Vector2 dir)
    {
        if (!Reveal()) return;
        var focused = Focused!;
        if (dir.Y == 0f && focused.GameObject.GetComponent<Slider>() is { } slider && slider.IsActiveAndEnabled)
        {
            float step = slider.Steps > 1 ? 1f / (slider.Steps - 1) : slider.KeyStep;
            slider.Set(slider.Value + dir.X * step, true);
            return;
        }
        int at = IndexOf(focused);
        if (at < 0) return;
        var target = Nearest(_candidates[at].Rect, dir, at);
        if (target != null) SetFocus(target, true);
    }

    /// <summary>
    /// The closest widget ahead in the direction: one in line (overlapping across the direction) before any
    /// off to the side, so Right along a row of icons stays in the row; with none ahead it wraps to the far
    /// end of the same line.
    /// </summary>
    TouchArea? Nearest(UiRect from, Vector2 dir, int self)
    {
        var ortho = new Vector2(MathF.Abs(dir.Y), MathF.Abs(dir.X));
        var c = from.Center;
        TouchArea? inLine = null, aside = null, wrap = null;
        float inLineScore = float.MaxValue, asideScore = float.MaxValue, wrapAlong = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (i == self) continue;
            var r = _candidates[i].Rect;
            var delta = r.Center - c;
            float along = Vector2.Dot(delta, dir);
            float gap = OrthoGap(from, r, ortho);
            // Ahead means past the middle by more than half the smaller size, so a row-mate set a little higher is not "up".
            float ahead = 0.5f * MathF.Min(Extent(from, dir), Extent(r, dir));
            if (along > ahead)
            {
                // Off to the side counts from the edge of where the focus is, so from a wide slider "down" lands on the first widget beneath it.
                float side = OutsideBy(Vector2.Dot(r.Center, ortho), from, ortho);
                float score = along + gap * 2f + side * 0.25f;
                if (gap <= 0f) { if (score < inLineScore) { inLineScore = score; inLine = _candidates[i].Area; } }
                else if (score < asideScore) { asideScore = score; aside = _candidates[i].Area; }
            }
            else if (along < -ahead && gap <= 0f && along < wrapAlong)
            {
                wrapAlong = along;
                wrap = _candidates[i].Area;
            }
        }
        return inLine ?? aside ?? wrap;
    }

    static float OutsideBy(float value, UiRect r, Vector2 ortho)
    {
        float lo = ortho.X != 0f ? r.X : r.Y, hi = ortho.X != 0f ? r.XMax : r.YMax;
        return value < lo ? lo - value : value > hi ? value - hi : 0f;
    }

    static float Extent(UiRect r, Vector2 dir) => MathF.Max(1f, dir.X != 0f ? r.Width : r.Height);

    static float OrthoGap(UiRect a, UiRect b, Vector2 ortho)
    {
        float a0, a1, b0, b1;
        if (ortho.X != 0f) { a0 = a.X; a1 = a.XMax; b0 = b.X; b1 = b.XMax; }
        else { a0 = a.Y; a1 = a.YMax; b0 = b.Y; b1 = b.YMax; }
        return MathF.Max(0f, MathF.Max(b0 - a1, a0 - b1));
    }

    void Confirm(TouchArea? hovered)
    {
        var focused = Focused;
        if (focused == null) return;
        // After the mouse moved, a key presses only what the pointer is on; otherwise it first shows where the focus is.
        if (_mouseMode && _focusFromPointer && !Visible && !ReferenceEquals(hovered, focused))
        {
            Reveal();
            return;
        }
        _mouseMode = false;
        SetVisible(true);
        ReleaseKeyPress();
        if (!focused.IsPressed) { focused.IsPressed = true; _keyPressed = focused; }
        focused.RaiseClick();
    }

    void ReleaseKeyPress()
    {
        var pressed = _keyPressed;
        _keyPressed = null;
        if (pressed == null || pressed.IsDestroyed) return;
        if (!ReferenceEquals(_system.Pressed, pressed)) pressed.IsPressed = false;
    }

    void SetFocus(TouchArea? area, bool byKey)
    {
        if (ReferenceEquals(area, _focused)) return;
        _focusFromPointer = false;
        ReleaseKeyPress();
        if (_focused is { IsDestroyed: false }) _focused.IsFocused = _focused.ShowsFocus = false;
        _focused = area;
        if (area == null) return;
        area.IsFocused = true;
        area.ShowsFocus = _keys;
        _history.Remove(area);
        _history.Add(area);
        if (_history.Count > HistoryLength) _history.RemoveAt(0);
        for (int i = _history.Count - 1; i >= 0; i--) if (_history[i].IsDestroyed) _history.RemoveAt(i);
        if (byKey) UiSound.Play(UiSound.Move);
    }

    // The focus sits where the pointer last rested, not where the screen put it: a key after the pointer
    // left that widget must not press something the player is not looking at.
    bool _focusFromPointer;

    void SetVisible(bool visible)
    {
        _keys = visible;
        if (_focused is { IsDestroyed: false }) _focused.ShowsFocus = visible;
    }
}
