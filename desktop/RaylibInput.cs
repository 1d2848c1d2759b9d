using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using EKey = Frostline.Engine.Key;
using EPad = Frostline.Engine.GamepadButton;
using RPad = Raylib_cs.GamepadButton;

namespace Frostline.Desktop;

/// <summary>Copies raylib's keyboard, mouse and first gamepad into the engine's raw input once per frame.</summary>
public sealed class RaylibInput
{
    static readonly (EKey Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    static readonly (EPad Button, RPad Raylib)[] Pad =
    [
        (EPad.South, RPad.RightFaceDown), (EPad.East, RPad.RightFaceRight), (EPad.West, RPad.RightFaceLeft),
        (EPad.North, RPad.RightFaceUp), (EPad.LeftShoulder, RPad.LeftTrigger1), (EPad.RightShoulder, RPad.RightTrigger1),
        (EPad.Start, RPad.MiddleRight), (EPad.Select, RPad.MiddleLeft), (EPad.DpadUp, RPad.LeftFaceUp),
        (EPad.DpadDown, RPad.LeftFaceDown), (EPad.DpadLeft, RPad.LeftFaceLeft), (EPad.DpadRight, RPad.LeftFaceRight),
    ];

    static (EKey, KeyboardKey)[] BuildKeyTable()
    {
        var list = new List<(EKey, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((EKey.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((EKey.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((EKey.F1 + i, KeyboardKey.F1 + i));
        list.AddRange([
            (EKey.Left, KeyboardKey.Left), (EKey.Right, KeyboardKey.Right), (EKey.Up, KeyboardKey.Up), (EKey.Down, KeyboardKey.Down),
            (EKey.Space, KeyboardKey.Space), (EKey.Enter, KeyboardKey.Enter), (EKey.Escape, KeyboardKey.Escape),
            (EKey.Backspace, KeyboardKey.Backspace), (EKey.Tab, KeyboardKey.Tab),
            (EKey.LeftShift, KeyboardKey.LeftShift), (EKey.RightShift, KeyboardKey.RightShift),
            (EKey.LeftControl, KeyboardKey.LeftControl), (EKey.RightControl, KeyboardKey.RightControl),
        ]);
        return list.ToArray();
    }

    // Keys pressed and released again between two frames (a quick tap) still count as held for one frame.
    readonly bool[] _tapped = new bool[512];

    /// <summary>Whether the key went down since the last poll, even if it is already up again.</summary>
    public bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || ((uint)key < (uint)_tapped.Length && _tapped[(int)key]);

    // Taps, clicks and wheel turns caught by Pump while waiting for the next frame.
    readonly bool[] _pendingTaps = new bool[512];
    bool _seenDown, _downSincePoll, _pressSincePoll;
    float _pendingWheel;

    /// <summary>The left button went down since the last frame, even if it is already up again.</summary>
    public bool Clicked { get; private set; }

    /// <summary>The left button is down, or was down at some moment since the last frame.</summary>
    public bool MouseDown { get; private set; }

    /// <summary>Wheel turns since the last frame.</summary>
    public float Wheel { get; private set; }

    // The first pad's buttons as seen by the last two frames (raylib's own edges only cover its last read).
    readonly bool[] _padHeld = new bool[(int)RPad.RightThumb + 1];
    readonly bool[] _padPressed = new bool[(int)RPad.RightThumb + 1];

    /// <summary>Whether the first pad's button went down since the last frame.</summary>
    public bool PadPressed(RPad button) => (uint)button < (uint)_padPressed.Length && _padPressed[(int)button];

    /// <summary>
    /// Reads the devices once more between frames. raylib only sees a button's state when it polls,
    /// so a click pressed and released between two polls is lost; polling often while the frame
    /// waits catches it, and the next <see cref="Poll"/> counts it as held for one frame, like a key tap.
    /// </summary>
    public void Pump()
    {
        // Each poll empties raylib's queue of pressed keys: keep what the last one found first.
        DrainKeyQueue(_pendingTaps);
        _pendingWheel += Raylib.GetMouseWheelMove();
        Raylib.PollInputEvents();
        DrainKeyQueue(_pendingTaps);
        LookAtMouse();
    }

    void LookAtMouse()
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down)
        {
            _downSincePoll = true;
            if (!_seenDown) _pressSincePoll = true;
        }
        _seenDown = down;
    }

    static void DrainKeyQueue(bool[] into)
    {
        for (int k = (int)Raylib.GetKeyPressed(); k != 0; k = (int)Raylib.GetKeyPressed())
            if ((uint)k < (uint)into.Length) into[k] = true;
    }

    /// <summary>Reads the devices; the world turns this into the frame's edges when it steps.</summary>
    public void Poll()
    {
        Array.Copy(_pendingTaps, _tapped, _tapped.Length);
        Array.Clear(_pendingTaps);
        DrainKeyQueue(_tapped);
        foreach (var (key, rk) in Keys) Input.SetKeyHeld(key, Raylib.IsKeyDown(rk) || _tapped[(int)rk]);
        // The keypad's Enter counts as Enter.
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) Input.SetKeyHeld(EKey.Enter, true);

        int h = Raylib.GetScreenHeight();
        var m = Raylib.GetMousePosition();
        LookAtMouse();
        MouseDown = _downSincePoll;
        Clicked = _pressSincePoll;
        _downSincePoll = _pressSincePoll = false;
        Wheel = _pendingWheel + Raylib.GetMouseWheelMove();
        _pendingWheel = 0f;
        Input.SetPointer(new Vector2(m.X, h - m.Y), MouseDown);

        bool pad = Raylib.IsGamepadAvailable(0);
        for (int i = 0; i < _padHeld.Length; i++)
        {
            bool held = pad && Raylib.IsGamepadButtonDown(0, (RPad)i);
            _padPressed[i] = held && !_padHeld[i];
            _padHeld[i] = held;
        }
        if (pad)
        {
            // Raylib's stick y grows downward; the engine's grows upward.
            Input.SetStick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            foreach (var (b, rb) in Pad) Input.SetButtonHeld(b, Raylib.IsGamepadButtonDown(0, rb));
        }
        else
        {
            Input.SetStick(0f, 0f);
            foreach (var (b, _) in Pad) Input.SetButtonHeld(b, false);
        }
    }
}
