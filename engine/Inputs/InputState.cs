/*
 * Holds the mutable input data that Input works on, one instance for one set of engine services,
 * with no logic of its own. Key arrays are indexed by Key, pad arrays by GamepadButton and action
 * arrays by InputAction, so their lengths follow those enums. InputQueue.TakeFrame feeds keys and
 * pointer in through Input's setters instead of touching these fields.
 */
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

/// <summary>What <see cref="Input"/> keeps for one set of engine services.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Null means no override, which keeps a forced value of 0 distinct from none.
    /// </summary>
    public float? HorizontalOverride;
    public readonly bool[] Held = new bool[Input.KeyCount];
    public readonly bool[] HeldPrev = new bool[Input.KeyCount];
    public readonly bool[] RawHeld = new bool[Input.KeyCount];
    public readonly bool[] Pressed = new bool[Input.KeyCount];
    public readonly bool[] RawPressed = new bool[Input.KeyCount];
    public readonly bool[] Pad = new bool[(int)GamepadButton.Count];
    public readonly bool[] PadPrev = new bool[(int)GamepadButton.Count];
    public readonly bool[] RawPad = new bool[(int)GamepadButton.Count];
    /// <summary>
    /// One slot, so at most one touch can be stored.
    /// </summary>
    public readonly Touch[] Touches = new Touch[1];
    public int TouchCount;
    public bool RawPointerDown;
    public bool PointerWasDown;
    public Vector2 RawPointer;
    public Vector2 LastPointer;
    public float Horizontal;
    public float RawStick;
    public float RawStickY;
    /// <summary>
    /// Seeded from the defaults into its own list, so adding or removing pairs here leaves the
    /// defaults as they were.
    /// </summary>
    public readonly List<(GamepadButton Button, Key Key)> PadKeys = new(Input.DefaultPadKeys);
    /// <summary>
    /// Ordinal comparison makes axis names case-sensitive.
    /// </summary>
    public readonly Dictionary<string, float> ExtraAxes = new(StringComparer.Ordinal);
    public bool Enabled = true;
    public Vector3 Acceleration;
    public bool AnyKeyDown;
    public AxisSettings Axes = new();
    public KeyBindings Bindings = new();
    /// <summary>
    /// InputAction.Count is the slot count, so a new action must be declared before it.
    /// </summary>
    public readonly bool[] Action = new bool[(int)InputAction.Count];
    public readonly bool[] ActionPrev = new bool[(int)InputAction.Count];
    public float StickAtRest;
    public InputDevice LastDevice;
    public Key KeyPressedThisFrame;
    public bool PadPressedThisFrame, PointerPressedThisFrame;
}
