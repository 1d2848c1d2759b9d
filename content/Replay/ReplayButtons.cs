/*
 * Turns the two replay buttons on or off by whether a recording exists, and on a click passes its
 * path to ReplaySession.Request, which only stores it until the session is opened.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Replay;

/// <summary>The records screen's "Watch best run" and "Watch last run": the kept recordings, played in the game's own world.</summary>
public sealed class ReplayButtons : Behaviour
{
    public Button? best, last;

    /// <summary>
    /// Looked up afresh on each enabling, since a run finished in between may have added the first
    /// recording.
    /// </summary>
    protected override void OnEnable()
    {
        var folder = RunRecorder.DataFolder;
        // Only the file's existence is tested, so a damaged recording still enables the button and
        // is refused later, when ReplaySession.OpenInGame loads it.
        if (best != null) best.Enabled = folder != null && ReplayStore.Best(folder) != null;
        if (last != null) last.Enabled = folder != null && ReplayStore.Last(folder) != null;
    }

    public void WatchBest() => Watch(RunRecorder.DataFolder is { } f ? ReplayStore.Best(f) : null);

    /// <summary>
    /// Asks the store again rather than reusing OnEnable's answer, so the click gets whichever run
    /// is newest now.
    /// </summary>
    public void WatchLast() => Watch(RunRecorder.DataFolder is { } f ? ReplayStore.Last(f) : null);

    static void Watch(string? path)
    {
        // The path is null when there is no data folder or no matching file.
        if (path == null) PanelManager.self?.ShowCommonTip(GameTexts.Local("No run recorded yet."), 2f);
        else ReplaySession.Request(path);
    }
}
