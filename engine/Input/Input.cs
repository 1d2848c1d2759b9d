using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Input as the game reads it. The host (or a test) writes the raw state — keys held, pointer,
/// stick, tilt — and <see cref="BeginFrame"/> turns it into this frame's edges and axes.
/// </summary>
public static class Input
{
    const int KeyCount = (int)Key.Count;
    static readonly bool[] s_held = new bool[KeyCount];
    static readonly bool[] s_heldPrev = new bool[KeyCount];
    static readonly bool[] s_rawHeld = new bool[KeyCount];
    static readonly bool[] s_pressed = new bool[KeyCount];
    static readonly bool[] s_rawPressed = new bool[KeyCount];
    static readonly bool[] s_pad = new bool[(int)GamepadButton.Count];
    static readonly bool[] s_padPrev = new bool[(int)GamepadButton.Count];
    static readonly bool[] s_rawPad = new bool[(int)GamepadButton.Count];
    static readonly Touch[] s_touches = new Touch[1];
    static int s_touchCount;
    static bool s_rawPointerDown, s_pointerWasDown;
    static Vector2 s_rawPointer, s_lastPointer;
    static float s_horizontal, s_rawStick, s_rawStickY;
    // Menus and the run read keys; a pad stands in for them: the pad's cross as arrows, A as confirm (and jump), B or Back as the back key.
    static readonly (GamepadButton, Key)[] DefaultPadKeys =
    [
        (GamepadButton.DpadUp, Key.Up), (GamepadButton.DpadDown, Key.Down),
        (GamepadButton.DpadLeft, Key.Left), (GamepadButton.DpadRight, Key.Right),
        (GamepadButton.South, Key.Enter), (GamepadButton.South, Key.Space),
        (GamepadButton.East, Key.Escape), (GamepadButton.Select, Key.Escape),
    ];
    static readonly List<(GamepadButton Button, Key Key)> s_padKeys = new(DefaultPadKeys);
    static readonly Dictionary<string, float> s_extraAxes = new(StringComparer.Ordinal);
    // The pad's fixed buttons for each action, beside the keys the bindings give it.
    static readonly GamepadButton[][] ActionButtons =
    [
        [GamepadButton.DpadLeft], [GamepadButton.DpadRight], [GamepadButton.LeftShoulder], [GamepadButton.RightShoulder],
        [GamepadButton.South, GamepadButton.DpadUp], [GamepadButton.DpadDown], [GamepadButton.Start],
    ];
    static readonly bool[] s_action = new bool[(int)InputAction.Count];
    static readonly bool[] s_actionPrev = new bool[(int)InputAction.Count];
    static KeyBindings s_bindings = new();
    static float s_stickAtRest;

    /// <summary>When false (an overlay has the input), the game sees nothing held and no touches.</summary>
    public static bool Enabled { get; set; } = true;
    /// <summary>Device tilt in g; zero on a desktop unless tilt is simulated.</summary>
    public static Vector3 Acceleration { get; set; }
    public static Vector2 MousePosition => s_rawPointer;
    public static int TouchCount => Enabled ? s_touchCount : 0;
    public static bool AnyKeyDown { get; private set; }
    static AxisSettings s_axes = new();
    /// <summary>The current world's axis change per second toward a held direction (<see cref="World.Axes"/>).</summary>
    public static float AxisSensitivity { get => s_axes.Sensitivity; set => s_axes.Sensitivity = value; }
    /// <summary>The current world's axis change per second back to rest.</summary>
    public static float AxisGravity { get => s_axes.Gravity; set => s_axes.Gravity = value; }
    public const float StickDeadZone = 0.19f;

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return s_touches[index];
    }

    /// <summary>Left stick in [-1, 1] on both axes, y up, zero inside the dead zone.</summary>
    public static Vector2 Stick => Enabled
        ? new Vector2(MathF.Abs(s_rawStick) > StickDeadZone ? s_rawStick : 0f, MathF.Abs(s_rawStickY) > StickDeadZone ? s_rawStickY : 0f)
        : Vector2.Zero;

    /// <summary>The back key: Escape, which the pad's B and Back buttons also press.</summary>
    public static bool GetBackKeyDown() => GetKeyDown(Key.Escape);

    /// <summary>Makes a pad button also press a key (several keys per button are allowed).</summary>
    public static void MapButtonToKey(GamepadButton button, Key key)
    {
        if (!s_padKeys.Contains((button, key))) s_padKeys.Add((button, key));
    }

    public static void UnmapButtonToKey(GamepadButton button, Key key) => s_padKeys.Remove((button, key));

    public static bool GetKey(Key key) => Enabled && s_held[(int)key];
    public static bool GetKeyDown(Key key) => Enabled && s_pressed[(int)key];
    public static bool GetKeyUp(Key key) => Enabled && !s_held[(int)key] && s_heldPrev[(int)key];
    public static bool GetButton(GamepadButton b) => Enabled && s_pad[(int)b];
    public static bool GetButtonDown(GamepadButton b) => Enabled && s_pad[(int)b] && !s_padPrev[(int)b];
    public static bool GetMouseButton() => Enabled && s_rawPointerDown;

    /// <summary>The action's key (as bound) or its pad button is held this frame.</summary>
    public static bool GetAction(InputAction a) => Enabled && s_action[(int)a];
    /// <summary>The action began this frame: its key or pad button went down.</summary>
    public static bool GetActionDown(InputAction a) => Enabled && s_action[(int)a] && !s_actionPrev[(int)a];
    /// <summary>The current world's key bindings (<see cref="World.Bindings"/>).</summary>
    public static KeyBindings Bindings => s_bindings;
    /// <summary>The device of the player's last press: a pad button or stick push, or a key or click.</summary>
    public static InputDevice LastDevice { get; private set; }
    /// <summary>The key that went down this frame, <see cref="Key.None"/> if none (a key-capture screen reads it).</summary>
    public static Key KeyPressedThisFrame { get; private set; }
    /// <summary>A pad button went down this frame, read even while <see cref="Enabled"/> is false.</summary>
    public static bool PadPressedThisFrame { get; private set; }
    /// <summary>The pointer's button went down this frame, read even while <see cref="Enabled"/> is false.</summary>
    public static bool PointerPressedThisFrame { get; private set; }

    /// <summary>"Horizontal" (arrows and the left stick, smoothed) or an axis the host set.</summary>
    public static float GetAxis(string name)
    {
        if (name == "Horizontal" && HorizontalOverride is float replayed) return replayed;
        if (!Enabled) return 0f;
        if (name == "Horizontal") return s_horizontal;
        return s_extraAxes.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>When set (a replay), "Horizontal" reads this instead of the keys and the stick.</summary>
    public static float? HorizontalOverride { get; set; }

    // ---- raw state, written by the host or a test ----

    public static void SetKeyHeld(Key key, bool held) => s_rawHeld[(int)key] = held;
    /// <summary>The key went down again since the last frame although it is held on both sides (let go and pressed between frames).</summary>
    public static void SetKeyPressed(Key key) => s_rawPressed[(int)key] = true;
    public static void SetButtonHeld(GamepadButton b, bool held) => s_rawPad[(int)b] = held;
    /// <summary>Left stick x in [-1, 1].</summary>
    public static void SetStick(float x) => s_rawStick = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;
    /// <summary>Left stick, y up, both in [-1, 1].</summary>
    public static void SetStick(float x, float y)
    {
        SetStick(x);
        s_rawStickY = float.IsFinite(y) ? Math.Clamp(y, -1f, 1f) : 0f;
    }
    public static void SetAxis(string name, float value) => s_extraAxes[name] = value;
    /// <summary>The pointer in screen pixels (y up); a held left button is one touch.</summary>
    public static void SetPointer(Vector2 position, bool down)
    {
        s_rawPointer = position;
        s_rawPointerDown = down;
    }

    /// <summary>Called by the world at the start of every frame.</summary>
    public static void BeginFrame(float unscaledDt)
    {
        bool any = false, keyPressed = false;
        KeyPressedThisFrame = Key.None;
        for (int i = 0; i < KeyCount; i++)
        {
            s_heldPrev[i] = s_held[i];
            s_held[i] = s_rawHeld[i];
            s_pressed[i] = s_held[i] && (!s_heldPrev[i] || s_rawPressed[i]);
            s_rawPressed[i] = false;
            if (s_pressed[i])
            {
                keyPressed = true;
                if (KeyPressedThisFrame == Key.None) KeyPressedThisFrame = (Key)i;
            }
        }
        bool padPressed = false;
        for (int i = 0; i < s_pad.Length; i++)
        {
            s_padPrev[i] = s_pad[i];
            s_pad[i] = s_rawPad[i];
            if (s_pad[i] && !s_padPrev[i]) padPressed = true;
        }
        // A stick pushed out of rest counts as pad input; one left leaning does not keep claiming it.
        float stick = MathF.Max(MathF.Abs(s_rawStick), MathF.Abs(s_rawStickY));
        if (stick > 0.5f && s_stickAtRest <= 0.5f) padPressed = true;
        s_stickAtRest = stick;
        PadPressedThisFrame = padPressed;
        PointerPressedThisFrame = s_rawPointerDown && !s_pointerWasDown;
        if (padPressed) LastDevice = InputDevice.Gamepad;
        else if (keyPressed || (s_rawPointerDown && !s_pointerWasDown)) LastDevice = InputDevice.Keyboard;
        foreach (var (button, key) in s_padKeys)
        {
            if (!s_pad[(int)button] || s_held[(int)key]) continue;
            s_held[(int)key] = true;
            if (!s_heldPrev[(int)key]) s_pressed[(int)key] = true;
        }
        for (int i = 0; i < KeyCount; i++) any |= s_pressed[i];
        AnyKeyDown = any;
        for (int a = 0; a < s_action.Length; a++)
        {
            var key = s_bindings.KeyOf((InputAction)a);
            bool held = s_rawHeld[(int)key], pressed = s_pressed[(int)key];
            foreach (var k in KeyBindings.FixedKeyArray((InputAction)a)) { held |= s_rawHeld[(int)k]; pressed |= s_pressed[(int)k]; }
            foreach (var b in ActionButtons[a]) { held |= s_pad[(int)b]; pressed |= s_pad[(int)b] && !s_padPrev[(int)b]; }
            s_actionPrev[a] = s_action[a] && !pressed;
            s_action[a] = held;
        }

        // The pointer as a single finger.
        if (s_rawPointerDown)
        {
            var phase = !s_pointerWasDown ? TouchPhase.Began : (s_rawPointer != s_lastPointer ? TouchPhase.Moved : TouchPhase.Stationary);
            var delta = s_pointerWasDown ? s_rawPointer - s_lastPointer : Vector2.Zero;
            s_touches[0] = new Touch(0, s_rawPointer, delta, phase);
            s_touchCount = 1;
        }
        else if (s_pointerWasDown)
        {
            s_touches[0] = new Touch(0, s_rawPointer, s_rawPointer - s_lastPointer, TouchPhase.Ended);
            s_touchCount = 1;
        }
        else s_touchCount = 0;
        s_pointerWasDown = s_rawPointerDown;
        s_lastPointer = s_rawPointer;

        float target = (s_action[(int)InputAction.SteerRight] ? 1f : 0f) - (s_action[(int)InputAction.SteerLeft] ? 1f : 0f);
        if (target != 0f)
        {
            if (MathF.Sign(target) != MathF.Sign(s_horizontal) && s_horizontal != 0f) s_horizontal = 0f; // snap on reversal
            s_horizontal = MathUtil.MoveTowards(s_horizontal, target, AxisSensitivity * unscaledDt);
        }
        else s_horizontal = MathUtil.MoveTowards(s_horizontal, 0f, AxisGravity * unscaledDt);
        if (MathF.Abs(s_rawStick) > StickDeadZone && MathF.Abs(s_rawStick) > MathF.Abs(s_horizontal))
            s_horizontal = s_rawStick;
    }

    /// <summary>The world that becomes current brings its own axis settings.</summary>
    internal static void Use(AxisSettings axes) => s_axes = axes;

    /// <summary>The world that becomes current brings its own key bindings.</summary>
    internal static void Use(KeyBindings bindings) => s_bindings = bindings;

    /// <summary>Forgets all state (tests).</summary>

    public static void Reset()
    {
        Array.Clear(s_held); Array.Clear(s_heldPrev); Array.Clear(s_rawHeld);
        Array.Clear(s_pressed); Array.Clear(s_rawPressed);
        Array.Clear(s_pad); Array.Clear(s_padPrev); Array.Clear(s_rawPad);
        s_touchCount = 0; s_rawPointerDown = s_pointerWasDown = false;
        s_rawPointer = s_lastPointer = Vector2.Zero;
        s_horizontal = s_rawStick = s_rawStickY = 0f;
        s_extraAxes.Clear();
        s_padKeys.Clear();
        s_padKeys.AddRange(DefaultPadKeys);
        Acceleration = Vector3.Zero;
        HorizontalOverride = null;
        Enabled = true;
        AnyKeyDown = false;
        Array.Clear(s_action); Array.Clear(s_actionPrev);
        s_stickAtRest = 0f;
        LastDevice = InputDevice.Keyboard;
        KeyPressedThisFrame = Key.None;
    }
}
