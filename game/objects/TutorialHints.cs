using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Where a tutorial hint is shown: the running display, once it is in the scene.</summary>
public static class TutorialHints
{
    public static Action<TutorialType>? Show { get; set; }
}
