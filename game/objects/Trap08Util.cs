namespace Frostline.Game;

/// <summary>Places one trap of kind 8 on a spot drawn at random, low or raised high by an even chance.</summary>
public class Trap08Util : HighLowTrapUtil
{
    public override int Kind => 8;
}
