using Frostline.Engine;

namespace Frostline.Game;

/// <summary>An obstacle only a jump (or the boost) clears; invincibility does not help.</summary>
public class JumpTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p) || p.accelerationLastTime > 0f || p.doingJump) return;
        p.Dead(true, this);
    }
}
