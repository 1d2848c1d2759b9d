/*
 * Names the gesture that a TutorialTrigger passes to TutorialHints.Show.
 */
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

public enum TutorialType
{
    slide = 0,
    jump = 1,
    turn = 2,
    tilt = 3,
}
