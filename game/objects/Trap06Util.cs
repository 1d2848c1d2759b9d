namespace Frostline.Game;

/// <summary>Places one trap of kind 6 on a spot drawn at random.</summary>
public class Trap06Util : SingleTrapUtil
{
    public override int Kind => 6;
}
