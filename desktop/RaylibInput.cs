using System.Numerics;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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
using Raylib_cs;
using EKey = global::Frostline.Engine.Inputs.Key;
using EPad = global::Frostline.Engine.Inputs.GamepadButton;
using RPad = Raylib_cs.GamepadButton;

namespace Frostline.Desktop;

/// <summary>Hands raylib's keyboard, mouse and first gamepad to the engine's input, each key and click in the order it came.</summary>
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

    static readonly EKey?[] EngineKeys = BuildEngineKeys();

    static EKey?[] BuildEngineKeys()
    {
        var map = new EKey?[512];
        foreach (var (key, rk) in Keys) map[(int)rk] = key;
        map[(int)KeyboardKey.KpEnter] = EKey.Enter; // the keypad's Enter counts as Enter
        return map;
    }

    // Every key and left-button change in the order it came, handed to the frames one share at a time.
    readonly InputQueue _queue = new();
    bool _hooked;
    float _pendingWheel;

    /// <summary>After the window opened: every key and button change reaches the queue, or, where that cannot be hooked, the states each poll sees.</summary>
    public void Attach()
    {
        _hooked = WindowEventHook.TryInstall(_queue, Keys);
        if (!_hooked) Log.Info("Key and mouse button changes are read as states at each poll: a click quicker than a poll may be missed.");
    }

    /// <summary>Before the window closes.</summary>
    public void Detach() => WindowEventHook.Uninstall();

    /// <summary>Whether the key went down in this frame's share of the input, even if it is already up again.</summary>
    public bool Pressed(KeyboardKey key) =>
        (uint)key < (uint)EngineKeys.Length && EngineKeys[(int)key] is { } k ? _queue.Pressed(k) : Raylib.IsKeyPressed(key);

    /// <summary>The left button went down in this frame's share of the input, even if it is already up again.</summary>
    public bool Clicked => _queue.PointerPressed;

    /// <summary>The left button is down in this frame's share of the input.</summary>
    public bool MouseDown => _queue.PointerDown;

    /// <summary>Wheel turns since the last frame.</summary>
    public float Wheel { get; private set; }

    // The first pad's buttons as seen by the last two frames (raylib's own edges only cover its last read).
    readonly bool[] _padHeld = new bool[(int)RPad.RightThumb + 1];
    readonly bool[] _padPressed = new bool[(int)RPad.RightThumb + 1];

    /// <summary>Whether the first pad's button went down since the last frame.</summary>
    public bool PadPressed(RPad button) => (uint)button < (uint)_padPressed.Length && _padPressed[(int)button];

    /// <summary>Reads the devices once more between frames, so the window stays responsive and its events keep their moments.</summary>
    public void Pump()
    {
        // Each poll forgets the wheel's turn of the one before.
        _pendingWheel += Raylib.GetMouseWheelMove();
        Raylib.PollInputEvents();
        AfterFramePoll();
    }

    /// <summary>
    /// The window's close button was pressed (or the window manager asked it to close) at some poll so far.
    /// raylib keeps that request only until its next poll, and the loop polls several times a frame.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Takes what a poll found before the next one forgets it: raylib's end of frame polls too.</summary>
    public void AfterFramePoll()
    {
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        if (!_hooked) QueueStates();
    }

    // Without the hook: raylib's queue of pressed keys keeps taps in order; releases and the button are states.
    void QueueStates()
    {
        for (int k = (int)Raylib.GetKeyPressed(); k != 0; k = (int)Raylib.GetKeyPressed())
        {
            if ((uint)k >= (uint)EngineKeys.Length || EngineKeys[k] is not { } key) continue;
            if (_queue.LatestHeld(key)) _queue.KeyChanged(key, false);
            _queue.KeyChanged(key, true);
        }
        foreach (var (key, rk) in Keys)
        {
            bool down = Raylib.IsKeyDown(rk) || (key == EKey.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter));
            if (down != _queue.LatestHeld(key)) _queue.KeyChanged(key, down);
        }
        bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (button != _queue.LatestPointerDown) _queue.PointerChanged(PointerNow(), button);
    }

    static Vector2 PointerNow()
    {
        var m = Raylib.GetMousePosition();
        return new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
    }

    /// <summary>Hands this frame its share of the input; the world turns it into the frame's edges when it steps.</summary>
    public void Poll()
    {
        if (!_hooked) QueueStates();
        _queue.TakeFrame(PointerNow());
        Wheel = _pendingWheel + Raylib.GetMouseWheelMove();
        _pendingWheel = 0f;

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
