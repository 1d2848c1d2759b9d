using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A pickup that does nothing when touched: it only looks the part.</summary>
public class Item12Trigger : Behaviour
{
}
