using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A gap on a guided stretch: the body is thrown forward and down into it.</summary>
public class NaviJumpTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p)) return;
        p.deathForce = Transform.Forward * 1000f - Transform.Up * 1500f;
        p.Dead(false, this);
    }
}
