using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Two stones swinging in step between their end points, one swing each way every half second.</summary>
public class Trap08Movement : Behaviour
{
    public Transform? lStone, rStone, lStart, lEnd, rStart, rEnd;
    public float moveTime;

    protected override void Update()
    {
        moveTime = TrackMath.PingPong(2f * Time.GameTime, 1f);
        if (lStone != null && lStart != null && lEnd != null) lStone.Position = MathUtil.Lerp(lStart.Position, lEnd.Position, moveTime);
        if (rStone != null && rStart != null && rEnd != null) rStone.Position = MathUtil.Lerp(rStart.Position, rEnd.Position, moveTime);
    }
}
