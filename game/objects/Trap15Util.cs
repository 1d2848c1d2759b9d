namespace Frostline.Game;

/// <summary>Places a trap of kind 15 on each spot by an even chance.</summary>
public class Trap15Util : ChanceTrapUtil
{
    public override int Kind => 15;
}
