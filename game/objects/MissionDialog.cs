using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>
/// How a collected treasure piece opens the daily mission dialog: the screens install the dialog's
/// opener here; with none installed the tick is only saved.
/// </summary>
public static class MissionDialog
{
    public static Action? ShowDialog { get; set; }
}
