using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Shop;

/// <summary>
/// The key-bindings screen: each action with its key. Pressing a key's button waits for the new key:
/// one another action has is shown on that action's row and refused, a key the menus need is refused,
/// Esc (or a pad button or a click) cancels. While it waits, the menus see no input, so the key pressed
/// neither moves the focus nor leaves the screen.
/// </summary>
public sealed class KeyBindingsPanel : Behaviour
{
    public const string Hint = "Click a key to change it";
    public const string Waiting = "Press the new key, Esc cancels";
    public const string Taken = "That key is already used for another action";
    public const string Kept = "That key is kept for the menus";

    public Label[] keyLabels = [];
    public Label? message;
    InputAction? _capturing;
    int _capturedAt = -1, _enableAt = -1;
    InputAction? _clash;
    float _clashTime;

    /// <summary>The action waiting for its new key, if any.</summary>
    public InputAction? Capturing => _capturing;

    static KeyBindings Bindings => World.Current.Bindings;

    protected override void OnEnable()
    {
        Bindings.Changed += Refresh;
        _capturing = null;
        _clash = null;
        Say(Hint, SoftInk);
        Refresh();
    }

    protected override void OnDisable()
    {
        Bindings.Changed -= Refresh;
        if (_capturing != null || _enableAt >= 0) Input.Enabled = true;
        _capturing = null;
        _enableAt = -1;
    }

    public void BeginCapture(InputAction action)
    {
        if (_capturing != null) return;
        _capturing = action;
        _capturedAt = Time.FrameCount;
        _clash = null;
        Input.Enabled = false;
        Say(Waiting, DeepIce);
        Refresh();
    }

    public void ResetKeys()
    {
        Bindings.ResetToDefaults();
        _clash = null;
        Say(Hint, SoftInk);
    }

    protected override void Update()
    {
        // The menus get the input back a frame after the capture ends, once the key's press is past.
        if (_enableAt >= 0 && Time.FrameCount >= _enableAt)
        {
            Input.Enabled = true;
            _enableAt = -1;
        }
        if (_clash != null)
        {
            _clashTime += Time.UnscaledDeltaTime;
            if (_clashTime > 1.6f) { _clash = null; Refresh(); }
            else Tint();
        }
        if (_capturing is not InputAction action || Time.FrameCount == _capturedAt) return;

        var key = Input.KeyPressedThisFrame;
        if (key == Key.Escape || (key == Key.None && (Input.PadPressedThisFrame || Input.PointerPressedThisFrame)))
        {
            End();
            Say(Hint, SoftInk);
            return;
        }
        if (key == Key.None) return;
        switch (Bindings.TryBind(action, key, out var clash))
        {
            case BindResult.Bound:
                _clash = null;
                End();
                Say(Hint, SoftInk);
                break;
            case BindResult.Clash:
                _clash = clash;
                _clashTime = 0f;
                Say(Taken, Berry);
                break;
            default:
                Say(Kept, Berry);
                break;
        }
    }

    void End()
    {
        _capturing = null;
        _enableAt = Time.FrameCount + 1;
        Refresh();
    }

    void Say(string english, Color color)
    {
        if (message == null) return;
        message.Text = GameTexts.Local(english);
        message.Color = color;
    }

    void Refresh()
    {
        for (int i = 0; i < keyLabels.Length && i < (int)InputAction.Count; i++)
            keyLabels[i].Text = _capturing == (InputAction)i ? "…" : KeyNames.Of(Bindings.KeyOf((InputAction)i));
        Tint();
    }

    void Tint()
    {
        for (int i = 0; i < keyLabels.Length; i++)
        {
            var c = Snow;
            if (_clash == (InputAction)i) c = (int)(_clashTime * 6f) % 2 == 0 ? Berry : Gold;
            else if (_capturing == (InputAction)i) c = Gold;
            keyLabels[i].Color = c;
        }
    }
}
