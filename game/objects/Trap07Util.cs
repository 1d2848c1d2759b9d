namespace Frostline.Game;

/// <summary>Places a trap of kind 7 on every spot.</summary>
public class Trap07Util : SpotsTrapUtil
{
    public override int Kind => 7;
}
