using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places a trap of kind 2 on every spot.</summary>
public class Trap02Util : SpotsTrapUtil
{
    public override int Kind => 2;
}
