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
/// A click calls the operation named <see cref="FunctionName"/> on the target object: <see cref="TargetObject"/>
/// if set, else the active object named <see cref="Target"/>, else its own object. Both names may change
/// at run time. It also raises <see cref="Clicked"/>, and tints and squeezes its widget while hovered and
/// pressed. A disabled button stays visible, greyed, and does nothing (its touch area still takes the pointer).
/// </summary>
public sealed class Button : Behaviour
{
    public string Target { get; set; } = "";
    public GameObject? TargetObject { get; set; }
    public string FunctionName { get; set; } = "";
    /// <summary>The widget tinted by the states; the widget on the same object when null.</summary>
    public Widget? TintTarget { get; set; }
    public Color HoverColor { get; set; } = new(1.1f, 1.1f, 1.1f, 1f);
    public Color PressedColor { get; set; } = new(0.78f, 0.82f, 0.9f, 1f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.62f, 0.66f, 1f);
    public float PressedScale { get; set; } = 0.94f;
    /// <summary>Grows the widget a little while it holds the focus ring, and a little less under the mouse.</summary>
    public float FocusedScale { get; set; } = 1.06f;
    public float HoverScale { get; set; } = 1.03f;
    /// <summary>Clip played through <see cref="UiSound"/> on click; null for none.</summary>
    public string? ClickSound { get; set; } = UiSound.Click;

    public event Action<Button>? Clicked;

    TouchArea? _touch;

    Widget? Tinted => TintTarget is { IsDestroyed: false } ? TintTarget : GameObject.GetComponent<Widget>();

    protected internal override void Awake()
    {
        _touch = GameObject.GetComponent<TouchArea>() ?? GameObject.AddComponent<TouchArea>();
    }

    protected internal override void OnEnable() => ApplyState(1f);

    protected internal override void OnDisable()
    {
        var w = Tinted;
        if (w == null || w.IsDestroyed) return;
        w.StateTint = GameObject.ActiveInHierarchy ? DisabledColor : Color.White;
        w.StateScale = 1f;
    }

    // A button disabled while its object was inactive shows as disabled when the object comes back.
    protected internal override void OnActivityChanged(bool active)
    {
        base.OnActivityChanged(active);
        if (active && !Enabled && !IsDestroyed) OnDisable();
    }

    protected internal override void Update() => ApplyState(MathF.Min(1f, Time.UnscaledDeltaTime * 18f));

    void ApplyState(float blend)
    {
        var w = Tinted;
        if (w == null) return;
        bool focused = _touch != null && _touch.ShowsFocus;
        bool pressed = _touch != null && _touch.IsPressed && (_touch.IsHovered || focused);
        bool hovered = _touch != null && (_touch.IsHovered || focused);
        var tint = pressed ? PressedColor : hovered ? HoverColor : Color.White;
        float scale = pressed ? PressedScale : focused ? FocusedScale : hovered ? HoverScale : 1f;
        w.StateTint = Color.Lerp(w.StateTint, tint, blend);
        w.StateScale += (scale - w.StateScale) * blend;
    }

    /// <summary>Presses the button in code, as a click would.</summary>
    public void Click() => OnClick();

    void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        UiSound.Play(ClickSound);
        var handler = Clicked;
        if (handler != null)
        {
            try { handler(this); }
            catch (Exception e) { Log.Error($"Button '{GameObject.Name}' click handler failed: {e}"); }
        }
        UiMessage.Send(this, TargetObject, Target, FunctionName, null, false);
    }
}
