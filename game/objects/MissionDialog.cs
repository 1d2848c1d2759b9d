namespace Frostline.Game;

/// <summary>
/// How a collected treasure piece opens the daily mission dialog: the screens install the dialog's
/// opener here; with none installed the tick is only saved.
/// </summary>
public static class MissionDialog
{
    public static Action? ShowDialog { get; set; }
}
