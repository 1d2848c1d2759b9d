using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A one-spot placer whose trap is low (jump it) or, half the time, raised high (slide under it).</summary>
public abstract class HighLowTrapUtil : SingleTrapUtil
{
    public const float Raise = 5f;
    public const int HighChance = 50;

    protected override void Prepare(GameObject obj)
    {
        if (Rng.Range(0, 100) >= HighChance) return;
        obj.GetComponentInChildren<HighLowTrapTrigger>(true)?.SetHigh(true);
        obj.Transform.Position += Vector3.UnitY * Raise;
    }
}
