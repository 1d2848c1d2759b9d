using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>
/// What the run core asks of the screens: the fail screen and the in-run display's notices and
/// revive countdown. The screens implement it; until they exist the scene installs its own.
/// </summary>
public interface IRunScreens
{
    /// <summary>Opens the fail screen after the run's results were saved.</summary>
    void ShowFail();
    /// <summary>Runs the 3-second real-time revive countdown, after which the player's state becomes normal.</summary>
    void Revive();
    /// <summary>Tells the player a free revive was earned.</summary>
    void Reward();
    /// <summary>Raises the distance board showing <paramref name="distance"/>.</summary>
    void ShowDistance(int distance);
}
