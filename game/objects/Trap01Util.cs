using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places one trap of kind 1 on a spot drawn at random, low or raised high by an even chance.</summary>
public class Trap01Util : HighLowTrapUtil
{
    public override int Kind => 1;
}
