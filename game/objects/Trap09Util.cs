using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Places one trap of kind 9 on a spot drawn at random, always taken by its own tag.</summary>
public class Trap09Util : SingleTrapUtil
{
    public string trapTag = "trap 09";

    public override int Kind => 9;

    public override string TakesTag(string tag) => trapTag;
}
