using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Costs a point of armour, and kills without one; invincibility passes.</summary>
public class HurtTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p) || CourseTrigger.IsInvincible(p)) return;
        CourseTrigger.HurtOrKill(p, true, this);
    }
}
