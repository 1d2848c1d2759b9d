using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>What, besides invincibility, takes the character past a trap unharmed.</summary>
public enum TrapDodge
{
    /// <summary>Nothing: go around it.</summary>
    Steer = 0,
    /// <summary>Sliding under it.</summary>
    Slide = 1,
    /// <summary>Jumping over it.</summary>
    Jump = 2,
}
