namespace Frostline.Game;

/// <summary>Places a trap of kind 5 on every spot.</summary>
public class Trap05Util : SpotsTrapUtil
{
    public override int Kind => 5;
}
