namespace Frostline.Game;

/// <summary>Places a trap of kind 4 on every spot.</summary>
public class Trap04Util : SpotsTrapUtil
{
    public override int Kind => 4;
}
