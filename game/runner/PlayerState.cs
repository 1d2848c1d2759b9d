namespace Frostline.Game;

/// <summary>Run state of the character.</summary>
public enum PlayerState
{
    initing = 0,
    normal = 1,
    idle = 2,
    dead = 3,
    pause = 4,
}
