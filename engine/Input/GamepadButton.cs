/*
 * Numbers pad buttons as indexes into Input's pad arrays.
 */
namespace Frostline.Engine;

public enum GamepadButton
{
    South = 0, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight,
    /// <summary>
    /// Keep last: its value, 12, sizes those arrays.
    /// </summary>
    Count
}
