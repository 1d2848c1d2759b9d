using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Below a gap: whoever gets here has fallen.</summary>
public class FallTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null || CourseTrigger.IsDead(p)) return;
        p.Dead(false, this);
    }
}
