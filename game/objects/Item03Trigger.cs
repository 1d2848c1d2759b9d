using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A magnet crystal: starts the magnet power-up; it vanishes a frame later.</summary>
public class Item03Trigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        Player.self.activeMagnetMode();
        hides.Start();
    }

    StepRoutines hides = null!;

    // Made with the copy (while the course is laid out), not at its first pickup.
    protected override void Awake() => hides = new StepRoutines(this, HideNextFrame);

    object? HideNextFrame(StepRoutine r)
    {
        if (r.Step == 0) return null;
        GameObject.SetActive(false);
        return StepRoutine.End;
    }
}
