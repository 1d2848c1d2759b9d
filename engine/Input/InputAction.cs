namespace Frostline.Engine;

/// <summary>What the run asks of the keyboard; each action's key is the player's to choose.</summary>
public enum InputAction
{
    SteerLeft, SteerRight, TurnLeft, TurnRight, Jump, Slide, Pause,
    Count
}
