using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>One discrete input handed to the player, consumed by its next physics step.</summary>
public enum Gesture
{
    none = 0,
    up = 1,
    down = 2,
    left = 3,
    right = 4,
    click = 5,
}
