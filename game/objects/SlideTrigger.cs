using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A low bar: passed by sliding under it or by invincibility.</summary>
public class SlideTrigger : Behaviour
{
    public bool hurtArmor;

    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p) || CourseTrigger.IsInvincible(p) || p.downLastTime > 0f) return;
        CourseTrigger.HurtOrKill(p, hurtArmor, this);
    }
}
