using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A placer that has at most one trap on the road at a time.</summary>
public abstract class OneTrapUtil : TrapUtil
{
    internal GameObject? trap;

    public override int MostPlaced => 1;

    public override void Recycle()
    {
        if (trap == null) return;
        Give(trap);
        trap = null;
    }

    public override void CollectPlaced(List<GameObject> into)
    {
        if (trap != null) into.Add(trap);
    }
}
