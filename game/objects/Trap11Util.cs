using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Places a trap of kind 11 on every spot, shifted to alternate sides of the road.</summary>
public class Trap11Util : SpotsTrapUtil
{
    public float shiftLength;
    float offset;

    public override int Kind => 11;

    protected override void Begin()
    {
        int side = Rng.Range(1, 3);
        offset = shiftLength * (side == 1 ? -1f : 1f);
    }

    protected override Vector3 Offset(Transform spot)
    {
        var shift = spot.Right * offset;
        offset = -offset;
        return shift;
    }
}
