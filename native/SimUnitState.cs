/*
 * Load and display states of a SimUnit; Idle is zero, so new units start there.
 */
namespace Frostline.Native;

public enum SimUnitState
{
    Idle,
    Loading,
    Loaded,
    Showing,
}
