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
/// A value from 0 to 1 shown by a filled <see cref="Fill"/> sprite and a <see cref="Thumb"/> that moves along the
/// slider's width. With a touch area on its object the pointer sets it by pressing and dragging; without one it
/// is a display (a level bar). A change raises <see cref="Changed"/> and calls <see cref="FunctionName"/> with
/// the value on the target; <see cref="Set"/> with notify false changes it silently.
/// </summary>
public sealed class Slider : Behaviour
{
    float _value;

    public Sprite? Fill { get; set; }
    /// <summary>The knob; its anchor's x follows the value.</summary>
    public Widget? Thumb { get; set; }
    /// <summary>More than 1 snaps the value to that many evenly spaced stops (0 and 1 included).</summary>
    public int Steps { get; set; }
    /// <summary>Change per press of left or right while the slider has the keyboard focus (without <see cref="Steps"/>).</summary>
    public float KeyStep { get; set; } = 0.05f;
    public string Target { get; set; } = "";
    public GameObject? TargetObject { get; set; }
    public string FunctionName { get; set; } = "";

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Changes the value (clamped to 0..1); handlers hear of it only when it changed and <paramref name="notify"/> is true.</summary>
    public void Set(float value, bool notify = true)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Slider '{GameObject.Name}': value {value} is not a number; 0 is used.");
            value = 0f;
        }
        value = Math.Clamp(value, 0f, 1f);
        if (Steps > 1) value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (!changed || !notify) return;
        var handler = Changed;
        if (handler != null)
        {
            try { handler(value); }
            catch (Exception e) { Log.Error($"Slider '{GameObject.Name}' change handler failed: {e}"); }
        }
        UiMessage.Send(this, TargetObject, Target, FunctionName, value, true);
    }

    protected internal override void Awake() => ShowValue();

    void ShowValue()
    {
        if (Fill is { IsDestroyed: false }) Fill.FillAmount = _value;
        if (Thumb is { IsDestroyed: false }) Thumb.Anchor = new System.Numerics.Vector2(_value, Thumb.Anchor.Y);
    }

    public void OnPress(bool down)
    {
        if (down) FollowPointer();
    }

    public void OnDrag(System.Numerics.Vector2 delta) => FollowPointer();

    void FollowPointer()
    {
        if (!IsActiveAndEnabled) return;
        var touch = GameObject.GetComponent<TouchArea>();
        var widget = GameObject.GetComponent<Widget>();
        if (touch == null || widget == null || widget.Rect.Width <= 0f) return;
        Set(widget.NormalizedPoint(touch.PointerPosition).X, true);
    }
}
