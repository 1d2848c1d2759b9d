using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>The records screen's "Watch best run" and "Watch last run": the kept recordings, played in the game's own world.</summary>
public sealed class ReplayButtons : Behaviour
{
    public Button? best, last;

    protected override void OnEnable()
    {
        var folder = RunRecorder.DataFolder;
        if (best != null) best.Enabled = folder != null && ReplayStore.Best(folder) != null;
        if (last != null) last.Enabled = folder != null && ReplayStore.Last(folder) != null;
    }

    public void WatchBest() => Watch(RunRecorder.DataFolder is { } f ? ReplayStore.Best(f) : null);

    public void WatchLast() => Watch(RunRecorder.DataFolder is { } f ? ReplayStore.Last(f) : null);

    static void Watch(string? path)
    {
        if (path == null) PanelManager.self?.ShowCommonTip(GameTexts.Local("No run recorded yet."), 2f);
        else ReplaySession.Request(path);
    }
}
