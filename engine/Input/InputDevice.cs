namespace Frostline.Engine;

/// <summary>Where the player's last input came from, which decides the hints shown (keys or pad buttons).</summary>
public enum InputDevice { Keyboard, Gamepad }
