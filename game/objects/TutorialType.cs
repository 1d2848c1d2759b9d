/*
 * Selects the gesture hint that TutorialTrigger passes to TutorialHints.Show.
 */
namespace Frostline.Game;

public enum TutorialType
{
    slide = 0,
    jump = 1,
    turn = 2,
    tilt = 3,
}
