using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Inputs;

/// <summary>
/// Input as the game reads it. The host (or a test) writes the raw state — keys held, pointer,
/// stick, tilt — and <see cref="BeginFrame"/> turns it into this frame's edges and axes.
/// </summary>
public static class Input
{
    static InputState S => EngineServices.Current.Input;

    internal const int KeyCount = (int)Key.Count;
    // Menus and the run read keys; a pad stands in for them: the pad's cross as arrows, A as confirm (and jump), B or Back as the back key.
    internal static readonly (GamepadButton, Key)[] DefaultPadKeys =
    [
        (GamepadButton.DpadUp, Key.Up), (GamepadButton.DpadDown, Key.Down),
        (GamepadButton.DpadLeft, Key.Left), (GamepadButton.DpadRight, Key.Right),
        (GamepadButton.South, Key.Enter), (GamepadButton.South, Key.Space),
        (GamepadButton.East, Key.Escape), (GamepadButton.Select, Key.Escape),
    ];

    /// <summary>When false (an overlay has the input), the game sees nothing held and no touches.</summary>
    public static bool Enabled { get => S.Enabled; set => S.Enabled = value; }
    /// <summary>Device tilt in g; zero on a desktop unless tilt is simulated.</summary>
    public static Vector3 Acceleration { get => S.Acceleration; set => S.Acceleration = value; }
    public static Vector2 MousePosition => S.RawPointer;
    public static int TouchCount => Enabled ? S.TouchCount : 0;
    public static bool AnyKeyDown { get => S.AnyKeyDown; private set => S.AnyKeyDown = value; }
    /// <summary>The current world's axis change per second toward a held direction (<see cref="World.Axes"/>).</summary>
    public static float AxisSensitivity { get => S.Axes.Sensitivity; set => S.Axes.Sensitivity = value; }
    /// <summary>The current world's axis change per second back to rest.</summary>
    public static float AxisGravity { get => S.Axes.Gravity; set => S.Axes.Gravity = value; }
    public const float StickDeadZone = 0.19f;

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return S.Touches[index];
    }

    /// <summary>Left stick in [-1, 1] on both axes, y up, zero inside the dead zone.</summary>
    public static Vector2 Stick => Enabled
        ? new Vector2(MathF.Abs(S.RawStick) > StickDeadZone ? S.RawStick : 0f, MathF.Abs(S.RawStickY) > StickDeadZone ? S.RawStickY : 0f)
        : Vector2.Zero;

    /// <summary>The back key: Escape, which the pad's B and Back buttons also press.</summary>
    public static bool GetBackKeyDown() => GetKeyDown(Key.Escape);

    /// <summary>Makes a pad button also press a key (several keys per button are allowed).</summary>
    public static void MapButtonToKey(GamepadButton button, Key key)
    {
        if (!S.PadKeys.Contains((button, key))) S.PadKeys.Add((button, key));
    }

    public static void UnmapButtonToKey(GamepadButton button, Key key) => S.PadKeys.Remove((button, key));

    public static bool GetKey(Key key) => Enabled && S.Held[(int)key];
    public static bool GetKeyDown(Key key) => Enabled && S.Pressed[(int)key];
    public static bool GetKeyUp(Key key) => Enabled && !S.Held[(int)key] && S.HeldPrev[(int)key];
    public static bool GetButton(GamepadButton b) => Enabled && S.Pad[(int)b];
    public static bool GetButtonDown(GamepadButton b) => Enabled && S.Pad[(int)b] && !S.PadPrev[(int)b];
    public static bool GetMouseButton() => Enabled && S.RawPointerDown;

    // The pad's fixed buttons for each action, beside the keys the bindings give it.
    static readonly GamepadButton[][] ActionButtons =
    [
        [GamepadButton.DpadLeft], [GamepadButton.DpadRight], [GamepadButton.LeftShoulder], [GamepadButton.RightShoulder],
        [GamepadButton.South, GamepadButton.DpadUp], [GamepadButton.DpadDown], [GamepadButton.Start],
    ];

    /// <summary>The action's key (as bound) or its pad button is held this frame.</summary>
    public static bool GetAction(InputAction a) => Enabled && S.Action[(int)a];
    /// <summary>The action began this frame: its key or pad button went down.</summary>
    public static bool GetActionDown(InputAction a) => Enabled && S.Action[(int)a] && !S.ActionPrev[(int)a];
    /// <summary>The current world's key bindings (<see cref="World.Bindings"/>).</summary>
    public static KeyBindings Bindings => S.Bindings;
    /// <summary>The device of the player's last press: a pad button or stick push, or a key or click.</summary>
    public static InputDevice LastDevice => S.LastDevice;
    /// <summary>The key that went down this frame, <see cref="Key.None"/> if none (a key-capture screen reads it).</summary>
    public static Key KeyPressedThisFrame => S.KeyPressedThisFrame;
    /// <summary>A pad button went down this frame, read even while <see cref="Enabled"/> is false.</summary>
    public static bool PadPressedThisFrame => S.PadPressedThisFrame;
    /// <summary>The pointer's button went down this frame, read even while <see cref="Enabled"/> is false.</summary>
    public static bool PointerPressedThisFrame => S.PointerPressedThisFrame;

    /// <summary>"Horizontal" (arrows and the left stick, smoothed) or an axis the host set.</summary>
    public static float GetAxis(string name)
    {
        if (name == "Horizontal" && HorizontalOverride is float replayed) return replayed;
        if (!Enabled) return 0f;
        if (name == "Horizontal") return S.Horizontal;
        return S.ExtraAxes.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>When set (a replay), "Horizontal" reads this instead of the keys and the stick.</summary>
    public static float? HorizontalOverride { get => S.HorizontalOverride; set => S.HorizontalOverride = value; }

    // ---- raw state, written by the host or a test ----

    public static void SetKeyHeld(Key key, bool held) => S.RawHeld[(int)key] = held;
    /// <summary>The key went down again since the last frame although it is held on both sides (let go and pressed between frames).</summary>
    public static void SetKeyPressed(Key key) => S.RawPressed[(int)key] = true;
    public static void SetButtonHeld(GamepadButton b, bool held) => S.RawPad[(int)b] = held;
    /// <summary>Left stick x in [-1, 1].</summary>
    public static void SetStick(float x) => S.RawStick = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;
    /// <summary>Left stick, y up, both in [-1, 1].</summary>
    public static void SetStick(float x, float y)
    {
        SetStick(x);
        S.RawStickY = float.IsFinite(y) ? Math.Clamp(y, -1f, 1f) : 0f;
    }
    public static void SetAxis(string name, float value) => S.ExtraAxes[name] = value;
    /// <summary>The pointer in screen pixels (y up); a held left button is one touch.</summary>
    public static void SetPointer(Vector2 position, bool down)
    {
        S.RawPointer = position;
        S.RawPointerDown = down;
    }

    /// <summary>Called by the world at the start of every frame.</summary>
    public static void BeginFrame(float unscaledDt)
    {
        bool any = false, keyPressed = false;
        S.KeyPressedThisFrame = Key.None;
        for (int i = 0; i < KeyCount; i++)
        {
            S.HeldPrev[i] = S.Held[i];
            S.Held[i] = S.RawHeld[i];
            S.Pressed[i] = S.Held[i] && (!S.HeldPrev[i] || S.RawPressed[i]);
            S.RawPressed[i] = false;
            if (S.Pressed[i])
            {
                keyPressed = true;
                if (S.KeyPressedThisFrame == Key.None) S.KeyPressedThisFrame = (Key)i;
            }
        }
        bool padPressed = false;
        for (int i = 0; i < S.Pad.Length; i++)
        {
            S.PadPrev[i] = S.Pad[i];
            S.Pad[i] = S.RawPad[i];
            if (S.Pad[i] && !S.PadPrev[i]) padPressed = true;
        }
        // A stick pushed out of rest counts as pad input; one left leaning does not keep claiming it.
        float stick = MathF.Max(MathF.Abs(S.RawStick), MathF.Abs(S.RawStickY));
        if (stick > 0.5f && S.StickAtRest <= 0.5f) padPressed = true;
        S.StickAtRest = stick;
        S.PadPressedThisFrame = padPressed;
        S.PointerPressedThisFrame = S.RawPointerDown && !S.PointerWasDown;
        if (padPressed) S.LastDevice = InputDevice.Gamepad;
        else if (keyPressed || S.PointerPressedThisFrame) S.LastDevice = InputDevice.Keyboard;
        foreach (var (button, key) in S.PadKeys)
        {
            if (!S.Pad[(int)button] || S.Held[(int)key]) continue;
            S.Held[(int)key] = true;
            if (!S.HeldPrev[(int)key]) S.Pressed[(int)key] = true;
        }
        for (int i = 0; i < KeyCount; i++) any |= S.Pressed[i];
        AnyKeyDown = any;
        for (int a = 0; a < S.Action.Length; a++)
        {
            var key = S.Bindings.KeyOf((InputAction)a);
            bool held = S.RawHeld[(int)key], pressed = S.Pressed[(int)key];
            foreach (var k in KeyBindings.FixedKeyArray((InputAction)a)) { held |= S.RawHeld[(int)k]; pressed |= S.Pressed[(int)k]; }
            foreach (var b in ActionButtons[a]) { held |= S.Pad[(int)b]; pressed |= S.Pad[(int)b] && !S.PadPrev[(int)b]; }
            S.ActionPrev[a] = S.Action[a] && !pressed;
            S.Action[a] = held;
        }

        // The pointer as a single finger.
        if (S.RawPointerDown)
        {
            var phase = !S.PointerWasDown ? TouchPhase.Began : (S.RawPointer != S.LastPointer ? TouchPhase.Moved : TouchPhase.Stationary);
            var delta = S.PointerWasDown ? S.RawPointer - S.LastPointer : Vector2.Zero;
            S.Touches[0] = new Touch(0, S.RawPointer, delta, phase);
            S.TouchCount = 1;
        }
        else if (S.PointerWasDown)
        {
            S.Touches[0] = new Touch(0, S.RawPointer, S.RawPointer - S.LastPointer, TouchPhase.Ended);
            S.TouchCount = 1;
        }
        else S.TouchCount = 0;
        S.PointerWasDown = S.RawPointerDown;
        S.LastPointer = S.RawPointer;

        float target = (S.Action[(int)InputAction.SteerRight] ? 1f : 0f) - (S.Action[(int)InputAction.SteerLeft] ? 1f : 0f);
        if (target != 0f)
        {
            if (MathF.Sign(target) != MathF.Sign(S.Horizontal) && S.Horizontal != 0f) S.Horizontal = 0f; // snap on reversal
            S.Horizontal = MathUtil.MoveTowards(S.Horizontal, target, AxisSensitivity * unscaledDt);
        }
        else S.Horizontal = MathUtil.MoveTowards(S.Horizontal, 0f, AxisGravity * unscaledDt);
        if (MathF.Abs(S.RawStick) > StickDeadZone && MathF.Abs(S.RawStick) > MathF.Abs(S.Horizontal))
            S.Horizontal = S.RawStick;
    }

    /// <summary>Forgets all state (tests).</summary>
    /// <summary>The world that becomes current brings its own axis settings.</summary>
    internal static void Use(AxisSettings axes) => S.Axes = axes;

    /// <summary>The world that becomes current brings its own key bindings.</summary>
    internal static void Use(KeyBindings bindings) => S.Bindings = bindings;

    public static void Reset()
    {
        Array.Clear(S.Held); Array.Clear(S.HeldPrev); Array.Clear(S.RawHeld);
        Array.Clear(S.Pressed); Array.Clear(S.RawPressed);
        Array.Clear(S.Pad); Array.Clear(S.PadPrev); Array.Clear(S.RawPad);
        S.TouchCount = 0; S.RawPointerDown = S.PointerWasDown = false;
        S.RawPointer = S.LastPointer = Vector2.Zero;
        S.Horizontal = S.RawStick = S.RawStickY = 0f;
        S.ExtraAxes.Clear();
        S.PadKeys.Clear();
        S.PadKeys.AddRange(DefaultPadKeys);
        Acceleration = Vector3.Zero;
        HorizontalOverride = null;
        Enabled = true;
        AnyKeyDown = false;
        Array.Clear(S.Action); Array.Clear(S.ActionPrev);
        S.StickAtRest = 0f;
        S.LastDevice = InputDevice.Keyboard;
        S.KeyPressedThisFrame = Key.None;
        S.PadPressedThisFrame = S.PointerPressedThisFrame = false;
    }
}
