using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>
/// Where progress passes achievement codes. The screen navigator subscribes its
/// <c>AchievementUnlock</c> here when it is created; progress does not depend on any screen.
/// </summary>
public static class AchievementHook
{
    public delegate void AchievementHandler(string achievementId);

    /// <summary>Raised once for every code passed, in order.</summary>
    public static event AchievementHandler? Unlocked;

    public static void Pass(string achievementId) => Unlocked?.Invoke(achievementId);
}
