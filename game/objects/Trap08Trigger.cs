namespace Frostline.Game;

/// <summary>Kind 8: jump it when low, slide under it when high; a hit kills.</summary>
public class Trap08Trigger : HighLowTrapTrigger
{
}
