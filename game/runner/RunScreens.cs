using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>The screens the run core talks to; none installed means the notices go nowhere.</summary>
public static class RunScreens
{
    public static IRunScreens? Current { get; set; }
}
