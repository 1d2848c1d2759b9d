using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places one trap of kind 13 on a spot drawn at random.</summary>
public class Trap13Util : SingleTrapUtil
{
    public override int Kind => 13;
}
