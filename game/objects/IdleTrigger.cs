using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Wakes the moving hazard it belongs to (its parent) every time the character comes by.</summary>
public class IdleTrigger : Behaviour
{
    public Transform? standPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CourseTrigger.PlayerFor(other) == null) return;
        Transform.Parent?.GameObject.SendMessage("Active");
    }
}
