using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Where the run core reaches the street assembler: a fresh course, and an exit taken.</summary>
public static class RunCourse
{
    /// <summary>Set by the street assembler while it is in the scene.</summary>
    public static Action? StartInitRoadsHook { get; set; }
    public static Action<GameObject>? TriggerEndHook { get; set; }

    public static void StartInitRoads() => StartInitRoadsHook?.Invoke();

    public static void TriggerEnd(GameObject exitTrigger) => TriggerEndHook?.Invoke(exitTrigger);
}
