using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Wakes a hazard elsewhere on the piece every time the character comes by.</summary>
public class TrapActiver : Behaviour
{
    public GameObject? trapObject;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CourseTrigger.PlayerFor(other) == null) return;
        trapObject?.SendMessage("Active");
    }
}
