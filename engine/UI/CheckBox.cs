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
/// A box that a click on its object's touch area checks and unchecks. A change raises <see cref="Changed"/>
/// and calls <see cref="FunctionName"/> with the new value on the target (as a <see cref="Button"/> finds it);
/// <see cref="Set"/> with notify false changes it silently. <see cref="Checkmark"/> is shown while checked.
/// </summary>
public sealed class CheckBox : Behaviour
{
    bool _value;

    public GameObject? Checkmark { get; set; }
    public string Target { get; set; } = "";
    public GameObject? TargetObject { get; set; }
    public string FunctionName { get; set; } = "";
    public string? ClickSound { get; set; } = UiSound.Toggle;

    public event Action<bool>? Changed;

    /// <summary>The current state; setting it notifies on a change.</summary>
    public bool Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Changes the state; the handlers hear of it only when it changed and <paramref name="notify"/> is true.</summary>
    public void Set(bool value, bool notify = true)
    {
        bool changed = value != _value;
        _value = value;
        ShowMark();
        if (!changed || !notify) return;
        var handler = Changed;
        if (handler != null)
        {
            try { handler(value); }
            catch (Exception e) { Log.Error($"Check box '{GameObject.Name}' change handler failed: {e}"); }
        }
        UiMessage.Send(this, TargetObject, Target, FunctionName, value, true);
    }

    protected internal override void Awake()
    {
        if (GameObject.GetComponent<TouchArea>() == null) GameObject.AddComponent<TouchArea>();
        ShowMark();
    }

    void ShowMark()
    {
        if (Checkmark is { IsDestroyed: false }) Checkmark.SetActive(_value);
    }

    public void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        UiSound.Play(ClickSound);
        Set(!_value, true);
    }
}
