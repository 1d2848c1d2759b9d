namespace Frostline.Game;

/// <summary>Places a trap of kind 2 on every spot.</summary>
public class Trap02Util : SpotsTrapUtil
{
    public override int Kind => 2;
}
