using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places one trap of kind 12 on a spot drawn at random.</summary>
public class Trap12Util : SingleTrapUtil
{
    public override int Kind => 12;
}
