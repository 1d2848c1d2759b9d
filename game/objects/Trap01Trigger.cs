namespace Frostline.Game;

/// <summary>Kind 1: jump it when low, slide under it when high; a hit kills.</summary>
public class Trap01Trigger : HighLowTrapTrigger
{
}
