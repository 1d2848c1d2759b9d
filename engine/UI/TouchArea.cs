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
/// Makes the widget on the same object take the pointer. The top-most enabled touch area under the pointer
/// gets the press; it is told of the press and release, of drags while held, and of a click when the
/// pointer is released over it. Each is raised as a C# event and sent as a message to the object
/// ("OnPress" with a bool, "OnDrag" with the movement, "OnClick"). A disabled touch area lets the pointer
/// through to whatever lies beneath. The keyboard and pad reach it through the focus (<see cref="FocusNavigator"/>):
/// a focused area is pressed by Enter, Space or the pad's A as a click would.
/// </summary>
public sealed class TouchArea : Behaviour
{
    /// <summary>Extra room around the widget that still counts as a hit: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Padding { get; set; }

    public event Action<TouchArea, bool>? Pressed;
    public event Action<TouchArea, Vector2>? Dragged;
    public event Action<TouchArea>? Clicked;

    bool? _focusable;

    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }
    /// <summary>Holds the keyboard and pad focus (shown or not).</summary>
    public bool IsFocused { get; internal set; }
    /// <summary>Holds the focus and the focus is on show (the player is steering by keys or pad).</summary>
    public bool ShowsFocus { get; internal set; }

    /// <summary>
    /// Whether the focus can land here. By default an area can when something answers its click: a button,
    /// a check box, a slider, a handler of <see cref="Clicked"/> or a behaviour with an "OnClick" operation
    /// (a picture that closes itself). Set false to keep keys away from a widget (a pause button on a
    /// screen whose arrows steer the run), true for an area that acts only on press or drag.
    /// </summary>
    public bool Focusable
    {
        get => _focusable ?? AnswersClicks();
        set => _focusable = value;
    }

    bool AnswersClicks()
    {
        var go = GameObject;
        if (go.GetComponent<Button>() != null || go.GetComponent<CheckBox>() != null || go.GetComponent<Slider>() != null) return true;
        if (Clicked != null) return true;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b != this && !b.IsDestroyed && b is not global::Frostline.Engine.UI.Widget && MessageDispatcher.Handles(b.GetType(), "OnClick")) return true;
        return false;
    }

    /// <summary>Enabled, focusable, and its button, check box or slider (if any) enabled.</summary>
    internal bool CanTakeFocus
    {
        get
        {
            if (IsDestroyed || !IsActiveAndEnabled || !Focusable) return false;
            var go = GameObject;
            if (go.GetComponent<Button>() is { } b && !b.IsActiveAndEnabled) return false;
            if (go.GetComponent<CheckBox>() is { } c && !c.IsActiveAndEnabled) return false;
            if (go.GetComponent<Slider>() is { } s && !s.IsActiveAndEnabled) return false;
            return true;
        }
    }
    /// <summary>The pointer in the root's virtual screen, as of the last event.</summary>
    public Vector2 PointerPosition { get; internal set; }

    public Widget? Widget => GameObject.GetComponent<Widget>();

    internal bool Hit(Widget w, Vector2 p)
    {
        var r = w.Rect.Expand(Padding.X, Padding.Y, Padding.Z, Padding.W);
        if (!r.Contains(p)) return false;
        return !w.IsClipped || w.ClipRect.Contains(p);
    }

    internal void RaisePress(bool down)
    {
        IsPressed = down;
        var handler = Pressed;
        if (handler != null) Guard(() => handler(this, down), "press");
        GameObject.SendMessage("OnPress", down);
    }

    internal void RaiseDrag(Vector2 delta)
    {
        var handler = Dragged;
        if (handler != null) Guard(() => handler(this, delta), "drag");
        GameObject.SendMessage("OnDrag", delta);
    }

    internal void RaiseClick()
    {
        var handler = Clicked;
        if (handler != null) Guard(() => handler(this), "click");
        GameObject.SendMessage("OnClick");
    }

    void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"Touch {what} handler on '{GameObject.Name}' failed: {e}"); }
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsFocused = ShowsFocus = false;
        UiSystem.For(GameObject.World).Cancel(this);
    }
}
