using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A wall or block: only invincibility passes; armour saves where <see cref="hurtArmor"/> is set.</summary>
public class DeadTrigger : Behaviour
{
    public bool hurtArmor;

    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p) || CourseTrigger.IsInvincible(p)) return;
        CourseTrigger.HurtOrKill(p, hurtArmor, this);
    }
}
