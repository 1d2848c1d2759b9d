using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places a trap of kind 14 on each spot by an even chance.</summary>
public class Trap14Util : ChanceTrapUtil
{
    public override int Kind => 14;
}
