using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Kind 1: jump it when low, slide under it when high; a hit kills.</summary>
public class Trap01Trigger : HighLowTrapTrigger
{
}
