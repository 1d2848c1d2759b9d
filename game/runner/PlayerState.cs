/*
 * Gates the player's step: dead and pause stop the run, and only normal counts distance.
 */
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>Run state of the character.</summary>
public enum PlayerState
{
    initing = 0,
    normal = 1,
    idle = 2,
    dead = 3,
    pause = 4,
}
